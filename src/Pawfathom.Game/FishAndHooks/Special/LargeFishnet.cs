using System.Numerics;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Game.FishAndHooks.Hooks;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;

namespace Pawfathom.Game.FishAndHooks.Special;

/// <summary>
/// The big net booster: thrown straight out, it opens as it flies and scoops up every fish it
/// touches, whatever its health, then is hauled in to the boat where its catch counts. It moves
/// in the physics step.
/// </summary>
public sealed class LargeFishnet : Behaviour, IProjectile
{
    /// <summary>Anchors made with the net: as many fish as the fullest wave has in the water at once (10), so no throw makes one mid-dive.</summary>
    public const int ReadyAnchors = 10;

    private readonly List<MoveBase> _order = new(ReadyAnchors);
    private readonly List<SceneObject> _anchors = new(ReadyAnchors);

    // The round the net fishes for; its catch counts there.
    private IFishingRound? _round;

    public Vector2 TransformTarget { get; set; }

    public Vector2 CatPlayer { get; } = new(-7.2f, -1.6f);

    /// <summary>Where the net is hauled in.</summary>
    public Vector2 Pointend { get; } = new(-7.6f, -1.5f);

    public CircleCollider2D? Col { get; set; }

    public float speed { get; set; }

    public float damage { get; set; }

    public bool File { get; set; }

    /// <summary>How far the net is thrown.</summary>
    public float MoneoLength { get; set; } = 9f;

    private State _state;

    public State FlightState => _state;

    /// <summary>The net's picture and the parent of the anchors its fish hang on.</summary>
    public SceneObject? PoinFishNet { get; set; }

    /// <summary>The fish held and the anchor each hangs on.</summary>
    public Dictionary<MoveBase, SceneObject> childs { get; } = new(ReadyAnchors);

    public void SetData(float lenght) => MoneoLength = lenght;

    public void Arm(IHookShooter? shooter, IFishingRound? round) => _round = round;

    protected override void Awake()
    {
        if (PoinFishNet is null)
        {
            return;
        }

        MakeAnchors(PoinFishNet, ReadyAnchors);
    }

    protected override void OnEnable()
    {
        _state = State.Fire;
        speed = 5f;
        damage = 100f;
        if (Col is { Enabled: false })
        {
            Col.Enabled = true;
        }

        childs.Clear();
        _order.Clear();
        if (PoinFishNet is not null)
        {
            // The anchors of the previous throw are put away; the net keeps them for its next catch.
            foreach (var anchor in _anchors)
            {
                anchor.SetActive(false);
            }

            PoinFishNet.LocalScale = Vector2.One;
        }
    }

    protected override void FixedUpdate()
    {
        float h = Time.FixedDeltaTime;
        switch (_state)
        {
            case State.Fire:
                Throw(h);
                break;
            case State.Back:
                Haul(h);
                break;
        }
    }

    private void Throw(float h)
    {
        SceneObject.Position = HookRules.LerpToward(SceneObject.Position, TransformTarget, speed, h);
        float d = Vector2.Distance(SceneObject.Position, CatPlayer);
        SetNetScale(d * 0.125f);
        PlaceHeldFish();
        if (Col is not null)
        {
            Col.Radius = d / 6f;
        }

        if (Vector2.Distance(SceneObject.Position, TransformTarget) <= HookRules.ArriveDistance)
        {
            speed = 20f;
            _state = State.Back;
            if (Col is not null)
            {
                Col.Enabled = false;
            }
        }
    }

    private void Haul(float h)
    {
        if (speed < 100f)
        {
            speed += 30f * h;
        }

        SetNetScale(Vector2.Distance(SceneObject.Position, CatPlayer) / 13f);
        SceneObject.Position = Mathf.MoveTowards(SceneObject.Position, Pointend, speed * h);
        if (SceneObject.Position != Pointend)
        {
            PlaceHeldFish();
            return;
        }

        SceneObject.SetActive(false);
        var round = _round;
        foreach (var fish in _order)
        {
            round?.RemoveFish(fish);
            fish.SceneObject.SetActive(false);
            round?.LeftWater(fish.SceneObject);
        }

        childs.Clear();
        _order.Clear();
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (_state != State.Fire || PoinFishNet is null)
        {
            return;
        }

        var fish = other.SceneObject.GetComponentInParent<MoveBase>();
        if (fish is null || childs.ContainsKey(fish))
        {
            return;
        }

        fish.OnHealthNet(100);
        var anchor = NextAnchor(PoinFishNet);
        anchor.Position = fish.SceneObject.Position;
        childs[fish] = anchor;
        _order.Add(fish);
    }

    /// <summary>
    /// The anchor of the next fish caught in this throw, named by its place in the catch ("1", "2"...).
    /// Anchors are kept from throw to throw, and a few are made with the net, so a catch makes none.
    /// </summary>
    private SceneObject NextAnchor(SceneObject net)
    {
        int index = _order.Count;
        MakeAnchors(net, index + 1);
        var anchor = _anchors[index];
        anchor.SetActive(true);
        return anchor;
    }

    private void MakeAnchors(SceneObject net, int count)
    {
        while (_anchors.Count < count)
        {
            var made = new SceneObject((_anchors.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            made.SetParent(net);
            made.SetActive(false);
            _anchors.Add(made);
        }
    }

    private void SetNetScale(float s)
    {
        if (PoinFishNet is not null)
        {
            PoinFishNet.LocalScale = new Vector2(s, s);
        }
    }

    private void PlaceHeldFish()
    {
        foreach (var fish in _order)
        {
            if (childs.TryGetValue(fish, out var anchor) && !anchor.IsDestroyed)
            {
                fish.SceneObject.Position = anchor.Position;
            }
        }
    }
}
