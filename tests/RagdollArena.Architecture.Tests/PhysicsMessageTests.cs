using System.Reflection;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game;

namespace RagdollArena.Architecture.Tests;

/// <summary>
/// Contact and trigger messages reach only the receiver interfaces' methods: a behaviour with a method of a
/// message's name that is not its receiver's (the interface not declared, a subclass of a receiver declaring a
/// message the base did not, another parameter type) would never be called.
/// </summary>
public sealed class PhysicsMessageTests
{
    private static readonly Type[] Receivers = [typeof(ICollisionReceiver), typeof(ITriggerReceiver)];

    [Fact]
    public void Every_method_named_after_a_physics_message_receives_it()
    {
        const BindingFlags declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        int handlers = 0;
        var deaf = new List<string>();
        foreach (var type in new[] { typeof(Runtime).Assembly, typeof(GameBoot).Assembly }.SelectMany(a => a.GetTypes()))
        {
            if (type.IsInterface) continue;
            foreach (var method in type.GetMethods(declared))
            {
                var receiver = Receivers.FirstOrDefault(r => r.GetMethod(method.Name) != null);
                if (receiver == null) continue;
                handlers++;
                if (!Receives(type, receiver, method)) deaf.Add($"{type.FullName}.{method.Name} ({receiver.Name})");
            }
        }
        Assert.True(deaf.Count == 0, "never called: " + string.Join(", ", deaf));
        Assert.True(handlers > 30, $"only {handlers} message handlers found");
    }

    private static bool Receives(Type type, Type receiver, MethodInfo method)
    {
        if (!receiver.IsAssignableFrom(type)) return false;
        var map = type.GetInterfaceMap(receiver);
        int slot = Array.FindIndex(map.InterfaceMethods, m => m.Name == method.Name);
        var target = map.TargetMethods[slot];
        return Same(target, method) || (target.DeclaringType != receiver && Same(method.GetBaseDefinition(), target.GetBaseDefinition()));
    }

    private static bool Same(MethodInfo a, MethodInfo b) => a.MetadataToken == b.MetadataToken && a.Module == b.Module;
}
