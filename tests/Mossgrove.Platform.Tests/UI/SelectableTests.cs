/*
 * Checks how Button, Toggle and Slider answer the pointer and how they report it. Tests place a
 * box at the canvas centre, add the control to it, inject pointer events and step the scene so
 * that the control handles them. Listeners count or collect what the control raises, so both the
 * state and the number of notifications are checked. The default scene has a scale of 1, which
 * lets the same coordinates serve as layout units and pointer positions.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class SelectableTests
{
    private static readonly Vector2 _centre = new(540f, 960f);

    [Fact]
    public void Button_HeldThenReleased_ScalesDownThenBackAndClicksOnce()
    {
        var ui = new UiTestScene();
        var button = ui.AddBox("Play", _centre, new Vector2(300f, 120f)).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Input.InjectPointerDown(_centre);
        // Ten frames give the press animation time to reach 0.9. The click must wait for the
        // release.
        ui.Step(10);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        Assert.Equal(0, clicks);

        ui.Input.InjectPointerUp(_centre);
        ui.Step(15);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_NotInteractable_IgnoresPressAndShowsDisabledTint()
    {
        var ui = new UiTestScene();
        var image = ui.AddBox("Play", _centre, new Vector2(300f, 120f));
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;

        ui.Input.InjectPointerDown(_centre);
        ui.Step(10);
        // Compared without a tolerance, because a disabled button must not even begin to shrink.
        Assert.Equal(1f, button.Transform.LocalScale.X);
        ui.Input.InjectPointerUp(_centre);
        ui.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(Selectable.DEFAULT_DISABLED_TINT, image.Tint);
    }

    [Fact]
    public void Toggle_Clicks_FlipStateShowGraphicAndNotify()
    {
        var ui = new UiTestScene();
        var box = ui.AddBox("Sound", _centre, new Vector2(120f, 120f));
        var check = ui.AddBox("Check", new Vector2(60f, 60f), new Vector2(80f, 80f), box.SceneObject);
        var toggle = box.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        // Starts from a known off state before the listener is attached, so that seen holds only
        // the changes made by the two taps.
        toggle.SetIsOnWithoutNotify(false);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        ui.Tap(_centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.SceneObject.ActiveSelf);

        ui.Tap(_centre);
        Assert.False(toggle.IsOn);
        Assert.False(check.SceneObject.ActiveSelf);
        Assert.Equal(new[] { true, false }, seen);
    }

    /// <summary>
    /// The range is 0 to 10. NaN needs a rule of its own, as it fails every ordered comparison and
    /// would slip through a plain clamp; it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 5f)]
    [InlineData(-3f, 0f)]
    [InlineData(12f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Slider_Value_ClampsToRange(float value, float expected)
    {
        var ui = new UiTestScene();
        var slider = ui.AddBox("Volume", _centre, new Vector2(600f, 60f)).SceneObject.AddComponent<Slider>();
        slider.MaxValue = 10f;

        slider.Value = value;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_PressAndDrag_FollowsPointerAndMovesFill()
    {
        var ui = new UiTestScene();
        var box = ui.AddBox("Volume", _centre, new Vector2(600f, 60f));
        var fill = ui.AddBox("Fill", new Vector2(300f, 30f), new Vector2(0f, 60f), box.SceneObject).RectTransform;
        var slider = box.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider is 600 wide around x 540, so it runs from 240 to 840. A press at 390 gives
        // 150 / 600 = 0.25, and 690 gives 0.75.
        ui.Input.InjectPointerDown(new Vector2(390f, 960f));
        ui.Step();
        Assert.Equal(0.25f, slider.Value, 3);

        // Move and release arrive within one frame, and the final position must still count.
        ui.Input.InjectPointerMove(new Vector2(690f, 960f));
        ui.Input.InjectPointerUp(new Vector2(690f, 960f));
        ui.Step();
        Assert.Equal(0.75f, slider.Value, 3);
        // The slider shows its value by moving the fill's right anchor, not by setting a width.
        Assert.Equal(0.75f, fill.AnchorMax.X, 3);
        // One notification for the press and one for the move; the release changes nothing and
        // stays silent.
        Assert.Equal(2, seen.Count);
    }
}
