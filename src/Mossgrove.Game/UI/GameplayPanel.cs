/*
 * Shows the player's state during a level and slides the start-screen panels in and out. Bind
 * stores the widgets, then Init records where the panels rest and subscribes to gem changes; the
 * sliding methods rely on those positions and move one step per call, so they must be called
 * repeatedly until the panels arrive. Score, gems and title are read from the shared context at
 * each refresh, not from the arguments the HUD calls carry. OnDestroy ends the gem subscriptions.
 */
using System.Numerics;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>
/// The in-level HUD: title, score and best, gems, the level bar and the hearts, and the
/// start-screen chrome (bottom buttons, settings column, reset button) that slides away while
/// the player aims and back when a level starts.
/// </summary>
public sealed class GameplayPanel : Component, IGameplayHud
{
    /// <summary>
    /// In layout units per second: a frame of 1/60 s moves a panel 12.5 units.
    /// </summary>
    public const float SPEED = 750f;
    public const float BOTTOM_SHOWN_LIFT = 50f;
    public const int LOGO_FROM_LEVEL = 11;

    private ScreenContext _context = null!;
    private GameplayWidgets _widgets = null!;
    private NumberText _score = null!;
    private NumberText _bestScore = null!;
    private NumberText _gems = null!;
    private LivesGroupController? _lives;
    /// <summary>
    /// The delegate subscribed in Init, kept so OnDestroy can remove it; null means Init has not
    /// run.
    /// </summary>
    private Player.UpdateData? _coins;
    private SceneObject? _logo;
    private float _bottomPanelPosition;
    private float _settingsPanelPosition;
    private float _scorePanelPosition;
    private float _resetPanelPosition;
    /// <summary>
    /// The state last passed to ShowHideBottomButtons. It starts true because Init has already done
    /// the refresh that a change to true would bring.
    /// </summary>
    private bool _activeState = true;

    public bool IsSettingsOpen { get; private set; }

    public GameplayWidgets Widgets => _widgets;

    public LevelBarView LevelBar => _widgets.LevelBar;

    public bool HasLivesRow => !GetLivesGroupController().IsDisabled();

    internal void Bind(ScreenContext context, GameplayWidgets widgets)
    {
        _context = context;
        _widgets = widgets;
        _score = new NumberText(widgets.Score);
        _bestScore = new NumberText(widgets.BestScore);
        _gems = new NumberText(widgets.GemCount);
    }

    /// <summary>
    /// Meant to run once, after Bind and before any panel moves: it takes the current positions as
    /// the resting ones, and each run subscribes to the gem events again.
    /// </summary>
    public void Init()
    {
        var player = _context.Player;
        _widgets.Vibration.Show(player.Vibrate);
        _widgets.Sound.Show(player.Sound);
        _widgets.Music.Show(player.Music);
        // The row's shown height is 50 above where it was laid out, so it slides up into place.
        _bottomPanelPosition = _widgets.BottomRow.AnchoredPosition.Y + BOTTOM_SHOWN_LIFT;
        _settingsPanelPosition = _widgets.SettingsColumn.AnchoredPosition.Y;
        _scorePanelPosition = _widgets.ScorePanel.AnchoredPosition.Y;
        _resetPanelPosition = _widgets.ResetPanel.AnchoredPosition.X;
        UpdateNotificationPanel();
        _coins = SetCoins;
        player.GemsWasUpdated += _coins;
        _context.Gems.GemsLanded += _coins;
        SetCoins();
        SetLevelHeaderText();
        _widgets.UpArrow.SetActive(false);
        UpdateLeaderboardData();
        GetLivesGroupController();
        // Starts the column folded, in step with IsSettingsOpen being false.
        foreach (var button in _widgets.SettingsButtons)
        {
            button.SetActive(false);
        }
    }

    /// <summary>
    /// Made on first use, so the lives calls work whether or not Init has run, but not before Bind.
    /// </summary>
    public LivesGroupController GetLivesGroupController() => _lives ??= new LivesGroupController(_widgets.LivesRoot);

    public void SetResult(Player player)
    {
        _score.Show(player.Score);
        _bestScore.Show(_context.Localization, "Gameplay.BestScore", player.BestScore);
        // Equalling the best already earns the best colour: 40 against 50 is plain, 50 against 50
        // is not.
        _widgets.Score.Color = player.Score < player.BestScore ? ScreenPalette.SCORE : ScreenPalette.SCORE_BEST;
        SetCoins();
    }

    /// <summary>Shows the balance less the reward gems still flying in, so the counter rises as they land.</summary>
    public void SetCoins() => _gems.Show(Math.Max(0, _context.Player.Gems - _context.Gems.GemsInAir));

