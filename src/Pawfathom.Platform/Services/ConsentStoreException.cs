namespace Pawfathom.Platform.Services;

/// <summary>The consent file could not be read or is damaged.</summary>
public sealed class ConsentStoreException : Exception
{
    public ConsentStoreException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
