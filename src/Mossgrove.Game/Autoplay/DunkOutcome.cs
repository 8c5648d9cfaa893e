namespace Mossgrove.Game.Autoplay;

/// <summary>How a level's dunk finale went, if it had one.</summary>
public enum DunkOutcome
{
    NONE,
    SUCCESS,
    FAILED,
}
