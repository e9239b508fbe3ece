using Ringside.Engine.Objects;

namespace Ringside.Desktop.Tests.Sim;

/// <summary>Counts its updates and can be told to fail, to watch a scene run under the sim.</summary>
public sealed class UpdateCounter : Component
{
    public int Updates { get; private set; }

    public bool FailNextUpdate { get; set; }

    protected override void Update()
    {
        if (FailNextUpdate)
        {
            throw new InvalidOperationException("counter broke");
        }

        Updates++;
    }
}
