/*
 * Counts how often game values reach the store when they change in a frame, inside nested write
 * scopes, or while another thread is saving. The first three tests share Start, which builds a
 * world over an in-memory store and adds a component whose Update runs one delegate, so writes can
 * happen inside World.Step. GameData and MyPref are called statically, so the world has to exist
 * before they are used. The background tests use a real folder and reopen it to see what reached
 * the disk. The last test drives PreferenceWriter directly, with a write callback it can hold up.
 */
using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Data;

/// <summary>When progress reaches the store's save: per action, per frame, and never halfway.</summary>
public sealed class SaveRuleTests
{
    /// <summary>Writes in its frame update what a frame of play might: several values, and a bool.</summary>
    private sealed class FrameWriter : Behaviour
    {
        public Action? Writes { get; set; }

        /// <summary>
        /// Runs the delegate once and drops it, so the next Step is a frame without writes unless
        /// the test sets a new one.
        /// </summary>
        protected internal override void Update()
        {
            Writes?.Invoke();
            Writes = null;
        }
    }

    private static (World World, MemoryPreferenceStore Store, FrameWriter Writer) Start()
    {
        var store = new MemoryPreferenceStore();
        var world = new World(new WorldOptions { Preferences = store });
        var writer = new SceneObject("writer").AddComponent<FrameWriter>();
        // Gets the first frame over before a test writes anything; the counts below start from 0
        // after it.
        world.Step(0.016f);
        return (world, store, writer);
    }

    [Fact]
    public void The_writes_of_one_frame_go_out_in_one_save_at_its_end()
    {
        var (world, store, writer) = Start();
        writer.Writes = () =>
        {
            GameData.SetStateFishCollection("Coral Bay", FishId.Nemo, CollectionState.Appear);
            GameData.SetSizeFishCollection("Coral Bay", FishId.Nemo, 12.5f);
            GameData.Coin = 640;
            MyPref.SetString("X", "y");
            Assert.Equal(0, store.SaveCount);
        };
        world.Step(0.016f);
        Assert.Equal(1, store.SaveCount);

        // A frame that writes nothing saves nothing.
        world.Step(0.016f);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void A_bool_alone_asks_for_no_save_and_goes_out_with_the_next_one()
    {
        var (world, store, writer) = Start();
        // The bool can be read back at once, but the frame's end leaves the count at 0. It takes
        // the int written in the next frame to bring the save.
        writer.Writes = () => GameData.Shower = true;
        world.Step(0.016f);
        Assert.True(GameData.Shower);
        Assert.Equal(0, store.SaveCount);

        writer.Writes = () => GameData.DayStart = 1;
        world.Step(0.016f);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void An_actions_writes_are_saved_together_when_its_scope_ends_and_only_the_outermost_saves()
    {
        var (world, store, _) = Start();
        // Closing the inner scope and stepping a frame both leave the count at 0; closing the
        // outer one makes it 1. The Step after that adds nothing, so the scope's save also settles
        // what the frame's end would have saved.
        using (MyPref.BeginWrite())
        {
            GameData.Coin -= 100;
            using (MyPref.BeginWrite())
            {
                GameData.Boat = 1;
            }

            Assert.Equal(0, store.SaveCount);

            // A frame ending inside an action does not split it either.
            world.Step(0.016f);
            Assert.Equal(0, store.SaveCount);
            GameData.SetStateIsland("Kelp Forest", true);
        }

        Assert.Equal(1, store.SaveCount);
        world.Step(0.016f);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void A_background_save_writes_the_values_of_the_moment_it_was_asked_for()
    {
        using var folder = new StorageFolder();
        var store = folder.Open();
        store.SetInt("Coin", 100);
        store.SaveInBackground();

        // The game goes on writing while the writer works: the save holds the values it was handed.
        store.SetInt("Coin", 200);
        // Waiting comes before reopening the folder, or the file might be read before the
        // background write is done.
        Assert.True(store.WaitForSaves());
        Assert.Equal(100, folder.Open().GetInt("Coin"));

        // The later value was kept in memory all along, so an ordinary save now writes 200.
        Assert.True(store.Save());
        Assert.Equal(200, folder.Open().GetInt("Coin"));
    }

    [Fact]
    public void A_failed_background_save_is_told_once_on_the_games_thread_and_keeps_the_old_file()
    {
        using var folder = new StorageFolder();
        using var log = new LogCapture();
        var store = folder.Open();
        store.SetInt("Coin", 100);
        Assert.True(store.Save());

        // Something sits where the old file must go, so the swap cannot happen.
        Directory.CreateDirectory(folder.BackupPath);
        store.SetInt("Coin", 999);
        store.SaveInBackground();
        // The failed swap shows up as false here and as one warning in the log, while the file
        // still reads 100.
        Assert.False(store.WaitForSaves());
        Assert.Single(log.At(Pawfathom.Platform.Diagnostics.LogLevel.Warning));
        Assert.Equal(100, folder.Open().GetInt("Coin"));

        // Once the way is clear, the 999 still held in memory is saved. The warning count stays at
        // one, so the success logs no further warning.
        Directory.Delete(folder.BackupPath);
        store.SaveInBackground();
        Assert.True(store.WaitForSaves());
        Assert.Single(log.At(Pawfathom.Platform.Diagnostics.LogLevel.Warning));
        Assert.Equal(999, folder.Open().GetInt("Coin"));
    }

    [Fact]
    public void The_writer_never_holds_the_game_up_and_writes_only_the_newest_of_the_saves_waiting()
    {
        // These two events fix the timing: diskBusy holds the callback as a slow disk would, and
        // firstStarted tells the test that the first snapshot has been taken.
        using var diskBusy = new ManualResetEventSlim(false);
        using var firstStarted = new ManualResetEventSlim(false);
        var written = new List<int>();
        var writer = new PreferenceWriter(snapshot =>
        {
            firstStarted.Set();
            diskBusy.Wait();
            // The callback fills the list on the writer's thread; the test reads it only after
            // WaitUntilIdle.
            lock (written)
            {
                written.Add(snapshot.Ints[0].Value);
            }

            return null;
        });

        var table = new PreferenceTable();
        for (int value = 1; value <= 4; value++)
        {
            table.SetInt("Coin", value);
            var snapshot = writer.Rent();
            snapshot.CopyFrom(table);
            // Returns at once, though the disk has not finished even the first save.
            writer.Submit(snapshot);
            // Without this wait the writer might not have taken 1 before 2 replaced it. With it, 1
            // is being written while 2 waits, 3 replaces 2 and 4 replaces 3, which leaves 1 and 4
            // written.
            if (value == 1)
            {
                Assert.True(firstStarted.Wait(TimeSpan.FromMinutes(1)), "the writer did not start");
            }
        }

        diskBusy.Set();
        Assert.True(writer.WaitUntilIdle());
        Assert.Equal(new[] { 1, 4 }, written);
    }
}
