using Pawfathom.Game.Flow;
using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Flow;

/// <summary>
/// Subscribes to both loading events the way a scene's controllers do (as the scene becomes
/// active) and notes each event with the time and the bar's fill when it came.
/// </summary>
internal sealed class LoadEventRecorder
{
    private readonly GameFixture _game;

    public LoadEventRecorder(GameFixture game)
    {
        _game = game;
        game.World.Scenes.SceneActivated += OnActivated;
    }

    public List<Entry> Events { get; } = new();

    public Dictionary<string, float> ActivatedAt { get; } = new();

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public Entry Single(string name) => Events.Single(e => e.Name == name);

    private void OnActivated(Scene scene)
    {
        ActivatedAt[scene.Name] = _game.Now;
        var loading = LoadingManager.Instance;
        loading.AddCallBackLoadData(() => Note("load-data " + scene.Name));
        loading.AddCallBackEndLoading(() => Note("end-loading " + scene.Name));
    }

    private void Note(string name) =>
        Events.Add(new Entry(name, _game.Now, LoadingManager.Instance.Fill, LoadingManager.Instance.root!.ActiveSelf));

    internal readonly record struct Entry(string Name, float Time, float Fill, bool ViewShown);
}
