using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Services;

/// <summary>The in-game consent question: asked once, at the first start, above the loading screen.</summary>
public sealed class ConsentQuestion : Behaviour
{
    // The world's ConsentQuestion; each world has its own.
    private static readonly WorldLocal<ConsentQuestion> Registered = new();

    public static ConsentQuestion? Instance => Registered.Value is { } registered && IsAlive(registered) ? registered : null;

    // Authored
    public SceneObject? root;

    private Action<bool>? _answer;

    public bool IsAsking => root is { ActiveSelf: true };

    protected override void Awake() => Registered.Set(World, this);

    /// <summary>Shows the question; <paramref name="answer"/> hears true for Accept, false for Decline.</summary>
    public void Ask(Action<bool> answer)
    {
        _answer = answer;
        root?.SetActive(true);
    }

    public void ButtonAccept() => Answer(true);

    public void ButtonDecline() => Answer(false);

    private void Answer(bool accepted)
    {
        if (!IsAsking)
        {
            return;
        }

        AudioManager.Instance?.Play(SoundType.Click);
        root?.SetActive(false);
        var answer = _answer;
        _answer = null;
        answer?.Invoke(accepted);
    }
}
