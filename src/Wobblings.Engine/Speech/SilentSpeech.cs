using Wobblings.Engine.Audio;

namespace Wobblings.Engine.Speech;

/// <summary>The stand-in where no speech synthesiser is installed: it speaks nothing.</summary>
public sealed class SilentSpeech : ISpeech
{
    public bool IsAvailable => false;

    public SoundClipData? Render(string text, string voice) => null;
}
