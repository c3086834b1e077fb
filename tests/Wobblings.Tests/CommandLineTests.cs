namespace Wobblings.Tests;

public class CommandLineTests
{
    [Fact]
    public void Help_lists_the_commands_and_succeeds()
    {
        var output = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["--help"], output, new StringWriter()));
        Assert.Contains("Usage:", output.ToString());
    }

    [Fact]
    public void An_unknown_argument_fails_with_a_message()
    {
        var error = new StringWriter();
        Assert.Equal(2, CommandLine.Run(["--no-such-option"], new StringWriter(), error));
        Assert.Contains("--no-such-option", error.ToString());
    }
}
