using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Data;

/// <summary>Assets held in memory, optionally starting from the shipped files, so a test can break one.</summary>
internal sealed class MemoryAssetSource : IAssetSource
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    public string Root => "(memory)";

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

    public string this[string path]
    {
        get => _files[path];
        set => _files[path] = value;
    }

    public void Remove(string path) => _files.Remove(path);

    public bool Exists(string relativePath) => _files.ContainsKey(relativePath);

    public string? ReadText(string relativePath) => _files.TryGetValue(relativePath, out var text) ? text : null;

    public byte[]? ReadBytes(string relativePath) =>
        _files.TryGetValue(relativePath, out var text) ? System.Text.Encoding.UTF8.GetBytes(text) : null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) =>
        _files.Keys.Where(k => k.StartsWith(relativeFolder + "/", StringComparison.Ordinal) && k.EndsWith(extension, StringComparison.Ordinal)).ToList();

    public Sprite? GetSprite(string name) => null;
}
