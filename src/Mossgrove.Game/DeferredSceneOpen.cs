using Mossgrove.Platform.Core;

namespace Mossgrove.Game;

/// <summary>
/// Opens a scene at the start of the frame after the one that asked, so the screen that asked is
/// drawn at least once before the heavy build; then removes itself.
/// </summary>
public sealed class DeferredSceneOpen : Component
{
    private Action _open = static () => { };
    private int _askedInFrame;

    public static void Schedule(Scene scene, Action open)
    {
        var deferred = scene.CreateObject("[SceneOpen]").AddComponent<DeferredSceneOpen>();
        deferred._open = open;
        deferred._askedInFrame = scene.Clock.FrameCount;
    }

    protected override void Update()
    {
        if (Clock.FrameCount > _askedInFrame)
        {
            Scene.Destroy(SceneObject);
            _open();
        }
    }
}
