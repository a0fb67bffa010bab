using System.Globalization;
using Game.Tables;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>
/// A daily quota as screens show it: the uses left (<c>Value</c> of the player's record, 0 without one) against the
/// table's daily amount (<c>ChargingValue</c>), and the hour of the daily refill (<c>ChargingHour</c>).
/// </summary>
public readonly record struct QuotaText(int Left, int Daily, float ResetHour)
{
    public static QuotaText Of(PropertyStorage storage, CommonData tables, ContentQuotaType type, int subType)
    {
        ContentQuotaData row = tables.GetContentQuotaData(type, subType);
        int left = storage.GetContentQuota(type, subType)?.Value ?? 0;
        return new QuotaText(left, (int)Math.Truncate(row.ChargingValue), row.ChargingHour);
    }

    /// <summary>The alias's text with the uses left and the daily amount ("TEXT_DUNGEON_LEFT_QUOTA", "TEXT_DUEL_LEFT_QUOTA").</summary>
    public string Format(string alias) => UiKit.TextValue(alias, Left, Daily);

    /// <summary>The alias's text with the refill hour ("TEXT_DUEL_QUOTA_RESET_DESC").</summary>
    public string FormatResetHour(string alias) => UiKit.TextValue(alias, ResetHour.ToString(CultureInfo.InvariantCulture));

    /// <summary>"(left/daily)".</summary>
    public string Bracketed() => string.Create(CultureInfo.InvariantCulture, $"({Left}/{Daily})");
}
