/*
 * Builds one canvas holding two full-stretch managers, one for coin and fish-bone fly-ins and one
 * for floating messages. Build wires each manager with Templates that carry a builder function
 * instead of a finished object. Burst and FloatingText are those functions: each call assembles a
 * fresh tree, hands its parts to the effect component and returns the root switched off, so
 * whoever takes it must activate it.
 */
using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The reward fly-ins and floating texts of the whole run, on a canvas above every panel (only
/// dialogs and the loading view draw over them).
/// </summary>
public static class EffectLayerBuilder
{
    public const int SortOrder = 400;
    /// <summary>
    /// GamePlayUIManage.EffectCoin divides the catch by its own literal 5, so changing this count
    /// means changing that divisor too; a catch of 100 coins ticks up by 20.
    /// </summary>
    public const int IconsPerBurst = 5;

    public static void Build(SceneObject holder)
    {
        var canvas = UiFactory.Canvas("EffectCanvas", SortOrder, holder).SceneObject;

        var effects = new SceneObject("CollectionEffectManger");
        effects.SetParent(canvas);
        effects.AddComponent<RectTransform>().Stretch();
        var manager = effects.AddComponent<CollectionEffectManger>();
        manager.speed = 1f;
        // Coins and fish bones differ only in name and picture; both bursts are given the coin
        // sound.
        manager.effectCoin = new Template("EffectCoin", () => Burst("Coin", "ui/coin_fly", SoundType.CoinCollect));
        manager.effectFishBone = new Template("EffectFishBone", () => Burst("FishBone", "ui/fishbone_fly", SoundType.CoinCollect));

        var texts = new SceneObject("TextEffectManager");
        texts.SetParent(canvas);
        texts.AddComponent<RectTransform>().Stretch();
        var textManager = texts.AddComponent<TextEffectManager>();
        textManager.speed = 1.2f;
        textManager.textTemplate = new Template("EffectText", FloatingText);
    }

    private static SceneObject Burst(string name, string picture, SoundType sound)
    {
        var root = new SceneObject("Effect " + name);
        root.AddComponent<RectTransform>().Stretch();
        for (int i = 0; i < IconsPerBurst; i++)
        {
            var icon = UiFactory.Image(root, "Icon " + i, picture, Vector2.Zero, new Vector2(64f, 64f));
            HudLayout.Anchor(icon.RectTransform, Vector2.Zero, new Vector2(0.5f, 0.5f));
            icon.SceneObject.AddComponent<WorldPin>();
            // Each icon is switched off on its own as well as through the root, so activating the
            // root alone shows none of them.
            icon.SceneObject.SetActive(false);
        }

        var effect = root.AddComponent<CollectionEffect>();
        effect.name = name;
        effect.duration = 0.1f;
        effect.playSoundFx = true;
        effect.soundType = sound;
        root.SetActive(false);
        return root;
    }

    private static SceneObject FloatingText()
    {
        var root = new SceneObject("Effect Text");
        var rect = root.AddComponent<RectTransform>();
        HudLayout.Anchor(rect, Vector2.Zero, new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(1200f, 100f);

        // A dark plate under the message keeps it readable over a busy picture; it fits the words.
        var plate = UiFactory.Panel(root, "Plate", "ui/panel_dark", Vector2.Zero, new Vector2(900f, 100f), 40f);
        plate.RaycastTarget = false;
        // A white tint leaves the picture's own colours as they are; only the opacity drops, to
        // 90%.
        plate.Color = new Color(1f, 1f, 1f, 0.9f);
        var text = UiFactory.Text(root, "Text", string.Empty, new Vector2(0f, 2f), new Vector2(1160f, 90f), 52f, Color.White,
            FontFace.Display, TextAlign.Center, 5f, HudLayout.Deep);
        // The message stays on one line, whatever its length.
        text.Wrap = false;
        root.AddComponent<WorldPin>();
        var effect = root.AddComponent<TextEffect>();
        // The text starts empty, so the effect needs both references: the words to fill in and the
        // plate that goes behind them.
        effect.text = text;
        effect.plate = plate.RectTransform;
        root.SetActive(false);
        return root;
    }
}
