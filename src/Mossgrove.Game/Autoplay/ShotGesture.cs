using System.Numerics;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Autoplay;

/// <summary>
/// A pointer gesture in window pixels (y up), one step a frame: either a drag (a press at the
/// first point, moves through the middle ones, a release at the last) or taps (press and release
/// in turn), with an optional wait of still frames before one of its points.
/// </summary>
public readonly struct ShotGesture
{
    public const int MAX_POINTS = 4;

    private readonly Vector2 _p0;
    private readonly Vector2 _p1;
    private readonly Vector2 _p2;
    private readonly Vector2 _p3;
    private readonly bool _taps;
    private readonly int _waitBefore;

    /// <summary>A drag through <paramref name="count"/> of the points, one a frame.</summary>
    public ShotGesture(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count)
        : this(p0, p1, p2, p3, count, false, 0, 0)
    {
    }

    private ShotGesture(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count, bool taps, int waitBefore, int waitFrames)
    {
        _p0 = p0;
        _p1 = p1;
        _p2 = p2;
        _p3 = p3;
        Count = count;
        _taps = taps;
        _waitBefore = waitBefore;
        WaitFrames = waitFrames;
    }

    /// <summary>How many points the gesture passes.</summary>
    public int Count { get; }

    /// <summary>Still frames, with no pointer event, inside the gesture.</summary>
    public int WaitFrames { get; }

    /// <summary>How many frames the gesture lasts, from its first step to its last.</summary>
    public int Frames => Count + WaitFrames;

    public Vector2 this[int index] => index switch
    {
        0 => _p0,
        1 => _p1,
        2 => _p2,
        3 => _p3,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>A tap at <paramref name="first"/>, <paramref name="waitFrames"/> still frames, then a tap at <paramref name="second"/>.</summary>
    public static ShotGesture TwoTaps(Vector2 first, Vector2 second, int waitFrames) =>
        new(first, first, second, second, 4, true, 2, waitFrames);

    /// <summary><paramref name="waitFrames"/> still frames, then a tap at <paramref name="at"/>.</summary>
    public static ShotGesture TapAfter(Vector2 at, int waitFrames) =>
        new(at, at, default, default, 2, true, 0, waitFrames);

    /// <summary>What the gesture does in its frame <paramref name="frame"/> (0 to <see cref="Frames"/> - 1), and where.</summary>
    public GestureAction ActionAt(int frame, out Vector2 point)
    {
        point = default;
        if (frame < 0 || frame >= Frames || (frame >= _waitBefore && frame < _waitBefore + WaitFrames))
        {
            return GestureAction.NONE;
        }

        var index = frame < _waitBefore ? frame : frame - WaitFrames;
        point = this[index];
        if (_taps)
        {
            return index % 2 == 0 ? GestureAction.DOWN : GestureAction.UP;
        }

        return index == 0 ? GestureAction.DOWN : index == Count - 1 ? GestureAction.UP : GestureAction.MOVE;
    }

    /// <summary>Injects the gesture's frame <paramref name="frame"/> into <paramref name="pointer"/> as pointer <paramref name="pointerId"/>; a still frame injects nothing.</summary>
    public void Inject(UiInputSystem pointer, int frame, int pointerId = 0)
    {
        switch (ActionAt(frame, out var point))
        {
            case GestureAction.DOWN:
                pointer.InjectPointerDown(point, pointerId);
                break;
            case GestureAction.MOVE:
                pointer.InjectPointerMove(point, pointerId);
                break;
            case GestureAction.UP:
                pointer.InjectPointerUp(point, pointerId);
                break;
        }
    }
}
