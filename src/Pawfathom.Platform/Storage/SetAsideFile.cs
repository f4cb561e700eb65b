namespace Pawfathom.Platform.Storage;

/// <summary>
/// A progress file that could not be trusted at start. It is renamed, never deleted, so a player
/// or tester can still look at it; <see cref="MovedTo"/> is null when even the rename failed.
/// </summary>
public sealed record SetAsideFile(string OriginalPath, string? MovedTo, string Problem)
{
    /// <summary>Where the damaged content can be found now.</summary>
    public string CurrentPath => MovedTo ?? OriginalPath;
}
