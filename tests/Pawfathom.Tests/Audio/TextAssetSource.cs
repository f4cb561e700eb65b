/*
 * Serves a dictionary of texts as game assets, so that a test decides which files exist and what
 * they say; the static reader fetches a shipped text from disk to put in it.
 */
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Audio;

/// <summary>Assets held as texts in memory; by default the game's own audio files from the build output.</summary>
internal sealed class TextAssetSource : IAssetSource
{
    private readonly Dictionary<string, string> _files;

    /// <summary>
    /// Kept by reference, so entries changed later show in the next read.
    /// </summary>
    public TextAssetSource(Dictionary<string, string> files) => _files = files;

    public string Root => "(memory)";

    public static string ReadShipped(string relativePath) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", relativePath));

    public bool Exists(string relativePath) => _files.ContainsKey(relativePath);

    public string? ReadText(string relativePath) => _files.GetValueOrDefault(relativePath);

    public byte[]? ReadBytes(string relativePath) => null;

    public IReadOnlyList<string> List(string relativeFolder, string extension) => Array.Empty<string>();

    public Sprite? GetSprite(string name) => null;
}
