using Game.Battle;

namespace Game.UI.Main;

/// <summary>The world display's rules, as plain functions of what they read, so each is a table of cases in the tests.</summary>
public static class WorldRules
{
    /// <summary>The highest account level; the maximum-level buff shows from it on.</summary>
    public const int MaxUserLevel = 40000;

    /// <summary>The seconds a timed content starts with, as the battle starts it, so the time bar runs from full to empty.</summary>
    public static float TimeLimit(BattleContentsType type) => type switch
    {
        BattleContentsType.RAID or BattleContentsType.TOWER or BattleContentsType.DEVILS_WORLD => 30,
        BattleContentsType.DUNGEON or BattleContentsType.DIMENSION_PLUNDER => 20,
        _ => 10,
    };

    /// <summary>The time bar's value: the seconds left over the content's limit, 0 while none are left.</summary>
    public static float TimeBar(float secondsLeft, BattleContentsType type) => secondsLeft > 0 ? secondsLeft / TimeLimit(type) : 0;

    public static bool PremiumBadge(DateTime serverTime, DateTime expiry) => serverTime < expiry;

    public static bool MaxLevelBadge(int level, double eventRule) => level > MaxUserLevel - 1 || (int)eventRule >= 1;

    /// <summary>A merger is reserved when the login answer carried one: the record is not the empty one.</summary>
    public static bool HasMergerReservation(ServerMergerReservationProperty? merger) =>
        merger is not null && (merger.NewServerNo != 0 || merger.Created != default);

    /// <summary>The roulette button: hidden over the offline reward or the open roulette; null leaves it as it is (no quota record).</summary>
    public static bool? BonusGift(bool offlineIconShown, bool rouletteShown, ContentQuotaProperty? quota, int promotionId)
    {
        if (offlineIconShown || rouletteShown)
            return false;
        if (quota is null)
            return null;
        return quota.Value >= 1 && promotionId > 0;
    }

    public static bool GuildOpen(int level, double admissionRule) => level >= (int)admissionRule;

    /// <summary>The lottery and event-dungeon buttons: both wait for the tutorial; a ticket held swaps the lottery for the event dungeon.</summary>
    public static (bool Lottery, bool EventDungeon) LotteryAndEventDungeon(bool tutorialFinished, LotteryTicketProperty? ticket, double eventDungeonRule)
    {
        if (!tutorialFinished)
            return (false, false);
        if (ticket is { LotteryNumbers: >= 1 })
            return (false, (int)eventDungeonRule >= 1);
        return (true, false);
    }

    /// <summary>The promotion-package button: shown at the first product the player holds, hidden when none is held; null with no products.</summary>
    public static bool? PromotionPackage(IReadOnlyList<int> productIds, Func<int, bool> holds)
    {
        bool? shown = null;
        // by index: a foreach over the list's interface would make an enumerator every frame
        for (int i = 0; i < productIds.Count; i++)
        {
            if (holds(productIds[i]))
                return true;
            shown = false;
        }
        return shown;
    }
}
