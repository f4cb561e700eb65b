using Pawfathom.Platform.Diagnostics;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// The authored files in a folder on disk. Names are relative paths with forward slashes; rooted
/// paths and ".." segments are refused, so nothing outside the folder is ever read. A file that
/// cannot be read is reported and treated as missing. Pictures are read once per name: their
/// natural size and optional pivot come from the SVG's root element (see <see cref="SvgHeader"/>).
/// </summary>
public sealed class FileAssetSource : IAssetSource
{
    private readonly string _root;
    private readonly string _rootWithSeparator;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public FileAssetSource(string root)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _rootWithSeparator = Path.EndsInDirectorySeparator(_root) ? _root : _root + Path.DirectorySeparatorChar;
    }

    public string Root => _root;

    /// <summary>The assets folder the build copies beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The assets beside the program.</summary>
    public static FileAssetSource BesideProgram() => new(DefaultRoot);

    /// <summary>The full path of a relative asset path, or null when it would leave the folder.</summary>
    public string? Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || relativePath.Contains('\0') || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        foreach (var segment in relativePath.Split('/', '\\'))
        {
            if (segment == "..")
            {
                return null;
            }
        }

        var full = Path.GetFullPath(Path.Combine(_root, relativePath));
        return full.StartsWith(_rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } full && File.Exists(full);

    public string? ReadText(string relativePath) => ReadFile(relativePath, File.ReadAllText);

    public byte[]? ReadBytes(string relativePath) => ReadFile(relativePath, File.ReadAllBytes);

    public IReadOnlyList<string> List(string relativeFolder, string extension) => Find(relativeFolder, extension, SearchOption.TopDirectoryOnly);

    public IReadOnlyList<string> ListAll(string relativeFolder, string extension) => Find(relativeFolder, extension, SearchOption.AllDirectories);

    private List<string> Find(string relativeFolder, string extension, SearchOption depth)
    {
        var folder = relativeFolder.Length == 0 ? _root : Resolve(relativeFolder);
        var found = new List<string>();
        if (folder is null || !Directory.Exists(folder))
        {
            return found;
        }

        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", depth))
            {
                if (file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
                {
                    found.Add(Path.GetRelativePath(_root, file).Replace('\\', '/'));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot list {relativeFolder}: {e.Message}");
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }

    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var cached))
        {
            return cached;
        }

        var sprite = LoadSprite(name);
        _sprites[name] = sprite;
        return sprite;
    }

    private Sprite? LoadSprite(string name)
    {
        string relative = $"art/{name}.svg";
        var full = Resolve(relative);
        if (full is null || !File.Exists(full))
        {
            Log.Error($"Picture '{name}' not found ({relative} under {_root}).");
            return null;
        }

        try
        {
            using var text = File.OpenText(full);
            if (SvgHeader.TryRead(text, out float width, out float height, out var pivot))
            {
                return new Sprite(name, width, height, pivot);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {relative}: {e.Message}");
            return null;
        }

        Log.Error($"Picture {relative} has no usable width and height (or view box).");
        return null;
    }

    private T? ReadFile<T>(string relativePath, Func<string, T> read)
        where T : class
    {
        var full = Resolve(relativePath);
        if (full is null || !File.Exists(full))
        {
            return null;
        }

        try
        {
            return read(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {relativePath}: {e.Message}");
            return null;
        }
    }
}
