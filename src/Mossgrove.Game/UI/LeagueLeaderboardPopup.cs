/*
 * Runs the league board from opening to hand-over, driven by Show, timed routines and button
 * clicks. Bind must come first, as Show reads everything it stores. Show takes the level's
 * figures, fills the rows and schedules the buttons; the next button, the refusal and a completed
 * ad then all meet in Next, which stops listening and starts Finish. Finish stores the score,
 * pays, plays the remaining movement, hides the board and hands control back to UIManager. Reorder
 * keeps the shared row array sorted, so an array index is also a slot on screen, and MovePlayerUp
 * depends on that.
 */
using System.Collections;
using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The league board. After a level it moves the player's row up past the opponents the level's
/// score beats, offers to triple points and gems for an ad, pays the gems once and goes on to the
/// next level, or to the cup at place 1. Opened from the "Ranks" button it only shows the board.
/// </summary>
public sealed class LeagueLeaderboardPopup : Component, IRewardedAdResultListener
{
    /// <summary>
    /// Delays count from Show, in seconds. With an offer the refusal appears 6.6 seconds after the
    /// ad button (7.5 - 0.9).
    /// </summary>
    public const float BUTTONS_DELAY = 0.9f;
    public const float NO_THANKS_DELAY = 7.5f;
    public const float BUTTON_FADE = 0.4f;
    public const float ROW_MOVE = 0.7f;
    public const float ROW_SCALE = 1.1f;
    public const float STARS_FLIGHT = 1.6f;
    public const float GEMS_FLIGHT = 1.6f;
    public const float HIDE_WAIT = 2f;

    private static readonly UiColor PLAYER_ROW = UiColor.FromHex(0xFFD23F);

    private ScreenContext _context = null!;
    private UIManager _screens = null!;
    private PanelTransition _transition = null!;
    private LeaguePictures _pictures = null!;
    private LeagueLeaderboardWidgets _widgets = null!;
    /// <summary>
    /// Place shown by the topmost row. Reorder numbers row i as this plus i, so with 14 here the
    /// third row reads 16. BuildList sets it, and it stays fixed while the player's row moves.
    /// </summary>
    private int _firstOpponentRank;
    /// <summary>
    /// True while clicks and ad results may act. Show sets it; Next and Hide clear it, so a second
    /// click or a late ad result cannot start Finish again.
    /// </summary>
    private bool _listening;

    public bool IsShown { get; private set; }

    public bool ShowOnLevelFinish { get; private set; }

    public bool OfferMade { get; private set; }

    /// <summary>
    /// Holds the points of the level just played, or 0 when only browsing, until Finish overwrites
    /// it with the player's stored total.
    /// </summary>
    public int PlayerScore { get; private set; }

    /// <summary>
    /// Level points before tripling; written only when an ad triples them.
    /// </summary>
    public int InitialPlayerScore { get; private set; }

    public int CoinsAmount { get; private set; }

    public int RankChangeFactor { get; private set; } = 1;

    /// <summary>True from the first move of the player's row until the board has settled.</summary>
    public bool IsMoving { get; private set; }

    public LeagueLeaderboardWidgets Widgets => _widgets;

    /// <summary>
    /// Searched anew on each read because sorting changes the row's index. BuildList must have
    /// filled the rows first, or there is no match and the result is null despite the declared
    /// type.
    /// </summary>
    public MemberController PlayerRow => Array.Find(_widgets.Rows, static r => r.IsPlayer)!;

    internal void Bind(ScreenContext context, UIManager screens, PanelTransition transition, LeaguePictures pictures, LeagueLeaderboardWidgets widgets)
    {
        _context = context;
        _pictures = pictures;
        _screens = screens;
        _transition = transition;
        _widgets = widgets;
    }

