using System.Reflection;

namespace KnuckleLane.Engine;

/// <summary>Finds the method that a named message or a scheduled call reaches, cached per component type.</summary>
internal static class MessageTable
{
    readonly record struct Entry(MethodInfo? NoArg, MethodInfo? OneArg);

    static readonly Dictionary<(Type, string), Entry> Cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    // the runtime's own components answer only through their public methods, so a message never lands in their internals
    static BindingFlags FlagsFor(Type t) =>
        t.Assembly == typeof(MessageTable).Assembly ? (Flags & ~BindingFlags.NonPublic) | BindingFlags.DeclaredOnly : Flags | BindingFlags.DeclaredOnly;

    static Entry Lookup(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var e)) return e;
            MethodInfo? none = null, one = null;
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var m in t.GetMethods(FlagsFor(t)))
                {
                    if (m.Name != name || m.IsGenericMethodDefinition) continue;
                    var n = m.GetParameters().Length;
                    if (n == 0) none ??= m;
                    else if (n == 1) one ??= m;
                }
            e = new Entry(none, one);
            Cache[(type, name)] = e;
            return e;
        }
    }

    public static bool Has(Type type, string name)
    {
        var e = Lookup(type, name);
        return e.NoArg != null || e.OneArg != null;
    }

    /// <summary>Calls the method; false when the component has none of that name.</summary>
    public static bool Invoke(Component c, string name, object? arg, bool hasArg)
    {
        var e = Lookup(c.GetType(), name);
        MethodInfo? m;
        object?[]? args = null;
        if (e.OneArg != null && (hasArg || e.NoArg == null))
        {
            m = e.OneArg;
            args = new[] { Convert(arg, m.GetParameters()[0].ParameterType) };
        }
        else m = e.NoArg;
        if (m == null) return false;
        try { m.Invoke(c, args); }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            c.GameObject.Runtime.Fault(c, name, ex.InnerException);
        }
        return true;
    }

    static object? Convert(object? arg, Type to)
    {
        if (arg == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(arg)) return arg;
        var target = Nullable.GetUnderlyingType(to) ?? to;
        if (target.IsEnum && arg is IConvertible) return Enum.ToObject(target, System.Convert.ToInt32(arg));
        if (arg is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            return System.Convert.ChangeType(arg, target, System.Globalization.CultureInfo.InvariantCulture);
        return to.IsValueType ? Activator.CreateInstance(to) : null;
    }
}
