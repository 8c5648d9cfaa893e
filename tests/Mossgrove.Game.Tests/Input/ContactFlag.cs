/*
 * Latches Touched on the first solid collision or trigger entry and has no reset, so a new throw
 * needs a new component to be judged afresh.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Input;

/// <summary>Remembers whether its body has touched anything yet.</summary>
internal sealed class ContactFlag : Component
{
    public bool Touched { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision) => Touched = true;

    protected internal override void OnTriggerEnter(Collider other) => Touched = true;
}
