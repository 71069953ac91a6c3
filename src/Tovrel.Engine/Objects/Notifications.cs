/*
 * Delivers a call by method name to the components of one object through reflection. Send walks
 * the components, Find turns a type and a name into a cached Receiver, and the Receiver chooses
 * between a method without parameters and one with a single parameter. Exceptions are reported per
 * component, so the rest still get the call.
 */
using System.Reflection;

namespace Tovrel.Engine;

/// <summary>Calls methods by name on the components of an object; the method found for each type and name is cached.</summary>
internal sealed class Notifications(GameEngine engine)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(Type, string), Receiver> receivers = [];

    public void Send(SceneObject obj, string method, object? argument)
    {
        var components = obj.Components;
        // Indexed because a receiver may add a component while the loop runs, which would break a
        // foreach.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var receiver = Find(c.GetType(), method);
            if (receiver.IsEmpty) continue;
            try
            {
                receiver.Invoke(c, argument);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                engine.ReportException(c, method, e.InnerException);
            }
            catch (ArgumentException e)
            {
                // Raised by reflection itself when the argument does not fit the parameter type;
                // what the method throws arrives wrapped, above.
                engine.ReportException(c, method, e);
            }
        }
    }

    private Receiver Find(Type type, string method)
    {
        if (receivers.TryGetValue((type, method), out var receiver)) return receiver;
        MethodInfo? none = null, one = null;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly at each level also finds private methods of base types; going upwards,
            // ??= keeps the most derived match.
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method || m.IsGenericMethodDefinition) continue;
                int count = m.GetParameters().Length;
                if (count == 0) none ??= m;
                else if (count == 1) one ??= m;
            }
        }
        return receivers[(type, method)] = new Receiver(none, one);
    }

    private readonly record struct Receiver(MethodInfo? WithoutArgument, MethodInfo? WithArgument)
    {
        public bool IsEmpty => WithoutArgument is null && WithArgument is null;

        public void Invoke(Component target, object? argument)
        {
            // A null argument prefers the parameterless method; a non-null one is dropped if only
            // that exists.
            if (WithArgument is not null && (argument is not null || WithoutArgument is null))
                WithArgument.Invoke(target, [argument]);
            else
                WithoutArgument!.Invoke(target, null);
        }
    }
}
