using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive;

/// <summary>
/// Puts the selected island's sea behind the dive when the loading ends, unless the display has
/// already taken it from its pool while dressing the scene.
/// </summary>
public sealed class DiveBackdrop : Behaviour
{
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
        var id = PoolOf(GameControl.Instance?.CurrentIsland ?? 0);
        if (pools is null || id is not { } pool || BGLevelInGame is not null)
        {
            return;
        }

        if (pools.GetPool(pool)?.CheckPoolObjectActive() == true)
        {
            return;
        }

        BGLevelInGame = pools.GetPooledObject(pool);
        BGLevelInGame?.SetActive(true);
    }
}
