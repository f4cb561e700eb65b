/*
 * Turns the command line into one call to the class that does the work, then reports the result
 * and returns the exit code. Run tests the commands in turn, each by its first word and a minimum
 * argument count, and the first match returns. The code is 0 for success, 1 for a caught failure
 * or for problems found by "check", and 2 when no command matched.
 */
using Pawfathom.ArtPreview.Rigs;

namespace Pawfathom.ArtPreview;

/// <summary>Command line of the preview tool.</summary>
public static class Cli
{
    private const string Usage =
        "usage:\n" +
        "  sheet <folder> <out.png> [cell px]        contact sheet of every SVG in the folder\n" +
        "  rig <name> <animation> <out.png> [skin]   six frames of a rig animation side by side\n" +
        "  poses <out.png> <animation> <skin> <rig>...  the first frame of many rigs in a grid\n" +
        "  check                                     every rig's pictures exist and its data is sound\n" +
        "  icons <icon.svg> <png folder> <ico/icns folder>  the icon's PNGs at every size, its .ico and .icns";

    public static int Run(string[] args)
    {
        try
        {
            if (args.Length >= 3 && args[0] == "sheet")
            {
                // Without a fourth argument a cell is 160 pixels; text that is not a number raises
                // FormatException, which ends as exit code 1.
                int cell = args.Length >= 4 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 160;
                int count = ContactSheet.Write(args[1], args[2], cell);
                Console.WriteLine($"{count} pictures -> {args[2]}");
                return 0;
            }
            if (args.Length >= 4 && args[0] == "rig")
            {
                var assets = AssetFolder.Find();
                // The skin comes last on the command line because it is optional, yet
                // RigStrip.Write takes it before the output path.
                string skin = args.Length >= 5 ? args[4] : "default";
                RigStrip.Write(assets, args[1], args[2], skin, args[3], 6);
                Console.WriteLine($"{args[1]}/{args[2]} -> {args[3]}");
                return 0;
            }
            if (args.Length >= 5 && args[0] == "poses")
            {
                // Everything from the fifth argument on is a rig name: six arguments in total mean
                // two rigs, and the minimum of five ensures at least one.
                RigGrid.Write(AssetFolder.Find(), args[4..], args[2], 0f, args[3], args[1], 300);
                Console.WriteLine($"{args.Length - 4} rigs -> {args[1]}");
                return 0;
            }
            if (args.Length >= 4 && args[0] == "icons")
            {
                IconSet.Write(args[1], args[2], args[3]);
                Console.WriteLine($"{IconSet.Sizes.Length} sizes -> {args[2]}, .ico and .icns -> {args[3]}");
                return 0;
            }
            if (args.Length >= 1 && args[0] == "check")
            {
                var problems = RigChecker.CheckAll(AssetFolder.Find());
                foreach (var p in problems) Console.WriteLine(p);
                Console.WriteLine(problems.Count == 0 ? "all rigs sound" : $"{problems.Count} problems");
                // Problems give exit code 1, so a calling script can stop without reading the
                // printed list.
                return problems.Count == 0 ? 0 : 1;
            }
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return 1;
        }
        // Reached with no arguments, an unknown command or too few arguments: "rig" with only a
        // name and an animation has three of the four it needs.
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
