namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>The steering constants of small and large fish.</summary>
public sealed class SteeringProfile
{
    /// <summary>Small fish: a tight roaming box and sharp turns away from the boat.</summary>
    public static SteeringProfile Small { get; } = new()
    {
        PlaybackFactor = 0.15f,
        BoxHalfWidth = 9.5f,
        BoxHalfHeight = 4.5f,
        WanderMin = 5,
        WanderMax = 10,
        AboveLeft = new CatTurnRow(-40, -30, -80, -60, 2.5f),
        BelowLeft = new CatTurnRow(30, 40, 60, 80, 2.5f),
        AboveRight = new CatTurnRow(30, 40, 60, 80, 2.5f),
        BelowRight = new CatTurnRow(-40, -30, -80, -60, 3.0f),
    };

    /// <summary>Large fish: a wide box and gentler turns.</summary>
    public static SteeringProfile Large { get; } = new()
    {
        PlaybackFactor = 0.1f,
        BoxHalfWidth = 15f,
        BoxHalfHeight = 7f,
        WanderMin = 3,
        WanderMax = 8,
        AboveLeft = new CatTurnRow(-25, -15, -50, -40, 5f),
        BelowLeft = new CatTurnRow(15, 25, 40, 50, 5f),
        AboveRight = new CatTurnRow(15, 25, 40, 50, 5f),
        BelowRight = new CatTurnRow(-25, -15, -50, -40, 5f),
    };

    /// <summary>Rig playback speed per unit of swimming speed.</summary>
    public float PlaybackFactor { get; private init; }

    public float BoxHalfWidth { get; private init; }

    public float BoxHalfHeight { get; private init; }

    /// <summary>Range of seconds, [min, max), between two changes of the wander direction.</summary>
    public int WanderMin { get; private init; }

    public int WanderMax { get; private init; }

    /// <summary>Heading left, above the line y = 0.</summary>
    public CatTurnRow AboveLeft { get; private init; }

    public CatTurnRow BelowLeft { get; private init; }

    /// <summary>Heading right, above the line y = 0.</summary>
    public CatTurnRow AboveRight { get; private init; }

    public CatTurnRow BelowRight { get; private init; }
}
