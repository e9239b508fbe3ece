/*
 * Plays the sandbox scene without a window and checks its rules: punches, falls and stand-ups, the
 * stored click count, the sliding panel, the countdown ring and allocation. Tests go through Boot,
 * which loads the scene and runs one frame, then drive the host with taps, clicks by UI path and
 * stepped time before reading the components. The clock moves only when a test steps it, so
 * durations are simulated seconds. A store passed to two hosts stands for a restart.
 */
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;

namespace Ringside.Sandbox.Tests;

public sealed class SandboxSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_scripted_minute_of_taps_clicks_and_knockouts_keeps_every_rule()
    {
        var store = new MemoryKeyValueStore();
        var host = Boot(store);
        var boxer = Boxer(host);
        var bag = host.Scenes.Active!.FindComponent<BagSwing>()!;
        int knockoutClicks = 0;
        int counterClicks = 0;
        // Starts at the maximum so that a run in which he never goes down fails the height check
        // below.
        float lowestTopWhileDown = float.MaxValue;
        int standUpsSeen = 0;

        // The minute holds 120 taps, 6 knockout presses (seconds 9, 19 ... 59) and 9 counter
        // clicks (seconds 3, 10 ... 59).
        for (int second = 0; second < 60; second++)
        {
            // Two taps a second; every tenth second a KO press, every seventh a counter click.
            for (int half = 0; half < 2; half++)
            {
                host.Tap();
                for (int i = 0; i < 30; i++)
                {
                    host.Step(Frame);
                    if (boxer.IsDown)
                    {
                        lowestTopWhileDown = MathF.Min(lowestTopWhileDown, boxer.Ragdoll!.HighestPart());
                    }
                }
            }

            if (second % 10 == 9)
            {
                Assert.True(host.Click("UI/KnockoutButton", out string problem), problem);
                knockoutClicks++;
            }

            if (second % 7 == 3)
            {
                Assert.True(host.Click("UI/Panel/TrainButton", out string problem), problem);
                counterClicks++;
            }

            standUpsSeen = boxer.Ragdoll!.StandUps;
        }

        // The last knockout press falls at the end of second 59, so he needs this extra time to
        // get up before falls and stand-ups can be equal.
        host.RunFor(5f);

        // Each jab asked for lands exactly once; taps while he is down are not jabs.
        Assert.True(boxer.Punches > 20, $"only {boxer.Punches} jabs in a minute of taps");
        Assert.Equal(boxer.Punches, boxer.Impacts);
        Assert.Equal(boxer.Impacts, bag.Hits);
        Assert.True(boxer.Ragdoll!.Falls >= (boxer.Taps / SandboxBoxer.TapsPerKnockout), "every fifth tap knocks him down");
        // Integer division gives the falls owed to taps alone: 83 counted taps at five per
        // knockout give 16, so at least 17 falls are required.
        Assert.True(boxer.Ragdoll.Falls > boxer.Taps / SandboxBoxer.TapsPerKnockout, "the KO button knocked him down too");
        Assert.True(lowestTopWhileDown < 0.75f, $"he never reached the floor (highest part at least {lowestTopWhileDown:F2})");
        Assert.Equal(boxer.Ragdoll.Falls, boxer.Ragdoll.StandUps);
        Assert.Equal(RagdollPhase.Standing, boxer.Ragdoll.State);
        Assert.True(standUpsSeen > 0);
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Equal(counterClicks, store.GetInt(ClickCounter.StoreKey));
        Assert.True(knockoutClicks > 0);
    }

    [Fact]
    public void The_figure_stands_up_into_the_pose_it_was_built_in()
    {
        var host = Boot(new MemoryKeyValueStore());
        var boxer = Boxer(host);
        var parts = boxer.Ragdoll!.Parts;
        host.RunFor(0.5f);

        boxer.Knockout();
        // One second in, he must still be down, which lets the slow motion and the disabled
        // animator be observed; the longer run that follows covers the stand-up.
        host.RunFor(1f);
        Assert.True(boxer.IsDown);
        Assert.True(host.Clock.TimeScale < 1f, "the fall starts in slow motion");
        Assert.False(boxer.Animator!.Enabled, "the animator lets go while the bodies fall");
        host.RunFor(8f);

        Assert.False(boxer.IsDown);
        Assert.True(boxer.Animator.Enabled);
        Assert.Equal(1f, host.Clock.TimeScale);
        for (int i = 0; i < parts.Count; i++)
        {
            // A kinematic body is no longer moved by the physics forces, so the joints can follow
            // the animator again.
            Assert.True(parts[i].Body.IsKinematic, parts[i].Joint.SceneObject.Name);
            // Joints the clips do not move are back exactly; animated ones are near their rest pose.
            float drift = (parts[i].Joint.LocalPosition - parts[i].RestPosition).Length();
            Assert.True(drift < 0.06f, $"{parts[i].Joint.SceneObject.Name} is {drift:F3} from its rest position");
        }

        Assert.True(boxer.Ragdoll.HighestPart() > 1.7f, "the head is up again");
    }

    [Fact]
    public void The_click_count_survives_a_restart_through_the_store()
    {
        var store = new MemoryKeyValueStore();
        var first = Boot(store);
        first.RunFor(1f);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(first.Click("UI/Panel/TrainButton", out string problem), problem);
            first.Step(Frame);
        }

        // The second host shares nothing with the first but the store, and no save is called here,
        // so the clicks must already have been written.
        var second = Boot(store);
        second.RunFor(1f);
        var label = second.Scenes.Active!.Find("UI/Panel/TrainButton/Cost/Value")!.GetComponent<Text>()!;
        Assert.Equal("3", label.Value);
        Assert.True(second.Click("UI/Panel/TrainButton", out string again), again);
        // No frame is stepped after the click, so both the stored count and the label have to
        // change within the click itself.
        Assert.Equal(4, store.GetInt(ClickCounter.StoreKey));
        Assert.Equal("4", label.Value);
    }

    [Fact]
    public void The_panel_slides_in_out_and_back_with_its_tab()
    {
        var host = Boot(new MemoryKeyValueStore());
        var panel = host.Scenes.Active!.Find("UI/Panel")!;
        var rect = panel.GetComponent<RectTransform>()!;
        var slider = panel.GetComponent<PanelSlider>()!;
        var shown = new System.Numerics.Vector2(0f, -28f);
        // Boot has run a single frame, so the slide is still under way.
        Assert.NotEqual(shown, rect.AnchoredPosition);

        host.RunFor(1f);
        // The comparison is exact, so the slide has to end on the target itself and not merely
        // near it.
        Assert.Equal(shown, rect.AnchoredPosition);
        Assert.False(host.Click("UI/PanelTab", out _), "the tab hides while the panel is in");

        Assert.True(host.Click("UI/Panel/Header/Close", out string problem), problem);
        host.RunFor(1f);
        Assert.False(slider.IsShown);
        Assert.True(rect.AnchoredPosition.Y > 500f, "the panel went down out of sight");

        Assert.True(host.Click("UI/PanelTab", out problem), problem);
        host.RunFor(1f);
        Assert.Equal(shown, rect.AnchoredPosition);
    }

    [Fact]
    public void The_countdown_ring_empties_over_ten_seconds_reddening_then_starts_over()
    {
        var host = Boot(new MemoryKeyValueStore());
        var ring = host.Scenes.Active!.FindComponent<CountdownRing>()!;
        host.RunFor(2f);
        float early = ring.Fill!.FillAmount;
        var earlyColour = ring.Fill.Color;
        host.RunFor(7.5f);
        // 7.5 of the 10 seconds is 0.75 of the ring. About 9.5 s have now passed, so roughly 0.05
        // of the fill is left and the half second remaining is shown rounded up as "1s".
        Assert.Equal(early - 0.75f, ring.Fill.FillAmount, 2);
        Assert.True(ring.Fill.Color.R > earlyColour.R && ring.Fill.Color.G < earlyColour.G, "turns red as it runs out");
        Assert.Equal("1s", ring.Label!.Value);
        host.RunFor(1f);
        // At about 10.5 s the new round is half a second old, leaving the fill near 0.95.
        Assert.True(ring.Fill.FillAmount > 0.9f, "a new round starts full");
    }

    [Fact]
    public void Taps_knockouts_and_bursts_allocate_nothing_once_warm()
    {
        var host = Boot(new MemoryKeyValueStore());
        host.Audio.Backend = new SilentAudioBackend();
        var boxer = Boxer(host);
        // A short warm-up, as the bench has: the first landing and stand-up fall in the measured frames.
        for (int i = 0; i < 60; i++)
        {
            if (i % 6 == 0)
            {
                host.Tap();
            }

            host.Step(Frame);
        }

        int fallsBefore = boxer.Ragdoll!.Falls;
        int impactsBefore = boxer.Impacts;
        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 900 frames are 15 seconds, with a tap every sixth frame: 150 taps, enough for punches
        // and falls to happen while measuring.
        for (int i = 0; i < 900; i++)
        {
            if (i % 6 == 0)
            {
                host.Tap();
            }

            host.Step(Frame);
        }

        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(boxer.Ragdoll.Falls > fallsBefore && boxer.Impacts > impactsBefore, "the measured frames punched and fell");
        Assert.True(boxer.Ragdoll.StandUps > 0);
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// The fixed seed keeps runs repeatable, and the single step lets the components start before a
    /// test looks at them. The caller owns the store and may pass it again to another host.
    /// </summary>
    private static EngineHost Boot(IKeyValueStore store)
    {
        var host = new EngineHost(seed: 5, store: store);
        host.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        host.Scenes.LoadNow(SandboxScene.Name);
        host.Step(Frame);
        return host;
    }

    private static SandboxBoxer Boxer(EngineHost host) => host.Scenes.Active!.FindComponent<SandboxBoxer>()!;
}
