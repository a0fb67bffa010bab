using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// What the special-ring list and the necklace and earring lists share: one row per accessory with its level,
/// its holding effect at that level and the price of the next level (levelled while the button is held), the
/// row's cover until the promotion that opens it, and the cover over the whole list until the list's own
/// promotion. Rows are built on the first frame and rewritten on promotions and level changes.
/// </summary>
public abstract class AccessoryList : ScreenBase
{
    public const string RowTemplate = "Scroll View/Viewport/Content/Row";
    private const string LevelUpEffect = "UIEffect/MagicEnchantRed";
    private const float EffectSeconds = 1.5f;

    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Title/Text");
        public readonly Image? iconImg = ChildPath.Get<Image>(row, "Img");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? holdingTitle = ChildPath.Get<TextLabel>(row, "HoldingAbilityTitle");
        public readonly TextLabel? holdingValue = ChildPath.Get<TextLabel>(row, "HoldingAbility");
        public readonly UIButton? levelUpBtn = ChildPath.Get<UIButton>(row, "Button_LevelUp");
        public readonly TextLabel? levelUpTitle = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Name");
        public readonly TextLabel? levelUpCost = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text_Value");
        public readonly Image? levelUpIcon = ChildPath.Get<Image>(row, "Button_LevelUp/Icon");
        public readonly GameObject? mask = ChildPath.Object(row, "Mask");
        public readonly TextLabel? maskText = ChildPath.Get<TextLabel>(row, "Mask/Text");
        public int dataId;
    }

    /// <summary>One accessory of the list, as its table row gives it.</summary>
    protected readonly record struct Item(int Id, string NameAlias, string IconImg, int OpenPromotionId, int MaxLevel,
        ItemType CostItemType, int CostItemId, int BaseCost, int LevelUpCost);

    private GameObject? listObj;
    private GameObject? locked;
    private TextLabel? openCondition;
    private readonly List<ItemWiget> itemList = [];
    private bool built;

    /// <summary>The rows, once the first frame has built them.</summary>
    public IReadOnlyList<ItemWiget> Rows => itemList;

    /// <summary>The level-ups that paid at least one level.</summary>
    public int LevelUps { get; private set; }

    protected abstract string IconAtlas { get; }

    /// <summary>The rule naming the promotion that opens the whole list.</summary>
    protected abstract string ListRule { get; }

    protected abstract IReadOnlyList<Item> Items(CommonData tables);

    /// <summary>The player's level of the accessory; null without a record.</summary>
    protected abstract int? LevelOf(PropertyStorage records, int id);

    /// <summary>The holding effect line at effect value <paramref name="value"/>.</summary>
    protected abstract string HoldingLine(CommonData tables, int id, double value);

    /// <summary>The effect at <paramref name="level"/> (from 1); 0 where the table has no value.</summary>
    protected abstract double EffectAt(CommonData tables, int id, int level);

    protected abstract bool LevelUpItem(Player player, int id, int count);

    /// <summary>Subscribes to the list's change events.</summary>
    protected abstract void SubscribeChanges();

    /// <summary>Runs before the rows are built: fixes what the list shows.</summary>
    protected virtual void Prepare() { }

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, RowTemplate);
        locked = ChildPath.Object(Transform, "Locked");
        openCondition = ChildPath.Get<TextLabel>(Transform, "Locked/Text");
        Player.PromotionChangedEvent += updateItemList;
        SubscribeChanges();
    }

    // The rows are built when the list first appears, since what it lists can depend on where it appears.
    protected override void FirstFrame()
    {
        Prepare();
        if (listObj is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        foreach (Item item in Items(tables))
        {
            // every row, the first too, is a copy of the hidden template row
            GameObject copy = EngineObject.Instantiate(listObj, listObj.Transform.Parent);
            copy.SetActive(true);
            var row = new ItemWiget(copy.Transform) { dataId = item.Id };
            itemList.Add(row);
            if (row.iconImg is not null) row.iconImg.Sprite = UiKit.Sprite(IconAtlas, item.IconImg);
            if (row.levelUpIcon is not null) row.levelUpIcon.Sprite = DataGame.Instance?.GetItemIconSprite(item.CostItemType, item.CostItemId);
            int id = item.Id;
            row.levelUpBtn?.SetAction(count => LevelUp(id, count), false);
        }
        built = true;
        RefreshTexts();
    }

    protected override void RefreshTexts()
    {
        if (!built || Player.Instance is not { } player) return;
        Dictionary<int, Item> items = Items(player.Services.Tables()).ToDictionary(i => i.Id);
        foreach (ItemWiget row in itemList)
        {
            if (items.TryGetValue(row.dataId, out Item item)) GrowthRows.Set(row.name, UiKit.Text(item.NameAlias));
            GrowthRows.Set(row.holdingTitle, UiKit.Text("TEXT_EQUIPMENT_ENHANCEMENT_HOLDING_EFFECT"));
            GrowthRows.Set(row.levelUpTitle, UiKit.Text("TEXT_LEVEL_UP"));
        }
        updateItemList();
    }

    /// <summary>Rewrites every row from the records and the hero's promotion, then the list's cover.</summary>
    public void updateItemList()
    {
        if (!built || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        int promotion = player.GetCurrentPromotionId();
        Dictionary<int, Item> items = Items(tables).ToDictionary(i => i.Id);
        foreach (ItemWiget row in itemList)
        {
            if (!items.TryGetValue(row.dataId, out Item item)) continue;
            Button? button = row.levelUpBtn?.GetComponent<Button>();
            if (item.OpenPromotionId > 0)
            {
                LockGate gate = LockGate.ByPromotion(promotion, item.OpenPromotionId, tables);
                gate.ShowOn(row.mask, row.maskText);
                if (button is not null) button.Interactable = !gate.Locked;
            }
            double value = 0;
            if (LevelOf(player.propStorage, item.Id) is int level)
            {
                GrowthRows.Set(row.level, UiKit.Level(level));
                value = EffectAt(tables, item.Id, level);
                bool more = level < item.MaxLevel;
                GrowthRows.Set(row.levelUpCost, more ? (item.BaseCost + (long)level * item.LevelUpCost).ToMoneyString() : "MAX");
                if (button is not null) button.Interactable = more;
            }
            else
            {
                GrowthRows.Set(row.level, UiKit.Level(0));
                GrowthRows.Set(row.levelUpCost, item.BaseCost.ToMoneyString());
            }
            GrowthRows.Set(row.holdingValue, HoldingLine(tables, item.Id, value));
        }
        LockGate.ByPromotion(promotion, tables.GetRuleServer(ListRule), tables).ShowOn(locked, openCondition);
    }

    /// <summary>Levels the accessory up by up to <paramref name="count"/>; a paid level plays the enchant effect on its icon.</summary>
    public void LevelUp(int id, int count)
    {
        if (Player.Instance is not { } player || !LevelUpItem(player, id, count)) return;
        LevelUps++;
        if (itemList.Find(r => r.dataId == id)?.iconImg is { } icon)
            DataGame.Instance?.CreateEffectFromObjectPool(icon.GameObject, LevelUpEffect, EffectSeconds, System.Numerics.Vector3.Zero, 1);
    }

    /// <summary>"{ability} {value}%", the value in general number form.</summary>
    protected static string Line(string ability, double value) => $"{ability} {GrowthRows.General(value)}%";

    protected static double LevelValue(List<double>? values, int level) =>
        values is not null && level >= 1 && level <= values.Count ? values[level - 1] : 0;
}
