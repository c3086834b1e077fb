namespace Wobblings.Tests;

/// <summary>
/// Values the commands cannot use are refused before anything runs, in a window run and a headless one alike: one
/// line on the error stream, nothing on the output, and a failure status.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CommandLineValueTests : IDisposable
{
    /// <summary>Stands for a regular file, so that "{file}/x" is a folder that can never be made.</summary>
    private const string File = "{file}";

    private readonly string _file = Path.Combine(Path.GetTempPath(), "wobblings-not-a-folder-" + Guid.NewGuid().ToString("N"));

    public CommandLineValueTests()
    {
        System.IO.File.WriteAllText(_file, "");
    }

    public void Dispose() => System.IO.File.Delete(_file);

    [Theory]
    [InlineData("check-levels", "--rounds", "0")]
    [InlineData("check-levels", "--rounds", "-1")]
    [InlineData("check-levels", "--level", "3", "--rounds", "0")]
    [InlineData("monkey", "--seconds", "Infinity")]
    [InlineData("monkey", "--seconds", "NaN")]
    [InlineData("monkey", "--seconds", "0")]
    [InlineData("monkey", "--width", "0")]
    [InlineData("monkey", "--height", "-5")]
    [InlineData("monkey", "--data-dir", "")]
    [InlineData("monkey", "--input", "mouse")]
    [InlineData("monkey", "--input", "1")]
    [InlineData("monkey", "--memory-every", "0")]
    [InlineData("monkey", "--memory-every", "often")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "", "--headless")]
    [InlineData("--screenshot", File + "/shots/menu.png")]
    [InlineData("--screenshot", File + "/shots/menu.png", "--headless")]
    [InlineData("play", "--world", "1", "--level", "1", "--screenshot", File + "/p.png", "--headless")]
    [InlineData("tour", "--out", File + "/pictures")]
    [InlineData("tour", "--out", File + "/pictures", "--headless")]
    [InlineData("tour", "--out", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "", "--headless", "--bench", "5")]
    [InlineData("save-stress", "--data-dir", "", "--saves", "1")]
    [InlineData("bench-start", "--data-dir", "", "--headless")]
    [InlineData("bench-start", "--players", "-1", "--headless")]
    public void ValueThatCannotBeUsedIsRefusedInOneLine(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int status = CommandLine.Run(args.Select(arg => arg.Replace(File, _file, StringComparison.Ordinal)).ToArray(), output, error);

        Assert.NotEqual(0, status);
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", output.ToString());
    }
}
