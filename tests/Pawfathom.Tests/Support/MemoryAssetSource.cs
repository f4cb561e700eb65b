using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Support;

/// <summary>
/// Assets held in memory: texts by path (optionally starting from the shipped files, so a test can
/// break one), rigs and pictures a test adds, and a count of how often each file was read.
/// </summary>
internal sealed class MemoryAssetSource : IAssetSource
{
    private readonly Dictionary<string, string> _files;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public MemoryAssetSource()
        : this(new Dictionary<string, string>(StringComparer.Ordinal))
    {
    }

    /// <summary>An install of exactly these files, by path under assets/.</summary>
    public MemoryAssetSource(Dictionary<string, string> files) => _files = files;

    public string Root => "(memory)";

    /// <summary>How many times each path was read as text.</summary>
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    /// <summary>The shipped catalog and texts.</summary>
    public static MemoryAssetSource FromShipped()
    {
        var source = new MemoryAssetSource();
        var shipped = FileAssetSource.BesideProgram();
        foreach (var folder in new[] { "catalog", "i18n" })
        {
            foreach (var file in shipped.List(folder, ".json"))
            {
                source._files[file] = shipped.ReadText(file)!;
            }
        }

        return source;
    }

    /// <summary>One shipped file's text, read from the build output.</summary>
    public static string ReadShipped(string relativePath) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", relativePath));

    public string this[string path]
    {
        get => _files[path];
        set => _files[path] = value;
    }

    public void Remove(string path) => _files.Remove(path);

    /// <summary>Adds the rig file rigs/<paramref name="name"/>.json.</summary>
    public MemoryAssetSource WithRig(string name, string json)
    {
        _files[$"rigs/{name}.json"] = json;
        return this;
    }

    public MemoryAssetSource WithSprite(string name, float width = 100f, float height = 50f)
    {
        _sprites[name] = new Sprite(name, width, height);
        return this;
    }

    public bool Exists(string relativePath) => _files.ContainsKey(relativePath);

    public string? ReadText(string relativePath)
    {
        Reads[relativePath] = Reads.GetValueOrDefault(relativePath) + 1;
        return _files.GetValueOrDefault(relativePath);
    }

    public byte[]? ReadBytes(string relativePath) =>
        _files.TryGetValue(relativePath, out var text) ? System.Text.Encoding.UTF8.GetBytes(text) : null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) =>
        _files.Keys.Where(k => k.StartsWith(relativeFolder + "/", StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.Ordinal)).ToList();

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
