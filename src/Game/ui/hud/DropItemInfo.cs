using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Hud;

/// <summary>
/// The short feed of the gold and experience that drops bring in: a new drop takes the top row and pushes the
/// rows in use down; each row shows for 1.2 s and then frees itself. At most five rows are in use: further
/// drops are left out of the feed (the rewards themselves are unaffected).
/// </summary>
public sealed class DropItemInfo : Behaviour
{
    public const float SHOWING_TIME = 1.2f;
    public const int MaxRowsInUse = 5;

    /// <summary>The row objects, top row first.</summary>
    public GameObject[] objList = [];

    [NonSerialized] private ItemWidget[] itemList = [];
    [NonSerialized] private bool updatePause;
    [NonSerialized] private int updateCount;

    /// <summary>Rows in use.</summary>
    public int UpdateCount => updateCount;

    public IReadOnlyList<ItemWidget> Rows => itemList;

    /// <summary>One row of the feed, its widgets found once.</summary>
    public sealed class ItemWidget
    {
        public readonly GameObject frame;
        public readonly CanvasGroup? group;
        public readonly Image? itemIcon;
        public readonly GameObject? itemText;
        public readonly TextLabel? valueText;

        /// <summary><c>NONE</c> marks a free row.</summary>
        public ItemType type;

        /// <summary>Seconds left.</summary>
        public float showingTime;

        public ItemWidget(GameObject row)
        {
            frame = row;
            group = row.GetComponent<CanvasGroup>() ?? row.AddComponent<CanvasGroup>();
            itemIcon = ChildPath.Get<Image>(row.Transform, "ItemIcon");
            itemText = ChildPath.Object(row.Transform, "ItemText");
            valueText = ChildPath.Get<TextLabel>(row.Transform, "ValueText");
        }

        public float Alpha => group?.Alpha ?? 0;

        internal void Show(ItemType kind, float seconds, ReadOnlySpan<char> value)
        {
            type = kind;
            showingTime = seconds;
            valueText?.SetText(value);
            itemIcon?.GameObject.SetActive(kind == ItemType.GOLD);
            itemText?.SetActive(kind == ItemType.EXP);
            if (group is not null)
                group.Alpha = 1;
        }

        internal void Free()
        {
            type = ItemType.NONE;
            showingTime = 0;
            if (group is not null)
                group.Alpha = 0;
        }
    }

    protected override void Awake()
    {
        Game.Battle.Battle.ItemDropEvent += AddDropInfo;
        itemList = [.. objList.Select(o => new ItemWidget(o))];
        foreach (ItemWidget row in itemList)
            row.Free();
    }

    /// <summary>Adds a gold or experience drop at the top of the feed; other kinds, and drops while five rows are in use, are left out.</summary>
    public void AddDropInfo(ItemType type, int dataId, double value)
    {
        if (type is not (ItemType.GOLD or ItemType.EXP) || updateCount >= MaxRowsInUse || itemList.Length == 0)
            return;
        updatePause = true;
        if (itemList[0].type != ItemType.NONE)
        {
            for (int i = itemList.Length - 2; i >= 0; i--)
            {
                ItemWidget upper = itemList[i];
                if (upper.type == ItemType.NONE)
                    itemList[i + 1].Free();
                else
                    itemList[i + 1].Show(upper.type, upper.showingTime, upper.valueText is { } label ? label.Characters : default);
            }
        }
        // written into a span, as ToAmountString forms it: a drop at every kill makes no string
        Span<char> text = stackalloc char[UIUtil.NumberCapacity + 1];
        text[0] = '+';
        int length = value >= UIUtil.UnitFormFrom ? UIUtil.WriteUnitString(value, text[1..]) : UIUtil.WriteCommaString(value, text[1..]);
        itemList[0].Show(type, SHOWING_TIME, text[..(length + 1)]);
        updateCount = itemList.Count(r => r.type != ItemType.NONE);
        updatePause = false;
    }

    protected override void Update()
    {
        if (updatePause)
            return;
        foreach (ItemWidget row in itemList)
        {
            if (row.type == ItemType.NONE || row.showingTime <= 0)
                continue;
            row.showingTime -= Time.DeltaTime;
            if (row.showingTime > 0)
                continue;
            row.Free();
            updateCount--;
        }
    }
}
