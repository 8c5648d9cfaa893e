namespace Mossgrove.Game.Content.Characters;

/// <summary>States, parameters and events of the character animator.</summary>
public static class CharacterAnimations
{
    public const string IDLE = "Idle";

    /// <summary>Bool: the wind-up pose held while aiming.</summary>
    public const string PREPARE = "Prepare";

    /// <summary>Triggers; each names the state it plays.</summary>
    public const string TO_IDLE = "ToIdle";
    public const string JUMP = "Jump";
    public const string WIN1 = "Win1";
    public const string WIN2 = "Win2";
    public const string HIT = "Hit";
    public const string DRIBBLING1 = "Dribbling1";
    public const string DRIBBLING2 = "Dribbling2";
    public const string DRIBBLING3 = "Dribbling3";
    public const string JUMP_DUNK = "JumpDunk";

    /// <summary>Float, 1 by default: scales the whole animation (the dunk slows it).</summary>
    public const string SPEED = "Speed";

    public const string JUMP_STARTED_EVENT = "JumpAnimationStarted";
    public const string WIN_STARTED_EVENT = "WinAnimationStarted";

    /// <summary>One-shot states, each entered by the trigger of the same name and left for idle at its end.</summary>
    public static readonly IReadOnlyList<string> OneShots = new[] { JUMP, WIN1, WIN2, HIT, DRIBBLING1, DRIBBLING2, DRIBBLING3, JUMP_DUNK };
}
