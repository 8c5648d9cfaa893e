namespace Mossgrove.Platform.UI;

/// <summary>Everything an image's raster depends on, in pixels; a change of any field means a re-render.</summary>
internal readonly record struct ImageLook(
    int Width,
    int Height,
    UiColor Color,
    float CornerRadius,
    UiColor OutlineColor,
    float OutlineWidth,
    UiColor ShadowColor,
    float ShadowBlur,
    float ShadowOffsetX,
    float ShadowOffsetY,
    UiIcon Icon,
    string? PicturePath,
    bool PreserveAspect,
    ImageFillMethod FillMethod,
    float FillAmount)
{
    public bool HasShadow => ShadowColor.IsVisible && (ShadowBlur > 0f || ShadowOffsetX != 0f || ShadowOffsetY != 0f);

    /// <summary>Room around the rect for the shadow and the outside half of the outline.</summary>
    public float Padding => MathF.Ceiling((HasShadow ? ShadowBlur * 2f + MathF.Max(MathF.Abs(ShadowOffsetX), MathF.Abs(ShadowOffsetY)) : 0f) + OutlineWidth);
}
