/*
 * Gathers the inputs of a text's raster into one comparable value and derives the room its outline
 * and shadow need.
 */
namespace Mossgrove.Platform.UI;

/// <summary>Everything a text's raster depends on, in pixels; a change of any field means a re-render.</summary>
internal readonly record struct TextLook(
    string Value,
    int Width,
    int Height,
    float FontSize,
    float MinFontSize,
    bool Bold,
    UiColor Color,
    HorizontalAlign HorizontalAlign,
    bool FollowReadingDirection,
    VerticalAlign VerticalAlign,
    bool Wrap,
    bool BestFit,
    float LineSpacing,
    UiColor OutlineColor,
    float OutlineWidth,
    UiColor ShadowColor,
    float ShadowOffsetX,
    float ShadowOffsetY)
{
    public bool HasOutline => OutlineWidth > 0f && OutlineColor.IsVisible;

    public bool HasShadow => ShadowColor.IsVisible && (ShadowOffsetX != 0f || ShadowOffsetY != 0f);

    /// <summary>
    /// The two add up because the shadow is cast by the outlined shape: an outline of 1.5 with a
    /// shadow offset of (2, -3) gives 4.5, rounded up to 5.
    /// </summary>
    public float Padding => MathF.Ceiling((HasOutline ? OutlineWidth : 0f) + (HasShadow ? MathF.Max(MathF.Abs(ShadowOffsetX), MathF.Abs(ShadowOffsetY)) : 0f));
}
