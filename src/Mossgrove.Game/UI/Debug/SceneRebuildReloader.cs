using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI.Debug;

/// <summary>The debug menu's reload: the scene is rebuilt at the end of the frame, what outlives scenes kept.</summary>
public sealed class SceneRebuildReloader : ISceneReloader
{
    private readonly Scene _scene;

    public SceneRebuildReloader(Scene scene) => _scene = scene;

    public void RequestReload() => SceneRebuild.Request(_scene);
}
