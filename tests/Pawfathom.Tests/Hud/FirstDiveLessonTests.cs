/*
 * Checks the hand that teaches a new player to hold, aim and release, using the real dive scene.
 * StartDive enters a dive from home and returns the lesson on that dive's canvas. The tests then
 * step frames and act on AISpawners directly, so no shot has to be aimed. Learnt outlives the
 * scene, and that keeps the hand away on the next dive.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Flow;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

public sealed class FirstDiveLessonTests
{
    /// <summary>
    /// Waits until the hook is in play and the HUD is up, then finds the lesson under the canvas. A
    /// new dive builds a new canvas, so the lesson has to be fetched again after each entry.
    /// </summary>
    private static FirstDiveLesson StartDive(GameFixture game)
    {
        RootManager.Instance!.PlayGame(true);
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing } && GamePlayUIManage.Instance!.canvas!.ActiveSelf, 60 * 30));
        return GamePlayUIManage.Instance!.canvas!.GetComponentInChildren<FirstDiveLesson>(true)!;
    }

    [Fact]
    public void The_hand_teaches_hold_aim_and_release_until_the_first_catch_and_never_again()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        var lesson = StartDive(game);

        // A round of the lesson shows each step's word in turn, the hand on show through all three.
        var seen = new HashSet<int>();
        for (int frame = 0; frame < (int)(FirstDiveLesson.Round * 60); frame++)
        {
            game.Host.Step();
            // A negative Step means no word is due in this frame, and it can't be used as an index
            // into captions.
            if (lesson.Step >= 0)
            {
                seen.Add(lesson.Step);
                Assert.True(lesson.Showing);
                Assert.Equal(1f, lesson.captions[lesson.Step]!.Color.A);
            }
        }

        // A HashSet promises no order, so the steps are sorted before they are compared.
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        Assert.False(FirstDiveLesson.Learnt);

        var dive = AISpawners.Instance!;
        dive.RemoveFish(dive.Fishes[0].GetComponent<MoveBase>()!);
        // The lesson notices the catch while stepping, not inside the call.
        game.Host.Step(2);
        Assert.False(lesson.Showing);
        Assert.True(FirstDiveLesson.Learnt);

        // Home and back: the next dive starts without the hand.
        LoadingManager.Instance.LoadScene(LoadingManager.SCENE_HOME);
        Assert.True(game.Host.StepUntil(() => game.ActiveScene == LoadingManager.SCENE_HOME, 60 * 20));
        game.Host.StepSeconds(1f);
        lesson = StartDive(game);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            Assert.False(lesson.Showing);
        }
    }

    [Fact]
    public void The_first_fish_hooked_ends_the_lesson_before_it_reaches_the_boat()
    {
        var game = new GameFixture(seed: 5);
        game.BootToHome();
        var lesson = StartDive(game);
        // The hand must have been seen first, or finding it gone later would prove nothing.
        Assert.True(game.Host.StepUntil(() => lesson.Showing, 60 * 5), "the hand never showed");

        var dive = AISpawners.Instance!;
        dive.CaughtFish(dive.Fishes[0].GetComponent<MoveBase>()!);
        game.Host.Step(2);

        // The fish is hooked but not yet counted as caught, so the hook alone ended the lesson.
        Assert.Empty(dive.caughtFished);
        Assert.False(lesson.Showing);
        Assert.True(FirstDiveLesson.Learnt);
    }
}
