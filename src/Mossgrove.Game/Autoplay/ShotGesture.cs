using System.Numerics;

namespace Mossgrove.Game.Autoplay;

/// <summary>A pointer gesture in window pixels (y up): a press at the first point, moves through the middle ones, a release at the last; one point a frame.</summary>
public readonly struct ShotGesture
{
    public const int MAX_POINTS = 4;

    private readonly Vector2 _p0;
    private readonly Vector2 _p1;
    private readonly Vector2 _p2;
    private readonly Vector2 _p3;

    public ShotGesture(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
        Count = count;
    }

    public int Count { get; }

    public Vector2 this[int index] => index switch
    {
        0 => _p0,
        1 => _p1,
        2 => _p2,
        3 => _p3,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
