/*
 * Builds chords by adding fixed semitone steps to a root note, and inverts any such list into a
 * new array.
 */
namespace Wobblings.Engine.Audio;

/// <summary>Chords as MIDI note lists from a root, and inversions of them.</summary>
public static class Chord
{
    public static int[] Major(int root) => Build(root, 0, 4, 7);

    public static int[] Minor(int root) => Build(root, 0, 3, 7);

    public static int[] Diminished(int root) => Build(root, 0, 3, 6);

    public static int[] Augmented(int root) => Build(root, 0, 4, 8);

    public static int[] Suspended4(int root) => Build(root, 0, 5, 7);

    public static int[] Major7(int root) => Build(root, 0, 4, 7, 11);

    public static int[] Minor7(int root) => Build(root, 0, 3, 7, 10);

    public static int[] Dominant7(int root) => Build(root, 0, 4, 7, 10);

    /// <summary>Moves the lowest note up an octave <paramref name="times"/> times.</summary>
    public static int[] Invert(int[] chord, int times = 1)
    {
        // Sorting into a new list leaves the caller's array untouched and puts the lowest note
        // first; an empty chord stays empty.
        List<int> notes = chord.Order().ToList();
        for (int i = 0; i < times && notes.Count > 0; i++)
        {
            int lowest = notes[0];
            notes.RemoveAt(0);
            // Twelve semitones are an octave: 60, 64, 67 becomes 64, 67, 72 after one pass.
            notes.Add(lowest + 12);
        }
        return notes.ToArray();
    }

    /// <summary>
    /// The root is itself interval 0, so a minor chord on 60 gives 60, 63, 67.
    /// </summary>
    private static int[] Build(int root, params int[] intervals) => intervals.Select(i => root + i).ToArray();
}
