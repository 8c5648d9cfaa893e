using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A horizontal scroll view that rests on whole pages. The content's active children are the
/// pages: the view lays them side by side, each <see cref="PageWidth"/> wide (the canvas width
/// unless set) and as tall as the view, and keeps the page in view centred. A release snaps to
/// the nearest page; a fling goes to the next page in its direction, never further, carrying
/// its speed into the snap. A resize keeps the current page in view.
/// </summary>
public sealed class PagedScrollView : ScrollView
{
    /// <summary>
    /// Reference units per second: the usual 400 dp/s fling speed of touch screens, on a phone
    /// 360 dp wide whose screen the layout's 1080 units span.
    /// </summary>
    public const float DEFAULT_FLING_SPEED = 1200f;

    private float _pageWidth;
    private float _arrangedWidth;
    private int _arrangedCount;

    public PagedScrollView()
    {
        Vertical = false;
    }

    /// <summary>Zero or less means the canvas width.</summary>
    public float PageWidth
    {
        get => _pageWidth > 0f ? _pageWidth : CanvasWidth();
        set => _pageWidth = value;
    }

    public float FlingSpeed { get; set; } = DEFAULT_FLING_SPEED;

    public int CurrentPage { get; private set; }

    public int PageCount
    {
        get
        {
            var count = 0;
            if (Content == null)
            {
                return count;
            }

            var pages = Content.Transform;
            for (var i = 0; i < pages.ChildCount; i++)
            {
                count += IsPage(pages.GetChild(i).SceneObject) ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Raised when a drag is let go, with the page the view now snaps to.</summary>
    public UiValueEvent<int> OnRelease { get; } = new();

    /// <summary>Raised once whenever <see cref="CurrentPage"/> changes, by a drag or from code.</summary>
    public UiValueEvent<int> OnPageChanged { get; } = new();

    /// <summary>Makes <paramref name="page"/> (clamped to the pages there are) current and moves to it, gliding or at once.</summary>
    public void SnapToPage(int page, bool animate = true)
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        page = Math.Clamp(page, 0, count - 1);
        ScrollTo(PagePosition(page), animate);
        SetCurrentPage(page);
    }

    public void NextPage(bool animate = true) => SnapToPage(CurrentPage + 1, animate);

    public void PreviousPage(bool animate = true) => SnapToPage(CurrentPage - 1, animate);

    /// <summary>The content position that shows <paramref name="page"/>.</summary>
    public Vector2 PagePosition(int page)
    {
        var width = PageWidth;
        return new Vector2((Viewport.Rect.Width - width) * 0.5f - page * width, ContentPosition.Y);
    }

    protected override void GetBounds(out Vector2 min, out Vector2 max)
    {
        max = PagePosition(0);
        min = PagePosition(Math.Max(0, PageCount - 1));
    }

    protected override void Released()
    {
        var count = PageCount;
        if (count == 0)
        {
            return;
        }

        var speed = Velocity.X;
        var page = MathF.Abs(speed) >= FlingSpeed ? CurrentPage + (speed < 0f ? 1 : -1) : NearestPage();
        SnapToPage(page);
        OnRelease.Invoke(CurrentPage);
    }

    protected override void Arrange()
    {
        var content = Content!;
        var width = PageWidth;
        var count = 0;
        var pages = content.Transform;
        for (var i = 0; i < pages.ChildCount; i++)
        {
            var page = pages.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (page == null || !IsPage(page.SceneObject))
            {
                continue;
            }

            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = Vector2.UnitY;
            page.Pivot = new Vector2(0f, 0.5f);
            page.AnchoredPosition = new Vector2(count * width, 0f);
            page.SizeDelta = new Vector2(width, 0f);
            count++;
        }

        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.UnitY;
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(count * width, 0f);
        if ((width != _arrangedWidth || count != _arrangedCount) && !IsDragging)
        {
            _arrangedWidth = width;
            _arrangedCount = count;
            if (count > 0)
            {
                CurrentPage = Math.Clamp(CurrentPage, 0, count - 1);
                ScrollTo(PagePosition(CurrentPage), animate: false);
            }
        }
    }

    private int NearestPage()
    {
        var width = PageWidth;
        var page = width <= 0f ? 0 : (int)MathF.Round((PagePosition(0).X - ContentPosition.X) / width);
        return Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
    }

    private void SetCurrentPage(int page)
    {
        if (page == CurrentPage)
        {
            return;
        }

        CurrentPage = page;
        OnPageChanged.Invoke(page);
    }

    private float CanvasWidth()
    {
        var canvas = Viewport.Canvas;
        return canvas != null ? canvas.Size.X : Viewport.Rect.Width;
    }

    private static bool IsPage(SceneObject sceneObject) => sceneObject.ActiveSelf && sceneObject.GetComponent<RectTransform>() != null;
}
