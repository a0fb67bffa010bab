namespace Engine.Services;

/// <summary>Which texts count as a web address that may be handed to the desktop's opener.</summary>
public static class WebAddress
{
    /// <summary>
    /// True for an absolute http or https address with a host; <paramref name="address"/> is then its
    /// normalised, escaped form, free of spaces and control characters.
    /// </summary>
    public static bool TryParse(string? text, out Uri? address)
    {
        address = null;
        if (string.IsNullOrEmpty(text) || text.Any(char.IsControl)) return false;
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}
