using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "kind:other".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();

    public List<Collision> Collisions { get; } = new();

    public int Count(string kind, string other) => Events.Count(e => e == $"{kind}:{other}");

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Events.Add($"CollisionEnter:{collision.Collider.Name}");
        Collisions.Add(collision);
    }

    protected internal override void OnCollisionExit(Collision collision) => Events.Add($"CollisionExit:{collision.Collider.Name}");
}
