/*
 * Turns the command-line arguments into the AppOptions that AppRunner reads. Parse walks the
 * arguments once, collecting each option in a nullable local through helpers that check its value,
 * then checks how the options combine and fills in defaults. Input it can't accept ends in a
 * CommandLineException whose message names the option, so a returned AppOptions has passed these
 * checks.
 */
using System.Globalization;
using Game.Net.Boot;

namespace Game.App;

/// <summary>A screenshot run: seeded, a fixed frame time, a number of frames, then a PNG of the logical canvas.</summary>
public sealed record ScreenshotRequest(string Path, int Frames, float FrameSeconds);

/// <summary>
/// A null property means the option wasn't given. A help result leaves the rest at their defaults,
/// StartLocalServer true among them, so ShowHelp has to be looked at before the options are run.
/// </summary>
public sealed record AppOptions
{
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public ScreenshotRequest? Screenshot { get; init; }
    public bool ShowHelp { get; init; }
    /// <summary>Start the embedded local server on loopback (the default) unless another server is named.</summary>
    public bool StartLocalServer { get; init; } = true;
    /// <summary>The inquiry service of another server, as a dotted IPv4 host and a port.</summary>
    public (string Host, int Port)? Inquiry { get; init; }
    /// <summary>Run this many load-test bots against the game server, without a window, instead of the game.</summary>
    public int? Bots { get; init; }
}

/// <summary>A command line the app can't run; the message says why.</summary>
public sealed class CommandLineException(string message) : Exception(message);

public static class AppCommandLine
{
    public const int DefaultScreenshotFrames = 60;
    public const float DefaultFrameSeconds = 0.016f;
    public const int DefaultScreenshotSeed = 1;
    private const int MaxFrames = 1_000_000;

    /// <summary>
    /// The defaults and ranges in this text are typed by hand; changing a constant above or the bot
    /// limit means changing them here too. The blank last line makes the text end in a newline.
    /// </summary>
    public const string Usage = """
        Usage: Game.App [options]

          --data-dir PATH     keep settings, saves and the log in PATH
                              (default: $XDG_DATA_HOME/AutoBattleRpg or ~/.local/share/AutoBattleRpg)
          --seed N            seed the random source, for a reproducible run
          --screenshot PATH   run a fixed number of frames, write a 1080 x 1920 PNG of the
                              logical canvas to PATH, then exit (code 3, naming it on
                              stderr, when an error popup is open in the picture)
          --frames N          frames to run before the screenshot (default 60)
          --frame-time S      seconds per frame in a screenshot run (default 0.016);
                              a screenshot run is seeded with 1 unless --seed is given
          --server HOST:PORT  ask the inquiry service at HOST:PORT (dotted IPv4) for the game
                              server instead of starting the embedded local server
          --no-local-server   don't start the embedded local server
          --bots N            load test: log N bots (1 to 100) in to the game server, without a
                              window, then exit once no bot can still succeed (at most 30 s)
          --help              show this text

        """;

    /// <summary>
    /// Options may come in any order, and a repeated one takes its last value: --seed 1 --seed 2
    /// gives 2. No arguments at all give a normal windowed run with the local server.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything else, so help wins even beside an unknown option or a missing
        // value. The switch below has no case for either spelling.
        if (args.Any(a => a is "--help" or "-h")) return new AppOptions { ShowHelp = true };

        string? dataDirectory = null, screenshot = null;
        (string Host, int Port)? inquiry = null;
        bool noLocalServer = false;
        // Null keeps "not given" apart from a given value that equals the default, which the check
        // after the loop and the seed's default depend on.
        int? seed = null, frames = null, bots = null;
        float? frameSeconds = null;
        for (int i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            switch (flag)
            {
                // Value moves i onto the option's value, so the loop's own increment lands on the
                // next option.
                case "--data-dir": dataDirectory = Value(args, ref i); break;
                case "--screenshot": screenshot = Value(args, ref i); break;
                case "--seed": seed = Integer(flag, Value(args, ref i), int.MinValue, int.MaxValue); break;
                case "--frames": frames = Integer(flag, Value(args, ref i), 1, MaxFrames); break;
                case "--frame-time": frameSeconds = Seconds(flag, Value(args, ref i)); break;
                case "--server": inquiry = Endpoint(flag, Value(args, ref i)); break;
                case "--no-local-server": noLocalServer = true; break;
                case "--bots": bots = Integer(flag, Value(args, ref i), 1, Game.Net.Bots.DummyClientManager.DUMMY_CLIENT_COUNT); break;
                default: throw new CommandLineException($"unknown option '{flag}'");
            }
        }

        // Checked after the loop because --screenshot may follow these options. Even --frames 60,
        // the default, is refused without it.
        if (screenshot is null && (frames is not null || frameSeconds is not null))
            throw new CommandLineException("--frames and --frame-time belong to a screenshot run; add --screenshot PATH");

        // With only --screenshot a.png this gives seed 1, 60 frames and 0.016 seconds; without a
        // screenshot an absent seed stays null. Naming another server turns the local one off by
        // itself. Bots and a screenshot may both be set, and AppRunner then runs the bots.
        return new AppOptions
        {
            DataDirectory = dataDirectory,
            StartLocalServer = inquiry is null && !noLocalServer,
            Inquiry = inquiry,
            Bots = bots,
            Seed = seed ?? (screenshot is null ? null : DefaultScreenshotSeed),
            Screenshot = screenshot is null ? null
                : new ScreenshotRequest(screenshot, frames ?? DefaultScreenshotFrames, frameSeconds ?? DefaultFrameSeconds),
        };
    }

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it. A following argument that
    /// starts with two dashes counts as a missing value, so --data-dir --seed fails here, while a
    /// single dash passes and --seed -5 works.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var flag = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{flag} needs a value");
        var value = args[++i];
        // The shell can pass an empty argument, as with a quoted variable that is unset.
        if (value.Length == 0) throw new CommandLineException($"{flag} needs a value");
        return value;
    }

    /// <summary>
    /// Leaves the parsing to InquiryAnswer and repacks its result as the pair AppOptions.Inquiry
    /// holds.
    /// </summary>
    private static (string Host, int Port) Endpoint(string flag, string text) =>
        InquiryAnswer.TryParse(text, out InquiryAnswer endpoint)
            ? (endpoint.Host, endpoint.Port)
            : throw new CommandLineException($"{flag} wants a dotted IPv4 host and a port from 1 to 65535, such as 127.0.0.1:28010, not '{text}'");

    /// <summary>
    /// Both bounds are allowed. Only a leading sign is accepted besides digits, whatever the
    /// system's culture: "1,000", "5.0" and " 5" fail, and so does a number too large for an int.
    /// </summary>
    private static int Integer(string flag, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new CommandLineException($"{flag} wants a whole number from {min} to {max}, not '{text}'");
        return value;
    }

    private static float Seconds(string flag, string text)
    {
        // The range is written as a negated "inside" test so that NaN, which parses but fails
        // every comparison, is refused too. The decimal mark is a point in every culture, and
        // exponents such as 1.6e-2 are accepted.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0 && value <= 1))
            throw new CommandLineException($"{flag} wants seconds above 0 and at most 1, not '{text}'");
        return value;
    }
}
