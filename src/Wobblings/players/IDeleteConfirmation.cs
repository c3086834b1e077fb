namespace Wobblings.Players;

/// <summary>
/// The question before a player is deleted: a modal message with a title, a header line and two buttons side by
/// side, the delete button red and the cancel button black, no close button, not animated. A button does not close
/// the message by itself; its action calls <see cref="Close"/> when the message should go.
/// </summary>
public interface IDeleteConfirmation
{
    bool IsOpen { get; }

    void Ask(string title, string header, string deleteCaption, Action delete, string cancelCaption, Action cancel);

    void Close();
}
