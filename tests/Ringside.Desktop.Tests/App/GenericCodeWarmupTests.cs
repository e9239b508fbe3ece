using Ringside.Desktop.App;

namespace Ringside.Desktop.Tests.App;

public class GenericCodeWarmupTests
{
    [Fact]
    public void The_warm_up_still_reaches_every_engine_type_it_names()
    {
        // It finds the tween key by name and makes one as the runner does: a rename or a new constructor would
        // quietly leave that dictionary to be compiled on the frame thread again.
        Assert.True(GenericCodeWarmup.Run());
    }
}
