using Engine.Core;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using Game.Frame;
using Game.Net.Boot;
using Game.PlayerModel;
using Game.UI.Collection;
using Game.UI.Contents;
using Game.UI.Growth;
using Game.UI.Main;
using Game.UI.Shop;
using Game.UI.Social;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// The states of catalogued screens that opening them does not reach: a tab other than the first, and the popups
/// that show what a draw, a recruitment or an enhancement is about (one result and many). Each view opens its
/// screen and then puts it in its state, as the game's own callers do.
/// </summary>
public static partial class ScreenViews
{
    /// <summary>A state of the screen of <paramref name="Key"/>: what the world holds before it opens (<paramref name="Before"/>), then what is done to it once open.</summary>
    public sealed record View(string Key, Action<ScreenWorld, GameObject> Show, Action<ScreenWorld>? Before = null);

    // the grades of a row of results: low ones, middle ones and the highest
    private static readonly int[] ManyGrades = [0, 1, 2, 3, 5, 7, 9, 12, 15, 19, 23, 27];

    /// <summary>Every view by name: the tabs and results here, the full lists and the result panels.</summary>
    public static IReadOnlyDictionary<string, View> All => AllViews.Value;

    private static readonly Lazy<Dictionary<string, View>> AllViews = new(() =>
        new[] { Opened(), ListViews(), ResultViews() }.SelectMany(views => views).ToDictionary(view => view.Key, view => view.Value));

