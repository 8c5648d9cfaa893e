using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Mossgrove.Platform.Physics;

/// <summary>What the world has made of one collider: its id, its shapes and the body carrying them.</summary>
internal sealed class ColliderBinding
{
    /// <summary>Given once, in registration order, so contact events sort the same way on every run.</summary>
    public int Id { get; set; } = -1;

    public RigidBody? Owner { get; set; }

    /// <summary>The collider's own body while it is static.</summary>
    public JitterBody? StaticBody { get; set; }

    public List<RigidBodyShape> Shapes { get; } = new();

    public bool IsBound { get; set; }

    /// <summary>
    /// The world holding the static body and shapes of a disabled collider, kept out of the
    /// simulation, so enabling it again (a field coming back into play) creates nothing.
    /// </summary>
    public PhysicsWorld? ParkedIn { get; set; }

    public bool ShapesDirty { get; set; }

    public Vector3 BuiltScale { get; set; }

    /// <summary>Where on its rigid body the shapes were built, so parked shapes are taken back only onto the same place.</summary>
    public Vector3 BuiltOffset { get; set; }

    public Quaternion BuiltTurn { get; set; } = Quaternion.Identity;

    /// <summary>Transform version the static body was last placed at.</summary>
    public int FollowedVersion { get; set; }

    public Vector3 FollowedPosition { get; set; }

    public Quaternion FollowedRotation { get; set; } = Quaternion.Identity;

    /// <summary>Steps the static body has stood still; after a while it rests as a truly static body.</summary>
    public int StillSteps { get; set; }
}
