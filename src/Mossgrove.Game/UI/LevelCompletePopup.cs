/*
 * Runs the short card between winning a level and what follows. Show resets the state and plays
 * the texts in, and the end of that sequence starts the close timer. Both the timer and a tap end
 * in OnPointerClick, where TransitionFinished lets only the first one through. From there the
 * player goes to the leaderboard, or straight on when the score is zero.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Routines;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The short "level complete" card shown with league leaderboards on. A tap, or a second after
/// its texts have appeared, moves on; it acts once per showing.
/// </summary>
public sealed class LevelCompletePopup : BasePopup
{
    public const float APPEAR_WAIT = 0.8f;
    public const float TEXT_APPEAR = 0.3f;
    public const float CLOSE_WAIT = 1f;
    public const float RAYS_TURN = 8f;

    private UIManager _screens = null!;
    private ScreenContext _context = null!;
    private Text _levelText = null!;
    private Text _completeText = null!;
    private Graphic _separator = null!;
    private Transform _rays = null!;
    private Tween _appearSequence;

    public bool TransitionFinished { get; private set; }

    public int Taps { get; private set; }

    public Text LevelText => _levelText;

    internal void Bind(UIManager screens, ScreenContext context, Text levelText, Text completeText, Graphic separator, Transform rays)
    {
        _screens = screens;
        _context = context;
        _levelText = levelText;
        _completeText = completeText;
        _separator = separator;
        _rays = rays;
    }

    public override void Show()
    {
        base.Show();
        TransitionFinished = false;
        _levelText.Value = "LEVEL " + _context.Player.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        _completeText.Value = _context.Localization.Get("LevelComplete.Complete");
        var tweens = TweenSystem.For(Scene);
        // The wait and two text steps take 0.8 + 0.3 + 0.3 = 1.4 seconds, and the timer adds 1, so
        // an untouched card moves on after about 2.4 seconds.
        _appearSequence = tweens.Sequence()
            .AppendInterval(APPEAR_WAIT)
            .Append(AnimationBuilder.AppearAnimation(_levelText, TEXT_APPEAR))
            .Append(AnimationBuilder.AppearAnimation(_completeText, TEXT_APPEAR))
            .OnComplete(StartCloseTimer)
            .SetLink(SceneObject);
        // The turn loops without end, so the one from an earlier showing is ended first; otherwise
        // two would drive the same angle.
        _rays.KillTweens();
        _rays.LocalEulerAngles = Vector3.Zero;
        _rays.LocalRotateEulerTo(new Vector3(0f, 0f, 359f), RAYS_TURN).SetEase(Ease.Linear).SetLoops(-1).SetLink(_rays.SceneObject);
    }

    public void StartCloseTimer() => StartRoutine(CloseTimer());

    /// <summary>
    /// Called by the button and by CloseTimer alike, so Taps also counts a card that moved on by
    /// itself.
    /// </summary>
    public void OnPointerClick()
    {
        if (TransitionFinished)
        {
            return;
        }

        TransitionFinished = true;
        Taps++;
        // Without this, a tap during the appearance would let the sequence finish and start the
        // close timer, and the texts would go on appearing while they should disappear.
        _appearSequence.Kill();
        if (_context.Player.Score != 0)
        {
            _screens.LeaderboardSetActive(true, true);
            AnimationBuilder.DisappearAnimation(_levelText, 0.4f);
            AnimationBuilder.DisappearAnimation(_completeText, 0.4f);
            AnimationBuilder.DisappearAnimation(_separator, 0.4f);
            return;
        }

        // With no score there is no leaderboard step. The gems come from the win panel, which
        // stored them when the level was completed.
        _screens.ContinueSequence(_screens.LevelPassedPanel.SessionGems);
    }

    private IEnumerator CloseTimer()
    {
        yield return Wait.Seconds(CLOSE_WAIT);
        OnPointerClick();
    }
}
