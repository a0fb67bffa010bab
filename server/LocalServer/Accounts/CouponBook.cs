using System.Text.Json;
using System.Text.Json.Serialization;
using GameStruct;

namespace LocalServer.Accounts;

/// <summary>One coupon of the coupon file: its code, its reward and the time it can be used in (open ends allowed).</summary>
internal sealed record Coupon(string Code, ItemType ItemType, int DataId, double Value, DateTime? ValidFrom, DateTime? ValidUntil)
{
    public RewardData Reward => new() { ItemType = ItemType, DataId = DataId, Value = Value };

    public bool HasReward => ItemType != ItemType.NONE && Enum.IsDefined(ItemType) && DataId >= 0 && double.IsFinite(Value) && Value > 0;
}

/// <summary>
/// The coupons, from "coupons.json" in the data folder: a JSON array of
/// { "code", "itemType" (an item kind's name), "dataId", "value", "validFrom", "validUntil" }. The file is
/// read again when it changes; a file that can't be read is logged and offers no coupon.
/// </summary>
internal sealed class CouponBook(string dataDirectory, Action<string> log)
{
    public const string FileName = "coupons.json";
    public const int MaxCodeLength = 32;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
        MaxDepth = 4,
    };

    private DateTime readStamp = DateTime.MinValue;
    private Dictionary<string, Coupon> coupons = new();

    /// <summary>The key codes are matched on: trimmed, letter case ignored.</summary>
    public static string Key(string code) => code.Trim().ToUpperInvariant();

    public Coupon? Find(string code)
    {
        Refresh();
        return coupons.GetValueOrDefault(Key(code));
    }

    private void Refresh()
    {
        string path = Path.Combine(dataDirectory, FileName);
        DateTime stamp = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;
        if (stamp == readStamp)
            return;
        readStamp = stamp;
        coupons = new();
        if (stamp == DateTime.MinValue)
            return;
        try
        {
            List<Coupon?> read = JsonSerializer.Deserialize<List<Coupon?>>(File.ReadAllText(path), Options) ?? [];
            foreach (Coupon coupon in read.OfType<Coupon>().Where(c => !string.IsNullOrWhiteSpace(c.Code)))
                coupons.TryAdd(Key(coupon.Code), coupon);
        }
        catch (Exception problem) when (problem is IOException or JsonException or UnauthorizedAccessException)
        {
            log($"{path} not read, so no coupon is offered: {problem.Message}");
        }
    }
}
