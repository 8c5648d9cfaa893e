using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove;

/// <summary>Bobs its object up and down and turns it slowly, so the demo ball looks alive before it can be thrown.</summary>
public sealed class Floater : Component
{
    private Vector3 _origin;

    public float Height { get; set; } = 0.12f;

    public float Speed { get; set; } = 2f;

    public float TurnDegreesPerSecond { get; set; } = 40f;

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalPosition = _origin + new Vector3(0f, Height * MathF.Sin(Clock.Time * Speed), 0f);
        Transform.Rotate(new Vector3(0f, TurnDegreesPerSecond * Clock.DeltaTime, 0f));
    }
}
