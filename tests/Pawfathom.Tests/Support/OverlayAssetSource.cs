/*
 * Serves the shipped assets from beside the program, with chosen files swapped for text held in
 * memory. The indexer's setter stores a replacement, and the existence check and both readers look
 * there before they fall back to the shipped source.
 */
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Support;

/// <summary>The shipped assets with some files replaced in memory, so a test can damage one file of a whole install.</summary>
internal sealed class OverlayAssetSource : IAssetSource
{
    private readonly IAssetSource _shipped = FileAssetSource.BesideProgram();
    private readonly Dictionary<string, string> _replaced = new(StringComparer.Ordinal);

    public string Root => _shipped.Root;

    public string this[string path]
    {
        get => _replaced.TryGetValue(path, out var text) ? text : _shipped.ReadText(path)!;
        set => _replaced[path] = value;
    }

    public bool Exists(string relativePath) => _replaced.ContainsKey(relativePath) || _shipped.Exists(relativePath);

    public string? ReadText(string relativePath) => _replaced.TryGetValue(relativePath, out var text) ? text : _shipped.ReadText(relativePath);

    /// <summary>
    /// Encodes a replacement as UTF-8 without a byte order mark, so the byte and text readers agree
    /// on the damaged content.
    /// </summary>
    public byte[]? ReadBytes(string relativePath) =>
        _replaced.TryGetValue(relativePath, out var text) ? System.Text.Encoding.UTF8.GetBytes(text) : _shipped.ReadBytes(relativePath);

    /// <summary>
    /// Asks the shipped source alone, so a replacement adds no name to a listing.
    /// </summary>
    public IReadOnlyList<string> List(string relativeFolder, string extension) => _shipped.List(relativeFolder, extension);

    public Sprite? GetSprite(string name) => _shipped.GetSprite(name);
}
