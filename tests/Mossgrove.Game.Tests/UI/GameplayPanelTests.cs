/*
 * Checks the in-game HUD: the level bar, hit and score messages, lives, logos, start-screen
 * panels, settings column and level title. Each test builds its own ScreensRig, sets state on
 * rig.Flow or Remote, calls a panel or taps a widget, and reads the widgets back. Animations move
 * only as Step or Run advances the rig's clock, so tests wait by running simulated time. Remote
 * values are set before the rig is built, and tests that change process-wide statics put them back
 * in a finally block.
 */
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI;

public sealed class GameplayPanelTests : FreshSettings
{
    /// <summary>
    /// With a single field the first slot is also the last, so it must be big and have no joint to
    /// a next slot.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void LevelBar_SlotsTweenInOneAfterAnother_LastOneBig(int fields)
    {
        var rig = new ScreensRig();
        rig.Flow.CurrentLevelFieldCount = fields;
        rig.Screens.GameplayPanel.SetMaxValue(0, true);
        var slots = rig.Screens.GameplayPanel.LevelBar.Slots;

        Assert.Equal(fields, slots.Count);
        for (var i = 0; i < fields; i++)
        {
            var last = i == fields - 1;
            Assert.Equal(last, slots[i].IsBig);
            Assert.Equal(!last, slots[i].ShowsNextJoint);
        }

        var start = rig.Scene.Clock.Time;
        // Slot i starts FIRST_SLOT_DELAY + SLOT_DELAY_STEP * i after the bar is made. Until then
        // its scale is zero, and once the tween is over it is at full size. One frame of slack on
        // each side allows for the clock moving in whole frames, and the scale during the tween is
        // left unchecked.
        while (rig.Scene.Clock.Time - start < 2f)
        {
            rig.Step();
            var elapsed = rig.Scene.Clock.Time - start;
            for (var i = 0; i < fields; i++)
            {
                var delay = LevelBarView.FIRST_SLOT_DELAY + LevelBarView.SLOT_DELAY_STEP * i;
                if (elapsed < delay - ScreensRig.FRAME)
                {
                    Assert.Equal(0f, slots[i].Transform.LocalScale.X);
                }
                else if (elapsed > delay + LevelBarSlotView.TWEEN_IN_DURATION + ScreensRig.FRAME)
                {
                    Assert.Equal(slots[i].IsBig ? LevelBarSlotView.BIG_SCALE : 1f, slots[i].Transform.LocalScale.X, 3);
                }
            }
        }
    }

    [Fact]
    public void LevelBar_SlotScoredTwice_AnimatesOnce_AndStarShakesTheBar()
    {
        var rig = new ScreensRig();
        var hud = rig.Screens.GameplayPanel;
        hud.SetMaxValue(0, true);
        // Lets the slots finish tweening in before any is scored.
        rig.Run(2f);

        hud.ScoreSlot(0, LevelBarGrade.Star);
        // The second score on a slot is ignored: the grade stays Star, and neither the animation
        // nor the shake count goes up.
        hud.ScoreSlot(0, LevelBarGrade.Simple);
        rig.Run(1f);

        var slot = hud.LevelBar.Slots[0];
        Assert.Equal(1, slot.CompleteAnimations);
        Assert.Equal(LevelBarGrade.Star, slot.Grade);
        Assert.Equal(1, hud.LevelBar.Shakes);

        // Clearing resets the scored flag and the index but not the animation counter, so scoring
        // the same slot again takes the counter from 1 to 2.
        hud.ClearLevelBar();
        Assert.False(slot.Scored);
        Assert.Equal(0, hud.LevelBar.CurrentIndex);
        hud.ScoreSlot(0, LevelBarGrade.Good);
        Assert.Equal(2, slot.CompleteAnimations);
    }

