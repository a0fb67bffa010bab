using System.Globalization;
using Engine.Assets;
using Engine.Rendering;
using Game.Frame;
using Game.Records;
using GameStruct;

namespace Game.Tables;

/// <summary>The small questions the screens ask about game objects: grades, names, icons, prices, conversions.</summary>
public sealed partial class DataGame
{
    private const int FirstUpperCritical = (int)AbilityType.CRITICAL_DAMAGE_2;
    private const int LastUpperCritical = (int)AbilityType.CRITICAL_DAMAGE_23;

    /// <summary>The names of the four constellation pages.</summary>
    public readonly List<string> titleStrings = ["H", "E", "R", "O"];

    public ItemClass GetItemClass(ItemGrade grade) => GradePresentation.ClassOf(grade);

    public Color32 GetGradeColor(ItemGrade grade) => GradePresentation.TextColour(grade);

    public string GetItemPrefabName(ItemGrade grade) => GradePresentation.FrameTemplate(grade);

    public string GetItemGradeColor(ItemGrade grade) => GradePresentation.ColourWord(grade);

    public string GetItemGradeChar(ItemGrade grade) => GradePresentation.Letters(grade);

    public string GetItemClassText(ItemGrade grade) => Text(GradePresentation.ClassTextAlias(grade));

    /// <summary>The text of "TEXT_ABILITY_" and the member's name (its number when it is no member).</summary>
    public string GetAbilityText(AbilityType ability) => Text("TEXT_ABILITY_" + ability);

    /// <summary>The product's price in the client's language, written in the invariant culture.</summary>
    public string GetCurrencyText(IapData iapData) => StoredData?.Language switch
    {
        Language.KOREAN => Price(iapData.PriceKR) + "원",
        Language.JAPANESE => "¥" + Price(iapData.PriceJPY),
        Language.CHINESE_TRADITIONAL => Price(iapData.PriceTWD) + "TWD",
        _ => "$" + Price(iapData.BasePrice),
    };

    /// <exception cref="ArgumentException"><paramref name="oldHex"/> is empty.</exception>
    public string ReplaceColorHex(string text, string oldHex, string colorHex) => text.Replace(oldHex, colorHex, StringComparison.Ordinal);

    public string GetItemName(ItemType type, int id)
    {
        ItemLook look = ItemLook.Of(CommonData, type, id);
        return look.NameAlias.Length > 0 ? Text(look.NameAlias) : look.FallbackName;
    }

    public string GetIconName(ItemType type, int id) => ItemLook.Of(CommonData, type, id).IconName;

    /// <summary>The icon of a gold, diamond, grocery, equipment or plate item; null for other kinds and unnamed icons.</summary>
    public Sprite? GetItemIconSprite(ItemType type, int id)
    {
        if (type is not (ItemType.GOLD or ItemType.DIAMOND or ItemType.GROCERY or ItemType.EQUIPMENT or ItemType.TREASURE_PLATE)) return null;
        ItemLook look = ItemLook.Of(CommonData, type, id);
        return look.IconName.Length == 0 || look.Atlas is null ? null : ResourceManager.Instance?.GetSpriteFromAtlas(look.Atlas, look.IconName);
    }

    public ItemGrade GetItemGrade(ItemType type, int id) => type switch
    {
        ItemType.EQUIPMENT when CommonData.GetEquipmentData(id) is { } piece && piece.Id == id => piece.Grade,
        ItemType.GROCERY when CommonData.GetGroceryData(id) is { } grocery => grocery.Grade,
        _ => ItemGrade.GRADE_1,
    };

    public bool IsVisibleItemType(ItemType type) => type is >= ItemType.GOLD and <= ItemType.ARTIFACT;

    /// <summary>2 to the power of the tier for the upper-critical abilities (2 for the first); 0 for any other.</summary>
    public double GetUpperCriticalDamageMultiple(AbilityType criticalType)
    {
        int value = (int)criticalType;
        return value is >= FirstUpperCritical and <= LastUpperCritical ? Math.Pow(2, value - (FirstUpperCritical - 1)) : 0;
    }

    /// <summary>The ad buff's level from the player's achievement record of that id: 0 without one.</summary>
    public int GetAdBuffLevel(int achievementId) => AdBuffLevel(RecordLinks.Player?.propStorage?.GetAchievement(achievementId));

    /// <summary>The ad buff's level that its achievement record holds: 0 without one.</summary>
    public static int AdBuffLevel(AchievementProperty? record)
    {
        if (record is null) return 0;
        int level = record.Finished < 2 ? record.SubId - 1 : record.SubId;
        return Math.Max(0, level);
    }

    /// <summary>Splits a positive number of seconds into hours, minutes and seconds; leaves the outputs alone otherwise.</summary>
    public void GetTimeFormat(int time, ref int hours, ref int minute, ref int second)
    {
        if (time <= 0) return;
        hours = time / 3600;
        minute = time % 3600 / 60;
        second = time % 60;
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is outside 0 to 3.</exception>
    public string GetConstellationPageName(int index) => titleStrings[index];

    public bool CheckReviewPredicate() => false;

    private static string Price(float price) => price.ToString(CultureInfo.InvariantCulture);

    private static string Text(string alias) => DataText.Instance?.GetText(alias) ?? string.Empty;
}
