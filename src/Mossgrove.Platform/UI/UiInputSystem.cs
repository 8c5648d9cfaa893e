using Mossgrove.Platform.Input;
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Turns pointer input into UI events at the start of each frame: down and up go to the
/// nearest element (from the topmost hit upwards) with that handler; a drag begins once the
/// pointer has moved more than <see cref="DragThreshold"/> pixels from the press, and then
/// drag and end drag go to the nearest drag handler (an element that took the down but not the
/// drag gets its up at once); a click is an up over the element that took the down, with no
/// drag in between. Input comes from an <see cref="IPointerSource"/>
/// and from the Inject calls (tests, the bot), both queued for the next frame. A pointer the
/// source stops listing is released; an injected one is left to its injector.
/// </summary>
public sealed class UiInputSystem : ISceneSystem
{
    /// <summary>10 px at 160 dpi, the usual touch slop, taken as is: desktop windows are near that density.</summary>
    public const float DEFAULT_DRAG_THRESHOLD = 10f;

    private const int MAX_POINTERS = 10;
    private const int MAX_QUEUED = 64;

    /// <summary>Room for the graphics stacked under one point, so the first tap in play grows nothing.</summary>
    private const int HITS = 32;

    private readonly PointerEventData[] _pointers = new PointerEventData[MAX_POINTERS];
    private readonly QueuedPointer[] _queue = new QueuedPointer[MAX_QUEUED];
    private readonly List<RaycastResult> _hits = new(HITS);
    private readonly IPointerSource? _source;
    private int _queued;

    public UiInputSystem(Scene scene, IPointerSource? source = null)
    {
        _source = source;
        Raycaster = new UiRaycaster(scene);
        for (var i = 0; i < _pointers.Length; i++)
        {
            _pointers[i] = new PointerEventData();
        }
    }

    public UiRaycaster Raycaster { get; }

    /// <summary>Raised on every press, before the element under it hears of it; keyboard focus follows presses through it.</summary>
    public UiValueEvent<PointerEventData> OnPress { get; } = new();

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = DEFAULT_DRAG_THRESHOLD;

    public void InjectPointerDown(Vector2 position, int pointerId = 0) => Enqueue(pointerId, position, true);

    public void InjectPointerMove(Vector2 position, int pointerId = 0) => Enqueue(pointerId, position, true);

    public void InjectPointerUp(Vector2 position, int pointerId = 0) => Enqueue(pointerId, position, false);

    /// <summary>The topmost element under a window point, or null.</summary>
    public SceneObject? ObjectUnder(Vector2 screenPoint)
    {
        Raycaster.Raycast(screenPoint, _hits);
        return _hits.Count > 0 ? _hits[0].Graphic.SceneObject : null;
    }

