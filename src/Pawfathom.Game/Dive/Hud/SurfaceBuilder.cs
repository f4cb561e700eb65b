/*
 * Puts together the scene objects that AnimControl moves at the end of a dive and hands it the
 * references. Cat and water hang under the boat, so the one tween on the boat carries all three.
 * AnimControl later takes the cat's rig and the boat's look from the game's services. Its btnHome
 * stays unset here, so showing the way home does nothing until a caller assigns it.
 */
using System.Numerics;
using Pawfathom.Game.Dive;
using Pawfathom.Game.Dive.Results;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Game.Dive.Hud;

/// <summary>The sunny surface behind the result board, with the boat that sails in carrying the cat.</summary>
public static class SurfaceBuilder
{
    /// <summary>
    /// Where the glide ends, not where it begins: AnimControl first moves the boat SailDistance to
    /// the left, so X runs from -6.3 to -4.8 under an unshifted parent.
    /// </summary>
    public static readonly Vector2 BoatPlace = new(-4.8f, -1.9f);

    public static AnimControl Build(SceneObject parent, IDiveHud? hud = null)
    {
        var surface = new SceneObject("Surface");
        surface.SetParent(parent);
        var anim = surface.AddComponent<AnimControl>();
        anim.hud = hud;

        Sprite(surface, "Sea", "places/map_sea", Vector2.Zero, Vector2.One, -60);
        Sprite(surface, "Cloud1", "places/cloud_1", new Vector2(-6.5f, 3.6f), new Vector2(1.4f, 1.4f), -50);
        Sprite(surface, "Cloud2", "places/cloud_2", new Vector2(-1.5f, 4.1f), new Vector2(1.1f, 1.1f), -50);

        var boatObject = new SceneObject("Boat");
        boatObject.SetParent(surface);
        boatObject.LocalPosition = BoatPlace;
        boatObject.LocalScale = new Vector2(1.3f, 1.3f);
        var boat = boatObject.AddComponent<SkeletonAnimation>();
        boat.SkeletonDataName = "boat";
        boat.SortingOrder = 10;
        anim.boat = boat;
        anim.boatTransform = boatObject;

        var cats = new SceneObject("Cats");
        cats.SetParent(boatObject);
        cats.LocalPosition = new Vector2(0.2f, 0.55f);
        var cat = cats.AddComponent<SkeletonAnimation>();
        // One below the boat's 10, so the hull is drawn over the cat. No rig name is set because
        // AnimControl's Awake takes it from the dive's setup.
        cat.SortingOrder = 9;
        anim.cat = cat;
        anim.cats = cats;

        var water = new SceneObject("FxWater");
        water.SetParent(boatObject);
        water.LocalPosition = new Vector2(-1.7f, -0.35f);
        var splash = water.AddComponent<ParticleEmitter>();
        splash.Sprite = UiFactory.Sprite("fx/bubble");
        splash.Looping = true;
        // With lives of 0.5 to 1.1 seconds, 26 a second keeps about 21 bubbles in the air.
        splash.RatePerSecond = 26f;
        splash.LifetimeMin = 0.5f;
        splash.LifetimeMax = 1.1f;
        splash.SpeedMin = 0.6f;
        splash.SpeedMax = 1.6f;
        splash.Direction = 160f;
        splash.Spread = 50f;
        splash.EmitRadius = 0.25f;
        splash.Gravity = new Vector2(0f, -2.2f);
        splash.StartSize = 0.22f;
        splash.EndSize = 0.05f;
        splash.StartColor = new Color(1f, 1f, 1f, 0.9f);
        splash.EndColor = new Color(0.8f, 0.95f, 1f, 0f);
        splash.SortingOrder = 12;
        // AnimControl switches this object off when enabled and on again in StartAnim.
        anim.fxWater = water;
        return anim;
    }

    private static void Sprite(SceneObject parent, string name, string picture, Vector2 position, Vector2 scale, int order)
    {
        var node = new SceneObject(name);
        node.SetParent(parent);
        node.LocalPosition = position;
        node.LocalScale = scale;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = UiFactory.Sprite(picture);
        renderer.SortingOrder = order;
    }
}
