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
    Func<int, SoundClipData> SqueakRight);
