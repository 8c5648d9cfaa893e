using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Rendering;

/// <summary>
/// A ribbon through the object's recent positions: a point is kept for <see cref="Lifetime"/>
/// seconds; width and colour fade from the head (newest) to the tail. Points live in a fixed
/// ring, so recording never allocates; when it is full the oldest point goes.
/// </summary>
public sealed class TrailRenderer : Component
{
    private TrailPoint[] _points = new TrailPoint[128];
    private int _first;

    public int Count { get; private set; }

    /// <summary>Seconds a point stays on the trail.</summary>
    public float Lifetime { get; set; } = 0.4f;

    /// <summary>A new point is recorded only once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public float StartWidth { get; set; } = 0.2f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public bool Emitting { get; set; } = true;

    public int Capacity
    {
        get => _points.Length;
        set
        {
            _points = new TrailPoint[Math.Max(2, value)];
            Clear();
        }
    }

    /// <summary>The i-th point, 0 being the oldest.</summary>
    public TrailPoint this[int index] => _points[(_first + index) % _points.Length];

    /// <summary>0 at the head, 1 at a point about to expire.</summary>
    public float AgeFraction(int index, float now) => Lifetime > 0f ? Math.Clamp((now - this[index].Time) / Lifetime, 0f, 1f) : 1f;

    public float WidthAt(float ageFraction) => StartWidth + (EndWidth - StartWidth) * ageFraction;

    public Vector4 ColorAt(float ageFraction) => Vector4.Lerp(StartColor, EndColor, ageFraction);

    public void Clear()
    {
        _first = 0;
        Count = 0;
    }

    /// <summary>Drops expired points, then records <paramref name="position"/> if it is far enough from the newest.</summary>
    public void Record(Vector3 position, float now)
    {
        while (Count > 0 && now - this[0].Time >= Lifetime)
        {
            _first = (_first + 1) % _points.Length;
            Count--;
        }

        if (!Emitting)
        {
            return;
        }

        if (Count > 0 && Vector3.DistanceSquared(this[Count - 1].Position, position) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        if (Count == _points.Length)
        {
            _first = (_first + 1) % _points.Length;
            Count--;
        }

        _points[(_first + Count) % _points.Length] = new TrailPoint(position, now);
        Count++;
    }

    protected internal override void LateUpdate() => Record(Transform.Position, Clock.Time);

    protected internal override void OnDisable() => Clear();
}
