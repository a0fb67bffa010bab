using Engine.Diagnostics;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.UI.Main;

/// <summary>
/// The flags behind the notification dots, one per <see cref="NotificationType"/>. Screens read them every frame
/// (<see cref="IsContentsAvailable"/>, a plain lookup); a kind is recomputed by its rule only when the player model
/// or a screen asks after a change that can affect it. The flags are never saved: a new process starts all false.
/// It becomes the model's dot refresher when it is created.
/// </summary>
public sealed class ContentsNotification : SingletonObject<ContentsNotification>, IPlayerDots
{
    private const int KindCount = (int)NotificationType.NotificationType_End;

    // The product types whose lists the rules read; the other keys of the store stay empty.
    private const IapType FirstProductType = IapType.IAP_ADS;
    private const IapType LastProductType = IapType.IAP_PROMOTION_PACKAGE;

    private bool[] notificationList = new bool[KindCount];
    private List<AdBuffData> adBuffDatas = [];
    private Dictionary<IapType, List<IapData>?> iapDatas = [];
    // the rules of the current player, made once and reused by every recomputation
    private NotificationRules? rules;

    public override void PreInit()
    {
        notificationList = new bool[KindCount];
        adBuffDatas = [];
        iapDatas = [];
        rules = null;
        for (IapType type = FirstProductType; type <= LastProductType; type++)
            iapDatas[type] = null;
        if (Instance == this) PlayerDotLinks.Target = this;
    }

    public override void Init() => IsInitialized = true;

    public override void Release() { }

    /// <summary>The stored flag of the kind; computes nothing.</summary>
    public bool IsContentsAvailable(NotificationType type) => IsKind(type) && notificationList[(int)type];

    /// <summary>Recomputes the kind by its rule and stores the result; a kind without a rule stores false.</summary>
    public void UpdateNotification(NotificationType type)
    {
        if (!IsKind(type)) return;
        try
        {
            notificationList[(int)type] = Player.Instance is { } player && RulesOf(player).Evaluate(type);
        }
        catch (KeyNotFoundException e)
        {
            // The tables lack a row or rule the kind reads: the dot stays off rather than breaking the operation that asked.
            notificationList[(int)type] = false;
            Log.Warning($"notification {type}: {e.Message}");
        }
    }

    public void RemoveNotification(NotificationType type)
    {
        if (IsKind(type)) notificationList[(int)type] = false;
    }

    bool IPlayerDots.IsOn(NotificationType dot) => IsContentsAvailable(dot);

    /// <summary>The ad-buff rows, fetched from the tables on first use and kept.</summary>
    internal List<AdBuffData> AdBuffRows(CommonData tables)
    {
        if (adBuffDatas.Count == 0) adBuffDatas = tables.GetAdBuffDatas();
        return adBuffDatas;
    }

    /// <summary>The product rows of one type for the device's market, fetched on first use and kept.</summary>
    internal List<IapData> Products(CommonData tables, MarketType market, IapType type)
    {
        if (iapDatas.GetValueOrDefault(type) is { } rows) return rows;
        rows = tables.GetIapDatas(market, type);
        iapDatas[type] = rows;
        return rows;
    }

    private NotificationRules RulesOf(Player player)
    {
        if (rules?.Player != player) rules = new NotificationRules(player, this);
        return rules;
    }

    private static bool IsKind(NotificationType type) => type is >= NotificationType.NONE and < NotificationType.NotificationType_End;
}
