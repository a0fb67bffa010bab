using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>The ad-buff timers: widget i shows the minutes left of ad-buff row i, "∞" with ads removed, "0m" when it is not running.</summary>
public sealed class BuffItems : Behaviour
{
    public const string Infinite = "∞";

    public sealed class ItemWiget
    {
        public TextLabel? leftTime;
    }

    public GameObject?[] objList = [];
    [NonSerialized] private ItemWiget[] itemList = [];
    [NonSerialized] private List<AdBuffData> buffList = [];

    protected override void Awake()
    {
        itemList = [.. objList.Select(obj => new ItemWiget { leftTime = obj is null ? null : ChildPath.Get<TextLabel>(obj.Transform, "Text") })];
        buffList = DataGame.Instance?.CommonData.GetAdBuffDatas() ?? [];
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player)
            return;
        bool removed = player.AdsRemoved();
        DateTime now = player.Services.Clock.GetServerTime();
        int count = Math.Min(buffList.Count, itemList.Length);
        for (int i = 0; i < count; i++)
        {
            if (itemList[i].leftTime is { } label)
                label.Text = LeftTime(removed, player.propStorage.GetItem(ItemType.ADS_BUFF, buffList[i].Id), now);
        }
    }

    /// <summary>The timer's text: "∞" with ads removed, the minutes to the buff's end to the nearest minute, else "0m".</summary>
    public static string LeftTime(bool adsRemoved, ItemProperty? buff, DateTime now)
    {
        if (adsRemoved)
            return Infinite;
        if (buff is not null && buff.Expired >= now)
            return Minutes((buff.Expired - now).TotalMinutes);
        return "0m";
    }

    public static string Minutes(double minutes) => string.Format(CultureInfo.InvariantCulture, "{0:N0}m", minutes);
}