    public void Show(bool showOnLevelFinish)
    {
        var player = _context.Player;
        var league = player.ResolveCurrentLeagueData();
        // Without a current league, leave before any state is touched.
        if (league == null)
        {
            return;
        }

        // Stops what an earlier showing may still be running, so that an old Finish cannot pay or
        // hide in the middle of the new one.
        StopAllRoutines();
        IsShown = true;
        _transition.SetState(true);
        // Paired with Hide, which turns the banner back on.
        _context.Flow.SetBannerEnabled(false);
        ShowOnLevelFinish = showOnLevelFinish;
        RankChangeFactor = 1;
        PlayerScore = showOnLevelFinish ? player.Score : 0;
        CoinsAmount = showOnLevelFinish ? _screens.LevelPassedPanel.SessionGems : 0;
        _widgets.Header.Value = Util.ResolveLeagueName(_context.Localization, player.CharactersData, league.CharacterId) + " " + _context.Localization.Get("League.League");
        _widgets.PrizeLine.Value = Util.Plus(league.CoinsPrizeAmount);
        Repaint(league);
        // Needs PlayerScore set above, and must precede the offer check below, because it replaces
        // a stored rank of -1 with a real place.
        BuildList(league.RankPlayersCount);
        ScreenElements.Show(_widgets.PrizePanel, showOnLevelFinish);
        ShowPrize();
        HideButtons();
        _listening = true;
        if (showOnLevelFinish)
        {
            var remote = GameSettingsProvider.RemoteConfig;
            OfferMade = GetX3Offer.IsOffered(player.CurrentLevel, remote.ShowGetX3EveryXLevels, remote.ShowGetX3OnLevel, player.PlayerRankData.RankInLeaderBoard);
            if (OfferMade)
            {
                Invoke(() => FadeIn(_widgets.GetX3.SceneObject), BUTTONS_DELAY);
                Invoke(() => ScaleIn(_widgets.NoThanks.SceneObject), NO_THANKS_DELAY);
            }
            else
            {
                Invoke(() => FadeIn(_widgets.Next.SceneObject), BUTTONS_DELAY);
            }

            StartRoutine(MoveAfterOpening());
        }
        else
        {
            OfferMade = false;
            Invoke(() => FadeIn(_widgets.Close.SceneObject), BUTTONS_DELAY);
        }
    }

    public void Hide()
    {
        // A repeated call ends here, so it neither replays the closing transition nor enables the
        // banner for a board that is not up.
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        _listening = false;
        StopAllRoutines();
        _transition.SetState(false);
        _context.Flow.SetBannerEnabled(true);
    }

    /// <summary>The button a player would press to go on now, if one is up and listening.</summary>
    public RectTransform? ReadyButton()
    {
        if (!IsShown || !_listening)
        {
            return null;
        }

        // At most one of these is normally up. The ad button is left out, so a caller gets the
        // refusal instead, once it has grown in.
        return Ready(_widgets.Next.SceneObject) ?? Ready(_widgets.NoThanks.SceneObject) ?? Ready(_widgets.Close.SceneObject);
    }

    /// <summary>A button fully grown in and faded in; asked every frame, so it builds nothing.</summary>
    private static RectTransform? Ready(SceneObject button) =>
        button.ActiveInHierarchy && button.Transform.LocalScale.X > 0.99f && (button.GetComponent<CanvasGroup>()?.Alpha ?? 1f) > 0.99f
            ? button.GetComponent<RectTransform>()
            : null;

    public void OnNextClick() => Next();

    public void OnCloseClick()
    {
        if (_listening && !ShowOnLevelFinish)
        {
            _screens.LeaderboardSetActive(false, false);
        }
    }

    public void OnGetX3Click()
    {
        if (_listening)
        {
            // Listening stays on while the ad runs, which lets the result through and keeps the
            // other buttons usable if it fails.
            _context.Ads.ShowRewardedAd(RewardedPlacement.LEADERBORD_DOUBLE, this);
        }
    }

    /// <summary>Only a completed ad triples; anything else leaves the offer up.</summary>
    public void OnRewardedAdResult(bool success)
    {
        // The factor check keeps a repeated success from tripling twice. With 120 points and 10
        // gems, one success gives 360 and 30, then goes on through Next as a click would.
        if (!success || !_listening || RankChangeFactor == 3)
        {
            return;
        }

        InitialPlayerScore = PlayerScore;
        PlayerScore *= 3;
        CoinsAmount *= 3;
        RankChangeFactor = 3;
        ShowPrize();
        Next();
    }

    private void Next()
    {
        if (!_listening || !ShowOnLevelFinish)
        {
            return;
        }

        _listening = false;
        FadeOut(_widgets.Next.SceneObject);
        FadeOut(_widgets.GetX3.SceneObject);
        ScaleOut(_widgets.NoThanks.SceneObject);
        StartRoutine(Finish());
    }

