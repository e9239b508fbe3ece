using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.App;

/// <summary>
/// Runs, once on a worker, the library code over the engine's value types that no precompiled image holds (a
/// list of a struct, the comparers behind a merged mesh's key, the vector sine that optimised quaternion
/// maths calls), so the frame thread does not stop to compile it when the ring is first built or left.
/// Started once a window has shown its first frame, so it does not compete with the start-up. Touches only
/// objects it makes itself.
/// </summary>
internal static class GenericCodeWarmup
{
    /// <summary>The engine's internal key type the tween runner's dictionary is instantiated over.</summary>
    public const string TweenKeyType = "Ringside.Engine.Tweens.TweenKey";

    private static int started;

    /// <summary>Starts <see cref="Run"/> on a background thread the first time it is called; later calls do nothing.</summary>
    public static void Begin()
    {
        if (Volatile.Read(ref started) != 0 || Interlocked.Exchange(ref started, 1) != 0)
        {
            return;
        }

        var worker = new Thread(RunQuietly) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "generic code warm-up" };
        worker.Start();
    }

    /// <summary>Runs it all; false when a type it reaches by name is no longer there (that part is skipped).</summary>
    public static bool Run()
    {
        RunCollections();
        RunVectorMaths(0.25f);
        return RunTweenKeys();
    }

    // A failure here costs only the warm-up (the code compiles on first use, as without it), never the game.
    private static void RunQuietly()
    {
        try
        {
            Run();
        }
#pragma warning disable CA1031 // See above: nothing the warm-up throws may end the process.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    private static void RunCollections()
    {
        var parts = new List<MeshPart>(1) { default };
        parts.Clear();
        CopyOut<MeshPart>(new MeshPart[1]);
        var floats = new List<float>();
        floats.Add(1f);
        floats.Capacity = 8;
        _ = floats[0];
        var points = new List<Vector3> { Vector3.One };
        _ = points[0];
        // Merged meshes are looked up by their parts, compared field by field.
        _ = new MeshParts([default]).Equals(new MeshParts([default]));
        Action<object, float> handlers = static (_, _) => { };
        handlers += static (_, _) => { };
        handlers(handlers, 1f);
    }

    // Arrays reach collection code through their interfaces (a list built from an array of parts).
#pragma warning disable CA1859 // The interface is the point: it is what compiles the array's collection code.
    private static void CopyOut<T>(ICollection<T> items) => items.CopyTo(new T[items.Count], 0);
#pragma warning restore CA1859

    // Optimised code inlines the vector sine and calls its widened double-precision form, which code compiled
    // ahead never reaches, so only a method compiled with full optimisation here compiles the same instance.
    // Small, reduced and large arguments take different branches, each a method of its own.
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static float RunVectorMaths(float angle)
    {
        var (sin, cos) = Vector128.SinCos(Vector128.Create(angle));
        var (far, farCos) = Vector128.SinCos(Vector128.Create(angle, angle * 12f, angle * 4e2f, angle * 4e6f));
        var rotation = Quaternion.CreateFromYawPitchRoll(angle, angle, angle);
        return sin.ToScalar() + cos.ToScalar() + far.ToScalar() + farCos.ToScalar() + rotation.W;
    }

    // The tween runner keys its dictionary by an internal struct: removing and walking entries runs when a
    // scene's tweens end.
    private static bool RunTweenKeys()
    {
        var key = typeof(EngineHost).Assembly.GetType(TweenKeyType);
        if (key is null)
        {
            return false;
        }

        var dictionary = (System.Collections.IEnumerable)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, typeof(object)))!;
        var remove = dictionary.GetType().GetMethod(nameof(Dictionary<int, object>.Remove), [key]);
        try
        {
            remove?.Invoke(dictionary, [Activator.CreateInstance(key, new object(), new object(), 0)]);
        }
        catch (MissingMethodException)
        {
            // The key is made differently now: the removal compiles on first use, as without the warm-up.
            return false;
        }

        foreach (object entry in dictionary)
        {
            _ = entry;
        }

        return remove is not null;
    }
}
