/*
 * Supplies rigs as JSON text and parses them into SkeletonData for the animation tests. Cat covers
 * bones, slots, two skins and five animations, while OneChannel builds a minimal rig around the
 * keys a test passes in; it has no slots or skins, and its asset source is null. Tests rely on
 * exact values here: "die" states no duration and has its last key at 0.5, which is when a wait on
 * it is expected to finish, and "gun_lv2" is left out of the default skin so that asking for it
 * there fails.
 */
using Pawfathom.Platform.Animation;

namespace Pawfathom.Tests.Animation;

/// <summary>Small rigs written for the tests, in the same file format the art uses.</summary>
internal static class TestRigs
{
    // body sits one unit right of the root, turned 90° and doubled; tail one unit along body's x.
    public const string Cat = """
    {
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "x": 1, "rotation": 90, "scaleX": 2, "scaleY": 2 },
        { "name": "tail", "parent": "body", "x": 1, "y": 0 }
      ],
      "slots": [
        { "name": "tail", "bone": "tail", "attachment": "tail" },
        { "name": "body", "bone": "body", "attachment": "body", "color": "#FFFFFF80" },
        { "name": "gun", "bone": "body", "attachment": "gun_lv1" }
      ],
      "skins": {
        "default": {
          "tail": { "tail": { "sprite": "cat/tail", "x": 0.5 } },
          "body": { "body": { "sprite": "cat/body" }, "body_ice": { "sprite": "cat/body_ice" } },
          "gun":  { "gun_lv1": { "sprite": "guns/Default_lv1" } }
        },
        "Sharp": {
          "gun": { "gun_lv1": { "sprite": "guns/Sharp_lv1", "x": 0.3 }, "gun_lv2": { "sprite": "guns/Sharp_lv2" } }
        }
      },
      "animations": {
        "swim": { "duration": 1, "bones": { "tail": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 40 } ] } } },
        "die":  { "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": -2 } ] } } },
        "low":  { "duration": 1, "bones": { "body": { "translate": [ { "time": 0, "y": -2 } ] } } },
        "high": { "duration": 1, "bones": { "body": { "translate": [ { "time": 0, "y": 2 } ] } } },
        "tint": {
          "duration": 1,
          "slots": {
            "body": {
              "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#000000FF" } ],
              "attachment": [ { "time": 0, "name": "body_ice" }, { "time": 0.5, "name": null } ]
            }
          }
        }
      }
    }
    """;

    /// <summary>
    /// Registers the rig text under "cat" along with the six sprite names that the skins in Cat
    /// refer to. A sprite added to the rig should be added here too, so that the two stay in step.
    /// </summary>
    public static MemoryAssetSource CatAssets() => new MemoryAssetSource()
        .WithRig("cat", Cat)
        .WithSprite("cat/tail", 100, 40)
        .WithSprite("cat/body", 200, 100)
        .WithSprite("cat/body_ice", 200, 100)
        .WithSprite("guns/Default_lv1")
        .WithSprite("guns/Sharp_lv1")
        .WithSprite("guns/Sharp_lv2");

    /// <summary>
    /// Parses the text afresh on each call, so tests do not share one SkeletonData.
    /// </summary>
    public static SkeletonData CatData() => SkeletonDataParser.Parse("cat", Cat, CatAssets());

    /// <summary>A one-bone rig whose bone "b" (set up at x 1, y 2, 10°, scale 2) has one keyed channel.</summary>
    public static SkeletonData OneChannel(string channel, string keys) => SkeletonDataParser.Parse("one", $$"""
    {
      "bones": [ { "name": "root" }, { "name": "b", "parent": "root", "x": 1, "y": 2, "rotation": 10, "scaleX": 2, "scaleY": 2 } ],
      "animations": { "a": { "bones": { "b": { "{{channel}}": {{keys}} } } } }
    }
    """, null);
}
