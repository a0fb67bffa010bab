using System.Collections;
using System.Text;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using GameStruct;

namespace Game.Frame;

/// <summary>
/// Every user-visible text under its alias in seven languages: the boot's texts built into the program, three
/// built-in text assets read at boot, then
/// the game tables' texts merged in after the full table load. A lookup answers the text of the language of the
/// client settings, read at each call, with the brace markup turned into label tags; a text missing in that language
/// falls back to English, then to the alias (logged once per alias and language), and an unknown alias answers itself.
/// </summary>
public sealed class DataText : SingletonObject<DataText>
{
    public const string PreloadAsset = "Data/text_preload";
    public const string ClientAsset = "Data/text_client";
    public const string ScenarioAsset = "Data/text_scenario";

    public bool IsPreTextLoaded;
    public bool IsTextLoaded;
    public bool IsTextScenarioLoaded;

    private readonly Dictionary<string, Dictionary<Language, string>> aliasData = new();
    private Routine? procTextLoad;
    private Routine? procTextScenarioLoad;
    private readonly StringBuilder stringBuilder = new();
    private readonly HashSet<(string Alias, Language Language)> missingReported = new();
    // the converted text of each alias written through WriteTextValue, with the looked-up text it was converted from
    private readonly Dictionary<string, (string Source, string Converted)> convertedTemplates = new();

    public delegate void TextsChangedHandler();
    private static readonly StaticEvent<TextsChangedHandler> textsChangedListeners = new();

    /// <summary>
    /// The texts a lookup answers have changed: a text asset or the tables' texts were merged in, or the chosen
    /// language changed. Open screens rewrite their labels; a destroyed listener is never called.
    /// </summary>
    public static event TextsChangedHandler TextsChangedEvent { add => textsChangedListeners.Add(value); remove => textsChangedListeners.Remove(value); }

    /// <summary>Tells the open screens that the stored language changed, so they show the new language's texts.</summary>
    public static void LanguageChanged() => textsChangedListeners.Raise(static h => h());

    public override void PreInit()
    {
        // the frame's text link answers from these texts from now on, the boot's own texts first
        FrameLinks.Text = GetText;
        TextAssetRows.AddTo(BuiltInTexts.Preload(), aliasData);
        IsPreTextLoaded = false;
        IsTextLoaded = false;
        IsTextScenarioLoaded = false;
        DamagedTextFile = null;
    }

    public override void Init() => IsInitialized = true;

    public override void Release() => aliasData.Clear();

    public void PreTextLoad()
    {
        if (IsPreTextLoaded) return;
        StartCoroutine(LoadAndFlag(PreloadAsset, () => IsPreTextLoaded = true));
    }

    public void TextLoad()
    {
        if (procTextLoad is not null || IsTextLoaded) return;
        procTextLoad = StartCoroutine(LoadAndFlag(ClientAsset, () => IsTextLoaded = true));
    }

    public void TextScenarioLoad()
    {
        if (procTextScenarioLoad is not null || IsTextScenarioLoaded) return;
        procTextScenarioLoad = StartCoroutine(LoadAndFlag(ScenarioAsset, () => IsTextScenarioLoaded = true));
    }

    /// <summary>The file of the first text asset that could not be read (not loaded, or not a text document); null while none failed.</summary>
    public string? DamagedTextFile { get; private set; }

    /// <summary>Reads one loaded text asset into the alias map, then waits a frame.</summary>
    public IEnumerator ReadText(string path)
    {
        Read(path);
        yield return null;
    }

    private void Read(string path)
    {
        TextAsset asset = ResourceManager.Instance?.GetResource<TextAsset>(path)
            ?? throw new InvalidDataException($"text asset \"{path}\" is not loaded");
        TextAssetRows.AddTo(asset.Text, aliasData);
        textsChangedListeners.Raise(static h => h());
    }

