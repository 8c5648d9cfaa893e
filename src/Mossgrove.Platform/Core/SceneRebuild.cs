using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Core;

/// <summary>
/// Tears a running scene down and builds it again, at the end of the frame that asked: every root
/// object not marked <see cref="SceneObject.SurvivesRebuild"/> is destroyed (its routines stop,
/// its colliders leave the world, its textures are freed), the systems let go of what pointed at
/// them, the scene's statics are reset, and the builder runs again and finds the survivors.
/// </summary>
public sealed class SceneRebuild : ISceneSystem
{
    private readonly Scene _scene;
    private bool _requested;

    private SceneRebuild(Scene scene) => _scene = scene;

    /// <summary>What builds the scene's content; a rebuild runs it again on the same scene.</summary>
    public Action<Scene>? Builder { get; set; }

    /// <summary>Rebuilds done so far.</summary>
    public int Count { get; private set; }

    public bool IsRequested => _requested;

    /// <summary>The scene's rebuild host, registered on first use; register it while building the scene.</summary>
    public static SceneRebuild For(Scene scene)
    {
        var host = scene.GetSystem<SceneRebuild>();
        if (host == null)
        {
            host = new SceneRebuild(scene);
            scene.AddSystem(host);
        }

        return host;
    }

    /// <summary>Asks for <paramref name="scene"/> to be rebuilt at the end of this frame; a scene without a builder logs it and stays as it is.</summary>
    public static void Request(Scene scene) => For(scene).Request();

    public void Request()
    {
        if (Builder == null)
        {
            Log.Warning("Scene rebuild asked for, but the scene has no builder; it stays as it is");
            return;
        }

        _requested = true;
    }

    /// <summary>Rebuilds now; outside a frame only (tests, a headless run between steps).</summary>
    public void RebuildNow()
    {
        _requested = false;
        if (Builder == null)
        {
            return;
        }

        foreach (var root in _scene.Roots.ToArray())
        {
            if (!root.SurvivesRebuild)
            {
                _scene.Destroy(root);
            }
        }

        for (var i = 0; i < _scene.Systems.Count; i++)
        {
            _scene.Systems[i].SceneTornDown();
        }

        ProcessStatics.ResetScene();
        Count++;
        Log.Info($"Scene rebuilt ({Count})");
        Builder(_scene);
    }

    void ISceneSystem.EndFrame()
    {
        if (_requested)
        {
            RebuildNow();
        }
    }
}
