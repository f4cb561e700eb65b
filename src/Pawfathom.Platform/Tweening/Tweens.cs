using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>
/// The running world's tweens, as game code reaches them: <c>Tweens.MoveY(boat, y, 0.2f).SetEase(Ease.OutSine)</c>.
/// A tween moves one value from here to there over a time, eased, after the frame updates; it
/// belongs to no behaviour (tie it to an object with <see cref="Tween.SetLink"/>). A wait of
/// several steps that stops with its object is a sequence instead.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => World.Current.Tweens;

    public static Tween Float(float from, float to, float duration, Action<float> onUpdate) => Runner.Float(from, to, duration, onUpdate);

    public static Tween Int(int from, int to, float duration, Action<int> onUpdate) => Runner.Int(from, to, duration, onUpdate);

    public static Tween Move(SceneObject target, Vector2 to, float duration) => Runner.Move(target, to, duration);

    public static Tween MoveX(SceneObject target, float x, float duration) => Runner.MoveX(target, x, duration);

    public static Tween MoveY(SceneObject target, float y, float duration) => Runner.MoveY(target, y, duration);

    public static Tween MoveLocal(SceneObject target, Vector2 to, float duration) => Runner.MoveLocal(target, to, duration);

    public static Tween Jump(SceneObject target, Vector2 to, float jumpPower, int jumps, float duration) =>
        Runner.Jump(target, to, jumpPower, jumps, duration);

    public static Tween Scale(SceneObject target, Vector2 to, float duration) => Runner.Scale(target, to, duration);

    public static Tween Rotate(SceneObject target, float toDegrees, float duration) => Runner.Rotate(target, toDegrees, duration);

    public static Tween Fade(IFadable target, float to, float duration) => Runner.Fade(target, to, duration);

    public static Tween Delay(float duration, Action? onComplete) => Runner.Delay(duration, onComplete);

    public static void KillAll(bool complete = false) => Runner.KillAll(complete);
}
