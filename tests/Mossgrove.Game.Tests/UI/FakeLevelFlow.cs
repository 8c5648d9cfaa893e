/*
 * Lets screen tests set the flow's state through properties, read the calls made from a list of
 * method names, and fire score events by hand. Screens may stay null, in which case calls are
 * still recorded but no screen reacts.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Tests.UI;

/// <summary>
/// The game controller as the screens see it, doing what the real one does to the screens and
/// the player record (a failure hides the failure screen and restarts; a skip moves the level on),
/// and recording every call.
/// </summary>
internal sealed class FakeLevelFlow : ILevelFlow
{
    /// <summary>
    /// Holds one handler of each kind: a second subscription replaces the first, and raising an
    /// event before any subscription does nothing.
    /// </summary>
    private Action<int>? _perfectHit;
    private Action<int, bool>? _scoreAdded;

    public Player Player { get; } = new(PreferenceStore.InMemory());

    public EventsAggregator Events { get; } = new();

    public IScreenManager? Screens { get; set; }

    public bool IsBonusLevel { get; set; }

    public bool IsCurrentLevelBonus { get; set; }

    public bool IsRightPosition { get; set; } = true;

    public int CountOfLose { get; set; }

    public int CurrentLevelFieldCount { get; set; } = 5;

    public List<string> Calls { get; } = [];

    /// <summary>
    /// Compares whole method names. SubscribeScoreEvents and GetSessionGems add no entry, so they
    /// count as 0.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    public void Failure()
    {
        Calls.Add(nameof(Failure));
        Player.CurrentField = 0;
        Screens?.HideFailureScreen();
        Screens?.ResetLastChanceCount();
    }

    public void ActivateLastChance()
    {
        Calls.Add(nameof(ActivateLastChance));
        Screens?.HideFailureScreen();
    }

    /// <summary>
    /// Leaves CurrentLevel alone; only SkipLevel moves it on.
    /// </summary>
    public void PlayNextLevel()
    {
        Calls.Add(nameof(PlayNextLevel));
        CountOfLose = 0;
        Screens?.HideLevelPassedScreen();
    }

    public void JumpToTheNext()
    {
        Calls.Add(nameof(JumpToTheNext));
        Screens?.ResetLastChanceCount();
    }

    /// <summary>
    /// Changes the record only and hides no screen.
    /// </summary>
    public void SkipLevel()
    {
        Calls.Add(nameof(SkipLevel));
        Player.CurrentLevel += 1;
        Player.CurrentField = 0;
        CountOfLose = 0;
    }

    public void OnUIInitialized() => Calls.Add(nameof(OnUIInitialized));

    public void SubscribeScoreEvents(Action<int> perfectHit, Action<int, bool> scoreAdded)
    {
        _perfectHit = perfectHit;
        _scoreAdded = scoreAdded;
    }

    public void RaisePerfectHit(int streak) => _perfectHit?.Invoke(streak);

    public void RaiseScoreAdded(int points, bool isBest) => _scoreAdded?.Invoke(points, isBest);

    /// <summary>
    /// Never below 3: the default of 5 fields gives 5, while 2 fields give 3.
    /// </summary>
    public int GetSessionGems() => Math.Max(3, CurrentLevelFieldCount);
}
