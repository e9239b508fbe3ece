/*
 * Drives PcmStreamCursor as a streaming player would: Start gives it a clip, repeated Read calls
 * fill a fixed buffer, and Stop ends it. Read returns how many samples came from the clip and
 * writes silence into the rest of the buffer. The tests cover loop seams, the end of a one-shot,
 * restarting, empty clips and allocation.
 */
using Ringside.Engine.Audio;

namespace Ringside.Engine.Tests.Audio;

public class PcmStreamCursorTests
{
    /// <summary>
    /// Samples count up from 1, so none is 0 and clip data cannot be mistaken for silence. Values
    /// stay distinct only up to a length of 32767, where the cast to short would wrap.
    /// </summary>
    private static AudioClip Ramp(int length)
    {
        var pcm = new short[length];
        for (int i = 0; i < length; i++)
        {
            pcm[i] = (short)(i + 1);
        }

        return new AudioClip("ramp", pcm, 22050);
    }

    // Clip lengths against chunk sizes: chunks that divide the clip, that do not, that are one sample,
    // and chunks longer than the clip (the seam then falls inside a chunk, even twice).
    [Theory]
    [InlineData(100, 10)]
    [InlineData(100, 7)]
    [InlineData(100, 1)]
    [InlineData(100, 100)]
    [InlineData(100, 101)]
    [InlineData(100, 250)]
    [InlineData(1, 3)]
    public void A_looping_clip_reads_as_the_clip_repeated_sample_for_sample(int length, int chunk)
    {
        var clip = Ramp(length);
        var cursor = new PcmStreamCursor();
        cursor.Start(clip, loop: true);

        var read = new List<short>();
        var buffer = new short[chunk];
        // Reads on past three full passes. With length 100 and chunk 7 the loop stops at 308
        // samples, which leaves the cursor at position 8.
        while (read.Count < (length * 3) + 5)
        {
            Assert.Equal(chunk, cursor.Read(buffer));
            read.AddRange(buffer);
        }

        for (int i = 0; i < read.Count; i++)
        {
            Assert.True(read[i] == clip.Pcm[i % length], $"sample {i} reads {read[i]}, the clip has {clip.Pcm[i % length]}");
        }

        Assert.False(cursor.IsFinished);
        Assert.Equal(read.Count % length, cursor.Position);
    }

    [Theory]
    [InlineData(100, 30)]
    [InlineData(100, 100)]
    [InlineData(100, 128)]
    public void A_one_shot_reads_to_its_end_then_silence_and_says_it_is_finished(int length, int chunk)
    {
        var clip = Ramp(length);
        var cursor = new PcmStreamCursor();
        cursor.Start(clip, loop: false);

        var read = new List<short>();
        var counts = new List<int>();
        var buffer = new short[chunk];
        // The buffer starts as -1 so the silence check passes only if Read writes the zeros
        // itself.
        buffer.AsSpan().Fill(-1);
        while (!cursor.IsFinished)
        {
            counts.Add(cursor.Read(buffer));
            read.AddRange(buffer);
        }

        // One more read after the end must count 0 and still clear the buffer. For length 100 and
        // chunk 30 the counts are 30, 30, 30, 10 and then 0.
        counts.Add(cursor.Read(buffer));
        read.AddRange(buffer);

        Assert.Equal(length, counts.Sum());
        Assert.Equal(0, counts[^1]);
        Assert.Equal(clip.Pcm, read.Take(length));
        Assert.All(read.Skip(length), s => Assert.Equal(0, s));
    }

    [Fact]
    public void Starting_again_reads_from_the_first_sample_and_a_stopped_or_empty_cursor_gives_silence()
    {
        var clip = Ramp(50);
        var cursor = new PcmStreamCursor();
        var buffer = new short[20];

        Assert.Equal(0, cursor.Read(buffer));
        Assert.True(cursor.IsFinished);

        cursor.Start(clip, loop: true);
        cursor.Read(buffer);
        cursor.Read(buffer);
        // The cursor is 40 samples in at this point, so reading 1 to 20 next proves that Start
        // rewinds.
        cursor.Start(clip, loop: true);
        cursor.Read(buffer);
        Assert.Equal(clip.Pcm.Take(20), buffer);

        cursor.Stop();
        buffer.AsSpan().Fill(7);
        Assert.Equal(0, cursor.Read(buffer));
        Assert.All(buffer, s => Assert.Equal(0, s));

        // An empty clip has no samples to repeat, so even with loop set it must count as finished
        // at once.
        cursor.Start(new AudioClip("empty", Array.Empty<short>(), 22050), loop: true);
        Assert.True(cursor.IsFinished);
        Assert.Equal(0, cursor.Read(buffer));
    }

    [Fact]
    public void Reading_a_loop_does_not_allocate()
    {
        var cursor = new PcmStreamCursor();
        cursor.Start(Ramp(1000), loop: true);
        var buffer = new short[333];
        // One read before measuring keeps first-call costs out of the count. The 100 measured
        // reads cover 33300 samples and cross the 1000-sample seam many times.
        cursor.Read(buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            cursor.Read(buffer);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
