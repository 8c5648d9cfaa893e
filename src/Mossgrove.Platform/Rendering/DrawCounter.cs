namespace Mossgrove.Platform.Rendering;

/// <summary>
/// Counts what a frame hands the GPU, since raylib keeps no such count: every mesh drawn is one
/// call, and immediate-mode geometry is one call per run of the same texture up to a batch flush,
/// as raylib's batch turns each such run into one draw when it flushes.
/// </summary>
public sealed class DrawCounter
{
    private uint _batchTexture;
    private bool _batchOpen;

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        _batchOpen = false;
    }

    /// <summary>A mesh drawn with its own call.</summary>
    public void Mesh(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    /// <summary>Triangles added to raylib's batch with <paramref name="texture"/> bound.</summary>
    public void Batched(uint texture, int triangles)
    {
        if (!_batchOpen || texture != _batchTexture)
        {
            DrawCalls++;
            _batchTexture = texture;
            _batchOpen = true;
        }

        Triangles += triangles;
    }

    /// <summary>The batch was drawn (a state change, a scissor, the end of a pass): what follows starts a new call.</summary>
    public void Flushed() => _batchOpen = false;
}
