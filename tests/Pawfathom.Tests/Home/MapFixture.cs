using Pawfathom.Game.Data;
using Pawfathom.Game.Home;
using Pawfathom.Game.Home.WorldMap;
using Pawfathom.Game.Toolkit.Controls;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Services;
using Pawfathom.Tests.Flow;

namespace Pawfathom.Tests.Home;

/// <summary>The real game booted to its home, with the world map built on a canvas of its own and shown.</summary>
internal sealed class MapFixture
{
    public MapFixture(string language = "English", RecordingAnalytics? analytics = null)
    {
        Analytics = analytics ?? new RecordingAnalytics();
        var services = new ServiceRegistry();
        services.Register<IAnalyticsService>(Analytics);
        Game = new GameFixture(systemLanguage: language, services: services);
        Game.BootToHome();
        Map = Game.World.Build(() => WorldMapPanelBuilder.Build(UiFactory.Canvas("MapCanvas", 50).SceneObject));
        Map.backMain = () => BackPresses++;
    }

    public GameFixture Game { get; }

    public RecordingAnalytics Analytics { get; }

    public WorldMapPanel Map { get; }

    public int BackPresses { get; private set; }

    public GameControl Control => GameControl.Instance!;

    /// <summary>Opens the islands up to <paramref name="lastOpen"/> (the others locked) and shows the map.</summary>
    public void Open(int lastOpen)
    {
        var islands = Control.Islands;
        for (int i = 0; i < islands.Count; i++)
        {
            islands[i].IsOpen = i <= lastOpen;
        }

        Map.Enable();
        Game.Host.Step();
    }

    public void ClickIsland(int index) => Game.Click("MapCanvas", "Island" + index, "Button");

    public void Click(string name) => Game.Click("MapCanvas", name);
}
