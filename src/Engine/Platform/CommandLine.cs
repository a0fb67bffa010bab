namespace Engine.Platform;

/// <summary>Reads the engine's own command-line flags.</summary>
public static class CommandLine
{
    public const string DataDirectoryFlag = "--data-dir";

    /// <summary>
    /// Takes <c>--data-dir PATH</c> (or <c>--data-dir=PATH</c>) out of <paramref name="args"/>: the path,
    /// or null when the flag is absent; <paramref name="rest"/> holds the other arguments in order.
    /// </summary>
    /// <exception cref="ArgumentException">The flag has no path, or is given twice.</exception>
    public static string? TakeDataDirectory(IReadOnlyList<string> args, out string[] rest)
    {
        string? path = null;
        var others = new List<string>(args.Count);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value;
            if (arg == DataDirectoryFlag)
            {
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{DataDirectoryFlag} needs a directory path");
                value = args[++i];
            }
            else if (arg.StartsWith(DataDirectoryFlag + "=", StringComparison.Ordinal))
            {
                value = arg[(DataDirectoryFlag.Length + 1)..];
                if (value.Length == 0) throw new ArgumentException($"{DataDirectoryFlag} needs a directory path");
            }
            else
            {
                others.Add(arg);
                continue;
            }
            if (path is not null) throw new ArgumentException($"{DataDirectoryFlag} is given more than once");
            path = value;
        }
        rest = others.ToArray();
        return path;
    }
}