    private IEnumerator MoveAfterOpening()
    {
        yield return Wait.Seconds(PanelTransition.SHOW_DURATION);
        var row = PlayerRow;
        // The stored points do not include this level yet, so the sum is only shown here; Finish
        // does the storing.
        row.SetScore(_context.Player.PlayerRankData.RankPointsCount + PlayerScore);
        yield return MovePlayerUp();
    }

    private IEnumerator Finish()
    {
        var rank = _context.Player.PlayerRankData;
        // The score handed over is already tripled when the factor is 3; the factor goes beside
        // it. Afterwards the stored total is read back for the row to show.
        _context.Flow.LeaguesProgress.AssignPlayerScore(PlayerScore, RankChangeFactor);
        PlayerScore = rank.RankPointsCount;
        var tripled = RankChangeFactor == 3;
        if (tripled)
        {
            var row = PlayerRow;
            _widgets.RankStars.AnimateCurrencyFly(row.Rect, row.ScoreText, PlayerScore, onlyAssign: true);
            yield return Wait.Seconds(STARS_FLIGHT);
        }

        // Paid after the score is stored and once per showing, since Next lets a single Finish
        // start. The unlock below reads the rank, so it too must follow the assignment.
        _context.GiveLevelReward(CoinsAmount, CoinsAmount);
        if (rank.RankInLeaderBoard == 1)
        {
            _context.Flow.LeaguesProgress.UnlockNextLeague();
        }

        yield return Wait.Seconds(GEMS_FLIGHT);
        // Without tripling the row already rose in MoveAfterOpening; only the extra points call
        // for a second move.
        if (tripled)
        {
            PlayerRow.SetScore(PlayerScore);
            yield return MovePlayerUp();
        }

        // Read before Hide. Hide stops all routines, this one included, but the lines after it
        // still run because no further yield follows.
        var cup = PlayerRow.Place == 1;
        yield return Wait.Seconds(HIDE_WAIT);
        Hide();
        if (cup)
        {
            _screens.SetLeagueCupPopupActive(true);
        }
        else
        {
            _screens.ContinueSequence(0);
        }
    }

    /// <summary>The player's row rises to the first row it now beats, the rows it passes step down one place, then all are renumbered.</summary>
    private IEnumerator MovePlayerUp()
    {
        var rows = _widgets.Rows;
        var playerIndex = Array.IndexOf(rows, PlayerRow);
        var player = rows[playerIndex];
        // Rows are sorted by falling score, so the first lower one marks the new slot. With 900,
        // 700, 500 and the player raised from 400 to 750, the target is 1: the player goes to slot
        // 1 and the others to 2 and 3. An equal score is not passed, and hidden rows lie behind
        // the player, so they cause no move.
        var target = Array.FindIndex(rows, r => r.Score < player.Score);
        if (target < 0 || target >= playerIndex)
        {
            yield break;
        }

        IsMoving = true;
        var tweens = TweenSystem.For(Scene);
        MoveRow(tweens, player, target);
        // Growing and shrinking take half of ROW_MOVE each, so the row is back at normal size as
        // its slide ends.
        tweens.Sequence()
            .Append(player.Transform.ScaleTo(ROW_SCALE, ROW_MOVE * 0.5f).SetEase(Ease.Linear))
            .Append(player.Transform.ScaleTo(1f, ROW_MOVE * 0.5f).SetEase(Ease.Linear))
            .SetLink(player.SceneObject);
        for (var i = target; i < playerIndex; i++)
        {
            if (rows[i].Score != player.Score)
            {
                MoveRow(tweens, rows[i], i + 1);
            }
        }

        yield return Wait.Seconds(ROW_MOVE);
        // The array is still in the old order until now. Sorting it renumbers the places and snaps
        // each row to its exact slot, whatever the tweens left.
        Reorder();
        IsMoving = false;
    }

