using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "kind:other".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();

    /// <summary>Copies of the contacts that began: the world reuses the object it hands out.</summary>
    public List<(string Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)> Collisions { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"CollisionEnter:{collision.Collider.Name}");
        Collisions.Add((collision.Collider.Name, collision.Point, collision.Normal, collision.RelativeVelocity));
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add($"CollisionExit:{collision.Collider.Name}");
}
