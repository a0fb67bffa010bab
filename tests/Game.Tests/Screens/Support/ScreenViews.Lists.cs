/*
 * Builds named views of list screens (mail, rankings, guild, chat, rings, promotions) filled with
 * long or extreme data. A view's Before action prepares the world ahead of opening, either by
 * writing to player storage or by pushing server messages through Deliver; its Show action then
 * acts on the opened screen, switching a menu or handing rows to the popup. Ranking boards share
 * one builder, and the guild views share one guild setup. ListViews returns the views, which are
 * merged with the tab and result views into the All dictionary.
 */
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Collection;
using Game.UI.Contents;
using Game.UI.Growth;
using Game.UI.Shop.Rewards;
using Game.UI.Social;
using GameStruct;

namespace Game.Tests.Screens;

// The lists with every row the server sends, each row as wide as its records allow.
public static partial class ScreenViews
{
    // more mails than a page shows
    private const int MailCount = 12;

    // the dispatcher reads a pushed message at the start of the next frame
    private static void Deliver<T>(ScreenWorld world, PROTOCOL id, T body) where T : struct, Nrbf.INrbfRecord<T>
    {
        world.Server.Push(ScriptedServer.Message(id, body));
        // Running the frame here means the message has been read when Deliver returns, so
        // successive calls take effect in the order they are written.
        world.Host.RunFrames(1);
    }

