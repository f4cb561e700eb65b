using Pawfathom.Platform.Scenes;

namespace Pawfathom.Tests.Platform;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static List<string> Log = new();
        public string Id = "?";

        protected override void Awake() => Log.Add($"{Id}:create");
        protected override void OnEnable() => Log.Add($"{Id}:enable");
        protected override void Start() => Log.Add($"{Id}:start");
        protected internal override void Update() => Log.Add($"{Id}:update");
        protected internal override void LateUpdate() => Log.Add($"{Id}:late");
        protected internal override void FixedUpdate() => Log.Add($"{Id}:fixed");
        protected override void OnDisable() => Log.Add($"{Id}:disable");
        protected override void OnDestroy() => Log.Add($"{Id}:destroy");
    }

    [Fact]
    public void Template_creation_sees_factory_fields_and_frame_runs_in_order()
    {
        var world = new World();
        world.Time.FixedDeltaTime = 1f / 60f;
        Recorder.Log = new();
        var template = new Template("t", () =>
        {
            var o = new SceneObject("a");
            o.AddComponent<Recorder>().Id = "a";
            return o;
        });
        var made = template.Instantiate();
        Assert.Equal(new[] { "a:create", "a:enable" }, Recorder.Log);

        Recorder.Log.Clear();
        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:start", "a:fixed", "a:update", "a:late" }, Recorder.Log);

        Recorder.Log.Clear();
        made.SetActive(false);
        SceneObject.Destroy(made);
        Assert.Equal(new[] { "a:disable" }, Recorder.Log);
        world.Step(1f / 60f);
        Assert.Equal(new[] { "a:disable", "a:destroy" }, Recorder.Log);
    }
}
