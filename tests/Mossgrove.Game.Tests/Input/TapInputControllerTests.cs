/*
 * Checks that one press on the input object calls OnTap once on each registered listener, in the
 * order they were added, and that moves and the release add nothing. TapScene puts a
 * TapInputController in place of the usual controller, and each Listener writes its name into a
 * list the test reads.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Input;

public sealed class TapInputControllerTests
{
    [Fact]
    public void Press_TapsEveryListenerInOrder_AndNothingElseCounts()
    {
        var (scene, tap) = TapScene();
        var taps = new List<string>();
        tap.AddTapListener(new Listener("first", taps));
        tap.AddTapListener(new Listener("second", taps));

        scene.Gesture(new Vector2(500f, 500f), new Vector2(500f, 700f), new Vector2(500f, 900f));

        Assert.Equal(new[] { "first", "second" }, taps);
    }

    [Fact]
    public void Press_DoesNothing_WithoutListenersOrAfterTheyWereRemoved()
    {
        var (scene, tap) = TapScene();
        // A tap with no listeners must pass without an exception.
        scene.Gesture(new Vector2(500f, 500f));
        var taps = new List<string>();
        tap.AddTapListener(new Listener("gone", taps));
        tap.RemoveAllTapListeners();

        scene.Gesture(new Vector2(500f, 500f));

        Assert.Empty(taps);
    }

    private static (InputTestScene Scene, TapInputController Tap) TapScene()
    {
        var scene = new InputTestScene(InputModule.AIM_AND_FIRE);
        // Disabled so that the shot controller does not answer the same pointer events.
        scene.InputObject.GetComponent<PassthroughInputController>()!.Enabled = false;
        var tap = scene.InputObject.AddComponent<TapInputController>();
        return (scene, tap);
    }

    private sealed class Listener(string name, List<string> taps) : ITapListener
    {
        public void OnTap() => taps.Add(name);
    }
}
