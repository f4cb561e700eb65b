namespace Pawfathom.Platform.Scenes;

/// <summary>
/// Static state that belongs to one run of the game (manager instances, caches). Each holder
/// registers a reset, and every new world runs them all so tests and bot runs start clean.
/// </summary>
public static class WorldStatics
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
