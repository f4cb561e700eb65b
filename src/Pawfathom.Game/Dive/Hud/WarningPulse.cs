using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// Makes the low-oxygen warning throb while it is up: its group's opacity beats like an alarm.
/// With flashes off it stays fully shown instead, its symbol and words telling the state.
/// </summary>
public sealed class WarningPulse : Behaviour
{
    public CanvasGroup? group;

    /// <summary>Beats per second.</summary>
    public float rate = 2.5f;

    private float _time;

    protected override void OnEnable()
    {
        _time = 0f;
        Apply();
    }

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (group is not null)
        {
            group.Alpha = Comfort.Of(World).Flashes ? 0.55f + 0.45f * MathF.Abs(MathF.Cos(_time * MathF.PI * rate)) : 1f;
        }
    }
}