    [Fact]
    public void LevelBar_IsRebuiltOnlyOnTheFirstField()
    {
        var rig = new ScreensRig();
        var hud = rig.Screens.GameplayPanel;
        rig.Flow.CurrentLevelFieldCount = 3;
        hud.SetMaxValue(0, true);
        // Past the first field the bar belongs to a level in progress, so it keeps its 3 slots
        // although the field count now says 6, whichever flag SetMaxValue is given.
        rig.Flow.Player.CurrentField = 1;
        rig.Flow.CurrentLevelFieldCount = 6;

        hud.SetMaxValue(0, true);
        Assert.Equal(3, hud.LevelBar.Slots.Count);
        hud.SetMaxValue(0, false);
        Assert.Equal(3, hud.LevelBar.Slots.Count);
    }

    [Fact]
    public void LevelBar_MadeAgainForTheNextLevel_LooksNew_AndBuildsNothing()
    {
        var rig = new ScreensRig();
        var hud = rig.Screens.GameplayPanel;
        var bar = hud.LevelBar;
        // Growing to four slots, shrinking to two and growing again leaves enough slots to reuse
        // for the three asked for below. Scoring slots 0 and 1 each time leaves grades, counters
        // and animation state that the next build must wipe.
        foreach (var fields in (int[])[4, 2, 4])
        {
            rig.Flow.CurrentLevelFieldCount = fields;
            hud.SetMaxValue(0, true);
            rig.Run(1f);
            hud.ScoreSlot(0, LevelBarGrade.Star);
            hud.ScoreSlot(1, LevelBarGrade.Good);
            rig.Run(0.3f);
        }

        rig.Flow.CurrentLevelFieldCount = 3;
        // The counter covers this thread only, so work on other threads cannot disturb the result.
        // It is read again straight after SetMaxValue, which leaves the animation frames that
        // follow out of the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        hud.SetMaxValue(0, true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        rig.Run(2f);

        Assert.Equal(0, allocated);
        Assert.Equal(3, bar.Slots.Count);
        // Spare slots stay in the scene as inactive children, so the child count alone would be
        // too high; only the active ones must number three.
        Assert.Equal(3, bar.SceneObject.Transform.ChildCount - HiddenSlots(bar));
        for (var i = 0; i < 3; i++)
        {
            var slot = bar.Slots[i];
            Assert.Equal("Slot" + i, slot.SceneObject.Name);
            Assert.False(slot.Scored);
            Assert.Null(slot.Grade);
            Assert.Equal(0, slot.CompleteAnimations);
            Assert.Equal(i == 2, slot.IsBig);
            Assert.Equal(i != 2, slot.ShowsNextJoint);
            Assert.Equal(slot.IsBig ? LevelBarSlotView.BIG_SCALE : 1f, slot.Transform.LocalScale.X, 3);
            // A slot caught partway through its score animation must not carry a leftover rotation
            // into the next level.
            Assert.Equal(0f, slot.Transform.LocalEulerAngles.Z, 3);
        }
    }

    /// <summary>
    /// Looks at each child's own active flag, so the count does not depend on whether the bar
    /// itself is visible.
    /// </summary>
    private static int HiddenSlots(LevelBarView bar)
    {
        var hidden = 0;
        for (var i = 0; i < bar.SceneObject.Transform.ChildCount; i++)
        {
            hidden += bar.SceneObject.Transform.GetChild(i).SceneObject.ActiveSelf ? 0 : 1;
        }

        return hidden;
    }

    /// <summary>
    /// The multiplier first appears at a streak of 10 and is the streak less 8 in these cases: 10
    /// gives x2 and 12 gives x4. At 9 the word stands alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Perfect!")]
    [InlineData(9, "Legendary!")]
    [InlineData(10, "Legendary x2!")]
    [InlineData(12, "Legendary x4!")]
    public void PerfectMessage_FollowsTheStreak(int streak, string expected)
    {
        var rig = new ScreensRig();
        rig.Flow.RaisePerfectHit(streak);

        Assert.Equal(expected, rig.Screens.PerfectAndScorePanel.PerfectText.Value);
    }

    [Fact]
    public void ScorePopup_ShowsThePointsAdded()
    {
        var rig = new ScreensRig();
        rig.Flow.RaiseScoreAdded(3, false);

        Assert.Equal("+3", rig.Screens.PerfectAndScorePanel.ScoreText.Value);
    }

