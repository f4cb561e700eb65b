using Pawfathom.Platform.Audio;
using Pawfathom.Platform.Hosting;
using Pawfathom.Platform.Input;
using Pawfathom.Platform.Mathematics;
using Pawfathom.Platform.Physics;
using Pawfathom.Platform.Rendering;
using Pawfathom.Platform.Services;
using Pawfathom.Platform.Storage;
using Pawfathom.Platform.Timing;
using Pawfathom.Platform.Tweening;
using Pawfathom.Platform.UI;

namespace Pawfathom.Platform.Scenes;

/// <summary>
/// One running game: its scenes, clocks, physics, tweens, input and the outside services, and the
/// state the game's static names keep for it (<see cref="WorldLocal{T}"/>). Each thread has its
/// own current world: the one it made or stepped last. Worlds on different threads (tests side by
/// side) share nothing but the process's caches.
/// </summary>
public sealed class World
{
    // Per thread, so worlds built and stepped on different threads never see each other's state.
    [ThreadStatic]
    private static World? _current;
    private readonly List<SceneObject> _destroyQueue = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        _current = this;

        Time = new GameTime();
        Seed = options.Seed;
        Random = new RandomSource(options.Seed);
        Screen = new ScreenInfo(options.DesignWidth, options.DesignHeight);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Saves = new SaveSchedule(Preferences);
        LocalClock = options.LocalClock ?? new ManualLocalClock(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local));
        Environment = options.Environment ?? new FixedSystemEnvironment();
        Assets = options.Assets ?? new NullAssetSource();
        Rendering = new RenderRegistry();
        Services = options.Services ?? new ServiceRegistry();
        LoadingPace = options.LoadingPace;
        PicturesCached = options.PicturesCached;
        NeverDrawn = options.NeverDrawn;
        Loop = new BehaviourLoop();
        Sequences = new SequenceRunner(this);
        Construction = new ConstructionScope(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Input = new InputState(this, options.Input ?? new InputOptions());
        Ui = new UiSystem(this);
        Audio = new AudioSystem(options.AudioDevice ?? new SilentAudioDevice());
    }

    /// <summary>This thread's running world. Game code reaches the engine through it.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static bool HasCurrent => _current is not null;

    /// <summary>This thread's running world, or null before one is made.</summary>
    public static World? CurrentOrNull => _current;

    public GameTime Time { get; }

    public RandomSource Random { get; }

    /// <summary>The seed the run was given; parts with random streams of their own derive theirs from it.</summary>
    public ulong Seed { get; }

    public ScreenInfo Screen { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public TweenRunner Tweens { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>When the progress goes to disk: at the end of a write scope or of the frame that wrote it.</summary>
    public SaveSchedule Saves { get; }

    public ILocalClock LocalClock { get; }

    public ISystemEnvironment Environment { get; }

    public IAssetSource Assets { get; }

    /// <summary>How scene loads pad their waits (see <see cref="Hosting.LoadingPace"/>).</summary>
    public LoadingPace LoadingPace { get; }

    /// <summary>Every picture the start draws is on hand already (see <see cref="WorldOptions.PicturesCached"/>).</summary>
    public bool PicturesCached { get; }

    /// <summary>No one will ever look at this world (see <see cref="WorldOptions.NeverDrawn"/>).</summary>
    public bool NeverDrawn { get; }

    /// <summary>The outside services the host offers, by interface.</summary>
    public ServiceRegistry Services { get; }

    /// <summary>The live world drawables; the desktop renderer collects them each frame.</summary>
    public RenderRegistry Rendering { get; }

    internal BehaviourLoop Loop { get; }

    /// <summary>The values of the static names that belong to this world.</summary>
    internal WorldLocalTable Locals { get; } = new();

    internal SequenceRunner Sequences { get; }

    internal ConstructionScope Construction { get; }

    /// <summary>Number of behaviours currently live (for tests and the benchmark).</summary>
    public int LiveBehaviourCount => Loop.Count;

    public int RunningSequenceCount => Sequences.RunningCount;

    /// <summary>Builds objects with a factory, holding back their creation until it returns.</summary>
    public T Build<T>(Func<T> factory) where T : class => Construction.Build(factory);

    /// <summary>
    /// One frame: background loads, first activations, physics steps, pointer routing, frame
    /// updates, tweens, sequences, late updates, <paramref name="draw"/>, end-of-frame sequences,
    /// the destructions asked for during the frame, then one save of the progress written in it.
    /// </summary>
    public void Step(float unscaledDeltaTime, Action? draw = null)
    {
        _current = this;
        if (unscaledDeltaTime < 0f || float.IsNaN(unscaledDeltaTime))
        {
            unscaledDeltaTime = 0f;
        }

        Time.BeginFrame(unscaledDeltaTime);
        Input.BeginFrame();
        Scenes.AdvanceLoads();
        Loop.Compact();
        Loop.RunStarts();
        RunPhysicsSteps();
        Loop.RunStarts();
        Ui.RoutePointer();
        Loop.RunStarts();
        Loop.RunUpdate();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Sequences.RunFramePhase();
        Loop.RunLateUpdate();
        Audio.Update(Time.UnscaledDeltaTime);
        draw?.Invoke();
        Sequences.RunEndOfFramePhase();
        ProcessDestroyQueue();
        Saves.EndFrame();
        Input.EndFrame();
    }

    private void RunPhysicsSteps()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        int steps = 0;
        while (Time.FixedAccumulator >= step - 1e-7)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                // A frame far too long: drop the backlog rather than spiral.
                Time.FixedAccumulator = 0;
                break;
            }

            Time.InFixedStep = true;
            try
            {
                Loop.RunFixedUpdate();
                Physics.Step(step);
            }
            finally
            {
                Time.InFixedStep = false;
            }

            Time.AdvanceFixed();
            Time.FixedAccumulator -= step;
            steps++;
        }
    }

    internal void QueueDestroy(SceneObject target)
    {
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    private void ProcessDestroyQueue()
    {
        // Destroying may queue more; take them in the same pass.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyNow();
        }

        _destroyQueue.Clear();
    }
}
