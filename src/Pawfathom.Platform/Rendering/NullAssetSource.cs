namespace Pawfathom.Platform.Rendering;

/// <summary>No assets at all; worlds made by unit tests that need none use it.</summary>
public sealed class NullAssetSource : IAssetSource
{
    public string Root => "(none)";

    public bool Exists(string relativePath) => false;

    public string? ReadText(string relativePath) => null;

    public byte[]? ReadBytes(string relativePath) => null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) => Array.Empty<string>();

    public Sprite? GetSprite(string name) => null;
}
