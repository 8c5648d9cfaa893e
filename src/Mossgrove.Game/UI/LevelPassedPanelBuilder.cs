/*
 * Builds the win screen and hands its changing parts to a LevelPassedPanel. AdGroup and NoAdGroup
 * cover the same card area as alternatives, and the panel shows one of them at a time. Both ways
 * onward, the no-thanks button and the next button, call the same method of the UIManager. Texts
 * left empty here are filled by LocalizedText or later by the panel, which can be used only after
 * Bind has received the widgets.
 */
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
    public static LevelPassedPanel Build(SceneObject parent, ScreenContext context, UIManager screens, LeaguePictures pictures)
    {
        var localization = context.Localization;
        var frame = ScreenCard.Build(parent, "LevelPassedPanel", new Vector2(880f, 980f));
        var card = frame.CardObject;
        var title = Title(frame.Content, "Title", CENTRE, new Vector2(0f, 640f), new Vector2(900f, 170f), 130f, AdViewPalette.TITLE);
        // Three stars in an arch: the middle one is larger (230 against 170), higher (120 against
        // 60) and upright, while the outer ones sit at -230 and 230 and are turned by 12 and -12
        // degrees.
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
        // Placed at the same offset as the amount in NoAdGroup, so the number does not jump when
        // the groups are swapped.
        var collected = EndScreenElements.GemAmount(adGroup, "CollectedGems", new Vector2(0f, 60f));
        // The placement has to match the one LevelPassedPanel checks and shows, or the offer and
        // its availability would refer to different ads.
        var watch = EndScreenElements.RewardedOffer(adGroup, context, RewardedPlacement.VICTORY_GEMS, "LevelPassed.Double", new Vector2(0f, -170f),
            screens.OnLevelPassedAdsWatchButtonClick);
        var noThanks = EndScreenElements.NoThanksButton(adGroup, localization, new Vector2(0f, -350f), screens.LevelPassedPlayNextLevelButtonClick);

        var noAdGroup = AdViewElements.Stretched(card, "NoAdGroup").SceneObject;
        // A layer of its own inside NoAdGroup lets the panel hide the gem amount while the next
        // button beside it stays visible.
        var gemsPanel = AdViewElements.Stretched(noAdGroup, "CollectedGemsPanel").SceneObject;
        var amountRoot = AdViewElements.Stretched(gemsPanel, "GemsAmountRoot").SceneObject;
        var inPanel = EndScreenElements.GemAmount(amountRoot, "GemsAmount", new Vector2(0f, 60f));
        var next = PillButton(noAdGroup, "NextButton", CENTRE, new Vector2(0f, -210f), new Vector2(560f, 170f), AdViewPalette.REWARD, AdViewPalette.REWARD_OUTLINE, string.Empty);
        LocalizedText.Attach(next.SceneObject, localization, "LevelPassed.Next");
        next.OnClick.AddListener(screens.LevelPassedPlayNextLevelButtonClick);

        // Right of the reward's title: on the left it would sit on the reward's gem.
        var placeChip = AdViewElements.Panel(card, "DailyPlacePanel", TOP_RIGHT, new Vector2(-30f, -300f), new Vector2(230f, 80f), AdViewPalette.NAVY, 40f);
        AdViewElements.Icon(placeChip.SceneObject, "Trophy", UiIcon.Star, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 64f, AdViewPalette.STAR);
        // Must remain a direct child of the chip, because LevelPassedPanel shows or hides the chip
        // through this text's parent. The width is fixed, so a long place number shrinks instead
        // of wrapping.
        var dailyPlace = AdViewElements.Label(placeChip.SceneObject, "DailyPlace", new Vector2(0f, 0.5f), new Vector2(86f, 0f), new Vector2(100f, 72f), string.Empty, 46f, UiColor.White, bold: true);
        dailyPlace.Wrap = false;
        dailyPlace.BestFit = true;
        // The play icon turned by 90 degrees serves as the marker for an improved place.
        var improved = AdViewElements.Icon(placeChip.SceneObject, "PlaceImproved", UiIcon.Play, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), 44f, AdViewPalette.GEM_GREEN, 90f).SceneObject;
        // Attached to the frame's content like the title, not to the card, as it lies outside the
        // card's column of rewards.
        var leagueVictory = LeagueVictoryPanelBuilder.Build(frame.Content, localization, pictures, new Vector2(0f, -700f));

        // The arguments go by position, and several neighbours share the type SceneObject or Text,
        // so swapping two of them would still compile and make the panel change the wrong part.
        var widgets = new LevelPassedWidgets(title, highScore.SceneObject, highScoreText, collected, adGroup, watch, noThanks.SceneObject,
            noAdGroup, gemsPanel, inPanel, next, dailyPlace, improved, leagueVictory);
        var panel = frame.Root.AddComponent<LevelPassedPanel>();
        panel.Bind(context, frame.Transition, widgets);
        return panel;
    }
}
