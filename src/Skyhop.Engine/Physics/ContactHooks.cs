/*
 * Works out by reflection which contact methods a behaviour type overrides, keeps the answer per
 * type as a bit mask, and delivers contact calls by it. ContactTracker asks Wants about both sides
 * of a pair first, so a Collision is built only when something will receive it. It then calls
 * SendToOwner, which goes through Send for the collider's object and its rigid body's object.
 * Wants and Send read the same cached masks and skip behaviours that are not running.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Skyhop.Engine;

/// <summary>Which contact methods a behaviour type overrides, so that only those are called.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    CollisionEnter = 1,
    CollisionStay = 2,
    CollisionExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}

internal static class ContactHookCache
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> cache = new();

    /// <summary>
    /// Reflection runs when a type is first seen. Threads racing on a new type may both run Find,
    /// which is harmless because the result depends only on the type.
    /// </summary>
    public static ContactHooks For(Type type) => cache.GetOrAdd(type, Find);

    private static ContactHooks Find(Type type)
    {
        // A type overriding OnCollisionEnter and OnTriggerExit ends up with 1 | 32 = 33, so a test
        // against TriggerStay (16) gives 0.
        var hooks = ContactHooks.None;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision))) hooks |= ContactHooks.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision))) hooks |= ContactHooks.CollisionStay;
        if (Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision))) hooks |= ContactHooks.CollisionExit;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider))) hooks |= ContactHooks.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider))) hooks |= ContactHooks.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider))) hooks |= ContactHooks.TriggerExit;
        return hooks;
    }

    private static bool Overrides(Type type, string method, Type argument)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        // The base definition must come from Behaviour, which rules out a method that merely hides
        // it with the same signature; the second test rules out the inherited, un-overridden one.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Behaviour) && info.DeclaringType != typeof(Behaviour);
    }

    /// <summary>Whether any running behaviour on the object wants one of these calls.</summary>
    public static bool Wants(GameObject target, ContactHooks hook)
    {
        foreach (var component in target.components)
            if (component is Behaviour { running: true } b && (For(b.GetType()) & hook) != 0) return true;
        return false;
    }

    /// <summary>Calls a contact method on every running behaviour of the object that overrides it.</summary>
    public static void Send<T>(GameObject target, ContactHooks hook, T argument)
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { running: true } b || (For(b.GetType()) & hook) == 0) continue;
            try
            {
                // The hook must be a single flag, since a combination would land in the default
                // branch. The argument must be a Collision for collision hooks and a Collider for
                // trigger hooks.
                switch (hook)
                {
                    case ContactHooks.CollisionEnter: b.OnCollisionEnter((Collision)(object)argument!); break;
                    case ContactHooks.CollisionStay: b.OnCollisionStay((Collision)(object)argument!); break;
                    case ContactHooks.CollisionExit: b.OnCollisionExit((Collision)(object)argument!); break;
                    case ContactHooks.TriggerEnter: b.OnTriggerEnter((Collider)(object)argument!); break;
                    case ContactHooks.TriggerStay: b.OnTriggerStay((Collider)(object)argument!); break;
                    default: b.OnTriggerExit((Collider)(object)argument!); break;
                }
            }
            catch (Exception error)
            {
                // Caught per behaviour, so one that throws does not keep the rest from being
                // called.
                Runtime.Current.ReportException(error, b);
            }
        }
    }

    /// <summary>Sends to the collider's object and, when it differs, to its rigid body's object.</summary>
    public static void SendToOwner<T>(Collider collider, Rigidbody? rigidbody, ContactHooks hook, T argument)
    {
        Send(collider.GameObject, hook, argument);
        // Comparing the objects keeps a collider on the body's own object from being told twice.
        if (rigidbody is { destroyed: false } && rigidbody.GameObject != collider.GameObject) Send(rigidbody.GameObject, hook, argument);
    }
}
