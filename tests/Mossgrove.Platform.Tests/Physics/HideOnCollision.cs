using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Platform.Tests.Physics;

/// <summary>Hides another object the moment its own object starts touching something.</summary>
internal sealed class HideOnCollision : Component
{
    public SceneObject? Target { get; set; }

    protected internal override void OnCollisionEnter(Collision collision) => Target?.SetActive(false);
}
