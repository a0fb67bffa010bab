namespace Game.Frame;

/// <summary>
/// The boot's texts (the generator's "text_preload" document) built into the program, so that what the boot shows
/// before the assets are read, such as a damaged asset catalogue, is worded in the player's language.
/// </summary>
public static class BuiltInTexts
{
    private const string PreloadResource = "Game.BuiltIn.text_preload.xml";

    public static string Preload()
    {
        using Stream stream = typeof(BuiltInTexts).Assembly.GetManifestResourceStream(PreloadResource)
            ?? throw new InvalidOperationException($"the built-in texts {PreloadResource} are missing from the program");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
