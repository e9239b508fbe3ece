/*
 * Checks the cache that keeps each label's text as zero-terminated UTF-8 in native memory for
 * drawing. Get encodes a label again when its text has changed and returns its buffer, EndFrame
 * marks the passing of a frame for the idle count, and FreeDestroyed drops the buffers of labels
 * whose scene is gone. The Encodings, Allocations and Count figures let the tests see work that
 * the text alone would not show.
 */
using System.Text;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Tests.Rendering;

public unsafe class OwnedTextBuffersTests
{
    /// <summary>
    /// Loading the scene runs the registered builder, which sets text before this returns. Every
    /// call makes a host of its own, so labels from two calls share no scene.
    /// </summary>
    private static Text NewText()
    {
        var host = new EngineHost();
        Text? text = null;
        host.Scenes.Register("t", scene => text = scene.CreateObject("Label").AddComponent<Text>());
        host.LoadScene("t");
        return text!;
    }

    private static string Read(sbyte* buffer) => new(buffer);

    [Fact]
    public void A_label_is_encoded_once_per_change_into_a_buffer_that_grows_only_for_longer_text()
    {
        using var buffers = new OwnedTextBuffers();
        var label = NewText();
        label.Value = "Mü 12";

        var first = buffers.Get(label);
        // The ü takes two bytes, so five characters become six bytes and the terminator sits at
        // index 6.
        Assert.Equal(Encoding.UTF8.GetBytes("Mü 12"), new ReadOnlySpan<byte>(first, 6).ToArray());
        Assert.Equal(0, ((byte*)first)[6]);
        Assert.True(first == buffers.Get(label), "an unchanged label keeps its buffer");
        Assert.Equal(1, buffers.Encodings);

        // Four digits and a terminator fit into the room made for the first text, so this is a
        // second encoding but no second allocation.
        label.SetNumber(4321);
        var second = buffers.Get(label);
        Assert.True(first == second, "a shorter label is written in place");
        Assert.Equal("4321", Read(second));
        Assert.Equal(2, buffers.Encodings);
        Assert.Equal(1, buffers.Allocations);

        string longer = new('9', 40);
        label.SetChars(longer);
        Assert.Equal(longer, Read(buffers.Get(label)));
        Assert.Equal(2, buffers.Allocations);
    }

    [Fact]
    public void A_counter_drawn_every_frame_allocates_no_managed_memory_once_warm()
    {
        using var buffers = new OwnedTextBuffers();
        var label = NewText();
        // The longest text a long can give, 20 characters, so no later number needs a larger
        // buffer. Drawing it once also gets first-use allocations out of the way before measuring.
        label.SetNumber(long.MinValue);
        _ = buffers.Get(label);
        buffers.EndFrame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
        {
            label.SetNumber(frame * 37L);
            _ = buffers.Get(label);
            buffers.EndFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last frame is 299, and 299 * 37 = 11063.
        Assert.Equal("11063", Read(buffers.Get(label)));
        Assert.Equal(1, buffers.Allocations);
    }

    [Fact]
    public void Labels_not_drawn_for_a_while_give_their_buffers_back()
    {
        using var buffers = new OwnedTextBuffers(maxIdleFrames: 100);
        var shown = NewText();
        var hidden = NewText();
        shown.Value = "shown";
        hidden.Value = "hidden";
        _ = buffers.Get(shown);
        _ = buffers.Get(hidden);

        // The hidden label goes 240 frames without a Get, well past the limit of 100, while the
        // shown one is used in every frame.
        for (int frame = 0; frame < 240; frame++)
        {
            _ = buffers.Get(shown);
            buffers.EndFrame();
        }

        Assert.Equal(1, buffers.Count);
        // Asking again for a label whose buffer was freed encodes it anew, which brings the count
        // back to two.
        Assert.Equal("hidden", Read(buffers.Get(hidden)));
        Assert.Equal(2, buffers.Count);
    }

    [Fact]
    public void Labels_of_a_scene_that_has_gone_give_their_buffers_back_at_once()
    {
        using var buffers = new OwnedTextBuffers();
        var host = new EngineHost();
        Text? gone = null;
        Text? kept = null;
        host.Scenes.Register("old", scene => gone = scene.CreateObject("Label").AddComponent<Text>());
        host.Scenes.Register("new", scene => kept = scene.CreateObject("Label").AddComponent<Text>());
        host.LoadScene("old");
        gone!.Value = "gone";
        _ = buffers.Get(gone);
        host.LoadScene("new");
        kept!.Value = "kept";
        _ = buffers.Get(kept);

        // Loading "new" has destroyed the old scene's label. No EndFrame has run, so the idle
        // limit cannot be what frees its buffer.
        buffers.FreeDestroyed();

        Assert.Equal(1, buffers.Count);
        Assert.Equal("kept", Read(buffers.Get(kept)));
    }
}
