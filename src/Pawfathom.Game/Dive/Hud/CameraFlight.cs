using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Tweening;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// The camera's flight from the boat at the surface down to the fishing view, with the dive's
/// music; the HUD canvas comes up when the camera has settled.
/// </summary>
public sealed class CameraFlight
{
    public static readonly Vector2 FlightStart = new(-6.49f, 3.77f);
    public const float FlightDrop = 4.89f;
    public const float FlightStartSize = 0.9f;

    /// <summary>Seconds from the end of loading until the HUD shows (the flight's whole length).</summary>
    public const float FlightLength = 1.1f + 2f + 1f;

    private readonly Func<Camera?> _camera;
    private readonly Func<SceneObject?> _canvas;

    /// <param name="camera">The dive camera, read when the flight starts.</param>
    /// <param name="canvas">The HUD canvas shown at the end of the flight.</param>
    public CameraFlight(Func<Camera?> camera, Func<SceneObject?> canvas)
    {
        _camera = camera;
        _canvas = canvas;
    }

    /// <summary>The end of loading: the dive's music and the flight down.</summary>
    public void Start()
    {
        AudioManager.Instance?.Play(MusicType.InGame);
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
        DiveTimer.After(1.1f, () =>
        {
            Tweens.Float(9f, 14f, 2f, v => camera.OrthographicSize = v / 10f).SetLink(holder);
            Tweens.MoveY(holder, target.Y, 2f).SetEase(Ease.OutSine).OnComplete(() =>
            {
                complete?.Invoke();
                Tweens.MoveX(holder, target.X + 6.49f, 1f).SetEase(Ease.OutSine);
                Tweens.MoveY(holder, target.Y + 1.12f, 1f).SetEase(Ease.InSine).OnComplete(() => _canvas()?.SetActive(true));
            });
        });
    }

    /// <summary>Opens the view out to the fishing size (5 on the design screen).</summary>
    public void ScaleCamera()
    {
        var camera = _camera();
        if (camera is null)
        {
            return;
        }

        float ratio = GameConfig.CurrentRatio;
        float size = MathF.Round(ratio * 5f);
        Tweens.Float(1.4f, size, 1f, v => camera.OrthographicSize = v).SetLink(camera.SceneObject);
    }
}
