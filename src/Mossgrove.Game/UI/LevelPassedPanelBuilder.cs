using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>The win screen: title and stars over a card with the reward, the doubling offer or the plain continue.</summary>
public static class LevelPassedPanelBuilder
{
    public static LevelPassedPanel Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LevelPassedPanel", new Vector2(880f, 980f));
        var card = frame.CardObject;
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 640f), new Vector2(900f, 170f), 130f, AdViewPalette.TITLE);
        for (var i = 0; i < 3; i++)
        {
            var side = i == 1 ? 230f : 170f;
            AdViewElements.Icon(card, "Star" + i, UiIcon.Star, TOP, new Vector2((i - 1) * 230f, i == 1 ? 120f : 60f), side, AdViewPalette.STAR, (1 - i) * 12f);
        }

        var highScore = AdViewElements.Panel(card, "HighScorePanel", TOP, new Vector2(0f, -190f), new Vector2(640f, 96f), AdViewPalette.BADGE, 48f);
        var highScoreText = AdViewElements.Caption(highScore.SceneObject, string.Empty, 50f, AdViewPalette.BADGE_TEXT);
        var rewardLabel = AdViewElements.Label(card, "RewardLabel", TOP, new Vector2(0f, -310f), new Vector2(600f, 70f), string.Empty, 52f, AdViewPalette.INK, bold: true);
        LocalizedText.Attach(rewardLabel.SceneObject, localization, "LevelPassed.Reward");

        var adGroup = AdViewElements.Stretched(card, "AdGroup").SceneObject;
        var collected = GemAmount(adGroup, "CollectedGems", new Vector2(0f, 60f));
        var watch = RewardedButtonViewBuilder.Build(adGroup, string.Empty);
        LocalizedText.Attach(watch.SceneObject, localization, "LevelPassed.Double");
        watch.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -170f);
        watch.Handler.Init(context.Ads, RewardedPlacement.VICTORY_GEMS, static _ => { }, () =>
        {
            screens.OnLevelPassedAdsWatchButtonClick();
            return true;
        });
        var noThanks = TextButton(adGroup, "NoThanks", new Vector2(0f, -350f), string.Empty);
        LocalizedText.Attach(noThanks.SceneObject, localization, "Common.NoThanks");
        noThanks.OnClick.AddListener(screens.LevelPassedPlayNextLevelButtonClick);

        var noAdGroup = AdViewElements.Stretched(card, "NoAdGroup").SceneObject;
        var gemsPanel = AdViewElements.Stretched(noAdGroup, "CollectedGemsPanel").SceneObject;
        var amountRoot = AdViewElements.Stretched(gemsPanel, "GemsAmountRoot").SceneObject;
        var inPanel = GemAmount(amountRoot, "GemsAmount", new Vector2(0f, 60f));
        var next = PillButton(noAdGroup, "NextButton", CENTRE, new Vector2(0f, -210f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(next.SceneObject, localization, "LevelPassed.Next");
        next.OnClick.AddListener(screens.LevelPassedPlayNextLevelButtonClick);

        var widgets = new LevelPassedWidgets(title, highScore.SceneObject, highScoreText, collected, adGroup, watch, noThanks.SceneObject,
            noAdGroup, gemsPanel, inPanel, next);
        var panel = frame.Root.AddComponent<LevelPassedPanel>();
        panel.Bind(context, frame.Transition, widgets);
        return panel;
    }

    /// <summary>A big "+N" beside a gem.</summary>
    internal static Text GemAmount(SceneObject parent, string name, Vector2 position)
    {
        var row = AdViewElements.Element(parent, name + "Row", CENTRE, position, new Vector2(520f, 160f)).SceneObject;
        AdViewElements.Icon(row, "Gem", UiIcon.Gem, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 140f, AdViewPalette.GEM);
        var text = AdViewElements.Label(row, name, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(330f, 160f), string.Empty, 120f, AdViewPalette.NAVY, bold: true);
        text.HorizontalAlign = HorizontalAlign.Left;
        text.Wrap = false;
        text.BestFit = true;
        return text;
    }

    /// <summary>A quiet text-only button, for "no thanks".</summary>
    internal static Button TextButton(SceneObject parent, string name, Vector2 position, string caption)
    {
        var text = AdViewElements.Label(parent, name, CENTRE, position, new Vector2(480f, 100f), caption, 54f, AdViewPalette.INK, bold: true);
        text.RaycastTarget = true;
        var button = text.SceneObject.AddComponent<Button>();
        button.TargetGraphic = text;
        return button;
    }
}
