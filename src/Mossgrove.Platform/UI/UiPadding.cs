namespace Mossgrove.Platform.UI;

/// <summary>Inner margins of a layout group in reference units.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static UiPadding All(float margin) => new(margin, margin, margin, margin);
}
