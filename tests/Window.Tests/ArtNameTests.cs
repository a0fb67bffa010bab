/*
 * Checks names against art: each test hands an atlas name and a list of sprite names to
 * AssertHolds, which finds the atlas in the asset catalog, reads it and reports the names it has
 * no sprite for. One theory builds its lists from the loaded tables, a fact generates numbered
 * portrait names, and another theory spells out the names used by screens. The tables and the
 * catalog are loaded once into static fields and shared by the tests, which only read them.
 */
using Engine.Assets;
using Game.Tables;
using Game.Tests.Tables;
using Game.UI.Collection;
using Game.UI.Contents;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Shop;
using Game.UI.Shop.Rewards;
using GameStruct;

namespace Window.Tests;

/// <summary>
/// Every picture the built-in tables and the screens name is a sprite of a generated atlas, so no slot falls back to
/// its plain colour in the game.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ArtNameTests
{
    /// <summary>
    /// Static because the theory data below is a static property that queries these tables before a
    /// test instance exists.
    /// </summary>
    private static readonly CommonData Tables = BuiltInTables.LoadAll();
    private static readonly AssetCatalog Catalog = AssetCatalog.Load(AssetsFolder.Find());

    /// <summary>
    /// Each row pairs one atlas with the names computed from a table, so new table rows are covered
    /// without touching this test. Names go through the same helpers as the screens where one
    /// exists, such as IconName or RuneSprite. The tattoo row is a product of type, slot and class,
    /// with classes cut off at the length of ClassWords.
    /// </summary>
    public static TheoryData<string, string[]> NamedByTables => new()
    {
        { UIContentsMonsterRace.RacerAtlas, [.. Tables.monsterRaceData.Select(r => r.MonsterImg)] },
        { UIContentsMonsterRace.MapAtlas, [.. Tables.mapData.Values.Where(m => m.AtlasName == "Map_Race").Select(m => "Map_" + m.SimpleMapImage)] },
        { UIContentsDimensionPlunder.BossAtlas, [.. Tables.dimensionPlunderData.Values.Select(d => d.BossImg)] },
        { ContentsLayout.BossAtlas, [.. Tables.dimensionTowerData.Keys.Select(UIContentsTower.GuardianPicture)] },
        { UIContentsDimensionPlunder.MapAtlas, [.. Tables.dimensionPlunderData.Values.Select(d => d.IconImg)] },
        { PackageIcons.BoxAtlas, [.. Tables.iapData.Values.SelectMany(m => m.Values).SelectMany(t => t.Values).Select(p => p.IconImg).Distinct()] },
        { AdBuffItem.IconAtlas, [.. Tables.GetAdBuffDatas().Select(b => AdBuffItem.IconName(b.AbilityType))] },
        { "UI_Dungeon", [.. Tables.eventDungeonData.Values.Select(d => d.FrameImg)] },
        { WorldEvents.EventDungeonAtlas, [.. Tables.eventDungeonData.Values.Select(d => d.IconImg)] },
        {
            "UI_Tattoo",
            [
                .. from type in new[] { TattooType.NORMAL, TattooType.ADVANCED }
                   from slot in Tables.GetTattooDatas(type)
                   from itemClass in Enum.GetValues<ItemClass>().Where(c => (int)c < UISpecialTattoo.ClassWords.Length)
                   select UISpecialTattoo.RuneSprite(itemClass, slot.AbilityType, type == TattooType.ADVANCED),
            ]
        },
    };

    /// <summary>
    /// An empty list would pass AssertHolds, since nothing could be missing from it, so a filter
    /// that stops matching has to fail here first.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedByTables))]
    public void EveryPictureATableNamesIsInItsAtlas(string atlas, string[] names)
    {
        Assert.NotEmpty(names);
        AssertHolds(atlas, names);
    }

    /// <summary>
    /// The range starts at 0 and holds 700 numbers, so the names run from follower_0 to
    /// follower_699.
    /// </summary>
    [Fact]
    public void EveryFollowerPortraitTheRecruitmentCanDrawIsInItsAtlas() =>
        AssertHolds(FollowerRecruitmentPopup.PortraitAtlas, [.. Enumerable.Range(0, 700).Select(n => $"follower_{n}")]);

    [Theory]
    [InlineData(ContentsLayout.BossAtlas, "raid_boss")]
    [InlineData(RankMedals.Atlas, "rank_medal_1", "rank_medal_2", "rank_medal_3", "rank_badge_1", "rank_badge_2", "rank_badge_3", "roulette_center", "buff_max_level", "buff_premium", Game.UI.Social.GuildBuffPopup.GuildPointIcon, "icon_lock", "icon_unlock",
        "ItemIcon_Star_Silver", "ItemIcon_Star_Blue", "ItemIcon_Star_Bronze", "ItemIcon_Star_Purple", "ItemIcon_Star_Red", "ItemIcon_Star_Gold")]
    [InlineData(PassPackagePopupTemplate.BannerAtlas, "pass_banner_0", "pass_banner_1", "pass_banner_2", "pass_banner_3")]
    [InlineData("UI", KitWidgets.SkillSlotFrame, BuffTemplates.BossKillBanner, BuffTemplates.PremiumNoticeBanner)]
    [InlineData(ItemAtlases.Item, ItemAtlases.DiamondIcon, "icon_coin")]
    [InlineData("UI_Bagua", "1-1", "1-8", "7-1", "7-8")]
    public void EveryPictureTheScreensNameIsInItsAtlas(string atlas, params string[] names) => AssertHolds(atlas, names);

    private static void AssertHolds(string atlas, IEnumerable<string> names)
    {
        // The type check runs only when the entry was found, and the failure stops the test before
        // the entry's path is used.
        Assert.True(Catalog.TryGetEntry(atlas, out CatalogEntry entry) && entry.Type == AssetType.SpriteAtlas, $"no atlas {atlas}");
        SpriteAtlas read = SpriteAtlasReader.Read(atlas, entry.FullPath!, Catalog.Root);
        // Collects the missing names instead of stopping at the first, so one failure lists them
        // together; repeated names are looked up once.
        string[] missing = [.. names.Distinct().Where(name => read.GetSprite(name) is null)];
        Assert.True(missing.Length == 0, $"{atlas} lacks {string.Join(", ", missing)}");
    }
}
