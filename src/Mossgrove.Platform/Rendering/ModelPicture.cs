using SkiaSharp;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// The pixels of one model picture. Until the window renders the model (and for ever in a
/// headless run) they are a neutral placeholder of the same size, so layouts do not change.
/// </summary>
public sealed class ModelPicture : IDisposable
{
    private static readonly SKColor _placeholder = new(0xD8, 0xDC, 0xE4, 0x60);

    internal ModelPicture(ModelPictureRequest request)
    {
        Request = request;
        Pixels = new SKBitmap(new SKImageInfo(request.Width, request.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(Pixels);
        canvas.Clear(SKColors.Transparent);
        var radius = Math.Min(request.Width, request.Height) * 0.12f;
        using var fill = new SKPaint { IsAntialias = true, Color = _placeholder };
        canvas.DrawRoundRect(SKRect.Create(request.Width, request.Height), radius, radius, fill);
    }

    public ModelPictureRequest Request { get; }

    public int Width => Request.Width;

    public int Height => Request.Height;

    /// <summary>Premultiplied RGBA, rows from the top.</summary>
    public SKBitmap Pixels { get; }

    /// <summary>False while the placeholder shows.</summary>
    public bool IsRendered { get; private set; }

    /// <summary>Rises when the pixels change, so images showing the picture know to redraw.</summary>
    public int Version { get; private set; }

    internal int Users { get; set; }

    public void Dispose() => Pixels.Dispose();

    /// <summary>Takes a render of the model, straight (not premultiplied) RGBA with rows from the top, scaling it down to the picture's size.</summary>
    internal void Store(IntPtr rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = SKImage.FromPixels(new SKPixmap(info, rgba, info.RowBytes));
        using var canvas = new SKCanvas(Pixels);
        canvas.Clear(SKColors.Transparent);
        // Linear with mipmaps averages the supersampled render into smooth edges.
        canvas.DrawImage(source, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        IsRendered = true;
        Version++;
    }
}
