namespace Pawfathom.Game.Bots;

/// <summary>How the scripted player plays.</summary>
public enum BotStyle
{
    /// <summary>Sharp eyes and a steady hand: it aims at the fish it follows and fires as soon as the gun is loaded.</summary>
    Perfect = 0,

    /// <summary>Plays like a person: slow to react, aims where a fish is, fires at a person's pace and misses a little.</summary>
    Human = 1,

    /// <summary>
    /// Presses, drags and taps keys at random through the home and the dive, between the shots and
    /// trips a player needs to dive at all, with the game's invariants checked every frame.
    /// </summary>
    Random = 2,

    /// <summary>The perfect player's eye with only the keyboard, as bound: the focus and Enter through the home and the map, the aim and fire keys in the dive; no pointer at all.</summary>
    Keys = 3,
}

/// <summary>The names the command line takes for the styles.</summary>
public static class BotStyles
{
    /// <summary>The style named <paramref name="name"/> ("perfect", "human", "random" or "keys"), or null for another name.</summary>
    public static BotStyle? Parse(string? name) => name?.ToLowerInvariant() switch
    {
        "perfect" => BotStyle.Perfect,
        "human" => BotStyle.Human,
        "random" => BotStyle.Random,
        "keys" => BotStyle.Keys,
        _ => null,
    };
}
