using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The next-league strip: a league badge with its character at each end of a rounded bar with tenth marks, the league names under the badges.</summary>
internal static class LeagueVictoryPanelBuilder
{
    public const float BAR_WIDTH = 560f;
    public const float LABEL_WIDTH = 170f;
    public const float LABEL_INSET = 40f;

    public static LeagueVictoryPanel Build(SceneObject parent, ILocalization localization, LeaguePictures pictures, Vector2 position)
    {
        var strip = AdViewElements.Panel(parent, "LeagueVictoryPanel", CENTRE, position, new Vector2(880f, 230f), AdViewPalette.CARD, 60f);
        AdViewElements.SoftShadow(strip, 24f, 10f);
        var root = strip.SceneObject;
        var track = AdViewElements.Panel(root, "Bar", CENTRE, new Vector2(0f, 24f), new Vector2(BAR_WIDTH, 56f), ScreenPalette.COUNTDOWN_TRACK, 28f);
        var fill = AdViewElements.Panel(track.SceneObject, "Fill", CENTRE, Vector2.Zero, new Vector2(BAR_WIDTH, 56f), AdViewPalette.REWARD, 28f);
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        for (var i = 1; i <= LeagueVictoryPanel.TICK_LINES; i++)
        {
            AdViewElements.Panel(track.SceneObject, "Line" + i, new Vector2(0f, 0.5f), new Vector2(BAR_WIDTH * i / 10f - 2f, 0f), new Vector2(4f, 40f), UiColor.FromHex(0xFFFFFF, 150), 2f);
        }

        var current = Badge(root, "CurrentLeague", -350f, out var currentName);
        var next = Badge(root, "NextLeague", 350f, out var nextName);
        var panel = root.AddComponent<LeagueVictoryPanel>();
        panel.Bind(localization, pictures, new LeagueVictoryWidgets(current, currentName, next, nextName, fill));
        root.SetActive(false);
        return panel;
    }

    private static LeagueBadge Badge(SceneObject root, string name, float x, out Text label)
    {
        var badge = LeagueBadge.Build(root, name, CENTRE, new Vector2(x, 24f), 130f);
        // Drawn in from the strip's rounded corner and no wider than it: a long name shrinks instead of running into the corner.
        label = AdViewElements.Label(root, name + "Name", CENTRE, new Vector2(x - MathF.Sign(x) * LABEL_INSET, -80f), new Vector2(LABEL_WIDTH, 56f), string.Empty, 40f, AdViewPalette.NAVY, bold: true);
        label.Wrap = false;
        label.BestFit = true;
        return badge;
    }
}