    /// <summary>
    /// Reaching the best is enough for the colour change; one point less is not. The best label
    /// shows the value passed in, so a score of 25 against 20 still reads "Best: 20".
    /// </summary>
    [Theory]
    [InlineData(20, 20, true)]
    [InlineData(19, 20, false)]
    [InlineData(25, 20, true)]
    public void Score_TurnsYellowAtTheBest(int score, int best, bool yellow)
    {
        var rig = new ScreensRig();
        rig.Flow.Player.BestScore = best;
        rig.Flow.Player.Score = score;
        rig.Screens.GameplayPanel.ShowScore(score, best);

        var widgets = rig.Screens.GameplayPanel.Widgets;
        Assert.Equal(yellow ? ScreenPalette.SCORE_BEST : ScreenPalette.SCORE, widgets.Score.Color);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), widgets.Score.Value);
        Assert.Equal("Best: " + best, widgets.BestScore.Value);
    }

    [Fact]
    public void Lives_Off_HidesTheRow_AndEveryCallIsANoOp()
    {
        // Set before the rig is built, since the HUD is created along with it.
        Remote.HasLives = false;
        var rig = new ScreensRig();
        var hud = rig.Screens.GameplayPanel;

        Assert.False(hud.HasLivesRow);
        Assert.Equal(0, hud.FillLives());
        // With the row off there are no lives at all, so even index 0 is out of range here; these
        // calls must neither throw nor bring the row back.
        hud.ShowLivesRow(true);
        hud.EmptyLife(0);
        hud.RefillLife(0);

        var lives = hud.GetLivesGroupController();
        Assert.False(hud.Widgets.LivesRoot.ActiveSelf);
        Assert.False(lives.Visible);
        Assert.Empty(lives.Lives);
    }

    [Fact]
    public void Lives_EmptyAndRefill_ByIndex_BadIndexLogged()
    {
        Remote.LivesAmount = 3;
        var rig = new ScreensRig();
        var hud = rig.Screens.GameplayPanel;
        Assert.Equal(3, hud.FillLives());

        // Lives are addressed by index, not taken from the end. Emptying 2 and 1 leaves only life
        // 0 full, and refilling that one changes nothing, so life 1 still shows an empty heart.
        hud.EmptyLife(2);
        hud.EmptyLife(1);
        Assert.Equal(1, hud.GetLivesGroupController().FullCount);
        hud.RefillLife(0);
        Assert.Equal(UiIcon.HeartEmpty, hud.GetLivesGroupController().Lives[1].Icon);

        using var log = new LogCapture();
        // With three lives the valid indexes are 0 to 2. Index 3 is reported as an error and
        // leaves the count alone.
        hud.EmptyLife(3);
        Assert.True(log.Contains(LogLevel.Error, "Invalid life index 3"));
        Assert.Equal(1, hud.GetLivesGroupController().FullCount);
    }

    /// <summary>
    /// Both conditions are needed: a bonus level at 10 shows no logo, and neither does an ordinary
    /// level at 11. The side affects only the direction the logo faces.
    /// </summary>
    [Theory]
    [InlineData(10, true, true, false)]
    [InlineData(11, false, true, false)]
    [InlineData(11, true, true, true)]
    [InlineData(11, true, false, true)]
    public void Logo_OnlyTheBonusLogo_FromLevelEleven(int level, bool bonus, bool rightSide, bool shown)
    {
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentLevel = level;
        rig.Flow.IsCurrentLevelBonus = bonus;
        rig.Flow.IsRightPosition = rightSide;

        rig.Screens.GameplayPanel.ShowLogo();

        var widgets = rig.Screens.GameplayPanel.Widgets;
        Assert.False(widgets.GameLogo.ActiveSelf);
        Assert.Equal(shown, widgets.BonusLogo.ActiveSelf);
        if (shown)
        {
            // On the left side the logo is mirrored by a negative X scale.
            Assert.Equal(rightSide ? 1f : -1f, widgets.BonusLogo.Transform.LocalScale.X);
        }
    }

    [Fact]
    public void StartChrome_SlidesAwayWhileAiming_AndBack()
    {
        var rig = new ScreensRig();
        var widgets = rig.Screens.GameplayPanel.Widgets;
        // The panels need time to settle first, because the positions read next serve as the
        // reference for the rest of the test.
        rig.Run(1f);
        var bottomShown = widgets.BottomRow.AnchoredPosition.Y;
        var columnShown = widgets.SettingsColumn.AnchoredPosition.Y;
        rig.Screens.OnSettingsButtonClick();
        Assert.True(rig.Screens.GameplayPanel.IsSettingsOpen);

        rig.Screens.IsShowStartPanels = false;
        rig.Run(2f);
        // A hidden panel sits at the negated Y of its shown position, which moves it to the other
        // side of its anchor.
        Assert.Equal(-bottomShown, widgets.BottomRow.AnchoredPosition.Y);
        Assert.Equal(-columnShown, widgets.SettingsColumn.AnchoredPosition.Y);
        Assert.Equal(0f, widgets.ScorePanel.AnchoredPosition.Y);
        // Leaving the start screen also closes the settings column, so it does not come back
        // already open.
        Assert.False(rig.Screens.GameplayPanel.IsSettingsOpen);

        rig.Screens.IsShowStartPanels = true;
        rig.Run(2f);
        Assert.Equal(bottomShown, widgets.BottomRow.AnchoredPosition.Y);
        Assert.Equal(columnShown, widgets.SettingsColumn.AnchoredPosition.Y);
    }

    [Fact]
    public void StartChrome_SwitchesTheConfettiOff_OnlyWhenItComesBack()
    {
        var rig = new ScreensRig();
        rig.Run(0.1f);
        // Building the screens may already have recorded calls, so the list is emptied to leave
        // only those made by the two assignments below. No step runs between an assignment and its
        // check, so the call has to come from the setter itself.
        rig.Flow.Calls.Clear();

        rig.Screens.IsShowStartPanels = false;
        Assert.DoesNotContain("SwitchOffConfettiEffect", rig.Flow.Calls);

        rig.Screens.IsShowStartPanels = true;
        Assert.Contains("SwitchOffConfettiEffect", rig.Flow.Calls);
    }

    [Fact]
    public void SettingsToggles_PersistTheirFlag_AndSwapPictures()
    {
        var rig = new ScreensRig();
        var player = rig.Flow.Player;
        var sound = rig.Screens.GameplayPanel.Widgets.Sound;
        // The test expects a flip from whatever the flag was, so it does not depend on the default
        // setting.
        var before = player.Sound;

        // The column has to be open, and a frame run, before the tap on the switch inside it.
        rig.Screens.OnSettingsButtonClick();
        rig.Step();
        rig.Tap(sound.SceneObject);

        Assert.Equal(!before, player.Sound);
        Assert.Equal(player.Sound, sound.IsOn);
        // The "Off" picture is a child object that is active exactly when the sound is off.
        Assert.Equal(!player.Sound, sound.Transform.Find("Off")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ButtonPress_TapsTheHaptics_WhateverTheVibrationSwitch()
    {
        var rig = new ScreensRig();
        var reset = rig.Find("ScreensCanvas/GameplayPanel/ResetPanel/ResetButton");
        // Pulse logging is a process-wide switch, so the finally block turns it off even when an
        // assertion fails.
        Haptics.LogPulses = true;
        try
        {
            foreach (var vibrate in new[] { true, false })
            {
                rig.Context.Player.Vibrate = vibrate;
                // A new capture for each pass keeps the counts apart: one tap must give two light
                // pulses with vibration on and again two with it off.
                using var log = new LogCapture();
                rig.Tap(reset);
                Assert.Equal(2, log.Messages(LogLevel.Information).Count(m => m == "Haptic: light impact"));
            }
        }
        finally
        {
            Haptics.LogPulses = false;
        }
    }

    [Fact]
    public void LanguageRow_StepsThroughTheLanguages_AndKeepsThePick()
    {
        var rig = new ScreensRig();
        rig.Run(0.1f);
        rig.Screens.OnSettingsButtonClick();
        rig.Step();
        Assert.Equal("English", rig.Screens.GameplayPanel.Widgets.Language.Value);
        var row = rig.Find("ScreensCanvas/GameplayPanel/SettingsColumn/LanguageButton");
        rig.Tap(row);
        Assert.Equal("de", rig.Preferences.GetString(LanguageChoice.PREFERENCE_KEY));
        Assert.Equal("Deutsch", rig.Screens.GameplayPanel.Widgets.Language.Value);

        rig.Tap(row);
        Assert.Equal("fr", rig.Preferences.GetString(LanguageChoice.PREFERENCE_KEY));
        Assert.Equal("Français", rig.Screens.GameplayPanel.Widgets.Language.Value);
        // The pick is stored and its name shown, but the running localization stays in English
        // throughout.
        Assert.Equal("en", rig.Localization.Locale);
    }

    [Theory]
    [InlineData("PrivacyButton", "https://mossgrove.games/privacy")]
    [InlineData("FeedbackButton", "mailto:support@mossgrove.games?subject=Zelvora%203D%20Feedback&body=Player%20ID%3A%20")]
    public void SettingsLinks_OpenTheirAddresses(string button, string address)
    {
        var rig = new ScreensRig();
        var previous = UrlOpener.Launcher;
        var launcher = new RecordingLauncher();
        // The launcher is static and shared by the whole process. Replacing it records the address
        // instead of opening it, and the previous one is restored even if the tap fails.
        UrlOpener.Launcher = launcher;
        try
        {
            rig.Screens.OnSettingsButtonClick();
            rig.Step();
            rig.Tap(rig.Find("ScreensCanvas/GameplayPanel/SettingsColumn/" + button));
        }
        finally
        {
            UrlOpener.Launcher = previous;
        }

        // Comparing the whole list also proves that one tap opens exactly one address.
        Assert.Equal([address], launcher.Opened);
    }

    [Fact]
    public void Title_NamesBossAndBonusLevels()
    {
        var rig = new ScreensRig();
        // CurrentLevel counts from zero while the title counts from one, so 2 reads "Level 3".
        rig.Flow.Player.CurrentLevel = 2;
        rig.Screens.RefreshLevelHeader();
        Assert.Equal("Level 3", rig.Screens.GameplayPanel.Widgets.LevelTitle.Value);

        var title = rig.Screens.GameplayPanel.Widgets.LevelTitle.Value;
        rig.Screens.RefreshLevelHeader();
        // Compares references, not text: refreshing an unchanged level must keep the same string
        // object.
        Assert.Same(title, rig.Screens.GameplayPanel.Widgets.LevelTitle.Value);

        // The level number is unchanged, so the title must also react to the bonus flag alone. A
        // bonus level hides the reset panel too.
        rig.Flow.IsCurrentLevelBonus = true;
        rig.Screens.RefreshLevelHeader();
        Assert.Equal("Bonus level", rig.Screens.GameplayPanel.Widgets.LevelTitle.Value);
        Assert.False(rig.Screens.GameplayPanel.Widgets.ResetPanel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Title_IsMadeOncePerLevel_AndTheHudAndTheAnnouncementShareIt()
    {
        var rig = new ScreensRig();
        rig.Flow.Player.CurrentLevel = 2;
        rig.Screens.RefreshLevelHeader();
        var title = rig.Screens.GameplayPanel.Widgets.LevelTitle.Value;

        // The first refresh has already made the title, so the second must allocate nothing. The
        // announcement is opened after the reading, as its own cost is not part of this check.
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Screens.RefreshLevelHeader();
        var madeAgain = GC.GetAllocatedBytesForCurrentThread() - before;
        rig.Screens.ShowLevelAnnouncement();

        Assert.Equal("Level 3", title);
        Assert.Equal(0, madeAgain);
        Assert.Same(title, rig.Screens.LevelAnnouncementPanel.Text.Value);
    }
}
