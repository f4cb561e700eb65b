using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// Every font, picture and sound file of the install opens and decodes (the cheap way: the font's
/// tables, the picture's XML, the sound recipes read without rendering a sample), so a damaged
/// file stops the start with its name instead of leaving the window without text, a picture
/// missing or a sound silent.
/// </summary>
internal static class MediaFileChecks
{
    public const string FontFolder = "fonts";
    public const string PictureFolder = "art";

    public static void Check(IAssetSource assets, ValidationOptions options, ProblemList problems)
    {
        foreach (string font in options.RequiredFonts)
        {
            if (!assets.Exists(font))
            {
                problems.Add(font, string.Empty, "is missing; the game shows its text in it");
            }
        }

        foreach (string path in assets.ListAll(FontFolder, ".ttf"))
        {
            Read(assets, path, problems, bytes => FontFileCheck.Problem(bytes));
        }

        foreach (string path in assets.ListAll(PictureFolder, ".svg"))
        {
            Read(assets, path, problems, bytes => PictureFileCheck.Problem(DecodeText(bytes)));
        }

        foreach (string problem in AudioLibrary.Check(assets))
        {
            // The audio lines start with their file's name; the list names the file once.
            int colon = problem.IndexOf(": ", StringComparison.Ordinal);
            string file = colon > 0 ? problem[..colon] : AudioLibrary.SoundsPath;
            problems.Add(file, string.Empty, colon > 0 ? problem[(colon + 2)..] : problem);
        }
    }

    private static void Read(IAssetSource assets, string path, ProblemList problems, Func<byte[], string?> problemOf)
    {
        byte[]? bytes;
        try
        {
            bytes = assets.ReadBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problems.Add(path, string.Empty, "cannot be read: " + error.Message);
            return;
        }

        if (bytes is null)
        {
            problems.Add(path, string.Empty, "cannot be read");
        }
        else if (problemOf(bytes) is { } problem)
        {
            problems.Add(path, string.Empty, problem);
        }
    }

    // A picture is UTF-8 text; bytes that are not UTF-8 become replacement letters, which the XML
    // reader refuses wherever markup should be.
    private static string DecodeText(byte[] bytes) => System.Text.Encoding.UTF8.GetString(bytes);
}
