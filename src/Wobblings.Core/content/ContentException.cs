namespace Wobblings.Core.Content;

/// <summary>The shipped content is broken: a damaged catalogue, an unknown recipe, a level without puzzles.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message) : base(message)
    {
    }
}
