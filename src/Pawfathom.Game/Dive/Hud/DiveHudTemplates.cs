/*
 * Registers the recipe for the combo text's sparkle: a burst of particles that fly out all round,
 * spin, shrink and fade. Register hands BuildTwinkle to the template library as a delegate under
 * the Twinkle name.
 */
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The pooled sparkle of the combo text (the islands' seas are the dive scene's own templates).</summary>
public static class DiveHudTemplates
{
    public const string Twinkle = "Fx_Twinkle";

    public static void Register()
    {
        TemplateLibrary.Register(new Template(Twinkle, BuildTwinkle));
    }

    private static SceneObject BuildTwinkle()
    {
        var root = new SceneObject(Twinkle);
        var sparks = root.AddComponent<ParticleEmitter>();
        sparks.Sprite = UiFactory.Sprite("fx/twinkle");
        sparks.BurstCount = 9;
        sparks.Duration = 0.2f;
        sparks.LifetimeMin = 0.45f;
        // Stays below ComboCounter.TwinkleTime, one second, after which the counter switches the
        // sparkle off; longer-lived sparks would be cut short.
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
        sparks.EndColor = new Color(1f, 0.6f, 0.95f, 0f);
        sparks.SortingOrder = 200;
        // Handed over inactive, so ComboCounter can set the position before it activates the
        // sparkle.
        root.SetActive(false);
        return root;
    }
}
