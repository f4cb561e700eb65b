/*
 * Checks the size at which a text is drawn for a given text scale, box, wrapping and best-fit
 * choice. Each test creates a host, then a label, and sets the scale on the host's UI, so the
 * label has to react to a change made after it was built.
 */
using System.Numerics;
using Pawfathom.Platform.UI;

namespace Pawfathom.Tests.UI;

/// <summary>The player's text size: a text grows as far as its box allows and never below its designed size.</summary>
public sealed class TextScaleTests
{
    /// <summary>
    /// The best-fit floor of 8 lies below the smallest size expected, 10, so it never decides a
    /// result.
    /// </summary>
    private static Text Label(Vector2 box, string value, float size, bool wrap, bool bestFit)
    {
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect(canvas, "t", Vector2.Zero, box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Wrap = wrap;
        text.BestFit = bestFit;
        text.BestFitMinSize = 8f;
        return text;
    }

    // With the estimate a character is 0.55 em wide and a line 1.2 em tall.
    public static TheoryData<string, float, float, bool, bool, float, float> Cases => new()
    {
        // what, box width, box height, wrap, best fit, scale, size drawn
        { "room to spare: the full scale", 400f, 100f, false, false, 1.5f, 30f },
        { "room for part of it: as large as fits", 140f, 100f, false, false, 1.5f, 25f },
        { "no room: the designed size, as at 100 %", 100f, 100f, false, false, 1.5f, 20f },
        { "best fit, no room: shrinks as it always did", 60f, 100f, false, true, 1.5f, 10f },
        { "wrapped into more lines while they fit the height", 120f, 100f, true, false, 1.25f, 25f },
        { "normal size is the designed size", 400f, 100f, false, false, 1f, 20f },
    };

    /// <summary>
    /// "TEN LETTER" is 5.5 em wide. A 140 px box allows 140 / 5.5 = 25.45, drawn at 25; a 60 px box
    /// allows 10.9, drawn at 10. Wrapped at 25 px it takes two lines, 60 px high, within 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_drawn_size_follows_the_choice_and_the_room(string what, float width, float height, bool wrap, bool bestFit, float scale, float drawn)
    {
        var host = UiKit.Host();
        var text = Label(new Vector2(width, height), "TEN LETTER", 20f, wrap, bestFit);
        host.World.Ui.TextScale = scale;
        Assert.True(drawn == text.DisplayFontSize, $"{what}: drawn at {text.DisplayFontSize}");
    }

    [Fact]
    public void Changing_the_choice_lays_the_text_out_again_and_its_preferred_size_grows()
    {
        var host = UiKit.Host();
        var text = Label(new Vector2(400f, 100f), "TEN LETTER", 20f, wrap: false, bestFit: false);
        // Read before the scale changes, so a size kept from the old scale would show up below.
        Assert.Equal(20f, text.DisplayFontSize);
        float before = text.PreferredSize.X;
        host.World.Ui.TextScale = 1.5f;
        Assert.Equal(30f, text.DisplayFontSize);
        Assert.Equal(before * 1.5f, text.PreferredSize.X, 3);
        host.World.Ui.TextScale = 1f;
        Assert.Equal(20f, text.DisplayFontSize);
    }
}
