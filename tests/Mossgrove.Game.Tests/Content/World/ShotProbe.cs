/*
 * Collects the outcome of one throw from the physics callbacks on the ball. ShotLab clears it
 * before launching, steps the scene until Ended is set or its step limit is reached, and then
 * returns it to be read. Scoring does not end the throw, so later contacts still count.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;

namespace Mossgrove.Game.Tests.Content.World;

/// <summary>Records on the ball what a throw met: rim touches, a goal entered falling, and the first game-over or floor contact.</summary>
public sealed class ShotProbe : Component
{
    private RigidBody? _body;

    public int RimTouches { get; private set; }

    public bool Scored { get; private set; }

    public bool Ended { get; private set; }

    public void Clear()
    {
        RimTouches = 0;
        Scored = false;
        Ended = false;
    }

    protected internal override void Awake() => _body = SceneObject.GetComponent<RigidBody>();

    protected internal override void OnTriggerEnter(Collider other)
    {
        // The limit lets a slow rise count as well: 0.5 upwards scores, 1 does not.
        if (other.Tag == SceneTags.GOAL && _body!.Velocity.Y < 0.7f)
        {
            Scored = true;
        }
        else if (other.Tag == SceneTags.GAMEOVER_ZONE)
        {
            Ended = true;
        }
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.Collider.Tag;
        if (tag == SceneTags.RING_BORDER)
        {
            // Counts new contacts, so a ball resting on the rim adds one.
            RimTouches++;
        }
        else if (tag == SceneTags.GAMEOVER_ZONE || tag == SceneTags.FLOOR)
        {
            Ended = true;
        }
    }
}
