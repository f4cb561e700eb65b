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
/// The fish templates "Fish_&lt;FishId&gt;", one per record of the species file: a body with the
/// behaviour of its way of swimming, a kinematic body and a trigger circle of its hit radius on
/// the fish layer, its shock penalty, the rig (posed for its way of swimming), the new-fish badge
/// and the light-bullet glow.
/// </summary>
public static class FishTemplates
{
    public const int SortingOrder = 20;

    public static string NameOf(FishId id) => InputSpecies.TemplateOf(id);

    public static Template For(SpeciesData species) => new(NameOf(species.id), () => Build(species));

    /// <summary>The behaviour of each way of swimming.</summary>
    public static MoveBase AddBehaviour(SceneObject fish, SwimKind swims) => swims switch
    {
        SwimKind.Butterfly => fish.AddComponent<MoveButterfly>(),
        SwimKind.Buzzy => fish.AddComponent<MoveBuzzy>(),
        SwimKind.Tunadum => fish.AddComponent<MoveTunadum>(),
        SwimKind.Fin => fish.AddComponent<MoveFin>(),
        SwimKind.Jellyfish => fish.AddComponent<MoveJellyFish>(),
        SwimKind.Ray => fish.AddComponent<MoveRayFish>(),
        SwimKind.TattoToona => fish.AddComponent<MoveTattoToona>(),
        _ => fish.AddComponent<MoveNormal>(),
    };

    /// <summary>The highest the middle of the fish swims: its drawing stays under the waterline.</summary>
    public static float WaterTop(SpeciesData species) => DiveLayout.Waterline - species.HitRadius - 0.15f;

    private static SceneObject Build(SpeciesData species)
    {
        var id = species.id;
        var fish = new SceneObject(NameOf(id)) { Layer = DiveLayers.Fish };
        fish.AddComponent<Rigidbody2D>();
        var circle = fish.AddComponent<CircleCollider2D>();
        circle.Radius = species.HitRadius;

        var rigHolder = new SceneObject("Rig");
        rigHolder.SetParent(fish);
        PoseRig(rigHolder, species.Swims);
        var rig = rigHolder.AddComponent<SkeletonAnimation>();
        rig.SkeletonDataName = DivePictures.RigName(id);
        rig.SortingOrder = SortingOrder;

        var badge = new SceneObject("NewFish");
        badge.SetParent(fish);
        badge.LocalPosition = new Vector2(0f, species.HitRadius + 0.3f);
        badge.LocalScale = new Vector2(0.6f, 0.6f);
        AddPicture(badge, "ui/badge", SortingOrder + 2);

        var glow = new SceneObject("FXLightBullets");
        glow.SetParent(fish);
        AddPicture(glow, "fx/impact_light", SortingOrder + 1);
        glow.SetActive(false);

        var move = AddBehaviour(fish, species.Swims);
        move.id = id;
        move.shockPenalty = species.ShockPenalty;
        move._col = circle;
        move.FishRig = rig;
        move.NewFish = badge;
        move.FXLightBullets = glow;
        move.waterTop = WaterTop(species);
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
    private static void PoseRig(SceneObject rig, SwimKind swims)
    {
        switch (swims)
        {
            case SwimKind.Ray:
                rig.LocalRotation = 90f;
                break;
            case SwimKind.Jellyfish:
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
