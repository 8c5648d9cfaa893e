using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>Builds the quest view both shops show: the quest's description above its "progress/target" bar.</summary>
public static class QuestViewBuilder
{
    /// <summary>Room the bar's border leaves round its fill, on each side.</summary>
    private const float BAR_INSET = 6f;

    /// <param name="anchor">where <paramref name="position"/> is measured from, in <paramref name="parent"/>; the view hangs from its top left</param>
    /// <param name="fill">the colour of the bar's progress</param>
    public static QuestViewParts Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, QuestViewStyle style, UiColor fill)
    {
        var gap = style.BarHeight * 0.2f;
        var root = AdViewElements.Element(parent, name, anchor, position, new Vector2(style.Width, style.DescriptionHeight + gap + style.BarHeight)).SceneObject;
        var description = AdViewElements.Label(root, "Description", TOP_LEFT, Vector2.Zero, new Vector2(style.Width, style.DescriptionHeight), string.Empty, style.TextSize, AdViewPalette.NAVY, bold: true);
        description.HorizontalAlign = HorizontalAlign.Left;
        description.BestFit = true;
        var barSize = new Vector2(style.Width, style.BarHeight);
        var bar = AdViewElements.Element(root, "LevelBar", TOP_LEFT, new Vector2(0f, -(style.DescriptionHeight + gap)), barSize).SceneObject;
        var border = AdViewElements.Panel(bar, "BarBorder", CENTRE, Vector2.Zero, barSize, ScreenPalette.COUNTDOWN_TRACK, style.BarHeight * 0.5f);
        border.OutlineWidth = BAR_INSET - 1f;
        var slider = AdViewElements.Panel(bar, "Slider", CENTRE, Vector2.Zero, barSize - new Vector2(2f * BAR_INSET), fill, style.BarHeight * 0.5f - BAR_INSET);
        slider.FillMethod = ImageFillMethod.Horizontal;
        var progress = AdViewElements.Label(bar, "ProgressText", CENTRE, Vector2.Zero, new Vector2(style.Width - 2f * style.BarHeight, style.BarHeight - BAR_INSET),
            string.Empty, style.TextSize * 0.85f, AdViewPalette.NAVY, bold: true);
        return new QuestViewParts(root, description, progress, slider, border);
    }
}
