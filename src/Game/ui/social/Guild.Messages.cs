/*
 * Applies the server's guild messages to the Guild model. ProcessPacket picks a case by message
 * id, decodes the body through read where the case needs it, and passes the content to a helper
 * that changes the guild record, one of the lists, the player's diamonds or the stored guild
 * number. A body that can't be decoded changes nothing in the model and closes the connection.
 * Buff changes go through the buff list's lock, while the other lists are changed without one.
 */
using Engine.Diagnostics;
using Game.Frame;
using Game.Net.Protocol.Dispatch;
using Game.Records;
using GameStruct;
using Nrbf;
using Game.Net.Protocol;
using Quillon;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Social;

// The guild messages: each is read once, by its id, before the screens hear of it.
public sealed partial class Guild
{
    /// <summary>
    /// Key of the rule that guildCreated looks up for the price in diamonds.
    /// </summary>
    public const string CreationCostRule = "GUILD_CREATION_COST";

    /// <summary>The application joined the guild at once (any other state waits for the guild's decision).</summary>
    public const byte AppliedAndJoined = 2;

    /// <summary>
    /// The values of NotifyReason that membersChanged acts on; with another value the members stay
    /// as they are and are only sorted again.
    /// </summary>
    private const byte MembersReplaced = 1;
    private const byte MembersAdded = 2;
    private const byte MembersRemoved = 3;
    private const byte MembersChanged = 4;

    public void ProcessPacket(CPacket msg)
    {
        // An id without a case falls through and leaves the model untouched.
        switch ((PROTOCOL)msg.protocol_id)
        {
            case PROTOCOL.CREATE_GUILD_RES:
                if (read(msg, out CreateGuildResPacket created)) guildCreated(created.GuildProp);
                break;
            case PROTOCOL.APPLY_GUILD_RES:
                if (read(msg, out ApplyGuildResPacket applied) && applied.State == AppliedAndJoined)
                {
                    // The invitation from the joined guild is spent. Only the guild number is
                    // stored here; the record and the members are filled by their own messages.
                    removeInvitation(applied.GuildNo);
                    updateGuildNo(applied.GuildNo);
                }
                break;
            case PROTOCOL.GUILD_INFO_NOTIFY:
                if (read(msg, out GuildInfoNotifyPacket info) && info.GuildProp is { } received)
                {
                    copyInfo(received);
                    updateGuildNo(guildProp.GuildNo);
                }
                break;
            case PROTOCOL.GUILD_MEMBER_LIST_NOTIFY:
                if (read(msg, out GuildMemberListNotifyPacket members)) membersChanged(members.NotifyReason, members.MemberList);
                break;
            case PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY:
                // The held list is not cleared first: entries are merged by the applicant's user
                // number.
                if (read(msg, out GuildAdmissionWaitingListNotifyPacket waiting))
                    ListMerge.AddOrReplace(admissionWaitingList, waiting.MemberList, static w => w.Prop?.UserNo);
                break;
            case PROTOCOL.ACCEPT_GUILD_ADMISSION_RES:
                // The lambda's parameter type fixes T in decided, and so the type the body is
                // decoded as; each message needs its own.
                decided(msg, static (AcceptGuildAdmissionResPacket p) => p.UserNo);
                break;
            case PROTOCOL.ACCEPT_GUILD_ADMISSION_NOTIFY:
                decided(msg, static (AcceptGuildAdmissionNotifyPacket p) => p.UserNo);
                break;
            case PROTOCOL.REFUSE_GUILD_ADMISSION_RES:
                decided(msg, static (RefuseGuildAdmissionResPacket p) => p.UserNo);
                break;
            case PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY:
                decided(msg, static (RefuseGuildAdmissionNotifyPacket p) => p.UserNo);
                break;
            case PROTOCOL.GUILD_INVITATION_LIST_NOTIFY:
                if (read(msg, out GuildInvitationListNotifyPacket invitations))
                    ListMerge.AddOrReplace(invitationList, invitations.InfoList, static i => i.Prop?.GuildNo);
                break;
            case PROTOCOL.REFUSE_GUILD_INVITATION_RES:
                if (read(msg, out RefuseGuildInvitationResPacket refusedInvitation)) removeInvitation(refusedInvitation.GuildNo);
                break;
            case PROTOCOL.LEAVE_GUILD_RES:
            case PROTOCOL.BANISH_GUILD_MEMBER_NOTIFY:
                // Neither body is read, so a banish notice is taken to concern this player and has
                // the same effect as leaving.
                guildLeft();
                rejoinWaitStarted();
                break;
            case PROTOCOL.DISBAND_GUILD_RES:
                guildLeft();
                break;
            case PROTOCOL.CHANGE_GUILD_NOTICE_RES:
                if (read(msg, out ChangeGuildNoticeResPacket notice)) guildProp.Notice = notice.Notice ?? "";
                break;
            case PROTOCOL.GET_GUILD_RECOMMENDATION_RES:
                // A page replaces the one before instead of extending it. Clearing waits for a
                // successful read, so a bad message leaves the old page standing.
                if (read(msg, out GetGuildRecommendationResPacket page))
                {
                    recommendedGuildList.Clear();
                    nextRecommendedIndex = page.NextIndex;
                    ListMerge.AddListed(recommendedGuildList, page.InfoList, static g => g.Prop is not null);
                }
                break;
            case PROTOCOL.SEARCH_GUILD_RES:
                if (read(msg, out SearchGuildResPacket found))
                {
                    // A search shares the recommendation list: it ends with the one guild found,
                    // or empty when there is no match. The next page index is left alone.
                    recommendedGuildList.Clear();
                    if (found.GuildInfo is { Prop: not null } guild) recommendedGuildList.Add(guild);
                }
                break;
            case PROTOCOL.PURCHASE_GUILD_BUFF_RES:
                // Only settles the oldest pending purchase, so that a later refusal isn't matched
                // to it; the buffs themselves come with GUILD_BUFF_NOTIFY.
                buffPurchaseAnswered();
                break;
            case PROTOCOL.GUILD_BUFF_NOTIFY:
                if (read(msg, out GuildBuffNotifyPacket buffs)) buffsReplaced(buffs.BuffList);
                break;
        }
    }

