/*
 * Lays out a masked paged view, one page for each entry of the card table, with two arrows and a
 * row of dots around it. The arrows only ask the view to change page; the view's page event then
 * drives ShowPage, which updates arrows and dots, so a swipe and a press end in the same place.
 * The card table sets the order of the pages, the number of dots and the last page, so a new entry
 * needs no other change here.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Content;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>
/// A paged scroll view of five coloured cards with arrows and page dots, as a shop lays out its
/// pages: swipe or press the arrows to change page; each card's button is pressed through the view.
/// </summary>
public sealed class PagedCardsTestScene : ITestScene
{
    public const float VIEW_HEIGHT = 1200f;

    private static readonly (string Name, uint Face, uint Edge, UiIcon Icon)[] _cards =
    [
        ("Coral", 0xFF6F61, 0xB33A2E, UiIcon.HeartFull),
        ("Sunflower", 0xFFC533, 0xB07F00, UiIcon.Star),
        ("Mint", 0x3CC68A, 0x1E7A52, UiIcon.Check),
        ("Ocean", 0x3B9BF0, 0x1C5E9E, UiIcon.Gem),
        ("Violet", 0x9B6BFF, 0x5B36B0, UiIcon.Play),
    ];

    public string Name => "scroll-pages";

    /// <summary>The view of the last scene built, for tests that drive it.</summary>
    public PagedScrollView? View { get; private set; }

    public void Build(Scene scene)
    {
        var canvas = UiTestStage.Open(scene, "Cards", "Swipe, or press the arrows");
        var view = BuildView(canvas);
        View = view;
        var dots = BuildDots(canvas);
        // Both arrows use the same right-pointing icon; this one is turned half round to point
        // left. The lookup relies on the button having a child named Icon.
        var left = ScreenElements.RoundButton(canvas, "LeftButton", ScreenElements.CENTRE, new Vector2(-455f, 0f), 130f, UiIcon.Play, string.Empty);
        left.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var right = ScreenElements.RoundButton(canvas, "RightButton", ScreenElements.CENTRE, new Vector2(455f, 0f), 130f, UiIcon.Play, string.Empty);
        left.OnClick.AddListener(() => view.PreviousPage());
        right.OnClick.AddListener(() => view.NextPage());

        // Pages count from 0. With five cards, page 0 hides the left arrow and page 4 the right
        // one, so no arrow is shown that leads nowhere.
        void ShowPage(int page)
        {
            ScreenElements.Show(left.SceneObject, page > 0);
            ScreenElements.Show(right.SceneObject, page < _cards.Length - 1);
            for (var i = 0; i < dots.Length; i++)
            {
                dots[i].Color = i == page ? UiColor.White : UiColor.FromHex(0xFFFFFF, 110);
                dots[i].Transform.LocalScale = i == page ? new Vector3(1.3f, 1.3f, 1f) : Vector3.One;
            }
        }

        view.OnPageChanged.AddListener(ShowPage);
        // Called once by hand, so the arrows and dots match the opening page without waiting for a
        // first page change.
        ShowPage(view.CurrentPage);
    }

    private static PagedScrollView BuildView(SceneObject canvas)
    {
        // The width of 0 is relative to the anchors set next, which span the canvas from side to
        // side; the height stays fixed about the middle.
        var viewRect = AdViewElements.Element(canvas, "Pages", ScreenElements.CENTRE, new Vector2(0f, 0f), new Vector2(0f, VIEW_HEIGHT));
        viewRect.AnchorMin = new Vector2(0f, 0.5f);
        viewRect.AnchorMax = new Vector2(1f, 0.5f);
        // Clear, but a raycast target: a drag between the cards still moves the pages.
        viewRect.SceneObject.AddComponent<Image>().Color = UiColor.Clear;
        viewRect.SceneObject.AddComponent<RectMask>();
        var view = viewRect.SceneObject.AddComponent<PagedScrollView>();
        var content = AdViewElements.Stretched(viewRect.SceneObject, "Content");
        view.Content = content;
        foreach (var card in _cards)
        {
            // Each page is stretched over the same content area, so nothing here sets them side by
            // side; that is left to the paged view.
            var page = AdViewElements.Stretched(content.SceneObject, card.Name).SceneObject;
            BuildCard(page, card.Name, UiColor.FromHex(card.Face), UiColor.FromHex(card.Edge), card.Icon);
        }

        return view;
    }

    private static void BuildCard(SceneObject page, string name, UiColor face, UiColor edge, UiIcon icon)
    {
        // At 1080 tall in a view of 1200, the card leaves 60 above and below for its outline and
        // shadow before the mask cuts them.
        var card = AdViewElements.Panel(page, "Card", ScreenElements.CENTRE, Vector2.Zero, new Vector2(720f, 1080f), face, 72f);
        card.OutlineColor = edge;
        card.OutlineWidth = 10f;
        AdViewElements.SoftShadow(card, 36f, 18f);
        var glow = AdViewElements.Circle(card.SceneObject, "Glow", ScreenElements.CENTRE, new Vector2(0f, 170f), 440f, AdViewPalette.GLOW);
        AdViewElements.Icon(glow.SceneObject, "Icon", icon, ScreenElements.CENTRE, Vector2.Zero, 300f, UiColor.White);
        var title = ScreenElements.Title(card.SceneObject, "Name", ScreenElements.CENTRE, new Vector2(0f, -170f), new Vector2(620f, 140f), 104f, UiColor.White);
        title.Value = name;
        title.OutlineColor = edge;
        var pick = ScreenElements.PillButton(card.SceneObject, "PickButton", ScreenElements.BOTTOM, new Vector2(0f, 90f), new Vector2(440f, 150f), UiColor.White, edge, "Pick");
        // The button offers its caption only as a child, so it is looked up here and kept for the
        // listener, which rewrites its text.
        var caption = pick.GetComponentInChildren<Text>()!;
        caption.Color = edge;
        caption.OutlineWidth = 0f;
        // One flag for each card, held by its listener, so changing page and coming back leaves
        // the choice as it was.
        var picked = false;
        pick.OnClick.AddListener(() =>
        {
            picked = !picked;
            caption.Value = picked ? "Picked" : "Pick";
        });
    }

    private static Image[] BuildDots(SceneObject canvas)
    {
        // The view's lower edge is at -600, so the row sits at -670, 70 below it. Its width is 5 ×
        // 64 = 320, one slot of 64 for each dot.
        var row = AdViewElements.Element(canvas, "Dots", ScreenElements.CENTRE, new Vector2(0f, -VIEW_HEIGHT * 0.5f - 70f), new Vector2(_cards.Length * 64f, 40f));
        var dots = new Image[_cards.Length];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = AdViewElements.Circle(row.SceneObject, $"Dot{i}", new Vector2(0f, 0.5f), Vector2.Zero, 36f, UiColor.White);
            // Centred on its slot, so a lit dot grows about its middle.
            dots[i].RectTransform.Pivot = ScreenElements.CENTRE;
            // Puts the dot in the middle of its slot: 32, 96, 160, 224 and 288, with the third at
            // the centre of the row. A lit dot grows from 36 to 46.8, still inside its slot.
            dots[i].RectTransform.AnchoredPosition = new Vector2(32f + i * 64f, 0f);
        }

        return dots;
    }
}
