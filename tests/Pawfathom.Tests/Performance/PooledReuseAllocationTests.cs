/*
 * Checks that warmed-up sequences and animation changes reuse what they already have, by reading
 * the thread's allocated-byte counter before and after a run and requiring a difference of exactly
 * zero. The first two tests run the same cycle unmeasured, then measured; the third warms the code
 * on one rig and measures a fresh one. Anything the test itself allocates between the two readings
 * would count too, so routines, names and rigs are all made beforehand.
 */
using System.Collections;
using Pawfathom.Platform.Animation;
using Pawfathom.Platform.Scenes;
using Pawfathom.Platform.Timing;
using Pawfathom.Tests.Animation;

namespace Pawfathom.Tests.Performance;

/// <summary>
/// Once warm, starting and stopping sequences nobody holds and changing animations through the
/// pooled calls make no garbage: a busy wave does both for every fish it spawns and hits.
/// </summary>
[Collection(AllocationMeasurements.Name)]
public sealed class PooledReuseAllocationTests
{
    private const int Warmup = 20;
    private const int Measured = 200;

    private sealed class Runner : Behaviour
    {
    }

    /// <summary>A rewindable routine: waits some frames, optionally after running another routine nested.</summary>
    private sealed class Steps : IEnumerator
    {
        private int _left;
        private IEnumerator? _nested;

        public object? Current { get; private set; }

        /// <summary>
        /// Rewinds every field and returns the same object, so one instance can be run each cycle
        /// where an iterator method would allocate a new one.
        /// </summary>
        public Steps Begin(int frames, IEnumerator? nested = null)
        {
            _left = frames;
            _nested = nested;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (_nested is not null)
            {
                // The nested routine is handed out once and cleared, so the next call starts the
                // countdown. Begin(2, inner) yields inner, then null twice, then ends on the
                // fourth call.
                Current = _nested;
                _nested = null;
                return true;
            }

            Current = null;
            return _left-- > 0;
        }

        public void Reset() => throw new NotSupportedException();
    }

    [Fact]
    public void Running_and_stopping_pooled_sequences_allocates_nothing_after_warm_up()
    {
        var world = new World();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var outer = new Steps();
        var inner = new Steps();
        var lone = new Steps();
        SequenceHandle kept = default;

        void Cycle(int i)
        {
            // A stale handle from the cycle before is stopped too: it must not touch the new ones.
            runner.StopSequence(kept);
            // The nested wait cycles through 1, 2 and 3 frames, so the outer routine resumes at
            // varying points.
            kept = runner.RunSequence(outer.Begin(2, inner.Begin(1 + i % 3)));
            // Five frames outlast the single step before the stop, so this one is cut off midway
            // while the other runs to its end.
            var stopped = runner.RunSequence(lone.Begin(5));
            world.Step(0.1f);
            runner.StopSequence(stopped);
            for (int f = 0; f < 4; f++)
            {
                world.Step(0.1f);
            }
        }

        for (int i = 0; i < Warmup; i++)
        {
            Cycle(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            Cycle(i);
        }

        // Read before the asserts, because building their message allocates even when the test
        // passes.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B over {Measured} cycles");
        // The last cycle's kept sequence is never stopped by hand, so its steps alone must have
        // finished it.
        Assert.Equal(0, world.RunningSequenceCount);
    }

    [Fact]
    public void Changing_animations_through_play_allocates_nothing_after_warm_up()
    {
        var data = TestRigs.CatData();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        string[] moves = { "swim", "die", "low", "high" };

        void Cycle(int i)
        {
            // Neighbouring cycles differ in name and looping: "swim" and "low" loop, "die" and
            // "high" play once.
            state.Play(0, moves[i % moves.Length], loop: i % 2 == 0);
            for (int f = 0; f < 3; f++)
            {
                state.Update(0.2f);
                state.Apply(skeleton);
            }
        }

        for (int i = 0; i < Warmup; i++)
        {
            Cycle(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Measured; i++)
        {
            Cycle(i);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} B over {Measured} animation changes");
        // One entry is still playing on the track, so the pool is one short of full.
        Assert.Equal(AnimationState.SpareEntries - 1, state.PooledEntryCount);
    }

    [Fact]
    public void A_new_rigs_first_animation_changes_and_blends_allocate_nothing()
    {
        // A pooled fish meets its first "die" and its first blend in the middle of a dive.
        var data = TestRigs.CatData();
        Exercise(new Skeleton(data), new AnimationState(data) { DefaultMix = 0.2f }); // the code paths run once
        var skeleton = new Skeleton(data);
        // Built before the counter is read, so only the changes are measured and not the rig's
        // construction.
        var state = new AnimationState(data) { DefaultMix = 0.2f };

        long before = GC.GetAllocatedBytesForCurrentThread();
        Exercise(skeleton, state);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} B on a new rig's first animation changes");

        static void Exercise(Skeleton skeleton, AnimationState state)
        {
            state.Play(0, "swim", true);
            state.Play(0, "die", false); // two changes in one frame
            for (int i = 0; i < 6; i++)
            {
                state.Update(0.05f);
                state.Apply(skeleton);
                // Steps of 0.05 s against a 0.2 s mix bring each change while the previous blend
                // is still under way.
                state.Play(0, i % 2 == 0 ? "low" : "high", true);
            }
        }
    }
}
