/*
 * Checks the way from rig text to shared skeleton data, and what comes back when the text, the
 * name or a picture is bad. Most tests go through SkeletonDataCache, which reads a rig by name and
 * keeps the outcome; the picture test calls the parser directly. Failures must come back as null
 * or as a missing sprite, never as an exception, with one log line that names the culprit.
 * LogCapture collects those lines and must be disposed so that later tests get the default sink
 * back.
 */
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Diagnostics;
using Pawfathom.Platform.Mathematics;

namespace Pawfathom.Tests.Animation;

public sealed class RigLoadingTests
{
    [Fact]
    public void Parses_bones_slots_skins_and_animations()
    {
        var data = TestRigs.CatData();

        Assert.Equal(new[] { "root", "body", "tail" }, data.Bones.Select(b => b.Name));
        Assert.Same(data.FindBone("body"), data.FindBone("tail")!.Parent);
        Assert.Equal(90f, data.FindBone("body")!.Rotation);
        // Slot order is drawing order, back to front, and differs from bone order, where a parent
        // comes before its children.
        Assert.Equal(new[] { "tail", "body", "gun" }, data.Slots.Select(s => s.Name));
        Assert.Equal("gun_lv1", data.FindSlot("gun")!.AttachmentName);
        Assert.Equal(new Color(1f, 1f, 1f, 128f / 255f), data.FindSlot("body")!.Color);

        // Attachments are looked up by slot index and attachment name, so the skin can answer the
        // slot's usual "gun_lv1" with a picture of its own.
        var sharpGun = data.FindSkin("Sharp")!.GetAttachment(data.FindSlot("gun")!.Index, "gun_lv1")!;
        Assert.Equal("guns/Sharp_lv1", sharpGun.SpriteName);
        Assert.Equal(0.3f, sharpGun.X);
        Assert.NotNull(sharpGun.Sprite);
        Assert.Equal(new System.Numerics.Vector2(1f, 0.5f), sharpGun.Size);

        Assert.Equal(1f, data.FindAnimation("swim")!.Duration);
        // Without a duration, an animation lasts until its last key.
        Assert.Equal(0.5f, data.FindAnimation("die")!.Duration);
    }

    [Fact]
    public void Rig_is_read_once_per_name_and_shared()
    {
        var assets = TestRigs.CatAssets();
        var cache = new SkeletonDataCache(assets);

        var first = cache.Get("cat");
        var second = cache.Get("cat");

        Assert.NotNull(first);
        Assert.Same(first, second);
        // Two requests, one read: the second is answered from the cache with the same object.
        Assert.Equal(1, assets.Reads["rigs/cat.json"]);
    }

    /// <summary>
    /// Each rig has one fault: cut-off JSON, an undeclared parent, bone or slot, a wrong value
    /// type, an unknown curve or colour, or keys at 1 and then 0.5. The second argument is the part
    /// of the message that points to that fault.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ", "not valid JSON")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" }, { \"name\": \"a\", \"parent\": \"b\" } ] }", "bone \"a\": parent \"b\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"nope\" } ] }", "slot \"s\": bone \"nope\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\", \"x\": \"far\" } ] }", "\"x\" must be a number")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"bones\": { \"root\": { \"rotate\": [ { \"time\": 0, \"curve\": \"bouncy\" } ] } } } } }", "curve \"bouncy\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"bones\": { \"root\": { \"rotate\": [ { \"time\": 1 }, { \"time\": 0.5 } ] } } } } }", "time order")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"s\", \"bone\": \"root\", \"color\": \"red\" } ] }", "colour \"red\"")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"bones\": { \"tail\": { } } } } }", "animation \"a\": bone \"tail\" does not exist")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": { \"a\": { \"slots\": { \"eye\": { } } } } }", "animation \"a\": slot \"eye\" does not exist")]
    public void Broken_rig_gives_null_with_one_line_naming_the_file(string json, string detail)
    {
        using var sink = new LogCapture();
        var cache = new SkeletonDataCache(new MemoryAssetSource().WithRig("broken", json));

        Assert.Null(cache.Get("broken"));
        // The second request must not log again, so a failed load is remembered just like a good
        // one.
        Assert.Null(cache.Get("broken"));

        var line = Assert.Single(sink.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("rigs/broken.json", line.Message);
        Assert.Contains(detail, line.Message);
    }

    /// <summary>
    /// A name that climbs out of the rig folder and one that is an absolute path get the same
    /// answer as a file that is not there: null, and one line for two requests.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("../../secret")]
    [InlineData("/etc/passwd")]
    public void Missing_or_unsafe_rig_names_give_null_with_one_line(string name)
    {
        using var sink = new LogCapture();
        var assets = new MemoryAssetSource();
        var cache = new SkeletonDataCache(assets);

        Assert.Null(cache.Get(name));
        Assert.Null(cache.Get(name));

        Assert.Single(sink.Lines);
        Assert.Contains(name, sink.Lines[0].Message);
    }

    [Fact]
    public void Missing_picture_is_reported_once_and_its_attachments_have_no_sprite()
    {
        using var sink = new LogCapture();
        var json = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [ { "name": "a", "bone": "root", "attachment": "x" }, { "name": "b", "bone": "root", "attachment": "x" } ],
          "skins": { "default": { "a": { "x": { "sprite": "gone/pic" } }, "b": { "x": { "sprite": "gone/pic" } } } }
        }
        """;

        // Two slots name the same absent picture, yet one line is logged. The rig itself still
        // parses, and its attachment exists without a sprite.
        var data = SkeletonDataParser.Parse("ghost", json, new MemoryAssetSource());

        Assert.Single(sink.Lines);
        Assert.Contains("gone/pic", sink.Lines[0].Message);
        Assert.Null(data.DefaultSkin.GetAttachment(0, "x")!.Sprite);
    }
}
