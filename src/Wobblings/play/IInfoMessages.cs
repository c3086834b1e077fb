namespace Wobblings.Play;

/// <summary>Shows a puzzle's tutorial message; <paramref name="checkIfPresented"/> shows each one once per player.</summary>
public interface IInfoMessages
{
    void PresentInfoMessage(int infoMsgId, bool checkIfPresented);

    /// <summary>Shows these tutorials one after another, each OK bringing the next, also those seen before.</summary>
    void PresentInfoMessages(IReadOnlyList<int> infoMsgIds);
}
