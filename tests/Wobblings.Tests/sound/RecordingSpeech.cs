using Wobblings.Engine.Audio;
using Wobblings.Engine.Speech;

namespace Wobblings.Tests.Sound;

/// <summary>A voice that notes what it is asked to say and answers with a tone of a set length.</summary>
internal sealed class RecordingSpeech(double seconds = 1) : ISpeech
{
    private readonly List<(string Text, string Voice)> _asked = [];

    public bool IsAvailable => true;

    /// <summary>Everything rendered so far, in order (it is called from a worker thread).</summary>
    public IReadOnlyList<(string Text, string Voice)> Asked
    {
        get
        {
            lock (_asked) return _asked.ToArray();
        }
    }

    public SoundClipData? Render(string text, string voice)
    {
        lock (_asked) _asked.Add((text, voice));
        return SoundManagerRig.Tone(22050, seconds);
    }
}
