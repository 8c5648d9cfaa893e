using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Tests.Time;

/// <summary>Notes the delta time the clock reports inside FixedUpdate and Update.</summary>
public sealed class ClockProbe : Component
{
    public List<float> FixedDeltas { get; } = new();

    public List<float> FrameDeltas { get; } = new();

    protected internal override void FixedUpdate() => FixedDeltas.Add(Clock.DeltaTime);

    protected internal override void Update() => FrameDeltas.Add(Clock.DeltaTime);
}
