namespace Pawfathom.Game.Bots;

/// <summary>How the bot spends at home.</summary>
public enum BotSpending
{
    /// <summary>Again and again the cheapest thing it can pay for.</summary>
    Cheapest,

    /// <summary>
    /// As a person with a goal: once the next boat is within about three dives' income it saves for
    /// it (buying nothing with coins until it can), otherwise it buys what helps the next dive,
    /// cheapest first; it dives with what earned most and goes back to finish album pages
    /// (<see cref="GoalLoadout"/>).
    /// </summary>
    Goal,
}
