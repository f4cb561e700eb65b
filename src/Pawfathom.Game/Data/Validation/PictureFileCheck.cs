using System.Xml;
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Game.Data;

/// <summary>
/// Whether a picture file is a whole SVG, told cheaply without drawing it: its root element gives
/// a size, and the document reads to its end as XML (a file cut short or overwritten does not). A
/// document type is refused rather than expanded, as the game's own reader does.
/// </summary>
internal static class PictureFileCheck
{
    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
    };

    /// <summary>Null when <paramref name="svg"/> reads as a whole picture; otherwise what is wrong with it.</summary>
    public static string? Problem(string svg)
    {
        if (!SvgHeader.TryRead(svg, out _, out _, out _))
        {
            return "is not a picture (no <svg> root with a size)";
        }

        try
        {
            using var source = new StringReader(svg);
            using var reader = XmlReader.Create(source, Settings);
            while (reader.Read())
            {
            }
        }
        catch (XmlException error)
        {
            return "is a damaged picture: " + error.Message;
        }

        return null;
    }
}
