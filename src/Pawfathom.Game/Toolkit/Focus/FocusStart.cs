using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Toolkit.Focus;

/// <summary>
/// Marks the button the keys' focus goes to when its panel comes up (the shop's first offer, the
/// map's island the boat is at, the island card's dive button), instead of the reading order's
/// first widget, which is often the way back or the counter bar's shop button.
/// </summary>
public sealed class FocusStart : Component
{
    /// <summary>Of two marked buttons in reach the higher rank wins, then the first in reading order.</summary>
    public int Rank { get; set; }

    /// <summary>When set, the mark counts only while this says so (the island the boat is at).</summary>
    public Func<bool>? When { get; set; }
}
