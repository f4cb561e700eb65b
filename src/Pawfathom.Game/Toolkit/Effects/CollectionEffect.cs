/*
 * Plays one burst of icons from an origin to a counter. ShowEffect stores the burst in fields and
 * starts IconSequence, which wakes one icon per wait and hands it to Fly. Fly chains two tweens,
 * out to the icon's own point and on to the target, and ends in Arrive. The arrival of the icon
 * started last calls Finish, which reports completion, resets the icons used and frees the burst
 * by clearing IsActive.
 */
using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>
/// One burst of reward icons: each icon in turn springs out to its own point, then flies to the
/// counter. Every arrival ticks <c>update</c>; the last one runs <c>complete</c> once and puts the
/// burst back to rest. The icons are the children of this object, each with a <see cref="WorldPin"/>.
/// </summary>
public sealed class CollectionEffect : Behaviour
{
    /// <summary>
    /// Stands in for a missing update callback, so Arrive can call the step without a null check.
    /// </summary>
    private static readonly Callback NoStep = static () => { };

    // Authored
    public string name = "Coin";

    /// <summary>Seconds between two icons' starts.</summary>
    public float duration = 0.1f;

    public bool playSoundFx = true;
    public SoundType soundType = SoundType.CoinCollect;
    public CollectionEffectManger? collectionEffectManger;

    private readonly List<WorldPin> _icons = new();
    private List<Vector2> _between = new();
    private int _count;
    private Vector2 _origin;
    private Vector2 _startScale = Vector2.One;
    private Vector2 _target;
    private Vector2 _scale;
    private Callback _eventStep = NoStep;
    private Callback? _complete;
    private WaitSeconds? _waitForSeconds;

    /// <summary>Playing: not free for another burst.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Number of icons the burst can show.</summary>
    public int IconCount => _icons.Count;

    protected override void Awake()
    {
        // The wait is made once, so changing duration after Awake does not alter the pace.
        _waitForSeconds = Yield.GetTime(duration);
        foreach (var child in SceneObject.Children)
        {
            var pin = child.GetComponent<WorldPin>();
            if (pin is not null)
            {
                _icons.Add(pin);
            }
        }
    }

    /// <summary>
    /// The between list is kept, not copied, and read as each icon starts. It needs a point for
    /// every icon shown and must stay unchanged until the last one has started.
    /// </summary>
    public void ShowEffect(Vector2 origin, Vector2 target, List<Vector2> between, Callback? update, Callback? complete, int count, float scale)
    {
        _startScale = _icons.Count > 0 ? _icons[0].SceneObject.LocalScale : Vector2.One;
        _origin = origin;
        foreach (var icon in _icons)
        {
            icon.WorldPosition = origin;
        }

        // Zero, a negative number or more than there are icons means all of them: with 10 icons, 0
        // and 15 both give 10, while 4 stays 4.
        if (count <= 0 || count > _icons.Count)
        {
            count = _icons.Count;
        }

        _target = target;
        _eventStep = update ?? NoStep;
        _complete = complete;
        _count = count;
        _between = between;
        // The scale is added, not multiplied: an icon at 1 with scale 0.2 grows to 1.2, and 0
        // leaves the size alone.
        _scale = _startScale + new Vector2(scale, scale);

        IsActive = true;
        SceneObject.SetActive(true);
        // After the clamp above this happens only when there are no icons; finishing at once still
        // runs the complete callback.
        if (_count == 0)
        {
            Finish();
            return;
        }

        RunSequence(IconSequence());
    }

    private IEnumerator IconSequence()
    {
        for (int i = 0; i < _count; i++)
        {
            var icon = _icons[i];
            icon.SceneObject.SetActive(true);
            // The third argument marks the last icon: with 5 icons, i = 4 gives 5 - 4 = 1. Flights
            // take equal time while Speed is unchanged, so the icon started last also lands last.
            Fly(icon, _between[i], _count - i <= 1);
            // Comparing X is enough, because the same amount was added to both axes.
            if (_scale.X != _startScale.X)
            {
                Tweens.Scale(icon.SceneObject, _scale, Speed).SetEase(Ease.InSine);
            }

            if (i + 1 < _count)
            {
                yield return _waitForSeconds;
            }
        }
    }

    /// <summary>
    /// A length in seconds, so a larger value makes a slower flight.
    /// </summary>
    private float Speed => collectionEffectManger?.speed ?? 1f;

    private void Fly(WorldPin icon, Vector2 between, bool last)
    {
        // At Speed 1 this is 0.8, giving 0.4 seconds out and 0.8 to the target. Speed must stay
        // above 0.2 for the times to be positive.
        float s = Speed - 0.2f;
        var start = icon.WorldPosition;
        var target = _target;
        Tweens.Float(0f, 1f, s * 0.5f, t => icon.WorldPosition = Vector2.Lerp(start, between, t))
            .SetEase(Ease.OutSine)
            .SetLink(icon.SceneObject)
            .OnComplete(() => Tweens.Float(0f, 1f, s, t => icon.WorldPosition = Vector2.Lerp(between, target, t))
                .SetEase(Ease.InSine)
                .SetLink(icon.SceneObject)
                .OnComplete(() => Arrive(last)));
    }

    private void Arrive(bool last)
    {
        if (playSoundFx)
        {
            AudioManager.Instance?.Play(soundType);
        }

        // The step also runs for the last icon, before Finish runs the complete callback.
        _eventStep();
        if (last)
        {
            Finish();
        }
    }

    private void Finish()
    {
        // The field is cleared before the call, so complete runs once. IsActive is still true
        // during it, which keeps this burst marked as taken until the reset below is done.
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
        SceneObject.SetActive(false);
        for (int i = 0; i < _count; i++)
        {
            var icon = _icons[i];
            icon.WorldPosition = _origin;
            icon.SceneObject.LocalScale = _startScale;
            icon.SceneObject.SetActive(false);
        }

        IsActive = false;
    }
}
