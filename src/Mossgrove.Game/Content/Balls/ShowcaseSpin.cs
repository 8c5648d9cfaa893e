using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Balls;

/// <summary>Turns its object slowly about the vertical, so a ball shows every side.</summary>
public sealed class ShowcaseSpin : Component
{
    public float DegreesPerSecond { get; set; } = 40f;

    protected override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        angles.Y = (angles.Y + DegreesPerSecond * Clock.DeltaTime) % 360f;
        Transform.LocalEulerAngles = angles;
    }
}
