namespace Pawfathom.Platform.Services;

/// <summary>Remote settings held in memory; tests and the headless host script them.</summary>
public sealed class MemoryRemoteConfig : IRemoteConfigSource
{
    private readonly Dictionary<string, string>? _values;

    /// <summary>With no values every fetch fails, as with no remote file.</summary>
    public MemoryRemoteConfig(IDictionary<string, string>? values = null) =>
        _values = values is null ? null : new Dictionary<string, string>(values, StringComparer.Ordinal);

    public bool TryFetch(out IReadOnlyDictionary<string, string> values)
    {
        values = _values ?? new Dictionary<string, string>();
        return _values is not null;
    }
}
