using Pawfathom.Game;
using Pawfathom.Game.Data;
using Pawfathom.Game.Flow;
using Pawfathom.Game.Toolkit;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;

namespace Pawfathom.Tests.Flow;

public sealed class SceneChangeTests
{
    private static GameFixture DiveWithMusic(RecordingAudioDevice device)
    {
        var game = new GameFixture(audio: device);
        game.BootToHome();
        RootManager.Instance!.PlayGame(true);
        game.StepUntilLoaded("PlayGame");
        // Lets the start of the dive settle, and outlasts a music fade of 0.5 s.
        game.Host.StepSeconds(0.6f);
        return game;
    }

    /// <summary>A pool in the dive scene with one fish out, as the dive's spawners leave it.</summary>
    private static SceneObject FishOut(GameFixture game)
    {
        var manager = game.World.Build(() =>
        {
            var holder = new SceneObject("ObjectPoolManager");
            var pools = holder.AddComponent<ObjectPoolManager>();
            pools.objectSources = new List<ObjectSource>
            {
                new() { id = PoolId.Nemo, template = new Template("Fish_Test", () => new SceneObject("fish")), lenght = 2, state = PoolState.Instance },
            };
            return pools;
        });
        var fish = manager.GetPooledObject(PoolId.Nemo)!;
        // The test switches the pooled fish on itself, so that its being off later can only come
        // from the pools being returned.
        fish.SetActive(true);
        return fish;
    }

    [Fact]
    public void Back_home_counts_the_day_stops_all_audio_returns_the_pools_and_reports_then_lands_home_with_home_music()
    {
        var device = new RecordingAudioDevice();
        var game = DiveWithMusic(device);
        var audio = AudioManager.Instance!;
        Assert.True(audio.musicSource!.IsPlaying);
        // Gives the cached sound source something to play; without it the later check that it
        // stopped would prove nothing.
        audio.PlayCache(SoundType.NormalShoot);
        var fish = FishOut(game);
        // Read beforehand, since BackHome raises the count within the call.
        int day = GameData.DayStart;
        game.Lines.Clear();

        RootManager.Instance!.BackHome();

        Assert.Equal(day + 1, GameData.DayStart);
        // The source reports stopped at once, although the device goes on sounding until the fade
        // is over.
        Assert.False(audio.musicSource.IsPlaying);
        Assert.False(audio.soundSourceCache!.IsPlaying);
        Assert.False(fish.ActiveSelf);
        Assert.True(game.Lines.Contains("EVENT BACK_HOME"));
        Assert.True(game.Lines.Contains("ShowIntertital"));

        // The music fades out over 0.5 s while the home scene loads, then home starts its own track.
        game.Host.StepSeconds(0.6f);
        Assert.Empty(device.Playing);
        game.StepUntilLoaded("UI");
        game.Host.Step();
        Assert.Equal("Home", Assert.Single(device.Playing.Values).Clip.Name);
    }

    [Fact]
    public void Starting_a_dive_stops_the_home_music_with_a_fade_and_the_dive_starts_its_own()
    {
        var device = new RecordingAudioDevice();
        var game = new GameFixture(audio: device);
        game.BootToHome();
        Assert.Equal("Home", Assert.Single(device.Playing.Values).Clip.Name);

        RootManager.Instance!.PlayGame(true);
        Assert.False(AudioManager.Instance!.musicSource!.IsPlaying);
        game.Host.StepSeconds(0.25f);
        // Half-way through the 0.5 s fade the track must still be the only one playing, at a
        // volume that is neither full nor zero.
        Assert.InRange(Assert.Single(device.Playing.Values).Volume, 0.01f, 0.99f);

        game.StepUntilLoaded("PlayGame");
        game.Host.Step();
        // The cat's splash as it drops in may be playing beside the dive's music.
        Assert.Contains(device.Playing.Values, p => p.Clip.Name == "InGame");
        Assert.DoesNotContain(device.Playing.Values, p => p.Clip.Name == "Home");
        Assert.True(LoadingManager.Instance.IsGamePlay);
    }

    [Fact]
    public void The_rating_page_is_the_games_own_fixed_address_handed_to_the_link_service()
    {
        var links = new RecordingLinkOpener();
        var services = new ServiceRegistry();
        // Registered before the fixture is built, because the game receives its services at
        // construction.
        services.Register<ILinkOpener>(links);
        var game = new GameFixture(services: services);
        game.BootToHome();

        RootManager.Instance!.OpenLinkRate();

        var page = Assert.Single(links.Opened);
        Assert.Equal(Uri.UriSchemeHttps, page.Scheme);
        // The whole query is compared, so an added parameter would fail the test as well.
        Assert.Equal("?id=" + GameInfo.ApplicationId, page.Query);
    }

    [Fact]
    public void Without_a_link_service_the_rating_page_is_reported_and_nothing_breaks()
    {
        var game = new GameFixture();
        game.BootToHome();

        RootManager.Instance!.OpenLinkRate();

        Assert.True(game.Lines.Contains("could not be opened"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_rated_flag_is_read_from_its_key_and_written_back_at_creation(bool stored, bool expected)
    {
        var preferences = new MemoryPreferenceStore();
        if (stored)
        {
            // In the false case nothing is stored, so the game has to cope with a missing key.
            preferences.SetInt(MyPref.StoredKey(RootManager.RATE), 1);
        }

        var game = new GameFixture(preferences: preferences);
        game.BootToHome();

        Assert.Equal(expected, RootManager.Instance!.IsRate);
        // The key must exist even when it was absent before, so creation writes the flag back for
        // false as well as true.
        Assert.True(preferences.HasKey(MyPref.StoredKey(RootManager.RATE)));
    }
}
