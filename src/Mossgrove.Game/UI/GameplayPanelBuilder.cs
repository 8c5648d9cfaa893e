/*
 * Builds the in-level HUD as a tree of scene objects and hands its changing parts to a
 * GameplayPanel. Build creates the root first, then each group as a child of it, with click
 * handlers wired to the UIManager along the way. The private helpers make one kind of button each
 * and return the piece that Build needs later, which is not the button itself in every case.
 * Whatever must change after the build is gathered in one GameplayWidgets record. The panel
 * component is added and bound last, because binding needs that finished record.
 */
using Mossgrove.Game.UI.Sound;
using System.Numerics;
using Mossgrove.Game.Ads.Views;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;
using static Mossgrove.Game.UI.ScreenElements;

namespace Mossgrove.Game.UI;

/// <summary>
/// Lays out the in-level HUD on the reference canvas: hearts and gems in the top corners, the
/// title, level bar and score in the middle, the settings column on the left, the reset button
/// on the right, and the shop and leaderboard buttons along the bottom.
/// </summary>
public static class GameplayPanelBuilder
{
    /// <summary>
    /// Side of a settings button in canvas units; the reset button uses the same size, and the
    /// "Off" cover and its slash are derived from it.
    /// </summary>
    public const float SETTINGS_BUTTON = 120f;
    /// <summary>
    /// Distance from one settings row to the next. At 140 against a button size of 120 it leaves a
    /// gap of 20, so it must stay above SETTINGS_BUTTON or neighbouring buttons overlap.
    /// </summary>
    public const float SETTINGS_PITCH = 140f;
    /// <summary>
    /// Index of the leaderboard's badge in the badges array made in Build; it must follow any
    /// reordering of that array.
    /// </summary>
    public const int LEADERBOARD_BADGE = 2;

    /// <summary>
    /// The UIManager must already exist, since its methods are taken as click handlers during the
    /// build, though they run only on a click.
    /// </summary>
    public static GameplayPanel Build(SceneObject parent, ScreenContext context, UIManager screens)
    {
        var root = AdViewElements.Stretched(parent, "GameplayPanel").SceneObject;
        var localization = context.Localization;

        var livesRoot = AdViewElements.Element(root, "LivesRow", TOP_LEFT, new Vector2(36f, -40f), new Vector2(330f, 110f)).SceneObject;
        var gemCount = Counter(root, "GemCounter", TOP_RIGHT, new Vector2(-36f, -44f), UiIcon.Gem, AdViewPalette.GEM, out var gemIcon);

        // Title, bar and scores are children of this panel, so their offsets count from its top
        // and moving the panel carries them all along.
        var scorePanel = AdViewElements.Element(root, "ScorePanel", TOP, new Vector2(0f, -40f), new Vector2(900f, 560f));
        var title = Title(scorePanel.SceneObject, "LevelTitle", TOP, Vector2.Zero, new Vector2(330f, 110f), 72f, UiColor.White);
        // Long level names ("Bonus level" in Russian) take two lines rather than shrink to a speck.
        title.Wrap = true;
        var barRect = AdViewElements.Element(scorePanel.SceneObject, "LevelBar", TOP, new Vector2(0f, -140f), new Vector2(760f, 110f));
        var levelBar = barRect.SceneObject.AddComponent<LevelBarView>();
        var score = Title(scorePanel.SceneObject, "Score", TOP, new Vector2(0f, -260f), new Vector2(600f, 180f), 160f, ScreenPalette.SCORE);
        var best = Title(scorePanel.SceneObject, "BestScore", TOP, new Vector2(0f, -440f), new Vector2(600f, 70f), 50f, UiColor.White);
        var place = Title(scorePanel.SceneObject, "DailyPlace", TOP, new Vector2(0f, -510f), new Vector2(300f, 60f), 44f, UiColor.White);
        // Trophy and arrow hang under the place text, at its left and right edges, so hiding that
        // text hides both of them too.
        AdViewElements.Icon(place.SceneObject, "Trophy", UiIcon.Star, new Vector2(0f, 0.5f), new Vector2(60f, 0f), 52f, AdViewPalette.STAR);
        var upArrow = AdViewElements.Icon(place.SceneObject, "UpArrow", UiIcon.Play, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), 44f, AdViewPalette.GEM_GREEN, 90f).SceneObject;

