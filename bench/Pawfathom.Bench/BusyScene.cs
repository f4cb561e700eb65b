/*
 * Fills a scene with a camera, 400 moving fish and 12 ropes, so that every step has movement,
 * rotation and line points to update. Build attaches a private behaviour to each fish and rope,
 * and sets its speed, blinking or offset from outside. Each behaviour looks up its sibling
 * renderer in Start and then works on it in Update. Positions and speeds come from the current
 * world's random source, so that world must be the one being loaded.
 */
using System.Collections;
using System.Numerics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Bench;

/// <summary>A dive-sized crowd: fish that swim and turn, a few with timed blinking, and ropes redrawn every frame.</summary>
public static class BusyScene
{
    public const int Fish = 400;
    public const int Ropes = 12;
    public const int Sequenced = 16;

    /// <summary>
    /// The 1 is the camera, giving 1 + 400 + 12 = 413.
    /// </summary>
    public static int Objects => 1 + Fish + Ropes;

    private static readonly Sprite FishSprite = new("bench/fish", 240f, 150f);
    private static readonly Sprite RopeSprite = new("bench/rope", 96f, 24f);

    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Camera").AddComponent<Camera>().OrthographicSize = 5f;
        // Each fish draws x, y and then speed from this one sequence, so an added or reordered
        // draw changes every later fish.
        var random = World.Current.Random;
        for (int i = 0; i < Fish; i++)
        {
            var fish = new SceneObject("Fish " + i)
            {
                LocalPosition = new Vector2(random.Range(-8f, 8f), random.Range(-4.5f, 1f)),
            };
            var sprite = fish.AddComponent<SpriteRenderer>();
            sprite.Sprite = FishSprite;
            sprite.SortingOrder = i % 7;
            var swim = fish.AddComponent<Swimmer>();
            swim.Speed = random.Range(0.5f, 2f);
            swim.Blinks = i < Sequenced;
        }

        for (int i = 0; i < Ropes; i++)
        {
            var rope = new SceneObject("Rope " + i);
            var line = rope.AddComponent<LineRenderer>();
            line.Sprite = RopeSprite;
            line.TileLength = 0.5f;
            line.SetPositionCount(24);
            rope.AddComponent<Swayer>().Offset = i * 0.4f;
        }
    }

    private sealed class Swimmer : Behaviour
    {
        private SpriteRenderer? _sprite;
        private float _direction = 1f;
        /// <summary>
        /// One wait object serves every pass of the sequence, so blinking creates no new one per
        /// yield.
        /// </summary>
        private readonly WaitSeconds _wait = new(0.5f);

        public float Speed { get; set; }

        /// <summary>
        /// Read once in Start, so a later change neither starts nor stops the blinking.
        /// </summary>
        public bool Blinks { get; set; }

        protected override void Start()
        {
            _sprite = SceneObject.GetComponent<SpriteRenderer>();
            if (Blinks)
            {
                StartSequence(Blink());
            }
        }

        protected override void Update()
        {
            var position = SceneObject.LocalPosition;
            position.X += _direction * Speed * World.Time.DeltaTime;
            // The fish may overshoot by one step before it turns. At speed 2 and 1/60 s it goes
            // from 7.99 to about 8.02, flips, and an equal step brings it back inside.
            if (position.X > 8f || position.X < -8f)
            {
                _direction = -_direction;
            }

            SceneObject.LocalPosition = position;
            SceneObject.LocalRotation = MathF.Sin(World.Time.Time * Speed) * 5f;
            if (_sprite is not null)
            {
                _sprite.FlipX = _direction < 0f;
            }
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                if (_sprite is not null)
                {
                    _sprite.Alpha = _sprite.Alpha > 0.5f ? 0.3f : 1f;
                }

                yield return _wait;
            }
        }
    }

    private sealed class Swayer : Behaviour
    {
        private LineRenderer? _line;

        public float Offset { get; set; }

        protected override void Start() => _line = SceneObject.GetComponent<LineRenderer>();

        protected override void Update()
        {
            if (_line is null)
            {
                return;
            }

            float time = World.Time.Time;
            for (int i = 0; i < _line.PositionCount; i++)
            {
                float t = i / (float)(_line.PositionCount - 1);
                // The factor t(1 - t) is zero at both ends, so they stay at height 1.5 while the
                // middle sags to about 0.5, give or take 0.1. Offset shifts the rope sideways and
                // also its phase. The division above needs at least two points.
                _line.SetPosition(i, new Vector2(-7f + 6f * t + Offset, 1.5f - 4f * t * (1f - t) * (1f + 0.1f * MathF.Sin(time + Offset))));
            }
        }
    }
}
