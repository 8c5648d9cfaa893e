using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Places a UI element inside its parent's rect. The anchors are fractions of the parent rect;
/// when they coincide the element has a fixed size (<see cref="SizeDelta"/>), when they differ
/// the element stretches and <see cref="SizeDelta"/> is added to the anchored span. The pivot
/// (fractions of the element's own rect) sits at <see cref="AnchoredPosition"/> from the
/// pivot-weighted anchor point. The transform's local scale (x, y) and rotation about z apply
/// around the pivot and carry down to the children, so pressed-scale effects and tweens work.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 _half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = _half;

    public Vector2 AnchorMax { get; set; } = _half;

    public Vector2 Pivot { get; set; } = _half;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rect in its own space, with the pivot at the origin (reference units).</summary>
    public UiRect Rect
    {
        get
        {
            var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
            return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Maps this element's local space to canvas reference units.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            if (SceneObject.GetComponent<Canvas>() != null)
            {
                return Matrix3x2.Identity;
            }

            var local = LocalMatrix();
            var parent = ParentRectTransform;
            return parent == null ? local : local * parent.LocalToCanvas;
        }
    }

    /// <summary>The bounds of the element in canvas reference units (axis-aligned, after scale and rotation).</summary>
    public UiRect CanvasRect => Bounds(LocalToCanvas, 1f);

    /// <summary>The bounds of the element in window pixels, y up.</summary>
    public UiRect ScreenRect => Bounds(LocalToCanvas, CanvasScale);

    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    internal float CanvasScale => Canvas?.Scale ?? 1f;

    internal RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    private UiRect ParentRect => ParentRectTransform?.Rect ?? default;

    /// <summary>Converts a window point (pixels, y up) into this element's local space; false when the transform cannot be inverted.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        var scale = CanvasScale;
        if (!Matrix3x2.Invert(LocalToCanvas, out var canvasToLocal) || scale <= 0f)
        {
            localPoint = default;
            return false;
        }

        localPoint = Vector2.Transform(screenPoint / scale, canvasToLocal);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Sets anchors and offsets so that the element fills its parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - Pivot.X * (left + right), bottom - Pivot.Y * (bottom + top));
    }

    private Matrix3x2 LocalMatrix()
    {
        var parentRect = ParentRect;
        var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        var pivotInParent = parentRect.Min + parentRect.Size * anchor + AnchoredPosition;
        var scale = Transform.LocalScale;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = Transform.LocalRotation;
        if (rotation != Quaternion.Identity)
        {
            matrix *= Matrix3x2.CreateRotation(Transform.LocalEulerAngles.Z * MathF.PI / 180f);
        }

        return matrix * Matrix3x2.CreateTranslation(pivotInParent);
    }

    private UiRect Bounds(Matrix3x2 toCanvas, float scale)
    {
        var rect = Rect;
        var a = Vector2.Transform(rect.Min, toCanvas);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toCanvas);
        var c = Vector2.Transform(rect.Max, toCanvas);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), toCanvas);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)) * scale;
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)) * scale;
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
