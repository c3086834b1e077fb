using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The character of a generated tune: tempo, key, the chord progressions its sections draw on (scale degrees
/// from 0), the lead instruments the sections pass the melody between (each with its octave shift), and the
/// instruments of the backing. <paramref name="Feel"/> picks the drums and the bass line.
/// </summary>
internal sealed record TuneStyle(
    double Tempo,
    int Tonic,
    bool Minor,
    IReadOnlyList<int[]> Progressions,
    IReadOnlyList<(Instrument Instrument, int Octave)> Leads,
    Instrument Arpeggio,
    Instrument Strum,
    Instrument Pad,
    Instrument Bass,
    TuneFeel Feel);
