namespace Mossgrove.Game.Ads.Desktop;

/// <summary>The banner strip along the bottom of the window, as plain state for a view to draw.</summary>
public sealed class AdBanner
{
    public const string TEXT = "Mossgrove: new balls and characters every week";

    /// <summary>Share of the window height the strip takes: 150 of the UI's 1920 reference units.</summary>
    public const float HEIGHT_FRACTION = 0.078125f;

    public bool Created { get; internal set; }

    public bool Visible { get; internal set; }
}
