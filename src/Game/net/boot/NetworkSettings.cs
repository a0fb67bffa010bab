using Engine.Core;

namespace Game.Net.Boot;

/// <summary>
/// Where the client looks for the game server: the inquiry service that names it, and the server used
/// when the inquiry stays silent. Hosts are dotted-decimal IPv4 addresses.
/// </summary>
public sealed record NetworkSettings
{
    public const int DefaultInquiryPort = 28010;
    public const int DefaultFallbackPort = 23010;

    /// <summary>Host of the inquiry service.</summary>
    public string InquiryHost { get; init; } = "127.0.0.1";

    public int InquiryPort { get; init; } = DefaultInquiryPort;

    /// <summary>Host of the game server used when the inquiry gives no usable answer.</summary>
    public string FallbackHost { get; init; } = "127.0.0.1";

    public int FallbackPort { get; init; } = DefaultFallbackPort;

    static NetworkSettings() => StaticState.RegisterReset(static () => Current = Default);

    public static NetworkSettings Default { get; } = new();

    /// <summary>
    /// What this run uses: the app sets it at start (the embedded server's ports, or the one named on the command
    /// line), after the engine host is made; a world reset puts the default back.
    /// </summary>
    public static NetworkSettings Current { get; set; } = Default;
}
