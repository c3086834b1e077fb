namespace Wobblings.Core.Resources;

/// <summary>
/// Reads the game's text resources by their path without extension ("Data/levels" →
/// Resources/Data/levels.xml or Resources/Data/levels.txt). Paths come from code and from
/// stored settings, so a path that would leave the resource folder is refused.
/// </summary>
public static class TextResources
{
    private static readonly string[] Extensions = [".txt", ".xml", ""];

    private static string? _root;

    /// <summary>The folder that holds the resources; by default "Resources" beside the program.</summary>
    public static string Root
    {
        get => _root ??= Path.Combine(AppContext.BaseDirectory, "Resources");
        set => _root = Path.GetFullPath(value);
    }

    /// <summary>The full file path of a resource, or null when it does not exist or lies outside the root.</summary>
    public static string? Locate(string resourcePath)
    {
        string root = Path.GetFullPath(Root);
        string rootWithSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        foreach (string extension in Extensions)
        {
            string candidate = Path.GetFullPath(Path.Combine(root, resourcePath + extension));
            if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            {
                DeveloperLog.Write($"Refused resource path outside the resource folder: \"{resourcePath}\"");
                return null;
            }
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The whole text of a resource, or null (with a developer-log line) when it cannot be read.</summary>
    public static string? Read(string resourcePath)
    {
        string? file = Locate(resourcePath);
        if (file == null)
        {
            DeveloperLog.Write($"Text resource not found: \"{resourcePath}\"");
            return null;
        }
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeveloperLog.Write($"Text resource \"{resourcePath}\" could not be read: {e.Message}");
            return null;
        }
    }
}
