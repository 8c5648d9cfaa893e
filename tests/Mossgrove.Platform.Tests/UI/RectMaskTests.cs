/*
 * Checks that RectMask limits both what a pointer can reach and what is drawn, including one mask
 * inside another. The nested Masks class builds the scene, and its ToScreen turns a point in the
 * outer mask's units into window pixels. One test asks the input which object lies under a point.
 * The other builds a UiDrawList at several window sizes and compares its scissor rectangles with
 * the masks' screen rectangles.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class RectMaskTests
{
    /// <summary>Points in the outer mask's own units (from its lower-left corner) and what a pointer there reaches.</summary>
    [Theory]
    [InlineData(550f, 100f, "Straddling")]
    [InlineData(650f, 100f, null)]
    [InlineData(500f, 250f, "Deep")]
    [InlineData(620f, 250f, null)]
    [InlineData(430f, 300f, "Viewport")]
    public void Raycast_OutsideTheMasksAbove_MissesTheChildren(float x, float y, string? expected)
    {
        var masks = new Masks(540f, 960f);

        var hit = masks.Ui.Input.ObjectUnder(masks.ToScreen(new Vector2(x, y)));

        Assert.Equal(expected, hit?.Name);
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1080f, 1920f)]
    [InlineData(900f, 1200f)]
    public void DrawList_ClipsChildrenToTheirMasks_AndLeavesOutWhatTheyHide(float width, float height)
    {
        var masks = new Masks(width, height);
        var list = new UiDrawList();

        list.Build(masks.Ui.Scene, width, height);

        // Keying by name needs unique names, and the comparison of keys below relies on them
        // keeping the order in which they were added.
        var commands = Enumerable.Range(0, list.Count).Select(i => list[i]).ToDictionary(command => command.Graphic.Name);
        var outer = masks.Outer.ScreenRect;
        var both = outer.Intersect(masks.Inner.ScreenRect);
        // Outside is missing because it lies wholly beyond the mask's right edge.
        Assert.Equal(new[] { "Viewport", "Inside", "Straddling", "Label", "Inner", "Deep" }, commands.Keys);
        // A mask clips its children, not its own graphic. Likewise Inner is cut by the outer mask
        // only.
        Assert.False(commands["Viewport"].IsScissored);
        // Bounds stay unclipped, which proves that this box really crosses the edge and the
        // scissor has something to cut.
        Assert.True(commands["Straddling"].Bounds.XMax > outer.XMax + 1f);
        foreach (var name in new[] { "Inside", "Straddling", "Label", "Inner" })
        {
            Assert.True(commands[name].IsScissored, name);
            Assert.Equal(outer, commands[name].Scissor);
            AssertWithin(outer, commands[name].VisibleBounds);
        }

        // Below two masks the scissor is their overlap: 150 by 250 units of Inner's 200 by 300.
        Assert.Equal(both, commands["Deep"].Scissor);
        AssertWithin(both, commands["Deep"].VisibleBounds);
        Assert.True(both.Width < masks.Inner.ScreenRect.Width && both.Height < masks.Inner.ScreenRect.Height);
    }

    private static void AssertWithin(UiRect outer, UiRect inner)
    {
        // An empty rectangle could pass the edge comparisons, so it is ruled out first.
        Assert.False(inner.IsEmpty);
        Assert.True(inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax, $"{inner} is not inside {outer}");
    }

    /// <summary>
    /// A mask 600 by 400 units in the middle of the canvas holding an icon inside it, a box with
    /// a text across its right edge, a box beyond that edge, and a second mask across its top
    /// right corner whose child is larger than both.
    /// </summary>
    private sealed class Masks
    {
        public Masks(float width, float height)
        {
            Ui = new UiTestScene(width, height);
            var viewport = Ui.AddBox("Viewport", Ui.Canvas.Size * 0.5f, new Vector2(600f, 400f));
            Outer = viewport.SceneObject.AddComponent<RectMask>();
            Ui.AddBox("Inside", new Vector2(300f, 200f), new Vector2(200f, 100f), viewport.SceneObject).Icon = UiIcon.Star;
            var straddling = Ui.AddBox("Straddling", new Vector2(600f, 100f), new Vector2(200f, 100f), viewport.SceneObject);
            var label = Ui.Scene.CreateObject("Label", straddling.Transform).AddComponent<Text>();
            label.RectTransform.Stretch();
            label.Value = "Clipped";
            // The label must not take the pointer, or the ray test would find it in place of
            // Straddling.
            label.RaycastTarget = false;
            Ui.AddBox("Outside", new Vector2(900f, 200f), new Vector2(200f, 100f), viewport.SceneObject);
            var inner = Ui.AddBox("Inner", new Vector2(550f, 300f), new Vector2(200f, 300f), viewport.SceneObject);
            Inner = inner.SceneObject.AddComponent<RectMask>();
            // Positioned in Inner's units, where (100, 150) is the centre. At 400 by 400 it sticks
            // out of Inner on all sides and so needs both masks.
            Ui.AddBox("Deep", new Vector2(100f, 150f), new Vector2(400f, 400f), inner.SceneObject);
            // Half the outer mask's size taken from the canvas centre gives its lower-left corner,
            // so a change to the 600 by 400 box must be repeated here.
            Origin = Ui.Canvas.Size * 0.5f - new Vector2(300f, 200f);
        }

        public UiTestScene Ui { get; }

        public RectMask Outer { get; }

        public RectMask Inner { get; }

        /// <summary>The outer mask's lower-left corner on the canvas.</summary>
        private Vector2 Origin { get; }

        public Vector2 ToScreen(Vector2 inOuterMask) => Ui.ToScreen(Origin + inOuterMask);
    }
}
