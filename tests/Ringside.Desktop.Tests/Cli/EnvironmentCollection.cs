namespace Ringside.Desktop.Tests.Cli;

/// <summary>Tests that change environment variables run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "environment";
}
