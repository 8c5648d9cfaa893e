using Mossgrove.Game.Items;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Levels;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Data;

/// <summary>
/// The player's progress and settings during play. Setters of saved fields persist through the
/// data manager at once and then raise their change event; neither is skipped for an unchanged
/// value, so every listener hears every set.
/// </summary>
public sealed class Player
{
    /// <summary>The last level (0-based): its shown number, one more, still fits, and winning it plays it again.</summary>
    public const int MAX_LEVEL = int.MaxValue - 1;

    private int _score;
    private int _bestScore;
    private int _currentLevel;
    private int _gems;
    private int _currentBall;
    private int _currentCharacter;
    private bool _vibrate = true;
    private bool _sound = true;
    private bool _music;
    private int _place = 100;
    private DateTime _registrationDate = WallClock.Today;
    private bool _hasAds;
    private bool _hasNewObstacles;

    public Player(PreferenceStore store)
    {
        PlayerRankData = new PlayerRankData(store);
    }

    public delegate void UpdateData();

    public event UpdateData? GemsWasUpdated;
    public event UpdateData? LevelChanged;
    public event UpdateData? BestScoreChanged;
    public event UpdateData? ScoreChanged;

    /// <summary>Set when the data manager is created for this player; saves before that go nowhere.</summary>
    public DataManager? DataManager { get; internal set; }

    public PlayerRankData PlayerRankData { get; }

    public BallsData BallsData { get; set; } = new(new List<BallData>());

    public CharactersData CharactersData { get; set; } = new(new List<CharacterLeagueData>());

    /// <summary>The daily and weekly boards; set by their data manager when it is created.</summary>
    public LeaderboardsData? LeaderboardsData { get; set; }

    /// <summary>Best score as of the last time the level end screen announced a new best.</summary>
    public int LastBestScore { get; set; }

    public int PerfectHitStreak { get; set; }

    public int CurrentField { get; set; }

    public bool ShowTutorial { get; set; } = true;

    public int TotalRings { get; set; }

    public int TotalLevels { get; set; }

    public int TotalScore { get; set; }

    public int GemsFromBonusLevel { get; set; }

    public bool LastLevelWasSkipped { get; set; }

    /// <summary>The current level, kept in memory only; cleared when a level is won or skipped so the next read produces the next one.</summary>
    public LevelData? LevelDataCache { get; private set; }

