using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// A dive's first long run of hits makes nothing new: every sparkle the combo counter can have
/// alive at once is made while the dive loads, so a fast combo mid-dive never grows a pool.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class CatchAllocationTests
{
    [Fact]
    public void The_first_fast_combo_of_a_dive_allocates_nothing()
    {
        var dive = new SteadyDive(island: 0);
        var combos = Assert.IsType<GamePlayUIManage>(AISpawners.Instance!.uiManage).Combos;
        // One short combo warms the counter's text, sound and first sparkle; then they go out.
        combos.Hit();
        combos.Hit();
        combos.Break();
        for (int i = 0; i < 90; i++)
        {
            dive.Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= ComboCounter.MostTwinkles; i++)
        {
            combos.Hit();
            dive.Frame();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"{ComboCounter.MostTwinkles} sparkles at once cost {bytes} B");
    }
}
