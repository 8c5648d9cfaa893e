using System.Numerics;

namespace Mossgrove.Platform.Input;

/// <summary>A pointer moved by code: headless runs and tests press, move and release it frame by frame.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    private bool _pressPending;
    private bool _releasePending;

    public ScriptedPointer(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
    }

    public PointerState Current { get; private set; }

    public int Width { get; }

    public int Height { get; }

    public void Press(Vector2 position)
    {
        Current = Current with { Position = position, IsDown = true };
        _pressPending = true;
    }

    public void MoveTo(Vector2 position) => Current = Current with { Position = position };

    public void Release()
    {
        Current = Current with { IsDown = false };
        _releasePending = true;
    }

    /// <summary>Starts a new frame: the down and up edges last exactly one frame.</summary>
    public void NextFrame()
    {
        Current = Current with { WentDown = _pressPending, WentUp = _releasePending };
        _pressPending = false;
        _releasePending = false;
    }
}
