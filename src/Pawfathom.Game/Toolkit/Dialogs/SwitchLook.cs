using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>How a settings switch shows on or off: the track's picture and the knob's side.</summary>
public static class SwitchLook
{
    public const float KnobX = 35f;

    public static void Show(Image? track, RectTransform? knob, bool isOn, Sprite? on, Sprite? off)
    {
        if (track is not null)
        {
            track.Sprite = isOn ? on : off;
        }

        if (knob is not null)
        {
            knob.AnchoredPosition = new Vector2(isOn ? KnobX : -KnobX, 0f);
        }
    }
}
