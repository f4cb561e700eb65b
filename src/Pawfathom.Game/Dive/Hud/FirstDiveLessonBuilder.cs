using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The first dive's teaching hand: a glove with a press ring, and a word for each step above it.</summary>
public static class FirstDiveLessonBuilder
{
    private static readonly string[] Steps = { "dive.lesson_hold", "dive.lesson_aim", "dive.lesson_release" };

    /// <summary>The same steps for a player who aims by clicks.</summary>
    private static readonly string[] ClickSteps = { "dive.lesson_click", "dive.lesson_aim", "dive.lesson_click_fire" };

    private static readonly InputAction[] Fire = { InputAction.Fire };

    public static FirstDiveLesson Build(GamePlayUIManage hud, SceneObject gameplay)
    {
        var root = new SceneObject("FirstDiveLesson");
        root.SetParent(gameplay);
        var rect = root.AddComponent<RectTransform>();
        HudLayout.Anchor(rect, Vector2.Zero, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(10f, 10f);
        root.AddComponent<WorldPin>();
        var lesson = root.AddComponent<FirstDiveLesson>();
        lesson.hud = hud;

        var ring = UiFactory.Image(root, "Ring", "ui/aim_None", Vector2.Zero, new Vector2(96f, 96f), new Color(1f, 1f, 1f, 0.85f));
        ring.RaycastTarget = false;
        lesson.ring = ring;

        // The fingertip sits 55 px above the middle of the drawn glove: the hand hangs so the tip is on the point.
        var hand = UiFactory.Image(root, "Hand", "ui/hand", FirstDiveLesson.HandOffset, new Vector2(132f, 154f));
        hand.RaycastTarget = false;
        hand.SceneObject.LocalRotation = 18f;
        lesson.hand = hand;

        var captions = new Text?[Steps.Length];
        for (int i = 0; i < Steps.Length; i++)
        {
            var caption = UiFactory.BoundKeys(root, "Step " + i, Steps[i], Fire, new Vector2(0f, 110f), new Vector2(760f, 72f), 46f,
                Color.White, FontFace.Display, 6f, ClickSteps[i]);
            caption.BestFit = true;
            caption.RaycastTarget = false;
            captions[i] = caption;
        }

        lesson.captions = captions;
        return lesson;
    }
}
