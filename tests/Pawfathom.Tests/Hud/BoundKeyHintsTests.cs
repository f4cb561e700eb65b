/*
 * Starts a real dive with changed key bindings and reads the hint texts from the scene by object
 * path. The bindings are set before the dive, so the first texts must already use them; later
 * changes to a key, the aiming mode and the language must reach the same text objects after a
 * single host step.
 */
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive.Shooter;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.UI;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Hud;

/// <summary>The hints name the keys as the player bound them, and follow a rebinding, the aiming choice and the language.</summary>
public sealed class BoundKeyHintsTests
{
    [Fact]
    public void The_boosters_hover_texts_and_the_first_dive_lesson_name_the_keys_as_bound()
    {
        var game = new GameFixture(seed: 3);
        game.BootToHome();
        var input = game.World.Input;
        input.Bindings.Bind(InputAction.Booster1, 0, Key.Z);
        // Slot 1 is the second key for firing. Space stays in slot 0, so the lesson names both as
        // "Space / J".
        input.Bindings.Bind(InputAction.Fire, 1, Key.J);
        RootManager.Instance!.PlayGame(true);
        // Waits for play to begin and the pause button to be in view, giving up after 1800 steps.
        Assert.True(game.Host.StepUntil(() => ThrowHook.Instance is { gameState: GameStateCat.Playing }
            && game.World.Scenes.Find("Pause") is { ActiveInHierarchy: true }, 60 * 30));
        string Shown(params string[] path) => game.Object(path).GetComponent<Text>()!.Value;

        Assert.Equal("Bait (Z)", Shown("HintButtonBait", "Name"));
        Assert.Equal("Fishing net (2)", Shown("HintButtonFishNet", "Name"));
        Assert.Equal("Hold the mouse button or Space / J…", Shown("FirstDiveLesson", "Step 0"));

        input.Bindings.Bind(InputAction.Booster1, 0, Key.Q);
        input.Options.Aim = AimMode.Click;
        game.Host.Step();
        Assert.Equal("Bait (Q)", Shown("HintButtonBait", "Name"));
        Assert.Equal("…click or press Space / J again!", Shown("FirstDiveLesson", "Step 2"));

        LanguageManager.Instance!.SetLanguage_Vietnamese();
        game.Host.Step();
        Assert.Equal("Mồi câu (Q)", Shown("HintButtonBait", "Name"));
        Assert.Equal("Nhấp chuột hoặc nhấn Dấu cách / J để ngắm…", Shown("FirstDiveLesson", "Step 0"));
    }
}
