namespace Wobblings.Files;

/// <summary>What stands at a path, told without following a link.</summary>
public enum SafeFileKind
{
    Missing,
    File,
    Link,
    Folder,
}
