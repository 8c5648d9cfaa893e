/*
 * Checks where layout groups place and size their children, in canvas units. Group<T> builds a
 * 1000 by 400 box centred at (540, 960), so it spans 40 to 1040 across and 760 to 1160 up. Padding
 * then leaves 60 to 1010 and 810 to 1120 for the children. Each test changes the group's settings
 * before layout runs, either by Rebuild or by a frame.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class LayoutGroupTests
{
    private static (UiTestScene Ui, RectTransform Row, RectTransform[] Children) Group<T>(float[] childWidths) where T : LayoutGroup, new()
    {
        var ui = new UiTestScene();
        var row = ui.AddBox("Group", new Vector2(540f, 960f), new Vector2(1000f, 400f)).RectTransform;
        var children = childWidths
            .Select((width, i) => ui.AddBox($"Child{i}", Vector2.Zero, new Vector2(width, 100f), row.SceneObject).RectTransform)
            .ToArray();
        var group = row.SceneObject.AddComponent<T>();
        // The order is left, right, top, bottom, as the expected positions show.
        group.Padding = new UiPadding(20f, 30f, 40f, 50f);
        group.Spacing = 10f;
        return (ui, row, children);
    }

    /// <summary>
    /// The two visible children take 100 + 10 + 200 = 310 of the 950 units. Left starts at 60,
    /// centre at 60 + 640 / 2 = 380 and right at 1010 - 310 = 700.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 60f, 1120f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 380f, 1015f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 700f, 910f)]
    public void HorizontalLayout_Alignment_PlacesChildrenInOrder(HorizontalAlign horizontal, VerticalAlign vertical, float firstLeft, float firstTop)
    {
        var (_, row, children) = Group<HorizontalLayoutGroup>(new[] { 100f, 200f, 0f });
        // A hidden child must take neither space nor spacing; a counted gap would move the
        // right-aligned row to 690.
        children[2].SceneObject.SetActive(false);
        var group = row.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        group.ChildAlignHorizontal = horizontal;
        group.ChildAlignVertical = vertical;

        group.Rebuild();

        var first = children[0].CanvasRect;
        var second = children[1].CanvasRect;
        Assert.Equal(firstLeft, first.X, 2);
        Assert.Equal(firstTop, first.YMax, 2);
        Assert.Equal(first.XMax + 10f, second.X, 2);
        Assert.Equal(first.YMax, second.YMax, 2);
    }

    [Fact]
    public void VerticalLayout_ControlsChildSize_SharesHeightAndFillsWidth()
    {
        var (ui, row, children) = Group<VerticalLayoutGroup>(new[] { 100f, 200f });
        var group = row.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;

        ui.Step();

        // The inner height of 310 less one gap of 10 is split in two, giving 150 each. The first
        // child hangs from 1120, so its lower edge is at 970.
        Assert.Equal(new UiRect(60f, 970f, 950f, 150f), children[0].CanvasRect);
        Assert.Equal(new UiRect(60f, 810f, 950f, 150f), children[1].CanvasRect);
    }
}
