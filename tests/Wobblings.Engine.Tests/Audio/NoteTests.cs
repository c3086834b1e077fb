/*
 * Checks the mapping between note names, MIDI numbers and frequencies, and the chords built from
 * those numbers. Malformed names must raise a FormatException.
 */
using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Tests.Audio;

public class NoteTests
{
    /// <summary>
    /// Accidentals shift the number after the octave is applied: B#3 is 59 + 1 = 60, the same key
    /// as C4, and Fbb2 is 41 - 2 = 39.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    [InlineData("Fbb2", 39)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void NamesMapToMidiNumbers(string name, int midi)
    {
        Assert.Equal(midi, Note.Midi(name));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("4")]
    [InlineData("C#x")]
    [InlineData("")]
    public void NonNamesAreRefused(string name)
    {
        Assert.Throws<FormatException>(() => Note.Midi(name));
    }

    /// <summary>
    /// Twelve steps double the frequency from 440 Hz at 69, so 60 gives 440 × 2^(-9/12) = 261.6256.
    /// </summary>
    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(57, 220.0)]
    [InlineData(60, 261.6256)]
    public void FrequenciesAreEqualTempered(int midi, double hz)
    {
        Assert.Equal(hz, Note.Frequency(midi), 3);
    }

    [Theory]
    [InlineData(61, "C#4")]
    [InlineData(0, "C-1")]
    [InlineData(71, "B4")]
    public void MidiNumbersHaveNames(int midi, string name)
    {
        Assert.Equal(name, Note.Name(midi));
        Assert.Equal(midi, Note.Midi(name));
    }

    [Fact]
    public void ChordsAndInversions()
    {
        Assert.Equal([60, 64, 67], Chord.Major(60));
        Assert.Equal([57, 60, 64], Chord.Minor(57));
        Assert.Equal([67, 71, 74, 77], Chord.Dominant7(67));
        // An inversion lifts the lowest note by an octave: 60 becomes 72, and a second one turns
        // 64 into 76.
        Assert.Equal([64, 67, 72], Chord.Invert(Chord.Major(60)));
        Assert.Equal([67, 72, 76], Chord.Invert(Chord.Major(60), 2));
    }
}
