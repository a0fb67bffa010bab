namespace Engine.Text;

/// <summary>
/// Loads the fonts of each script on first use and owns their memory. Chains: Latin is DejaVu Sans
/// falling back to Noto Sans CJK KR (Hangul, kana and ideographs in player names and chat); each CJK
/// script is its own Noto Sans CJK face falling back to DejaVu Sans. A face file is read once however
/// many faces use it. Safe to use from several threads, so the asset loads of several scripts find their files
/// side by side.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private readonly object gate = new();
    private readonly FontLocator locator;
    private readonly Dictionary<string, FontFile> files = new();
    private readonly Dictionary<FontLocation, FontFace> faces = new();
    private readonly Dictionary<FontScript, FontSet> sets = new();

    public FontLibrary(FontLocator locator) => this.locator = locator;

    public static FontLibrary CreateDefault(IReadOnlyDictionary<FontScript, FontLocation>? settings = null) =>
        new(FontLocator.CreateDefault(settings));

    /// <summary>The font of <paramref name="script"/>; throws <see cref="FontNotFoundException"/> when its primary face can't be found.</summary>
    public FontSet Get(FontScript script)
    {
        lock (gate)
            if (sets.TryGetValue(script, out var known)) return known;
        // Found outside the lock: each lookup may run a process.
        FontLocation primary = locator.Locate(script);
        FontLocation? fallback = locator.TryLocate(script == FontScript.Latin ? FontScript.Korean : FontScript.Latin);
        lock (gate)
        {
            if (sets.TryGetValue(script, out var set)) return set;
            var chain = new List<FontFace> { LoadFace(primary) };
            if (fallback is { } fallbackLocation) chain.Add(LoadFace(fallbackLocation));
            set = new FontSet(script.ToString(), chain);
            sets[script] = set;
            return set;
        }
    }

    /// <summary>A face of any font file, loaded once per file and face index.</summary>
    public FontFace LoadFace(FontLocation location)
    {
        lock (gate)
        {
            if (faces.TryGetValue(location, out var face)) return face;
            if (!files.TryGetValue(location.Path, out var file))
            {
                file = FontFile.Load(location.Path);
                files[location.Path] = file;
            }
            face = new FontFace(file, location.FaceIndex);
            faces[location] = face;
            return face;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var file in files.Values) file.Dispose();
            files.Clear();
            faces.Clear();
            sets.Clear();
        }
    }
}
