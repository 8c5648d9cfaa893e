/*
 * Checks how a transform turns local values into world values and back, how changing the parent
 * treats them, and when the version number rises. Many cases share one parent that is moved,
 * turned and scaled together, so a step left out or done in the wrong order gives a different
 * number. Positions are compared with a tolerance, since the rotations bring in rounding errors.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

public sealed class TransformTests
{
    private readonly Scene _scene = new();

    /// <summary>A parent at (10, 0, 0), turned 90° about y (forward becomes +x) and scaled 2.</summary>
    private Transform TurnedScaledParent()
    {
        var parent = _scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        return parent;
    }

    /// <summary>
    /// The local point (0, 1, 1) is scaled to (0, 2, 2), turned to (2, 2, 0) and moved to (12, 2,
    /// 0). The two 90° turns add up to 180°, so forward is -z, and the scales multiply to (6, 2,
    /// 2).
    /// </summary>
    [Fact]
    public void WorldValues_ComposeThroughRotatedScaledParent()
    {
        var parent = TurnedScaledParent();
        var child = _scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 1f, 1f);
        child.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        child.LocalScale = new Vector3(3f, 1f, 1f);

        VectorAssert.Near(new Vector3(12f, 2f, 0f), child.Position);
        VectorAssert.Near(new Vector3(0f, 0f, -1f), child.Forward);
        VectorAssert.Near(new Vector3(6f, 2f, 2f), child.LossyScale);
        VectorAssert.Near(new Vector3(12f, 2f, 0f), parent.TransformPoint(child.LocalPosition));
        VectorAssert.Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    /// <summary>
    /// The steps are undone in reverse order: subtracting the parent's position gives (2, 2, 0),
    /// turning back gives (0, 2, 2), and halving gives (0, 1, 1).
    /// </summary>
    [Fact]
    public void Position_SetInWorld_IsStoredRelativeToParent()
    {
        var parent = TurnedScaledParent();
        var child = _scene.CreateObject("child", parent).Transform;

        child.Position = new Vector3(12f, 2f, 0f);

        VectorAssert.Near(new Vector3(0f, 1f, 1f), child.LocalPosition);
    }

    /// <summary>
    /// Only the parent is written to, yet the child's version must rise, so that code comparing
    /// versions notices that the child's world position has changed.
    /// </summary>
    [Fact]
    public void Version_RisesWhenAnAncestorMoves()
    {
        var parent = _scene.CreateObject("parent").Transform;
        var child = _scene.CreateObject("child", parent).Transform;
        var before = child.Version;

        parent.LocalPosition = Vector3.One;

        Assert.True(child.Version > before);
        VectorAssert.Near(Vector3.One, child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var parent = TurnedScaledParent();
        var moved = _scene.CreateObject("moved").Transform;
        moved.LocalPosition = new Vector3(1f, 2f, 3f);
        moved.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var worldRotation = moved.Rotation;

        moved.SetParent(parent, worldPositionStays);

        Assert.Same(parent, moved.Parent);
        if (worldPositionStays)
        {
            // With the world values kept, the local ones have to make up for the parent. A world
            // scale of 1 under a parent scaled by 2 means a local scale of 0.5.
            VectorAssert.Near(new Vector3(1f, 2f, 3f), moved.Position);
            VectorAssert.SameRotation(worldRotation, moved.Rotation);
            VectorAssert.Near(Vector3.One, moved.LossyScale);
        }
        else
        {
            VectorAssert.Near(new Vector3(1f, 2f, 3f), moved.LocalPosition);
            // The local (1, 2, 3) is scaled to (2, 4, 6), and the turn makes z into x and x into
            // -z, giving (6, 4, -2). The parent's offset of 10 is then added to x.
            VectorAssert.Near(new Vector3(10f + 6f, 4f, -2f), moved.Position);
            VectorAssert.Near(new Vector3(2f, 2f, 2f), moved.LossyScale);
        }
    }

    /// <summary>
    /// No second argument is passed, so this also fixes the default, which keeps the world
    /// position. At the root, local and world position are the same.
    /// </summary>
    [Fact]
    public void SetParent_ToRoot_KeepsWorldPosition()
    {
        var parent = TurnedScaledParent();
        var child = _scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 1f, 1f);

        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Contains(child.SceneObject, _scene.Roots);
        VectorAssert.Near(new Vector3(12f, 2f, 0f), child.LocalPosition);
    }

    /// <summary>
    /// Accepting this would make a loop of parents, and a walk up to the root would never end.
    /// </summary>
    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var parent = _scene.CreateObject("parent").Transform;
        var child = _scene.CreateObject("child", parent).Transform;

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// The target has the same x and lies 5 units towards -z, so only the direction matters and not
    /// the distance. Up must stay at +y.
    /// </summary>
    [Fact]
    public void LookAt_PointsForwardAtTarget()
    {
        var looker = _scene.CreateObject("looker").Transform;
        looker.Position = new Vector3(1f, 0f, 0f);

        looker.LookAt(new Vector3(1f, 0f, -5f));

        VectorAssert.Near(-Vector3.UnitZ, looker.Forward);
        VectorAssert.Near(Vector3.UnitY, looker.Up);
    }

    /// <summary>
    /// Writing values equal to the current ones must not raise the version of the parent or the
    /// child, so code watching versions has no needless work.
    /// </summary>
    [Fact]
    public void Version_StaysPut_WhenAWriteChangesNothing()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("parent").Transform;
        var child = scene.CreateObject("child", parent).Transform;
        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        var parentVersion = parent.Version;
        var childVersion = child.Version;

        parent.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = new Vector3(2f);

        Assert.Equal(parentVersion, parent.Version);
        Assert.Equal(childVersion, child.Version);

        // One changed component, z from 3 to 4, must raise both versions. This shows that the
        // equal numbers above do not come from a version that never moves.
        parent.LocalPosition = new Vector3(1f, 2f, 4f);

        Assert.True(parent.Version > parentVersion);
        Assert.True(child.Version > childVersion);
    }
}
