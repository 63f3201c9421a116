using System.Reflection;
using Islands.Engine;

namespace Islands.Game.Ui;

/// <summary>
/// Reads from components and services of the player, item and world code by their type and member names, the
/// way the engine delivers named messages. The interface is built before those subsystems; reaching them by name
/// lets it work as soon as they exist, and an absent type or member reads as nothing, so the step is skipped.
/// </summary>
static class LateBound
{
    const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<string, Type?> TypesByName = new(StringComparer.Ordinal);

    /// <summary>The game's type of this simple name, or null while no such type is part of the game.</summary>
    public static Type? TypeNamed(string name)
    {
        lock (TypesByName)
        {
            if (!TypesByName.TryGetValue(name, out var type))
            {
                type = typeof(LateBound).Assembly.GetTypes().FirstOrDefault(t => t.Name == name);
                TypesByName[name] = type;
            }
            return type;
        }
    }

    /// <summary>The first live component on the object whose type has this simple name.</summary>
    public static Component? ComponentNamed(GameObject? go, string typeName)
    {
        if (!go.IsAlive()) return null;
        foreach (var c in go!.Components)
            if (!c.IsDestroyed && c.GetType().Name == typeName) return c;
        return null;
    }

    /// <summary>A field or property of the object, when it exists and holds a <typeparamref name="T"/>.</summary>
    public static T? Member<T>(object? target, string name) where T : class
    {
        if (target == null) return null;
        var type = target.GetType();
        if (type.GetField(name, InstanceMembers) is { } field) return field.GetValue(target) as T;
        if (type.GetProperty(name, InstanceMembers) is { } property && property.GetIndexParameters().Length == 0)
            return property.GetValue(target) as T;
        return null;
    }

    /// <summary>Calls a static method of the named game type; false when the type, a method taking these arguments or a <typeparamref name="T"/> result is absent.</summary>
    public static bool TryCallStatic<T>(string typeName, string method, out T result, params object[] args)
    {
        result = default!;
        var type = TypeNamed(typeName);
        var argTypes = args.Select(a => a.GetType()).ToArray();
        var m = type?.GetMethod(method, StaticMembers, argTypes);
        if (m == null) return false;
        try
        {
            if (m.Invoke(null, args) is not T value) return false;
            result = value;
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{typeName}.{method} failed: {e.InnerException}");
            return false;
        }
    }
}
