using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The board's looks: the normal decoration or the final field's special one, and the glass
/// pane that a dunk shatters. The broken copy is made once, hidden, when the board is built:
/// each shattering shows it with its shards back in their places, so a dunk in play creates nothing.
/// </summary>
public sealed class BasketView : Component
{
    private readonly List<(Transform Shard, RigidBody? Body, Vector3 Position, Quaternion Rotation)> _shardPlaces = new();
    private SceneObject? _broken;

    public SceneObject? NormalVisuals { get; set; }

    public SceneObject? SpecialVisuals { get; set; }

    public SceneObject? NormalGlass { get; set; }

    /// <summary>Makes a broken-glass copy under the given parent, at its origin.</summary>
    public Func<Scene, Transform, SceneObject>? BrokenGlassTemplate { get; set; }

    public Transform? DestroyedGlassParent { get; set; }

    /// <summary>The broken copy while it is shown, null while the glass is whole.</summary>
    public SceneObject? LastInstance { get; private set; }

    public void SetupLook(bool isFinal)
    {
        NormalVisuals?.SetActive(!isFinal);
        SpecialVisuals?.SetActive(isFinal);
    }

    /// <summary>Makes the broken copy, hidden, and notes where its shards lie; for building time.</summary>
    public void PrepareBrokenGlass()
    {
        if (_broken != null || BrokenGlassTemplate == null || DestroyedGlassParent == null)
        {
            return;
        }

        _broken = BrokenGlassTemplate(Scene, DestroyedGlassParent);
        for (var i = 0; i < _broken.Transform.ChildCount; i++)
        {
            var shard = _broken.Transform.GetChild(i);
            _shardPlaces.Add((shard, shard.SceneObject.GetComponent<RigidBody>(), shard.LocalPosition, shard.LocalRotation));
        }

        _broken.SetActive(false);
    }

    public void DestroyGlass()
    {
        SetupLook(true);
        NormalGlass?.SetActive(false);
        PrepareBrokenGlass();
        if (_broken == null)
        {
            return;
        }

        _broken.SetActive(false);
        foreach (var (shard, body, position, rotation) in _shardPlaces)
        {
            shard.LocalPosition = position;
            shard.LocalRotation = rotation;
            if (body != null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }

        _broken.SetActive(true);
        LastInstance = _broken;
    }

    public void Cleanup()
    {
        NormalGlass?.SetActive(true);
        LastInstance?.SetActive(false);
        LastInstance = null;
    }
}
