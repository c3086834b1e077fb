using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Speech;

/// <summary>A speech synthesiser: text in, the spoken sound out. Where none is installed the game is silent.</summary>
public interface ISpeech
{
    /// <summary>False when nothing can be spoken; the game then hides what depends on it.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// <paramref name="text"/> spoken by <paramref name="voice"/> (the synthesiser's voice name, such as "de"), or
    /// null when it cannot be spoken. Takes a noticeable moment: call it away from the frame loop.
    /// </summary>
    SoundClipData? Render(string text, string voice);
}
