namespace Pawfathom.Game.Bots;

/// <summary>What one bot dive brought home, and what its result screen said about it.</summary>
public readonly record struct DiveResult(int Fish, int Coins, int Bones, int BestCombo, int Shots, bool Finished)
{
    /// <summary>Seconds of play, from the cat's first chance to shoot to the empty tank (continue offer and end left out).</summary>
    public float Seconds { get; init; }

    /// <summary>The island the dive was played at.</summary>
    public int Island { get; init; }

    /// <summary>The island's marker was locked, so no dive started.</summary>
    public bool Locked { get; init; }

    /// <summary>What kept the bot from the dive or from home again (a layer it could not leave, a broken rule), or null.</summary>
    public string? Trouble { get; init; }

    /// <summary>The result screen as it stood when the bot pressed its home button; null when it never showed.</summary>
    public ResultScreenShown? Screen { get; init; }
}
