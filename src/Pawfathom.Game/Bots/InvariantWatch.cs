using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Bots;

/// <summary>
/// Checks <see cref="GameInvariants"/> at the end of every frame's updates, whatever steps the
/// frame (the bot's own loop, a wait for a panel, a click), and keeps the first rule broken with
/// the frame it broke in. It lives among the objects that outlast scene loads, so it sees the
/// home, the loading views and the dive alike.
/// </summary>
public sealed class InvariantWatch : Behaviour
{
    private readonly GameInvariants _invariants = new();

    /// <summary>The first rule broken, with its frame, or null while all hold.</summary>
    public string? Broken { get; private set; }

    /// <summary>Frames checked so far.</summary>
    public long FramesChecked { get; private set; }

    /// <summary>Starts watching <paramref name="world"/> from its next frame.</summary>
    public static InvariantWatch Watch(World world)
    {
        var holder = new SceneObject("Invariant watch");
        var watch = holder.AddComponent<InvariantWatch>();
        world.Scenes.DontDestroyOnLoad(holder);
        return watch;
    }

    protected override void LateUpdate()
    {
        if (Broken is not null)
        {
            return;
        }

        FramesChecked++;
        if (_invariants.Check(World) is { } broken)
        {
            Broken = $"frame {World.Time.FrameCount}: {broken}";
        }
    }
}
