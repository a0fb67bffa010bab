using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.UI.Main;

/// <summary>A counter of what the player holds of diamonds or of one grocery item, its icon and the count, rewritten only when the count changes.</summary>
public sealed class ItemInfoWidget : Behaviour
{
    public ItemType itemType = ItemType.DIAMOND;
    public string itemAlias = string.Empty;
    public TextLabel? itemCount;
    public Image? itemIcon;
    public int itemId;
    [NonSerialized] private long prevItemCount = -1;

    protected override void OnEnable()
    {
        if (itemType == ItemType.GROCERY) itemId = DataGame.Instance?.CommonData.GetGroceryData(itemAlias)?.Id ?? 0;
    }

    protected override void Start()
    {
        if (itemIcon is null) return;
        itemIcon.Sprite = DataGame.Instance?.GetItemIconSprite(itemType, itemId);
        itemIcon.Enabled = itemIcon.Sprite is not null;
    }

    protected override void Update()
    {
        long count = Count(Player.Instance?.propStorage, itemType, itemId);
        if (count == prevItemCount) return;
        prevItemCount = count;
        if (itemCount is not null) itemCount.Text = count.ToMoneyString();
    }

    /// <summary>The diamonds, or the count of the grocery item held (0 without a record); 0 for any other kind.</summary>
    public static long Count(PropertyStorage? records, ItemType type, int id) => type switch
    {
        ItemType.DIAMOND => records?.UserProp?.Diamond ?? 0,
        ItemType.GROCERY => records?.GetItem(ItemType.GROCERY, id)?.Count ?? 0,
        _ => 0,
    };
}
