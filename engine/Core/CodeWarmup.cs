using System.Reflection;
using System.Runtime.CompilerServices;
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

/// <summary>
/// Compiles the code of the given assemblies on a background thread while the game starts, so the
/// frame that first uses a method (the first trap of a kind, the first level change) does not pay
/// for compiling it. Methods of generic definitions are left to the runtime; whatever is not done
/// yet when first called is compiled then, as without the warm-up.
/// </summary>
public static class CodeWarmup
{
    static int s_started;
    static volatile int s_prepared;

    /// <summary>Methods compiled by the warm-up so far.</summary>
    public static int Prepared => s_prepared;

    /// <summary>True once the warm-up thread has gone through every method.</summary>
    public static bool Done { get; private set; }

    /// <summary>How long the warm-up took, from its start to its end.</summary>
    public static TimeSpan Took { get; private set; }

    /// <summary>
    /// Starts the warm-up once per process; later calls do nothing. Besides the assemblies' own types it
    /// compiles the math types of the runtime the game leans on, whose ready-made code the runtime may not use.
    /// </summary>
    public static void Start(params Assembly[] assemblies) => Start(assemblies, []);

    /// <summary>
    /// As <see cref="Start(Assembly[])"/>, and binds <paramref name="messages"/> for every behaviour type of
    /// the assemblies, so the first such message a behaviour gets does not look its method up then.
    /// </summary>
    public static void Start(Assembly[] assemblies, string[] messages)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        var thread = new Thread(() => Run(assemblies, messages, [typeof(System.Numerics.Matrix4x4), typeof(System.Numerics.Quaternion),
            typeof(System.Numerics.Vector2), typeof(System.Numerics.Vector3), typeof(System.Numerics.Vector4)]))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static void Run(Assembly[] assemblies, string[] messages, Type[] runtimeTypes)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        foreach (var assembly in assemblies.Distinct())
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                PrepareType(type);
                if (type == null || type.IsAbstract || type.ContainsGenericParameters || !typeof(Behaviour).IsAssignableFrom(type)) continue;
                // The dispatcher's cache is safe to fill from any thread.
                foreach (var message in messages) MessageDispatcher.Handles(type, message);
            }
        }
        foreach (var type in runtimeTypes)
        {
            PrepareType(type);
            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) PrepareType(nested);
        }
        RunMath();
        Took = clock.Elapsed;
        Done = true;
    }

    /// <summary>
    /// Runs the runtime's trigonometry once with small and large angles: its vector paths are generic
    /// code that can only be compiled by calling it. Pure functions, so any thread may.
    /// </summary>
    static void RunMath()
    {
        float sum = 0f;
        foreach (float a in (ReadOnlySpan<float>)[0.3f, 2.5f, 40f, 1e5f, -7e6f])
        {
            var (sin, cos) = MathF.SinCos(a);
            sum += sin + cos + MathF.Sin(a) + MathF.Cos(a) + MathF.Tan(a) + MathF.Atan2(a, 1f) + MathF.Asin(sin) + MathF.Acos(cos);
            var q = System.Numerics.Quaternion.CreateFromYawPitchRoll(a, a * 0.5f, a * 0.25f);
            q = System.Numerics.Quaternion.Slerp(q, System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, a), 0.5f);
            var m = System.Numerics.Matrix4x4.CreateFromQuaternion(q) * System.Numerics.Matrix4x4.CreateRotationY(a)
                * System.Numerics.Matrix4x4.CreateFromYawPitchRoll(a, a, a) * System.Numerics.Matrix4x4.CreateTranslation(a, 1f, 2f);
            System.Numerics.Matrix4x4.Invert(m, out var inv);
            sum += System.Numerics.Vector3.Transform(System.Numerics.Vector3.One, inv * m).X;
            sum += System.Runtime.Intrinsics.Vector128.ToScalar(System.Runtime.Intrinsics.Vector128.Sin(System.Runtime.Intrinsics.Vector128.Create(a)));
            sum += (float)System.Runtime.Intrinsics.Vector128.ToScalar(System.Runtime.Intrinsics.Vector128.Cos(System.Runtime.Intrinsics.Vector128.Create((double)a)));
            var (vs, vc) = System.Runtime.Intrinsics.Vector128.SinCos(System.Runtime.Intrinsics.Vector128.Create(a));
            sum += System.Runtime.Intrinsics.Vector128.ToScalar(vs) + System.Runtime.Intrinsics.Vector128.ToScalar(vc);
            var (ws, wc) = System.Numerics.Vector4.SinCos(new System.Numerics.Vector4(a));
            var (ts, tc) = System.Numerics.Vector3.SinCos(new System.Numerics.Vector3(a));
            var (us, uc) = System.Numerics.Vector2.SinCos(new System.Numerics.Vector2(a));
            sum += ws.X + wc.X + ts.X + tc.X + us.X + uc.X;
        }
        GC.KeepAlive(sum);
    }

    static void PrepareType(Type? type)
    {
        if (type == null || type.ContainsGenericParameters || type.IsInterface) return;
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        // Static constructors too: compiling one does not run it.
        foreach (var ctor in type.GetConstructors(Declared)) Prepare(ctor);
        // An explicit interface implementation (a routine's MoveNext, an interface member written out) is
        // compiled only when reached through the type's interface map, not as a declared method.
        if (type.IsArray || type.IsPointer) return;
        foreach (var face in type.GetInterfaces())
        {
            InterfaceMapping map;
            try { map = type.GetInterfaceMap(face); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException) { continue; }
            foreach (var target in map.TargetMethods)
                if (target.DeclaringType == type && target.IsPrivate) Prepare(target);
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        try
        {
            // Compiles only; it runs no code of the method and no class constructor.
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            s_prepared++;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime cannot compile ahead of its first call is compiled then.
        }
    }
}
