/*
 * Loads the shop, in-app product, package and pass tables from XML into dictionaries and looks
 * rows up by type, id, position or store identifier. A read method swaps in an empty map first,
 * then returns the table version, filling the map only when versionOnly is false. Shop and product
 * rows open their type maps before the availability check, so a type with only unavailable rows
 * yields an empty result while a type the table never names is a miss. Packages and passes point
 * to products by id, and nothing here checks that such a product exists. The private helpers at
 * the end also serve other parts of the class.
 */
using System.Xml;
using GameStruct;

namespace Game.Tables;

// Shops bought with game currency, the products of the real-money and free shop, packages and passes.
public sealed partial class CommonData
{
    /// <summary>
    /// Number of ability type and value pairs looked at in a package row; it also sizes the name
    /// lists in ReadAbilities.
    /// </summary>
    private const int PackageAbilityColumns = 2;
    /// <summary>
    /// Number of reward column triples looked at in a package row.
    /// </summary>
    private const int PackageRewardColumns = 4;

    public Dictionary<ShopType, Dictionary<int, ShopData>> shopData = new();
    /// <summary>
    /// Keys run from market to product type to data id, so one data id may occur again under
    /// another market or type.
    /// </summary>
    public Dictionary<MarketType, Dictionary<IapType, Dictionary<int, IapData>>> iapData = new();
    public Dictionary<int, PackageData> packageData = new();
    /// <summary>
    /// A list, not a map by id, because a pass type may have several rows; their reading order
    /// decides which one GetIapIdFromPass meets first.
    /// </summary>
    public Dictionary<PassType, List<PassData>> passData = new();

    /// <summary>A row's shop type opens its map even when the row is dropped; only available rows are kept.</summary>
    public int ReadShop(XmlDocument document, bool versionOnly)
    {
        shopData = new Dictionary<ShopType, Dictionary<int, ShopData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        // The old shops are gone by now, so a version-only call leaves the map empty until a full
        // read.
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new ShopData
            {
                ShopType = GameUtil.GetEnum<ShopType>(row, "shop_type"),
                DataId = GameUtil.GetInt(row, "data_id"),
                LevelLimit = GameUtil.GetInt(row, "level_limit"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                PriceType = GameUtil.GetEnum<ItemType>(row, "price_type"),
                PriceDataId = GameUtil.GetInt(row, "price_data_id"),
                PriceValue = GameUtil.GetInt(row, "price_value"),
                ContentQuotaType = GameUtil.GetEnum<ContentQuotaType>(row, "content_quota_type"),
                ContentQuotaSubType = GameUtil.GetShort(row, "content_quota_sub_type"),
                Icon = GameUtil.GetString(row, "icon_img"),
                Available = GetFlag(row, "available"),
            };
            // This must come before the availability check: GetShopDatas then returns an empty
            // list for a type whose rows are all unavailable, where it would otherwise throw.
            Dictionary<int, ShopData> ofType = InnerMap(shopData, data.ShopType);
            if (!data.Available) continue;

            // The reward columns are parsed only for rows that are kept, so their content does not
            // matter in an unavailable row.
            data.Reward = ReadReward(row, "reward_type", "reward_data_id", "reward_value");
            // Only available rows compete for an id: an unavailable row 5 and an available row 5
            // of one type can stand together, two available ones fail the read.
            if (!ofType.TryAdd(data.DataId, data))
            {
                throw new InvalidDataException($"shop holds {data.ShopType} {data.DataId} twice");
            }
        }
        return version;
    }

