using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>A short message that rises from a point and vanishes; pooled by its manager.</summary>
public sealed class TextEffect : Behaviour
{
    public TextEffectManager? textEffectManager;
    public Text? text;

    /// <summary>The backing under the words, made as wide as they are.</summary>
    public RectTransform? plate;

    /// <summary>Room left and right of the words on the plate, in design pixels.</summary>
    public float platePadding = 40f;

    private WorldPin? _pin;

    public bool IsActive { get; private set; }

    protected override void Awake()
    {
        _pin = SceneObject.GetComponent<WorldPin>();
        text ??= SceneObject.GetComponentInChildren<Text>(true);
    }

    public void Show(string content, Vector2 position)
    {
        IsActive = true;
        SceneObject.SetActive(true);
        if (text is not null)
        {
            text.Value = content;
            if (plate is not null)
            {
                plate.SizeDelta = new Vector2(text.PreferredSize.X + platePadding * 2f, plate.SizeDelta.Y);
            }
        }

        var pin = _pin;
        if (pin is null)
        {
            End();
            return;
        }

        pin.WorldPosition = position;
        pin.Place();
        var to = position + new Vector2(0f, 1f);
        Tweens.Float(0f, 1f, textEffectManager?.speed ?? 1f, t => pin.WorldPosition = Vector2.Lerp(position, to, t))
            .SetEase(Ease.OutSine)
            .SetLink(SceneObject)
            .OnComplete(End);
    }

    private void End()
    {
        IsActive = false;
        SceneObject.SetActive(false);
    }
}
