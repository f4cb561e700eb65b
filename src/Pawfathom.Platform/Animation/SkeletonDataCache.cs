using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Animation;

/// <summary>
/// Loads rigs/&lt;name&gt;.json once per name. A missing or broken file writes one line naming it
/// and gives null from then on, so whoever shows the rig shows nothing instead of failing.
/// </summary>
public sealed class SkeletonDataCache
{
    private static readonly WorldLocal<SkeletonDataCache> OfWorld = new(static () => new SkeletonDataCache(World.Current.Assets));
    private readonly IAssetSource _assets;
    private readonly Dictionary<string, SkeletonData?> _loaded = new(StringComparer.Ordinal);

    public SkeletonDataCache(IAssetSource assets) => _assets = assets;

    /// <summary>The cache of the running world's assets; every new world starts a fresh one.</summary>
    public static SkeletonDataCache Current => OfWorld.Get();

    public const string Folder = "rigs";

    public static string PathOf(string name) => $"{Folder}/{name}.json";

    /// <summary>The rig called <paramref name="name"/>, or null when it cannot be loaded (reported once).</summary>
    public SkeletonData? Get(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        if (_loaded.TryGetValue(name, out var known))
        {
            return known;
        }

        var data = Load(name);
        _loaded[name] = data;
        return data;
    }

    public bool IsLoaded(string name) => _loaded.ContainsKey(name);

    public void Clear() => _loaded.Clear();

    private SkeletonData? Load(string name)
    {
        if (!IsSafeName(name))
        {
            Log.Error($"Rig name \"{name}\" is not a plain rig name; nothing is shown for it.");
            return null;
        }

        string path = PathOf(name);
        string? text;
        try
        {
            text = _assets.ReadText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Rig file {path} could not be read ({error.Message}); nothing is shown for it.");
            return null;
        }

        if (text is null)
        {
            Log.Error($"Rig file {path} was not found in {_assets.Root}; nothing is shown for it.");
            return null;
        }

        try
        {
            return SkeletonDataParser.Parse(name, text, _assets);
        }
        catch (RigFormatException error)
        {
            Log.Error($"Rig file {path} is broken: {error.Message} Nothing is shown for it.");
            return null;
        }
    }

    /// <summary>Rig names come from authored data; they must not climb out of the rigs folder.</summary>
    private static bool IsSafeName(string name)
    {
        if (name.Length > 200 || name.StartsWith('/') || name.Contains('\\') || name.Contains(':'))
        {
            return false;
        }

        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
            {
                return false;
            }

            foreach (char c in part)
            {
                if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or ' '))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
