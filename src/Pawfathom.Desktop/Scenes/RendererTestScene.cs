/*
 * Builds a fixed set of objects in code, with no input but the sprites and rigs it names.
 * SceneLauncher and SceneCatalog register Build under Name, and it runs once to lay everything
 * out; the movement comes from the components it attaches. TestFillBar and TestCaption add their
 * own draw commands, while the other objects use the platform's renderers.
 */
using System.Numerics;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Desktop.Scenes;

/// <summary>
/// A small scene that shows every kind of drawing the renderer does: a picture backdrop, a
/// swimming fish, rigs playing their animations, a sagging rope, a filling bar and text in both
/// languages.
/// </summary>
public static class RendererTestScene
{
    /// <summary>
    /// SceneLauncher compares the --scene value with this name and, on a match, loads the scene
    /// directly without beginning a launch scenario.
    /// </summary>
    public const string Name = "test";

    public static void Build(Scene scene)
    {
        // The argument is unused; the assets come from World.Current, so a current world must
        // exist before this runs.
        _ = scene;
        var world = World.Current;
        var assets = world.Assets;

        var cameraObject = new SceneObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        camera.Background = new Color(0.05f, 0.2f, 0.35f);

        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = assets.GetSprite("test/backdrop");
        backdrop.SortingLayer = -10;

        var rope = new SceneObject("Rope");
        var line = rope.AddComponent<LineRenderer>();
        line.Sprite = assets.GetSprite("test/rope");
        line.TileLength = 0.5f;
        line.StartWidth = 0.16f;
        line.EndWidth = 0.1f;
        // Orders are spaced so that no two objects tie: rope 5, fish 10, clownfish 11, cat 12,
        // then 20 in TestFillBar and 30 in TestCaption.
        line.SortingOrder = 5;
        var sway = rope.AddComponent<TestRopeSway>();
        sway.From = new Vector2(-7.6f, 1.9f);
        sway.To = new Vector2(-1.6f, 0.9f);
        sway.Sag = 1.6f;

        var fish = new SceneObject("Fish");
        fish.LocalPosition = new Vector2(2.5f, -0.9f);
        var fishSprite = fish.AddComponent<SpriteRenderer>();
        fishSprite.Sprite = assets.GetSprite("test/fish");
        fishSprite.SortingOrder = 10;
        fish.AddComponent<TestFishSwim>();

        // A rig playing: the cat treading water with its gun, and a clownfish swimming past.
        var cat = new SceneObject("Cat");
        cat.LocalPosition = new Vector2(-6.2f, -1.4f);
        var catRig = cat.AddComponent<SkeletonAnimation>();
        catRig.SkeletonDataName = "cat_Default";
        catRig.InitialSkinName = "Default";
        catRig.SortingOrder = 12;
        cat.AddComponent<TestRigLoop>().Animation = "idle-water";

        var nemo = new SceneObject("Nemo");
        nemo.LocalPosition = new Vector2(5.4f, 0.4f);
        var nemoRig = nemo.AddComponent<SkeletonAnimation>();
        nemoRig.SkeletonDataName = "fish_Nemo";
        nemoRig.SortingOrder = 11;
        nemo.AddComponent<TestRigLoop>().Animation = "swim";

        var bar = new SceneObject("Loading Bar");
        bar.LocalPosition = new Vector2(0f, -3.7f);
        // TestFillBar skips any of the three parts whose sprite is null, and moves the amount by
        // itself, so only the pictures are set here.
        var fill = bar.AddComponent<TestFillBar>();
        fill.Back = assets.GetSprite("test/bar-back");
        fill.Fill = assets.GetSprite("test/bar-fill");
        fill.Dial = assets.GetSprite("test/dial");

        var caption = new SceneObject("Caption");
        // No position is set, because TestCaption carries the offset of each line itself.
        caption.AddComponent<TestCaption>();
    }
}
