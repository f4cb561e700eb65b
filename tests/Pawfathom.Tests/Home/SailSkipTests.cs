/*
 * Compares a run that waits an animation out with a run that skips it at a given moment, for both
 * the sail-out and the first visit's arrival. Sail and Arrive each boot a game of their own, press
 * the skip key if asked, let everything come to rest and return the end state as a tuple. Equal
 * tuples mean the skip left nothing behind. The static Manager follows whichever game was booted
 * last, so the two runs must go one after the other.
 */
using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.Screen;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>A skip press at any moment of the first visit's arrival or the sail-out lands where waiting it out does.</summary>
public sealed class SailSkipTests
{
    private static HomeManager Manager => HomeManager.Instance!;

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    [InlineData(2.0f)]
    [InlineData(2.8f)]
    public void A_skip_during_the_sail_out_opens_the_map_with_everything_where_the_sail_leaves_it(float at)
    {
        var waited = Sail(skipAt: null);
        var skipped = Sail(at);

        Assert.Equal(waited, skipped);
        // Equality alone would also pass if neither run reached the map.
        Assert.True(waited.Map);
    }

    [Fact]
    public void The_tap_that_sets_sail_does_not_also_skip_it()
    {
        var game = new GameFixture();
        game.BootToHome();
        game.Tap("HomeCanvas", "Play");
        Assert.True(Manager.animControl!.IsSailingOut);
        // Half a second is well inside the sail, since the skips at up to 2.8 seconds still find
        // it running.
        game.Host.StepSeconds(0.5f);
        Assert.False(Manager.MapShown);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.0f)]
    [InlineData(2.5f)]
    public void A_skip_during_the_first_visits_arrival_moors_the_boat_puts_the_cat_ashore_and_opens_the_home(float at)
    {
        var waited = Arrive(skipAt: null);
        var skipped = Arrive(at);

        Assert.Equal(waited, skipped);
    }

    private static (Vector2 Boat, Vector2 Cat, bool CatAshore) Arrive(float? skipAt)
    {
        var game = new GameFixture();
        game.Boot();
        // Manager is null until the home exists, hence the null-conditional inside the wait.
        Assert.True(game.Host.StepUntil(() => Manager?.animControl is { IsArriving: true }, 60 * 30), "the boat never set off");
        var anim = Manager.animControl!;
        if (skipAt is { } at)
        {
            game.Host.StepSeconds(at);
            Assert.True(anim.IsArriving);
            game.Host.TapKey(Pawfathom.Platform.Input.Key.Enter);
            // Checked right after the key press, because the wait below would hide a skip that did
            // nothing.
            Assert.True(GameFixture.HomeIsIdle());
        }

        Assert.True(game.Host.StepUntil(GameFixture.HomeIsIdle, 60 * 10), "the home never opened");
        // Any tween the skip failed to stop gets time to move the boat or cat away from its place.
        game.Host.StepSeconds(2f);
        var boat = anim.boatTransform!.Position;
        var cat = anim.catTransform!.Position;
        return (Round(boat), Round(cat), ReferenceEquals(anim.catTransform.Parent, anim.group));
    }

    /// <summary>
    /// Two decimals absorb the float drift between runs that took a different number of frames.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private static (bool Map, bool Home, bool CatAboard, Vector2 Boat, bool Fog) Sail(float? skipAt)
    {
        var game = new GameFixture();
        game.BootToHome();
        var anim = Manager.animControl!;
        game.Click("HomeCanvas", "Play");
        if (skipAt is { } at)
        {
            game.Host.StepSeconds(at);
            Assert.True(anim.IsSailingOut);
            game.Host.TapKey(Pawfathom.Platform.Input.Key.Space);
            Assert.True(Manager.MapShown);
        }

        // Long enough for the unskipped sail to finish, and for leftovers of a skipped one to
        // show.
        game.Host.StepSeconds(6f);
        var p = anim.boatTransform!.Position;
        return (Manager.MapShown && Manager.worldMapPanel!.SceneObject.ActiveSelf, Manager.home!.ActiveSelf,
            ReferenceEquals(anim.catTransform!.Parent, anim.boatTransform), new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3)), anim.fog!.SceneObject.ActiveSelf);
    }
}