    /// <summary>The player leads a guild of the highest level with every member's seat taken and applicants waiting.</summary>
    private static void InFullGuild(ScreenWorld world)
    {
        GuildProperty guild = FullLists.Guild(world.Tables);
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket { GuildProp = guild });
        // The seat count comes from the table row of the delivered guild's own level, so that
        // level must exist in the guild level table.
        int seats = world.Tables.GetGuildLevelData(guild.GuildLevel)!.MaxMember;
        Deliver(world, PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, new GuildMemberListNotifyPacket { NotifyReason = 1, MemberList = FullLists.Members(seats) });
        // Two more applicants than RowCount, so the waiting list is longer than that number of
        // rows.
        Deliver(world, PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY,
            new GuildAdmissionWaitingListNotifyPacket { MemberList = FullLists.Applicants(AcceptGuildAdmission.RowCount + 2) });
    }

    /// <summary>
    /// Makes a view of one ranking board. The guild number, 157, goes into storage before the popup
    /// opens; the rows are given only afterwards, by fill.
    /// </summary>
    private static View Board(RankingPopup.MenuType type, Action<RankingPopup, ScreenWorld> fill) => new(RankingPopup.Key, (world, screen) =>
    {
        RankingPopup popup = screen.GetComponent<RankingPopup>()!;
        // The menu is switched first, so fill hands its rows to a popup already on the matching
        // board.
        popup.ChangeMenu(type);
        fill(popup, world);
    }, world => world.Storage.UpdateGuildNo(100 + 57));

    /// <summary>
    /// Building the dictionary runs none of the lambdas; each works later on the world it is given.
    /// A name must also be unused by the tab and result views, because merging them throws on a
    /// duplicate, while a repeated name inside this initializer silently replaces the earlier view.
    /// </summary>
    private static Dictionary<string, View> ListViews() => new()
    {
        ["MailPopup/Full"] = new(MailPopup.Key, (_, _) => { }, world =>
        {
            foreach (MailProperty mail in FullLists.Mails(MailCount, world.Tables)) world.Storage.AddMail(mail);
        }),
        ["RankingPopup/BattlePower"] = Board(RankingPopup.MenuType.BATTLE_POWER,
            (popup, _) => popup.SetBattlePowerRankingData(FullLists.BattlePower(FullListsRows), 57)),
        ["RankingPopup/Stage"] = Board(RankingPopup.MenuType.STAGE, (popup, world) =>
            popup.SetStageRankingData(FullLists.Stage(FullListsRows, world.Tables.battleContentsDetailData.Keys.Where(id => id < 100_000).Max()), 9_999)),
        ["RankingPopup/Duel"] = Board(RankingPopup.MenuType.DUEL, (popup, _) =>
            popup.SetDuelRankingData([.. FullLists.Duel(FullListsRows).Select((row, i) => i == 57 ? Own(row!) : row)])),
        ["RankingPopup/Raid"] = Board(RankingPopup.MenuType.RAID, (popup, _) =>
            popup.SetRaidRankingData([.. FullLists.Raid(FullListsRows).Select((row, i) => i == 57 ? Own(row!) : row)])),
        ["RankingPopup/Guild"] = Board(RankingPopup.MenuType.GUILD,
            (popup, _) => popup.SetGuildRaidRankingData(FullLists.GuildRaid(FullListsRows))),
        ["TowerRankingPopup/Full"] = new(TowerRankingPopup.Key, (world, screen) =>
            screen.GetComponent<TowerRankingPopup>()!.SetRankingData(100, 999_999_999_999, FullLists.Tower(FullListsRows))),
        ["GuildListPopup/Full"] = new(GuildListPopup.Key, (world, _) => world.Host.RunFrames(2), world =>
            world.Server.AnswerWith(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, _ => [ScriptedServer.Message(PROTOCOL.GET_GUILD_RECOMMENDATION_RES,
                new GetGuildRecommendationResPacket { NextIndex = GuildListPopup.RowCount, InfoList = FullLists.Recommended(GuildListPopup.RowCount, world.Tables) })])),
        ["GuildInvitationPopup/Full"] = new(GuildInvitationPopup.Key, (_, _) => { }, world =>
            Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY,
                new GuildInvitationListNotifyPacket { InfoList = FullLists.Invitations(GuildInvitationPopup.RowCount + 2) })),
        ["GuildPopup/Members"] = new(GuildPopup.Key, (_, _) => { }, InFullGuild),
        ["GuildManagementPopup/Applicants"] = new(GuildManagementPopup.Key,
            (_, screen) => screen.GetComponent<GuildManagementPopup>()!.ChangeMenu(GuildManagementPopup.MenuType.ACCEPT_ADMISSION), InFullGuild),
        ["ChatManager/Full"] = new(ChatManager.Key, (_, _) => { }, world => Deliver(world, PROTOCOL.CHAT_NOTIFY,
            new ChatNotifyPacket { ChatList = FullLists.ChatLines(ChatView.MaxRows + 5, world.Tables, ChatType.CHAT) })),
        ["ChatManager/GuildFull"] = new(ChatManager.Key, (_, screen) => screen.GetComponent<ChatManager>()!.updateTab(ChatType.GUILD_CHAT), world =>
        {
            // Guild, members and applicants are delivered before the chat lines, and the guild
            // chat tab is chosen only once the screen is open.
            InFullGuild(world);
            Deliver(world, PROTOCOL.CHAT_NOTIFY,
                new ChatNotifyPacket { ChatList = FullLists.ChatLines(ChatView.MaxRows + 5, world.Tables, ChatType.GUILD_CHAT) });
        }),
        ["UIMagicItemRing/Full"] = new(UIMagicItemRing.Key, (_, _) => { }, world =>
        {
            // Ids are sorted before they are numbered, so the counts come out the same on each
            // run. Added rings count down from 9,999 by place: the first gets 9,999, the third
            // 9,997.
            foreach ((int id, int n) in world.Tables.GetRingDatas().Keys.Order().Select((id, n) => (id, n)))
            {
                // A ring already in storage has its count set instead of gaining a second record;
                // it still uses up a place in the numbering.
                if (world.Storage.GetRing(id) is { } held) held.Count = 9_999;
                else world.Storage.AddRing(new RingProperty { UserNo = world.Player.UserNo, DataId = id, Count = 9_999 - n });
            }
        }),
        ["UICharacter/Promotion"] = new(UICharacter.Key, (_, screen) => screen.GetComponent<UICharacter>()!.ChangeMenu(UICharacter.MenuType.PROMOTION), Promoted),
        ["UICharacter/PromotionSpecial"] = new(UICharacter.Key, (world, screen) =>
        {
            screen.GetComponent<UICharacter>()!.ChangeMenu(UICharacter.MenuType.PROMOTION);
            // The promotion component is looked up under the screen only after its menu was chosen
            // and two frames have run; if it were not found, the call below would throw.
            world.Host.RunFrames(2);
            screen.GetComponentInChildren<UICharacterPromotion>()!.ChangeMenu(UICharacterPromotion.MenuType.SPECIAL);
        }, Promoted),
    };

    /// <summary>
    /// Must be at least 58: the duel and raid boards put the player at zero-based index 57, and
    /// with fewer rows that entry would be missing without any error.
    /// </summary>
    private const int FullListsRows = FullLists.BoardRows;

    /// <summary>
    /// Turns a generated row into the player's own by replacing only the user number and name; its
    /// other values stay. It reads Player.Instance, so it can run only once a world has its player.
    /// </summary>
    private static DuelRankingUser Own(DuelRankingUser row)
    {
        row.UserNo = Player.Instance!.UserNo;
        row.UserName = Player.Instance.UserProperty.UserName;
        return row;
    }

    /// <summary>
    /// The raid counterpart, chosen by the row's type.
    /// </summary>
    private static RaidRankingUser Own(RaidRankingUser row)
    {
        row.UserNo = Player.Instance!.UserNo;
        row.UserName = Player.Instance.UserProperty.UserName;
        return row;
    }

    /// <summary>Every promotion but the last three held, the last of them with its reward waiting; the rest still to fight.</summary>
    private static void Promoted(ScreenWorld world)
    {
        // Sorting by id decides which promotions count as the last three.
        List<AchievementData> rows = [.. UICharacterPromotion.PromotionRows(world.Tables).OrderBy(row => row.Id)];
        // With 10 rows, indexes 0 to 5 get Finished 2, index 6 gets 1 (reward waiting), and 7 to 9
        // are left untouched. With three rows or fewer nothing is written.
        for (int i = 0; i < rows.Count - 3; i++)
        {
            // An achievement already held is updated in place; otherwise a record is added with
            // the same Finished value, so both branches must keep the same rule.
            if (world.Storage.GetAchievement(rows[i].Id) is { } held) held.Finished = (byte)(i == rows.Count - 4 ? 1 : 2);
            else world.Storage.AddAchievement(new AchievementProperty { UserNo = world.Player.UserNo, Id = rows[i].Id, Finished = (byte)(i == rows.Count - 4 ? 1 : 2) });
        }
    }
}
