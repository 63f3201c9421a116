/*
 * Calls a method chosen by name on a behaviour, so the sender needs no compile-time link to the
 * receiver's type. Deliver gets the method from Lookup, shapes the argument to its parameter list
 * and invokes it by reflection; a receiver without a match is passed over silently. Failures of
 * the call are logged and do not reach the sender.
 */
using System.Reflection;

namespace Islands.Engine;

/// <summary>Named messages: a method found by name on the receiver's type, looked up once per type and cached.</summary>
internal static class Messages
{
    static readonly Dictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Deliver(Behaviour receiver, string method, object? argument)
    {
        var m = Lookup(receiver.GetType(), method);
        if (m == null) return;
        var ps = m.GetParameters();
        object?[]? args = ps.Length == 0 ? null : new[] { Coerce(argument, ps[0].ParameterType) };
        try
        {
            m.Invoke(receiver, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{receiver} failed on message {method}: {e.InnerException}");
        }
        catch (ArgumentException e)
        {
            Log.Error($"{receiver} cannot take message {method} with {argument?.GetType().Name ?? "no argument"}: {e.Message}");
        }
    }

    static object? Coerce(object? argument, Type wanted)
    {
        // A null argument becomes the parameter type's default, such as 0 for an int.
        if (argument == null) return wanted.IsValueType ? Activator.CreateInstance(wanted) : null;
        return argument;
    }

    internal static MethodInfo? Lookup(Type type, string method)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, method), out var found)) return found;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? pick = null;
            // The most derived declaration wins. Walking the base types one by one also reaches
            // their private methods.
            for (var t = type; t != null && pick == null; t = t.BaseType)
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                    if (m.Name == method && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) { pick = m; break; }
            // A miss is stored as null, so a failed search is not repeated.
            Cache[(type, method)] = pick;
            return pick;
        }
    }
}
