using System.Numerics;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.UI;

namespace Pawfathom.Game.Toolkit.Effects;

/// <summary>
/// Plays the bursts of coins and fish bones that fly from where a reward was earned into the
/// counter bar. Bursts are pooled per kind and the pools grow when every burst is busy.
/// </summary>
public sealed class CollectionEffectManger : Singleton<CollectionEffectManger>
{
    // Authored
    /// <summary>Base flight time of one icon, in seconds.</summary>
    public float speed = 1f;

    /// <summary>How far the icons spring out before flying in, in world units.</summary>
    public float range = 2f;

    /// <summary>Spread of the spring-out directions, in degrees either side.</summary>
    public float rotate = 45f;

    public Template? effectCoin;
    public Template? effectFishBone;

    public readonly List<CollectionEffect> listEffectCoin = new();
    public readonly List<CollectionEffect> listEffectFishBone = new();

    private SceneObject? _coinParent;
    private SceneObject? _fishBoneParent;
    private CollectionEffect? _collectionEffect;

    /// <summary>The burst started last.</summary>
    public CollectionEffect? LastEffect => _collectionEffect;

    protected override void Start() => MakeHolders();

    /// <param name="springWay">Which way the coins spring out before they fly; by default away from the target.</param>
    public void PlayEffectCoin(Vector2 origin, Vector2 target, Callback? callbackStep, Callback? complete, int count, float scale, Vector2? springWay = null)
    {
        MakeHolders();
        Play(GetEffect(listEffectCoin, effectCoin, _coinParent!), origin, target, callbackStep, complete, count, scale, springWay);
    }

    public void PlayEffectFishBone(Vector2 origin, Vector2 target, Callback? callbackStep, Callback? complete, int count, float scale)
    {
        MakeHolders();
        Play(GetEffect(listEffectFishBone, effectFishBone, _fishBoneParent!), origin, target, callbackStep, complete, count, scale);
    }

    /// <summary>The spring-out point of each of <paramref name="n"/> icons: fanned away from the target, or towards <paramref name="way"/>.</summary>
    public List<Vector2> GetBetween(Vector2 origin, Vector2 target, int n, Vector2? way = null)
    {
        var away = way ?? origin - target;
        var d = away.LengthSquared() > 0f ? Vector2.Normalize(away) * range : new Vector2(0f, range);
        var points = new List<Vector2>(n);
        for (int i = 0; i < n; i++)
        {
            points.Add(origin + MyMathf.RotateVector2(d, World.Random.Range(-rotate, rotate)));
        }

        return points;
    }

    private void Play(CollectionEffect? effect, Vector2 origin, Vector2 target, Callback? step, Callback? complete, int count, float scale, Vector2? springWay = null)
    {
        if (effect is null)
        {
            // Nothing to show: the reward is already credited, so only the counter needs to catch up.
            complete?.Invoke();
            return;
        }

        _collectionEffect = effect;
        effect.ShowEffect(origin, target, GetBetween(origin, target, effect.IconCount, springWay), step, complete, count, scale);
    }

    private CollectionEffect? GetEffect(List<CollectionEffect> pool, Template? template, SceneObject holder)
    {
        foreach (var effect in pool)
        {
            if (!effect.IsActive && IsAlive(effect))
            {
                return effect;
            }
        }

        if (template is null)
        {
            return null;
        }

        var made = template.Instantiate(holder);
        var created = made.GetComponent<CollectionEffect>();
        if (created is null)
        {
            return null;
        }

        made.Name = "Effect " + created.name;
        created.collectionEffectManger = this;
        pool.Add(created);
        return created;
    }

    private void MakeHolders()
    {
        _coinParent ??= MakeHolder("Coins");
        _fishBoneParent ??= MakeHolder("Fish Bones");
    }

    private SceneObject MakeHolder(string holderName)
    {
        return World.Build(() =>
        {
            var holder = new SceneObject(holderName);
            holder.SetParent(SceneObject);
            holder.AddComponent<RectTransform>().Stretch();
            return holder;
        });
    }
}
