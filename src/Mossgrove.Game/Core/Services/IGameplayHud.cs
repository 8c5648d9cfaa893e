namespace Mossgrove.Game.Core.Services;

/// <summary>What the level flow shows on the in-level HUD: score, level bar, lives and gems.</summary>
public interface IGameplayHud
{
    /// <summary>False when the tunables switch the lives row off.</summary>
    bool HasLivesRow { get; }

    void ShowScore(int score, int bestScore);

    void ShowGems(int gems);

    void SetLevel(int level, bool reset);

    void SetMaxValue(int level, bool reset);

    void ClearLevelBar();

    void FillLevelBar();

    void ScoreSlot(int field, LevelBarGrade grade);

    void RefreshLevelHeader(int level);

    /// <summary>Fills every life icon and returns how many the row holds.</summary>
    int FillLives();

    void ShowLivesRow(bool visible);

    void EmptyLife(int index);

    void RefillLife(int index);

    void ShowGameLogo();
}
