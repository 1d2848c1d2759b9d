using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Frostline.Engine;

/// <summary>Calls methods by name on behaviours, with compiled delegates cached per type and name.</summary>
public static class MessageDispatcher
{
    sealed class Entry
    {
        public Action<object>? NoArg;
        public Action<object, object?>? OneArg;
        public Type? ParamType;
    }

    static readonly ConcurrentDictionary<(Type, string), Entry?> s_cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether a behaviour of this type answers the message.</summary>
    public static bool Handles(Type type, string method) => Lookup(type, method) != null;

    internal static void Send(GameObject go, string method, object? argument, bool hasArgument)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            Invoke(b, method, argument, hasArgument);
        }
    }

    /// <summary>Calls the named method on one target; false when it has no such method.</summary>
    public static bool Invoke(object target, string method, object? argument, bool hasArgument)
    {
        var e = Lookup(target.GetType(), method);
        if (e == null) return false;
        try
        {
            if (hasArgument && e.OneArg != null) e.OneArg(target, Convert(argument, e.ParamType!));
            else if (e.NoArg != null) e.NoArg(target);
            else if (e.OneArg != null) e.OneArg(target, e.ParamType!.IsValueType ? Activator.CreateInstance(e.ParamType) : null);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Message {method} to {target.GetType().Name} failed: {ex}");
            return true;
        }
    }

    static object? Convert(object? arg, Type to)
    {
        if (arg == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(arg)) return arg;
        try { return System.Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }

    static Entry? Lookup(Type type, string method) => s_cache.GetOrAdd((type, method), static key => Build(key.Item1, key.Item2));

    static Entry? Build(Type type, string name)
    {
        MethodInfo? zero = null, one = null;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) zero ??= m;
                else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef) one ??= m;
            }
        }
        if (zero == null && one == null) return null;
        var entry = new Entry();
        var target = Expression.Parameter(typeof(object), "target");
        if (zero != null)
        {
            var call = Expression.Call(Expression.Convert(target, zero.DeclaringType!), zero);
            entry.NoArg = Expression.Lambda<Action<object>>(call, target).Compile();
        }
        if (one != null)
        {
            var arg = Expression.Parameter(typeof(object), "arg");
            var pt = one.GetParameters()[0].ParameterType;
            var call = Expression.Call(Expression.Convert(target, one.DeclaringType!), one, Expression.Convert(arg, pt));
            entry.OneArg = Expression.Lambda<Action<object, object?>>(call, target, arg).Compile();
            entry.ParamType = pt;
        }
        return entry;
    }
}