    private static Dictionary<string, View> Opened() => new()
    {
        ["UIEquipment/Helmet"] = new(UIEquipment.Key, (_, screen) => screen.GetComponent<UIEquipment>()!.ChangeMenu(UIEquipment.MenuType.HELMET)),
        ["UIEquipment/Pet"] = new(UIEquipment.Key, (_, screen) => screen.GetComponent<UIEquipment>()!.ChangeMenu(UIEquipment.MenuType.PET)),
        ["UIEquipment/SpecialRing"] = new(UIEquipment.Key, (_, screen) => screen.GetComponent<UIEquipment>()!.ChangeMenu(UIEquipment.MenuType.SPECIAL_RING)),
        ["UISpecial/Tattoo"] = new(UISpecial.Key, (_, screen) => screen.GetComponent<UISpecial>()!.ChangeMenu(UISpecial.MenuType.TATTOO)),
        ["UISpecial/Bagua"] = new(UISpecial.Key, (_, screen) => screen.GetComponent<UISpecial>()!.ChangeMenu(UISpecial.MenuType.BAGUA)),
        ["EquipmentEnhancementPopup/Piece"] = new(EquipmentEnhancementPopup.Key, (world, screen) =>
            screen.GetComponent<EquipmentEnhancementPopup>()!.Show(Player.EquipmentId(EquipmentType.WEAPON_R, (ItemGrade)22), 2)),
        ["EquipmentDrawResult/One"] = new(EquipmentDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<EquipmentDrawResult>(world, screen), popup => popup.SetData([Piece(world, EquipmentType.WEAPON_R, 13)], DrawType.DRAW_WEAPON, DrawShopIds.SmallDraw))),
        ["EquipmentDrawResult/Many"] = new(EquipmentDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<EquipmentDrawResult>(world, screen), popup => popup.SetData([.. ManyGrades.Select(grade => Piece(world, EquipmentType.HELMET, grade))], DrawType.DRAW_HELMET, DrawShopIds.LargeDraw))),
        ["EquipmentDrawResult/Largest"] = new(EquipmentDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<EquipmentDrawResult>(world, screen), popup => popup.SetData([.. Largest(world, ShopType.SHOP_EQUIPMENT_DRAW, i => Piece(world, EquipmentType.ARMOR, ManyGrades[i % ManyGrades.Length]))],
                DrawType.DRAW_ARMOR, DrawShopIds.LargeDraw))),
        ["TreasurePlateDrawResult/One"] = new(TreasurePlateDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<TreasurePlateDrawResult>(world, screen), popup => popup.SetData([.. Plates(world).Take(1)], DrawType.DRAW_TREASURE_PLATE, DrawShopIds.SmallDraw))),
        ["TreasurePlateDrawResult/Many"] = new(TreasurePlateDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<TreasurePlateDrawResult>(world, screen), popup => popup.SetData([.. Plates(world).Take(ManyGrades.Length)], DrawType.DRAW_TREASURE_PLATE, DrawShopIds.LargeDraw))),
        ["TreasurePlateDrawResult/Largest"] = new(TreasurePlateDrawResult.Key, (world, screen) =>
            Revealed(world, Pooled<TreasurePlateDrawResult>(world, screen), popup => popup.SetData([.. Largest(world, ShopType.SHOP_EQUIPMENT_DRAW, i => Plates(world)[i % Plates(world).Count])],
                DrawType.DRAW_TREASURE_PLATE, DrawShopIds.LargeDraw))),
        ["ArtifactDrawResult/One"] = new(ArtifactDrawResult.Key, (world, screen) =>
            Revealed(world, screen.GetComponent<ArtifactDrawResult>()!, popup => popup.SetData([.. Artifacts(world).Take(1)], 1))),
        ["ArtifactDrawResult/Many"] = new(ArtifactDrawResult.Key, (world, screen) =>
            Revealed(world, screen.GetComponent<ArtifactDrawResult>()!, popup => popup.SetData([.. Enumerable.Repeat(Artifacts(world), 3).SelectMany(ids => ids).Take(ManyGrades.Length)], 2))),
        ["ArtifactDrawResult/Largest"] = new(ArtifactDrawResult.Key, (world, screen) =>
            Revealed(world, screen.GetComponent<ArtifactDrawResult>()!, popup => popup.SetData([.. Largest(world, ShopType.SHOP_ARTIFACT_DRAW, i => Artifacts(world)[i % Artifacts(world).Count])], 2))),
        // a bought pack of tickets: the count runs to five digits beside the entries left
        ["EventDungeonPopup/Tickets"] = new(EventDungeonPopup.Key, (world, _) =>
        {
            EventDungeonData dungeon = world.Tables.GetEventDungeonData((int)world.Tables.GetRuleServer(EventDungeonPopup.Rule))!;
            Player.Instance!.GiveReward(ItemType.GROCERY, dungeon.PriceDataId, 10_000);
        }),
        // every promotion package on offer, as after the last promotion
        ["PromotionPackagePopup/Offers"] = new(PromotionPackagePopup.Key, (world, screen) =>
        {
            PropertyStorage storage = Player.Instance!.propStorage;
            foreach (IapData product in world.Tables.GetIapDatas(Player.Instance.Services.MarketType(), IapType.IAP_PROMOTION_PACKAGE))
                storage.AddItem(new ItemProperty
                {
                    UserNo = storage.UserProp!.UserNo, ItemType = ItemType.PROMOTION_PACKAGE, ItemId = product.DataId, Count = 1,
                    Created = ScreenWorld.Start, Expired = ScreenWorld.Start.AddHours(30).AddMinutes(5),
                });
            screen.GetComponent<PromotionPackagePopup>()!.updateItemList();
        }),
        ["GuildManagementPopup/Invite"] = new(GuildManagementPopup.Key, (_, screen) =>
            screen.GetComponent<GuildManagementPopup>()!.ChangeMenu(GuildManagementPopup.MenuType.INVITE_GUILD_MEMBER)),
        ["GuildManagementPopup/Notice"] = new(GuildManagementPopup.Key, (_, screen) =>
            screen.GetComponent<GuildManagementPopup>()!.ChangeMenu(GuildManagementPopup.MenuType.MODIFY_GUILD_NOTICE)),
        // back from a time away: the offline reward's icon waits on the left, shaking
        ["UIWorld/OfflineReward"] = new(UIWorld.Key, (_, screen) => screen.GetComponent<UIWorld>()!.showOfflineRewardIcon()),
        ["FollowerRecruitmentPopup/Candidates"] = new(FollowerRecruitmentPopup.Key, (_, screen) => screen.GetComponent<FollowerRecruitmentPopup>()!.Show(true)),
        ["ItemAcquisitionPopup/One"] = new(ItemAcquisitionPopup.Key, (world, screen) =>
            screen.GetComponent<ItemAcquisitionPopup>()!.Show([new RewardData { ItemType = ItemType.EQUIPMENT, DataId = Player.EquipmentId(EquipmentType.WEAPON_R, (ItemGrade)9), Value = 1 }])),
        ["ItemAcquisitionPopup/Many"] = new(ItemAcquisitionPopup.Key, (world, screen) => screen.GetComponent<ItemAcquisitionPopup>()!.Show(
        [
            new RewardData { ItemType = ItemType.EQUIPMENT, DataId = Player.EquipmentId(EquipmentType.ARMOR, (ItemGrade)19), Value = 3 },
            new RewardData { ItemType = ItemType.GROCERY, DataId = world.Tables.GetGroceryData("ITEM_GRINDING_STONE")!.Id, Value = 250 },
            new RewardData { ItemType = ItemType.RING, DataId = world.Tables.GetRingDatas().Keys.Min(), Value = 2 },
            new RewardData { ItemType = ItemType.ARTIFACT, DataId = Artifacts(world)[0], Value = 1 },
            new RewardData { ItemType = ItemType.TREASURE_PLATE, DataId = Plates(world)[^1].DataId, Value = 1 },
            new RewardData { ItemType = ItemType.DIAMOND, DataId = 0, Value = 12_500 },
        ])),
    };

    /// <summary>
    /// What the game always gives a catalogued screen that never shows without it: the stat screens read the hero unit,
    /// made before they open; the acquisition popup opens with the items just acquired; the followers page holds quests.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Action<ScreenWorld> BeforeOpen, Action<ScreenWorld, GameObject> AfterOpen)> Given =
        new Dictionary<string, (Action<ScreenWorld>, Action<ScreenWorld, GameObject>)>
        {
            [BattleFormulaPopup.Key] = (world => world.StartHero(), (_, _) => { }),
            [CharacterInfo.Key] = (world => world.StartHero(), (_, _) => { }),
            [ItemAcquisitionPopup.Key] = (_ => { }, All["ItemAcquisitionPopup/One"].Show),
            [UIContentsFollower.Key] = (_ => { }, FollowerQuests),
        };

    // The model draws quests into every free slot as soon as none is held, and the server gives the day's quotas: a free
    // recruit and quests left, here with every slot holding a quest in one of its steps (offered, running, finished, claimed).
    private static void FollowerQuests(ScreenWorld world, GameObject screen)
    {
        PropertyStorage storage = Player.Instance!.propStorage;
        foreach ((ContentQuotaType type, int left) in new[] { (ContentQuotaType.FOLLOWER_RECRUITMENT, 1), (ContentQuotaType.FOLLOWER_QUEST, 3) })
            storage.AddContentQuota(new ContentQuotaProperty { UserNo = storage.UserProp!.UserNo, Type = (byte)type, SubType = 1, ChargingTime = ScreenWorld.Start, Value = left });
        int[] quests = [.. world.Tables.followerQuestData.Keys.Order()];
        for (int slot = 0; slot < 10; slot++)
            storage.AddFollowerQuest(new FollowerQuestProperty
            {
                UserNo = storage.UserProp!.UserNo, QuestIndex = slot, DataId = quests[slot % quests.Length],
                Finished = ScreenWorld.Start.AddMinutes(30 * slot), Progress = (byte)(slot % 4),
            }, true);
        screen.GetComponent<UIContentsFollower>()!.updateItemList();
    }

    /// <summary>The result popups and panels the game opens only with their results in: their views open them so.</summary>
    public static readonly IReadOnlySet<string> OpenedOnlyWithData = new HashSet<string>
    {
        EquipmentDrawResult.Key, TreasurePlateDrawResult.Key, ArtifactDrawResult.Key,
        DungeonReward.Key, DevilsWorldReward.Key, DuelWinningReward.Key, RaidReward.Key, TowerReward.Key,
    };

    /// <summary>The screen a view or a catalogued key opens.</summary>
    public static string KeyOf(string name) => All.TryGetValue(name, out View? view) ? view.Key : name;

    /// <summary>The popup of <paramref name="screen"/>, once the item frame and glow pools it takes its rows from are filled, as the boot fills them.</summary>
    private static T Pooled<T>(ScreenWorld world, GameObject screen) where T : Behaviour
    {
        GamePools.Entry[] pools = [.. GamePools.List.Where(pool => pool.Label.StartsWith("ItemFrame", StringComparison.Ordinal) || pool.Label.StartsWith("UIEffect/MagicEnchant", StringComparison.Ordinal))];
        foreach (GamePools.Entry pool in pools) ObjectPool.Instance!.CreatePool(pool.Label, pool.Capacity, null);
        world.Host.RunUntil(() => pools.All(pool => ObjectPool.Instance!.GetPoolProgress(pool.Label).IsDone), 400);
        return screen.GetComponent<T>()!;
    }

    /// <summary>Opens a draw result popup with <paramref name="open"/> and waits until its reveal has shown every row, as a player sees it at the end.</summary>
    private static void Revealed<T>(ScreenWorld world, T popup, Action<T> open) where T : Behaviour
    {
        open(popup);
        // the close button is off while the rows are revealed
        Button exit = ChildPath.Get<Button>(popup.Transform, DrawResultLayout.ExitButton)!;
        world.Host.RunFrames(3);
        world.Host.RunUntil(() => exit.Interactable, 400);
    }

    /// <summary>As many results as the largest draw of the shop gives, each made by <paramref name="result"/> from its place.</summary>
    private static IEnumerable<T> Largest<T>(ScreenWorld world, ShopType shop, Func<int, T> result) =>
        Enumerable.Range(0, (int)world.Tables.GetShopDatas(shop).Max(row => row.Reward.Value)).Select(result);

    private static EquipmentData Piece(ScreenWorld world, EquipmentType type, int grade) =>
        world.Tables.GetEquipmentData(Player.EquipmentId(type, (ItemGrade)grade));

    private static List<TreasurePlateData> Plates(ScreenWorld world) => [.. world.Tables.GetTreasurePlateDatas().Values.OrderBy(plate => plate.DataId)];

    private static List<int> Artifacts(ScreenWorld world) => [.. world.Tables.GetArtifactInfoDatas().Select(artifact => artifact.DataId).Order()];
}
