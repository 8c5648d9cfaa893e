namespace Mossgrove.Platform.Core;

/// <summary>
/// An engine service stepped by the scene at fixed points of the frame (physics, pointer
/// dispatch, tweens). Systems run in the order they were added within each phase.
/// </summary>
public interface ISceneSystem
{
    /// <summary>First thing in a frame, before any physics step: pointer events are delivered here.</summary>
    void BeginFrame() { }

    /// <summary>One physics step of <paramref name="fixedDeltaTime"/> game seconds, before the components' FixedUpdate.</summary>
    void FixedStep(float fixedDeltaTime) { }

    /// <summary>After the components' Update and the routines, before LateUpdate.</summary>
    void Update(float deltaTime) { }

    /// <summary>Last thing in a frame, after the end-of-frame routines.</summary>
    void EndFrame() { }

    /// <summary>A rebuild has just destroyed every object not kept: let go of whatever pointed at them.</summary>
    void SceneTornDown() { }
}
