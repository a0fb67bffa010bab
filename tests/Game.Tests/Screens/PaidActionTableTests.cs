using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Screens.Collection;
using Game.Tests.Screens.Growth;
using Game.UI.Growth;
using Game.UI.Shop;
using Game.UI.Shop.Rewards;
using Game.UI.Social;
using GameStruct;
using static Game.Tests.Social.GuildModelTests;

namespace Game.Tests.Screens;

/// <summary>
/// Every screen action that pays, charges or draws, played as a player would: what the screen shows before the
/// press (a price, a prize) or after it (a toast) names an item and an amount, and the records change by exactly
/// that item and amount, in the same currency, and by nothing else of the player's currencies.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed partial class PaidActionTableTests
{
    private const long Me = 77;

    /// <summary>An item of the records and its count, diamonds and gold included.</summary>
    private readonly record struct Held(ItemType Type, int DataId);

    /// <summary>What the screen told: the item and the signed change it promised (a charge negative).</summary>
    private readonly record struct Told(Held Item, long Change);

    /// <summary>A paying screen: its player, how it opens, the press, and what its labels or toasts told the player.</summary>
    private sealed record Row(PlayerState State, Func<ScreenWorld, GameObject> Open, Func<ScreenWorld, GameObject, Told> Before, Action<ScreenWorld, GameObject> Press, Func<ScreenWorld, GameObject, Told?>? After = null);

    private static readonly Held Diamonds = new(ItemType.DIAMOND, 0);
    private static readonly Held Gold = new(ItemType.GOLD, 0);

    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["stat point reset"] = new(
            new PlayerState().Hero(50, 1, (StatType.STR, 4)).Diamonds(100_000),
            world => world.Open(ResetStatPoint.Key),
            (_, popup) => new Told(Diamonds, -FirstNumber(ScreenWorld.Label(popup, "Panel/Text_Cost"))),
            (world, popup) => world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"))),
        ["helmet draw"] = new(
            new PlayerState().Diamonds(10_000),
            world => world.Open(UIShop.Key),
            (_, shop) => new Told(Diamonds, -FirstNumber(ScreenWorld.Label(shop, HelmetDraw + "/Text_Value"))),
            (world, shop) => world.Host.ClickAt(ScreenWorld.Node(shop, HelmetDraw))),
        ["lottery ticket"] = new(
            new PlayerState().Diamonds(500).Gold(500),
            world => world.Open(LotteryTicketPopup.Key),
            (_, popup) => new Told(Diamonds, ScreenWorld.Label(popup, "Panel/TicketPrice") == "Free (1 per draw)" ? 0 : -FirstNumber(ScreenWorld.Label(popup, "Panel/TicketPrice"))),
            (world, popup) =>
            {
                var lottery = popup.GetComponent<LotteryTicketPopup>()!;
                lottery.selectNumber1(2);
                lottery.selectNumber2(6);
                world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));
            }),
        ["guild attendance"] = new(
            new PlayerState().Promotion(3).Quota(ContentQuotaType.GUILD_ATTENDANCE, 1, 1),
            world =>
            {
                Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 1, EmblemId = 3 } });
                Members(world, 1, Member(Me, GuildMemberGrade.MEMBER, "Me", 30), Member(2, GuildMemberGrade.LEADER, "Ann", 50));
                return world.Open(GuildPopup.Key);
            },
            // the reward is drawn at the press: the screen says nothing of it before
            (_, _) => new Told(Diamonds, 0),
            (_, popup) => popup.GetComponent<GuildPopup>()!.actoinAttendance(Guild.Instance!.MemberList.Select(member => member.MemberProp!.UserNo).ToList().IndexOf(Me)),
            (world, _) => world.Toasts().Select(ToastReward).FirstOrDefault(told => told is not null)),
    };

    public static TheoryData<string> RowNames => [.. Rows.Keys];

    private static string HelmetDraw => $"Panel/Frames/Frame_Draw/{UIShopDrawTemplate.RowPath((int)DrawType.DRAW_HELMET - 1)}/SummonButtons/Button_1";

    [Theory]
    [MemberData(nameof(RowNames))]
    public void TheRecordsChangeByTheItemAndAmountTheScreenShowed(string name)
    {
        Row row = Rows[name];
        using var world = new ScreenWorld(row.State.AttendanceTaken());
        GameObject screen = row.Open(world);
        world.Host.RunFrames(1);
        Told before = row.Before(world, screen);
        Dictionary<Held, long> counts = Snapshot(world);

        row.Press(world, screen);
        world.Host.RunFrames(2);

        var expected = new Dictionary<Held, long>();
        if (before.Change != 0) expected[before.Item] = before.Change;
        if (row.After is not null)
        {
            Told after = row.After(world, screen) ?? throw new Xunit.Sdk.XunitException($"{name}: no toast named the reward");
            expected[after.Item] = expected.GetValueOrDefault(after.Item) + after.Change;
        }
        Dictionary<Held, long> now = Snapshot(world);
        Dictionary<Held, long> changed = now.Keys.Union(counts.Keys)
            .Select(held => (held, change: now.GetValueOrDefault(held) - counts.GetValueOrDefault(held)))
            .Where(pair => pair.change != 0).ToDictionary(pair => pair.held, pair => pair.change);
        Assert.Equal(expected, changed);
    }

    /// <summary>Diamonds, gold and every item record's count.</summary>
    private static Dictionary<Held, long> Snapshot(ScreenWorld world)
    {
        var counts = new Dictionary<Held, long> { [Diamonds] = world.Storage.UserProp!.Diamond, [Gold] = (long)world.Storage.UserProp.Gold };
        foreach ((ItemType type, Dictionary<int, ItemProperty> items) in world.Storage.ItemList ?? [])
            foreach ((int id, ItemProperty item) in items)
                counts[new Held(type, id)] = item.Count;
        return counts;
    }

    /// <summary>The first number of a label, thousands separators and all.</summary>
    private static long FirstNumber(string text) =>
        long.Parse(Number().Match(text).Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    // the screen world names an item "TYPE#id"; a reward toast reads "... TYPE#id xN"
    private static Told? ToastReward(string toast) =>
        Reward().Match(toast) is { Success: true } match
            ? new Told(new Held(Enum.Parse<ItemType>(match.Groups[1].Value), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture)), FirstNumber(match.Groups[3].Value))
            : null;

    [GeneratedRegex(@"\d[\d,]*")]
    private static partial Regex Number();

    [GeneratedRegex(@"([A-Z_]+)#(\d+) x([\d,]+)")]
    private static partial Regex Reward();
}
