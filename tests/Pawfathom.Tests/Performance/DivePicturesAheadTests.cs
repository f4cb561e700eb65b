using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Rendering;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// Starting a dive asks the renderer, ahead of play, for every part of the chosen island's fish
/// rigs and nothing of other islands' fish, so the first sighting of a species bakes nothing.
/// </summary>
public sealed class DivePicturesAheadTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Starting_a_dive_asks_for_the_islands_fish_parts_tallest_first(int island)
    {
        var game = new GameFixture(seed: 7);
        game.BootToHome();
        var control = GameControl.Instance!;
        control.CurrentIsland = island;
        RootManager.Instance!.PlayGame(true);

        var asked = new List<Sprite>();
        while (game.World.Rendering.TryTakeBakeAhead(out var sprite))
        {
            asked.Add(sprite);
        }

        var species = control.Islands[island].Fishes;
        var parts = species
            .SelectMany(id => SkeletonDataCache.Current.Get(DivePictures.RigName(id))!.DefaultSkin.Attachments)
            .Select(attachment => attachment.SpriteName)
            .ToHashSet();
        var names = asked.Select(sprite => sprite.Name).ToHashSet();
        Assert.Subset(names, parts);
        Assert.Contains("ui/badge", names);

        var others = Enum.GetValues<FishId>().Except(species).Select(id => $"fish/parts/{id}_");
        Assert.DoesNotContain(names, name => others.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)));
        Assert.Equal(asked.OrderByDescending(sprite => sprite.Height).Select(sprite => sprite.Height), asked.Select(sprite => sprite.Height));
    }
}
