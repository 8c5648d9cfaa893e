using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>On the ball: its position after every physics step of a flight, until it first touches anything.</summary>
internal sealed class FlightRecorder : Component
{
    private RigidBody _body = null!;

    public List<Vector3> FreePositions { get; } = [];

    public bool Touched { get; private set; }

    protected internal override void Awake() => _body = SceneObject.GetComponent<RigidBody>()!;

    protected internal override void FixedUpdate()
    {
        if (!_body.IsKinematic && !Touched)
        {
            FreePositions.Add(_body.Position);
        }
    }

    protected internal override void OnCollisionEnter(Collision collision) => Touched = true;

    protected internal override void OnTriggerEnter(Collider other) => Touched = true;
}
