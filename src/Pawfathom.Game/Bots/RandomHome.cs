using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Hosting;

namespace Pawfathom.Game.Bots;

/// <summary>
/// The random style's time at home before each dive: a few seconds of the hand's gestures over
/// whatever is on screen (panels open, buttons pressed, the map opened, keys tapped), then the
/// bot leaves what it opened and sails out as usual. Should the hand itself have started a dive
/// from the map, that dive is played from where it is.
/// </summary>
public static class RandomHome
{
    public const int MinFrames = 60;
    public const int MaxFrames = 60 * 8;

    /// <summary>Chance, per idle frame at home, of a new gesture.</summary>
    public const float GestureChance = 1f / 8f;

    /// <summary>One dive of the random style, from the idle home back to it.</summary>
    public static DiveResult PlayDive(HeadlessHost host, BotPlayer player, int island)
    {
        var hand = player.Hand ?? throw new InvalidOperationException("The random style's player has no hand.");
        var before = new DiveStart(Wallet.Coins, Wallet.FishBones, player.Shots);
        var scenes = host.World.Scenes;
        int frames = hand.Between(MinFrames, MaxFrames);
        for (int frame = 0; frame < frames && scenes.ActiveScene.Name == LoadingManager.SCENE_HOME && player.Watch?.Broken is null; frame++)
        {
            if (hand.Busy)
            {
                hand.Frame();
            }
            else if (hand.Chance(GestureChance))
            {
                hand.Begin();
            }

            host.Step();
        }

        hand.LetGo();
        if (player.Watch?.Broken is not null)
        {
            return new DiveResult(0, 0, 0, 0, 0, false) { Island = island };
        }

        return BotExits.BackToHome(host) switch
        {
            BotExits.Outcome.Stuck => new DiveResult(0, 0, 0, 0, 0, false) { Island = island, Trouble = "it could not leave " + BotExits.Describe(host.World) },
            BotExits.Outcome.Dive => DiveBot.PlayStartedDive(host, player, island, before),
            _ => DiveBot.PlayDive(host, player, island),
        };
    }
}
