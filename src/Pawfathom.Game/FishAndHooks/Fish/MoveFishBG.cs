using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.FishAndHooks.Fish;

/// <summary>
/// A fish or jellyfish of the background: fish cross the sea sideways and come back at a new
/// place, jellies drift up and start again from below. Nothing touches them.
/// </summary>
public sealed class MoveFishBG : Behaviour
{
    public const float TurnBackX = 12f;
    public const float SurfaceY = 7f;
    public const float JellyRise = 0.5f;

    public Rigidbody2D? m_rb { get; set; }

    public FishBG id { get; set; }

    public bool m_moveLeftOnStart { get; set; }

    public float xSpeed { get; set; }

    public Vector2 TranformCenter { get; } = Vector2.Zero;

    /// <summary>The round whose sea this swimmer crosses; it gives the places to come back in.</summary>
    public IFishingRound? Round { get; set; }

    /// <summary>Where a rising jelly starts again from below: under the waterline, set by the dive scene.</summary>
    public float waterTop { get; set; } = SurfaceY;

    protected override void OnEnable()
    {
        m_rb = SceneObject.GetComponent<Rigidbody2D>();
        m_moveLeftOnStart = SceneObject.Position.X > 0f;
    }

    protected override void Start()
    {
        xSpeed = Rng.Range(0.5f, 2f);
        m_moveLeftOnStart = SceneObject.Position.X > 0f;
    }

    protected override void Update()
    {
        if (id == FishBG.Jelly)
        {
            UpdateJelly();
        }
        else
        {
            UpdateFish();
        }
    }

    private void UpdateFish()
    {
        var round = Round;
        if (MathF.Abs(SceneObject.Position.X - TranformCenter.X) >= TurnBackX && round is not null)
        {
            Place(round.RandomPosBG());
            m_moveLeftOnStart = SceneObject.Position.X > 0f;
        }

        SetVelocity(new Vector2(m_moveLeftOnStart ? -xSpeed : xSpeed, 0f));
        var s = SceneObject.LocalScale;
        if (m_moveLeftOnStart != s.X < 0f)
        {
            SceneObject.LocalScale = new Vector2(-s.X, s.Y);
        }
    }

    private void UpdateJelly()
    {
        var round = Round;
        if (SceneObject.Position.Y >= MathF.Min(SurfaceY, waterTop) && round is not null)
        {
            Place(round.RandomPosVertical());
        }

        SetVelocity(new Vector2(0f, JellyRise));
    }

    private void Place(Vector2 position)
    {
        if (m_rb is not null)
        {
            m_rb.Position = position;
        }
        else
        {
            SceneObject.Position = position;
        }
    }

    private void SetVelocity(Vector2 velocity)
    {
        if (m_rb is not null)
        {
            m_rb.Velocity = velocity;
        }
    }
}
