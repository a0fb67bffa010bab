using System.Collections.Concurrent;

namespace Engine.Text;

/// <summary>
/// Finds the font file of each script, in this order: an explicit setting, the script's environment
/// variable (<c>ENGINE_FONT_LATIN</c>, <c>ENGINE_FONT_KOREAN</c>, ...; "path" or "path#faceIndex"),
/// fontconfig, then Debian's well-known paths. Each script is looked up once (fontconfig is a process to run) and its
/// answer kept; lookups of different scripts may run side by side on several threads.
/// </summary>
public sealed class FontLocator
{
    private readonly ConcurrentDictionary<FontScript, Lazy<FontLocation?>> found = new();
    private readonly IReadOnlyDictionary<FontScript, FontLocation> settings;
    private readonly Func<string, string?> environment;
    private readonly FontConfigQuery? fontConfig;

    /// <param name="settings">Locations chosen by the app's settings; they win over everything else.</param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    /// <param name="fontConfig">The fontconfig query, or null to skip fontconfig.</param>
    public FontLocator(
        IReadOnlyDictionary<FontScript, FontLocation>? settings = null,
        Func<string, string?>? environment = null,
        FontConfigQuery? fontConfig = null)
    {
        this.settings = settings ?? new Dictionary<FontScript, FontLocation>();
        this.environment = environment ?? Environment.GetEnvironmentVariable;
        this.fontConfig = fontConfig;
    }

    /// <summary>A locator that reads the process environment and asks fontconfig.</summary>
    public static FontLocator CreateDefault(IReadOnlyDictionary<FontScript, FontLocation>? settings = null) =>
        new(settings, null, new FontConfigQuery());

    /// <summary>The location of the script's font; throws <see cref="FontNotFoundException"/> naming what was tried.</summary>
    public FontLocation Locate(FontScript script) =>
        TryLocate(script) ?? throw new FontNotFoundException(
            $"no font for {script}: no setting, {FontScriptInfo.EnvironmentVariable(script)} is not set, " +
            $"fontconfig has no \"{FontScriptInfo.Family(script)}\" and {FontScriptInfo.DebianLocation(script).Path} does not exist; " +
            "install fonts-dejavu-core and fonts-noto-cjk or point the setting at a font file");

    /// <summary>
    /// The location of the script's font, or null when none is found. A setting or environment
    /// variable naming a missing file is a configuration error and throws instead of falling back.
    /// </summary>
    public FontLocation? TryLocate(FontScript script) =>
        found.GetOrAdd(script, static (key, locator) => new Lazy<FontLocation?>(() => locator.Find(key)), this).Value;

    private FontLocation? Find(FontScript script)
    {
        if (settings.TryGetValue(script, out var configured))
            return RequireExisting(configured, $"the font setting for {script}");

        string variable = FontScriptInfo.EnvironmentVariable(script);
        string? fromEnvironment = environment(variable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
            return RequireExisting(FontLocation.Parse(fromEnvironment.Trim()), variable);

        if (fontConfig?.Match(FontScriptInfo.Family(script)) is { } matched)
            return matched;

        var debian = FontScriptInfo.DebianLocation(script);
        return File.Exists(debian.Path) ? debian : null;
    }

    private static FontLocation RequireExisting(FontLocation location, string origin) =>
        File.Exists(location.Path)
            ? location
            : throw new FontNotFoundException($"{origin} names {location.Path}, which does not exist");
}
