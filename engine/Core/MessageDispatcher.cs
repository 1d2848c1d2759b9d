/*
 * Delivers string-named messages to behaviours by finding a matching method through reflection
 * once and then calling it through a cached delegate. Send walks an object's components and hands
 * each live behaviour to Invoke, which asks Lookup for the entry of the target's runtime type. On
 * a cache miss Build picks the methods and Bind wraps them in delegates of one common shape. A
 * handler's exception is logged and does not reach the sender, so the remaining behaviours still
 * get the message.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Frostline.Engine.Animations;
using Frostline.Engine.Audio;
using Frostline.Engine.Collision;
using Frostline.Engine.Diagnostics;
using Frostline.Engine.Inputs;
using Frostline.Engine.Native;
using Frostline.Engine.Platform;
using Frostline.Engine.Prefabs;
using Frostline.Engine.Prefs;
using Frostline.Engine.Rendering;
using Frostline.Engine.Serialization;
using Frostline.Engine.Splines;
using Frostline.Engine.Timing;
using Frostline.Engine.UI;

namespace Frostline.Engine.Core;

/// <summary>Calls methods by name on behaviours, with compiled delegates cached per type and name.</summary>
public static class MessageDispatcher
{
    /// <summary>
    /// At least one delegate is set in an entry; ParamType goes with OneArg and is null without it.
    /// </summary>
    sealed class Entry
    {
        public Action<object>? NoArg;
        public Action<object, object?>? OneArg;
        public Type? ParamType;
    }

    /// <summary>
    /// A null value is stored too, so a type without the method is searched by reflection once and
    /// not at every message.
    /// </summary>
    static readonly ConcurrentDictionary<(Type, string), Entry?> s_cache = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Whether a behaviour of this type answers the message.</summary>
    public static bool Handles(Type type, string method) => Lookup(type, method) != null;

    internal static void Send(GameObject go, string method, object? argument, bool hasArgument)
    {
        // Activity is tested once, before the first handler runs; the loop below checks each
        // component only for being a live behaviour.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        // Indexes the live list, since a handler may add or remove components and a foreach would
        // then throw.
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.IsDestroyed) continue;
            Invoke(b, method, argument, hasArgument);
        }
    }

    /// <summary>Calls the named method on one target; false when it has no such method.</summary>
    public static bool Invoke(object target, string method, object? argument, bool hasArgument)
    {
        // Uses the runtime type, so methods of the most derived class are found.
        var e = Lookup(target.GetType(), method);
        if (e == null) return false;
        try
        {
            // With an argument the one-parameter method wins; if only a parameterless one exists,
            // the argument is dropped. Without an argument the order is reversed, and a lone
            // one-parameter method gets its type's default, such as 0 for int.
            if (hasArgument && e.OneArg != null) e.OneArg(target, Convert(argument, e.ParamType!));
            else if (e.NoArg != null) e.NoArg(target);
            else if (e.OneArg != null) e.OneArg(target, e.ParamType!.IsValueType ? Activator.CreateInstance(e.ParamType) : null);
            return true;
        }
        catch (Exception ex)
        {
            Log.Error($"Message {method} to {target.GetType().Name} failed: {ex}");
            // True means the method exists, not that it succeeded.
            return true;
        }
    }

    /// <summary>
    /// Yields a value that the delegate's cast to the parameter type accepts. For an int parameter,
    /// the string "5" becomes 5, while "abc" or null becomes 0; reference types fall back to null.
    /// </summary>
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
        // Climbs class by class because reflection on a derived type does not return private
        // methods of its bases. Going from the most derived type up, the first match of each kind
        // is kept, so an override or redeclaration wins over the base method.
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
        // The helpers run through reflection, so a delegate that fails to bind inside them arrives
        // as a TargetInvocationException.
        try { return Bind(zero, one); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or TargetInvocationException)
        {
            // A signature a typed delegate cannot take (a pointer, a span): called through reflection instead.
            return new Entry
            {
                NoArg = zero == null ? null : target => zero.Invoke(target, null),
                OneArg = one == null ? null : (target, arg) => one.Invoke(target, [arg]),
                ParamType = one?.GetParameters()[0].ParameterType,
            };
        }
    }

    /// <summary>
    /// Closes a generic helper over the method's types. For int Hit(float) declared on class Enemy,
    /// that is OneArgResult with Enemy, float, int. Methods returning void need separate helpers
    /// because void cannot be a type argument.
    /// </summary>
    static Entry Bind(MethodInfo? zero, MethodInfo? one)
    {
        var entry = new Entry();
        // Typed delegates bound to the method, made through a generic helper: no code is generated at run
        // time, so the first message of a kind costs microseconds instead of a compile of a millisecond.
        if (zero != null)
        {
            // Uses the declaring type rather than the target's, so a method inherited from a base
            // class binds to that base, and the cast in the helper holds for its subclasses.
            var helper = zero.ReturnType == typeof(void) ? s_noArg.MakeGenericMethod(zero.DeclaringType!)
                : s_noArgResult.MakeGenericMethod(zero.DeclaringType!, zero.ReturnType);
            entry.NoArg = (Action<object>)helper.Invoke(null, [zero])!;
        }
        if (one != null)
        {
            var pt = one.GetParameters()[0].ParameterType;
            var helper = one.ReturnType == typeof(void) ? s_oneArg.MakeGenericMethod(one.DeclaringType!, pt)
                : s_oneArgResult.MakeGenericMethod(one.DeclaringType!, pt, one.ReturnType);
            entry.OneArg = (Action<object, object?>)helper.Invoke(null, [one])!;
            entry.ParamType = pt;
        }
        return entry;
    }

    /// <summary>
    /// The helpers are looked up by name, so they must stay private static and must not be
    /// overloaded.
    /// </summary>
    static readonly MethodInfo s_noArg = typeof(MessageDispatcher).GetMethod(nameof(NoArg), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo s_oneArg = typeof(MessageDispatcher).GetMethod(nameof(OneArg), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo s_noArgResult = typeof(MessageDispatcher).GetMethod(nameof(NoArgResult), BindingFlags.Static | BindingFlags.NonPublic)!;
    static readonly MethodInfo s_oneArgResult = typeof(MessageDispatcher).GetMethod(nameof(OneArgResult), BindingFlags.Static | BindingFlags.NonPublic)!;

    static Action<object> NoArg<T>(MethodInfo m) where T : class
    {
        // The delegate is not bound to an instance: its first parameter is the target, so one
        // cached delegate serves every object of the type.
        var call = m.CreateDelegate<Action<T>>();
        return target => call((T)target);
    }

    static Action<object, object?> OneArg<T, P>(MethodInfo m) where T : class
    {
        var call = m.CreateDelegate<Action<T, P>>();
        // Unboxing to a value type throws on null or on a different boxed type, so Invoke passes a
        // converted or default value.
        return (target, arg) => call((T)target, (P)arg!);
    }

    // A message's answer is not used.
    static Action<object> NoArgResult<T, R>(MethodInfo m) where T : class
    {
        // A Func is needed to match the return type; the lambda then discards the result to fit
        // the common Action shape.
        var call = m.CreateDelegate<Func<T, R>>();
        return target => call((T)target);
    }

    static Action<object, object?> OneArgResult<T, P, R>(MethodInfo m) where T : class
    {
        // Same scheme with a parameter: target first, then the argument, with the result dropped.
        var call = m.CreateDelegate<Func<T, P, R>>();
        return (target, arg) => call((T)target, (P)arg!);
    }
}
