using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Core;

/// <summary>Overrides no per-frame hook, so the scene never calls it each frame.</summary>
public sealed class QuietComponent : Component
{
    protected internal override void Awake() { }
}
