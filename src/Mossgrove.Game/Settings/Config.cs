namespace Mossgrove.Game.Settings;

/// <summary>Fixed constants that no remote configuration changes.</summary>
public static class Config
{
    /// <summary>When true, collision and storage code writes extra log lines.</summary>
    public static readonly bool SHOW_DEBUG_LOG = false;

    /// <summary>Capture build switch: everything unlocked, no reset button, a longer win delay.</summary>
    public static readonly bool IS_VIDEO_RECORDING = false;

    /// <summary>Debug build switch: the ball shop offers the gem-pack popup, whose packs pay out without any payment.</summary>
    public static readonly bool IS_GEM_PACKS_DEBUG = false;

    public const float MIN_RING_PATH_VERTICAL = 3.5f;
    public const float MAX_RING_PATH_VERTICAL = 4.7f;
    public const float MIN_RING_PATH_HORIZONTAL = -1.5f;
    public const float MAX_RING_PATH_HORIZONTAL = -0.6f;

    /// <summary>Identifiers of the platform's game services.</summary>
    public static class SDK
    {
        public const string LEADERBOARD_ID = "best-dunkers";
    }
}
