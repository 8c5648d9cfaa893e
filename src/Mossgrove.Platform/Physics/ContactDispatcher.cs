/*
 * Deliver drops an event if either collider is no longer live, then calls Notify for A and for B
 * with the matching enter or exit callback. Notify collects the receiving components and calls
 * those that are active. The receiver list and the Collision are shared between calls, so events
 * must be delivered one at a time and not from inside a callback.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.Physics;

/// <summary>
/// Hands contact events to the components of both objects, and to the rigid body's object
/// when a collider sits below it. Runs on the main thread after the step.
/// </summary>
internal sealed class ContactDispatcher
{
    /// <summary>
    /// Static delegates that capture nothing, so an event allocates no closure.
    /// </summary>
    private static readonly Action<Component, Collider> _triggerEnter = static (receiver, other) => receiver.OnTriggerEnter(other);
    private static readonly Action<Component, Collider> _triggerExit = static (receiver, other) => receiver.OnTriggerExit(other);
    private static readonly Action<Component, Collision> _collisionEnter = static (receiver, collision) => receiver.OnCollisionEnter(collision);
    private static readonly Action<Component, Collision> _collisionExit = static (receiver, collision) => receiver.OnCollisionExit(collision);

    private readonly List<Component> _receivers = new();
    private Collision? _collision;

    public void Deliver(ContactEvent contactEvent)
    {
        var contact = contactEvent.Contact;
        if (!IsLive(contact.A) || !IsLive(contact.B))
        {
            return;
        }

        if (contact.IsTrigger)
        {
            var trigger = contactEvent.Began ? _triggerEnter : _triggerExit;
            Notify(contact.A, contact.B, trigger);
            Notify(contact.B, contact.A, trigger);
            return;
        }

        var collision = contactEvent.Began ? _collisionEnter : _collisionExit;
        // The record's normal points from A to B and its velocity is A's minus B's, while each
        // side expects a normal towards itself and its own velocity first. With normal (1,0,0) and
        // speeds 3 and 1 along X, A gets (-1,0,0) and 2, B gets (1,0,0) and -2.
        Notify(contact.A, Reused(contact.B, contact.Point, -contact.Normal, contact.RelativeVelocity), collision);
        Notify(contact.B, Reused(contact.A, contact.Point, contact.Normal, -contact.RelativeVelocity), collision);
    }

    /// <summary>
    /// One instance serves both sides: it is refilled for B only after A's callbacks have returned.
    /// </summary>
    private Collision Reused(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        _collision ??= new Collision(other, point, normal, relativeVelocity);
        return _collision.Set(other, point, normal, relativeVelocity);
    }

    private static bool IsLive(Collider collider) => collider.World != null && collider.IsActiveAndEnabled;

    private void Notify<T>(Collider self, T argument, Action<Component, T> callback)
    {
        // Copied first: a callback may add or remove components.
        _receivers.AddRange(self.SceneObject.Components);
        var owner = self.AttachedRigidBody;
        // When the rigid body is on the collider's own object its components are already listed,
        // and adding them again would call each twice.
        if (owner != null && owner.SceneObject != self.SceneObject)
        {
            _receivers.AddRange(owner.SceneObject.Components);
        }

        foreach (var receiver in _receivers)
        {
            // Tested just before each call, since an earlier receiver may have disabled this one.
            if (receiver.IsActiveAndEnabled)
            {
                callback(receiver, argument);
            }
        }

        _receivers.Clear();
    }
}
