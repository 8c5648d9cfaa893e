/*
 * Checks that pointer input scripted on a 1080 by 1920 window passes through WindowPointerBridge
 * and leaves an aim-and-fire scene as shots. WindowScene hands the same ScriptedPointer to the
 * bridge and to the test, so the test drives the very window the scene reads. Frame then plays one
 * frame of input at a time.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Input;

namespace Mossgrove.Game.Tests.Input;

public sealed class WindowPointerBridgeTests
{
    [Fact]
    public void WindowDrag_ReachesTheShotController_AsPressDragAndRelease()
    {
        var (scene, window) = WindowScene();
        var start = new Vector2(540f, 900f);

        Frame(scene, window, () => window.Press(start));
        Frame(scene, window, () => window.MoveTo(start + new Vector2(0f, -30f)));
        // Window y drops by 230 in total while x stays at 540, and the expected direction is (0,
        // 1, 0), so y changes sign on the way.
        Frame(scene, window, () => window.MoveTo(start + new Vector2(0f, -230f)));
        Frame(scene, window, window.Release);

        var shot = Assert.Single(scene.Host.Shots);
        Assert.Equal(new Vector3(0f, 1f, 0f), shot.Direction);
        Assert.True(shot.Power > 0f);
    }

    [Fact]
    public void PressAndReleaseWithinOneFrame_StillArriveAsATap()
    {
        var (scene, window) = WindowScene();

        // Press and release share one frame, so no step ever sees the pointer held between them.
        Frame(scene, window, () =>
        {
            window.Press(new Vector2(300f, 300f));
            window.Release();
        });

        Assert.Equal(1, scene.Host.ShotRequests);
        Assert.Equal(1, scene.Host.BallControlStarts);
    }

    private static (InputTestScene, ScriptedPointer) WindowScene()
    {
        var window = new ScriptedPointer(1080, 1920);
        return (new InputTestScene(InputModule.AIM_AND_FIRE, pointerSource: new WindowPointerBridge(window)), window);
    }

    /// <summary>
    /// The order matters: input goes in first, NextFrame closes the window's frame around it, and
    /// Step then lets the scene read that frame.
    /// </summary>
    private static void Frame(InputTestScene scene, ScriptedPointer window, Action input)
    {
        input();
        window.NextFrame();
        scene.Step();
    }
}