        // Ten pitches give a height of 1400: the gear in row 0 and rows 1 to 9 below it. An
        // eleventh row needs a larger factor here.
        var column = AdViewElements.Element(root, "SettingsColumn", TOP_LEFT, new Vector2(36f, -196f), new Vector2(SETTINGS_BUTTON, SETTINGS_PITCH * 10f));
        var gear = RoundButton(column.SceneObject, "SettingsButton", TOP, Vector2.Zero, SETTINGS_BUTTON, UiIcon.Gear, string.Empty);
        gear.OnClick.AddListener(screens.OnSettingsButtonClick);
        var vibration = ToggleButton(column.SceneObject, localization, "VibrationButton", 1, "Gameplay.Vibration", screens.OnVibroButtonClick);
        var sound = ToggleButton(column.SceneObject, localization, "SoundButton", 2, "Gameplay.Sound", screens.OnSoundButtonClick);
        var music = ToggleButton(column.SceneObject, localization, "MusicButton", 3, "Gameplay.Music", screens.OnMusicButtonClick);
        var privacy = ColumnButton(column.SceneObject, localization, "PrivacyButton", 4, "Gameplay.Privacy");
        privacy.OnClick.AddListener(screens.OnPolicyButtonClick);
        var feedback = ColumnButton(column.SceneObject, localization, "FeedbackButton", 5, "Gameplay.Feedback");
        feedback.OnClick.AddListener(screens.OnFeedbackButtonClick);
        var language = ColumnButton(column.SceneObject, localization, "LanguageButton", 6, LocalizationManager.LANGUAGE_NAME_KEY);
        language.OnClick.AddListener(screens.OnLanguageButtonClick);
        var masterVolume = VolumeRow(column.SceneObject, context, screens, "MasterVolumeButton", 7, "Gameplay.MasterVolume", VolumeChannel.MASTER);
        var soundVolume = VolumeRow(column.SceneObject, context, screens, "SoundVolumeButton", 8, "Gameplay.SoundVolume", VolumeChannel.SOUND);
        var musicVolume = VolumeRow(column.SceneObject, context, screens, "MusicVolumeButton", 9, "Gameplay.MusicVolume", VolumeChannel.MUSIC);

        var resetPanel = AdViewElements.Element(root, "ResetPanel", TOP_RIGHT, new Vector2(-166f, -196f), new Vector2(SETTINGS_BUTTON, SETTINGS_BUTTON));
        // The panel is anchored to the right edge but pivots on its own top left corner, so the
        // -166 offset places its left side; being 120 wide, it ends 46 units short of the right
        // edge.
        resetPanel.Pivot = TOP_LEFT;
        var reset = RoundButton(resetPanel.SceneObject, "ResetButton", CENTRE, Vector2.Zero, SETTINGS_BUTTON, UiIcon.Play, string.Empty);
        // Half a turn makes the play icon point the other way. The lookup goes by child name, so
        // RoundButton has to keep calling that child "Icon".
        reset.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        reset.OnClick.AddListener(screens.OnClickResetButton);

        var bottom = AdViewElements.Element(root, "BottomRow", BOTTOM, new Vector2(0f, 110f), new Vector2(1020f, 150f));
        // BottomButton returns the badge, not the button, so this array holds the three badges in
        // the order ball shop, character shop, leaderboard. The buttons are 310 wide and 345
        // apart, which leaves 35 between them.
        var badges = new[]
        {
            BottomButton(bottom.SceneObject, localization, "BallShopButton", -345f, "Gameplay.Shop", screens.OnBallShopButtonClick),
            BottomButton(bottom.SceneObject, localization, "CharacterShopButton", 0f, "Gameplay.Players", screens.OnCharacterShopButtonClick),
            BottomButton(bottom.SceneObject, localization, "LeaderboardButton", 345f, "Gameplay.Leaderboard", () => screens.OnLeaderboardButtonClick(true)),
        };

        var gameLogo = Title(root, "GameLogo", CENTRE, new Vector2(0f, 560f), new Vector2(900f, 200f), 150f, AdViewPalette.TITLE).SceneObject;
        gameLogo.GetComponent<Text>()!.Value = "MOSSGROVE";
        gameLogo.SetActive(false);
        // Takes the same position and size as the game logo, so the two would overlap if shown
        // together; both start hidden.
        var bonusLogo = Title(root, "BonusLogo", CENTRE, new Vector2(0f, 560f), new Vector2(900f, 200f), 150f, AdViewPalette.STAR).SceneObject;
        LocalizedText.Attach(bonusLogo, localization, "Common.BonusLevel");
        bonusLogo.SetActive(false);

