/*
 * Registers templates for the combo twinkle and the island seas, each a name paired with a build
 * function. Register only stores the pairs; BuildTwinkle and BuildBackground do the work when a
 * template is asked for an instance. Both return their root switched off, so whoever takes one
 * must activate it.
 */
using System.Numerics;
using Pawfathom.Game.Scenes.Ui;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive.Hud;

/// <summary>The pooled pieces of the dive's dressing: each island's sea and the combo's twinkle.</summary>
public static class DiveHudTemplates
{
    public const string Twinkle = "Fx_Twinkle";
    /// <summary>
    /// DiveTemplates uses the same names and skips those already registered, so if Register here
    /// runs first, these richer seas are the ones the dive keeps.
    /// </summary>
    public const string BackgroundPrefix = "Background_";
    public const int Islands = 3;

    public static void Register()
    {
        TemplateLibrary.Register(new Template(Twinkle, BuildTwinkle));
        for (int i = 0; i < Islands; i++)
        {
            // The lambda runs after the loop has moved on. Without this copy, every sea would be
            // built with the final i, 3, which is outside the range 0 to 2.
            int island = i;
            TemplateLibrary.Register(new Template(BackgroundPrefix + island, () => BuildBackground(island)));
        }
    }

    private static SceneObject BuildTwinkle()
    {
        var root = new SceneObject(Twinkle);
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Sprite = UiFactory.Sprite("fx/twinkle");
        sparks.BurstCount = 9;
        sparks.Duration = 0.2f;
        sparks.LifetimeMin = 0.45f;
        sparks.LifetimeMax = 0.9f;
        sparks.SpeedMin = 1.2f;
        sparks.SpeedMax = 3.2f;
        sparks.Spread = 360f;
        sparks.EmitRadius = 0.4f;
        sparks.StartSize = 0.55f;
        sparks.EndSize = 0.05f;
        sparks.RotationSpeedMin = -240f;
        sparks.RotationSpeedMax = 240f;
        sparks.StartColor = new Color(1f, 0.95f, 0.6f);
        // Alpha ends at 0, so sparks fade out while shrinking instead of vanishing abruptly.
        sparks.EndColor = new Color(1f, 0.6f, 0.95f, 0f);
        sparks.SortingOrder = 200;
        root.SetActive(false);
        return root;
    }

    private static SceneObject BuildBackground(int island)
    {
        var root = new SceneObject(BackgroundPrefix + island);
        var sea = root.AddComponent<SpriteRenderer>();
        sea.Sprite = UiFactory.Sprite("places/dive_bg_" + island);
        sea.SortingOrder = -100;

        // Slanting sunbeams and a slow column of bubbles give the still picture some life.
        for (int i = 0; i < 3; i++)
        {
            var ray = new SceneObject("LightRay " + i);
            ray.SetParent(root);
            // The three beams stand at x = -5, -0.5 and 4 and lean 12, 6 and 0 degrees, so they
            // fan out instead of running parallel.
            ray.LocalPosition = new Vector2(-5f + i * 4.5f, 1.2f);
            ray.LocalRotation = 12f - i * 6f;
            var beam = ray.AddComponent<SpriteRenderer>();
            beam.Sprite = UiFactory.Sprite("fx/light_ray");
            beam.Color = new Color(1f, 1f, 1f, 0.18f);
            beam.SortingOrder = -90;
        }

        var bubbles = new SceneObject("Bubbles");
        bubbles.SetParent(root);
        // The view reaches down to y = -5, so bubbles start around its lower edge. At 3 per second
        // and 3 to 5 seconds of life, roughly 9 to 15 are present at once.
        bubbles.LocalPosition = new Vector2(2f, -5f);
        var emitter = bubbles.AddComponent<ParticleEmitter>();
        emitter.Sprite = UiFactory.Sprite("fx/bubble");
        emitter.Looping = true;
        emitter.RatePerSecond = 3f;
        emitter.LifetimeMin = 3f;
        emitter.LifetimeMax = 5f;
        emitter.SpeedMin = 0.8f;
        emitter.SpeedMax = 1.6f;
        emitter.Direction = 90f;
        emitter.Spread = 12f;
        emitter.EmitRadius = 7f;
        emitter.StartSize = 0.16f;
        emitter.EndSize = 0.3f;
        emitter.StartColor = new Color(1f, 1f, 1f, 0.7f);
        emitter.EndColor = new Color(1f, 1f, 1f, 0f);
        // Sea -100, beams -90, bubbles -80: all stay behind the background swimmers at -50.
        emitter.SortingOrder = -80;
        root.SetActive(false);
        return root;
    }
}
