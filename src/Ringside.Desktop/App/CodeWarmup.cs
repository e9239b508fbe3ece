using System.Reflection;
using System.Runtime.CompilerServices;
using Ringside.Engine.Hosting;
using Ringside.Game.Scenes;

namespace Ringside.Desktop.App;

/// <summary>
/// Compiles the game's own methods on background threads while the window opens and the first scene plays,
/// so the frame thread does not stop to compile a method the first time it runs (the first frame, the first
/// frame of the ring after a switch, the first panel opened). Only compiles: nothing of the game runs here.
/// Types with an explicit static constructor are left alone, so no class-wide value is set up on a worker.
/// Assemblies compiled ahead are skipped: their code is already there.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static Task? running;

    /// <summary>The warm-up started by <see cref="Begin"/>, or a finished task when none was started.</summary>
    public static Task Running => running ?? Task.CompletedTask;

    /// <summary>
    /// Starts compiling on <paramref name="threads"/> background threads, the desktop's drawing code first,
    /// then the engine, then the game. Later calls do nothing.
    /// </summary>
    public static void Begin(int threads)
    {
        if (running is not null)
        {
            return;
        }

        running = Task.Factory.StartNew(() => Run(threads), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    private static void Run(int threads)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var types = new List<Type>(4096);
        AddTypes(types, typeof(CodeWarmup).Assembly);
        AddTypes(types, typeof(EngineHost).Assembly);
        AddTypes(types, typeof(GameBoot).Assembly);
        int next = -1;
        var workers = new Thread[Math.Max(0, threads - 1)];
        for (int i = 0; i < workers.Length; i++)
        {
            workers[i] = new Thread(() => CompileFrom(types, ref next)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
            workers[i].Start();
        }

        CompileFrom(types, ref next);
        foreach (var worker in workers)
        {
            worker.Join();
        }
    }

    private static void AddTypes(List<Type> types, Assembly assembly)
    {
        if (IsPrecompiled(assembly))
        {
            return;
        }

        Type[] found;
        try
        {
            found = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            found = [.. e.Types.OfType<Type>()];
        }

        foreach (var type in found)
        {
            if (!type.ContainsGenericParameters && !type.IsInterface && !HasExplicitStaticConstructor(type))
            {
                types.Add(type);
            }
        }
    }

    // An assembly compiled ahead (ReadyToRun, as the Release build is) already has code for its methods: preparing
    // them only loads that code early, which measured no faster on the first frame or the first scene switch and
    // cost some 3-6 MiB of peak memory.
    private static bool IsPrecompiled(Assembly assembly) =>
        !string.IsNullOrEmpty(assembly.Location) && PrecompiledImage.HasNativeCode(assembly.Location);

    // A static constructor without beforefieldinit runs when one of the type's methods is first prepared.
    private static bool HasExplicitStaticConstructor(Type type) =>
        type.TypeInitializer is not null && (type.Attributes & TypeAttributes.BeforeFieldInit) == 0;

    private static void CompileFrom(List<Type> types, ref int next)
    {
        for (int i = Interlocked.Increment(ref next); i < types.Count; i = Interlocked.Increment(ref next))
        {
            foreach (var method in types[i].GetMethods(Declared))
            {
                Compile(method);
            }

            foreach (var constructor in types[i].GetConstructors(Declared))
            {
                if (!constructor.IsStatic)
                {
                    Compile(constructor);
                }
            }
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0)
        {
            return;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
#pragma warning disable CA1031 // A method that cannot be compiled ahead is compiled when it first runs, as without the warm-up.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
