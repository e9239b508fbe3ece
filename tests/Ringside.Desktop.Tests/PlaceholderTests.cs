/*
 * Fails if the desktop assembly or its Program type cannot be loaded.
 */
namespace Ringside.Desktop.Tests;

public class PlaceholderTests
{
    [Fact]
    public void Desktop_assembly_loads() => Assert.NotNull(typeof(Ringside.Desktop.Program).Assembly);
}
