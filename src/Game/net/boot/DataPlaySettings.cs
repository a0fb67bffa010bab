namespace Game.Net.Boot;

/// <summary>The web addresses the login flow opens.</summary>
public sealed record DataPlaySettings
{
    /// <summary>The support page, opened from the invalid-account popup.</summary>
    public string SupportPageUrl { get; init; } = "https://example.com/support";

    public static DataPlaySettings Default { get; } = new();
}
