namespace Wobblings.Core.Players;

/// <summary>A save file that cannot be read as a store: damaged, truncated, not save data or holding foreign types.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message)
        : base(message)
    {
    }

    public SaveFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
