/*
 * Puts the player in a three-member guild by pushing server messages, then draws the guild window
 * and the management popup and checks their texts. Both tests use InGuild as the prepare step, so
 * the guild data has arrived before the screen opens. InGuild builds the packets with help from
 * Member and sends them through Deliver, which runs a frame after each one.
 */
using Engine.Assets;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using Nrbf;
using MemberInfo = GameStruct.GuildMemberListNotifyPacket.GuildMemberInfo;

namespace Window.Tests;

/// <summary>The guild window's member page and the management popup drawn in a real window, over a guild of three.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class GuildWindowShotTests
{
    /// <summary>
    /// User number of the first guild member, the one who receives the grade passed to InGuild.
    /// </summary>
    private const long Me = 77;

    [Fact]
    public void TheMemberPageDrawsTheGuildItsMembersAndTheActiveBuff()
    {
        ScreenShot shot = ScreenShot.Take(GuildPopup.Key, prepare: world => InGuild(world, GuildMemberGrade.LEADER),
            act: (world, _) => world.Host.RunFrames(2));

        // The expected texts trace back to InGuild: the three list entries give "Members 3/20",
        // Aria's level gives "Lv.250", and the buff with DataId 1 gives "Damage 10%". The Korean
        // name checks that text outside the Latin alphabet reaches the canvas too.
        foreach (string text in new[] { "Guild", "Owls", "Members 3/20", "Notice", "Management", "Guild buffs", "[ Leader ]", "[ Elite ]", "Aria", "Bryn", "용사", "Lv.250", "Damage 10%", "Attendance", "Manage" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the guild window draws almost nothing ({shot.Path})");
    }

    [Fact]
    public void TheManagementPopupDrawsItsTabsAndTheGuildInfoPage()
    {
        ScreenShot shot = ScreenShot.Take(GuildManagementPopup.Key, prepare: world => InGuild(world, GuildMemberGrade.LEADER),
            act: (world, _) => world.Host.RunFrames(2));

        // "Owls" and "night watch" are the name and introduction from the guild info packet, so
        // they show that the page is filled from it and not just laid out.
        foreach (string text in new[] { "Management", "Guild info", "Applicants", "Invite", "Notice", "Guild mark", "Owls", "night watch", "Public", "Private", "Disband guild", "Save changes" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"the management popup draws almost nothing ({shot.Path})");
    }

    /// <summary>
    /// Waits for the guild mark atlas first, then delivers the guild, its members and its buff in
    /// that order. The guild number 5 is repeated in all three packets and must stay the same for
    /// them to describe one guild.
    /// </summary>
    private static void InGuild(ScreenWorld world, GuildMemberGrade grade)
    {
        ResourceManager.Instance!.Load<SpriteAtlas>(RankIcons.GuildMarkAtlas);
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(RankIcons.GuildMarkAtlas) is not null, 60);
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket
        {
            GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 1, EmblemId = 3, Introduction = "night watch", Notice = "Raid at nine" },
        });
        Deliver(world, PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, new GuildMemberListNotifyPacket
        {
            NotifyReason = 1,
            MemberList = [Member(Me, grade, "Aria", 250), Member(2, GuildMemberGrade.ELITE, "Bryn", 120), Member(3, GuildMemberGrade.MEMBER, "용사", 60)],
        });
        // The expiry is three hours after the test world's start time, which keeps the buff
        // running while the picture is taken.
        Deliver(world, PROTOCOL.GUILD_BUFF_NOTIFY, new GuildBuffNotifyPacket
        {
            BuffList = [new GuildBuffProperty { GuildNo = 5, DataId = 1, BuffExpiredTime = ScreenWorld.Start.AddHours(3) }],
        });
    }

    /// <summary>
    /// Attendance is set two hours before the world's start, so the date is in the past for every
    /// member.
    /// </summary>
    private static MemberInfo Member(long userNo, GuildMemberGrade grade, string name, int level) => new()
    {
        MemberProp = new GuildMemberProperty { UserNo = userNo, GuildNo = 5, Grade = (byte)grade, AttendanceDate = ScreenWorld.Start.AddHours(-2) },
        UserName = name,
        Level = level,
    };

    /// <summary>
    /// Sends the body through the scripted server, so the game receives it as a network message
    /// instead of having its state set directly. The single frame gives it a chance to be handled
    /// before the next message follows.
    /// </summary>
    private static void Deliver<T>(ScreenWorld world, PROTOCOL id, T body) where T : struct, INrbfRecord<T>
    {
        world.Server.Push(ScriptedServer.Message(id, body));
        world.Host.RunFrames(1);
    }
}
