/*
 * Checks how DataText loads its texts, looks them up by alias and language, and fills
 * placeholders. Most tests build a FrameManagersWorld with three small XML assets, load them in
 * the order preload, client, scenario, and compare answers with expected strings. GetTextValue
 * takes values as objects, while WriteTextValue takes them as joined characters with end
 * positions; both are run over the same placeholder table so that they stay in agreement. The last
 * tests cover table texts, missing or cut assets, and colour markup without a world.
 */
using Engine.Diagnostics;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Frame;

[Collection(FrameManagersCollection.Name)]
public sealed class DataTextTests
{
    /// <summary>
    /// The keys come from DataText, so the three documents land under the names its loaders ask
    /// for.
    /// </summary>
    private static Dictionary<string, string> Assets(string preload, string client, string scenario) => new()
    {
        [DataText.PreloadAsset] = preload,
        [DataText.ClientAsset] = client,
        [DataText.ScenarioAsset] = scenario,
    };

    // The fixture's aliases are none of the built-in boot texts, which every world reads first.
    private static FrameManagersWorld LoadedWorld(string template, Language language = Language.ENGLISH)
    {
        // TEXT_FIXTURE_OK stands in both the preload and the client asset with different texts,
        // which shows which one wins. TEXT_NO_EN has no English element at all, and TEXT_T carries
        // the template under test.
        var world = new FrameManagersWorld(Assets(
            FrameManagersWorld.TextXml(("TEXT_FIXTURE_OK", "OK", "확인"), ("TEXT_T", template, "")),
            FrameManagersWorld.TextXml(("TEXT_FIXTURE_OK", "Later", "나중"), ("TEXT_ONLY_KO", "", "한국어")),
            "<root><item><alias>TEXT_NO_EN</alias><ko>ko</ko></item></root>"), language);
        world.LoadTexts();
        return world;
    }

    [Fact]
    public void LookupFollowsTheLanguageAndTheFirstRowOfAnAliasWins()
    {
        using FrameManagersWorld world = LoadedWorld("x");
        Assert.Equal("OK", world.Texts.GetText("TEXT_FIXTURE_OK"));
        // A row without English text answers its alias, just as an unknown alias does on the next
        // line.
        Assert.Equal("TEXT_NO_EN", world.Texts.GetText("TEXT_NO_EN"));
        Assert.Equal("TEXT_MISSING", world.Texts.GetText("TEXT_MISSING"));

        world.StoredData.Language = Language.KOREAN;
        Assert.Equal("확인", world.Texts.GetText("TEXT_FIXTURE_OK"));
        // NONE gets no English fallback: the alias comes back although an English text exists.
        world.StoredData.Language = Language.NONE;
        Assert.Equal("TEXT_FIXTURE_OK", world.Texts.GetText("TEXT_FIXTURE_OK"));
    }

