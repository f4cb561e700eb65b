using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>The language list that slides in beside the settings dialog.</summary>
public sealed class LanguageDialog : Behaviour
{
    private const float FadeSeconds = 0.5f;

    // Authored
    public CanvasGroup? canvasGroup;
    public RectTransform? select;
    public RectTransform? engRect;
    public RectTransform? vieRect;

    private Vector2 _engAnchored;
    private Vector2 _vieAnchored;
    private Tween? _tween;
    private bool _shown;

    /// <summary>
    /// The list is out, or on its way out. A list still fading away counts as hidden, so a quick
    /// second press of the language button brings it back instead of sending it away twice.
    /// </summary>
    public bool IsShown => _shown && SceneObject.ActiveSelf;

    /// <summary>The list's object is active (shown, or fading in or out).</summary>
    public bool IsVisible => SceneObject.ActiveSelf;

    public void Enable()
    {
        _shown = true;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
            if (canvasGroup is not null)
            {
                canvasGroup.Alpha = 0f;
            }
        }

        EndFade();
        if (canvasGroup is not null)
        {
            _tween = Tweens.Fade(canvasGroup, 1f, (1f - canvasGroup.Alpha) * FadeSeconds).OnComplete(() => _tween = null);
        }

        _engAnchored = engRect?.AnchoredPosition ?? Vector2.Zero;
        _vieAnchored = vieRect?.AnchoredPosition ?? Vector2.Zero;
        PlaceSelect(LanguageManager.Current == Language.Eng);
    }

    public void Disable()
    {
        _shown = false;
        EndFade();
        if (canvasGroup is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        _tween = Tweens.Fade(canvasGroup, 0f, canvasGroup.Alpha * FadeSeconds).OnComplete(() =>
        {
            SceneObject.SetActive(false);
            _tween = null;
        });
    }

    /// <summary>Hides the list at once (the dialog closed while it was out).</summary>
    public void HideNow()
    {
        _shown = false;
        EndFade();
        SceneObject.SetActive(false);
    }

    public void OnSelectEng()
    {
        LanguageManager.Instance?.SetLanguage_English();
        PlaceSelect(english: true);
    }

    public void OnSelectVie()
    {
        LanguageManager.Instance?.SetLanguage_Vietnamese();
        PlaceSelect(english: false);
    }

    private void PlaceSelect(bool english)
    {
        if (select is not null)
        {
            select.AnchoredPosition = english ? _engAnchored : _vieAnchored;
        }
    }

    private void EndFade()
    {
        _tween?.Kill();
        _tween = null;
    }
}
