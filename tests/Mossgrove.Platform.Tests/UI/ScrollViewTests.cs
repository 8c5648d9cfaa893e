/*
 * Drives a vertical ScrollView with injected drags and taps and checks gliding, springing back at
 * the ends and clicks on rows. Each test builds the nested List helper, moves the pointer through
 * its UiTestScene, steps frames and reads ContentPosition and Velocity. Pointer positions are
 * window pixels while content positions are canvas units, and at this window size one pixel is two
 * units. ContentPosition.Y is 0 at the top of the list and grows to End at the bottom.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class ScrollViewTests
{
    private const int ROW_HEIGHT = 100;
    /// <summary>
    /// Enough frames for a glide or spring to finish, since the tests then expect a velocity of
    /// exactly zero.
    /// </summary>
    private const int SETTLE_FRAMES = 300;

    /// <summary>The middle of the list's viewport in window pixels.</summary>
    private static readonly Vector2 _middle = new(270f, 480f);

    [Fact]
    public void Fling_GlidesOnAfterRelease_AndComesToRestInsideTheBounds()
    {
        // This is the nested helper; the generic List<T> is a different type and does not clash
        // with it.
        var list = new List(rows: 30);

        // A quick drag of 200 pixels, or 400 units, in four frames leaves speed at release. Thirty
        // rows give an End of 2200, so there is room to glide.
        list.Ui.Drag(_middle - new Vector2(0f, 100f), _middle + new Vector2(0f, 100f), frames: 4);
        var released = list.View.ContentPosition.Y;
        list.Ui.Step(10);
        var gliding = list.View.ContentPosition.Y;
        list.Ui.Step(SETTLE_FRAMES);

        Assert.True(gliding > released + 50f, $"glided from {released} only to {gliding}");
        Assert.True(list.View.ContentPosition.Y > gliding);
        Assert.Equal(Vector2.Zero, list.View.Velocity);
        Assert.InRange(list.View.ContentPosition.Y, 0f, list.End);
    }

    /// <summary>Pulled or flung past an end, the list stretches less than the pointer moved and then rests exactly on that end.</summary>
    [Theory]
    [InlineData(30, -200f, 0)]
    [InlineData(30, 3000f, 1)]
    [InlineData(3, 200f, 0)]
    public void PastAnEnd_StretchesThenSpringsBackToIt(int rows, float pixelsUp, int restsAtEnd)
    {
        var list = new List(rows);
        // The case at the far end starts 100 units short of it, at 2100 of 2200, so the drag is
        // sure to run past. Three rows are shorter than the viewport, so both ends are 0 there.
        list.View.ScrollTo(new Vector2(0f, restsAtEnd == 1 ? list.End - 100f : 0f), animate: false);
        var start = list.View.ContentPosition.Y;
        var peak = 0f;
        // Records the position at the moment of release, before the spring pulls the content back.
        list.View.OnDragEnded.AddListener(() => peak = list.View.ContentPosition.Y);

        list.Ui.Drag(_middle, _middle + new Vector2(0f, pixelsUp), frames: 20, holdFrames: restsAtEnd == 1 ? 0 : 10);
        list.Ui.Step(SETTLE_FRAMES);

        // The factor 2 turns pixels into units: a pull of 200 pixels would move content 400 units
        // if it followed freely, so a stretch has to stay below that.
        Assert.True(MathF.Abs(peak - start) < MathF.Abs(pixelsUp) * 2f, $"stretched from {start} to {peak}");
        Assert.Equal(restsAtEnd == 1 ? list.End : 0f, list.View.ContentPosition.Y);
        Assert.Equal(Vector2.Zero, list.View.Velocity);
    }

    [Fact]
    public void Tap_OnRowButton_ClicksItWithoutScrolling()
    {
        var list = new List(rows: 30);
        var clicks = 0;
        list.Rows[2].SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        // The viewport is 400 pixels tall around y 480, so its top is at 680. The middle of the
        // third row lies 2.5 rows of 50 pixels lower, at 555.
        list.Ui.Tap(new Vector2(270f, 680f - 2.5f * ROW_HEIGHT * 0.5f));
        list.Ui.Step(10);

        Assert.Equal(1, clicks);
        Assert.Equal(0f, list.View.ContentPosition.Y);
    }

    /// <summary>A vertical list 1080 by 800 units in the middle of the canvas, of rows 100 units tall, top first.</summary>
    private sealed class List
    {
        public List(int rows)
        {
            Ui = new UiTestScene(540f, 960f);
            var viewport = Ui.AddBox("List", new Vector2(540f, 960f), new Vector2(1080f, 800f));
            viewport.SceneObject.AddComponent<RectMask>();
            View = viewport.SceneObject.AddComponent<ScrollView>();
            View.Horizontal = false;
            var content = Ui.Scene.CreateObject("Content", viewport.Transform).AddComponent<RectTransform>();
            // Anchors on the viewport's top edge and a pivot at the top keep the first row at the
            // top while SizeDelta.Y grows the content downwards. A SizeDelta.X of 0 keeps the
            // viewport's full width.
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, rows * ROW_HEIGHT);
            View.Content = content;
            Rows = new Image[rows];
            for (var i = 0; i < rows; i++)
            {
                // Row centres count up from the content's bottom, so the index is reversed. With
                // 30 rows, row 0 sits at 2950 and row 29 at 50.
                Rows[i] = Ui.AddBox($"Row{i}", new Vector2(540f, (rows - i - 0.5f) * ROW_HEIGHT), new Vector2(1000f, ROW_HEIGHT - 10f), content.SceneObject);
            }

            // Content shorter than the 800 unit viewport cannot scroll, so End stops at 0: 3 rows
            // would otherwise give -500.
            End = MathF.Max(0f, rows * ROW_HEIGHT - 800f);
            Ui.Step();
        }

        public UiTestScene Ui { get; }

        public ScrollView View { get; }

        public Image[] Rows { get; }

        /// <summary>The content position that shows the last row at the bottom.</summary>
        public float End { get; }
    }
}
