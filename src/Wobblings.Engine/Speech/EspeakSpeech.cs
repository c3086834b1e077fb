using System.Diagnostics;
using System.Globalization;
using System.Text;
using Wobblings.Engine.Audio;
using Wobblings.Engine.Diagnostics;

namespace Wobblings.Engine.Speech;

/// <summary>
/// Speech through the espeak-ng program, when it is installed: it is started with an argument list (no shell),
/// reads the text on its standard input (so no text can be taken for an option) and writes a WAV file to its
/// standard output, which is read in memory.
/// </summary>
public sealed class EspeakSpeech : ISpeech
{
    public const string ProgramName = "espeak-ng";

    /// <summary>Words a minute: a little slower than espeak's 175, for children listening.</summary>
    private const int WordsPerMinute = 145;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly string _program;
    private readonly Action<string> _log;

    private EspeakSpeech(string program, Action<string> log)
    {
        _program = program;
        _log = log;
    }

    public bool IsAvailable => true;

    /// <summary>espeak-ng if it is on the search path, else silence.</summary>
    public static ISpeech Find(Action<string>? log = null) => Find(Environment.GetEnvironmentVariable("PATH"), log);

    /// <summary>espeak-ng if it is in one of the folders of <paramref name="searchPath"/>, else silence.</summary>
    public static ISpeech Find(string? searchPath, Action<string>? log)
    {
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            string candidate = Path.Combine(folder, OperatingSystem.IsWindows() ? ProgramName + ".exe" : ProgramName);
            if (File.Exists(candidate)) return new EspeakSpeech(candidate, log ?? EngineLog.Write);
        }
        return new SilentSpeech();
    }

    public SoundClipData? Render(string text, string voice)
    {
        if (!IsVoiceName(voice)) throw new ArgumentException($"\"{voice}\" is not a voice name", nameof(voice));
        var start = new ProcessStartInfo(_program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
        };
        foreach (string argument in new[] { "-v", voice, "-s", WordsPerMinute.ToString(CultureInfo.InvariantCulture), "-b", "1", "--stdin", "--stdout" })
            start.ArgumentList.Add(argument);
        try
        {
            using Process process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
            var output = new MemoryStream();
            Task reading = process.StandardOutput.BaseStream.CopyToAsync(output);
            Task<string> errors = process.StandardError.ReadToEndAsync();
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            if (!process.WaitForExit(Patience))
            {
                process.Kill(entireProcessTree: true);
                _log($"Speech: {ProgramName} took longer than {Patience.TotalSeconds} s; nothing is spoken");
                return null;
            }
            reading.Wait(Patience);
            if (process.ExitCode != 0)
            {
                _log($"Speech: {ProgramName} failed ({process.ExitCode}): {errors.Result.Trim()}");
                return null;
            }
            return WavReader.Read("speech", output.ToArray());
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or IOException
                                          or InvalidDataException or AggregateException)
        {
            _log($"Speech: {ProgramName} could not speak ({error.Message})");
            return null;
        }
    }

    /// <summary>espeak's voice names: letters, digits and hyphens, such as "en-gb" or "nb".</summary>
    private static bool IsVoiceName(string voice) =>
        voice.Length is > 0 and < 32 && voice[0] != '-' && voice.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');
}
