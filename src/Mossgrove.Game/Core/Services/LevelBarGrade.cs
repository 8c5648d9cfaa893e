namespace Mossgrove.Game.Core.Services;

/// <summary>How a scored field is marked on the level bar.</summary>
public enum LevelBarGrade
{
    Simple = 0,
    Good = 1,
    Star = 2,
}
