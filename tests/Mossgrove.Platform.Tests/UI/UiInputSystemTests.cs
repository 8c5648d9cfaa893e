/*
 * Checks how the UI input system turns pointer presses, moves and releases into events on scene
 * elements. The gesture tests build one 800-unit Pad with a recorder, inject pointer calls, step
 * the scene once and compare the whole event list, so a missing, extra or reordered event fails.
 * Injected calls wait in the input system until a step delivers them in order. The poll test adds
 * a listed pointer source beside the injected pointers, to check which of them polling may
 * release.
 */
using System.Numerics;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class UiInputSystemTests
{
    /// <summary>
    /// Centre of the test scene's default 1080 by 1920 window, and also where Pad is centred.
    /// </summary>
    private static readonly Vector2 _press = new(540f, 960f);

    private static (UiTestScene Ui, PointerRecorder Recorder) SceneWithRecorder()
    {
        var ui = new UiTestScene();
        var box = ui.AddBox("Pad", _press, new Vector2(800f, 800f));
        var recorder = box.SceneObject.AddComponent<PointerRecorder>();
        return (ui, recorder);
    }

    [Fact]
    public void Gesture_MovePastThreshold_BeginsDragAndSuppressesClick()
    {
        var (ui, recorder) = SceneWithRecorder();

        ui.Input.InjectPointerDown(_press);
        // The 6-unit move is below the drag threshold and gives no event, yet it still counts as
        // the last position: the move to 30 reports a drag of 24, not 30, and the move to 50
        // reports 20.
        ui.Input.InjectPointerMove(_press + new Vector2(0f, 6f));
        ui.Input.InjectPointerMove(_press + new Vector2(0f, 30f));
        ui.Input.InjectPointerMove(_press + new Vector2(0f, 50f));
        ui.Input.InjectPointerUp(_press + new Vector2(0f, 50f));
        Assert.Empty(recorder.Events);
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:BeginDrag", "Pad:Drag24", "Pad:Drag20", "Pad:Up", "Pad:EndDrag" }, recorder.Events);
    }

    [Fact]
    public void Gesture_SmallMoveWithinThreshold_Clicks()
    {
        var (ui, recorder) = SceneWithRecorder();

        ui.Input.InjectPointerDown(_press);
        ui.Input.InjectPointerMove(_press + new Vector2(4f, 4f));
        ui.Input.InjectPointerUp(_press + new Vector2(4f, 4f));
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, recorder.Events);
    }

    [Fact]
    public void Gesture_ReleasedOverAnotherElement_DoesNotClick()
    {
        var (ui, recorder) = SceneWithRecorder();
        ui.AddBox("Other", new Vector2(540f, 1700f), new Vector2(200f, 200f));
        // The release lands 740 units from the press, so this threshold rules out a drag. The
        // click is then missing only because the release is over Other, while Pad still gets its
        // Up.
        ui.Input.DragThreshold = 10000f;

        ui.Input.InjectPointerDown(_press);
        ui.Input.InjectPointerUp(new Vector2(540f, 1700f));
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:Up" }, recorder.Events);
    }

    [Fact]
    public void Gesture_OnChildWithoutHandlers_BubblesToParent()
    {
        var (ui, recorder) = SceneWithRecorder();
        // A child's position counts from its parent's lower-left corner. Pad's corner is at (140,
        // 560), so (400, 400) puts Icon exactly under the press.
        ui.AddBox("Icon", new Vector2(400f, 400f), new Vector2(100f, 100f), recorder.SceneObject);

        ui.Tap(_press);

        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, recorder.Events);
    }

    [Fact]
    public void Gesture_OnInactiveElement_ReachesTheElementBehind()
    {
        var (ui, recorder) = SceneWithRecorder();
        var front = ui.AddBox("Front", _press, new Vector2(200f, 200f));
        var frontRecorder = front.SceneObject.AddComponent<PointerRecorder>();
        // Both recorders write to one list, so an event that wrongly reached Front would also
        // break the comparison.
        frontRecorder.Events = recorder.Events;
        front.SceneObject.SetActive(false);

        ui.Tap(_press);

        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, recorder.Events);
    }

    [Fact]
    public void Gesture_TwoPointers_AreTrackedApart()
    {
        var (ui, recorder) = SceneWithRecorder();

        ui.Input.InjectPointerDown(_press, pointerId: 1);
        ui.Input.InjectPointerDown(_press, pointerId: 2);
        // Pointer 1 clicks while pointer 2 is still held, so neither the release nor the click may
        // end the second press, which goes on to drag.
        ui.Input.InjectPointerUp(_press, pointerId: 1);
        ui.Input.InjectPointerMove(_press + new Vector2(0f, 40f), pointerId: 2);
        ui.Input.InjectPointerUp(_press + new Vector2(0f, 40f), pointerId: 2);
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:Down", "Pad:Up", "Pad:Click", "Pad:BeginDrag", "Pad:Drag40", "Pad:Up", "Pad:EndDrag" }, recorder.Events);
    }

    /// <summary>
    /// The window lists its mouse every frame; the bot drags with a pointer of its own across
    /// frames, which the window's poll once released after the first frame. A mouse press the
    /// window stops listing (the window lost it) is still let go.
    /// </summary>
    [Fact]
    public void Poll_LeavesInjectedPointersToTheirInjector_AndReleasesTheSourcesOwn()
    {
        var mouse = new ListedPointers();
        var ui = new UiTestScene(source: mouse);
        var recorder = ui.AddBox("Pad", _press, new Vector2(800f, 800f)).SceneObject.AddComponent<PointerRecorder>();
        // The source lists only pointer 0, unpressed, so each poll runs with pointer 7 down but
        // absent from the list.
        mouse.Samples.Add(new PointerSample(0, new Vector2(100f, 100f), false));

        ui.Input.InjectPointerDown(_press, pointerId: 7);
        ui.Step();
        ui.Input.InjectPointerMove(_press + new Vector2(0f, 30f), pointerId: 7);
        ui.Step();
        ui.Input.InjectPointerUp(_press + new Vector2(0f, 30f), pointerId: 7);
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:BeginDrag", "Pad:Drag30", "Pad:Up", "Pad:EndDrag" }, recorder.Events);

        recorder.Events.Clear();
        mouse.Samples[0] = new PointerSample(0, _press, true);
        ui.Step();
        // Once pointer 0 is no longer listed, the next step releases it over Pad, where it was
        // pressed, and that completes a click.
        mouse.Samples.Clear();
        ui.Step();

        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, recorder.Events);
    }

    private sealed class ListedPointers : IPointerSource
    {
        /// <summary>
        /// The live list is exposed, so a test's edits between steps are what the next poll reads.
        /// </summary>
        public List<PointerSample> Samples { get; } = new();

        public int Count => Samples.Count;

        public PointerSample Get(int index) => Samples[index];
    }
}
