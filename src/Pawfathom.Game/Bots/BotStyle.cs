namespace Pawfathom.Game.Bots;

/// <summary>How the scripted player plays.</summary>
public enum BotStyle
{
    /// <summary>Sharp eyes and a steady hand: it aims at the fish it follows and fires as soon as the gun is loaded.</summary>
    Perfect = 0,

    /// <summary>Plays like a person: slow to react, aims where a fish is, fires at a person's pace and misses a little.</summary>
    Human = 1,
}

/// <summary>The names the command line takes for the styles.</summary>
public static class BotStyles
{
    /// <summary>The style named <paramref name="name"/> ("perfect" or "human"), or null for another name.</summary>
    public static BotStyle? Parse(string? name) => name?.ToLowerInvariant() switch
    {
        "perfect" => BotStyle.Perfect,
        "human" => BotStyle.Human,
        _ => null,
    };
}
