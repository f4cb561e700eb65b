namespace Pawfathom.Platform.Services;

/// <summary>The consent strings kept outside the game's progress, in their own small file.</summary>
public interface IConsentStore
{
    /// <summary>The stored strings; a missing file reads as <see cref="ConsentRecord.Empty"/>.</summary>
    /// <exception cref="ConsentStoreException">The stored file is damaged or cannot be read.</exception>
    ConsentRecord Read();

    /// <summary>Stores the player's answer; false when it could not be written.</summary>
    bool Write(ConsentRecord record);
}
