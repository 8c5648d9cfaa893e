using System.Numerics;
using Mossgrove.Platform.Windowing;
using Raylib_cs;

namespace Mossgrove;

/// <summary>The texture a letter-boxed frame is drawn into before it goes, centred between black bars, onto the window.</summary>
public sealed class LetterboxTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    public void Begin(Letterbox box)
    {
        if (!_loaded || _texture.Texture.Width != box.Width || _texture.Texture.Height != box.Height)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(box.Width, box.Height);
            _loaded = true;
        }

        Raylib.BeginTextureMode(_texture);
    }

    /// <summary>Ends the texture pass and starts the window's frame with the picture in its box.</summary>
    public void EndInto(Letterbox box)
    {
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored bottom up: a negative height flips the picture upright.
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(0f, 0f, box.Width, -box.Height), new Vector2(box.X, box.Y), Color.White);
        // Drawn now rather than at the frame's end, so a screenshot of this frame holds it.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (_loaded)
        {
            Raylib.UnloadRenderTexture(_texture);
            _loaded = false;
        }
    }
}
