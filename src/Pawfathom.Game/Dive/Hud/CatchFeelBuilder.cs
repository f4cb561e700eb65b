/*
 * Creates the pieces the catch effect plays with and wires them into one CatchFeel component,
 * which is returned to the caller. The price texts go on a layer inside the gameplay node, so they
 * hide with it, while the bubble emitter hangs from the holder. DiveHudBuilder calls Build once
 * the fish counter exists, since its panel is passed in as the counter.
 */
using System.Numerics;
using Pawfathom.Game.Dive.Hud;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The catch's little show: gold price labels over the water, a bubble splash and the counter's pulse.</summary>
public static class CatchFeelBuilder
{
    public const int Labels = 6;

    public static CatchFeel Build(GamePlayUIManage hud, SceneObject holder, SceneObject gameplay, SceneObject? counter)
    {
        var layer = UiFactory.Fill(gameplay, "CatchLabels").SceneObject;
        var feel = layer.AddComponent<CatchFeel>();
        feel.hud = hud;
        var labels = new Text?[Labels];
        for (int i = 0; i < Labels; i++)
        {
            var root = new SceneObject("Price " + i);
            root.SetParent(layer);
            var rect = root.AddComponent<RectTransform>();
            // Anchor (0, 0) with a centred pivot: a position given later counts from the layer's
            // lower-left corner to the middle of the text.
            HudLayout.Anchor(rect, Vector2.Zero, new Vector2(0.5f, 0.5f));
            rect.SizeDelta = new Vector2(260f, 90f);
            var text = root.AddComponent<Text>();
            text.FontSize = 64f;
            text.Font = FontFace.Display;
            text.Color = HudLayout.Gold;
            text.OutlineColor = HudLayout.Deep;
            text.OutlineWidth = 6f;
            text.RaycastTarget = false;
            root.AddComponent<WorldPin>();
            labels[i] = text;
        }

        feel.floats = labels;
        feel.counter = counter;

        var splash = new SceneObject("CatchBubbles");
        splash.SetParent(holder);
        var bubbles = splash.AddComponent<ParticleEmitter>();
        bubbles.Sprite = UiFactory.Sprite("fx/bubble");
        // With no play on enable, no loop and a rate of zero, the emitter stays quiet until it is
        // told to play, then gives one burst of 16.
        bubbles.PlayOnEnable = false;
        bubbles.Looping = false;
        bubbles.BurstCount = 16;
        bubbles.RatePerSecond = 0f;
        bubbles.Duration = 0.1f;
        // Room for three bursts of 16: a bubble lives up to 1.1 seconds, so three catches inside
        // that time still fit.
        bubbles.MaxParticles = 48;
        bubbles.LifetimeMin = 0.5f;
        bubbles.LifetimeMax = 1.1f;
        bubbles.SpeedMin = 1.2f;
        bubbles.SpeedMax = 3.2f;
        bubbles.Direction = 90f;
        bubbles.Spread = 140f;
        bubbles.EmitRadius = 0.3f;
        bubbles.Gravity = new Vector2(0f, 1.5f);
        bubbles.StartSize = 0.26f;
        bubbles.EndSize = 0.08f;
        bubbles.StartColor = new Color(1f, 1f, 1f, 0.95f);
        bubbles.EndColor = new Color(0.8f, 0.95f, 1f, 0f);
        bubbles.SortingOrder = 26;
        feel.bubbles = bubbles;
        return feel;
    }
}
