using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.ArtGallery;

/// <summary>Every fish rig at its in-game size: one page swimming, one running through the other moves.</summary>
public static class GalleryFishPage
{
    /// <summary>Rows by size: the small fish, the middling ones, then the giants.</summary>
    private static readonly string[][] Rows =
    {
        new[] { "Nemo", "Tang", "Nitro", "Butterfly", "AppleFish", "LovelyFish", "Buzzy", "Shelly", "Zippy", "Bob" },
        new[] { "Jellyfish", "SmallRay", "Moonfish", "Fin", "MiddleRay", "Speedy" },
        new[] { "Tunadum", "Sunfish", "TattoToona", "LargeRay" },
    };

    private static readonly GalleryStep[] Moves =
    {
        new("idle"), new("attack"), new("die", Loop: false), new("giatdien"), new("freeze"), new("swim"),
    };

    public static readonly Color Sea = new(0.1f, 0.36f, 0.56f);

    public static void BuildSwim(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Fish - swim", Sea);
        foreach (var row in Rows)
        {
            board.Row(Array.ConvertAll(row, fish => board.CyclingRig("fish_" + fish, null, fish, 60f, new GalleryStep("swim"))));
        }

        board.Layout();
    }

    public static void BuildMoves(Scene scene)
    {
        _ = scene;
        var board = new GalleryBoard("Fish - moves, 2 s each: ", Sea);
        bool first = true;
        foreach (var row in Rows)
        {
            board.Row(Array.ConvertAll(row, fish =>
            {
                var item = board.CyclingRig("fish_" + fish, null, fish, 2f, Moves);
                if (first)
                {
                    // One caption for the page: every fish changes move on the same frame.
                    var cycle = item.Object.GetComponent<GalleryCycle>()!;
                    cycle.Caption = board.Title;
                    cycle.CaptionPrefix = board.Title.Text;
                    first = false;
                }

                return item;
            }));
        }

        board.Layout();
    }
}
