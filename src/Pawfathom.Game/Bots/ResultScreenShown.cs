using System.Globalization;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Bots;

/// <summary>The texts of a finished result screen, read off its widgets the way a player reads them.</summary>
public sealed record ResultScreenShown(string FishPrice, string ComboCoins, string Bones, string FishCount, string BestCombo,
    IReadOnlyList<ResultRowShown> Rows)
{
    /// <summary>Reads the screen of a dive whose pay-out has finished counting.</summary>
    public static ResultScreenShown Read(GamePlayUIManage hud)
    {
        var rows = new List<ResultRowShown>();
        if (hud.Results.result is not null)
        {
            foreach (var row in hud.Results.result.Rows)
            {
                rows.Add(new ResultRowShown(row.Fish?.Sprite?.Name ?? "", Text(row.cout), Text(row.size), Text(row.coin)));
            }
        }

        return new ResultScreenShown(Text(hud.Results.TextSumPrice), Text(hud.Results.SumcomboCoin), Text(hud.Results.Sumpercent), Text(hud.Results.Textcoutfish),
            Text(hud.Results.comboMax), rows);
    }

    /// <summary>The whole number in a text such as "+120", "x7" or "Combo x4"; 0 when it has none.</summary>
    public static int Number(string text)
    {
        int start = 0;
        while (start < text.Length && !char.IsAsciiDigit(text[start]))
        {
            start++;
        }

        int end = start;
        while (end < text.Length && char.IsAsciiDigit(text[end]))
        {
            end++;
        }

        return end > start ? int.Parse(text.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture) : 0;
    }

    private static string Text(Text? text) => text?.Value ?? "";
}
