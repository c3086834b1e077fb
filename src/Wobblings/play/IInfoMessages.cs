namespace Wobblings.Play;

/// <summary>Shows a puzzle's tutorial message; <paramref name="checkIfPresented"/> shows each one once per player.</summary>
public interface IInfoMessages
{
    void PresentInfoMessage(int infoMsgId, bool checkIfPresented);
}
