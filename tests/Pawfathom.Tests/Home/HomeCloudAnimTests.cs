/*
 * Steps a single drifting cloud by one frame in a headless host and checks that it either moves
 * left or wraps to the right edge.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Home;

public sealed class HomeCloudAnimTests
{
    /// <summary>
    /// A power of two, so the frame time is exact in a float.
    /// </summary>
    private const float Frame = 1f / 64f;

    // startX: where the cloud is; it moves 1 unit per second, so a frame carries it 1/64 of a unit.
    [Theory]
    [InlineData(-9.99f, 12f, true)]
    [InlineData(-10f + Frame, 12f, true)]
    [InlineData(-9.5f, -9.5f - Frame, false)]
    public void A_cloud_that_reaches_the_left_edge_comes_back_at_the_right_in_the_same_frame(float startX, float expectedX, bool wrapped)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 3 }, Frame);
        var cloud = new SceneObject("Cloud") { LocalPosition = new Vector2(startX, 2.5f) };
        var drift = new SceneObject("Clouds").AddComponent<HomeCloudAnim>();
        drift.left = -10f;
        drift.right = 12f;
        drift.clouds.Add(new Cloud { tf = cloud, speed = 1f, min = 3f, max = 4f });

        // From -9.99 one frame reaches -10.0056, past the edge, so X becomes 12. The starting
        // height 2.5 lies outside 3 to 4, which makes a new height visible.
        host.Step();

        Assert.Equal(expectedX, cloud.Position.X, 4);
        if (wrapped)
        {
            Assert.InRange(cloud.Position.Y, 3f, 4f);
        }
        else
        {
            Assert.Equal(2.5f, cloud.Position.Y);
        }
    }
}
