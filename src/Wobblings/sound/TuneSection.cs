namespace Wobblings.Sound;

/// <summary>
/// Eight bars of a generated tune: which progression of its style, which lead carries the melody, the melody's
/// seed (a section with the seed of an earlier one brings its tune back), how the chords are played, how busy
/// the drums are (0 none, 1 light, 2 full), and whether a glockenspiel doubles the last phrase an octave up.
/// </summary>
internal sealed record TuneSection(int Progression, int Lead, int MelodySeed, TuneBacking Backing, int Drums, bool Sparkle = false);
