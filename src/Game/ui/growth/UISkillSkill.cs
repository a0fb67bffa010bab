using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The skill list: one row per hero skill with its icon, grade, level and transcendence stars, the lock of a
/// skill whose treasure-plate collection is not opened yet, the dot of a transcendence the plates held allow,
/// and the marker of a skill that stands in the active deck. A row opens the skill's detail.
/// </summary>
public sealed class UISkillSkill : ScreenBase
{
    public const int RowCount = 35;
    public const int StarCount = 10;
    public const string IconAtlas = "UI_SkillIcon";
    // A skill opens with the achievement of its plate collection: collection id + this.
    private const int OpenAchievementOffset = 100;
    private const int LastTranscendence = 9;

    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly Image? skillIcon = ChildPath.Get<Image>(row, "ItemIcon");
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? grade = ChildPath.Get<TextLabel>(row, "Grade");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? lockedText = ChildPath.Get<TextLabel>(row, "Locked/Text");
        public readonly GameObject? mask = ChildPath.Object(row, "Locked");
        public readonly GameObject? notification = ChildPath.Object(row, "Notify");
        public readonly GameObject? equipped = ChildPath.Object(row, "Equipped");
        public readonly GameObject?[] stars = [.. Enumerable.Range(1, StarCount).Select(k => ChildPath.Object(row, $"StarFrame/Star_{k}"))];
        public readonly Button? detailBtn = row.GameObject.GetComponent<Button>();
    }

    private RowList<ItemWiget> itemList = null!;
    private SkillDetailPopup? detailPopup;
    private bool rowsBuilt;

    /// <summary>The detail popup, once a row has made it.</summary>
    public SkillDetailPopup? DetailPopup => detailPopup;

    protected override void Created()
    {
        itemList = RowList<ItemWiget>.Fixed("objList", Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, UISkillTemplate.RowPath(i))), row => new ItemWiget(row));
        Player.SkillChangedEvent += UpdateSkillItem;
        Player.SkillDeckChangedEvent += updateEquipState;
        Player.SkillSlotChangedEvent += updateEquipState;
        Player.TreasurePlateChangedEvent += updateAllRequiredItem;
        if (Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
        {
            if (tables.GetSkillData(CreatureType.DUALIST, i + 1) is not { } skill) continue;
            ItemWiget row = itemList[i];
            int id = skill.Id;
            row.detailBtn?.OnClick.AddListener(() =>
            {
                showDetailPopup(id);
                UiKit.PlayButtonSound();
            });
            if (row.skillIcon is not null) row.skillIcon.Sprite = UiKit.Sprite(IconAtlas, skill.IconImg);
            if (row.grade is not null && DataGame.Instance is { } game)
            {
                row.grade.Text = game.GetItemGradeChar(skill.Grade);
                row.grade.Color = game.GetGradeColor(skill.Grade);
            }
        }
        rowsBuilt = true;
    }

    protected override void RefreshTexts()
    {
        if (!rowsBuilt || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
            if (tables.GetSkillData(CreatureType.DUALIST, i + 1) is { } skill) GrowthRows.Set(itemList[i].title, UiKit.Text(skill.NameAlias));
        UpdateItemList();
    }

    /// <summary>Rewrites every row, then the equip markers.</summary>
    public void UpdateItemList()
    {
        if (!rowsBuilt || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
            if (tables.GetTreasurePlateCollectionData(i + 1) is { } collection) updateItem(itemList[i], collection, player, tables);
        updateEquipState();
    }

    /// <summary>Rewrites the rows of the listed row numbers (from 1; a 0 ends the list), then every row's dot.</summary>
    public void UpdateSkillItem(List<int> collectionIdList)
    {
        if (!rowsBuilt || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        foreach (int id in collectionIdList)
        {
            if (id == 0) break;
            if (itemList.At(id - 1) is { } row && tables.GetTreasurePlateCollectionData(id) is { } collection) updateItem(row, collection, player, tables);
        }
        updateAllRequiredItem();
    }

    /// <summary>Every row's marker: whether its skill stands in a slot of the active deck.</summary>
    public void updateEquipState()
    {
        if (!rowsBuilt || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
            if (tables.GetTreasurePlateCollectionData(i + 1) is { } collection) GrowthRows.Show(itemList[i].equipped, player.IsEquippedSkill(collection.SkillId));
    }

    /// <summary>Every row's dot, from the plates held.</summary>
    public void updateAllRequiredItem()
    {
        if (!rowsBuilt || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
        {
            if (tables.GetTreasurePlateCollectionData(i + 1) is not { } collection
                || tables.GetSkillData(CreatureType.DUALIST, collection.SkillId) is not { } skill) continue;
            updateRequiredItem(itemList[i], skill, player.propStorage.GetSkill(skill.Id)?.TranscendenceLevel ?? 0, player, tables);
        }
    }

    /// <summary>Shows the detail popup for the skill, making it under "Canvas Popup" on first use.</summary>
    public void showDetailPopup(int dataId)
    {
        if (detailPopup is null || !detailPopup)
        {
            GameObject popup = ScreenRegistry.Open(SkillDetailPopup.Key);
            popup.SetActive(false);
            detailPopup = popup.GetComponent<SkillDetailPopup>();
        }
        detailPopup!.GameObject.SetActive(true);
        detailPopup.Show(dataId);
    }

    /// <summary>Whether the next transcendence of the skill could be paid with the plates held now.</summary>
    public static bool CanTranscend(SkillData skill, int transcendence, PropertyStorage records, CommonData tables) =>
        tables.GetSkillTranscendenceData(skill.Id, transcendence + 1) is { } next
        && next.TreasurePlateIdList.All(plate => (records.GetTreasurePlate(plate)?.Count ?? 0) >= next.TreasurePlateCount);

    /// <summary>
    /// Whether the collection's skill is still locked: its collection not completed and the skill not held. A skill
    /// the player holds is never shown locked.
    /// </summary>
    public static bool IsLocked(TreasurePlateCollectionData collection, PropertyStorage records) =>
        records.GetAchievement(collection.Id + OpenAchievementOffset) is null && records.GetSkill(collection.SkillId) is null;

    private static void updateItem(ItemWiget row, TreasurePlateCollectionData collection, Player player, CommonData tables)
    {
        if (collection.SkillId == 0) return;
        bool locked = IsLocked(collection, player.propStorage);
        GrowthRows.Show(row.mask, locked);
        if (locked) GrowthRows.Set(row.lockedText, UiKit.TextValue("TEXT_SKILL_OPEN_CONDITION", UiKit.Text(collection.NameAlias)));
        SkillProperty? record = player.propStorage.GetSkill(collection.SkillId);
        int level = record?.Level ?? 0;
        int transcendence = record?.TranscendenceLevel ?? 0;
        for (int k = 0; k < row.stars.Length; k++) GrowthRows.Show(row.stars[k], k < transcendence);
        GrowthRows.Set(row.level, UiKit.Level(level));
        // a locked skill has no level yet, and the lock's text runs where the level stands
        GrowthRows.Show(row.level?.GameObject, !locked);
        if (tables.GetSkillData(CreatureType.DUALIST, collection.SkillId) is { } skill) updateRequiredItem(row, skill, transcendence, player, tables);
    }

    // The row's dot: a transcendence the plates held allow. From the tenth on it keeps whatever it showed.
    private static void updateRequiredItem(ItemWiget row, SkillData skill, int transcendence, Player player, CommonData tables)
    {
        if (transcendence > LastTranscendence) return;
        GrowthRows.Show(row.notification, CanTranscend(skill, transcendence, player.propStorage, tables));
    }
}
