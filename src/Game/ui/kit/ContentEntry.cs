using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using GameStruct;

namespace Game.UI.Kit;

/// <summary>
/// The entry flow of a daily content: the battle must be in the normal hunt and a free entry must be left (else a
/// 0.5 s toast and nothing else); then one entry is paid on the client (the record changed in place), its dot
/// recomputed, the audit line sent with the entries left, and the boss challenge started. The in-progress flag
/// that stops a second entry stays the screen's; a screen that sends a request instead of paying (the duel) uses
/// <see cref="CanEnter"/> alone.
/// </summary>
public sealed record ContentEntry(ContentQuotaType QuotaType, int SubType, NotificationType Dot, Func<int, ClientLogLine> AuditLine)
{
    public const string BusyAlias = "TEXT_CANNOT_USE_CONTENTS_DURING_BATTLE_CHALLENGE";
    public const string NoEntryAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_CONTENTQUOTA";

    /// <summary>Steps 2 and 3: false, with its toast, while another content runs (or no battle does) or no entry is left.</summary>
    public bool CanEnter(PropertyStorage storage)
    {
        if (ContentBattle.Current?.CurrentType != BattleContentsType.HUNTING_NORMAL) return Refuse(BusyAlias);
        if (storage.GetContentQuota(QuotaType, SubType) is not { Value: > 0 }) return Refuse(NoEntryAlias);
        return true;
    }

    /// <summary>The whole flow; true when the challenge was started.</summary>
    public bool Enter(PropertyStorage storage, BattleContentsType battleType, int battleId)
    {
        if (!CanEnter(storage)) return false;
        ContentQuotaProperty quota = storage.GetContentQuota(QuotaType, SubType)!;
        int left = quota.Value - 1;
        storage.UpdateContentQuota(QuotaType, SubType, quota.ChargingTime, left);
        Dots.Refresh(Dot);
        Player.Instance?.Services.Audit.Send(AuditLine(left));
        ContentBattle.Current!.ChallengeBoss(battleType, battleId);
        return true;
    }

    private static bool Refuse(string alias)
    {
        Popup.Notification(UiKit.Text(alias), 0.5f);
        return false;
    }
}
