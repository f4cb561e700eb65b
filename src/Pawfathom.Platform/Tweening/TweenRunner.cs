using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Platform.Tweening;

/// <summary>
/// Runs the world's tweens once per frame, after the frame updates. A tween made during the
/// frame updates takes its first step in the same frame; one made from a tween callback waits
/// for the next frame. Finished and killed tweens leave the list at the end of the pass.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new(128);
    private bool _updating;

    internal TweenRunner(World world)
    {
        // One runner per world; nothing of the world is needed beyond the clock it is handed.
        _ = world;
    }

    /// <summary>Tweens still running (delayed ones included).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public Tween Float(float from, float to, float duration, Action<float> onUpdate) =>
        Add(new FloatTween(from, to, duration, onUpdate ?? throw new ArgumentNullException(nameof(onUpdate))));

    public Tween Int(int from, int to, float duration, Action<int> onUpdate) =>
        Add(new IntTween(from, to, duration, onUpdate ?? throw new ArgumentNullException(nameof(onUpdate))));

    public Tween Move(SceneObject target, Vector2 to, float duration) =>
        Add(new MoveTween(Checked(target), to, duration, MoveAxes.Both, local: false));

    public Tween MoveX(SceneObject target, float x, float duration) =>
        Add(new MoveTween(Checked(target), new Vector2(x, 0f), duration, MoveAxes.X, local: false));

    public Tween MoveY(SceneObject target, float y, float duration) =>
        Add(new MoveTween(Checked(target), new Vector2(0f, y), duration, MoveAxes.Y, local: false));

    public Tween MoveLocal(SceneObject target, Vector2 to, float duration) =>
        Add(new MoveTween(Checked(target), to, duration, MoveAxes.Both, local: true));

    public Tween Jump(SceneObject target, Vector2 to, float jumpPower, int jumps, float duration) =>
        Add(new JumpTween(Checked(target), to, jumpPower, jumps, duration));

    public Tween Scale(SceneObject target, Vector2 to, float duration) =>
        Add(new ScaleTween(Checked(target), to, duration));

    public Tween Rotate(SceneObject target, float toDegrees, float duration) =>
        Add(new RotateTween(Checked(target), toDegrees, duration));

    public Tween Fade(IFadable target, float to, float duration) =>
        Add(new FadeTween(target ?? throw new ArgumentNullException(nameof(target)), to, duration));

    /// <summary>Calls <paramref name="onComplete"/> after <paramref name="duration"/> seconds of game time.</summary>
    public Tween Delay(float duration, Action? onComplete) => Add(new DelayTween(duration)).OnComplete(onComplete);

    /// <summary>Kills every running tween; with <paramref name="complete"/> each first jumps to its end.</summary>
    public void KillAll(bool complete = false)
    {
        // Completions may start new tweens; only the ones running now are killed.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            _tweens[i].Kill(complete);
        }
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating)
        {
            return;
        }

        _updating = true;
        int count = _tweens.Count;
        int index = 0;
        try
        {
            for (; index < count; index++)
            {
                _tweens[index].Advance(deltaTime, unscaledDeltaTime);
            }
        }
        catch
        {
            // A failing callback stops its own tween, never the rest of the game's tweens.
            _tweens[index].Kill();
            throw;
        }
        finally
        {
            RemoveFinished();
            _updating = false;
        }
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveFinished()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static SceneObject Checked(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target;
    }
}
