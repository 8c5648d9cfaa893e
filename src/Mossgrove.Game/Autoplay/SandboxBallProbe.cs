/*
 * Latches what the physics callbacks report during a trial flight; the results accumulate until
 * Restart clears them for the next one.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Autoplay;

/// <summary>On the sandbox's ball: judges a trial flight as the game's ball would, goal, rim touches and game-over zones.</summary>
public sealed class SandboxBallProbe : Component
{
    private RigidBody? _body;

    public bool Scored { get; private set; }

    public bool Over { get; private set; }

    public int RimTouches { get; private set; }

    public void Restart()
    {
        Scored = false;
        Over = false;
        RimTouches = 0;
    }

    protected override void Awake() => _body = GetComponent<RigidBody>();

    protected override void OnTriggerEnter(Collider other)
    {
        // A ball entering the goal while rising at or above the limit does not score; with no body
        // its speed reads as 0.
        if (other.Tag == SceneTags.GOAL && (_body?.Velocity.Y ?? 0f) < CollisionController.GOAL_MAX_UPWARD_SPEED)
        {
            Scored = true;
        }
        else if (other.Tag == SceneTags.GAMEOVER_ZONE)
        {
            Over = true;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (collision.Collider.Tag)
        {
            // Each enter callback adds one, so a single flight can count several touches.
            case SceneTags.RING_BORDER:
                RimTouches++;
                break;
            // Handled here as well as in the trigger callback, so a solid zone ends the flight
            // too.
            case SceneTags.GAMEOVER_ZONE:
                Over = true;
                break;
        }
    }
}