    /// <summary>Refreshed on every goal: the title is made again only when the level or its wording changes.</summary>
    public void SetLevelHeaderText()
    {
        var bonus = _context.Flow.IsCurrentLevelBonus;
        _widgets.LevelTitle.Value = _context.Titles.For(_context.Localization, _context.Player, bonus);
        ScreenElements.Show(_widgets.ResetPanel.SceneObject, !bonus);
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    /// <summary>The player's place on the daily board, with an arrow while it is better than last acknowledged; none with league leaderboards.</summary>
    public void UpdateLeaderboardData()
    {
        var daily = _context.Player.LeaderboardsData?.DailyLeaderBoard;
        // True only when the daily board exists, which is what lets the lines below use it without
        // a null check.
        var shown = daily != null && !GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard;
        ScreenElements.Show(_widgets.DailyPlace.SceneObject, shown);
        ScreenElements.Show(_widgets.UpArrow, shown && daily!.IsPlayerPlaceImproved());
        if (shown)
        {
            _widgets.DailyPlace.Value = Util.PrepareLeaderboardPlace(daily!.GetPlayerPlace(), daily.Items.Count);
        }
    }

    /// <summary>Whether each shop's bottom button has something waiting; a screen not built has no source.</summary>
    internal Func<bool>?[] BadgeSources { get; } = new Func<bool>?[3];

    /// <summary>
    /// The shop badges ask their shops; the leaderboard badge tells of a daily or weekly prize to
    /// claim, in classic mode, where its board can claim it.
    /// </summary>
    public void UpdateNotificationPanel()
    {
        var boards = _context.Player.LeaderboardsData;
        var prize = boards != null && !GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard
            && (boards.DailyLeaderBoard.HasPrevResult() || boards.WeeklyLeaderBoard.HasPrevResult());
        for (var i = 0; i < _widgets.Badges.Length; i++)
        {
            // The leaderboard badge has its own rule; any other badge asks the source at its
            // index, so that index must fit BadgeSources. A missing source leaves the badge
            // hidden.
            var waiting = i == GameplayPanelBuilder.LEADERBOARD_BADGE ? prize : BadgeSources[i]?.Invoke() ?? false;
            ScreenElements.Show(_widgets.Badges[i], waiting);
        }
    }

    /// <summary>
    /// Also called by ShowHideSettingsButtons to fold an open column as it slides away.
    /// </summary>
    public void OnSettingsButtonClick()
    {
        IsSettingsOpen = !IsSettingsOpen;
        foreach (var button in _widgets.SettingsButtons)
        {
            button.SetActive(IsSettingsOpen);
        }
    }

    public void OnVibroButtonClick()
    {
        var player = _context.Player;
        player.Vibrate = !player.Vibrate;
        _widgets.Vibration.Show(player.Vibrate);
    }

    public void OnSoundButtonClick()
    {
        var player = _context.Player;
        player.Sound = !player.Sound;
        _widgets.Sound.Show(player.Sound);
    }

    public void OnMusicButtonClick()
    {
        var player = _context.Player;
        player.Music = !player.Music;
        _widgets.Music.Show(player.Music);
    }

    /// <summary>
    /// Moves the bottom row one step towards its shown or hidden place. The refreshes and the event
    /// run only on the call where state changes, not on every step.
    /// </summary>
    public void ShowHideBottomButtons(bool state, float deltaTime)
    {
        if (state != _activeState)
        {
            _activeState = state;
            if (state)
            {
                UpdateNotificationPanel();
                UpdateLeaderboardData();
                _context.Flow.Events.OnMainButtonsShow();
            }
            else
            {
                // Sliding away counts as the player having seen the daily place, so the arrow goes
                // and the last shown place is reset.
                _widgets.UpArrow.SetActive(false);
                _context.Player.LeaderboardsData?.DailyLeaderBoard.ResetLastShownPlace();
            }
        }

        var step = SPEED * deltaTime;
        var row = _widgets.BottomRow;
        // The hidden place mirrors the shown one across zero. A row laid out at 90 would show at
        // 140 and hide at -140, a trip of 280 units that takes 23 calls at 12.5 each.
        row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, MoveTowards(row.AnchoredPosition.Y, state ? _bottomPanelPosition : -_bottomPanelPosition, step));
        if (!state && _logo != null && _logo.ActiveSelf)
        {
            _logo.SetActive(false);
            _logo.Transform.LocalScale = new Vector3(_context.Flow.IsRightPosition ? 1f : -1f, 1f, 1f);
        }
    }

