using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Dialogs;

/// <summary>
/// The controls page: a table of the actions with their two keys and their pad button. A press on
/// a place waits for the next key (or pad button, for the pad's place) and binds it there; Esc or
/// the pad's B cancels, a click elsewhere too. A key another action had is taken from it, and the
/// line under the table says so. "Reset to defaults" puts every action back.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    /// <summary>Places of an action: its two keys, then its pad button.</summary>
    public const int Places = Bindings.MaxKeys + 1;

    public const int PadPlace = Bindings.MaxKeys;

    // Authored: per action (in its order), the caption of each place.
    public Text?[,] places { get; set; } = new Text?[Bindings.Actions.Length, Places];
    public Text? status { get; set; }

    /// <summary>The place waiting for a key shows in <see cref="waiting"/>, the others in <see cref="idle"/>.</summary>
    public Image?[,] placeImages { get; set; } = new Image?[Bindings.Actions.Length, Places];
    public Sprite? idle { get; set; }
    public Sprite? waiting { get; set; }

    private (InputAction Action, int Place)? _listening;
    private int _listenFrame;
    private int _shownVersion = -1;

    public (InputAction Action, int Place)? Listening => _listening;

    /// <summary>Waits for the key to bind to <paramref name="action"/> at <paramref name="place"/>.</summary>
    public void Listen(InputAction action, int place)
    {
        _listening = (action, place);
        _listenFrame = World.Time.FrameCount;
        World.Input.CapturingKey = true;
        SetStatus(Localization.Get(place == PadPlace ? "controls.press_pad" : "controls.press_key"));
        Show();
    }

    public void ButtonReset()
    {
        StopListening();
        World.Input.Bindings.Reset();
        SetStatus(Localization.Get("controls.reset_done"));
        Show();
    }

    /// <summary>Shows every place's key as bound now.</summary>
    public void Show()
    {
        var bindings = World.Input.Bindings;
        _shownVersion = World.Input.Options.Version;
        var actions = Bindings.Actions;
        for (int a = 0; a < actions.Length; a++)
        {
            var keys = bindings.KeysOf(actions[a]);
            for (int p = 0; p < Places; p++)
            {
                if (places[a, p] is not { } text)
                {
                    continue;
                }

                Key? key = p == PadPlace ? bindings.PadOf(actions[a]) : p < keys.Count ? keys[p] : null;
                bool wait = _listening == (actions[a], p);
                text.Value = wait ? "…" : key is { } bound ? KeyNames.Of(bound) : Localization.Get("key.none");
                if (placeImages[a, p] is { } image)
                {
                    image.Sprite = wait ? waiting : idle;
                }
            }
        }
    }

    protected override void OnEnable()
    {
        SetStatus(Localization.Get("controls.help"));
        Show();
    }

    protected override void OnDisable() => StopListening();

    protected override void Update()
    {
        if (_listening is not { } listening)
        {
            if (World.Input.Options.Version != _shownVersion)
            {
                Show();
            }

            return;
        }

        var input = World.Input;
        input.CapturingKey = true;
        if (World.Time.FrameCount == _listenFrame)
        {
            // The press that asked for a key (Enter on the place, or the click) is not the key.
            return;
        }

        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.PadB) || input.PointerDown)
        {
            input.ConsumeKeyDown(Key.Escape);
            input.ConsumeKeyDown(Key.PadB);
            StopListening();
            SetStatus(Localization.Get("controls.cancelled"));
            Show();
            return;
        }

        if (input.FirstKeyDown is not { } key || Keys.IsPad(key) != (listening.Place == PadPlace))
        {
            return;
        }

        input.ConsumeKeyDown(key);
        var loser = input.Bindings.Bind(listening.Action, listening.Place, key);
        StopListening();
        SetStatus(loser is { } other
            ? Localization.Format("controls.taken", KeyNames.Of(key), Localization.Get(KeyNames.ActionLabelKey(other)))
            : Localization.Format("controls.bound", KeyNames.Of(key), Localization.Get(KeyNames.ActionLabelKey(listening.Action))));
        Show();
        AudioManager.Instance?.Play(SoundType.Click);
    }

    private void StopListening()
    {
        if (_listening is not null)
        {
            _listening = null;
            World.Input.CapturingKey = false;
        }
    }

    private void SetStatus(string text)
    {
        if (status is not null)
        {
            status.Value = text;
        }
    }
}
