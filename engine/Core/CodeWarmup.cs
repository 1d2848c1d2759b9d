using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frostline.Engine;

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

    /// <summary>Starts the warm-up once per process; later calls do nothing.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref s_started, 1) != 0) return;
        var thread = new Thread(() => Run(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "code warm-up",
        };
        thread.Start();
    }

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    static void Run(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies.Distinct())
        {
            Type?[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            foreach (var type in types)
            {
                if (type == null || type.ContainsGenericParameters || type.IsInterface) continue;
                foreach (var method in type.GetMethods(Declared)) Prepare(method);
                foreach (var ctor in type.GetConstructors(Declared)) if (!ctor.IsStatic) Prepare(ctor);
            }
        }
        Done = true;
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
