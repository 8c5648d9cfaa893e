using Mossgrove.Platform.Rendering;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A UI image showing a picture of a 3D model, fitted to its rect and tinted by its colour.
/// The picture comes from the scene's <see cref="ModelPictureCache"/>, held while this image
/// lives and released when it is destroyed or shown another request.
/// </summary>
public sealed class ModelImage : Graphic
{
    private ModelPictureRequest? _request;
    private ModelPicture? _picture;
    private bool _awake;
    private (ModelPicture? Picture, int Version, int Width, int Height, UiColor Color, bool PreserveAspect) _renderedLook;
    private bool _rendered;

    public ModelPictureRequest? Request
    {
        get => _request;
        set
        {
            if (_request == value)
            {
                return;
            }

            _request = value;
            if (_awake)
            {
                Hold();
            }
        }
    }

    /// <summary>The picture shown, or null before a request (or before this image first wakes).</summary>
    public ModelPicture? Picture => _picture;

    public bool PreserveAspect { get; set; } = true;

    protected internal override void Awake()
    {
        base.Awake();
        _awake = true;
        Hold();
    }

    protected internal override void OnDestroy()
    {
        Let();
        base.OnDestroy();
    }

    protected override void PrepareRaster(float canvasScale)
    {
        var size = RectTransform.Rect.Size;
        var look = (Picture: _picture, Version: _picture?.Version ?? 0, Width: PixelSize(size.X, canvasScale), Height: PixelSize(size.Y, canvasScale), Color, PreserveAspect);
        if (_rendered && look == _renderedLook)
        {
            return;
        }

        _renderedLook = look;
        _rendered = true;
        using var canvas = Raster.Begin(look.Width, look.Height);
        if (_picture != null)
        {
            Draw(canvas, _picture.Pixels, look.Width, look.Height);
        }
    }

    private void Draw(SKCanvas canvas, SKBitmap pixels, int width, int height)
    {
        var target = SKRect.Create(width, height);
        if (PreserveAspect)
        {
            var fit = MathF.Min(width / (float)pixels.Width, height / (float)pixels.Height);
            target = SKRect.Create((width - pixels.Width * fit) * 0.5f, (height - pixels.Height * fit) * 0.5f, pixels.Width * fit, pixels.Height * fit);
        }

        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Color.ToSkia(), SKBlendMode.Modulate) };
        using var image = SKImage.FromBitmap(pixels);
        canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private void Hold()
    {
        Let();
        if (_request is { } request)
        {
            _picture = ModelPictureCache.For(Scene).Acquire(request);
        }
    }

    private void Let()
    {
        if (_picture != null)
        {
            ModelPictureCache.For(Scene).Release(_picture);
            _picture = null;
        }
    }
}
