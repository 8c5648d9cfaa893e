/*
 * Builds a fixed-size window that masks its content, a scroll view on it, and a column of rows
 * much taller than the window. The content's height is worked out up front from the row constants,
 * the rows are added, and only then is the column laid out and the view scrolled to its opening
 * offset. Each row keeps its own marked state in its click listener, so nothing about the marks is
 * shared or stored.
 */
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Content;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>
/// A vertical list of sixty scored rows in a card, far longer than the screen, clipped to the
/// card's window onto it and opened a little way down, so rows are cut at both edges. Drag or
/// fling to scroll; a tap on a row marks it.
/// </summary>
public sealed class LongListTestScene : ITestScene
{
    public const int ROW_COUNT = 60;
    public const float ROW_HEIGHT = 130f;
    public const float ROW_SPACING = 18f;
    /// <summary>
    /// With a padding of 24 and a pitch of 148, the second row spans 172 to 302, so an offset of
    /// 230 cuts it at the top. The window's lower edge falls at 230 + 1340 = 1570, inside the
    /// eleventh row's 1504 to 1634. Changing the row sizes may lose either cut.
    /// </summary>
    public const float OPENING_SCROLL = 230f;

    private const float PADDING = 24f;

    private static readonly string[] _names =
    [
        "Ada", "Bruno", "Chiara", "Dmitri", "Esme", "Farid", "Greta", "Hugo", "Ines", "Jonas",
        "Kaia", "Luca", "Mira", "Nils", "Olga", "Pablo", "Quinn", "Rosa", "Sven", "Talia",
    ];

    private static readonly UiColor _row = UiColor.FromHex(0xF2F6FC);
    private static readonly UiColor _rowMarked = UiColor.FromHex(0xFFE8A3);

    public string Name => "scroll-list";

    /// <summary>The view of the last scene built, for tests that drive it.</summary>
    public ScrollView? View { get; private set; }

    public void Build(Scene scene)
    {
        var canvas = UiTestStage.Open(scene, "Long list", "Drag or fling; tap a row to mark it");
        var card = ScreenElements.Card(canvas, "ListCard", new Vector2(0f, -140f), new Vector2(940f, 1400f));
        var window = AdViewElements.Panel(card.SceneObject, "Window", ScreenElements.CENTRE, Vector2.Zero, new Vector2(880f, 1340f), UiColor.FromHex(0xDCE6F5), 44f);
        // The window itself takes touches, so a drag that starts in the gap between two rows still
        // has a target.
        window.RaycastTarget = true;
        window.SceneObject.AddComponent<RectMask>();
        var view = window.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        View = view;

        // 60 rows of 130 + 18 make 8880; less the spacing after the last row and plus the padding
        // at both ends, that is 8910. The column below must use the same padding and spacing, or
        // the scroll range no longer fits the rows.
        var content = AdViewElements.Element(window.SceneObject, "Content", ScreenElements.TOP, Vector2.Zero, new Vector2(0f, ROW_COUNT * (ROW_HEIGHT + ROW_SPACING) - ROW_SPACING + 2f * PADDING));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        var column = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = UiPadding.All(PADDING);
        column.Spacing = ROW_SPACING;
        // The rows are created with a width of 0, so the column has to give them theirs.
        column.ControlChildWidth = true;
        view.Content = content;
        for (var i = 0; i < ROW_COUNT; i++)
        {
            BuildRow(content.SceneObject, i);
        }

        // The rows must be in place before the scroll; without animation the list is at its offset
        // from the start.
        column.Rebuild();
        view.ScrollTo(new Vector2(0f, OPENING_SCROLL), animate: false);
    }

    private static void BuildRow(SceneObject content, int index)
    {
        var row = AdViewElements.Panel(content, $"Row{index}", ScreenElements.TOP_LEFT, Vector2.Zero, new Vector2(0f, ROW_HEIGHT), _row, 36f);
        row.RaycastTarget = true;
        var badge = AdViewElements.Circle(row.SceneObject, "Rank", new Vector2(0f, 0.5f), new Vector2(24f, 0f), 92f, index < 3 ? AdViewPalette.STAR : ScreenPalette.BUTTON);
        AdViewElements.Caption(badge.SceneObject, (index + 1).ToString(), 44f, UiColor.White).RectTransform.Stretch(left: 8f, right: 8f);
        // The names wrap round: row 20 is Ada again.
        var name = AdViewElements.Label(row.SceneObject, "Name", new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(420f, 90f), _names[index % _names.Length], 54f, AdViewPalette.NAVY, bold: true);
        name.HorizontalAlign = HorizontalAlign.Left;
        name.Wrap = false;
        // Scores fall by 73 a row, from 5000 to 693 on the sixtieth; a seventieth row would drop
        // below zero.
        var score = AdViewElements.Label(row.SceneObject, "Score", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(240f, 90f), (5000 - index * 73).ToString(), 54f, AdViewPalette.INK, bold: true);
        score.HorizontalAlign = HorizontalAlign.Right;
        AdViewElements.Icon(row.SceneObject, "Gem", UiIcon.Gem, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), 72f, AdViewPalette.GEM);
        // A local of this call, captured by the listener, so each row toggles alone and a newly
        // built scene starts with none marked.
        var marked = false;
        var button = row.SceneObject.AddComponent<Button>();
        button.PressedScale = 0.97f;
        button.OnClick.AddListener(() =>
        {
            marked = !marked;
            row.Color = marked ? _rowMarked : _row;
        });
    }
}
