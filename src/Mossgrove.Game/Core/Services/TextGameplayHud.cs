/*
 * Records what the game reports to its HUD instead of drawing it. The show and set methods
 * overwrite plain properties, the level bar collects graded slots in a list, and the lives row is
 * an array of flags. Text is rebuilt from those values on each read, so it needs no refresh call.
 * FillLives must come before EmptyLife or RefillLife can change a flag, because the array starts
 * empty.
 */
namespace Mossgrove.Game.Core.Services;

/// <summary>
/// The HUD's state kept as plain values, for the headless harness and a simple text overlay
/// until the drawn HUD arrives.
/// </summary>
public sealed class TextGameplayHud : IGameplayHud
{
    private readonly List<int> _emptiedLives = new();
    private readonly List<(int Field, LevelBarGrade Grade)> _slots = new();
    private bool[] _lives = [];

    public TextGameplayHud(bool hasLivesRow, int livesAmount)
    {
        HasLivesRow = hasLivesRow;
        LivesAmount = livesAmount;
    }

    public bool HasLivesRow { get; }

    public int LivesAmount { get; }

    public int Score { get; private set; }

    public int BestScore { get; private set; }

    public int Gems { get; private set; }

    public int Level { get; private set; }

    public bool LivesRowVisible { get; private set; }

    public bool LevelBarFull { get; private set; }

    /// <summary>Indices of the life icons emptied, in order, since the game started.</summary>
    public IReadOnlyList<int> EmptiedLives => _emptiedLives;

    public IReadOnlyList<(int Field, LevelBarGrade Grade)> Slots => _slots;

    public int FullLives => _lives.Count(static full => full);

    /// <summary>
    /// Level is counted from zero and shown from one, so a stored 0 reads "Level 1". The lives part
    /// is left out while the row is hidden.
    /// </summary>
    public string Text => $"Level {Level + 1}   Score {Score}   Best {BestScore}   Gems {Gems}" + (LivesRowVisible ? $"   Lives {FullLives}" : "");

    public void ShowScore(int score, int bestScore)
    {
        Score = score;
        BestScore = bestScore;
    }

    public void ShowGems(int gems) => Gems = gems;

    public void SetLevel(int level, bool reset) => Level = level;

    /// <summary>
    /// The level argument is not stored; with reset false the call changes nothing, and the slots
    /// gathered so far stay.
    /// </summary>
    public void SetMaxValue(int level, bool reset)
    {
        if (reset)
        {
            ClearLevelBar();
        }
    }

    public void ClearLevelBar()
    {
        _slots.Clear();
        LevelBarFull = false;
    }

    public void FillLevelBar() => LevelBarFull = true;

    public void ScoreSlot(int field, LevelBarGrade grade) => _slots.Add((field, grade));

    public void RefreshLevelHeader(int level) => Level = level;

    public int FillLives()
    {
        // A negative LivesAmount gives an empty row rather than an exception. The returned count
        // is the number of icons filled, and the history in EmptiedLives is kept.
        _lives = new bool[Math.Max(0, LivesAmount)];
        Array.Fill(_lives, true);
        return _lives.Length;
    }

    public void ShowLivesRow(bool visible) => LivesRowVisible = visible;

    public void EmptyLife(int index)
    {
        if (index >= 0 && index < _lives.Length)
        {
            _lives[index] = false;
        }

        // Logged even when the index is outside the row or the life was already empty, so this
        // list can be longer than the row.
        _emptiedLives.Add(index);
    }

    public void RefillLife(int index)
    {
        if (index >= 0 && index < _lives.Length)
        {
            _lives[index] = true;
        }
    }

    public void ShowGameLogo()
    {
    }
}
