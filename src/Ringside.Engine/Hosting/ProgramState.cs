namespace Ringside.Engine.Hosting;

/// <summary>
/// The one place that puts every class-wide value back to its program-start value. Each class with such
/// values registers a reset once; tests call <see cref="ResetAll"/> to start from a fresh program.
/// </summary>
public static class ProgramState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset action (idempotent per delegate).</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset))
            {
                Resets.Add(reset);
            }
        }
    }

    /// <summary>Runs every registered reset.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
