using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public sealed class SampleFeedTests
{
    // Buffers of three samples from a sound of five: a loop goes on from the start inside a buffer, with no gap;
    // without a loop the last buffer is padded with silence.
    [Theory]
    [InlineData(true, 4, new float[] { 1, 2, 3, 4, 5, 1, 2, 3, 4, 5, 1, 2 }, false)]
    [InlineData(false, 2, new float[] { 1, 2, 3, 4, 5, 0 }, true)]
    [InlineData(false, 1, new float[] { 1, 2, 3 }, false)]
    public void Buffers_follow_the_sound_across_its_end(bool loop, int buffers, float[] expected, bool finished)
    {
        var feed = new SampleFeed<float>([1, 2, 3, 4, 5]) { Loop = loop };
        var heard = new List<float>();
        var buffer = new float[3];
        for (int i = 0; i < buffers; i++)
        {
            feed.Fill(buffer);
            heard.AddRange(buffer);
        }

        Assert.Equal(expected, heard);
        Assert.Equal(finished, feed.Finished);
    }

    [Fact]
    public void A_buffer_longer_than_the_sound_repeats_it_and_rewinding_starts_over()
    {
        var feed = new SampleFeed<float>([1, 2]) { Loop = true };
        var buffer = new float[5];
        feed.Fill(buffer);
        Assert.Equal([1, 2, 1, 2, 1], buffer);

        feed.Rewind();
        feed.Fill(buffer);
        Assert.Equal([1, 2, 1, 2, 1], buffer);
    }

    [Fact]
    public void An_empty_sound_gives_silence_even_when_looping()
    {
        var feed = new SampleFeed<float>([]) { Loop = true };
        var buffer = new float[] { 9, 9 };
        feed.Fill(buffer);
        Assert.Equal([0, 0], buffer);
        Assert.True(feed.Finished);
    }
}