    // The cost is the rule's at the answer, as the server charged it; it never takes the balance below zero,
    // since diamonds may have been spent between the request and its answer.
    private void guildCreated(GuildProperty? created)
    {
        if (created is null)
        {
            Log.Warning("the guild creation answer carries no guild; nothing is charged");
            return;
        }
        if (Player.Instance is { } player)
        {
            // The floor of 0 keeps a negative rule from adding diamonds, and keeps the Math.Clamp
            // below valid, as it throws when its upper bound is under its lower one.
            long cost = Math.Max(0, (long)player.Services.Tables().GetRuleServer(CreationCostRule));
            long before = player.UserProperty.Diamond;
            // With a cost of 500, a balance of 800 is charged 500, a balance of 300 is charged 300
            // with a warning, and a balance of 0 is charged nothing.
            long charged = Math.Clamp(before, 0, cost);
            if (charged < cost)
                Log.Warning($"guild creation costs {cost} diamonds but {before} are held; {charged} are taken");
            player.UpdateMoney(0, -charged);
            // Sent after UpdateMoney, so that the line holds the balance on both sides of the
            // charge.
            player.Services.Audit.Send(DiamondSpendLines.GuildCreation(charged, before, player.UserProperty.Diamond));
        }
        // The received object itself becomes the model's record, so its null texts are made empty
        // here, as copyInfo does for later updates.
        guildProp = created;
        guildProp.GuildName ??= "";
        guildProp.Introduction ??= "";
        guildProp.Notice ??= "";
        updateGuildNo(guildProp.GuildNo);
    }

    // Every field but the founding date.
    private void copyInfo(GuildProperty received)
    {
        // Written into the existing record, so a reference taken from GuildProp sees the update.
        // guildLeft blanks the record through this method too, so a field added to the record
        // needs a line here for both uses.
        guildProp.GuildNo = received.GuildNo;
        guildProp.GuildName = received.GuildName ?? "";
        guildProp.GuildLevel = received.GuildLevel;
        guildProp.ServerNo = received.ServerNo;
        guildProp.LeaderUserNo = received.LeaderUserNo;
        guildProp.EmblemId = received.EmblemId;
        guildProp.OpenType = received.OpenType;
        guildProp.JoinType = received.JoinType;
        guildProp.GuildContribution = received.GuildContribution;
        guildProp.GuildFunds = received.GuildFunds;
        guildProp.Introduction = received.Introduction ?? "";
        guildProp.Notice = received.Notice ?? "";
    }

