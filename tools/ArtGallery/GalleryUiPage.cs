/*
 * Builds two gallery pages from pictures under "ui/", each on its own GalleryBoard made with the
 * same backing colour and DesignHalfHeight. BuildKit hands the board its pictures row by row and
 * ends with Layout. BuildLoading sets each position by hand and leaves Layout out. Both take a
 * scene to match the page list in GalleryScenes, but discard it and work through the board alone.
 */
using System.Numerics;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>The interface kit at its design size (1920x1080 design pixels fill the screen), and the loading screen.</summary>
public static class GalleryUiPage
{
    /// <summary>
    /// Each inner array becomes one board row, in this order. BuildKit picks out index 1 by number,
    /// so moving rows also moves the bars.
    /// </summary>
    private static readonly string[][] Rows =
    {
        new[] { "panel", "panel_dark", "tab_on", "tab_off", "close", "button_round", "button_green_small", "button_orange_small", "button_blue_small", "button_grey_small" },
        new[] { "button_green", "button_orange", "button_blue", "button_grey", "school_Strength", "school_Agility", "school_Intelligent" },
        new[] { "icon_settings", "icon_music", "icon_sound", "icon_pause", "icon_home", "icon_play", "icon_map", "icon_cat", "icon_gun",
                "icon_album", "icon_gift", "icon_shop", "icon_upgrade", "video", "check", "arrow_left", "arrow_right" },
        new[] { "booster_Bait", "booster_FishNet", "booster_Snow", "aim_None", "aim_OnFish", "aim_Bait", "aim_FishNet", "aim_Snow", "select_ring", "flag_en", "flag_vi" },
        new[] { "lamp_on", "lamp_off", "pip_on", "pip_off", "badge", "lock", "coin", "coin_fly", "fishbone", "fishbone_fly", "white" },
    };

    private static readonly string[] Bars = { "bar_back", "bar_fill_green", "bar_fill_yellow", "bar_fill_red", "bar_fill_blue" };

    public static readonly Color Backing = new(0.3f, 0.5f, 0.68f);

    public static void BuildKit(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Interface kit - design size", Backing, GalleryBoard.DesignHalfHeight);
        for (int i = 0; i < Rows.Length; i++)
        {
            var items = new List<GalleryItem>(Array.ConvertAll(Rows[i], name => board.Picture("ui/" + name)));
            // The second row gets one extra item: the five bars stacked under a single label,
            // making eight items with its seven pictures.
            if (i == 1)
            {
                items.Add(board.Stack("bars", vertical: true, 0.08f, Array.ConvertAll(Bars, name => board.Picture("ui/" + name))));
            }

            board.Row(items.ToArray());
        }

        board.Layout();
    }

    public static void BuildLoading(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Loading screen - design size", Backing, GalleryBoard.DesignHalfHeight);
        board.Backdrop("ui/loading_bg", Color.White);
        var logo = board.Picture("ui/logo");
        logo.Object.LocalPosition = new Vector2(0f, 1.2f);
        // Back and fill share the position (0, -3.4), so their orders, 1 and 2, keep them apart in
        // drawing; move both together.
        var back = board.Picture("ui/loading_bar_back", order: 1);
        back.Object.LocalPosition = new Vector2(0f, -3.4f);
        var fill = board.Picture("ui/loading_bar_fill", order: 2);
        fill.Object.LocalPosition = new Vector2(0f, -3.4f);
    }
}
