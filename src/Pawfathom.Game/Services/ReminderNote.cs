using System.Numerics;
using Pawfathom.Game.Flow;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Services;

/// <summary>
/// A small card at the top of the home screen telling a reminder that fell due while the game was
/// closed. It waits until the home is on screen with nothing over it, slides in, stays a few seconds and slides away;
/// a click sends it away at once.
/// </summary>
public sealed class ReminderNote : Behaviour
{
    public const float SettleSeconds = 0.8f;
    public const float SlideSeconds = 0.35f;
    public const float ShowSeconds = 7f;

    // Authored
    public RectTransform? card;
    public Text? titleText;
    public Text? bodyText;
    public Vector2 shownPosition;
    public Vector2 hiddenPosition;

    private string? _title;
    private string? _body;
    private Func<bool>? _stillMeant;
    private double _readySince = -1;
    private Tween? _tween;

    /// <summary>True while the card is on screen.</summary>
    public bool IsShown => card is { SceneObject.ActiveSelf: true };

    /// <summary>True while a note waits for the home.</summary>
    public bool IsWaiting => _title is not null;

    /// <summary>
    /// Keeps a note to show once the home is on screen. <paramref name="stillMeant"/>, when given, is
    /// asked at that moment: a note whose reason the player has seen to by then is dropped unseen.
    /// </summary>
    public void Queue(string title, string body, Func<bool>? stillMeant = null)
    {
        _title = title;
        _body = body;
        _stillMeant = stillMeant;
    }

    protected override void Update()
    {
        if (_title is null)
        {
            return;
        }

        double now = World.Time.UnscaledTimeAsDouble;
        if (!HomeOnScreen())
        {
            _readySince = -1;
            return;
        }

        if (_readySince < 0)
        {
            _readySince = now;
        }

        if (now - _readySince >= SettleSeconds)
        {
            if (_stillMeant?.Invoke() != false)
            {
                Show(_title, _body ?? string.Empty);
            }

            _title = null;
            _body = null;
            _stillMeant = null;
        }
    }

    public void Show(string title, string body)
    {
        if (card is null)
        {
            return;
        }

        if (titleText is not null)
        {
            titleText.Value = title;
        }

        if (bodyText is not null)
        {
            bodyText.Value = body;
        }

        card.SceneObject.SetActive(true);
        Slide(hiddenPosition, shownPosition, () => _tween = Tweens.Delay(ShowSeconds, Hide).SetUnscaled());
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        Slide(card!.AnchoredPosition, hiddenPosition, () => card.SceneObject.SetActive(false));
    }

    private void Slide(Vector2 from, Vector2 to, Action done)
    {
        _tween?.Kill();
        var rect = card!;
        rect.AnchoredPosition = from;
        _tween = Tweens.Float(0f, 1f, SlideSeconds, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t))
            .SetEase(Ease.OutSine).SetUnscaled().OnComplete(done);
    }

    // The note waits for a free home: a panel or dialog on a veil (the day's gift, say) has the top of the screen.
    private bool HomeOnScreen() =>
        World.Scenes.ActiveScene.Name == LoadingManager.SCENE_HOME
        && LoadingManager.HasInstance && LoadingManager.Instance.root is not { ActiveSelf: true }
        && !World.Ui.IsModalOpen;
}
