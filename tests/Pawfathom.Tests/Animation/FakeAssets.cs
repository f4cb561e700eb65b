/*
 * Stands in for the asset folder so that rig tests need no disk. Tests chain the With methods to
 * fill it, then hand it to the code that loads rigs. Names match case-sensitively, and anything
 * not added comes back as null.
 */
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Animation;

/// <summary>Files and pictures held in memory; counts how often each rig file is read.</summary>
internal sealed class FakeAssets : IAssetSource
{
    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);

    public string Root => "memory";

    public FakeAssets WithRig(string name, string json)
    {
        // Stored under the same relative path the rig cache asks for, so "cat" is found as
        // rigs/cat.json.
        _files[$"rigs/{name}.json"] = json;
        return this;
    }

    public FakeAssets WithSprite(string name, float width = 100f, float height = 50f)
    {
        _sprites[name] = new Sprite(name, width, height);
        return this;
    }

    public bool Exists(string relativePath) => _files.ContainsKey(relativePath);

    public string? ReadText(string relativePath)
    {
        // Counted before the lookup, so a read of a missing file counts too; a path never read has
        // no entry at all.
        Reads[relativePath] = Reads.GetValueOrDefault(relativePath) + 1;
        return _files.GetValueOrDefault(relativePath);
    }

    public byte[]? ReadBytes(string relativePath) => null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) => Array.Empty<string>();

    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
