using System.Diagnostics.CodeAnalysis;
using Pawfathom.Platform.Audio.Synthesis;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.Audio;

/// <summary>
/// Every sound effect and music loop of the game, rendered from <c>audio/sounds.json</c> and
/// <c>audio/music.json</c> and looked up by name. Nothing here crashes on bad data: a broken
/// entry logs one line naming the file and the entry and plays silent, and so does a name that
/// no file has.
/// </summary>
public sealed class AudioLibrary
{
    public const string SoundsPath = "audio/sounds.json";
    public const string MusicPath = "audio/music.json";

    private static readonly object CacheLock = new();
    private static RenderedFiles? _lastRendered;

    private readonly IReadOnlyDictionary<string, AudioClip> _clips;
    private readonly Dictionary<string, AudioClip> _standIns = new(StringComparer.Ordinal);

    private AudioLibrary(RenderedFiles files)
    {
        _clips = files.Clips;
        Problems = files.Problems;
    }

    /// <summary>The lines logged while loading (empty when everything rendered).</summary>
    public IReadOnlyList<string> Problems { get; }

    public IEnumerable<string> Names => _clips.Keys;

    public IEnumerable<AudioClip> Clips => _clips.Values;

    /// <summary>Reads both files through the world's assets and renders them.</summary>
    public static AudioLibrary Load(IAssetSource assets) =>
        FromText(assets.ReadText(SoundsPath), assets.ReadText(MusicPath));

    /// <summary>
    /// Starts rendering the files on another thread, so a later <see cref="Load"/> of the same
    /// texts finds them done; the caller waits for the task before that load. Problems are logged
    /// by the load, not here.
    /// </summary>
    public static Task RenderAhead(IAssetSource assets)
    {
        string? sounds = assets.ReadText(SoundsPath);
        string? music = assets.ReadText(MusicPath);
        return Task.Run(() => RenderOrReuse(sounds, music));
    }

    /// <summary>
    /// The problems both files have, read without rendering a sample (the content check's cheap
    /// look); each line starts with its file's name.
    /// </summary>
    public static IReadOnlyList<string> Check(IAssetSource assets)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var problems = new List<string>();
        AudioFileRenderer.Check(SoundsPath, assets.ReadText(SoundsPath), music: false, clips, problems);
        AudioFileRenderer.Check(MusicPath, assets.ReadText(MusicPath), music: true, clips, problems);
        return problems;
    }

    /// <summary>Renders the given file texts (null for a file that does not exist).</summary>
    public static AudioLibrary FromText(string? soundsJson, string? musicJson)
    {
        var files = RenderOrReuse(soundsJson, musicJson);
        foreach (var problem in files.Problems)
        {
            Log.Warning(problem);
        }

        return new AudioLibrary(files);
    }

    /// <summary>The clip of that name; a silent stand-in (logged once) when there is none.</summary>
    public AudioClip GetClip(string name)
    {
        if (TryGetClip(name, out var clip))
        {
            return clip;
        }

        if (!_standIns.TryGetValue(name, out clip))
        {
            Log.Warning($"audio: no clip named \"{name}\" in {SoundsPath} or {MusicPath}; it plays silent");
            clip = AudioClip.Silent(name);
            _standIns[name] = clip;
        }

        return clip;
    }

    public bool TryGetClip(string name, [NotNullWhen(true)] out AudioClip? clip) => _clips.TryGetValue(name, out clip);

    public bool Contains(string name) => _clips.ContainsKey(name);

    private static RenderedFiles RenderOrReuse(string? soundsJson, string? musicJson)
    {
        // Rendering is a pure function of the two texts and clips never change, so each new world
        // (every test, every bot run) can share the last result instead of rendering again.
        lock (CacheLock)
        {
            if (_lastRendered is { } last && last.SoundsText == soundsJson && last.MusicText == musicJson)
            {
                return last;
            }
        }

        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var problems = new List<string>();
        AudioFileRenderer.Render(SoundsPath, soundsJson, music: false, clips, problems);
        AudioFileRenderer.Render(MusicPath, musicJson, music: true, clips, problems);
        var files = new RenderedFiles(soundsJson, musicJson, clips, problems);
        lock (CacheLock)
        {
            _lastRendered = files;
        }

        return files;
    }

    private sealed record RenderedFiles(string? SoundsText, string? MusicText, IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<string> Problems);
}
