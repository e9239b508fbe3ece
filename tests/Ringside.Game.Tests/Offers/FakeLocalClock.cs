namespace Ringside.Game.Tests.Offers;

/// <summary>The device's local date and time, set by the test (local time is UTC here).</summary>
internal sealed class FakeLocalClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 10, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(TimeSpan span) => Now += span;
}
