/*
 * Holds the saved progress as one typed wrapper per key, all sharing a single PreferenceStore. The
 * constructor ties each wrapper to its key text and, for the plain values, to the default of a
 * fresh store; the getters and setters below only forward to those wrappers. DataManager copies
 * many of these values to and from the player, while others, such as the tutorial and analytics
 * values, are reached only through the methods here. A new value needs a field, a constructor line
 * and its accessors.
 */
using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Data;

/// <summary>
/// Every stored key of the saved progress, created (and so first read) in one fixed order.
/// Getters return the cached value; setters write through and flush.
/// </summary>
public sealed class GameData : ITutorialProgress
{
    /// <summary>
    /// The wrapper type marks which numbers are meant to stay at zero or above; values that use -1
    /// as a default have to be PrefsIntValue instead.
    /// </summary>
    private readonly PrefsNonNegativeIntValue _gems;
    private readonly PrefsNonNegativeIntValue _currentLevel;
    private readonly PrefsIntValue _adaptValue;
    private readonly PrefsIntValue _adaptSimpleValue;
    private readonly PrefsIntValue _lastBonusLevel;
    private readonly PrefsIntValue _forceLevelWithoutObstacles;
    private readonly PrefsIntValue _tutorialIndex;
    private readonly PrefsBoolValue _tutorialCompleted;
    private readonly PrefsNonNegativeIntValue _analyticsTrackerSessions;
    private readonly PrefsNonNegativeIntValue _analyticsTrackerSeconds;
    /// <summary>
    /// The four JSON values hold whole records, so changing one entry means saving the complete
    /// object again.
    /// </summary>
    private readonly PrefsJsonValue<SaveBallsData> _balls;
    private readonly PrefsJsonValue<SaveCharactersData> _characterLeagues;
    private readonly PrefsJsonValue<SaveLeaderboardData> _leaderboardDaily;
    private readonly PrefsJsonValue<SaveLeaderboardData> _leaderboardWeekly;
    private readonly PrefsDateTimeValue _registrationDate;
    private readonly PrefsBoolValue _hasAds;
    private readonly PrefsBoolValue _hasNewObstacles;
    private readonly PrefsNonNegativeIntValue _bestScore;
    private readonly PrefsNonNegativeIntValue _currentBall;
    private readonly PrefsNonNegativeIntValue _currentPlayerSkin;
    private readonly PrefsBoolValue _vibro;
    private readonly PrefsBoolValue _sound;
    private readonly PrefsBoolValue _music;
    private readonly PrefsIntValue _place;
    private readonly PrefsNonNegativeIntValue _totalRings;
    private readonly PrefsNonNegativeIntValue _totalLevels;
    private readonly PrefsNonNegativeIntValue _totalScore;

    /// <summary>
    /// Takes the current local time as the registration date for a store without one; the other
    /// constructor lets the caller fix that date, which makes the result repeatable.
    /// </summary>
    public GameData(PreferenceStore store)
        : this(store, WallClock.LocalNow.DateTime)
    {
    }