    public void SetLevelData(LevelData? level) => LevelDataCache = level;

    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            ScoreChanged?.Invoke();
        }
    }

    public int BestScore
    {
        get => _bestScore;
        set => SetSaved(ref _bestScore, value, DataSaveTypes.SCORE, BestScoreChanged);
    }

    /// <summary>Held at <see cref="MAX_LEVEL"/> at most, so neither a stored level nor a win past it can wrap around.</summary>
    public int CurrentLevel
    {
        get => _currentLevel;
        set => SetSaved(ref _currentLevel, Math.Min(value, MAX_LEVEL), DataSaveTypes.CURRENT_LEVEL, LevelChanged);
    }

    /// <summary>Spending more than the balance is the caller's check; the store refuses a negative value.</summary>
    public int Gems
    {
        get => _gems;
        set => SetSaved(ref _gems, value, DataSaveTypes.GEMS, GemsWasUpdated);
    }

    public int CurrentBall
    {
        get => _currentBall;
        set => SetSaved(ref _currentBall, value, DataSaveTypes.CURRENT_BALL);
    }

    public int CurrentCharacter
    {
        get => _currentCharacter;
        set => SetSaved(ref _currentCharacter, value, DataSaveTypes.CURRENT_CHARACTER);
    }

    public bool Vibrate
    {
        get => _vibrate;
        set => SetSaved(ref _vibrate, value, DataSaveTypes.SETTINGS);
    }

    public bool Sound
    {
        get => _sound;
        set => SetSaved(ref _sound, value, DataSaveTypes.SETTINGS);
    }

    public bool Music
    {
        get => _music;
        set => SetSaved(ref _music, value, DataSaveTypes.SETTINGS);
    }

    public int Place
    {
        get => _place;
        set => SetSaved(ref _place, value, DataSaveTypes.PLACE);
    }

    public DateTime RegistrationDate
    {
        get => _registrationDate;
        set => SetSaved(ref _registrationDate, value, DataSaveTypes.SESSION_DATA);
    }

    public bool HasAds
    {
        get => _hasAds;
        set => SetSaved(ref _hasAds, value, DataSaveTypes.HAS_ADS);
    }

    public bool HasNewObstacles
    {
        get => _hasNewObstacles;
        set => SetSaved(ref _hasNewObstacles, value, DataSaveTypes.HAS_NEW_OBSTACLES);
    }

    /// <summary>Loads the league rank, which runs the one-time league migration.</summary>
    public void LoadPlayerData() => PlayerRankData.LoadData(this);

    /// <summary>The next random ball's price: it rises with every gem ball owned, gifted ones included.</summary>
    public int GetRandomBallPrice() =>
        GameSettingsProvider.GetSettings().PurchaseSettings.GetRandomBallPrice(BallsData.CountBoughtBalls());

    /// <summary>
    /// Buys a random shop ball: priced by the gem balls already owned, then unlocked, then paid.
    /// The ball record and the balance reach the disk in one write, so a kill can neither give the
    /// ball away nor take the gems for nothing. A ball that is no locked gem ball, or a price above
    /// the balance, is refused and changes nothing.
    /// </summary>
    /// <returns>whether the ball was bought</returns>
    public bool BuyBall(BallData ball)
    {
        var price = GetRandomBallPrice();
        if (ball.UnlockType != BallUnlockType.GEMS || ball.Unlocked || price > _gems)
        {
            return false;
        }

        WriteTogether(() =>
        {
            ball.UnlockAndDiscover();
            Save(DataSaveTypes.BALLS);
            _gems -= price;
            Save(DataSaveTypes.GEMS);
        });
        GemsWasUpdated?.Invoke();
        return true;
    }

    /// <summary>Every level whose 1-based number is a multiple of the boss frequency; never the first level.</summary>
    public bool IsBossLevel()
    {
        var frequency = GameSettingsProvider.GetSettings().LevelSettings.BossLevelFrequency;
        return _currentLevel != 0 && frequency != 0 && (_currentLevel + 1) % frequency == 0;
    }

    public BallData? GetCurrentBallData() => BallsData.Find(_currentBall);

    public CharacterLeagueData? GetCurrentCharacterData() => CharactersData.Find(_currentCharacter);

    public CharacterInfo GetCurrentCharacterInfo() => CharactersData.FindInfo(_currentCharacter);

    public void Discover(CharacterLeagueData character)
    {
        character.Discover();
        Save(DataSaveTypes.LEAGUES);
    }

    public void Discover(BallData ball)
    {
        ball.Discover();
        Save(DataSaveTypes.BALLS);
    }

    /// <summary>The league of the last unlocked entry after the first; the first entry's league when none is.</summary>
    public LeagueType ResolveCurrentLeague()
    {
        var characters = CharactersData.Characters;
        // A delivered table may be empty; the first league keeps the lookups answering.
        if (characters.Count == 0)
        {
            return LeagueType.STREET;
        }

        var current = characters[0].LeagueType;
        for (var i = 1; i < characters.Count; i++)
        {
            if (characters[i].Unlocked)
            {
                current = characters[i].LeagueType;
            }
        }

        return current;
    }

    public CharacterLeagueData? ResolveCurrentLeagueData() => CharactersData.Find((int)ResolveCurrentLeague());

    public CharacterLeagueData? ResolveNextLeague(CharacterLeagueData current) => CharactersData.FindNext(current.Id);

    /// <summary>The entry before <paramref name="current"/>; for the last league, the current league itself.</summary>
    public CharacterLeagueData? ResolvPreviousLeague(CharacterLeagueData current) =>
        ResolveNextLeague(current) != null ? CharactersData.FindPrevious(current.Id) : ResolveCurrentLeagueData();

    private void Save(DataSaveTypes type) => DataManager?.SaveData(type);

    private void WriteTogether(Action changes)
    {
        if (DataManager is { } manager)
        {
            manager.SaveTogether(changes);
        }
        else
        {
            changes();
        }
    }

    /// <summary>The one shape of a saved setter: store, persist, then tell the listeners, if the field has any.</summary>
    private void SetSaved<T>(ref T field, T value, DataSaveTypes type, UpdateData? changed = null)
    {
        field = value;
        Save(type);
        changed?.Invoke();
    }
}
