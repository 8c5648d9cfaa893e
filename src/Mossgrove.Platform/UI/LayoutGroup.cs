/*
 * Computes everything afresh on each rebuild and keeps no layout state between calls. One pass
 * over the children adds up their sizes along the main axis, which fixes where the block starts; a
 * second pass writes each child's size, anchors and position while a cursor advances. Both passes
 * take sizes from the same helper and skip the same children, so the measured total matches what
 * is placed. Anchors, size and position set elsewhere on a laid-out child last only until the next
 * rebuild.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Lines the active children up along one axis, in hierarchy order, after the frame's updates
/// (or at once through <see cref="Rebuild"/>). Children keep their own sizes unless the group
/// controls them: then the main axis is shared equally and the cross axis filled. The block
/// of children is placed inside the padding by the child alignment.
/// </summary>
public abstract class LayoutGroup : Component
{
    public UiPadding Padding { get; set; }

    public float Spacing { get; set; }

    public HorizontalAlign ChildAlignHorizontal { get; set; } = HorizontalAlign.Left;

    public VerticalAlign ChildAlignVertical { get; set; } = VerticalAlign.Top;

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    /// <summary>True for a row (x is the main axis), false for a column.</summary>
    protected abstract bool IsHorizontal { get; }

    public void Rebuild()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        var bounds = rect.Rect;
        var inner = new Vector2(bounds.Width - Padding.Left - Padding.Right, bounds.Height - Padding.Top - Padding.Bottom);
        var count = CountChildren();
        if (count == 0)
        {
            return;
        }

        var mainAvailable = IsHorizontal ? inner.X : inner.Y;
        var crossAvailable = IsHorizontal ? inner.Y : inner.X;
        // The early return above keeps the divisor above zero. With 320 units inside the padding,
        // three children and a spacing of 10, each share is (320 - 20) / 3 = 100.
        var shared = (mainAvailable - Spacing * (count - 1)) / count;
        var total = Spacing * (count - 1);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            total += child == null ? 0f : MainSize(SizeFor(child, inner, shared));
        }

        // Leftover space goes before the block by fraction: 300 available and 200 used gives 50
        // when centred. If the children overflow, this is negative and a centred block spills out
        // equally at both ends.
        var cursor = (mainAvailable - total) * (IsHorizontal ? Fraction(ChildAlignHorizontal) : Fraction(ChildAlignVertical));
        var crossAlign = IsHorizontal ? Fraction(ChildAlignVertical) : Fraction(ChildAlignHorizontal);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = LaidOutChild(i);
            if (child == null)
            {
                continue;
            }

            var size = SizeFor(child, inner, shared);
            child.SizeDelta = size;
            // Coinciding anchors make the size delta the child's whole size, and the top-left
            // corner becomes the origin for the position below.
            child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
            var crossOffset = (crossAvailable - CrossSize(size)) * crossAlign;
            var left = Padding.Left + (IsHorizontal ? cursor : crossOffset);
            var top = Padding.Top + (IsHorizontal ? crossOffset : cursor);
            // The position locates the pivot, and y points up, so moving down is negative: top 10,
            // height 40 and pivot 0.5 give -30.
            child.AnchoredPosition = new Vector2(left + size.X * child.Pivot.X, -top - size.Y * (1f - child.Pivot.Y));
            cursor += MainSize(size) + Spacing;
        }
    }

    protected internal override void LateUpdate() => Rebuild();

    private static float Fraction(HorizontalAlign align) => align switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => 1f,
        _ => 0.5f,
    };

    private static float Fraction(VerticalAlign align) => align switch
    {
        VerticalAlign.Top => 0f,
        VerticalAlign.Bottom => 1f,
        _ => 0.5f,
    };

    private Vector2 SizeFor(RectTransform child, Vector2 inner, float shared)
    {
        // Read before the anchors are rewritten, so a stretched child keeps the size it had; local
        // scale is not counted.
        var size = child.Rect.Size;
        if (ControlChildWidth)
        {
            size.X = IsHorizontal ? shared : inner.X;
        }

        if (ControlChildHeight)
        {
            size.Y = IsHorizontal ? inner.Y : shared;
        }

        return size;
    }

    private float MainSize(Vector2 size) => IsHorizontal ? size.X : size.Y;

    private float CrossSize(Vector2 size) => IsHorizontal ? size.Y : size.X;

    private int CountChildren()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            count += LaidOutChild(i) == null ? 0 : 1;
        }

        return count;
    }

    /// <summary>
    /// A null child takes neither a slot nor spacing. The index counts all children in the
    /// hierarchy, not just the laid-out ones.
    /// </summary>
    private RectTransform? LaidOutChild(int index)
    {
        var child = Transform.GetChild(index).SceneObject;
        return child.ActiveSelf ? child.GetComponent<RectTransform>() : null;
    }
}
