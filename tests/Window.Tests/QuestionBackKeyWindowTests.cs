/*
 * Plays two questions through one world and one window, pressing the back key at each. The first
 * half reads QuitRequested on the host; the second makes the player a guild leader by pushed
 * server messages, opens the management popup and asks the disband question over it. Draw advances
 * a few frames and returns the texts on screen, and the scripted server's count tells whether a
 * disband request was sent. The popup count at the end depends on the steps before it.
 */
using Engine.Core;
using Engine.Input;
using Engine.Raylib;
using Engine.Testing;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Social;
using GameStruct;
using Nrbf;

namespace Window.Tests;

/// <summary>
/// The quit and disband questions drawn in a real window over the main canvas: a back press at the quit question
/// quits, as its OK does; at the disband question it takes the question off the screen without disbanding, and what
/// was under it is drawn again.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class QuestionBackKeyWindowTests
{
    private const long Me = 77;

    [Fact]
    public void TheBackKeyQuitsAtTheQuitQuestionAndClosesTheDisbandQuestionWithoutAnsweringYes()
    {
        ScreenShot.RequireDisplay();
        using var world = new ScreenWorld(ScreenShot.SeededPlayer().AttendanceTaken());
        using var window = GameWindow.Open(new WindowOptions { Title = "questions and the back key", LimitFrameRate = false });
        using var renderer = new CanvasRenderer();
        BattleHud.Build(world.Canvas(CanvasLayer.Main).GameObject.Transform);
        CanvasMain main = CanvasMainTemplate.Build(world.Canvas(CanvasLayer.Main), world.Tables);
        // One frame passes between building the main canvas and calling Init on it.
        world.Host.RunFrames(1);
        main.Init();
        world.Host.RunFrames(2);
        // Looked up once the world exists, so the expected words come from the same text source as
        // the labels.
        string quitTitle = UiKit.Text("TEXT_APP_CLOSE_TITLE"), disbandQuestion = UiKit.Text("TEXT_GUILD_DISBAND_DESC");

        world.Host.Key(Key.Back);
        Assert.Contains(quitTitle, Draw(world, renderer, "question-quit.png"));
        // The first press only opens the question; nothing has been answered yet.
        Assert.False(world.Host.Host.QuitRequested);
        // a second back press answers the quit question as its OK does
        world.Host.Key(Key.Back);
        // The request is only a flag to this test: the world keeps running frames, so the second
        // half can go on with it.
        Assert.True(world.Host.Host.QuitRequested);

        // The membership has to arrive before the popup opens and the disband question is asked.
        InGuildAsLeader(world);
        GameObject management = world.Open(GuildManagementPopup.Key);
        // The argument true makes the search include inactive children.
        management.GetComponentInChildren<ModifyGuildInfo>(true)!.disbandGuild();
        HashSet<string> asked = Draw(world, renderer, "question-disband.png");
        Assert.Contains(disbandQuestion, asked);
        Assert.Contains("Disband guild", asked);
        world.Host.Key(Key.Back);
        HashSet<string> after = Draw(world, renderer, "question-disband-back.png");
        Assert.DoesNotContain(disbandQuestion, after);
        // The same label was there while the question was open, so it belongs to the popup
        // underneath, which must survive the back press.
        Assert.Contains("Disband guild", after);
        Assert.Equal(0, world.Server.Count(PROTOCOL.DISBAND_GUILD_REQ));
        // The one popup left is the guild management popup; a back press that closed both would
        // give 0.
        Assert.Equal(1, PopupManager.Instance!.GetPopupCount());
    }

    private static HashSet<string> Draw(ScreenWorld world, CanvasRenderer renderer, string fileName) =>
        ScreenShot.Draw(world.Host.Host, renderer, 3, fileName).Texts;

    /// <summary>
    /// Both messages carry guild number 5, which ties the member record to the guild delivered just
    /// before.
    /// </summary>
    private static void InGuildAsLeader(ScreenWorld world)
    {
        Deliver(world, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket
        {
            GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 1, EmblemId = 3 },
        });
        Deliver(world, PROTOCOL.GUILD_MEMBER_LIST_NOTIFY, new GuildMemberListNotifyPacket
        {
            NotifyReason = 1,
            MemberList = [new() { MemberProp = new GuildMemberProperty { UserNo = Me, GuildNo = 5, Grade = (byte)GuildMemberGrade.LEADER }, UserName = "Aria", Level = 250 }],
        });
    }

    private static void Deliver<T>(ScreenWorld world, PROTOCOL id, T body) where T : struct, INrbfRecord<T>
    {
        // Queues one message and runs one frame, so that each is handled before the next is
        // pushed.
        world.Server.Push(ScriptedServer.Message(id, body));
        world.Host.RunFrames(1);
    }
}
