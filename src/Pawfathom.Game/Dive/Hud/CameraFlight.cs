using System.Numerics;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The camera's flight from the boat at the surface down to the fishing view, with the dive's
/// music; the HUD canvas comes up when the camera has settled. A skip press lands it at once.
/// </summary>
public sealed class CameraFlight
{
    public static readonly Vector2 FlightStart = new(-6.49f, 3.77f);
    public const float FlightDrop = 4.89f;
    public const float FlightStartSize = 0.9f;

    /// <summary>Seconds from the end of loading until the HUD shows (the flight's whole length).</summary>
    public const float FlightLength = 1.1f + 2f + 1f;

    /// <summary>Where the camera rests for fishing, relative to where the flight starts.</summary>
    public static readonly Vector2 FishingView = new(FlightStart.X + 6.49f, FlightStart.Y - FlightDrop + 1.12f);

    private readonly Func<Camera?> _camera;
    private readonly Func<SceneObject?> _canvas;
    private readonly List<Tween> _moves = new();
    private Callback? _complete;
    private int _flight;

    /// <param name="camera">The dive camera, read when the flight starts.</param>
    /// <param name="canvas">The HUD canvas shown at the end of the flight.</param>
    private readonly Func<GameContext> _services;

    public CameraFlight(Func<Camera?> camera, Func<SceneObject?> canvas, Func<GameContext> services)
    {
        _services = services;
        _camera = camera;
        _canvas = canvas;
    }

    /// <summary>The camera is on its way down.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>The end of loading: the dive's music and the flight down.</summary>
    public void Start()
    {
        _services().Audio?.Play(MusicType.InGame);
        MoveCamera(ScaleCamera);
    }

    public void MoveCamera(Callback? complete)
    {
        var camera = _camera();
        if (camera is null)
        {
            complete?.Invoke();
            _canvas()?.SetActive(true);
            return;
        }

        var holder = camera.SceneObject;
        camera.OrthographicSize = FlightStartSize;
        holder.Position = FlightStart;
        var target = new Vector2(FlightStart.X, FlightStart.Y - FlightDrop);
        IsFlying = true;
        _complete = complete;
        int flight = ++_flight;
        DiveTimer.After(1.1f, () =>
        {
            if (flight != _flight)
            {
                return;
            }

            _moves.Add(Tweens.Float(9f, 14f, 2f, v => camera.OrthographicSize = v / 10f).SetLink(holder));
            _moves.Add(Tweens.MoveY(holder, target.Y, 2f).SetEase(Ease.OutSine).OnComplete(() =>
            {
                RunComplete();
                _moves.Add(Tweens.MoveX(holder, FishingView.X, 1f).SetEase(Ease.OutSine));
                _moves.Add(Tweens.MoveY(holder, FishingView.Y, 1f).SetEase(Ease.InSine).OnComplete(Land));
            }));
        });
    }

    /// <summary>One frame of the keys: a skip press during the flight lands it (and says so).</summary>
    public bool Tick(Pawfathom.Platform.Input.InputState input)
    {
        if (IsFlying && SkipPress.IsDown(input))
        {
            Finish();
            return true;
        }

        return false;
    }

    /// <summary>The camera at the fishing view with its fishing size, the HUD up: where waiting out the flight ends.</summary>
    public void Finish()
    {
        if (!IsFlying)
        {
            return;
        }

        _flight++;
        // What follows the drop (the view opening out) starts now, and everything lands at its end.
        RunComplete();
        foreach (var move in _moves)
        {
            move.Kill();
        }

        if (_camera() is { } camera)
        {
            camera.SceneObject.Position = FishingView;
            camera.OrthographicSize = FishingSize;
        }

        Land();
    }

    private void RunComplete()
    {
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
    }

    private void Land()
    {
        IsFlying = false;
        _moves.Clear();
        _canvas()?.SetActive(true);
    }

    /// <summary>The fishing view's size: 5 on the design screen.</summary>
    private static float FishingSize => MathF.Round(GameConfig.CurrentRatio * 5f);

    /// <summary>Opens the view out to the fishing size (5 on the design screen).</summary>
    public void ScaleCamera()
    {
        var camera = _camera();
        if (camera is null)
        {
            return;
        }

        _moves.Add(Tweens.Float(1.4f, FishingSize, 1f, v => camera.OrthographicSize = v).SetLink(camera.SceneObject));
    }
}
