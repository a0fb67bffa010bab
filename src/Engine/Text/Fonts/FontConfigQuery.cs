using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Text;

/// <summary>Asks fontconfig's <c>fc-match</c> where a family lives. The program runs with an argument list, never through a shell.</summary>
public sealed class FontConfigQuery
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    /// <summary>The file and face of <paramref name="family"/>, or null when fc-match is missing, fails or only offers a substitute.</summary>
    public FontLocation? Match(string family)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}\n%{index}\n%{family}\n");
        start.ArgumentList.Add(family);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Timeout))
            {
                StopHung(process);
                return null;
            }
            return process.ExitCode == 0 ? ParseMatch(output.Result, family) : null;
        }
        catch (Win32Exception)
        {
            return null; // fontconfig is not installed
        }
    }

    private static void StopHung(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // it ended between the timeout and the kill
        }
    }

    /// <summary>
    /// fc-match always answers with its best substitute, so the answer counts only when one of the
    /// reported family names is the one asked for and the file exists.
    /// </summary>
    internal static FontLocation? ParseMatch(string output, string family)
    {
        string[] lines = output.Split('\n');
        if (lines.Length < 3) return null;
        string file = lines[0].Trim();
        if (file.Length == 0 || !int.TryParse(lines[1].Trim(), out int index) || index < 0) return null;
        bool sameFamily = lines[2].Split(',').Any(name => string.Equals(name.Trim(), family, StringComparison.OrdinalIgnoreCase));
        if (!sameFamily || !File.Exists(file)) return null;
        return new FontLocation(file, index);
    }
}
