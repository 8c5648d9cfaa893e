/*
 * Checks where a RectTransform lands in the window, given its anchors, pivot, size and parent, and
 * how the canvas reacts to a new window size. Tests build a UiTestScene, hang elements under its
 * canvas and compare ScreenRect, in window pixels with y growing upwards, with sums worked out by
 * hand. Layout values are in canvas units, so expected offsets are multiplied by Canvas.Scale.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1920: a 1920 by 1080 window
    /// gives min(1.78, 0.5625) = 0.5625.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0.5f)]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(1920f, 1080f, 0.5625f)]
    public void ScreenRect_TopRightAnchoredElement_FollowsWindowCorner(float width, float height, float expectedScale)
    {
        var ui = new UiTestScene(width, height);
        var rect = ui.Scene.CreateObject("Badge", ui.Canvas.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.Pivot = Vector2.One;
        rect.SizeDelta = new Vector2(200f, 100f);
        rect.AnchoredPosition = new Vector2(-20f, -30f);

        Assert.Equal(expectedScale, ui.Canvas.Scale, 4);
        var screen = rect.ScreenRect;
        // With the pivot at the top right, the left edge lies 20 units of offset plus 200 of width
        // from the window's right side. The bottom edge likewise lies 30 + 100 = 130 units below
        // the top.
        Assert.Equal(width - 220f * expectedScale, screen.X, 2);
        Assert.Equal(height - 130f * expectedScale, screen.Y, 2);
        Assert.Equal(200f * expectedScale, screen.Width, 2);
        Assert.Equal(100f * expectedScale, screen.Height, 2);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(1920f, 1080f)]
    public void ScreenRect_StretchedChildOfCentredPanel_InsetsByMargins(float width, float height)
    {
        var ui = new UiTestScene(width, height);
        var panel = ui.Scene.CreateObject("Panel", ui.Canvas.Transform).AddComponent<RectTransform>();
        panel.SizeDelta = new Vector2(600f, 400f);
        var inner = ui.Scene.CreateObject("Inner", panel.Transform).AddComponent<RectTransform>();
        // An off-centre pivot shows that the margins alone decide the stretched rectangle: 600 -
        // 10 - 30 = 560 wide and 400 - 20 - 40 = 340 tall.
        inner.Pivot = new Vector2(0.2f, 0.7f);
        inner.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);

        var scale = ui.Canvas.Scale;
        var screen = inner.ScreenRect;
        Assert.Equal(width / 2f + (-300f + 10f) * scale, screen.X, 2);
        Assert.Equal(height / 2f + (-200f + 20f) * scale, screen.Y, 2);
        Assert.Equal(560f * scale, screen.Width, 2);
        Assert.Equal(340f * scale, screen.Height, 2);
    }

    [Fact]
    public void ScreenRect_ScaledParent_ShrinksChildrenAroundParentPivot()
    {
        var ui = new UiTestScene();
        var button = ui.Scene.CreateObject("Button", ui.Canvas.Transform).AddComponent<RectTransform>();
        button.SizeDelta = new Vector2(400f, 200f);
        var label = ui.Scene.CreateObject("Label", button.Transform).AddComponent<RectTransform>();
        label.Stretch();
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // The label fills the 400 by 200 button, so halving the button gives 200 by 100 around its
        // centre at (540, 960).
        Assert.Equal(new UiRect(540f - 100f, 960f - 50f, 200f, 100f), label.ScreenRect);
    }

    [Fact]
    public void SetScreenSize_Resize_RaisesScaleVersionAndRefitsCanvas()
    {
        var ui = new UiTestScene(540f, 960f);
        var version = ui.Canvas.ScaleVersion;

        // Setting the size it already has must leave the version alone, so a changed version means
        // a real resize.
        ui.Canvas.SetScreenSize(540f, 960f);
        Assert.Equal(version, ui.Canvas.ScaleVersion);

        ui.Canvas.SetScreenSize(1080f, 1200f);
        Assert.Equal(version + 1, ui.Canvas.ScaleVersion);
        // The scale becomes min(1, 1200 / 1920) = 0.625, which makes the canvas 1728 by 1920
        // units.
        Assert.Equal(new Vector2(1080f, 1200f) / (1200f / 1920f), ui.Canvas.RectTransform.Rect.Size);
    }
}
