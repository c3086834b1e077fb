using Wobblings.Engine.Audio;

namespace Wobblings.Sound;

/// <summary>
/// The sounds of one world: its looping background fill, its occasional background effects (at least two, so
/// that two in a row can always differ) and the board's two squeaks.
/// </summary>
internal sealed record WorldSoundSet(
    string Folder,
    Func<int, SoundClipData> Fill,
    IReadOnlyList<Func<int, SoundClipData>> Effects,
    Func<int, SoundClipData> SqueakLeft,
    Func<int, SoundClipData> SqueakRight)
{
    /// <summary>Every sound of the world as the library names it, with what it is for and how it is made.</summary>
    public IEnumerable<(string Name, ClipClass Class, Func<int, SoundClipData> Make)> Sounds =>
    [
        (Folder + GameSounds.FillName, ClipClass.Ambience, Fill),
        .. Effects.Select((effect, k) => (Folder + GameSounds.EffectPrefix + (k + 1), ClipClass.BackgroundCall, effect)),
        (Folder + GameSounds.SqueakPrefix + "_1", ClipClass.BoardSqueak, SqueakLeft),
        (Folder + GameSounds.SqueakPrefix + "_2", ClipClass.BoardSqueak, SqueakRight),
    ];
}