    /// <summary>
    /// Merges the game tables' texts. An alias already known keeps the text it has (the built-in assets come
    /// first); the repeat is logged and the merge goes on.
    /// </summary>
    public void ReadTextRef()
    {
        Dictionary<string, Dictionary<Language, string>>? tableAliases = FrameLookups.Tables()?.GetTextAlias();
        if (tableAliases is null) return;
        foreach ((string alias, Dictionary<Language, string> texts) in tableAliases)
        {
            if (!aliasData.TryAdd(alias, texts)) Log.Warning($"text alias {alias} of the text tables is already loaded; the first text is kept");
        }
        textsChangedListeners.Raise(static h => h());
    }

    public bool Contain(string alias) => aliasData.ContainsKey(alias);

    public string GetText(string alias)
    {
        string? text = Lookup(alias);
        return text is null ? alias : TextMarkup.ConvertRichText(text);
    }

    /// <summary>The text with "@n" replaced by the text of values[n]; the alias itself on a miss or when values are fewer than the at-signs.</summary>
    public string GetTextValue(string alias, params object?[] values)
    {
        string? text = Lookup(alias);
        if (text is null) return alias;
        string converted = TextMarkup.ConvertRichText(TextMarkup.ConvertTextColor(text));
        return TextPlaceholders.Fill(converted, values) ?? alias;
    }

    /// <summary>
    /// Writes what <see cref="GetTextValue"/> answers for plain text values given as one run of characters cut at
    /// <paramref name="valueEnds"/> (see <see cref="TextPlaceholders.TryWrite"/>), into <paramref name="buffer"/>, grown
    /// when short. The converted text is kept per alias while the looked-up text stays the same, so a label rewritten
    /// at every change converts its markup once per language.
    /// </summary>
    public ReadOnlySpan<char> WriteTextValue(string alias, scoped ReadOnlySpan<char> values, scoped ReadOnlySpan<int> valueEnds, ref char[] buffer)
    {
        string? text = Lookup(alias);
        if (text is null) return alias;
        if (!convertedTemplates.TryGetValue(alias, out (string Source, string Converted) template) || !ReferenceEquals(template.Source, text))
        {
            template = (text, TextMarkup.ConvertRichText(TextMarkup.ConvertTextColor(text)));
            convertedTemplates[alias] = template;
        }
        int length = TextPlaceholders.MaxLength(template.Converted, values.Length);
        if (buffer.Length < length) buffer = new char[length];
        return TextPlaceholders.TryWrite(template.Converted, values, valueEnds, buffer, out int written) ? buffer.AsSpan(0, written) : alias;
    }

    public string ConvertRichText(string text) => TextMarkup.ConvertRichText(text);

    public string ConvertTextColor(string text) => TextMarkup.ConvertTextColor(text);

    public string CombineText(params string[] texts)
    {
        stringBuilder.Clear();
        foreach (string text in texts) stringBuilder.Append(text);
        return stringBuilder.ToString();
    }

    // A language chosen in the settings whose text is missing or empty shows the English text, else the alias, so no
    // label is ever empty; each missing alias is logged once per language. No language chosen (NONE) shows the alias.
    private string? Lookup(string alias)
    {
        if (!aliasData.TryGetValue(alias, out Dictionary<Language, string>? texts)) return null;
        Language language = StoredSettings.Record.Language;
        if (texts.TryGetValue(language, out string? text) && text.Length > 0) return text;
        if (language == Language.NONE) return null;
        if (missingReported.Add((alias, language)))
            Log.Warning($"text {alias} has no {language} text; {(language == Language.ENGLISH ? "the alias" : "the English text")} is shown");
        return language != Language.ENGLISH && texts.TryGetValue(Language.ENGLISH, out string? english) && english.Length > 0 ? english : null;
    }

    // A missing or malformed asset leaves the flag false and names its file, so the boot can say which file it is.
    private IEnumerator LoadAndFlag(string path, Action done)
    {
        try
        {
            Read(path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            DamagedTextFile ??= FileOf(path);
            Log.Error($"text asset \"{path}\" ({FileOf(path)}) could not be read", e);
            yield break;
        }
        yield return null;
        done();
    }

    private static string FileOf(string key)
    {
        try
        {
            return GameAssets.Manager.Catalog.TryGetEntry(key, out CatalogEntry entry) && entry.FullPath is { } file ? file : key;
        }
        catch (CatalogFormatException)
        {
            return key;
        }
    }
}
