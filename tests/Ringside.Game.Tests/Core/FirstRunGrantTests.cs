/*
 * Checks that the starting money is granted when the save folder is empty, but not when it holds
 * an unreadable save. Each case has its own temporary folder, deleted afterwards, and a fresh
 * GameRun.
 */
using Ringside.Engine.Storage;
using Ringside.Game.Core;

namespace Ringside.Game.Tests.Core;

public sealed class FirstRunGrantTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-first-" + Guid.NewGuid().ToString("N"));

    public FirstRunGrantTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        GameRun.StartFresh();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("{ this is not a save", false)]
    public void The_first_run_money_comes_only_when_no_save_was_found(string? onDisk, bool granted)
    {
        GameRun.StartFresh();
        if (onDisk is not null)
        {
            File.WriteAllText(Path.Combine(_folder, FileKeyValueStore.FileName), onDisk);
        }

        using var opened = FileKeyValueStore.Open(_folder);
        Prefs.Use(opened.Store);

        // The order of these reads matters: with no save, IsFirstLogin is true until Money has
        // been read as 100, and false after that.
        Assert.Equal(granted, Prefs.IsFirstLogin);
        Assert.Equal(granted ? 100f : 0f, Prefs.Money);
        Assert.False(Prefs.IsFirstLogin);
    }
}
