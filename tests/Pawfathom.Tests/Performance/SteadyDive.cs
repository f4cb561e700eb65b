using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Rendering;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// A real dive stepped into its last wave, where the most fish swim, with the draw lists collected
/// every frame as the renderer would. The oxygen is topped up whenever it falls low, so the dive
/// never ends and the read-out keeps counting down through its values.
/// </summary>
internal sealed class SteadyDive
{
    private readonly DrawList _world = new();
    private readonly DrawList _screen = new();
    private readonly Action _draw;

    public SteadyDive(int island, CatSkinId cat = CatSkinId.Default)
    {
        Game = new GameFixture(seed: 7);
        Game.BootToHome();
        Equip.Cat(cat);
        GameControl.Instance!.CurrentIsland = island;
        RootManager.Instance!.PlayGame(true);
        Assert.True(Game.Host.StepUntil(() => AISpawners.Instance is { State: GameState.Playing } && ThrowHook.Instance is { allowShoot: true }, 60 * 30), "the dive never started");
        _draw = Draw;
    }

    public GameFixture Game { get; }

    public AISpawners Dive => AISpawners.Instance!;

    /// <summary>Steps until the timed waves are over; the dive then stays at its largest wave.</summary>
    public void StepIntoLastWave()
    {
        int limit = 60 * 200;
        while (Dive.Day <= AISpawners.LastTimedWave && limit-- > 0)
        {
            Frame();
        }

        Assert.True(Dive.Day > AISpawners.LastTimedWave, "the dive never reached its last wave");
    }

    public void Frame()
    {
        var dive = Dive;
        if (dive._curTimeOxi < 0.3f * dive._oxi)
        {
            dive.SetOxygen(dive._oxi);
        }

        Game.World.Step(Game.Host.FrameDelta, _draw);
    }

    /// <summary>Bytes this thread allocated while stepping one frame.</summary>
    public long MeasuredFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private void Draw()
    {
        _world.Clear();
        _screen.Clear();
        Game.World.Rendering.CollectWorld(_world);
        Game.World.Ui.CollectScreen(_screen);
    }
}
