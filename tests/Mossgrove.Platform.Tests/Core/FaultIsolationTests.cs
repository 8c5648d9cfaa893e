/*
 * Checks that a scene step keeps going when part of its work throws, and that a system added
 * during a frame joins that same frame. Small private components and systems at the end of the
 * class either fail on purpose or count their calls, and the counts show whether the rest of the
 * scene was still served.
 */
using System.Collections;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Core;

public sealed class FaultIsolationTests
{
    [Fact]
    public void Step_LogsAndGoesOn_WhenAComponentOrRoutineThrows()
    {
        using var log = new LogCapture();
        var scene = new Scene();
        var faulty = scene.CreateObject("faulty").AddComponent<ThrowingComponent>();
        var counter = scene.CreateObject("counter").AddComponent<CountingComponent>();
        faulty.StartRoutine(ThrowAfterOneFrame());

        scene.Step(0.02f);
        scene.Step(0.02f);
        scene.Step(0.02f);

        Assert.Equal(3, counter.Updates);
        // The routine threw when it was resumed, and a failed routine must be dropped, not kept
        // for another try.
        Assert.Equal(0, scene.Routines.Count);
        Assert.True(log.Contains(LogLevel.Error, "ThrowingComponent on faulty failed"));
        Assert.True(log.Contains(LogLevel.Error, "Routine of ThrowingComponent on faulty failed"));
    }

    /// <summary>
    /// The system is added in BeginFrame, before the Update phase, so a single step is enough to
    /// give it one Update.
    /// </summary>
    [Fact]
    public void Step_RunsASystemAddedMidFrame_FromTheNextPhase()
    {
        var scene = new Scene();
        var late = new CountingSystem();
        scene.AddSystem(new AddingSystem(scene, late));

        scene.Step(0.02f);

        Assert.Equal(1, late.Updates);
    }

    /// <summary>
    /// The first advance succeeds and the second throws, so the fault comes from a routine that is
    /// already running.
    /// </summary>
    private static IEnumerator ThrowAfterOneFrame()
    {
        yield return null;
        throw new InvalidOperationException("routine fault");
    }

    private sealed class ThrowingComponent : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("update fault");
    }

    private sealed class CountingComponent : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    private sealed class AddingSystem(Scene scene, ISceneSystem added) : ISceneSystem
    {
        public void BeginFrame() => scene.AddSystem(added);
    }

    private sealed class CountingSystem : ISceneSystem
    {
        public int Updates { get; private set; }

        public void Update(float deltaTime) => Updates++;
    }
}
