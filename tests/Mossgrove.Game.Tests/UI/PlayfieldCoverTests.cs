/*
 * Runs the same checks against each screen in the Covers table, which pairs a way to open it with
 * a way to close it. A theory receives a name, builds a rig whose first level title has already
 * gone, and looks the pair up. Seen then decides what is visible after enough time for the fades.
 * Overlays compete with each other as well: the title holds back the shot hand, and the hand holds
 * back the promotion.
 */
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// The playfield's overlays (the level title, the shot hand, the promotion slot) keep out of
/// sight while a shop, the showroom, a popup or a guided step covers the playfield.
/// </summary>
public sealed class PlayfieldCoverTests : FreshSettings
{
    private sealed record Cover(Action<ScreensRig> Open, Action<ScreensRig> Close);

    /// <summary>
    /// The delegates take the rig as an argument, so this static table holds no scene and can serve
    /// every test. An entry added here joins all the theories that use CoverNames.
    /// </summary>
    private static readonly Dictionary<string, Cover> Covers = new()
    {
        ["showroom"] = new(static rig => rig.Screens.CharacterShopSetActive(true), static rig => rig.Screens.CharacterShopSetActive(false)),
        ["character gift"] = new(static rig => rig.Screens.ShowCharacterGiftPopup(), static rig => rig.Screens.CharacterGiftPopup.Hide()),
        ["ball shop"] = new(static rig => rig.Screens.BallShopSetActive(true), static rig => rig.Screens.BallShopSetActive(false)),
        ["level passed"] = new(static rig => rig.Screens.SetLevelCompletePopupActive(true), static rig => rig.Screens.SetLevelCompletePopupActive(false)),
        ["guided step"] = new(static rig => rig.Screens.TutorialPopup.SetActive(true), static rig => rig.Screens.TutorialPopup.SetActive(false)),
    };

    public static TheoryData<string> CoverNames => new(Covers.Keys);

    /// <summary>
    /// The title's whole life: its time on screen, its hide and the settling of the animation, with
    /// 0.1 seconds to spare.
    /// </summary>
    private const float TitleGone = LevelAnnouncementPanel.SHOWN_FOR + LevelAnnouncementPanel.HIDE_TIME + AnimationBuilder.SETTLE_DURATION + 0.1f;

    /// <summary>
    /// An overlay can be hidden by an inactive parent or by zero alpha, so both are checked.
    /// Testing ActiveSelf alone would miss a faded overlay.
    /// </summary>
    private static bool Seen(SceneObject overlay) => overlay.ActiveInHierarchy && CanvasGroup.AlphaAt(overlay) > 0f;

    /// <summary>
    /// The settings are changed before the screens are built. Running until the title has gone
    /// matters because a title on screen would keep the shot hand hidden.
    /// </summary>
    private static ScreensRig Rig()
    {
        Remote.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentLevel = 8;
        rig.Ads.RewardedReady = true;
        rig.Run(TitleGone);
        return rig;
    }

    [Theory]
    [MemberData(nameof(CoverNames))]
    public void ShotHandAndPromotion_HideUnderTheCover_AndComeBackAfter(string name)
    {
        var rig = Rig();
        var tutorial = rig.Screens.TutorialPanel;
        var hand = tutorial.Panel;
        var promo = rig.Screens.CrossPromo.Slot.SceneObject;
        // Both overlays are asked for at once, and only the hand may be seen.
        tutorial.Show(false, false);
        rig.Screens.CrossPromo.Show();
        rig.Step();
        Assert.True(Seen(hand));
        Assert.False(Seen(promo), "the promotion shows where the shot hand pulls");

        Covers[name].Open(rig);
        rig.Run(0.6f);
        Assert.False(Seen(hand), "the shot hand shows over the " + name);
        Covers[name].Close(rig);
        rig.Run(1f);
        Assert.True(Seen(hand), "the shot hand stays away after the " + name);

        // With the hand away the promotion gets its turn, and the same cover is opened and closed
        // again to test it alone.
        tutorial.SetHandVisible(false);
        rig.Step();
        Assert.True(Seen(promo), "the promotion stays away once the shot hand goes");
        Covers[name].Open(rig);
        rig.Run(0.6f);
        Assert.False(Seen(promo), "the promotion shows over the " + name);
        Covers[name].Close(rig);
        rig.Run(1f);
        Assert.True(Seen(promo), "the promotion stays away after the " + name);
        // Both objects must still be switched on themselves, so a cover has to hide them in a way
        // that it can undo.
        Assert.True(promo.ActiveSelf && tutorial.Panel.ActiveSelf, "the cover switched an overlay off for good");
    }

    [Theory]
    [MemberData(nameof(CoverNames))]
    public void LevelTitle_NeitherStartsNorStaysUnderTheCover(string name)
    {
        var rig = Rig();
        var title = rig.Screens.LevelAnnouncementPanel.Text.SceneObject;
        // The counter is compared as well as the visibility, since a title that started unseen
        // under the cover would still raise it.
        var before = rig.Screens.LevelAnnouncementPanel.Announcements;

        Covers[name].Open(rig);
        rig.Step();
        rig.Screens.ShowLevelAnnouncement();
        rig.Step();
        Assert.False(Seen(title));
        Assert.Equal(before, rig.Screens.LevelAnnouncementPanel.Announcements);

        Covers[name].Close(rig);
        rig.Run(1f);
        rig.Screens.ShowLevelAnnouncement();
        rig.Step();
        Assert.True(Seen(title));
        // Here the title is up first and the cover comes second. It must be gone after 0.2
        // seconds, without waiting for its normal end.
        Covers[name].Open(rig);
        rig.Run(0.2f);
        Assert.False(Seen(title), "a title already up stays over the " + name);
    }

    [Theory]
    [MemberData(nameof(CoverNames))]
    public void HudBehindAScreen_HidesWhereItWouldShowThrough_ButStaysForAGuidedStep(string name)
    {
        var rig = Rig();
        var hud = rig.Screens.GameplayPanel.Widgets;
        SceneObject[] behind = [hud.LevelTitle.SceneObject, hud.Score.SceneObject, hud.BestScore.SceneObject, hud.BottomRow.SceneObject];
        // The guided step is the one cover that leaves these parts in view; under the others they
        // must all be hidden.
        var isScreen = name != "guided step";

        Covers[name].Open(rig);
        rig.Run(0.6f);
        Assert.All(behind, part => Assert.Equal(!isScreen, Seen(part)));
        // The 3D stages put the whole HUD away; over the others its gem counter stays, where gems fly to.
        Assert.Equal(rig.Screens.GameplayPanel.SceneObject.ActiveSelf, Seen(hud.GemIcon.SceneObject));

        Covers[name].Close(rig);
        rig.Run(1f);
        Assert.All(behind, part => Assert.True(Seen(part), part.Name + " stays away after the " + name));
    }

    [Fact]
    public void ShotHand_WaitsForTheLevelTitleToGo()
    {
        var rig = Rig();
        var hand = rig.Screens.TutorialPanel.Panel;
        rig.Screens.TutorialPanel.Show(false, false);
        // The hand is asked for first and the title second, yet the title wins. The hand then
        // appears without a second Show once the title has run its course.
        rig.Screens.ShowLevelAnnouncement();
        rig.Step();
        Assert.True(Seen(rig.Screens.LevelAnnouncementPanel.Text.SceneObject));
        Assert.False(Seen(hand), "the shot hand sweeps through the level title");

        rig.Run(TitleGone);
        Assert.True(Seen(hand));
    }
}
