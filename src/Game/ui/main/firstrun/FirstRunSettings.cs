namespace Game.UI.Main.FirstRun;

/// <summary>The outside pages the agreement screen opens in the system browser; configuration of the build.</summary>
public sealed record FirstRunSettings
{
    public string TermsAddress { get; init; } = "https://example.com/terms";

    public string PrivacyAddress { get; init; } = "https://example.com/privacy";

    public static FirstRunSettings Default { get; } = new();

    /// <summary>What this run uses; the app may replace it at start.</summary>
    public static FirstRunSettings Current { get; set; } = Default;
}
