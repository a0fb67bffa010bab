using System.Globalization;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop;

/// <summary>What the costume and vehicle lists of the shop share: the order of their rows, the ability lines and the price.</summary>
public static class ShopCostumeRows
{
    public const string SoldOutAlias = "TEXT_GUILD_BUFF_PURCHASE_COMPLETED";
    public const string LevelLimitAlias = "TEXT_SHOP_PURCHASE_LEVEL_LIMIT";

    /// <summary>The entries not held first, then the held ones, each group in table order.</summary>
    public static List<T> HeldLast<T>(IEnumerable<T> entries, Func<T, bool> holding) => [.. entries.OrderBy(holding)];

    /// <summary>An ability's line by its formula, its value in the general number format; a formula not listed in <paramref name="amplifiers"/> and no sum or product is empty.</summary>
    public static string Ability(AbilityInfo ability, IReadOnlyCollection<AbilityFormulaType> amplifiers) =>
        AbilityText.Line(ability.Type, ability.FormulaType, ability.Value.ToString(CultureInfo.InvariantCulture), amplifiers);

    /// <summary>The price's currency icon and amount on a buy button.</summary>
    public static void Price(Image? icon, TextLabel? price, ShopData? row)
    {
        if (row is null) return;
        if (icon is not null) icon.Sprite = DataGame.Instance?.GetItemIconSprite(row.PriceType, row.PriceDataId);
        if (price is not null) price.Text = row.PriceValue.ToMoneyString();
    }
}
