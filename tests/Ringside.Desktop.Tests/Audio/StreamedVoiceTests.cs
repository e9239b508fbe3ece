/*
 * Checks StreamedVoice, which feeds a looping clip to a stream in chunks, against a fake device
 * with two buffers. The voice fills both buffers when constructed; after that a test plays a
 * buffer to free a slot and calls Refill to have it filled. What the fake has heard can then be
 * compared with the clip sample by sample.
 */
using Ringside.Desktop.Audio;
using Ringside.Engine.Audio;

namespace Ringside.Desktop.Tests.Audio;

public class StreamedVoiceTests
{
    // Stands in for raylib's double-buffered stream: two chunk slots, emptied as the "device" plays them.
    private sealed class TwoBufferTarget : IStreamTarget
    {
        private readonly Queue<short[]> _queued = new();

        public List<short> Heard { get; } = [];

        public List<float> Volumes { get; } = [];

        public int Submitted { get; private set; }

        public bool Playing { get; private set; }

        public bool Released { get; private set; }

        /// <summary>
        /// A released stream asks for nothing, even with a free slot.
        /// </summary>
        public bool NeedsData => !Released && _queued.Count < 2;

        public void Submit(ReadOnlySpan<short> chunk)
        {
            Assert.True(NeedsData, "a chunk was sent with no free buffer");
            // The chunk is copied because the voice is given one array to work in, and a span
            // cannot be kept.
            _queued.Enqueue(chunk.ToArray());
            Submitted++;
        }

        public void SetVolume(float volume) => Volumes.Add(volume);

        public void Play() => Playing = true;

        public void Release()
        {
            Released = true;
            Playing = false;
        }

        /// <summary>
        /// Plays the oldest chunk; with none queued Dequeue throws, so a voice that falls behind
        /// fails the test.
        /// </summary>
        public void PlayOneBuffer() => Heard.AddRange(_queued.Dequeue());
    }

    private static AudioClip Ramp(int length)
    {
        var pcm = new short[length];
        for (int i = 0; i < length; i++)
        {
            // Values run from 1 to 30000 and start over, which fits a short and is never 0, so
            // silence cannot pass for a sample.
            pcm[i] = (short)((i % 30000) + 1);
        }

        return new AudioClip("loop", pcm, 22050);
    }

    /// <summary>
    /// The seam falls on a chunk's edge, then inside a chunk, then several times within one chunk.
    /// </summary>
    [Theory]
    [InlineData(StreamedVoice.ChunkSamples * 2)]
    [InlineData((StreamedVoice.ChunkSamples * 2) + 1234)]
    [InlineData(StreamedVoice.ChunkSamples / 3)]
    public void A_streamed_loop_reaches_the_device_as_the_clip_repeated_across_chunks_and_seams(int length)
    {
        var clip = Ramp(length);
        var target = new TwoBufferTarget();
        var voice = new StreamedVoice(target, clip, 0.5f, new short[StreamedVoice.ChunkSamples]);

        Assert.True(target.Playing);
        Assert.Equal(2, target.Submitted);
        for (int frame = 0; frame < 12; frame++)
        {
            target.PlayOneBuffer();
            voice.Refill();
        }

        // Twelve chunks have been played, while the longest clip is two chunks and 1234 samples.
        Assert.True(target.Heard.Count > (length * 2) + 1, "the test should cross the loop's seam at least twice");
        for (int i = 0; i < target.Heard.Count; i++)
        {
            Assert.True(target.Heard[i] == clip.Pcm[i % length], $"sample {i} reached the device as {target.Heard[i]}, the loop has {clip.Pcm[i % length]}");
        }

        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void Refilling_with_both_buffers_full_sends_nothing_and_never_allocates()
    {
        var target = new TwoBufferTarget();
        var voice = new StreamedVoice(target, Ramp(30000), 1f, new short[StreamedVoice.ChunkSamples]);
        // Sends the third chunk before measuring, so both buffers are full and the loop below has
        // nothing to submit; the fake's own copying would count as allocation.
        target.PlayOneBuffer();
        voice.Refill();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            voice.Refill();
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(3, target.Submitted);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Ducking_changes_the_stream_level_at_once_without_restarting_or_resending_the_loop()
    {
        var clip = Ramp(50000);
        var target = new TwoBufferTarget();
        var voice = new StreamedVoice(target, clip, 0.55f, new short[StreamedVoice.ChunkSamples]);
        target.PlayOneBuffer();
        voice.Refill();
        int sent = target.Submitted;

        voice.SetVolume(0.11f);
        voice.SetVolume(0.55f);

        // The first level is the one given to the constructor.
        Assert.Equal([0.55f, 0.11f, 0.55f], target.Volumes);
        Assert.Equal(sent, target.Submitted);
        target.PlayOneBuffer();
        target.PlayOneBuffer();
        voice.Refill();
        target.PlayOneBuffer();
        // Four chunks have been heard by now. Take stops at the clip's end, so 50000 samples have
        // to cover all four.
        Assert.Equal(clip.Pcm.Take(target.Heard.Count), target.Heard);
    }

    [Fact]
    public void A_stopped_voice_releases_its_stream_and_is_no_longer_playing()
    {
        var target = new TwoBufferTarget();
        var voice = new StreamedVoice(target, Ramp(1000), 1f, new short[StreamedVoice.ChunkSamples]);
        Assert.True(voice.IsPlaying);

        voice.Stop();
        // Frees a buffer on purpose: Refill must still send nothing, which leaves the count at the
        // constructor's two.
        target.PlayOneBuffer();
        voice.Refill();

        Assert.True(target.Released);
        Assert.False(target.Playing);
        Assert.False(voice.IsPlaying);
        Assert.Equal(2, target.Submitted);
    }
}
