/*
 * Each report is wrapped in a small struct that knows which component method to call, and one
 * shared generic path carries it to the receivers. That path visits the collider's own object
 * first, then the object of the body's owner, and runs each component's callback through
 * GuardedCall.
 */
using Curbside.Platform.Core;
using Curbside.Platform.Objects;

namespace Curbside.Platform.Physics;

/// <summary>Delivers contact and trigger reports to the enabled components of a collider's object and of its rigid body's object.</summary>
internal static class CallbackSender
{
    interface ICallback
    {
        void Invoke(Component component);
    }

    public static void SendCollision(Collider self, Collision collision, ContactEvent kind) => Send(self, new CollisionCallback(collision, kind));

    public static void SendTrigger(Collider self, Collider other, ContactEvent kind) => Send(self, new TriggerCallback(other, kind));

    static void Send<T>(Collider self, T callback) where T : struct, ICallback
    {
        SendTo(self.GameObject, callback);
        var owner = self.Body?.Owner;
        // A collider on the same object as its rigid body would otherwise get each report twice.
        // With no body or no owner, only the collider's own object hears it.
        if (owner is not null && owner.GameObject != self.GameObject)
            SendTo(owner.GameObject, callback);
    }

    static void SendTo<T>(GameObject target, T callback) where T : struct, ICallback
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Tested just before each call, so a component disabled by an earlier callback in this
            // loop is skipped.
            if (!component.IsActiveAndEnabled)
                continue;
            // The static lambda captures nothing; callback and component travel in the tuple
            // instead.
            GuardedCall.Run(target.Runtime, component, (callback, component), static c => c.callback.Invoke(c.component));
        }
    }

    readonly struct CollisionCallback(Collision collision, ContactEvent kind) : ICallback
    {
        public void Invoke(Component component)
        {
            switch (kind)
            {
                case ContactEvent.Enter: component.CallOnCollisionEnter(collision); break;
                case ContactEvent.Stay: component.CallOnCollisionStay(collision); break;
                // Any kind other than Enter or Stay counts as an exit.
                default: component.CallOnCollisionExit(collision); break;
            }
        }
    }

    readonly struct TriggerCallback(Collider other, ContactEvent kind) : ICallback
    {
        public void Invoke(Component component)
        {
            switch (kind)
            {
                case ContactEvent.Enter: component.CallOnTriggerEnter(other); break;
                case ContactEvent.Stay: component.CallOnTriggerStay(other); break;
                default: component.CallOnTriggerExit(other); break;
            }
        }
    }
}
