using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>The state of one pointer, reused for every event it sends. Positions are window pixels with y up.</summary>
public sealed class PointerEventData
{
    public PointerEventData()
    {
    }

    /// <summary>An event made by code (a swinging aim's press, a bot) for a pointer at <paramref name="position"/>.</summary>
    public PointerEventData(Vector2 position)
    {
        Position = position;
        PressPosition = position;
    }

    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The element that took the press (nearest with a down or click handler), if any.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost element under the press, handler or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The element that takes the drag (nearest with a drag handler), if any.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    internal bool EligibleForClick { get; set; }

    internal bool InUse { get; set; }

    /// <summary>Whether the pointer source drives it, rather than injected events.</summary>
    internal bool FromSource { get; set; }
}
