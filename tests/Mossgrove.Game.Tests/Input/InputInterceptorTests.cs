/*
 * Checks an overlay that covers the screen and lets one press through to a chosen button. Tutorial
 * builds the button first and the overlay after it under the same canvas, so the overlay takes the
 * pointer first. SetOneTimeReceiver arms it, and the first press on the receiver clicks the
 * button, runs the callback and disarms it.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Input;

public sealed class InputInterceptorTests
{
    private static readonly Vector2 OnButton = new(200f, 200f);
    private static readonly Vector2 Elsewhere = new(800f, 1500f);

    [Fact]
    public void ArmedPress_OnTheReceiver_ActivatesItOnceAndRunsTheCallbackOnce()
    {
        var (scene, interceptor, button, clicks) = Tutorial();
        var callbacks = 0;
        interceptor.SetOneTimeReceiver(button.SceneObject, () => callbacks++);

        // A press away from the receiver must not use up the arming.
        scene.Gesture(Elsewhere);
        Assert.True(interceptor.IsArmed);
        Assert.Equal(0, clicks());

        scene.Gesture(OnButton);
        scene.Gesture(OnButton);

        Assert.Equal(1, clicks());
        Assert.Equal(1, callbacks);
        Assert.False(interceptor.IsArmed);
    }

    [Fact]
    public void UnarmedPresses_AreIgnored_AndTheOverlayKeepsThemFromTheButton()
    {
        var (scene, _, _, clicks) = Tutorial();

        scene.Gesture(OnButton);

        Assert.Equal(0, clicks());
        // The press must not reach the shot controller behind the button either.
        Assert.Equal(0, scene.Host.ShotRequests);
    }

    /// <summary>
    /// The count is returned as a function because a plain number would be copied at zero and miss
    /// later clicks.
    /// </summary>
    private static (InputTestScene, InputInterceptor, Button, Func<int>) Tutorial()
    {
        var scene = new InputTestScene(InputModule.AIM_AND_FIRE);
        var buttonObject = Element(scene, "Next", OnButton, new Vector2(200f, 200f));
        var count = 0;
        var button = buttonObject.AddComponent<Button>();
        button.OnClick.AddListener(() => count++);
        var overlay = Element(scene, "Overlay", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        var interceptor = overlay.AddComponent<InputInterceptor>();
        // Runs one frame so the new elements are in place before the first press.
        scene.Step();
        return (scene, interceptor, button, () => count);
    }

    private static SceneObject Element(InputTestScene scene, string name, Vector2 centre, Vector2 size)
    {
        var element = scene.Scene.CreateObject(name, scene.Canvas.Transform);
        var rect = element.AddComponent<RectTransform>();
        // With both anchors in the canvas's lower left corner, the position is in screen pixels:
        // the button centred on (200, 200) with size 200 spans 100 to 300.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        // The image gives the pointer something to hit.
        element.AddComponent<Image>();
        return element;
    }
}
