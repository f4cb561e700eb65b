using Pawfathom.Platform.Rendering;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// The idle home allocates nothing per frame: the clouds drifting, the water moving, the cat and the
/// island breathing, the badges pulsing and the draw lists filled.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class SteadyHomeAllocationTests
{
    [Fact]
    public void The_idle_home_allocates_nothing_per_frame()
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        var world = new DrawList();
        var screen = new DrawList();
        Action draw = () =>
        {
            world.Clear();
            screen.Clear();
            game.World.Rendering.CollectWorld(world);
            game.World.Ui.CollectScreen(screen);
        };
        for (int i = 0; i < 600; i++)
        {
            game.World.Step(game.Host.FrameDelta, draw);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            game.World.Step(game.Host.FrameDelta, draw);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B over 300 frames");
    }
}
