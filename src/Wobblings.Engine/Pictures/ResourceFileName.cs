namespace Wobblings.Engine.Pictures;

/// <summary>
/// Turns a resource name such as "Characters/body_3" into a file path under a resource folder. Names come
/// from code, yet a name that would leave the folder (parent steps, rooted paths, backslashes) is refused
/// rather than followed.
/// </summary>
internal static class ResourceFileName
{
    /// <exception cref="ArgumentException">The name is empty or would leave <paramref name="folder"/>.</exception>
    public static string Resolve(string folder, string name, string extension)
    {
        Validate(name);
        string root = Path.GetFullPath(folder);
        string path = Path.GetFullPath(Path.Combine(root, name + extension));
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        if (!path.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"the resource name \"{name}\" leaves its folder", nameof(name));
        return path;
    }

    public static void Validate(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a resource name is empty", nameof(name));
        bool badCharacter = name.Any(c => char.IsControl(c) || c == '\\' || c == ':');
        bool badSegment = name.Split('/').Any(segment => segment.Length == 0 || segment == "." || segment == "..");
        if (badCharacter || badSegment || Path.IsPathRooted(name))
            throw new ArgumentException($"the resource name \"{name}\" is not a plain relative name", nameof(name));
    }
}
