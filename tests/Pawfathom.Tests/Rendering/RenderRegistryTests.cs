/*
 * Checks the order in which a render registry visits its drawables, and its queue of pictures to
 * bake ahead. Each Marker writes its name to the test's shared list when the registry collects it,
 * so Draw turns one pass into a string of names in draw order. The draw commands themselves stay
 * empty and are not looked at.
 */
using Pawfathom.Platform.Rendering;

namespace Pawfathom.Tests.Rendering;

public sealed class RenderRegistryTests
{
    /// <summary>
    /// Every Marker holds this same list, so it may be cleared but not replaced.
    /// </summary>
    private readonly List<string> _drawn = new();

    private sealed class Marker : IWorldDrawable
    {
        private readonly List<string> _drawn;

        public Marker(List<string> drawn, string name, int layer, int order)
        {
            _drawn = drawn;
            Name = name;
            SortingLayer = layer;
            SortingOrder = order;
        }

        public string Name { get; }

        public int SortingLayer { get; set; }

        public int SortingOrder { get; set; }

        public void CollectDrawCommands(DrawList list) => _drawn.Add(Name);
    }

    private Marker Add(RenderRegistry registry, string name, int layer = 0, int order = 0)
    {
        var marker = new Marker(_drawn, name, layer, order);
        registry.Register(marker);
        return marker;
    }

    private string Draw(RenderRegistry registry)
    {
        _drawn.Clear();
        registry.CollectWorld(new DrawList());
        return string.Join(" ", _drawn);
    }

    [Fact]
    public void Drawables_are_drawn_by_layer_then_order_then_registration()
    {
        var registry = new RenderRegistry();
        Add(registry, "front", layer: 2);
        Add(registry, "a");
        Add(registry, "back", layer: -1, order: 9);
        Add(registry, "b");
        Add(registry, "raised", order: 1);
        Add(registry, "c");

        // Layer outranks order: back has the highest order but the lowest layer, so it comes
        // first. Equal pairs keep the order of registration.
        Assert.Equal("back a b c raised front", Draw(registry));
    }

    [Fact]
    public void Unregistering_keeps_the_others_in_registration_order_and_coming_back_goes_last()
    {
        var registry = new RenderRegistry();
        // ToArray runs the registrations now and once; a lazy query would register new markers
        // each time it was read.
        var markers = new[] { "a", "b", "c", "d", "e" }.Select(name => Add(registry, name)).ToArray();

        registry.Unregister(markers[1]);
        // A second removal, like the second registration below, must change nothing; otherwise the
        // count or the names would be off.
        registry.Unregister(markers[1]);
        Assert.Equal("a c d e", Draw(registry));

        registry.Register(markers[1]);
        registry.Register(markers[1]);
        registry.Unregister(markers[0]);
        Assert.Equal(4, registry.Count);
        Assert.Equal("c d e b", Draw(registry));

        registry.Unregister(markers[4]);
        Assert.Equal("c d b", Draw(registry));
    }

    [Fact]
    public void A_change_of_layer_or_order_shows_on_the_next_frame()
    {
        var registry = new RenderRegistry();
        var first = Add(registry, "first");
        Add(registry, "second");
        Assert.Equal("first second", Draw(registry));

        // The marker tells the registry nothing, so the registry has to read the sorting values
        // afresh for each pass.
        first.SortingOrder = 3;
        Assert.Equal("second first", Draw(registry));
        first.SortingOrder = 0;
        // Sorting must not overwrite registration order, or first would stay behind second once
        // they tie again.
        Assert.Equal("first second", Draw(registry));
    }

    [Fact]
    public void Many_drawables_grow_the_registry_and_still_sort()
    {
        var registry = new RenderRegistry();
        for (int i = 0; i < 600; i++)
        {
            Add(registry, i.ToString(System.Globalization.CultureInfo.InvariantCulture), layer: i % 3);
        }

        Draw(registry);
        Assert.Equal(600, _drawn.Count);
        Assert.Equal("0", _drawn[0]);
        Assert.Equal("3", _drawn[1]);
        // Each layer holds 200 of the 600, so layer 2 starts at index 400, and its first member is
        // 2.
        Assert.Equal("2", _drawn[400]);
    }

    [Fact]
    public void A_picture_asked_for_ahead_is_queued_once_and_only_while_it_is_not_baked()
    {
        var registry = new RenderRegistry();
        var fin = new Sprite("fish/parts/fin", 10f, 10f);
        // Page 0 already counts as baked, so this one is not queued; fin keeps the default page
        // and is.
        var baked = new Sprite("fish/parts/eye", 4f, 4f) { AtlasPage = 0 };
        registry.BakeAhead(fin);
        registry.BakeAhead(null);
        registry.BakeAhead(baked);
        registry.BakeAhead(fin);

        Assert.True(registry.TryTakeBakeAhead(out var first));
        Assert.Same(fin, first);
        Assert.False(registry.TryTakeBakeAhead(out _));

        // Asked again after it was handed out: the renderer already has it.
        registry.BakeAhead(fin);
        Assert.Equal(0, registry.PendingBakeAhead);
    }
}
