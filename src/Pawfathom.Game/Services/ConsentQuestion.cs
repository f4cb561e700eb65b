using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Services;

/// <summary>The in-game consent question: asked once, at the first start, above the loading screen.</summary>
public sealed class ConsentQuestion : Behaviour
{
    private static ConsentQuestion? _instance;

    static ConsentQuestion() => WorldStatics.Register(static () => _instance = null);

    public static ConsentQuestion? Instance => _instance is not null && IsAlive(_instance) ? _instance : null;

    // Authored
    public SceneObject? root;

    private Action<bool>? _answer;

    public bool IsAsking => root is { ActiveSelf: true };

    protected override void Awake() => _instance = this;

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
