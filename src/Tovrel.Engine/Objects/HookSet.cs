using System.Collections.Concurrent;
using System.Reflection;

namespace Tovrel.Engine;

/// <summary>The hooks of <see cref="Behaviour"/> that a class overrides.</summary>
[Flags]
public enum Hook
{
    /// <summary>No hook.</summary>
    None = 0,

    /// <summary><see cref="Behaviour.SetUp"/>.</summary>
    SetUp = 1 << 0,

    /// <summary><see cref="Behaviour.OnEnable"/>.</summary>
    OnEnable = 1 << 1,

    /// <summary><see cref="Behaviour.Start"/>.</summary>
    Start = 1 << 2,

    /// <summary><see cref="Behaviour.Update"/>.</summary>
    Update = 1 << 3,

    /// <summary><see cref="Behaviour.PhysicsStep"/>.</summary>
    PhysicsStep = 1 << 4,

    /// <summary><see cref="Behaviour.LateUpdate"/>.</summary>
    LateUpdate = 1 << 5,

    /// <summary><see cref="Behaviour.OnDisable"/>.</summary>
    OnDisable = 1 << 6,

    /// <summary><see cref="Behaviour.OnDestroy"/>.</summary>
    OnDestroy = 1 << 7,

    /// <summary><see cref="Behaviour.OnGui"/>.</summary>
    OnGui = 1 << 8,

    /// <summary><see cref="Behaviour.OnContactEnter"/>.</summary>
    OnContactEnter = 1 << 9,

    /// <summary><see cref="Behaviour.OnTriggerEnter"/>.</summary>
    OnTriggerEnter = 1 << 10,

    /// <summary><see cref="Behaviour.OnTriggerExit"/>.</summary>
    OnTriggerExit = 1 << 11,
}

/// <summary>Which hooks one behaviour class overrides, found once per type by reflection.</summary>
public sealed class HookSet
{
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    private HookSet(Hook hooks) => Hooks = hooks;

    /// <summary>The overridden hooks.</summary>
    public Hook Hooks { get; }

    /// <summary>True when <paramref name="hook"/> is overridden.</summary>
    public bool Has(Hook hook) => (Hooks & hook) != 0;

    /// <summary>The hooks that <paramref name="type"/> overrides.</summary>
    public static HookSet For(Type type) => Cache.GetOrAdd(type, static t => new HookSet(Find(t)));

    private static Hook Find(Type type)
    {
        var found = Hook.None;
        foreach (var hook in Enum.GetValues<Hook>())
        {
            if (hook == Hook.None) continue;
            var method = FindHookMethod(type, hook.ToString());
            if (method is not null && method.DeclaringType != typeof(Behaviour)) found |= hook;
        }
        return found;
    }

    private static MethodInfo? FindHookMethod(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                    return m;
        }
        return null;
    }
}
