/*
 * Checks that strings are turned into nul-terminated UTF-8 buffers that are shared between equal
 * strings and freed after going unused for a number of frames. Get marks a string as used and
 * EndFrame moves the idle count on.
 */
using System.Runtime.InteropServices;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public unsafe class Utf8TextCacheTests
{
    [Theory]
    [InlineData("Score", new byte[] { 0x53, 0x63, 0x6F, 0x72, 0x65 })]
    [InlineData("Łukasz", new byte[] { 0xC5, 0x81, 0x75, 0x6B, 0x61, 0x73, 0x7A })]
    [InlineData("Mü", new byte[] { 0x4D, 0xC3, 0xBC })]
    [InlineData("", new byte[0])]
    public void Buffers_hold_nul_terminated_utf8(string text, byte[] expected)
    {
        using var cache = new Utf8TextCache();
        var buffer = (byte*)cache.Get(text);

        Assert.Equal(expected, new ReadOnlySpan<byte>(buffer, expected.Length).ToArray());
        Assert.Equal(0, buffer[expected.Length]);
        Assert.Equal(expected.Length, cache.ByteLength(text));
    }

    [Fact]
    public void Same_string_reuses_its_buffer_and_idle_ones_are_freed()
    {
        using var cache = new Utf8TextCache(maxIdleFrames: 100);
        var kept = cache.Get("kept");
        // The copy is a different object with the same characters, so the lookup has to go by
        // content, not by reference.
        Assert.True(kept == cache.Get(new string("kept".AsSpan())), "an equal string must not allocate a second buffer");
        _ = cache.Get("dropped");

        for (int frame = 0; frame < 240; frame++)
        {
            _ = cache.Get("kept");
            cache.EndFrame();
        }

        // "dropped" went 240 frames without a Get, past the limit of 100.
        Assert.Equal(1, cache.Count);
        Assert.True(kept == cache.Get("kept"));
        Assert.Equal("kept", Marshal.PtrToStringUTF8((nint)kept));
    }
}
