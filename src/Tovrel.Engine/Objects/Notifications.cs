/*
 * Calls a method by name on the components of an object through reflection. Send walks the
 * components, Find looks up the methods for the component's runtime type, and Invoke picks the
 * form with one parameter or the form with none. An exception from one receiver is reported to the
 * engine, and the rest still get the call.
 */
using System.Reflection;

namespace Tovrel.Engine;

/// <summary>Calls methods by name on the components of an object; the method found for each type and name is cached.</summary>
internal sealed class Notifications(GameEngine engine)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(Type, string), Receiver> receivers = [];

    // The one-argument arrays of calls under way; a receiver may send a notification in turn.
    private readonly Stack<object?[]> argumentArrays = new();

    public void Send(SceneObject obj, string method, object? argument)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            var receiver = Find(c.GetType(), method);
            if (receiver.IsEmpty) continue;
            try
            {
                Invoke(receiver, c, argument);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                engine.ReportException(c, method, e.InnerException);
            }
            catch (ArgumentException e)
            {
                engine.ReportException(c, method, e);
            }
        }
    }

    private void Invoke(Receiver receiver, Component target, object? argument)
    {
        // With both forms present, a null argument picks the one without parameters and 5 picks
        // the other; with only the one-parameter form, null is passed to it.
        if (receiver.WithArgument is null || (argument is null && receiver.WithoutArgument is not null))
        {
            receiver.WithoutArgument!.Invoke(target, null);
            return;
        }
        // The array stays off the stack during the call, so a nested Send cannot overwrite it and
        // takes or makes another.
        var arguments = argumentArrays.Count > 0 ? argumentArrays.Pop() : new object?[1];
        arguments[0] = argument;
        try
        {
            receiver.WithArgument.Invoke(target, arguments);
        }
        finally
        {
            arguments[0] = null;
            argumentArrays.Push(arguments);
        }
    }

    private Receiver Find(Type type, string method)
    {
        if (receivers.TryGetValue((type, method), out var receiver)) return receiver;
        MethodInfo? none = null, one = null;
        // The walk goes from the derived type to its bases and keeps the first match, so a derived
        // method wins. Going level by level also finds private methods of base types. An empty
        // result is cached too.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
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
    }
}
