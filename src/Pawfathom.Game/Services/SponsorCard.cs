using System.Globalization;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Services;

/// <summary>
/// The house card on the top layer: a page about the game's own islands, cats and gear. While it
/// is up the game's clock stands still; it counts its seconds on real time, and only then can it
/// be closed.
/// </summary>
public sealed class SponsorCard : Behaviour
{
    public const float RewardedSeconds = 5f;

    private static readonly string[] Counts = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };

    // The world's SponsorCard; each world has its own.
    private static readonly WorldLocal<SponsorCard> Registered = new();

    public static SponsorCard? Instance => Registered.Value is { } registered && IsAlive(registered) ? registered : null;

    // Authored
    public SceneObject? root;
    public Text? titleText;
    public Text? bodyText;
    public Image? picture;
    public Text? countText;
    public SceneObject? countDisc;
    public SceneObject? closeButton;
    public readonly List<SponsorCardContent> cards = new();

    private float _left;
    private bool _counting;
    private float _heldScale = 1f;
    private int _next;
    private int _shownCount = -1;
    private Action? _closed;

    public bool IsShowing => root is { ActiveSelf: true };

    /// <summary>The close button is there: the count is over.</summary>
    public bool CanClose => IsShowing && !_counting;

    /// <summary>Which card is up (or was last).</summary>
    public int CurrentCard { get; private set; } = -1;

    protected override void Awake() => Registered.Set(World, this);

    /// <summary>Shows the next card for <paramref name="seconds"/> of real time; <paramref name="closed"/> runs when the player closes it.</summary>
    public void Show(float seconds, Action closed)
    {
        if (IsShowing || root is null)
        {
            return;
        }

        CurrentCard = cards.Count == 0 ? -1 : _next % cards.Count;
        _next++;
        if (CurrentCard >= 0)
        {
            var card = cards[CurrentCard];
            SetText(titleText, Localization.Get(card.TitleKey));
            // A card that names keys names them as the player bound them.
            var bindings = World.Input.Bindings;
            SetText(bodyText, Localization.Format(card.TextKey, KeyNames.Keyboard(bindings, InputAction.Booster1),
                KeyNames.Keyboard(bindings, InputAction.Booster2), KeyNames.Keyboard(bindings, InputAction.Booster3)));
            if (picture is not null)
            {
                picture.Sprite = World.Assets.GetSprite(card.Picture);
            }
        }

        _closed = closed;
        _left = seconds;
        _counting = seconds > 0f;
        _shownCount = -1;
        _heldScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        root.SetActive(true);
        ShowCount();
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }

        // Nothing under the card may start the clock again (a pause form resumed behind it, say).
        World.Time.TimeScale = 0f;
        // Back (Esc) is the card's own while it is up: held back during the count, the close button after it.
        if (World.Input.BackDown)
        {
            World.Input.ConsumeBack();
            if (CanClose)
            {
                ButtonClose();
                return;
            }
        }

        if (!_counting)
        {
            return;
        }

        _left -= World.Time.UnscaledDeltaTime;
        if (_left <= 0f)
        {
            _counting = false;
        }

        ShowCount();
    }

    /// <summary>The close button: only after the count; gives the game its clock back.</summary>
    public void ButtonClose()
    {
        if (!CanClose)
        {
            return;
        }

        AudioManager.Instance?.Play(SoundType.Click);
        root?.SetActive(false);
        // A dialog opened behind the card (the pause form) keeps the clock held until it closes itself.
        World.Time.TimeScale = Toolkit.Dialogs.DialogManager.Instance is { IsAnyOpen: true } ? 0f : _heldScale;
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    private void ShowCount()
    {
        countDisc?.SetActive(_counting);
        closeButton?.SetActive(!_counting);
        int whole = Math.Clamp((int)MathF.Ceiling(_left), 0, Counts.Length - 1);
        if (whole != _shownCount && countText is not null)
        {
            _shownCount = whole;
            countText.Value = Counts[whole];
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    public override string ToString() => "SponsorCard " + CurrentCard.ToString(CultureInfo.InvariantCulture);
}
