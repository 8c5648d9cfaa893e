using System.Numerics;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A rounded rectangle, a vector icon or a PNG picture, tinted by its colour, with an optional
/// soft shadow and outline, cut by a fill amount for bars and timers. Sizes are reference units.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;
    private ImageLook _renderedLook;
    private bool _rendered;

    public float CornerRadius { get; set; }

    public UiColor OutlineColor { get; set; } = UiColor.Clear;

    public float OutlineWidth { get; set; }

    public UiColor ShadowColor { get; set; } = UiColor.Clear;

    public float ShadowBlur { get; set; }

    /// <summary>Shadow offset with y up, so a shadow below the element has a negative y.</summary>
    public Vector2 ShadowOffset { get; set; }

    /// <summary>A vector picture drawn in place of the plain shape.</summary>
    public UiIcon Icon { get; set; }

    /// <summary>A PNG under Resources, such as "Pictures/Ball.png", drawn in place of the plain shape.</summary>
    public string? PicturePath { get; set; }

    public bool PreserveAspect { get; set; } = true;

    public ImageFillMethod FillMethod { get; set; }

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A clear shape with no outline, shadow, icon or picture: a full-window one would otherwise cost a window of blended pixels every frame.</summary>
    public override bool ShowsNothing =>
        !Color.IsVisible
        && Icon == UiIcon.None
        && PicturePath == null
        && !(OutlineWidth > 0f && OutlineColor.IsVisible)
        && !ShadowColor.IsVisible;

    /// <summary>Rounded corners count: a press just outside a corner's curve misses.</summary>
    public override bool ContainsLocalPoint(Vector2 localPoint)
    {
        var rect = RectTransform.Rect;
        if (!rect.Contains(localPoint))
        {
            return false;
        }

        var radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (radius <= 0f || Icon != UiIcon.None || PicturePath != null)
        {
            return true;
        }

        var inner = new Vector2(
            Math.Clamp(localPoint.X, rect.X + radius, rect.XMax - radius),
            Math.Clamp(localPoint.Y, rect.Y + radius, rect.YMax - radius));
        return Vector2.DistanceSquared(localPoint, inner) <= radius * radius;
    }

    protected override void PrepareRaster(float canvasScale)
    {
        var look = LookAt(canvasScale);
        if (_rendered && look == _renderedLook)
        {
            return;
        }

        _renderedLook = look;
        _rendered = true;
        ImageRasterizer.Render(look, Raster);
    }

    private ImageLook LookAt(float scale)
    {
        var size = RectTransform.Rect.Size;
        return new ImageLook(
            PixelSize(size.X, scale),
            PixelSize(size.Y, scale),
            Color,
            CornerRadius * scale,
            OutlineColor,
            OutlineWidth * scale,
            ShadowColor,
            ShadowBlur * scale,
            ShadowOffset.X * scale,
            ShadowOffset.Y * scale,
            Icon,
            PicturePath,
            PreserveAspect,
            FillMethod,
            FillMethod == ImageFillMethod.None ? 1f : _fillAmount);
    }
}