    /// <summary>A row's market and product type open their maps even when the row is dropped; only available rows are kept.</summary>
    public int ReadIap(XmlDocument document, bool versionOnly)
    {
        iapData = new Dictionary<MarketType, Dictionary<IapType, Dictionary<int, IapData>>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new IapData
            {
                MarketType = GameUtil.GetEnum<MarketType>(row, "market"),
                IapType = GameUtil.GetEnum<IapType>(row, "inapp_type"),
                DataId = GameUtil.GetInt(row, "data_id"),
                ProductId = GameUtil.GetString(row, "product_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                FreeUserLevel = GameUtil.GetInt(row, "free_user_level"),
                BasePrice = GameUtil.GetFloat(row, "base_price"),
                PriceKR = GameUtil.GetFloat(row, "price_kr"),
                PriceTWD = GameUtil.GetFloat(row, "price_twd"),
                PriceJPY = GameUtil.GetFloat(row, "price_jpy"),
                Value = GameUtil.GetInt(row, "value"),
                BonusValue = GameUtil.GetInt(row, "bonus_value"),
                ExtraRuby = GameUtil.GetInt(row, "extra_ruby"),
                Duration = GameUtil.GetInt(row, "duration"),
                IconImg = GameUtil.GetString(row, "icon_img"),
                IsNew = GetFlag(row, "new"),
                IsBest = GetFlag(row, "best"),
                IsOnePlus = GetFlag(row, "one_plus"),
                IsAvailable = GetFlag(row, "available"),
            };
            // The inner call finds or opens the market, the outer one the product type within it,
            // so both exist even if the row is dropped next.
            Dictionary<int, IapData> ofType = InnerMap(InnerMap(iapData, data.MarketType), data.IapType);
            if (!data.IsAvailable) continue;
            // Uniqueness holds within one market and product type; the product_id text is not
            // checked, and GetIapData settles repeats by order.
            if (!ofType.TryAdd(data.DataId, data))
            {
                throw new InvalidDataException($"iap holds {data.MarketType} {data.IapType} {data.DataId} twice");
            }
        }
        return version;
    }

