using System.Diagnostics;

namespace Wobblings.Tests.Robustness;

/// <summary>
/// The built game in a folder of its own, whose Resources a test may damage: the program's own files are copied
/// (the runtime takes the program's folder from where its main file really lies), everything else is linked, and
/// the Resources folder is a real copy.
/// </summary>
public sealed class ProgramCopy : IDisposable
{
    private static readonly string[] OwnFiles = ["Wobblings.dll", "Wobblings.deps.json", "Wobblings.runtimeconfig.json"];

    public ProgramCopy()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(DataFolder);
        string built = AppContext.BaseDirectory;
        foreach (string entry in Directory.EnumerateFileSystemEntries(built))
        {
            string name = Path.GetFileName(entry);
            string target = Path.Combine(Folder, name);
            if (OwnFiles.Contains(name))
            {
                File.Copy(entry, target);
            }
            else if (name == "Resources")
            {
                CopyFolder(entry, target);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "wobblings-program-" + Guid.NewGuid().ToString("N"));

    public string Resources => Path.Combine(Folder, "Resources");

    public string DataFolder => Folder + "-data";

    /// <summary>Runs the program with the arguments and a data folder of its own; null when it did not end in time.</summary>
    public (int ExitCode, string Output, List<string> Errors)? Run(TimeSpan limit, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(Folder, "Wobblings.dll"));
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            process.WaitForExit();
            return null;
        }
        List<string> errorLines = errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        return (process.ExitCode, output.Result, errorLines);
    }

    public void Dispose()
    {
        // The links go first, one by one, so that nothing of the built program is ever deleted through them.
        foreach (string entry in Directory.EnumerateFileSystemEntries(Folder))
        {
            if (new FileInfo(entry).LinkTarget != null)
            {
                File.Delete(entry);
            }
        }
        Directory.Delete(Folder, recursive: true);
        Directory.Delete(DataFolder, recursive: true);
    }

    private static void CopyFolder(string source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (string file in Directory.EnumerateFiles(source))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        foreach (string folder in Directory.EnumerateDirectories(source))
        {
            CopyFolder(folder, Path.Combine(target, Path.GetFileName(folder)));
        }
    }
}