    /// <param name="registrationDefault">the registration date of a store that has none yet</param>
    public GameData(PreferenceStore store, DateTime registrationDefault)
    {
        Store = store;
        // The key texts are the link to data already on a player's disk. Changing one, even only
        // its upper or lower case, makes the old value unreachable and the default appears in its
        // place.
        _gems = new PrefsNonNegativeIntValue(store, "Gems", 0);
        _currentLevel = new PrefsNonNegativeIntValue(store, "CurrentLevel", 0);
        _adaptValue = new PrefsIntValue(store, "AdaptValue", 0);
        _adaptSimpleValue = new PrefsIntValue(store, "AdaptSimpleValue", 0);
        // The default of -1 lies below the first level, 0, so a fresh store can be told from one
        // where level 0 was recorded.
        _lastBonusLevel = new PrefsIntValue(store, "lastBonusLevel", -1);
        // Again -1 by default, which keeps level 0 usable as a real value.
        _forceLevelWithoutObstacles = new PrefsIntValue(store, "PLP_ForceLevelWithoutObstacles", -1);
        _tutorialIndex = new PrefsIntValue(store, "tutorialIndex", 0);
        _tutorialCompleted = new PrefsBoolValue(store, "tutorialCompleted", false);
        _analyticsTrackerSessions = new PrefsNonNegativeIntValue(store, "AnalyticsTracker_Sessions", 0);
        _analyticsTrackerSeconds = new PrefsNonNegativeIntValue(store, "AnalyticsTracker_Seconds", 0);
        // JSON values are given no default here and their getters are nullable, so callers must be
        // ready for null on a fresh store.
        _balls = new PrefsJsonValue<SaveBallsData>(store, "Balls");
        _characterLeagues = new PrefsJsonValue<SaveCharactersData>(store, "CharacterLeagues");
        _leaderboardDaily = new PrefsJsonValue<SaveLeaderboardData>(store, "LeaderboardDaily");
        _leaderboardWeekly = new PrefsJsonValue<SaveLeaderboardData>(store, "LeaderboardWeekly");
        // The default only matters while the store has no date; once one is saved, the argument
        // passed at later starts is ignored.
        _registrationDate = new PrefsDateTimeValue(store, "RegistrationDate", registrationDefault);
        _hasAds = new PrefsBoolValue(store, "HasAds", false);
        _hasNewObstacles = new PrefsBoolValue(store, "HasNewObstacles", false);
        _bestScore = new PrefsNonNegativeIntValue(store, "BestScore", 0);
        _currentBall = new PrefsNonNegativeIntValue(store, "CurrentBall", 0);
        _currentPlayerSkin = new PrefsNonNegativeIntValue(store, "CurrentPlayerSkin", 0);
        // Vibration, sound and music start switched on for a new player, unlike the other flags
        // here, which start false.
        _vibro = new PrefsBoolValue(store, "Vibro", true);
        _sound = new PrefsBoolValue(store, "Sound", true);
        _music = new PrefsBoolValue(store, "Music", true);
        _place = new PrefsIntValue(store, "Place", 0);
        _totalRings = new PrefsNonNegativeIntValue(store, "TotalRings", 0);
        _totalLevels = new PrefsNonNegativeIntValue(store, "TotalLevels", 0);
        _totalScore = new PrefsNonNegativeIntValue(store, "TotalScore", 0);
    }

    /// <summary>The preference store behind every key, for the parts that keep keys of their own.</summary>
    public PreferenceStore Store { get; }

    public int GetGems() => _gems.GetValue();
    /// <summary>
    /// The setters pass on the bool their wrapper returns; DataManager ignores it when saving.
    /// </summary>
    public bool SetGems(int value) => _gems.SetValue(value);

    public int GetCurrentLevel() => _currentLevel.GetValue();
    public bool SetCurrentLevel(int value) => _currentLevel.SetValue(value);

    /// <summary>
    /// Neither adapt value has a save type in DataManager, so code that changes one must call its
    /// setter directly.
    /// </summary>
    public int GetAdaptValue() => _adaptValue.GetValue();
    public bool SetAdaptValue(int value) => _adaptValue.SetValue(value);

    public int GetAdaptSimpleValue() => _adaptSimpleValue.GetValue();
    public bool SetAdaptSimpleValue(int value) => _adaptSimpleValue.SetValue(value);

    public int GetLastBonusLevel() => _lastBonusLevel.GetValue();
    public bool SetLastBonusLevel(int value) => _lastBonusLevel.SetValue(value);

    public int GetForceLevelWithoutObstacles() => _forceLevelWithoutObstacles.GetValue();
    public bool SetForceLevelWithoutObstacles(int value) => _forceLevelWithoutObstacles.SetValue(value);

    public int GetTutorialIndex() => _tutorialIndex.GetValue();
    public bool SetTutorialIndex(int value) => _tutorialIndex.SetValue(value);

    /// <summary>
    /// Index and completed flag are separate keys and neither setter touches the other, so
    /// finishing or restarting the tutorial may take two calls.
    /// </summary>
    public bool GetTutorialCompleted() => _tutorialCompleted.GetValue();
    public bool SetTutorialCompleted(bool value) => _tutorialCompleted.SetValue(value);

    public int GetAnalyticsTrackerSessions() => _analyticsTrackerSessions.GetValue();
    /// <summary>
    /// The session count can only be raised by one here, while the seconds below are replaced by a
    /// total the caller has worked out.
    /// </summary>
    public bool IncrementAnalyticsTrackerSessions() => _analyticsTrackerSessions.IncrementValue();

