/*
 * Tests what DataGame and the lookup tables supply for display: price labels, time and colour
 * conversions, creature base values, sound and font names, and item widgets with their glow. Tests
 * that need DataGame open a HeadlessHost first, then add the component to a GameObject; the host
 * is disposed when the test ends. The widget test also loads assets and fills effect pools, and
 * has to run frames until both are ready before it creates a widget.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Tables.Presentation;

[Collection(TablesCollection.Name)]
public sealed class DataGamePresentationTests
{
    /// <summary>
    /// The language selects both the price field and the symbol's place: PriceKR and PriceTWD take
    /// a suffix, PriceJPY a prefix. Spanish and NONE have no price of their own in the product and
    /// show BasePrice in dollars.
    /// </summary>
    [Theory]
    [InlineData(Language.KOREAN, "1200원")]
    [InlineData(Language.JAPANESE, "¥150")]
    [InlineData(Language.CHINESE_TRADITIONAL, "35TWD")]
    [InlineData(Language.SPANISH, "$1.99")]
    [InlineData(Language.NONE, "$1.99")]
    public void PriceLabelFollowsTheClientLanguage(Language language, string expected)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        DataGame game = new GameObject("DataGame").AddComponent<DataGame>();
        game.clientStoredData.Language = language;
        var product = new IapData { BasePrice = 1.99f, PriceKR = 1200, PriceJPY = 150, PriceTWD = 35 };
        Assert.Equal(expected, game.GetCurrencyText(product));
    }

    /// <summary>
    /// BasePrice is a float, and 1.1f widened to double is about 1.10000002, so a label formatted
    /// from the widened value would show extra digits. The cases also fix that there is no zero
    /// padding and no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1.1f, "$1.1")]
    [InlineData(99.99f, "$99.99")]
    [InlineData(1234.5f, "$1234.5")]
    [InlineData(0.3f, "$0.3")]
    public void PriceLabelShowsTheTablePriceWithoutFloatNoise(float price, string expected)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        DataGame game = new GameObject("DataGame").AddComponent<DataGame>();
        game.clientStoredData.Language = Language.ENGLISH;
        Assert.Equal(expected, game.GetCurrencyText(new IapData { BasePrice = price }));
    }

    [Fact]
    public void ConversionsAndTheirEdges()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        DataGame game = new GameObject("DataGame").AddComponent<DataGame>();

        // The nines are sentinels: zero seconds must leave the ref arguments untouched, so a
        // caller has to set them beforehand. Then 3725 = 1 * 3600 + 2 * 60 + 5 overwrites all
        // three.
        int hours = 9, minutes = 9, seconds = 9;
        game.GetTimeFormat(0, ref hours, ref minutes, ref seconds);
        Assert.Equal((9, 9, 9), (hours, minutes, seconds));
        game.GetTimeFormat(3725, ref hours, ref minutes, ref seconds);
        Assert.Equal((1, 2, 5), (hours, minutes, seconds));

        // The numbered abilities checked here follow a power of two one below their number: 2
        // gives 2^1 and 23 gives 2^22. The unnumbered ability and the value 102 give 0.
        Assert.Equal(0, game.GetUpperCriticalDamageMultiple(AbilityType.CRITICAL_DAMAGE));
        Assert.Equal(2, game.GetUpperCriticalDamageMultiple(AbilityType.CRITICAL_DAMAGE_2));
        Assert.Equal(Math.Pow(2, 22), game.GetUpperCriticalDamageMultiple(AbilityType.CRITICAL_DAMAGE_23));
        Assert.Equal(0, game.GetUpperCriticalDamageMultiple((AbilityType)102));

        Assert.Equal("O", game.GetConstellationPageName(3));
        // Page 3 has a name and page 4 is refused, so callers must keep the page in range instead
        // of expecting an empty name.
        Assert.Throws<ArgumentOutOfRangeException>(() => game.GetConstellationPageName(4));
        Assert.Equal("{color=#111111}a{/color}", game.ReplaceColorHex("{color=#ffffff}a{/color}", "#ffffff", "#111111"));
        Assert.Throws<ArgumentException>(() => game.ReplaceColorHex("a", "", "#111111"));

        // Before ReadCreature the lookup already answers, but with zeros. A caller that skips the
        // read gets a hero with no health and no exception.
        Assert.Equal(0, game.GetCreatureData(CreatureType.DUALIST).Hp);
        game.ReadCreature();
        BattleParameter hero = game.GetCreatureData(CreatureType.DUALIST);
        Assert.Equal((1.0, 0.0, 1.0, 1.0, 1.0), (hero.Hp, hero.Damage, hero.CriticalDamage, hero.AttackSpeed, hero.MoveSpeed));
        // Writing into the returned list must not reach the stored creature: the next call still
        // reads 0, so a caller may change its result freely.
        hero.UpperCriticalDamageList[0] = 5;
        Assert.Equal(0, game.GetCreatureData(CreatureType.DUALIST).UpperCriticalDamageList[0]);
        Assert.Equal(0, game.GetCreatureData(CreatureType.NONE).Hp);
    }

    /// <summary>
    /// The two readers treat a repeated key in opposite ways, so row order matters in both tables.
    /// An unknown language name in the font table stops the read with a FormatException.
    /// </summary>
    [Fact]
    public void SoundTableLastRowWinsAndFontTableFirstRowWins()
    {
        var sounds = BuiltInLookupTables.ReadSounds(TableXml.Parse(
            "<root><item><alias>SOUND_A</alias><path>SFX/click</path></item><item><alias>SOUND_A</alias><path>SFX/hit</path></item></root>"));
        Assert.Equal("SFX/hit", sounds["SOUND_A"]);
        var fonts = BuiltInLookupTables.ReadFonts(TableXml.Parse(
            "<root><item><lang>KOREAN</lang><alias>Font/Korean</alias></item><item><lang>KOREAN</lang><alias>Font/Latin</alias></item></root>"));
        Assert.Equal("Font/Korean", fonts[Language.KOREAN]);
        Assert.Throws<FormatException>(() => BuiltInLookupTables.ReadFonts(TableXml.Parse("<root><item><lang>KLINGON</lang><alias>x</alias></item></root>")));
    }

    [Fact]
    public void BuiltInSoundAndFontTablesNameCatalogueAssets()
    {
        // The catalogue is searched as plain text, not parsed, so the match depends on its exact
        // spacing, with one blank after the colon of "key".
        var catalogue = File.ReadAllText(Path.Combine(AssetsFolder.Find(), "catalog.json"));
        foreach ((Language language, string font) in BuiltInLookupTables.ReadFonts(TableXml.Parse(BuiltInTables.Text("Data/font")!)))
            Assert.Contains($"\"key\": \"{font}\"", catalogue);
        // NONE and Language_End only bound the enum and are left out of the count. A language
        // added between them without a font row makes this fail.
        Assert.Equal(Enum.GetValues<Language>().Count(l => l is > Language.NONE and < Language.Language_End),
            BuiltInLookupTables.ReadFonts(TableXml.Parse(BuiltInTables.Text("Data/font")!)).Count);
        Dictionary<string, string> sounds = BuiltInLookupTables.ReadSounds(TableXml.Parse(BuiltInTables.Text("Data/sound")!));
        Assert.Equal("SFX/click", sounds["SOUND_SFX_BUTTON"]);
        Assert.All(sounds.Values, path => Assert.Matches("^(SFX|BGM)/", path));
    }

    /// <summary>
    /// Equipment glows red at grade 16 and yellow at grade 20, while a plate of grade 20 glows red
    /// and for longer. Grade 15 lies just below the first glowing grade and gets none.
    /// </summary>
    [Theory]
    [InlineData(false, 20, "UIEffect/MagicEnchantYellow", 1.5f)]
    [InlineData(true, 20, "UIEffect/MagicEnchantRed", 2.5f)]
    [InlineData(false, 16, "UIEffect/MagicEnchantRed", 1.5f)]
    [InlineData(false, 15, null, 0f)]
    public void HighGradeWidgetsPlayTheirGlowingParticlesForTheirDuration(bool plate, int grade, string? effect, float seconds)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        GameAssets.Open(AssetsFolder.Find());
        var managers = new GameObject("Managers");
        ResourceManager resources = managers.AddComponent<ResourceManager>();
        ObjectPool pool = managers.AddComponent<ObjectPool>();
        DataGame game = managers.AddComponent<DataGame>();
        string frame = game.GetItemPrefabName((ItemGrade)grade);
        resources.Load<ObjectTemplate>(frame);
        Game.Battle.EffectTemplates.RegisterUiEffects();
        foreach (string glow in new[] { ItemWidgetTemplates.EnchantRed, ItemWidgetTemplates.EnchantYellow }) pool.CreatePool(glow, 1, null);
        // Loading and pool filling finish over later frames, so the host runs until the frame
        // template and both glow pools are ready. The widget calls below rely on all three.
        host.RunUntil(() => resources.GetResource<ObjectTemplate>(frame) is not null && pool.GetPoolProgress(ItemWidgetTemplates.EnchantRed).IsDone
            && pool.GetPoolProgress(ItemWidgetTemplates.EnchantYellow).IsDone, 60);

        var parent = new GameObject("Strip");
        GameObject widget = plate
            ? game.CreateTreasurePlateItem(new TreasurePlateData { Grade = (ItemGrade)grade, IconImg = "treasure_plate_001" }, parent.Transform, parent, false, true, 3)!
            : game.CreateEquipmentItem(new EquipmentData { Grade = (ItemGrade)grade, GearIconList = ["gear_weapon_01"] }, parent.Transform, parent, false, false, 3)!;

        Assert.Same(parent.Transform, widget.Transform.Parent);
        Assert.Equal(game.GetItemGradeChar((ItemGrade)grade), widget.Transform.Find("Grade")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        // Only the plate call passes true as its fifth argument, and only then is Count expected
        // to be visible.
        Assert.Equal(plate, widget.Transform.Find("Count")!.GameObject.ActiveSelf);
        Assert.False(widget.Transform.Find("Hand")!.GameObject.ActiveSelf);
        // Exactly one of the two line frames is active: the plain one without a glow, the
        // activation one with it.
        Assert.Equal(effect is null, widget.Transform.Find("LineFrame")!.GameObject.ActiveSelf);
        Assert.Equal(effect is not null, widget.Transform.Find("LineFrame_Activation")!.GameObject.ActiveSelf);
        Transform[] glows = [.. Enumerable.Range(0, widget.Transform.ChildCount).Select(widget.Transform.GetChild).Where(c => c.GameObject.Name.StartsWith("MagicEnchant", StringComparison.Ordinal))];
        if (effect is null)
        {
            Assert.Empty(glows);
            return;
        }
        Transform glowing = Assert.Single(glows);
        Assert.Equal(effect.Split('/')[1], glowing.GameObject.Name);
        Assert.Equal(Vector3.Zero, glowing.LocalPosition);
        // the glow is the UI effect's particles, not a stand-in drawn as a flat square over the icon
        Assert.NotEmpty(glowing.GameObject.GetComponentsInChildren<Engine.World2D.Particles.ParticleSystem>());
        // Frames last 0.1 s, so the check brackets the duration. For 1.5 s, 13 frames reach 1.3 s
        // with the glow still attached, and 4 more reach 1.7 s, when it must have left the widget.
        host.RunFrames((int)(seconds * 10) - 2, 0.1f);
        Assert.Same(widget.Transform, glowing.Parent);
        host.RunFrames(4, 0.1f);
        Assert.NotSame(widget.Transform, glowing.Parent);
    }
}
