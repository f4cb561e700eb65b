using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// What the oxygen bar says besides its colour: one warning sign once it is low, two once it is
/// critical, and then the bar and the signs beat (held still while flashes are off). A player who
/// cannot tell orange from red, or cannot hear the alarm, still reads the state.
/// </summary>
public sealed class OxygenSigns : Behaviour
{
    public const float Low = 0.6f;
    public const float Critical = 0.25f;

    /// <summary>Beats per second while critical.</summary>
    public const float Rate = 2f;

    // Authored
    public SceneObject? first;
    public SceneObject? second;
    public Image? bar;

    private float _time;

    public OxygenLevelSign Shown { get; private set; }

    /// <summary>Shows the signs for a fill of <paramref name="fill"/> (1 full, 0 empty).</summary>
    public void Show(float fill)
    {
        var level = fill <= Critical ? OxygenLevelSign.Critical : fill <= Low ? OxygenLevelSign.Low : OxygenLevelSign.None;
        if (level == Shown)
        {
            return;
        }

        Shown = level;
        first?.SetActive(level != OxygenLevelSign.None);
        second?.SetActive(level == OxygenLevelSign.Critical);
        _time = 0f;
        Beat(1f);
    }

    protected override void Update()
    {
        if (Shown != OxygenLevelSign.Critical)
        {
            return;
        }

        _time += Time.UnscaledDeltaTime;
        float beat = Comfort.Of(World).Flashes ? MathF.Abs(MathF.Cos(_time * MathF.PI * Rate)) : 1f;
        Beat(beat);
    }

    private void Beat(float beat)
    {
        float scale = 1f + 0.25f * (1f - beat);
        var size = new Vector2(scale, scale);
        if (first is not null)
        {
            first.LocalScale = size;
        }

        if (second is not null)
        {
            second.LocalScale = size;
        }

        if (bar is not null)
        {
            bar.Color = bar.Color with { A = 0.55f + 0.45f * beat };
        }
    }
}
