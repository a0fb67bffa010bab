using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// The player's records a screen test starts from, written into the live storage before the screen opens. The
/// common ones have their own step; anything else goes through <see cref="With"/>, so a screen whose model
/// operations are not built yet can still be given the records it reads.
/// </summary>
public sealed class PlayerState
{
    private readonly List<Action<PropertyStorage>> steps = [];

    public static readonly DateTime Created = new(2024, 3, 1, 0, 0, 0);

    public string Nickname { get; private set; } = "Hero";

    public PlayerState Name(string nickname)
    {
        Nickname = nickname;
        return With(s => s.UserProp!.UserName = nickname);
    }

    public PlayerState Level(int level) => With(s => s.UserProp!.Level = level);

    public PlayerState Stage(int maxStageNo) => With(s => s.UserProp!.MaxStageNo = maxStageNo);

    public PlayerState Gold(double gold) => With(s => s.UserProp!.Gold = gold);

    public PlayerState Diamonds(long diamonds) => With(s => s.UserProp!.Diamond = diamonds);

    /// <summary>An item record (a grocery, a ticket, a product...) with that count.</summary>
    public PlayerState Item(ItemType type, int dataId, long count) => With(s =>
    {
        if (!s.UpdateItem(type, dataId, count, replace: true))
            s.AddItem(new ItemProperty { UserNo = s.UserProp!.UserNo, ItemType = type, ItemId = dataId, Count = count, Created = Created });
    });

    /// <summary>A content quota with <paramref name="usesLeft"/> uses left, charged at <paramref name="chargedAt"/> (default: the start day).</summary>
    public PlayerState Quota(ContentQuotaType type, int subType, int usesLeft, DateTime? chargedAt = null) => With(s =>
    {
        DateTime charged = chargedAt ?? Created;
        if (s.GetContentQuota(type, subType) is null)
            s.AddContentQuota(new ContentQuotaProperty { UserNo = s.UserProp!.UserNo, Type = (byte)type, SubType = (byte)subType, ChargingTime = charged, Value = usesLeft });
        else s.UpdateContentQuota(type, subType, charged, usesLeft);
    });

    /// <summary>Today's attendance already taken, so the main screen opens no attendance popup.</summary>
    public PlayerState AttendanceTaken() => With(s =>
    {
        s.UserProp!.AttendanceDay = 1;
        s.UserProp.AttendanceUpdated = ScreenWorld.Start;
    });

    /// <summary>Any other change to the records, applied in order with the rest.</summary>
    public PlayerState With(Action<PropertyStorage> step)
    {
        steps.Add(step);
        return this;
    }

    /// <summary>Gives the storage a fresh account record, then runs every step.</summary>
    public void ApplyTo(PropertyStorage storage)
    {
        storage.UserProp = new UserProperty { UserNo = 77, UserId = "screen-test", UserName = Nickname, Level = 1, MaxStageNo = 1, Created = Created };
        foreach (Action<PropertyStorage> step in steps) step(storage);
    }
}
