using System.Numerics;
using Pawfathom.Game.Data;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Flow;
using Pawfathom.Game.FishAndHooks.Fish;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Scenes.Dive;

/// <summary>
/// The fish templates "Fish_&lt;FishId&gt;": a body with its species behaviour, a kinematic body
/// and a trigger circle on the fish layer, the rig (drawn facing the way the fish swims), the
/// new-fish badge and the light-bullet glow.
/// </summary>
public static class FishTemplates
{
    public const int SortingOrder = 20;

    public static string NameOf(FishId id) => "Fish_" + id;

    public static Template For(FishId id) => new(NameOf(id), () => Build(id));

    /// <summary>The behaviour each species swims with.</summary>
    public static MoveBase AddBehaviour(SceneObject fish, FishId id) => id switch
    {
        FishId.Butterfly => fish.AddComponent<MoveButterfly>(),
        FishId.Buzzy => fish.AddComponent<MoveBuzzy>(),
        FishId.Tunadum or FishId.Speedy or FishId.Moonfish or FishId.Sunfish => fish.AddComponent<MoveTunadum>(),
        FishId.Fin => fish.AddComponent<MoveFin>(),
        FishId.Jellyfish => fish.AddComponent<MoveJellyFish>(),
        FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay => fish.AddComponent<MoveRayFish>(),
        FishId.TattoToona => fish.AddComponent<MoveTattoToona>(),
        _ => fish.AddComponent<MoveNormal>(),
    };

    /// <summary>Radius of the contact circle, by the size of the drawing.</summary>
    public static float HitRadius(FishId id) => id switch
    {
        FishId.Fin => 1.3f,
        FishId.LargeRay => 1.4f,
        FishId.Sunfish => 1.1f,
        FishId.MiddleRay => 1.0f,
        FishId.Tunadum or FishId.TattoToona or FishId.Speedy or FishId.Moonfish => 0.9f,
        FishId.SmallRay => 0.7f,
        FishId.Jellyfish => 0.5f,
        _ => 0.45f,
    };

    /// <summary>The highest the middle of the fish swims: its drawing stays under the waterline.</summary>
    public static float WaterTop(FishId id) => DiveLayout.Waterline - HitRadius(id) - 0.15f;

    private static SceneObject Build(FishId id)
    {
        var fish = new SceneObject(NameOf(id)) { Layer = DiveLayers.Fish };
        fish.AddComponent<Rigidbody2D>();
        var circle = fish.AddComponent<CircleCollider2D>();
        circle.Radius = HitRadius(id);

        var rigHolder = new SceneObject("Rig");
        rigHolder.SetParent(fish);
        PoseRig(rigHolder, id);
        var rig = rigHolder.AddComponent<SkeletonAnimation>();
        rig.SkeletonDataName = DivePictures.RigName(id);
        rig.SortingOrder = SortingOrder;

        var badge = new SceneObject("NewFish");
        badge.SetParent(fish);
        badge.LocalPosition = new Vector2(0f, HitRadius(id) + 0.3f);
        badge.LocalScale = new Vector2(0.6f, 0.6f);
        AddPicture(badge, "ui/badge", SortingOrder + 2);

        var glow = new SceneObject("FXLightBullets");
        glow.SetParent(fish);
        AddPicture(glow, "fx/impact_light", SortingOrder + 1);
        glow.SetActive(false);

        var move = AddBehaviour(fish, id);
        move.id = id;
        move._col = circle;
        move.FishRig = rig;
        move.NewFish = badge;
        move.FXLightBullets = glow;
        move.waterTop = WaterTop(id);
        if (move is MoveTattoToona eater)
        {
            eater.eatRadius = 0.6f;
            eater.dis = 1.2f;
            eater.layerMask = LayerMask.Of(DiveLayers.Fish);
        }

        return fish;
    }

    // Rigs are drawn facing +x. Fish swim along their −x axis, so the rig is mirrored; rays rise
    // along +y and are turned to face up; the jellyfish is drawn upright already.
    private static void PoseRig(SceneObject rig, FishId id)
    {
        switch (id)
        {
            case FishId.SmallRay or FishId.MiddleRay or FishId.LargeRay:
                rig.LocalRotation = 90f;
                break;
            case FishId.Jellyfish:
                break;
            default:
                rig.LocalScale = new Vector2(-1f, 1f);
                break;
        }
    }

    private static void AddPicture(SceneObject holder, string sprite, int order)
    {
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = World.Current.Assets.GetSprite(sprite);
        renderer.SortingOrder = order;
    }
}
