namespace Mossgrove.Game.Ads.Desktop;

/// <summary>
/// The full-screen ad on show: a house ad for the game with a countdown and a close button
/// that appears once closing is allowed. Plain state, so a view can draw it and tests read it.
/// </summary>
public sealed class AdOverlay
{
    public const string TITLE = "Mossgrove";
    public const string LABEL = "Advertisement";
    public const string TAGLINE = "Shoot, score, and climb the leagues!";

    internal AdOverlay(AdFormat format, string placement, float durationSeconds, float closeAllowedAfterSeconds)
    {
        Format = format;
        Placement = placement;
        DurationSeconds = durationSeconds;
        CloseAllowedAfterSeconds = closeAllowedAfterSeconds;
    }

    public AdFormat Format { get; }

    public string Placement { get; }

    public float DurationSeconds { get; }

    public float CloseAllowedAfterSeconds { get; }

    public float ElapsedSeconds { get; private set; }

    /// <summary>Whole seconds left until the ad has run its course, for the countdown text.</summary>
    public int CountdownSeconds => (int)MathF.Ceiling(MathF.Max(0f, DurationSeconds - ElapsedSeconds));

    /// <summary>Whole seconds left until the close button appears, for a "skip in" countdown.</summary>
    public int CloseCountdownSeconds => (int)MathF.Ceiling(MathF.Max(0f, CloseAllowedAfterSeconds - ElapsedSeconds));

    public bool Completed => ElapsedSeconds >= DurationSeconds;

    public bool CloseButtonVisible => ElapsedSeconds >= CloseAllowedAfterSeconds;

    /// <summary>Advances the ad by <paramref name="realDeltaSeconds"/>; true on the step that completes it.</summary>
    internal bool Advance(float realDeltaSeconds)
    {
        var wasCompleted = Completed;
        ElapsedSeconds += MathF.Max(0f, realDeltaSeconds);
        return !wasCompleted && Completed;
    }
}
