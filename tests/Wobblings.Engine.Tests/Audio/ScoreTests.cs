/*
 * Checks how a score turns written notes into samples. Voices are added to a score, notes are
 * appended to each voice by text or by call, and rendering then mixes the voices. The tests
 * compare beat counts, sample positions and whole mixes, where a beat lasts 60 divided by the
 * tempo in seconds.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class ScoreTests
{
    private const int Rate = 22050;

    [Fact]
    public void NotesStartOnTheSampleOfTheirBeatAndRestsAreSilent()
    {
        var score = new Score(tempoBpm: 120, Rate);
        // R and the second A4 give no length and take over the 1 from the first word, which makes
        // three beats.
        score.Voice(new Instrument(Waveform.Sine, new Envelope(0.01, 0, 1, 0.05))).Notes("A4:1 R A4");

        SoundClipData clip = score.Render("beeps");

        Assert.Equal(3, score.LengthInBeats);
        int beat = Rate / 2;
        Assert.Equal(0f, clip.Samples[2 * beat - 1]);
        // The third word starts on this sample, but a sine begins at zero, so sound can first be
        // seen one sample later.
        Assert.Equal(0f, clip.Samples[2 * beat]);
        Assert.NotEqual(0f, clip.Samples[2 * beat + 1]);
        Assert.Equal(0.0, SignalMeasure.Rms(clip.Samples.AsSpan(beat + beat / 4, beat / 2)));
        // Half a beat is 0.25 s, and 440 Hz crosses zero 880 times a second, which gives about
        // 220.
        Assert.InRange(SignalMeasure.ZeroCrossings(clip.Samples.AsSpan(beat / 4, beat / 2)), 217, 223);
    }

    /// <summary>
    /// A word without a length repeats the last one, and the bar sign takes no time: 0.5 + 0.5 +
    /// 1.5 + 1 = 3.5. Notes joined by a plus share one length, so the second text is 2 + 2 + 1/3.
    /// </summary>
    [Theory]
    [InlineData("C4:1/2 E4 G4:1.5 | R:1", 3.5)]
    [InlineData("60:2 62 C4+E4+G4:1/3", 4.333333)]
    [InlineData("-:4", 4)]
    public void TextNotationAdvancesByTheGivenLengths(string text, double beats)
    {
        var score = new Score(100, Rate);

        score.Voice(Instrument.Pluck).Notes(text);

        Assert.Equal(beats, score.LengthInBeats, 5);
    }

    [Theory]
    [InlineData("C4:0")]
    [InlineData("C4:1/0")]
    [InlineData("C4:x")]
    [InlineData("Q4:1")]
    [InlineData("C4+:1")]
    [InlineData("C4:1/2/3")]
    public void MalformedWordsAreRefused(string text)
    {
        Assert.Throws<FormatException>(() => new Score(100, Rate).Voice(Instrument.Pluck).Notes(text));
    }

    [Fact]
    public void AChordIsItsNotesTogetherAndVoicesAddUp()
    {
        var together = new Score(60, Rate);
        together.Voice(Instrument.Flute).Note("C5", 1);
        ScoreVoice chords = together.Voice(Instrument.Pad, 0.5f);
        // Twelve semitones lift the chord on 48 to 60, 64 and 67, the notes played singly below.
        chords.Transpose = 12;
        chords.Chord(Chord.Major(48), 2);

        var apart = new Score(60, Rate);
        apart.Voice(Instrument.Flute).Note("C5", 1);
        foreach (int midi in new[] { 60, 64, 67 }) apart.Voice(Instrument.Pad, 0.5f).Note(midi, 2);

        float[] expected = apart.Mix().Mix();
        float[] actual = together.Mix().Mix();
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 5);
        Assert.Equal(2, together.LengthInBeats);
        // At tempo 60 a beat is one second. A note is held for 0.9 of its length and then rings
        // through its release.
        Assert.Equal(2 * 0.9 + Instrument.Pad.Envelope.Release, together.Mix().Seconds, 3);
    }

    [Fact]
    public void LoopIsExactlyItsBeatsLongAndComesRoundSmoothly()
    {
        var score = new Score(120, Rate);
        // Eight notes of half a beat make four beats, which at tempo 120 is two seconds. The last
        // bell rings on past that, so its tail has to be folded in.
        score.Voice(Instrument.Bell).Repeat(2, v => v.Notes("C5:1/2 E5 G5 C6"));

        SoundClipData loop = score.RenderLoop("chime");

        Assert.Equal(Rate * 2, loop.Samples.Length);
        float[] twice = [.. loop.Samples, .. loop.Samples];
        float insideStep = SignalMeasure.LargestStep(loop.Samples);
        Assert.True(Math.Abs(loop.Samples[0] - loop.Samples[^1]) <= insideStep);
        Assert.Equal(insideStep, SignalMeasure.LargestStep(twice), 3);
    }
}
