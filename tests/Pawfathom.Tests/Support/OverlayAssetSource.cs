using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Support;

/// <summary>The shipped assets with some files replaced in memory (as text or as bytes), so a test can damage one file of a whole install.</summary>
internal sealed class OverlayAssetSource : IAssetSource
{
    private readonly IAssetSource _shipped = FileAssetSource.BesideProgram();
    private readonly Dictionary<string, string> _replaced = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> _replacedBytes = new(StringComparer.Ordinal);

    public string Root => _shipped.Root;

    public string this[string path]
    {
        get => _replaced.TryGetValue(path, out var text) ? text : _shipped.ReadText(path)!;
        set => _replaced[path] = value;
    }

    /// <summary>Replaces a file by these bytes (a text replacement of the same file is dropped).</summary>
    public void SetBytes(string path, byte[] bytes)
    {
        _replaced.Remove(path);
        _replacedBytes[path] = bytes;
    }

    public bool Exists(string relativePath) => _replaced.ContainsKey(relativePath) || _replacedBytes.ContainsKey(relativePath) || _shipped.Exists(relativePath);

    public string? ReadText(string relativePath) =>
        _replaced.TryGetValue(relativePath, out var text) ? text
        : _replacedBytes.TryGetValue(relativePath, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes)
        : _shipped.ReadText(relativePath);

    public byte[]? ReadBytes(string relativePath) =>
        _replaced.TryGetValue(relativePath, out var text) ? System.Text.Encoding.UTF8.GetBytes(text)
        : _replacedBytes.TryGetValue(relativePath, out var bytes) ? bytes
        : _shipped.ReadBytes(relativePath);

    /// <summary>
    /// Asks the shipped source alone, so a replacement adds no name to a listing.
    /// </summary>
    public IReadOnlyList<string> List(string relativeFolder, string extension) => _shipped.List(relativeFolder, extension);

    public IReadOnlyList<string> ListAll(string relativeFolder, string extension) => _shipped.ListAll(relativeFolder, extension);

    public Sprite? GetSprite(string name) => _shipped.GetSprite(name);
}
