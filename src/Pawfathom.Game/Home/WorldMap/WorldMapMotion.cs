using System.Numerics;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Home.WorldMap;

/// <summary>
/// Keeps the chart alive while it is shown: the islands ride the swell a little out of step with
/// each other, their markers bob above them and the ring of the chosen island breathes.
/// </summary>
public sealed class WorldMapMotion : Behaviour
{
    // Authored
    public List<RectTransform> islands = new();
    public List<RectTransform> pins = new();
    public List<RectTransform> rings = new();

    /// <summary>Height of an island's swell and of a marker's bob, in design pixels.</summary>
    public float swell = 5f;
    public float bob = 10f;

    private readonly List<Vector2> _islandRest = new();
    private readonly List<Vector2> _pinRest = new();
    private float _clock;

    protected override void Start()
    {
        foreach (var island in islands)
        {
            _islandRest.Add(island.AnchoredPosition);
        }

        foreach (var pin in pins)
        {
            _pinRest.Add(pin.AnchoredPosition);
        }
    }

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        for (int i = 0; i < islands.Count && i < _islandRest.Count; i++)
        {
            float y = MathF.Sin(_clock * 1.3f + i * 2.1f) * swell;
            islands[i].AnchoredPosition = _islandRest[i] + new Vector2(0f, y);
        }

        for (int i = 0; i < pins.Count && i < _pinRest.Count; i++)
        {
            float y = MathF.Abs(MathF.Sin(_clock * 2.4f + i * 1.7f)) * bob;
            pins[i].AnchoredPosition = _pinRest[i] + new Vector2(0f, y);
        }

        float breath = Comfort.Of(World).Flashes ? 1f + MathF.Sin(_clock * 3f) * 0.04f : 1f;
        foreach (var ring in rings)
        {
            ring.SceneObject.LocalScale = new Vector2(breath, breath);
        }
    }
}
