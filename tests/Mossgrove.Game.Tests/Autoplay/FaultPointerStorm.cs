using System.Numerics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>
/// Random presses, moves and releases at random points, on and off the window, from more
/// pointers than the input tracks. Drawn up front so the game's own random sequence is untouched.
/// </summary>
public sealed class FaultPointerStorm
{
    /// <summary>Two more than the UI input follows, so some pointers find no slot.</summary>
    public const int POINTER_IDS = 12;

    private const float OFF_WINDOW = 80f;

    private readonly StormEvent[] _events;

    private FaultPointerStorm(StormEvent[] events) => _events = events;

    public int Injected { get; private set; }

    public bool IsSpent => Injected == _events.Length;

    public static FaultPointerStorm Generate(int seed, int count)
    {
        GlobalRandom.InitState(seed);
        var events = new StormEvent[count];
        for (var i = 0; i < count; i++)
        {
            var point = new Vector2(
                GlobalRandom.Range(-OFF_WINDOW, Screen.Width + OFF_WINDOW),
                GlobalRandom.Range(-OFF_WINDOW, Screen.Height + OFF_WINDOW));
            events[i] = new StormEvent((StormKind)GlobalRandom.Range(0, 3), GlobalRandom.Range(0, POINTER_IDS), point);
        }

        return new FaultPointerStorm(events);
    }

    /// <summary>Queues the next <paramref name="count"/> events for the coming frame.</summary>
    public void Inject(UiInputSystem pointer, int count)
    {
        var end = Math.Min(_events.Length, Injected + count);
        for (; Injected < end; Injected++)
        {
            var e = _events[Injected];
            switch (e.Kind)
            {
                case StormKind.DOWN:
                    pointer.InjectPointerDown(e.Point, e.PointerId);
                    break;
                case StormKind.MOVE:
                    pointer.InjectPointerMove(e.Point, e.PointerId);
                    break;
                default:
                    pointer.InjectPointerUp(e.Point, e.PointerId);
                    break;
            }
        }
    }

    /// <summary>Lifts every pointer the storm may still hold down.</summary>
    public void ReleaseAll(UiInputSystem pointer)
    {
        for (var id = 0; id < POINTER_IDS; id++)
        {
            pointer.InjectPointerUp(Vector2.Zero, id);
        }
    }

    private enum StormKind
    {
        DOWN,
        MOVE,
        UP,
    }

    private readonly record struct StormEvent(StormKind Kind, int PointerId, Vector2 Point);
}