    private void membersChanged(byte reason, List<MemberInfo?>? entries)
    {
        // Entries without a MemberProp are dropped here because the sort below and the model's
        // lookups dereference it unchecked. A null list becomes an empty one.
        List<MemberInfo> given = entries?.Where(static e => e?.MemberProp is not null).Select(static e => e!).ToList() ?? [];
        switch (reason)
        {
            case MembersReplaced:
                // A missing list is not an empty one: null keeps the current members, while a list
                // with no entries clears them.
                if (entries is null) break;
                memberList.Clear();
                memberList.AddRange(given);
                break;
            case MembersAdded:
                memberList.AddRange(given);
                break;
            case MembersRemoved:
                foreach (MemberInfo entry in given) removeMember(entry.MemberProp!.UserNo);
                break;
            case MembersChanged:
                foreach (MemberInfo entry in given)
                {
                    // A change for a member not held is skipped, not added. A known member is
                    // updated in place, so references to it stay valid.
                    if (GetMember(entry.MemberProp!.UserNo) is not { } member) continue;
                    member.MemberProp = entry.MemberProp;
                    member.Level = entry.Level;
                    member.UserName = entry.UserName;
                }
                break;
        }
        // leader first; members of equal grade keep their order, so rows do not move between refreshes
        List<MemberInfo> sorted = [.. memberList.OrderBy(static m => m.MemberProp!.Grade)];
        // The sorted copy is complete before this clear; a lazy query over memberList would find
        // it empty. The same list object is refilled because MemberList exposes it.
        memberList.Clear();
        memberList.AddRange(sorted);
    }

    // Leaving, disbanding or being banished: the guild's record, members, applicants and buffs go; the
    // invitations and the recommendations stay, as they are the player's own. Bonuses counted from the buffs are
    // rebuilt, since no buff message follows.
    private void guildLeft()
    {
        // Zero is stored as the number of a player without a guild.
        updateGuildNo(0);
        copyInfo(EmptyGuild());
        memberList.Clear();
        admissionWaitingList.Clear();
        // Noted under the lock before clearing, so that leaving a guild without buffs raises no
        // event.
        bool hadBuffs;
        lock (buffListLock)
        {
            hadBuffs = buffList.Count > 0;
            buffList.Clear();
        }
        if (hadBuffs) raiseBuffChanged();
    }

    // Leaving or being banished starts the wait before joining again; a leader who ends the guild starts none.
    private static void rejoinWaitStarted()
    {
        // Without a player, services or stored data no wait is recorded.
        if (Player.Instance?.Services is not { } services || services.StoredData() is not { } stored) return;
        // Timed by the server's clock, so changing the device's clock doesn't move the start.
        GuildRejoinWait.Start(stored, services.Clock.GetServerTime(), services.Tables().GetRuleServer(GuildRejoinWait.RuleAlias));
        services.SaveStoredData();
    }

    // An applicant was accepted or refused, by the player or another manager.
    private void decided<T>(CPacket msg, Func<T, long> applicant) where T : struct, INrbfRecord<T>
    {
        // A user number no longer in the list is ignored, so an answer and a notice about the same
        // applicant can both arrive.
        if (read(msg, out T answer)) removeWaitingMember(applicant(answer));
    }

    /// <summary>
    /// Does nothing while there is no player.
    /// </summary>
    private static void updateGuildNo(long guildNo) => Player.Instance?.Storage.UpdateGuildNo(guildNo);

    private static bool read<T>(CPacket msg, out T body) where T : struct, INrbfRecord<T>
    {
        // On false the caller must not use body; each caller therefore acts only inside its if.
        if (msg.TryPop(out body)) return true;
        // The model only mirrors messages, so skipping a broken one and carrying on would leave it
        // out of step with the server; the link is dropped instead.
        Log.Warning($"guild message {(PROTOCOL)msg.protocol_id} could not be decoded; closing the connection");
        DispatchLinks.Connection.Disconnect();
        DispatchLinks.Connection.ConnectedStatePopup(false);
        return false;
    }
}
