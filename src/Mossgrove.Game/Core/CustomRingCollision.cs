using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Core;

/// <summary>On each rim collider: when the ball strikes it, the ring flashes and the hoop sounds.</summary>
public sealed class CustomRingCollision : Component
{
    public const string BALL_NAME = "Ball";

    public RingCollision? ring;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.Name != BALL_NAME)
        {
            return;
        }

        ring?.SetMotion();
        GameManager.instance?.Sound.PlayHoopHit();
    }
}
