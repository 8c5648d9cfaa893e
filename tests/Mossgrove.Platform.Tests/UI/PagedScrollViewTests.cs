/*
 * Checks a PagedScrollView of four pages under taps, slow drags, flicks, calls from code and a
 * resize. Pointer positions are window pixels while ContentPosition and PageWidth are canvas
 * units, two to a pixel here. The nested Pages class builds the view and records clicks, page
 * changes and releases. A test acts, runs SETTLE_FRAMES so that the glide ends, then compares the
 * resting position with PagePosition exactly.
 */
using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class PagedScrollViewTests
{
    private const int PAGE_COUNT = 4;
    /// <summary>
    /// Frames to wait for a glide to end. Positions are compared without tolerance, so a value too
    /// small for the glide would fail the tests.
    /// </summary>
    private const int SETTLE_FRAMES = 60;

    /// <summary>Page width in window pixels: the canvas width, 1080 units at half scale.</summary>
    private const float PAGE_PIXELS = 540f;

    /// <summary>The middle of the view, where each page's button sits.</summary>
    private static readonly Vector2 _middle = new(270f, 480f);

    [Fact]
    public void Tap_OnButtonInsidePage_ClicksItAndLeavesThePage()
    {
        var pages = new Pages();

        pages.Ui.Tap(_middle);
        pages.Ui.Step(SETTLE_FRAMES);

        Assert.Equal(new[] { 1, 0, 0, 0 }, pages.Clicks);
        Assert.Equal(0, pages.View.CurrentPage);
        Assert.Equal(pages.View.PagePosition(0), pages.View.ContentPosition);
        // The list is also empty after setup, so the first layout raises no page change.
        Assert.Empty(pages.Changes);
    }

    [Fact]
    public void Drag_StartingOnButton_ScrollsAndLetsTheButtonGoUnclicked()
    {
        var pages = new Pages();
        var button = pages.Buttons[0];

        pages.Ui.Input.InjectPointerDown(_middle);
        pages.Ui.Step();
        // The press must be seen before the moves, so that the later check proves the drag took it
        // away from the button.
        Assert.True(button.IsPressed);
        pages.Ui.Input.InjectPointerMove(_middle - new Vector2(30f, 0f));
        pages.Ui.Input.InjectPointerMove(_middle - new Vector2(60f, 0f));
        pages.Ui.Step();

        Assert.True(pages.View.IsDragging);
        Assert.False(button.IsPressed);
        // Pulling left moves the content toward negative X.
        Assert.True(pages.View.ContentPosition.X < pages.View.PagePosition(0).X);

        pages.Ui.Input.InjectPointerMove(_middle - new Vector2(0.7f * PAGE_PIXELS, 0f));
        // Ten frames without movement bring the pointer to rest, so the release counts as a slow
        // drag and 0.7 of a page settles on page 1.
        pages.Ui.Step(10);
        pages.Ui.Input.InjectPointerUp(_middle - new Vector2(0.7f * PAGE_PIXELS, 0f));
        pages.Ui.Step(SETTLE_FRAMES);

        Assert.All(pages.Clicks, clicks => Assert.Equal(0, clicks));
        Assert.Equal(1, pages.View.CurrentPage);
    }

    /// <summary>Slow drags, let go at rest: the view settles on the page nearest to where it was let go.</summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(1.6f, 2)]
    [InlineData(-0.6f, 0)]
    public void SlowDrag_SnapsToNearestPage_AndRaisesOnePageChange(float pagesLeft, int expectedPage)
    {
        var pages = new Pages();
        var travel = new Vector2(pagesLeft * PAGE_PIXELS, 0f);

        // At 75 frames per page the pointer moves about 7 pixels a frame, and the hold lets its
        // speed die away. A drag of 0.4 pages takes 30 frames.
        pages.Ui.Drag(_middle, _middle - travel, frames: (int)(MathF.Abs(pagesLeft) * 75f), holdFrames: 10);
        // The release reports the target page at once, before the glide, and does so even when the
        // page stays the same.
        Assert.Equal(new[] { expectedPage }, pages.Releases);
        pages.Ui.Step(SETTLE_FRAMES);

        Assert.Equal(expectedPage, pages.View.CurrentPage);
        Assert.Equal(pages.View.PagePosition(expectedPage), pages.View.ContentPosition);
        // Changes, unlike releases, are raised only if the page differs, so dragging back to page
        // 0 leaves the list empty.
        Assert.Equal(expectedPage == 0 ? Array.Empty<int>() : new[] { expectedPage }, pages.Changes);
    }

    /// <summary>Quick flicks, let go while moving: one page in the flick's direction, however far it went, and never before the first.</summary>
    [Theory]
    [InlineData(0, 0.25f, 1)]
    [InlineData(0, 2f, 1)]
    [InlineData(3, -2f, 2)]
    [InlineData(0, -0.25f, 0)]
    [InlineData(3, 0.25f, 3)]
    public void Fling_MovesAtMostOnePage(int startPage, float pagesLeft, int expectedPage)
    {
        var pages = new Pages();
        pages.View.SnapToPage(startPage, animate: false);
        // The jump to the start page is itself recorded as a change, so it is removed before the
        // flick.
        pages.Changes.Clear();

        // Six frames with no hold keep the pointer moving at release: a quarter page is 135
        // pixels, or 22.5 a frame. By distance alone it would fall back to the same page, so the
        // speed decides.
        pages.Ui.Drag(_middle, _middle - new Vector2(pagesLeft * PAGE_PIXELS, 0f), frames: 6);
        pages.Ui.Step(SETTLE_FRAMES);

        Assert.Equal(expectedPage, pages.View.CurrentPage);
        Assert.Equal(pages.View.PagePosition(expectedPage), pages.View.ContentPosition);
        Assert.Equal(expectedPage == startPage ? Array.Empty<int>() : new[] { expectedPage }, pages.Changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SnapToPage_FromCode_MovesThereOnceAtOnceOrGliding(bool animate)
    {
        var pages = new Pages();

        pages.View.SnapToPage(2, animate);
        pages.Ui.Step();

        Assert.Equal(2, pages.View.CurrentPage);
        // After one frame the jump has arrived while the glide is still on its way, although
        // CurrentPage already names the target in both cases.
        Assert.Equal(!animate, pages.View.ContentPosition == pages.View.PagePosition(2));
        pages.Ui.Step(SETTLE_FRAMES);
        Assert.Equal(pages.View.PagePosition(2), pages.View.ContentPosition);

        // Snapping to the current page raises nothing, the first NextPage goes to 3, and the
        // second stops at the last page. Together with the first snap this gives the changes 2 and
        // 3.
        pages.View.SnapToPage(2, animate);
        pages.View.NextPage(animate);
        pages.View.NextPage(animate);
        pages.Ui.Step(SETTLE_FRAMES);

        Assert.Equal(new[] { 2, 3 }, pages.Changes);
        Assert.Equal(pages.View.PagePosition(PAGE_COUNT - 1), pages.View.ContentPosition);
        // Releases belong to pointer drags; moves from code raise none.
        Assert.Empty(pages.Releases);
    }

    [Fact]
    public void Resize_WidensPagesToTheCanvas_AndKeepsTheCurrentPageInView()
    {
        var pages = new Pages();
        pages.View.SnapToPage(2, animate: false);

        pages.Ui.Canvas.SetScreenSize(720f, 960f);
        pages.Ui.Step();

        // The height is unchanged, so the scale stays at one half and 720 pixels make 1440 units.
        // Page 2 therefore rests at -2880.
        Assert.Equal(1440f, pages.View.PageWidth);
        Assert.Equal(new Vector2(-2f * 1440f, 0f), pages.View.ContentPosition);
        Assert.Equal(2, pages.View.CurrentPage);
        // This is the middle of the widened window, where the button of page 2 must now be.
        pages.Ui.Tap(new Vector2(360f, 480f));
        Assert.Equal(new[] { 0, 0, 1, 0 }, pages.Clicks);
    }

    /// <summary>A view across the whole canvas width, 1000 units tall, of four pages with a button in the middle of each.</summary>
    private sealed class Pages
    {
        public Pages()
        {
            Ui = new UiTestScene(540f, 960f);
            var viewObject = Ui.Scene.CreateObject("Pages", Ui.Canvas.Transform);
            var viewRect = viewObject.AddComponent<RectTransform>();
            viewRect.AnchorMin = new Vector2(0f, 0.5f);
            viewRect.AnchorMax = new Vector2(1f, 0.5f);
            // The anchors span the parent's width, so a width delta of 0 means exactly as wide as
            // the canvas, and the view follows a resize.
            viewRect.SizeDelta = new Vector2(0f, 1000f);
            viewObject.AddComponent<Image>();
            viewObject.AddComponent<RectMask>();
            View = viewObject.AddComponent<PagedScrollView>();
            var content = Ui.Scene.CreateObject("Content", viewObject.Transform).AddComponent<RectTransform>();
            View.Content = content;
            Buttons = new Button[PAGE_COUNT];
            Clicks = new int[PAGE_COUNT];
            for (var i = 0; i < PAGE_COUNT; i++)
            {
                var page = Ui.Scene.CreateObject($"Page{i}", content.Transform);
                page.AddComponent<RectTransform>();
                var face = Ui.AddBox($"Button{i}", Vector2.Zero, new Vector2(400f, 400f), page);
                // With both anchors at the page's middle, the zero position keeps the button
                // centred whatever width the page gets.
                face.RectTransform.AnchorMin = face.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
                // A for loop has one variable for all its rounds, so the listener needs its own
                // copy; using i would index past the array once the loop ends.
                var index = i;
                Buttons[i] = face.SceneObject.AddComponent<Button>();
                Buttons[i].OnClick.AddListener(() => Clicks[index]++);
            }

            View.OnPageChanged.AddListener(Changes.Add);
            View.OnRelease.AddListener(Releases.Add);
            // Runs one frame so that the pages are laid out before a test touches them.
            Ui.Step();
        }

        public UiTestScene Ui { get; }

        public PagedScrollView View { get; }

        public Button[] Buttons { get; }

        public int[] Clicks { get; }

        public List<int> Changes { get; } = new();

        public List<int> Releases { get; } = new();
    }
}
