using Wobblings.Core.Content;
using Wobblings.Core.Resources;

namespace Wobblings.Tools;

/// <summary>Runs a developer check with the developer log on the output; a content error fails the run.</summary>
public static class LoggedRun
{
    public static int Run(TextWriter output, TextWriter error, Func<int> check)
    {
        Action<string> previousSink = DeveloperLog.SetSink(output.WriteLine);
        try
        {
            return check();
        }
        catch (ContentException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            DeveloperLog.SetSink(previousSink);
        }
    }
}