        // Arguments are matched by position, and several neighbours share a type (Text,
        // RectTransform, SceneObject), so swapping two of them still compiles but drives the wrong
        // element. The settings array runs from row 1 to row 9 and leaves out the gear.
        var widgets = new GameplayWidgets(title, gemCount, gemIcon.RectTransform, score, best, place, upArrow, levelBar,
            vibration, sound, music, language.SceneObject.GetComponentInChildren<Text>()!,
            [vibration.SceneObject, sound.SceneObject, music.SceneObject, privacy.SceneObject, feedback.SceneObject, language.SceneObject, masterVolume, soundVolume, musicVolume],
            badges, bottom, column, scorePanel, resetPanel, gameLogo, bonusLogo, livesRoot);
        var panel = root.AddComponent<GameplayPanel>();
        panel.Bind(context, widgets);
        return panel;
    }

    /// <summary>
    /// Makes a volume button without going through ColumnButton: no LocalizedText is attached,
    /// because VolumeButton receives the label and its key and looks after the text itself.
    /// </summary>
    private static SceneObject VolumeRow(SceneObject column, ScreenContext context, UIManager screens, string name, int row, string key, VolumeChannel channel)
    {
        var button = RoundButton(column, name, TOP, new Vector2(0f, -SETTINGS_PITCH * row), SETTINGS_BUTTON, UiIcon.None, string.Empty);
        var volume = button.SceneObject.AddComponent<VolumeButton>();
        // Volumes is passed as a function, so it can be read from the context when needed instead
        // of being fixed at build time.
        volume.Bind(button.SceneObject.GetComponentInChildren<Text>()!, context.Localization, key, channel, () => context.Volumes);
        // The clicked VolumeButton is passed along, which lets one handler serve all three
        // channels.
        button.OnClick.AddListener(() => screens.OnVolumeButtonClick(volume));
        return button.SceneObject;
    }

    /// <summary>
    /// Places a labelled button by row number: row 3 sits at -140 * 3 = -420 from the top of the
    /// column. Click handling is left to the caller.
    /// </summary>
    private static Button ColumnButton(SceneObject column, ILocalization localization, string name, int row, string key)
    {
        var button = RoundButton(column, name, TOP, new Vector2(0f, -SETTINGS_PITCH * row), SETTINGS_BUTTON, UiIcon.None, string.Empty);
        LocalizedText.Attach(button.SceneObject, localization, key);
        return button;
    }

    /// <summary>A settings button whose off state greys it out and crosses it through.</summary>
    private static ToggleButtonImageSwitcher ToggleButton(SceneObject column, ILocalization localization, string name, int row, string key, Action onClick)
    {
        var button = ColumnButton(column, localization, name, row, key);
        button.OnClick.AddListener(onClick);
        var holder = button.SceneObject;
        var on = AdViewElements.Circle(holder, "On", new Vector2(1f, 1f), new Vector2(4f, 4f), 34f, AdViewPalette.GEM_GREEN);
        on.OutlineColor = UiColor.White;
        on.OutlineWidth = 4f;
        // Covers the whole button, with the label still faintly visible through it. The slash is
        // its child, 0.9 * 120 = 108 long, so switching this one object shows or hides both.
        var off = AdViewElements.Circle(holder, "Off", CENTRE, Vector2.Zero, SETTINGS_BUTTON, ScreenPalette.OFF.WithAlpha(0.85f));
        AdViewElements.Panel(off.SceneObject, "Slash", CENTRE, Vector2.Zero, new Vector2(SETTINGS_BUTTON * 0.9f, 12f), ScreenPalette.DANGER, 6f)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // Only the two state objects are handed over here; the switcher is returned so that the
        // panel can reach it through the widgets.
        var switcher = holder.AddComponent<ToggleButtonImageSwitcher>();
        switcher.Bind(on.SceneObject, off.SceneObject);
        return switcher;
    }

    private static SceneObject BottomButton(SceneObject row, ILocalization localization, string name, float x, string key, Action onClick)
    {
        var button = PillButton(row, name, BOTTOM, new Vector2(x, 0f), new Vector2(310f, 130f), AdViewPalette.CARD, ScreenPalette.BUTTON_OUTLINE, string.Empty);
        LocalizedText.Attach(button.SceneObject, localization, key);
        // Depends on PillButton having created a Text child, and throws here if there is none.
        button.SceneObject.GetComponentInChildren<Text>()!.Color = AdViewPalette.NAVY;
        button.OnClick.AddListener(onClick);
        var badge = AdViewElements.Circle(button.SceneObject, "Badge", new Vector2(1f, 1f), new Vector2(10f, 10f), 44f, ScreenPalette.DANGER);
        // Badges start hidden; the returned object is what later code switches on.
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