    /// <summary>A pointer held through a rebuild lets go of the destroyed elements: its release then clicks nothing.</summary>
    void ISceneSystem.SceneTornDown()
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.PointerPress is { IsDestroyed: true } || pointer.RawPointerPress is { IsDestroyed: true } || pointer.PointerDrag is { IsDestroyed: true })
            {
                pointer.PointerPress = null;
                pointer.RawPointerPress = null;
                pointer.PointerDrag = null;
                pointer.Dragging = false;
                pointer.EligibleForClick = false;
            }
        }
    }

    public void BeginFrame()
    {
        if (_source != null)
        {
            PollSource(_source);
        }

        for (var i = 0; i < _queued; i++)
        {
            Apply(_queue[i].Id, _queue[i].Position, _queue[i].IsDown, fromSource: false);
        }

        _queued = 0;
    }

    private void Enqueue(int pointerId, Vector2 position, bool isDown)
    {
        if (_queued == MAX_QUEUED)
        {
            BeginFrame();
        }

        _queue[_queued++] = new QueuedPointer(pointerId, position, isDown);
    }

    private void PollSource(IPointerSource source)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.IsPressed && pointer.FromSource && !IsListed(source, pointer.PointerId))
            {
                Release(pointer, pointer.Position);
            }
        }

        for (var i = 0; i < source.Count; i++)
        {
            var sample = source.Get(i);
            Apply(sample.Id, sample.Position, sample.IsDown, fromSource: true);
        }
    }

    private static bool IsListed(IPointerSource source, int pointerId)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (source.Get(i).Id == pointerId)
            {
                return true;
            }
        }

        return false;
    }

    private void Apply(int pointerId, Vector2 position, bool isDown, bool fromSource)
    {
        var pointer = Pointer(pointerId);
        if (pointer == null)
        {
            return;
        }

        pointer.FromSource = fromSource;
        if (isDown && !pointer.IsPressed)
        {
            Press(pointer, position);
        }
        else if (isDown)
        {
            Move(pointer, position);
        }
        else if (pointer.IsPressed)
        {
            Release(pointer, position);
        }
        else
        {
            pointer.InUse = false;
        }
    }

    private PointerEventData? Pointer(int pointerId)
    {
        PointerEventData? free = null;
        foreach (var pointer in _pointers)
        {
            if (pointer.InUse && pointer.PointerId == pointerId)
            {
                return pointer;
            }

            if (!pointer.InUse && free == null)
            {
                free = pointer;
            }
        }

        if (free != null)
        {
            free.InUse = true;
            free.PointerId = pointerId;
        }

        return free;
    }

    private void Press(PointerEventData pointer, Vector2 position)
    {
        var top = ObjectUnder(position);
        pointer.Position = position;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.IsPressed = true;
        pointer.Dragging = false;
        pointer.EligibleForClick = true;
        pointer.RawPointerPress = top;
        pointer.PointerPress = UiEvents.FindHandler<IPointerDownHandler>(top) ?? UiEvents.FindHandler<IPointerClickHandler>(top);
        pointer.PointerDrag = UiEvents.FindHandler<IDragHandler>(top);
        OnPress.Invoke(pointer);
        UiEvents.Execute<IPointerDownHandler>(pointer.PointerPress, pointer, static (handler, data) => handler.OnPointerDown(data));
    }

    private void Move(PointerEventData pointer, Vector2 position)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        if (pointer.PointerDrag == null)
        {
            return;
        }

        if (!pointer.Dragging && Vector2.Distance(position, pointer.PressPosition) > DragThreshold)
        {
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            if (pointer.PointerPress != pointer.PointerDrag)
            {
                // The press became someone else's drag (a button inside a scroll view): let the
                // button go now, so it springs back while the view scrolls.
                UiEvents.Execute<IPointerUpHandler>(pointer.PointerPress, pointer, static (handler, data) => handler.OnPointerUp(data));
                pointer.PointerPress = null;
            }

            UiEvents.Execute<IBeginDragHandler>(pointer.PointerDrag, pointer, static (handler, data) => handler.OnBeginDrag(data));
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            UiEvents.Execute<IDragHandler>(pointer.PointerDrag, pointer, static (handler, data) => handler.OnDrag(data));
        }
    }

    private void Release(PointerEventData pointer, Vector2 position)
    {
        if (position != pointer.Position)
        {
            Move(pointer, position);
        }

        pointer.IsPressed = false;
        var press = pointer.PointerPress;
        UiEvents.Execute<IPointerUpHandler>(press, pointer, static (handler, data) => handler.OnPointerUp(data));
        var clickTarget = UiEvents.FindHandler<IPointerClickHandler>(ObjectUnder(position));
        if (pointer.EligibleForClick && press != null && clickTarget == press)
        {
            UiEvents.Execute<IPointerClickHandler>(press, pointer, static (handler, data) => handler.OnPointerClick(data));
        }

        if (pointer.Dragging)
        {
            UiEvents.Execute<IEndDragHandler>(pointer.PointerDrag, pointer, static (handler, data) => handler.OnEndDrag(data));
        }

        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        pointer.PointerPress = null;
        pointer.RawPointerPress = null;
        pointer.PointerDrag = null;
        pointer.InUse = false;
    }

    private readonly record struct QueuedPointer(int Id, Vector2 Position, bool IsDown);
}
