using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fairlead.Host;

/// <summary>Has idle cores compile code ahead of its first call. Otherwise compiling takes half of the time that a stage loads for.</summary>
public static class CodeWarmUp
{
    private const int LeastCores = 4;
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Returns at once; each assembly gets a thread. Nothing is run, not even a static constructor.</summary>
    public static void Begin(params Assembly[] assemblies)
    {
        if (Environment.ProcessorCount < LeastCores)
        {
            return;
        }

        foreach (var assembly in assemblies)
        {
            new Thread(() => Log.Guard(() => Compile(assembly))) { IsBackground = true, Name = "Code warm-up" }.Start();
        }
    }

    /// <summary>
    /// Has an idle core make ahead of time what the first stage will ask for, such as pictures worked out from fixed seeds. The work
    /// must give the same result on any thread and leave what it makes where the main thread finds it, behind a lock of its own.
    /// </summary>
    public static void Prepare(string name, Action work)
    {
        if (Environment.ProcessorCount >= LeastCores)
        {
            new Thread(() => Log.Guard(work)) { IsBackground = true, Name = name }.Start();
        }
    }

    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            MethodBase[] methods = [.. type.GetConstructors(Declared), .. type.GetMethods(Declared)];
            foreach (var method in methods.Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }
}