    [Theory]
    [InlineData(Language.JAPANESE)]
    [InlineData(Language.SPANISH)]
    public void ATextMissingInTheChosenLanguageFallsBackToEnglishThenToTheAliasLoggedOnce(Language language)
    {
        using FrameManagersWorld world = LoadedWorld("x", language);
        using LogCapture log = Log.Capture();

        Assert.Equal("OK", world.Texts.GetText("TEXT_FIXTURE_OK"));
        Assert.Equal("OK", world.Texts.GetTextValue("TEXT_FIXTURE_OK"));
        Assert.Equal("TEXT_NO_EN", world.Texts.GetText("TEXT_NO_EN"));

        // Two aliases lack the language, so two lines are expected: TEXT_FIXTURE_OK is asked for
        // twice but logged once, and TEXT_NO_EN adds the other. Capturing starts after loading, so
        // only the lookups count.
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains($"no {language} text", StringComparison.Ordinal)));
    }

    public static TheoryData<string, object?[], string> Placeholders => new()
    {
        { "{color=#FF0000}@0{/color} x@1", ["A", "B"], "<color=#FF0000>A</color> xB" },
        { "Lv.@0", [], "TEXT_T" },
        { "Lv.@0", [7], "Lv.7" },
        { "@0@1", ["a"], "TEXT_T" },
        { "@1 and @1, not @0", ["x", "y", "extra"], "y and y, not x" },
        { "{b}bold{/b} @0", [null], "<b>bold</b> " },
        // The text before the first at-sign is never a placeholder, and an unused at-sign keeps its text.
        { "3 items", ["a", "b", "c", "d"], "3 items" },
        { "mail a@x b", ["v"], "mail a@x b" },
        { "x@05", ["v"], "xv5" },
        // From the eleventh at-sign on an index is read from two characters: "@10" is value 10, never value 1 and a "0".
        { "@0@1@2@3@4@5@6@7@8@9@10 @11|@1 |@1x", ["a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n"], "abcdefghijk l|b |@1x" },
        // Values are shown as typed: no markup, no second round of placeholders.
        { "Hi @0!", ["<color=#FF0000>@0</color>"], "Hi <\u200Dcolor=#FF0000>@0<\u200D/color>!" },
        { "Hi @0!", [new RichTextValue("<b>Sam</b>")], "Hi <b>Sam</b>!" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void GetTextValueFillsPlaceholdersAndConvertsMarkup(string template, object?[] values, string expected)
    {
        using FrameManagersWorld world = LoadedWorld(template);
        // The template is stored under TEXT_T, which is why rows with too few values expect that
        // alias.
        Assert.Equal(expected, world.Texts.GetTextValue("TEXT_T", values));
    }

    // The same texts written from characters: every case whose values are plain text.
    public static TheoryData<string, object?[], string> PlainPlaceholders()
    {
        var plain = new TheoryData<string, object?[], string>();
        foreach (object?[] row in Placeholders)
        {
            // A RichTextValue is marked by its type, which is lost once values are joined into
            // plain characters, so those rows cannot be compared.
            if (((object?[])row[1]!).Any(value => value is RichTextValue)) continue;
            plain.Add((string)row[0]!, (object?[])row[1]!, (string)row[2]!);
        }
        return plain;
    }

    [Theory]
    [MemberData(nameof(PlainPlaceholders))]
    public void WriteTextValueWritesWhatGetTextValueAnswers(string template, object?[] values, string expected)
    {
        using FrameManagersWorld world = LoadedWorld(template);
        string joined = string.Concat(values.Select(value => value?.ToString()));
        int[] ends = new int[values.Length];
        // Each entry is the position just past its value in the joined string: "x", "y", "extra"
        // give 1, 2, 7. A null value adds no length, so it repeats the previous end, or 0 if it
        // comes first.
        for (int i = 0, end = 0; i < values.Length; i++) ends[i] = end += values[i]?.ToString()?.Length ?? 0;
        char[] buffer = [];

        // The buffer starts empty, so this call has to replace it through the ref parameter to
        // hold any text.
        Assert.Equal(expected, world.Texts.WriteTextValue("TEXT_T", joined, ends, ref buffer).ToString());
        // written again into the buffer it grew, the same text
        Assert.Equal(expected, world.Texts.WriteTextValue("TEXT_T", joined, ends, ref buffer).ToString());
    }

    [Fact]
    public void WriteTextValueFollowsALanguageChangeAndAnUnknownAliasAnswersItself()
    {
        using FrameManagersWorld world = LoadedWorld("Lv.@0");
        char[] buffer = [];
        Assert.Equal("OK", world.Texts.WriteTextValue("TEXT_FIXTURE_OK", "", [], ref buffer).ToString());

        // The same alias and buffer are used across the change, so a text kept from the previous
        // language would show up here.
        world.StoredData.Language = Language.KOREAN;
        Assert.Equal("확인", world.Texts.WriteTextValue("TEXT_FIXTURE_OK", "", [], ref buffer).ToString());
        // The value "7" is supplied but must not appear, because an unknown alias has no template
        // to fill.
        Assert.Equal("TEXT_MISSING", world.Texts.WriteTextValue("TEXT_MISSING", "7", [1], ref buffer).ToString());
    }

    [Fact]
    public void TableTextsMergeAfterTheAssetsAndARepeatedAliasKeepsTheAssetText()
    {
        using FrameManagersWorld world = LoadedWorld("x");
        var tables = new CommonData();
        tables.Init();
        tables.aliasData.Add("TEXT_FIXTURE_OK", new Dictionary<Language, string> { [Language.ENGLISH] = "Table OK" });
        tables.aliasData.Add("TEXT_TABLE", new Dictionary<Language, string> { [Language.ENGLISH] = "From table" });
        // ReadTextRef gets its rows through this delegate, so it must be set before the call
        // below.
        FrameLookups.Tables = () => tables;
        using LogCapture log = Log.Capture();

        world.Texts.ReadTextRef();

        Assert.Equal("OK", world.Texts.GetText("TEXT_FIXTURE_OK"));
        Assert.Equal("From table", world.Texts.GetText("TEXT_TABLE"));
        // The rejected duplicate is reported by its alias, while the asset text stays in force.
        Assert.True(log.Contains(LogLevel.Warning, "TEXT_FIXTURE_OK"));
    }

    [Fact]
    public void AMissingTextAssetLeavesItsFlagFalse()
    {
        // Only the preload asset is in the manifest; the client and scenario texts have nothing to
        // load.
        using var world = new FrameManagersWorld(new Dictionary<string, string> { [DataText.PreloadAsset] = FrameManagersWorld.TextXml(("A", "a", "")) });
        world.LoadTexts();
        Assert.True(world.Texts.IsPreTextLoaded);
        Assert.False(world.Texts.IsTextLoaded);
        Assert.False(world.Texts.IsTextScenarioLoaded);
        // With no file to point to, DamagedTextFile holds the asset key; a file that exists but is
        // cut short gives its path instead.
        Assert.Equal(DataText.ClientAsset, world.Texts.DamagedTextFile);
    }

    [Fact]
    public void ATextAssetCutShortNamesItsFile()
    {
        // The client XML stops inside an alias, while the scenario is an empty but complete
        // document, which still counts as loaded.
        using var world = new FrameManagersWorld(Assets(FrameManagersWorld.TextXml(("A", "a", "")), "<root><item><alias>TEXT_", "<root></root>"));
        world.LoadTexts();

        Assert.True(world.Texts.IsPreTextLoaded && world.Texts.IsTextScenarioLoaded);
        Assert.False(world.Texts.IsTextLoaded);
        // The file name is the asset key with its slash replaced, as FrameManagersWorld writes it.
        Assert.EndsWith("Data_text_client.xml", world.Texts.DamagedTextFile);
        Assert.True(File.Exists(world.Texts.DamagedTextFile));
    }

    /// <summary>
    /// Colour conversion runs before the general markup conversion. The second row leaves its last
    /// tag unclosed and the third ends inside a tag; the braces present are converted and nothing
    /// is added to complete them.
    /// </summary>
    [Theory]
    [InlineData("{color=#12AB34}x{/color}", "<color=#12AB34>x</color>")]
    [InlineData("{color=#12AB34}a{/color}{color=#12AB34}b", "<color=#12AB34>a</color><color=#12AB34>b")]
    [InlineData("end {color=#12", "end <color=#12")]
    public void ColourMarkupBecomesTags(string text, string expected) =>
        Assert.Equal(expected, TextMarkup.ConvertRichText(TextMarkup.ConvertTextColor(text)));
}
