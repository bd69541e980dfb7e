using Tavun.Engine.Audio;
using Xunit;

namespace Tavun.Engine.Tests.Audio;

/// <summary>Synthesisers add into a fresh buffer, so it must read as silence even where a used one was just freed.</summary>
public sealed class SampleBufferTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(1000)] // from the C heap
    [InlineData(16_384)] // 64 KB: mapped from the system on Linux
    [InlineData(2_000_000)] // a song's length
    public void A_new_buffer_is_silent_where_a_used_one_was_freed_and_a_freed_one_cannot_be_reached(int length)
    {
        for (int round = 0; round < 3; round++)
        {
            var buffer = new SampleBuffer(length);
            Assert.Equal(length, buffer.Length);
            Assert.True(buffer.Span.IndexOfAnyExcept(0f) < 0, $"round {round}: a fresh buffer held sound");
            buffer.Span.Fill(0.5f);

            buffer.Dispose();
            buffer.Dispose();
            Assert.Throws<ObjectDisposedException>(() => buffer.Span.Length);
        }
    }
}
