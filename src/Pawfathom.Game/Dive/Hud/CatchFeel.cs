using System.Globalization;
using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.Home;
using Pawfathom.Game.Toolkit;
using Pawfathom.Game.Toolkit.Effects;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>
/// Makes a landed fish feel like a catch: its price floats up from where it came aboard, a splash
/// of bubbles bursts there, the fish counter gives a pulse and a big fish jolts the camera. Its
/// floating labels are made with the display and reused in turn, and their texts are kept per
/// price, so a catch makes nothing new.
/// </summary>
public sealed class CatchFeel : Behaviour
{
    /// <summary>Seconds a price label floats.</summary>
    public const float FloatTime = 1.1f;

    /// <summary>World units a price label rises.</summary>
    public const float FloatRise = 1.4f;

    /// <summary>Seconds of the counter's pulse.</summary>
    public const float PulseTime = 0.35f;

    /// <summary>A fish with at least this much health is big enough to jolt the camera.</summary>
    public const int BigFishHealth = 30;

    /// <summary>Seconds a big fish's jolt of the camera lasts.</summary>
    public const float JoltTime = 0.18f;

    private const int KeptPrices = 1024;
    private static readonly string?[] PriceTexts = new string?[KeptPrices];

    // Authored
    public Text?[] floats = Array.Empty<Text?>();
    public ParticleEmitter? bubbles;
    public SceneObject? counter;

    /// <summary>The display this show belongs to: it celebrates the landings of the display's round.</summary>
    public GamePlayUIManage? hud;

    private GameContext? _services;

    // The display's services; a show built without a display (a bench) takes the world's.
    private GameContext Services => hud?.Context ?? (_services ??= GameContext.FromWorld());

    private readonly Action<MoveBase> _landed;
    private WorldPin?[] _pins = Array.Empty<WorldPin?>();
    private float[] _age = Array.Empty<float>();
    private Vector2[] _from = Array.Empty<Vector2>();
    private int _next;
    private float _pulse = -1f;
    private float _sinceJolt = JoltTime;
    private AISpawners? _listening;

    public CatchFeel() => _landed = Landed;

    /// <summary>How many catches have been celebrated in this dive.</summary>
    public int Celebrated { get; private set; }

    /// <summary>The label text for a price: 12 gives "+12".</summary>
    public static string PriceText(int price)
    {
        if (price < 0 || price >= KeptPrices)
        {
            return "+" + price.ToString(CultureInfo.InvariantCulture);
        }

        return PriceTexts[price] ??= "+" + price.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start() => Prepare();

    // The labels are handed over after the behaviour is made; their pins and clocks are set up once.
    private void Prepare()
    {
        if (_pins.Length == floats.Length)
        {
            return;
        }

        _pins = new WorldPin?[floats.Length];
        _age = new float[floats.Length];
        _from = new Vector2[floats.Length];
        for (int i = 0; i < floats.Length; i++)
        {
            _pins[i] = floats[i]?.SceneObject.GetComponent<WorldPin>();
            _age[i] = -1f;
            floats[i]?.SceneObject.SetActive(false);
        }

        // The prices of every fish, made before the dive so a first catch makes no string.
        if (Services.Control is { } control)
        {
            foreach (var fish in control.inputFish.Fishes)
            {
                PriceText(fish.Price);
            }
        }
    }

    protected override void OnEnable() => Listen(hud?.Round);

    protected override void OnDisable() => Listen(null);

    protected override void Update()
    {
        // The display may join its round after this show woke.
        if (!ReferenceEquals(_listening, hud?.Round))
        {
            Listen(hud?.Round);
        }

        float dt = Time.DeltaTime;
        _sinceJolt += dt;
        for (int i = 0; i < floats.Length; i++)
        {
            if (_age[i] >= 0f)
            {
                Float(i, dt);
            }
        }

        if (_pulse >= 0f && counter is not null)
        {
            _pulse += dt;
            float t = Math.Min(_pulse / PulseTime, 1f);
            float s = 1f + 0.3f * MathF.Sin(t * MathF.PI);
            counter.LocalScale = new Vector2(s, s);
            if (t >= 1f)
            {
                _pulse = -1f;
            }
        }
    }

    /// <summary>A fish came aboard at its position: label, bubbles, pulse and, for a big one, a jolt.</summary>
    public void Landed(MoveBase fish)
    {
        Prepare();
        Celebrated++;
        var at = fish.SceneObject.Position;
        var info = Services.Control is { } control && (int)fish.id < control.inputFish.Fishes.Count ? control.GetInfoFish(fish.id) : null;
        if (floats.Length > 0 && floats[_next] is { } label)
        {
            label.Value = PriceText(info?.Price ?? 0);
            _from[_next] = at + new Vector2(0f, 0.5f);
            _age[_next] = 0f;
            label.SceneObject.SetActive(true);
            Float(_next, 0f);
            _next = (_next + 1) % floats.Length;
        }

        if (bubbles is not null)
        {
            bubbles.SceneObject.Position = at;
            bubbles.Play();
        }

        // The counter's bounce is a flash the player may switch off.
        _pulse = Comfort.Of(World).Flashes ? 0f : -1f;
        // One jolt at a time: a fan of hooks landing big fish together shakes the camera once.
        if (info is { Health: >= BigFishHealth } && _sinceJolt >= JoltTime && hud?.Shooter?.cameraShake is { } shake)
        {
            _sinceJolt = 0f;
            RunSequence(shake.Shake(JoltTime, 0.14f));
        }
    }

    // One step of a floating label: it pops in, rises easing out and fades over its last part.
    private void Float(int i, float dt)
    {
        var label = floats[i];
        _age[i] += dt;
        float t = _age[i] / FloatTime;
        if (label is null || t >= 1f)
        {
            _age[i] = -1f;
            label?.SceneObject.SetActive(false);
            return;
        }

        float rise = 1f - (1f - t) * (1f - t);
        if (_pins[i] is { } pin)
        {
            pin.WorldPosition = _from[i] + new Vector2(0f, FloatRise * rise);
            pin.Place();
        }

        float pop = t < 0.15f ? 1.35f - t / 0.15f * 0.35f : 1f;
        label.SceneObject.LocalScale = new Vector2(pop, pop);
        label.Color = label.Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
    }

    private void Listen(AISpawners? spawners)
    {
        if (_listening is not null)
        {
            _listening.FishLanded -= _landed;
        }

        _listening = spawners;
        if (spawners is not null)
        {
            spawners.FishLanded += _landed;
        }
    }
}
