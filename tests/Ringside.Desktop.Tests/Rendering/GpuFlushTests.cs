/*
 * Checks that GpuFlush finds the driver's flush on Linux when the GL library exists at the path
 * below, skipping otherwise.
 */
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class GpuFlushTests
{
    [SkippableFact]
    public void The_drivers_flush_is_found_so_a_scene_switch_builds_while_the_picture_is_made()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/lib/x86_64-linux-gnu/libGL.so.1"), "the Linux GL library is not installed here");

        Assert.True(GpuFlush.IsAvailable);
    }
}