    public void ShowHideSettingsButtons(bool state, float deltaTime)
    {
        var step = SPEED * deltaTime;
        var column = _widgets.SettingsColumn;
        var score = _widgets.ScorePanel;
        var reset = _widgets.ResetPanel;
        if (state)
        {
            column.AnchoredPosition = new Vector2(column.AnchoredPosition.X, MoveTowards(column.AnchoredPosition.Y, _settingsPanelPosition, step));
            score.AnchoredPosition = new Vector2(score.AnchoredPosition.X, MoveTowards(score.AnchoredPosition.Y, _scorePanelPosition, step));
            reset.AnchoredPosition = new Vector2(MoveTowards(reset.AnchoredPosition.X, _resetPanelPosition, step), reset.AnchoredPosition.Y);
            return;
        }

        // The exact comparison works because MoveTowards returns the target itself on its last
        // step. The column alone decides when hiding is over, so the score and reset panels move
        // only while it still travels.
        if (column.AnchoredPosition.Y == -_settingsPanelPosition)
        {
            return;
        }

        column.AnchoredPosition = new Vector2(column.AnchoredPosition.X, MoveTowards(column.AnchoredPosition.Y, -_settingsPanelPosition, step));
        // The panels leave in different ways: the column to its mirrored height, the score to
        // height 0, and the reset panel sideways.
        score.AnchoredPosition = new Vector2(score.AnchoredPosition.X, MoveTowards(score.AnchoredPosition.Y, 0f, step));
        reset.AnchoredPosition = new Vector2(MoveTowards(reset.AnchoredPosition.X, -_resetPanelPosition, step), reset.AnchoredPosition.Y);
        // Folding clears the flag, so this runs once per slide even though the method is called
        // again and again.
        if (IsSettingsOpen)
        {
            OnSettingsButtonClick();
        }
    }

    public void ShowLogo()
    {
        var bonus = _context.Flow.IsCurrentLevelBonus;
        // Remembered even when the method returns early, so that ShowHideBottomButtons knows which
        // logo to hide.
        _logo = bonus ? _widgets.BonusLogo : _widgets.GameLogo;
        if (_logo.ActiveSelf || _context.Player.CurrentLevel < LOGO_FROM_LEVEL)
        {
            return;
        }

        _logo.SetActive(bonus);
        // A negative X scale mirrors the logo when the position is not the right one.
        _logo.Transform.LocalScale = new Vector3(_context.Flow.IsRightPosition ? 1f : -1f, 1f, 1f);
    }

    /// <summary>
    /// The arguments are not used, so the player's data must be up to date before this is called;
    /// ShowGems and SetLevel work the same way.
    /// </summary>
    public void ShowScore(int score, int bestScore) => SetResult(_context.Player);

    public void ShowGems(int gems) => SetCoins();

    public void SetLevel(int level, bool reset) => SetLevelHeaderText();

    public void SetMaxValue(int level, bool reset)
    {
        // Slots are remade only on a reset at the level's first field; later fields keep the slots
        // already scored.
        if (reset && _context.Player.CurrentField == 0)
        {
            _widgets.LevelBar.RecreateSlots(_context.Flow.CurrentLevelFieldCount);
        }
    }

    public void ClearLevelBar() => RestartLevelProgress();

    public void RestartLevelProgress() => _widgets.LevelBar.ClearSlots();

    public void FillLevelBar() => _widgets.LevelBar.FillSlots();

    public void ScoreSlot(int field, LevelBarGrade grade) => _widgets.LevelBar.ScoreSlot(field, grade);

    public void RefreshLevelHeader(int level) => SetLevelHeaderText();

    /// <summary>
    /// Refills the hearts and returns how many there are, or 0 when the lives row is disabled.
    /// </summary>
    public int FillLives()
    {
        var lives = GetLivesGroupController();
        lives.MakeFull();
        return lives.IsDisabled() ? 0 : lives.GetMaxLives();
    }

    public void ShowLivesRow(bool visible) => GetLivesGroupController().SetVisible(visible);

    public void EmptyLife(int index) => GetLivesGroupController().SetEmpty(index);

    public void RefillLife(int index) => GetLivesGroupController().SetFull(index);

    public void ShowGameLogo() => ShowLogo();

    protected override void OnDestroy()
    {
        // The panel can be destroyed before Init has run, and then there is nothing to remove.
        if (_coins != null)
        {
            _context.Player.GemsWasUpdated -= _coins;
            _context.Gems.GemsLanded -= _coins;
        }
    }

    /// <summary>
    /// Steps towards the target without passing it: from 100 to -140 by 12.5 gives 87.5, while from
    /// -135 it lands on exactly -140.
    /// </summary>
    private static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
