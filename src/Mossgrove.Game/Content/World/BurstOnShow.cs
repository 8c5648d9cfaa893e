using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>Fires one burst of its object's particles every time the object is shown.</summary>
public sealed class BurstOnShow : Component
{
    public int Count { get; set; } = 20;

    protected override void OnEnable()
    {
        var emitter = SceneObject.GetComponent<ParticleEmitter>();
        emitter?.Clear();
        emitter?.Burst(Count);
    }
}