    /// <summary>
    /// Stores packages under the id of the product that sells them, so a product has at most one
    /// package and a second row for it fails the read. Abilities and rewards come from numbered
    /// columns and may be empty lists.
    /// </summary>
    public int ReadPackage(XmlDocument document, bool versionOnly)
    {
        List<XmlElement> rows = TableXml.Rows(document);
        packageData = new Dictionary<int, PackageData>(rows.Count);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new PackageData
            {
                IapDataId = GameUtil.GetInt(row, "iap_data_id"),
                ChargingIntervalType = GameUtil.GetEnum<ChargingIntervalType>(row, "purchase_interval"),
                PurchaseLimit = GameUtil.GetShort(row, "purchase_limit"),
                PopUpDuration = GameUtil.GetShort(row, "popup_duration"),
                AbilityList = ReadAbilities(row, PackageAbilityColumns),
                RewardList = ReadRewards(row, PackageRewardColumns),
            };
            if (!packageData.TryAdd(data.IapDataId, data))
            {
                throw new InvalidDataException($"package holds product {data.IapDataId} twice");
            }
        }
        return version;
    }

    /// <summary>
    /// Groups the passes by type in reading order. No id is checked for repeats, so rows that share
    /// a product or an achievement are all kept.
    /// </summary>
    public int ReadPass(XmlDocument document, bool versionOnly)
    {
        passData = new Dictionary<PassType, List<PassData>>();
        List<XmlElement> rows = TableXml.Rows(document);
        int version = TableXml.Version(rows);
        if (versionOnly) return version;

        foreach (XmlElement row in rows)
        {
            var data = new PassData
            {
                Type = GameUtil.GetEnum<PassType>(row, "pass_type"),
                IapId = GameUtil.GetInt(row, "iap_id"),
                FreePassAchievementId = GameUtil.GetInt(row, "free_id"),
                PaidPassAchievementId = GameUtil.GetInt(row, "paid_id"),
                PrecedingAchievementId = GameUtil.GetInt(row, "preceding_achievement_id"),
                NameAlias = GameUtil.GetString(row, "name_alias"),
                DescAlias = GameUtil.GetString(row, "desc_alias"),
                CurrentAlias = GameUtil.GetString(row, "current_alias"),
            };
            // The list is opened by the first row of its type, so a type without rows has no entry
            // and GetPassData gives null for it.
            if (!passData.TryGetValue(data.Type, out List<PassData>? ofType))
            {
                ofType = new List<PassData>();
                passData.Add(data.Type, ofType);
            }
            ofType.Add(data);
        }
        return version;
    }

    /// <summary>
    /// Unlike GetShopDatas, a type the table never names gives null here, the same as an id that is
    /// missing or was dropped as unavailable.
    /// </summary>
    public ShopData? GetShopData(ShopType type, int id) =>
        shopData.TryGetValue(type, out Dictionary<int, ShopData>? ofType) ? ofType.GetValueOrDefault(id) : null;

    /// <summary>A new list of the type's rows in reading order; a type the table never names throws <see cref="KeyNotFoundException"/>.</summary>
    public List<ShopData> GetShopDatas(ShopType type) => Required(shopData, type, "shop type").Values.ToList();

    /// <summary>A new list of the rows of that market and type; a market or type the table never names throws <see cref="KeyNotFoundException"/>.</summary>
    public List<IapData> GetIapDatas(MarketType marketType, IapType iapType) => IapRows(marketType, iapType).Values.ToList();

    /// <summary>
    /// Counts available rows only, 0 when all were dropped; indexes from 0 to this count minus 1
    /// give a row in GetIapDataByIndex. A market or type the table never names throws.
    /// </summary>
    public int GetIapDataCount(MarketType marketType, IapType iapType) => IapRows(marketType, iapType).Count;

    /// <summary>The row at that position in reading order; null past the last; a negative index throws.</summary>
    public IapData? GetIapDataByIndex(MarketType marketType, IapType iapType, int index)
    {
        // Checked before the lookup, so a negative index is reported as such even when the market
        // or type is unknown.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        Dictionary<int, IapData> rows = IapRows(marketType, iapType);
        // The position rests on the map being filled by adding only: removing entries from it
        // could let a later one take a freed place and change the order. With 3 rows, index 2 is
        // the last and index 3 gives null. ElementAt walks from the start, so the cost grows with
        // the index.
        return index < rows.Count ? rows.Values.ElementAt(index) : null;
    }

    /// <summary>
    /// A missing or dropped id gives null, but a market or product type the table never names
    /// throws from IapRows.
    /// </summary>
    public IapData? GetIapDataByDataId(MarketType marketType, IapType iapType, int dataId) =>
        IapRows(marketType, iapType).GetValueOrDefault(dataId);

    /// <summary>
    /// The first available row with exactly this store identifier: markets in the order the table first
    /// names them, within each its product types likewise, then the rows in reading order. Null when none.
    /// </summary>
    public IapData? GetIapData(string productId)
    {
        foreach (Dictionary<IapType, Dictionary<int, IapData>> market in iapData.Values)
        {
            foreach (Dictionary<int, IapData> ofType in market.Values)
            {
                foreach (IapData data in ofType.Values)
                {
                    // The ordinal comparison makes case count, so an identifier that differs only
                    // in case is no match.
                    if (string.Equals(data.ProductId, productId, StringComparison.Ordinal)) return data;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Takes the product's data id, the key ReadPackage stores under; null when that product has no
    /// package.
    /// </summary>
    public PackageData? GetPackageData(int iapDataId) => packageData.GetValueOrDefault(iapDataId);

    /// <summary>The stored rows of the pass type, or null.</summary>
    public List<PassData>? GetPassData(PassType type) => passData.GetValueOrDefault(type);

    /// <summary>
    /// The product of the first pass, in pass-type order, whose paid track is that achievement; 0 when none.
    /// A pass type without rows is passed over.
    /// </summary>
    public int GetIapIdFromPass(int paidAchievementId)
    {
        // Walks the enum by number and stops before PassType_End, so a pass type is searched only
        // if its value lies between PASS_NORMAL and that end marker.
        for (PassType type = PassType.PASS_NORMAL; type < PassType.PassType_End; type++)
        {
            if (!passData.TryGetValue(type, out List<PassData>? ofType)) continue;
            foreach (PassData data in ofType)
            {
                if (data.PaidPassAchievementId == paidAchievementId) return data.IapId;
            }
        }
        return 0;
    }

    // the message is made only on a miss: the notification dots ask for rows often
    private Dictionary<int, IapData> IapRows(MarketType marketType, IapType iapType) =>
        Required(iapData, marketType, "market").TryGetValue(iapType, out Dictionary<int, IapData>? rows)
            ? rows
            : throw new KeyNotFoundException($"no product type in {marketType} {iapType} in the table");

    /// <summary>A text flag: the column's text in lower case is "y".</summary>
    private static bool GetFlag(XmlNode row, string column) =>
        GameUtil.GetString(row, column).ToLowerInvariant() == "y";

    /// <summary>
    /// Takes the column names from the caller, so the single reward of a shop row and the numbered
    /// rewards of a package share one parse.
    /// </summary>
    private static RewardData ReadReward(XmlNode row, string typeColumn, string idColumn, string valueColumn) => new()
    {
        ItemType = GameUtil.GetEnum<ItemType>(row, typeColumn),
        DataId = GameUtil.GetInt(row, idColumn),
        Value = GameUtil.GetDouble(row, valueColumn),
    };

    /// <summary>ability_type_n with ability_value_n for n from 1, up to the first pair with an empty half.</summary>
    private static List<AbilityInfo> ReadAbilities(XmlNode row, int maxColumns)
    {
        // Both spans are indexed from 0 while the columns count from 1: types[0] and values[0]
        // name ability_type_1 and ability_value_1.
        ReadOnlySpan<string> types = NumberedColumns.Names("ability_type_{0}", maxColumns);
        ReadOnlySpan<string> values = NumberedColumns.Names("ability_value_{0}", maxColumns);
        var abilities = new List<AbilityInfo>();
        for (int i = 0; i < maxColumns; i++)
        {
            // The text is tested before the enum parse, so an empty column ends the list and is
            // not parsed. With pair 1 empty and pair 2 filled the result is an empty list.
            if (GameUtil.GetString(row, types[i]).Length == 0) break;
            AbilityType type = GameUtil.GetEnum<AbilityType>(row, types[i]);
            // A type without a value ends the list as well, so a half-filled pair is not stored
            // with a made-up value.
            if (GameUtil.GetString(row, values[i]).Length == 0) break;
            abilities.Add(new AbilityInfo
            {
                Type = type,
                FormulaType = AbilityFormulaType.NONE,
                Value = GameUtil.GetDouble(row, values[i]),
            });
        }
        return abilities;
    }

    /// <summary>reward_type_n, reward_data_id_n and reward_value_n for n from 1, up to the first empty type.</summary>
    private static List<RewardData> ReadRewards(XmlNode row, int maxColumns)
    {
        ReadOnlySpan<string> types = NumberedColumns.Names("reward_type_{0}", maxColumns);
        ReadOnlySpan<string> ids = NumberedColumns.Names("reward_data_id_{0}", maxColumns);
        ReadOnlySpan<string> values = NumberedColumns.Names("reward_value_{0}", maxColumns);
        var rewards = new List<RewardData>();
        for (int i = 0; i < maxColumns; i++)
        {
            // Only the type decides the end; an empty id or value column does not stop the loop.
            // With types 1, 2 and 4 filled and 3 empty, two rewards come back.
            if (GameUtil.GetString(row, types[i]).Length == 0) break;
            rewards.Add(ReadReward(row, types[i], ids[i], values[i]));
        }
        return rewards;
    }

    /// <summary>
    /// Returns the map under the key, adding an empty one if there is none. The caller gets the
    /// stored map itself, so what it adds shows up in the outer map; use it while reading, since a
    /// lookup through it would create entries.
    /// </summary>
    private static Dictionary<TInner, TValue> InnerMap<TKey, TInner, TValue>(
        Dictionary<TKey, Dictionary<TInner, TValue>> outer, TKey key)
        where TKey : notnull where TInner : notnull
    {
        if (!outer.TryGetValue(key, out Dictionary<TInner, TValue>? inner))
        {
            inner = new Dictionary<TInner, TValue>();
            outer.Add(key, inner);
        }
        return inner;
    }

    /// <summary>
    /// The strict lookup: a miss throws instead of giving null. The last argument only names the
    /// thing sought in the message.
    /// </summary>
    private static TValue Required<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, string what) where TKey : notnull =>
        map.TryGetValue(key, out TValue? value) ? value : throw new KeyNotFoundException($"no {what} {key} in the table");
}