    /// <summary>
    /// Kept as whole seconds and widened to float on return, so there is no fractional part. A
    /// float holds whole numbers exactly up to 16,777,216; beyond that some are rounded.
    /// </summary>
    public float GetAnalyticsTrackerSeconds() => _analyticsTrackerSeconds.GetValue();
    public bool SetAnalyticsTrackerSeconds(int value) => _analyticsTrackerSeconds.SetValue(value);

    public SaveBallsData? GetBalls() => _balls.GetValue();
    public bool SetBalls(SaveBallsData value) => _balls.SetValue(value);

    /// <inheritdoc cref="PrefsJsonValue{T}.Rehearse"/>
    public void RehearseBalls(SaveBallsData value) => _balls.Rehearse(value);

    public SaveCharactersData? GetCharacterLeagues() => _characterLeagues.GetValue();
    /// <summary>
    /// Replaces the whole league record; DataManager reaches it through the characters manager
    /// under the LEAGUES save type.
    /// </summary>
    public bool SetCharacterLeagues(SaveCharactersData value) => _characterLeagues.SetValue(value);

    /// <summary>The daily board's JSON text; empty when none was saved.</summary>
    public SaveLeaderboardData? GetLeaderboardDaily() => _leaderboardDaily.GetValue();
    /// <summary>
    /// Takes the board as an object, and the getter above likewise returns an object, or null,
    /// rather than text. Daily and weekly boards have separate keys, so saving one leaves the other
    /// alone.
    /// </summary>
    public bool SetLeaderboardDaily(SaveLeaderboardData value) => _leaderboardDaily.SetValue(value);

    /// <summary>The weekly board's JSON text; empty when none was saved.</summary>
    public SaveLeaderboardData? GetLeaderboardWeekly() => _leaderboardWeekly.GetValue();
    public bool SetLeaderboardWeekly(SaveLeaderboardData value) => _leaderboardWeekly.SetValue(value);

    public DateTime GetRegistrationDate() => _registrationDate.GetValue();
    public bool SetRegistrationDate(DateTime value) => _registrationDate.SetValue(value);

    public bool GetHasAds() => _hasAds.GetValue();
    public bool SetHasAds(bool value) => _hasAds.SetValue(value);

    public bool GetHasNewObstacles() => _hasNewObstacles.GetValue();
    public bool SetHasNewObstacles(bool value) => _hasNewObstacles.SetValue(value);

    public int GetBestScore() => _bestScore.GetValue();
    /// <summary>
    /// No comparison with the stored best is made here, so a lower score would replace a higher
    /// one; the caller must decide whether it is a record.
    /// </summary>
    public bool SetBestScore(int value) => _bestScore.SetValue(value);

    public int GetCurrentBall() => _currentBall.GetValue();
    public bool SetCurrentBall(int value) => _currentBall.SetValue(value);

    /// <summary>
    /// The key and this accessor say player skin, while Player calls the same number
    /// CurrentCharacter; DataManager maps one to the other.
    /// </summary>
    public int GetCurrentPlayerSkin() => _currentPlayerSkin.GetValue();
    public bool SetCurrentPlayerSkin(int value) => _currentPlayerSkin.SetValue(value);

    public bool GetVibro() => _vibro.GetValue();
    public bool SetVibro(bool value) => _vibro.SetValue(value);

    public bool GetSound() => _sound.GetValue();
    public bool SetSound(bool value) => _sound.SetValue(value);

    public bool GetMusic() => _music.GetValue();
    public bool SetMusic(bool value) => _music.SetValue(value);

    /// <summary>
    /// A plain integer with default 0, so unlike the totals below it is not declared non-negative.
    /// </summary>
    public int GetPlace() => _place.GetValue();
    public bool SetPlace(int value) => _place.SetValue(value);

    public int GetTotalRings() => _totalRings.GetValue();
    /// <summary>
    /// The three totals take the new sum, not an amount to add: with 40 rings stored and 3 more
    /// scored, pass 43. DataManager writes them together under STATISTICS_DATA.
    /// </summary>
    public bool SetTotalRings(int value) => _totalRings.SetValue(value);

    public int GetTotalLevels() => _totalLevels.GetValue();
    public bool SetTotalLevels(int value) => _totalLevels.SetValue(value);

    public int GetTotalScore() => _totalScore.GetValue();
    public bool SetTotalScore(int value) => _totalScore.SetValue(value);
}
