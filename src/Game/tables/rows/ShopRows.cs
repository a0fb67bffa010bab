using GameStruct;

namespace Game.Tables;

/// <summary>A row of an in-game shop, bought with game currency or items.</summary>
public sealed class ShopData
{
    public ShopType ShopType;
    public int DataId;
    public int LevelLimit;
    public string NameAlias = null!;
    public string DescAlias = null!;
    /// <summary>What the price is paid in.</summary>
    public ItemType PriceType;
    /// <summary>The item id of the price, for grocery prices.</summary>
    public int PriceDataId;
    public int PriceValue;
    public RewardData Reward = null!;
    public ContentQuotaType ContentQuotaType;
    public short ContentQuotaSubType;
    public string Icon = null!;
    public bool Available;
}

/// <summary>A product of the real-money and free shop.</summary>
public sealed class IapData
{
    public IapType IapType;
    public MarketType MarketType;
    public int DataId;
    /// <summary>The store's product identifier, compared exactly.</summary>
    public string ProductId = null!;
    public string NameAlias = null!;
    public string DescAlias = null!;
    /// <summary>Above 0 the product costs nothing and is granted once the hero reaches this level.</summary>
    public int FreeUserLevel;
    public float BasePrice;
    public float PriceKR;
    public float PriceTWD;
    public float PriceJPY;
    /// <summary>The product's main amount, such as the diamonds of a diamond product.</summary>
    public int Value;
    public int BonusValue;
    /// <summary>A count of a bonus item delivered with the product.</summary>
    public int ExtraRuby;
    /// <summary>Days the product stays active.</summary>
    public int Duration;
    public string IconImg = null!;
    public bool IsNew;
    public bool IsBest;
    /// <summary>The package contents are granted twice.</summary>
    public bool IsOnePlus;
    public bool IsAvailable;
}

/// <summary>The contents and purchase limits of a packaged product.</summary>
public sealed class PackageData
{
    /// <summary>The <see cref="IapData.DataId"/> of the product.</summary>
    public int IapDataId;
    public ChargingIntervalType ChargingIntervalType;
    public short PurchaseLimit;
    public int PopUpDuration;
    public List<AbilityInfo> AbilityList = null!;
    public List<RewardData> RewardList = null!;
}

/// <summary>A pass and the achievements its free and paid tracks unlock.</summary>
public sealed class PassData
{
    public PassType Type;
    /// <summary>The product of the paid pass.</summary>
    public int IapId;
    public int FreePassAchievementId;
    public int PaidPassAchievementId;
    public int PrecedingAchievementId;
    public string NameAlias = null!;
    public string DescAlias = null!;
    public string CurrentAlias = null!;
}

/// <summary>How often a package's purchase limit resets.</summary>
public enum ChargingIntervalType
{
    CHARGING_INTERVAL_NONE = -1,
    CHARGING_INTERVAL_PERMENANT = 0,
    CHARGING_INTERVAL_DAILY = 1,
    CHARGING_INTERVAL_WEEKLY = 2,
    CHARGING_INTERVAL_MONTHLY = 3,
    ChargingIntervalType_End = 4,
}
