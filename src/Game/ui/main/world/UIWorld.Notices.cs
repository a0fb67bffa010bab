using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;
using Game.Net.Protocol;
using Quillon;

namespace Game.UI.Main;

// The server's ranking boards and premium-buff broadcast, the drop toasts and the offline reward's hand-over.
public sealed partial class UIWorld
{
    public static readonly Vector3 PremiumNoticePlace = new(0, 507, 0);
    /// <summary>The equipment toast's centre: over the ground in front of the hero, between the buttons at both sides, under the drop feed and over the hunting panel.</summary>
    public static readonly Vector3 EquipmentDropPlace = new(Game.UI.Hud.BattleHud.BandCentreX, -305, 0);

    /// <summary>Every successful server message: the five ranking boards and the premium-buff broadcast are read here.</summary>
    public void processPacket(PROTOCOL protocol, CPacket msg)
    {
        switch (protocol)
        {
            case PROTOCOL.STAGE_RANKING_RES when msg.TryPop(out StageRankingSuccessResPacket stage):
                showBoard(stage.Ranking, board => board.SetStageRankingData(stage.Ranking!, stage.MyRank));
                break;
            case PROTOCOL.BATTLE_POWER_RANKING_RES when msg.TryPop(out BattlePowerRankingSuccessResPacket power):
                showBoard(power.Ranking, board => board.SetBattlePowerRankingData(power.Ranking!, power.MyRank));
                break;
            case PROTOCOL.DUEL_RANKING_RES when msg.TryPop(out DuelRankingSuccessResPacket duel):
                showBoard(duel.Ranking, board => board.SetDuelRankingData(duel.Ranking!));
                break;
            case PROTOCOL.RAID_RANKING_RES when msg.TryPop(out RaidRankingSuccessResPacket raid):
                showBoard(raid.Ranking, board => board.SetRaidRankingData(raid.Ranking!));
                break;
            case PROTOCOL.GUILD_RAID_RANKING_RES when msg.TryPop(out GuildRaidRankingSuccessResPacket guild):
                showBoard(guild.Ranking, board => board.SetGuildRaidRankingData(guild.Ranking!));
                break;
            case PROTOCOL.PREMIUM_BUFF_NOTIFY when msg.TryPop(out PremiumBuffNotifyPacket notice):
                showPremiumBuffNotice(notice);
                break;
        }
    }

    // A board without rows is being rebuilt by the server: a toast, and the popup stays as it was.
    private void showBoard<T>(List<T>? ranking, Action<IRankingBoards> fill)
    {
        if (ranking is null)
        {
            Popup.Notification(UiKit.Text("TEXT_RANKING_REFRESH_SOON"), ToastSeconds, false);
            return;
        }
        if (popupRanking.Show<IRankingBoards>() is { } board)
            fill(board);
    }

    // One notice per broadcast, stacked under the overlay canvas; the sender's name is shown as typed.
    private void showPremiumBuffNotice(PremiumBuffNotifyPacket notice)
    {
        Player.Instance?.UpdatePremiumBuff(notice.PremiumBuffExpiredTime);
        GameObject copy = Templates.Instantiate(popupPremiumBuff, OverlayCanvas ?? Transform);
        PlaceAt(copy, PremiumNoticePlace);
        copy.GetComponent<PremiumBuffPopup>()?.SetData(notice.PremiumBuffId, notice.UserName ?? string.Empty);
    }

    /// <summary>A dropped grocery item or equipment piece: its toast, unless a popup screen is open.</summary>
    public void AddItemDropInfo(ItemType type, int dataId, double value)
    {
        if (type is not (ItemType.GROCERY or ItemType.EQUIPMENT) || (PopupManager.Instance?.GetPopupCount() ?? 0) > 0)
            return;
        Player.Instance?.ShowItemAcquisitionNotification(type, dataId, (int)value, ToastSeconds);
    }

    /// <summary>
    /// An equipment piece obtained other than by a shop purchase: the equipment toast over the battle, where it
    /// covers none of the hunt's buttons and panels; an open menu or screen lies over it.
    /// </summary>
    public void AddEquipmentDropInfo(ItemType type, int dataId, double value, bool shopPurchase)
    {
        if (type != ItemType.EQUIPMENT || shopPurchase)
            return;
        if (instantiateFirst(WorldPopups.EquipmentDrop, dropToasts ?? Transform) is not { } toast)
            return;
        PlaceAt(toast, EquipmentDropPlace);
        toast.GetComponent<IEquipmentDropNotice>()?.Show(dataId, (int)value, true);
    }

    /// <summary>The summary of the reward earned while away, shown once: the model's record is emptied when it is handed over.</summary>
    public void showOfflineRewardPopup(double offlineTime, double gold, double exp, List<RewardData>? results)
    {
        if (instantiateFirst(WorldPopups.OfflineReward, OverlayCanvas) is not { } popup)
            return;
        popup.GetComponent<IOfflineRewardSummary>()?.SetData(offlineTime, gold, exp, results);
        Player.Instance?.ResetOfflineReward();
    }

    private static Transform? OverlayCanvas => GameObject.Find(CanvasLayer.Top.ObjectName())?.Transform;

    // A copy of the first template registered under one of the keys; none, with a log line, while none is.
    private static GameObject? instantiateFirst(string[] keys, Transform? parent)
    {
        foreach (string key in keys)
            if (Templates.Contains(key))
                return Templates.Instantiate(key, parent);
        Log.Info($"\"{keys[0]}\" is not available yet");
        return null;
    }
}
