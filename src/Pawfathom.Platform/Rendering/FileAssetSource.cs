using System.Globalization;
using System.Xml;

namespace Pawfathom.Platform.Rendering;

/// <summary>
/// The authored files in a folder on disk. Relative paths stay inside that folder: rooted paths
/// and ".." segments are refused. Pictures get their natural size from the SVG's width and
/// height (or its viewBox), read once per name.
/// </summary>
public sealed class FileAssetSource : IAssetSource
{
    private readonly string _root;
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public FileAssetSource(string root)
    {
        _root = Path.GetFullPath(root);
    }

    public string Root => _root;

    /// <summary>The assets folder the build copies beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The assets beside the program.</summary>
    public static FileAssetSource BesideProgram() => new(DefaultRoot);

    /// <summary>The full path of a relative asset path, or null when it would leave the folder.</summary>
    public string? Resolve(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath) || relativePath.IndexOf('\0') >= 0 || Path.IsPathRooted(relativePath))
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
        var rootWithSeparator = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSeparator, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } full && File.Exists(full);

    public string? ReadText(string relativePath)
    {
        var full = Resolve(relativePath);
        return full is not null && File.Exists(full) ? File.ReadAllText(full) : null;
    }

    public byte[]? ReadBytes(string relativePath)
    {
        var full = Resolve(relativePath);
        return full is not null && File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    public IReadOnlyList<string> List(string relativeFolder, string extension)
    {
        var folder = relativeFolder.Length == 0 ? _root : Resolve(relativeFolder);
        if (folder is null || !Directory.Exists(folder))
        {
            return Array.Empty<string>();
        }

        var prefix = relativeFolder.Length == 0 ? string.Empty : relativeFolder.TrimEnd('/', '\\') + "/";
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (name.EndsWith(extension, StringComparison.Ordinal))
            {
                found.Add(prefix + name);
            }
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

        Sprite? sprite = null;
        var full = Resolve("art/" + name + ".svg");
        if (full is not null && File.Exists(full) && TryReadSvgSize(full, out float width, out float height))
        {
            sprite = new Sprite(name, width, height);
        }

        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Width and height of an SVG file's root element, in pixels.</summary>
    public static bool TryReadSvgSize(string path, out float width, out float height)
    {
        width = 0f;
        height = 0f;
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
        };
        try
        {
            using var reader = XmlReader.Create(path, settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element)
                {
                    continue;
                }

                if (reader.LocalName != "svg")
                {
                    return false;
                }

                bool hasWidth = TryLength(reader.GetAttribute("width"), out width);
                bool hasHeight = TryLength(reader.GetAttribute("height"), out height);
                if (hasWidth && hasHeight)
                {
                    return true;
                }

                if (TryViewBox(reader.GetAttribute("viewBox"), out float boxWidth, out float boxHeight))
                {
                    width = hasWidth ? width : boxWidth;
                    height = hasHeight ? height : boxHeight;
                    return width > 0f && height > 0f;
                }

                return false;
            }
        }
        catch (XmlException)
        {
        }
        catch (IOException)
        {
        }

        return false;
    }

    private static bool TryLength(string? text, out float value)
    {
        value = 0f;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value > 0f;
    }

    private static bool TryViewBox(string? text, out float width, out float height)
    {
        width = 0f;
        height = 0f;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out width)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out height)
            && width > 0f && height > 0f;
    }
}
