using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive;

/// <summary>
/// Puts the dive's island's sea behind the dive as the scene starts, before its first frame is
/// drawn, so the dive never opens on an empty backdrop; the display's dressing and the end of the
/// loading then find it already shown.
/// </summary>
public sealed class DiveBackdrop : Behaviour
{
    /// <summary>The island whose sea is shown, as the dive's setup gives it.</summary>
    public int island { get; set; }

    /// <summary>The background in use.</summary>
    public SceneObject? BGLevelInGame { get; private set; }

    /// <summary>The pool holding island <paramref name="island"/>'s background, or null for an island without one.</summary>
    public static PoolId? PoolOf(int island) => island switch
    {
        0 => PoolId.Bg1,
        1 => PoolId.Bg2,
        2 => PoolId.Bg3,
        _ => null,
    };

    /// <summary>The island's backdrop already on show, or a fresh one from its pool.</summary>
    public static SceneObject? ShownOrTake(PoolId pool)
    {
        var pools = ObjectPoolManager.Instance;
        if (pools?.GetPool(pool) is { } objects)
        {
            foreach (var shown in objects.PooledObjects)
            {
                if (shown.ActiveSelf)
                {
                    return shown;
                }
            }
        }

        return pools?.GetPooledObject(pool);
    }

    protected override void Start() => Show();

    protected override void Awake()
    {
        if (LoadingManager.HasInstance)
        {
            LoadingManager.Instance.AddCallBackEndLoading(Show);
        }
    }

    /// <summary>Takes the island's background from its pool and shows it (once).</summary>
    public void Show()
    {
        var pools = ObjectPoolManager.Instance;
        var id = PoolOf(island);
        if (pools is null || id is not { } pool || BGLevelInGame is not null)
        {
            return;
        }

        BGLevelInGame = ShownOrTake(pool);
        BGLevelInGame?.SetActive(true);
    }
}
