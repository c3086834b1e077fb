namespace Wobblings.Tests.Robustness;

/// <summary>The dotnet host that runs these tests, to start the game's built program with.</summary>
public static class DotnetHost
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        string? current = Environment.ProcessPath;
        if (current != null && System.IO.Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
