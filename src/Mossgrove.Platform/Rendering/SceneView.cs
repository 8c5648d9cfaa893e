using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Which of a scene's cameras and lights draw the frame. Unchosen, or chosen but hidden,
/// disabled or destroyed, the first active one in scene order serves, as before any choice.
/// </summary>
public sealed class SceneView : ISceneSystem
{
    public Camera? Camera { get; set; }

    public DirectionalLight? Light { get; set; }

    /// <summary>The scene's view, registered on first use; register it while building the scene.</summary>
    public static SceneView For(Scene scene)
    {
        var view = scene.GetSystem<SceneView>();
        if (view == null)
        {
            view = new SceneView();
            scene.AddSystem(view);
        }

        return view;
    }

    /// <summary>A destroyed choice would still serve as the fallback does, but would hold the old scene in memory.</summary>
    void ISceneSystem.SceneTornDown()
    {
        if (Camera is { IsDestroyed: true })
        {
            Camera = null;
        }

        if (Light is { IsDestroyed: true })
        {
            Light = null;
        }
    }
}
