/*
 * Serves files below one root folder, and picture sizes read from SVG files under its art folder.
 * The reading and listing methods pass names through Resolve first, and a refused name gives the
 * same result as a missing file: null, false or an empty list. GetSprite goes through LoadSprite,
 * ReadText and TryReadSvgSize once per name and keeps the outcome. Only the size and pivot are
 * taken from the SVG here; nothing is drawn.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Platform.Hosting;

/// <summary>
/// The authored files of a folder on disk. Names are relative paths with forward slashes; a name
/// that tries to leave the folder is refused. Pictures are read once: their natural size comes
/// from the SVG's width and height (or its view box), and an optional <c>data-pivot="x y"</c>
/// on the root element places the pivot.
/// </summary>
public sealed class DirectoryAssetSource : IAssetSource
{
    private readonly string _root;
    /// <summary>
    /// A null value records a picture that failed to load, so it is neither read nor logged again.
    /// A file added later under that name is not noticed by this instance.
    /// </summary>
    private readonly Dictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);

    public DirectoryAssetSource(string root)
    {
        // Made absolute once, so a later change of the working directory does not move the root,
        // and Resolve can compare full paths.
        _root = Path.GetFullPath(root);
    }

    public string Root => _root;

    public bool Exists(string relativePath) => Resolve(relativePath) is { } path && File.Exists(path);

    public string? ReadText(string relativePath)
    {
        var path = Resolve(relativePath);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        // The file can be locked or vanish after the existence check, so read failures are still
        // caught, logged and returned as null.
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {relativePath}: {e.Message}");
            return null;
        }
    }

    public byte[]? ReadBytes(string relativePath)
    {
        var path = Resolve(relativePath);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {relativePath}: {e.Message}");
            return null;
        }
    }

    public IReadOnlyList<string> List(string relativeFolder, string extension)
    {
        var folder = Resolve(relativeFolder);
        if (folder is null || !Directory.Exists(folder))
        {
            return Array.Empty<string>();
        }

        var results = new List<string>();
        // Looks at this folder only, not at the ones below it.
        foreach (var file in Directory.GetFiles(folder))
        {
            if (file.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                // Names are made relative to the root, not to the listed folder, so they can be
                // handed straight back to ReadText or ReadBytes.
                results.Add(Path.GetRelativePath(_root, file).Replace('\\', '/'));
            }
        }

        // The file system promises no order; ordinal sorting gives the same list on each machine.
        results.Sort(StringComparer.Ordinal);
        return results;
    }

    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }

        var sprite = LoadSprite(name);
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The absolute path of a name, or null when it would leave the folder.</summary>
    public string? Resolve(string relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || Path.IsPathRooted(relativePath) || relativePath.Contains('\0'))
        {
            // An empty name means the root itself, which lets List show the top folder.
            return relativePath.Length == 0 ? _root : null;
        }

        // GetFullPath folds away ".." steps, so the comparison below sees where the name really
        // leads: "art/../a.txt" stays inside, "../a.txt" does not.
        string full = Path.GetFullPath(Path.Combine(_root, relativePath));
        // Without the closing separator, a root of /data/art would also match the neighbouring
        // folder /data/art2.
        string rootWithSlash = _root.EndsWith(Path.DirectorySeparatorChar) ? _root : _root + Path.DirectorySeparatorChar;
        return full == _root || full.StartsWith(rootWithSlash, StringComparison.Ordinal) ? full : null;
    }

    private Sprite? LoadSprite(string name)
    {
        string relative = $"art/{name}.svg";
        var text = ReadText(relative);
        if (text is null)
        {
            Log.Error($"Picture '{name}' not found ({relative} under {_root}).");
            return null;
        }

        if (!TryReadSvgSize(text, out var width, out var height, out var pivot))
        {
            Log.Error($"Picture {relative} has no usable width and height (or view box).");
            return null;
        }

        return new Sprite(name, width, height, pivot);
    }

    /// <summary>Reads the root element's natural size and optional pivot.</summary>
    public static bool TryReadSvgSize(string svg, out float width, out float height, out Vector2? pivot)
    {
        width = height = 0f;
        pivot = null;
        try
        {
            // A DOCTYPE, common in exported SVGs, is skipped rather than rejected, and no outside
            // resource is fetched.
            using var reader = XmlReader.Create(new StringReader(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
            {
                return false;
            }

            float? w = ParseLength(reader.GetAttribute("width"));
            float? h = ParseLength(reader.GetAttribute("height"));
            // The view box fills in only what is missing: width 64 with no height and a view box
            // of "0 0 100 50" gives 64 by 50.
            if ((w is null || h is null) && ParseNumbers(reader.GetAttribute("viewBox")) is { Length: 4 } box)
            {
                w ??= box[2];
                h ??= box[3];
            }

            // The pivot needs exactly two numbers; anything else leaves it null without failing
            // the picture.
            if (ParseNumbers(reader.GetAttribute("data-pivot")) is { Length: 2 } p)
            {
                pivot = new Vector2(p[0], p[1]);
            }

            // Null, zero and negative sizes fail this test. Malformed XML also ends in false,
            // through the empty catch below.
            if (w is > 0f && h is > 0f)
            {
                width = w.Value;
                height = h.Value;
                return true;
            }
        }
        catch (XmlException)
        {
        }

        return false;
    }

    /// <summary>
    /// Accepts a plain number or one in px, so "64px" gives 64. Other units, such as "50%", give
    /// null, and the caller then turns to the view box.
    /// </summary>
    private static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
        {
            text = text[..^2];
        }

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    /// <summary>
    /// All or nothing: one unreadable entry makes the whole result null, so callers can rely on the
    /// length they test for.
    /// </summary>
    private static float[]? ParseNumbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // The invariant culture keeps "1.5" reading the same on systems that use a decimal
            // comma.
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values;
    }
}
