namespace Pawfathom.Platform.Services;

/// <summary>Where the game's remote settings come from; a fetch hands back every value as text.</summary>
public interface IRemoteConfigSource
{
    /// <summary>False when nothing could be fetched (no file, a damaged file); the game then keeps its defaults.</summary>
    bool TryFetch(out IReadOnlyDictionary<string, string> values);
}
