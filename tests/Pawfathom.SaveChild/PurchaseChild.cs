using Pawfathom.Game;
using System.Globalization;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.SaveChild;

/// <summary>
/// The purchase mode: a world with the shipped catalog and its progress in FOLDER runs one step
/// of <see cref="PurchaseScript"/> per line read, resuming after the steps its progress already
/// holds. It prints "loaded N" (the steps found done), then for each step "bought N" as soon as the
/// game's action has returned, and "saved N" once the writer has put it on disk. PAD_CHARS pads
/// every save so that writing it takes long enough to be killed midway.
/// </summary>
public static class PurchaseChild
{
    public const string StepKey = "script_step";

    public static int Run(string folder, int padChars)
    {
        var clock = new ManualLocalClock(new DateTime(2026, 12, 24, 21, 0, 0, DateTimeKind.Local));
        var store = new PreferenceFileStore(Path.Combine(folder, SaveChildProgram.FileName), clock);
        var world = new World(new WorldOptions { Preferences = store, LocalClock = clock, Assets = FileAssetSource.BesideProgram() });
        var control = Start(world);
        if (padChars > 0)
        {
            store.SetString(SaveChildProgram.PadKey, SaveChildProgram.Pad(0, padChars));
        }

        int done = MyPref.GetInt(StepKey, 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"loaded {done}"));
        while (done < PurchaseScript.Steps.Length && Console.ReadLine() is not null)
        {
            using (MyPref.BeginWrite())
            {
                if (!PurchaseScript.Run(control, done))
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"short {done + 1}"));
                    return 1;
                }

                // Which steps are done travels in the same save as the step itself.
                MyPref.SetInt(StepKey, done + 1);
            }

            done++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bought {done}"));
            if (!store.WaitForSaves())
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"failed {done}"));
                return 1;
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {done}"));
        }

        return 0;
    }

    /// <summary>The catalog in a live game control of <paramref name="world"/>.</summary>
    public static GameControl Start(World world) => world.Build(() =>
    {
        var control = new SceneObject("GameControl").AddComponent<GameControl>();
        var loaded = CatalogLoader.LoadInto(control, world.Assets);
        if (!loaded.Ok)
        {
            throw new InvalidOperationException("The shipped catalog did not load: " + string.Join("; ", loaded.Problems));
        }

        return control;
    });
}
