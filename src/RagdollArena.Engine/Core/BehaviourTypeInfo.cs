/*
 * Finds by reflection which per-frame callbacks a behaviour class overrides, and caches the answer
 * by type so that later instances skip the lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace RagdollArena.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Cache = new();

    public readonly bool hasFixedUpdate, hasUpdate, hasLateUpdate;

    private BehaviourTypeInfo(Type t)
    {
        hasFixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate));
        hasUpdate = Overrides(t, nameof(Behaviour.Update));
        hasLateUpdate = Overrides(t, nameof(Behaviour.LateUpdate));
    }

    public static BehaviourTypeInfo Of(Type t) => Cache.GetOrAdd(t, static type => new BehaviourTypeInfo(type));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition follows an override back to its first declaration, so a method that
        // merely hides the callback with "new" doesn't count. An override inherited from an
        // intermediate class does.
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
