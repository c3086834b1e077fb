namespace Wobblings.Engine.Host;

/// <summary>Finds the Resources folder: beside the program first, then in the working folder or above it.</summary>
public static class ResourceFolder
{
    public const string Name = "Resources";

    public static string? Find()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, Name);
        if (Directory.Exists(beside))
        {
            return beside;
        }
        for (DirectoryInfo? folder = new(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, Name);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
