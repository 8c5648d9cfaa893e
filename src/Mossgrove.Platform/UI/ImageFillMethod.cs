namespace Mossgrove.Platform.UI;

/// <summary>How an image is cut by its fill amount: bars grow from the left or the bottom, timers sweep clockwise from the top.</summary>
public enum ImageFillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}
