namespace Game.Net.Boot;

/// <summary>The web addresses the login flow opens.</summary>
public sealed record DataPlaySettings
{
    /// <summary>The support page, opened from the invalid-account popup.</summary>
    public string SupportPageUrl { get; init; } = "https://example.com/support";

    /// <summary>The app's store page, opened on a version mismatch and by the rating popup.</summary>
    public string StorePageUrl { get; init; } = "https://example.com/store";

    public static DataPlaySettings Default { get; } = new();
}