    private void MoveRow(TweenSystem tweens, MemberController row, int slot)
    {
        var rect = row.Rect;
        var to = SlotPosition(slot);
        tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, to, ROW_MOVE).SetEase(Ease.Linear).SetLink(row.SceneObject);
    }

    private void BuildList(int leagueSize)
    {
        var rank = _context.Player.PlayerRankData;
        // -1 means no place yet: the player enters at the bottom of the league, and this is
        // written to the player's own rank data.
        if (rank.RankInLeaderBoard == -1)
        {
            rank.RankInLeaderBoard = leagueSize;
        }

        var place = rank.RankInLeaderBoard;
        _firstOpponentRank = LeagueMembersList.FirstOpponentRank(place);
        var members = LeagueMembersList.Build(place, rank.RankPointsCount, PlayerScore);
        for (var i = 0; i < _widgets.Rows.Length; i++)
        {
            var row = _widgets.Rows[i];
            ScreenElements.Show(row.SceneObject, i < members.Count);
            if (i < members.Count)
            {
                row.Show(members[i]);
            }
        }

        Reorder();
    }

    private void Reorder()
    {
        var rows = _widgets.Rows;
        // Sorts the widgets' own array in place: visible rows first, then by falling score. Hidden
        // rows may hold scores from an earlier showing, so they must not mix with the visible
        // ones.
        Array.Sort(rows, static (a, b) => a.SceneObject.ActiveSelf != b.SceneObject.ActiveSelf ? (a.SceneObject.ActiveSelf ? -1 : 1) : b.Score.CompareTo(a.Score));
        var scheme = LeaderboardColorScheme.For(_context.Player.ResolveCurrentLeague());
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetPlace(_firstOpponentRank + i);
            rows[i].Rect.AnchoredPosition = SlotPosition(i);
            rows[i].Transform.LocalScale = Vector3.One;
            rows[i].Background.Color = rows[i].IsPlayer ? PLAYER_ROW : scheme.OpponentMemberColor;
            rows[i].Transform.SiblingIndex = rows[i].IsPlayer ? rows.Length - 1 : i;
        }
    }

    /// <summary>
    /// Slots run downward from the list's top, so y is negative: slot 2 at a spacing of 140 lies at
    /// -280.
    /// </summary>
    private Vector2 SlotPosition(int slot) => new(0f, -slot * _widgets.RowSpacing);

    private void Repaint(CharacterLeagueData league)
    {
        var scheme = LeaderboardColorScheme.For(league.LeagueType);
        _widgets.LeagueImage.Paint(scheme, _pictures.League(league.CharacterId));
        _widgets.Cup.Request = _pictures.Cup(league.LeagueType);
        _widgets.Background.Color = scheme.BackgroundColor;
        _widgets.Background.OutlineColor = scheme.BackgroundBorderColor;
        _widgets.TopPanel.Color = scheme.TopPanelColor;
        _widgets.PrizeBackground.Color = scheme.PrizeBackgroundColor;
        _widgets.PrizeBackground.OutlineColor = scheme.PrizeBorderColor;
    }

    private void ShowPrize()
    {
        _widgets.PrizeCoins.Value = Util.Plus(CoinsAmount);
        _widgets.PrizeScore.Value = Util.Plus(PlayerScore);
    }

    private void HideButtons()
    {
        foreach (var button in new[] { _widgets.Next.SceneObject, _widgets.GetX3.SceneObject, _widgets.NoThanks.SceneObject, _widgets.Close.SceneObject })
        {
            button.SetActive(false);
        }
    }

    private void FadeIn(SceneObject button)
    {
        // The group is added on first use and then kept. Alpha and scale are both reset, since an
        // earlier showing may have left the button faded out.
        var group = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        button.Transform.LocalScale = Vector3.One;
        button.SetActive(true);
        TweenSystem.For(Scene).To(() => group.Alpha, a => group.Alpha = a, 1f, BUTTON_FADE).SetLink(button);
    }

    private void ScaleIn(SceneObject button)
    {
        button.Transform.LocalScale = Vector3.Zero;
        button.SetActive(true);
        button.Transform.ScaleTo(1f, BUTTON_FADE).SetEase(Ease.OutBack).SetLink(button);
    }

    private void FadeOut(SceneObject button)
    {
        // Lets Next call this for each button without knowing which ones were offered.
        if (!button.ActiveSelf)
        {
            return;
        }

        var group = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
        TweenSystem.For(Scene).To(() => group.Alpha, a => group.Alpha = a, 0f, BUTTON_FADE).SetLink(button).OnComplete(() => button.SetActive(false));
    }

    private void ScaleOut(SceneObject button)
    {
        if (button.ActiveSelf)
        {
            button.Transform.ScaleTo(0f, BUTTON_FADE).SetLink(button).OnComplete(() => button.SetActive(false));
        }
    }
}
