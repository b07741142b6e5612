using System.Reflection;

namespace KnuckleLane.Engine;

/// <summary>
/// Finds the method that a named message, a clip event or a scheduled call reaches, by the names of its
/// <see cref="ReceivesAttribute"/> or, without one, by its own name; cached per component type and name, and called
/// through a delegate made once per method, so a delivery neither reflects nor allocates.
/// </summary>
internal static class MessageTable
{
    readonly record struct Entry(Receiver? NoArg, Receiver? OneArg);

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
                    if (m.IsGenericMethodDefinition || !Answers(m, name)) continue;
                    var parameters = m.GetParameters();
                    if (parameters.Length == 0) none ??= m;
                    else if (parameters.Length == 1 && !parameters[0].ParameterType.IsByRef && !parameters[0].ParameterType.IsPointer) one ??= m;
                }
            e = new Entry(Receiver.For(none), Receiver.For(one));
            Cache[(type, name)] = e;
            return e;
        }
    }

    /// <summary>The rule of <see cref="ReceivesAttribute"/>: the names it gives, or the method's own name when it gives none.</summary>
    static bool Answers(MethodInfo m, string name)
    {
        if (!m.IsDefined(typeof(ReceivesAttribute), inherit: true)) return m.Name == name;
        foreach (var receives in m.GetCustomAttributes<ReceivesAttribute>(inherit: true))
            if (receives.Name == name) return true;
        return false;
    }

    /// <summary>Whether the component type has a method that the name reaches.</summary>
    public static bool Has(Type type, string name)
    {
        var e = Lookup(type, name);
        return e.NoArg != null || e.OneArg != null;
    }

    /// <summary>Calls the method the name reaches; false when the component has none.</summary>
    public static bool Invoke(Component c, string name, object? arg, bool hasArg)
    {
        var e = Lookup(c.GetType(), name);
        // With both forms present, hasArg decides. With only one, that one is used: a lone
        // one-argument method called without an argument gets its parameter's default, and a lone
        // no-argument method ignores the argument.
        var receiver = e.OneArg != null && (hasArg || e.NoArg == null) ? e.OneArg : e.NoArg;
        if (receiver == null) return false;
        // Conversion happens inside Call, so an argument that fails to convert is reported through
        // Fault just as an exception from the method is. The result is still true, since a method
        // was found.
        try { receiver.Call(c, arg); }
        catch (Exception ex) { c.GameObject.Runtime.Fault(c, name, ex); }
        return true;
    }

    internal static object? Convert(object? arg, Type to)
    {
        if (arg == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(arg)) return arg;
        var target = Nullable.GetUnderlyingType(to) ?? to;
        // Goes through Int32, so 2 or 2.0f gives the enum member whose value is 2.
        if (target.IsEnum && arg is IConvertible) return Enum.ToObject(target, System.Convert.ToInt32(arg));
        // Invariant culture makes "1.5" read as 1.5 on any system; a float sent to an int
        // parameter is rounded, 2.5 to 2 and 3.5 to 4.
        if (arg is IConvertible && typeof(IConvertible).IsAssignableFrom(target))
            return System.Convert.ChangeType(arg, target, System.Globalization.CultureInfo.InvariantCulture);
        return to.IsValueType ? Activator.CreateInstance(to) : null;
    }
}

/// <summary>A receiving method bound once as an open delegate over its component type.</summary>
internal abstract class Receiver
{
    public abstract void Call(Component c, object? arg);

    public static Receiver? For(MethodInfo? m)
    {
        if (m == null) return null;
        var owner = m.DeclaringType!;
        var parameters = m.GetParameters();
        var returns = m.ReturnType == typeof(void) ? null : m.ReturnType;
        // Void cannot be a type argument, so methods that return something need kinds of their
        // own, built on Func; their result is dropped.
        Type kind = (parameters.Length, returns) switch
        {
            (0, null) => typeof(NoArg<>).MakeGenericType(owner),
            (0, _) => typeof(NoArgResult<,>).MakeGenericType(owner, returns),
            (_, null) => typeof(OneArg<,>).MakeGenericType(owner, parameters[0].ParameterType),
            _ => typeof(OneArgResult<,,>).MakeGenericType(owner, parameters[0].ParameterType, returns),
        };
        return (Receiver)Activator.CreateInstance(kind, m)!;
    }

    static TDelegate Bind<TDelegate>(MethodInfo m) where TDelegate : Delegate => m.CreateDelegate<TDelegate>();

    /// <summary>
    /// A null never matches the pattern, so it goes to Convert and becomes TArg's default.
    /// </summary>
    static TArg As<TArg>(object? arg) => arg is TArg a ? a : (TArg)MessageTable.Convert(arg, typeof(TArg))!;

    sealed class NoArg<T>(MethodInfo m) : Receiver where T : class
    {
        readonly Action<T> _call = Bind<Action<T>>(m);
        public override void Call(Component c, object? arg) => _call((T)(object)c);
    }

    sealed class NoArgResult<T, TResult>(MethodInfo m) : Receiver where T : class
    {
        readonly Func<T, TResult> _call = Bind<Func<T, TResult>>(m);
        public override void Call(Component c, object? arg) => _call((T)(object)c);
    }

    sealed class OneArg<T, TArg>(MethodInfo m) : Receiver where T : class
    {
        readonly Action<T, TArg> _call = Bind<Action<T, TArg>>(m);
        public override void Call(Component c, object? arg) => _call((T)(object)c, As<TArg>(arg));
    }

    sealed class OneArgResult<T, TArg, TResult>(MethodInfo m) : Receiver where T : class
    {
        readonly Func<T, TArg, TResult> _call = Bind<Func<T, TArg, TResult>>(m);
        public override void Call(Component c, object? arg) => _call((T)(object)c, As<TArg>(arg));
    }
}
