/*
 * Presses the back key on questions opened through the game's own code and compares what followed
 * with what was expected. One table holds the common questions with the trace each press should
 * leave; a second holds the reset popups, where the press must change nothing. Each case gets its
 * own Rig, which builds the main screen, opens popups and collects the trace. Both theories note
 * the stack height once the question is open, press the key, run frames and look again.
 */
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Net.Boot;
using Game.UI.Collection;
using Game.UI.Growth;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.Settings;
using Game.UI.Social;
using GameStruct;
using static Game.Tests.Social.GuildModelTests;

namespace Game.Tests.Screens.Main;

/// <summary>
/// The back key on every question the game asks, opened by the code that asks it in the game: the press answers
/// as Cancel where the question shows one, else as OK (the quit question, whose Cancel does nothing, as OK: a second
/// press quits), and the question goes, leaving the popup stack as it was.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class QuestionBackKeyTests
{
    /// <summary>
    /// Used both as the player's entry in the guild member list and as the owner of the jade, so
    /// both belong to the account under test.
    /// </summary>
    private const long Me = 77;

    /// <summary>Opens a question the way the game does; answers what the back press is expected to have done.</summary>
    private sealed record Question(Action<Rig> Open, string Expected);

    /// <summary>
    /// One game screen per case, disposed with it, so an answer, a quit or a sign-in cannot leak
    /// from one question into the next.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // The 10,000 diamonds are the balance that the reset test expects to find untouched.
            World = new ScreenWorld(new PlayerState().Level(10).Diamonds(10_000).AttendanceTaken());
            World.Managers.AddComponent<SocialManager>();
            BattleHud.Build(World.Canvas(CanvasLayer.Main).GameObject.Transform);
            Main = CanvasMainTemplate.Build(World.Canvas(CanvasLayer.Main), World.Tables);
            // The built screen gets a frame before Init and two more after it, so a case starts
            // from a main screen that is already running.
            World.Host.RunFrames(1);
            Main.Init();
            World.Host.RunFrames(2);
        }

        public ScreenWorld World { get; }

        public CanvasMain Main { get; }

        /// <summary>
        /// For questions whose answer leaves no request, quit or sign-in to see: the callback adds
        /// a word here, and an empty list shows it never ran.
        /// </summary>
        public List<string> Answers { get; } = [];

        public GameObject Open(string key) => World.Open(key);

        public void InGuild(GuildMemberGrade grade)
        {
            // The guild itself is delivered before its member list, as two separate messages.
            Deliver(World, PROTOCOL.GUILD_INFO_NOTIFY, new GuildInfoNotifyPacket
            {
                GuildProp = new GuildProperty { GuildNo = 5, GuildName = "Owls", GuildLevel = 1, EmblemId = 3, Notice = "Raid at nine" },
            });
            // Ann takes the role the player leaves open, so the guild has one leader: a plain
            // member numbered 2 when the player leads, otherwise the leader numbered 1.
            Members(World, 1, Member(Me, grade, "Me", 30), Member(grade == GuildMemberGrade.LEADER ? 2 : 1, grade == GuildMemberGrade.LEADER ? GuildMemberGrade.MEMBER : GuildMemberGrade.LEADER, "Ann", 50));
        }

        /// <summary>What the press did: the requests sent, a quit, a sign-in and the answers a case records itself.</summary>
        public string Observed(int requestsBefore) => string.Join(" ", [
            .. World.Server.Requests.Skip(requestsBefore).Select(id => id.ToString()),
            .. World.Host.Host.QuitRequested ? ["quit"] : Array.Empty<string>(),
            .. Engine.Services.PlatformServices.Games.IsSignedIn ? ["signed in"] : Array.Empty<string>(),
            .. Answers]);

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Expected is matched against Observed's words, joined by spaces in the order requests, quit,
    /// signed in, answers. An empty string therefore means the press had no visible effect, as
    /// Cancel should; "quit" marks the questions where the press counts as OK.
    /// </summary>
    private static readonly Dictionary<string, Question> Cases = new()
    {
        ["quit"] = new(rig => rig.World.Host.Key(Key.Back), "quit"),
        ["disband"] = new(rig =>
        {
            rig.InGuild(GuildMemberGrade.LEADER);
            rig.Open(GuildManagementPopup.Key).GetComponentInChildren<ModifyGuildInfo>(true)!.disbandGuild();
        }, ""),
        ["leave as co-leader"] = new(rig =>
        {
            rig.InGuild(GuildMemberGrade.CO_LEADER);
            rig.Open(GuildManagementPopup.Key).GetComponentInChildren<ModifyGuildInfo>(true)!.leaveGuild();
        }, ""),
        ["leave as member"] = new(rig =>
        {
            rig.InGuild(GuildMemberGrade.MEMBER);
            rig.Open(GuildPopup.Key).GetComponent<GuildPopup>()!.showGuildManagement();
        }, ""),
        ["guild notice"] = new(rig =>
        {
            rig.InGuild(GuildMemberGrade.MEMBER);
            rig.Open(GuildPopup.Key).GetComponent<GuildPopup>()!.showNotice();
        }, ""),
        ["cloud save signed out"] = new(rig => rig.Open(SettingPopup.Key).GetComponent<SettingPopup>()!.CloudSave(), ""),
        ["cloud save result"] = new(rig =>
        {
            // The question under test is the second one. CloudSave first asks to sign in; OK is
            // invoked on that question, and three frames later the result is on screen. "signed
            // in" thus comes from this setup and not from the back press.
            rig.Open(SettingPopup.Key).GetComponent<SettingPopup>()!.CloudSave();
            rig.World.Host.RunFrames(1);
            OpenQuestions()[0].Transform.Find("BG/OK")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            rig.World.Host.RunFrames(3);
        }, "signed in"),
        ["account deletion"] = new(rig => rig.Open(SettingPopup.Key).GetComponent<SettingPopup>()!.DeleteCharacter(), ""),
        ["chat channel"] = new(rig => rig.Open(ChatManager.Key).GetComponent<ChatManager>()!.showChannelPopup(), ""),
        ["server merger notice"] = new(rig =>
        {
            // The new server number has to be set before the notice is asked for.
            rig.World.Player.ServerMergerProp.NewServerNo = 3;
            rig.Main.uiWorld!.ShowMainNotice();
        }, ""),
        ["ring collection level-up"] = new(rig => rig.Open(RingCollectionPopup.Key).GetComponent<RingCollectionPopup>()!.levelUp(0), ""),
        ["higher option kept or locked"] = new(rig => OptionSlots.AskToLock("TEXT_HIGHER_CONSTELLATION_ACQUISITION_TITLE",
            "TEXT_HIGHER_CONSTELLATION_ACQUISITION_DESC", "[S]", () => rig.Answers.Add("locked")), ""),
        ["server copy replaces the local save"] = new(rig => rig.World.Player.ShowUserDataLoadPopup(), "quit"),
        ["connection lost"] = new(rig => new CommonStatePopups().ShowStatePopup("Connection lost", "Tap OK to quit.", Engine.Hosting.Application.Quit), "quit"),
        ["banned account"] = new(rig => Game.Net.Protocol.Dispatch.FailureMessages.Show(PACKET_RESULT.CONNECT_BANNED, "https://support.invalid"), "quit"),
        ["server maintenance"] = new(rig =>
        {
            // The question is raised by a server message, so a frame has to run for the pushed
            // message to be handled.
            rig.World.Server.Push(ScriptedServer.Message(PROTOCOL.SERVER_MAINTENANCE_NOTIFY, new ServerMaintenanceNotifyPacket { LeftMinutes = 5 }));
            rig.World.Host.RunFrames(1);
        }, ""),
    };

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    // The paid resets ask on popups of their own, with the same OK and Cancel.
    private static readonly Dictionary<string, Func<Rig, GameObject>> ResetQuestions = new()
    {
        ["stat point reset"] = rig => rig.Open(ResetStatPoint.Key),
        ["medal reset"] = rig =>
        {
            int jade = rig.World.Tables.GetGroceryData(ResetContentsLevelUp.JadeAlias)!.Id;
            // Gives the medal reset a stock of jade, so that a charge made by mistake would show
            // as fewer than 1,000 afterwards.
            rig.World.Storage.AddItem(new ItemProperty { UserNo = Me, ItemType = ItemType.GROCERY, ItemId = jade, Count = 1_000, Created = ScreenWorld.Start });
            GameObject popup = rig.Open(ResetContentsLevelUp.Key);
            // This popup serves several kinds of content, so it has to be told which one after it
            // is opened.
            popup.GetComponent<ResetContentsLevelUp>()!.SetData(ResetContentsLevelUp.ContentsType.MEDAL);
            return popup;
        },
    };

    public static TheoryData<string> ResetNames => [.. ResetQuestions.Keys];

    /// <summary>
    /// Looks only under the top layer and includes inactive objects, so a question that was merely
    /// hidden would still be found and fail the check that none is left.
    /// </summary>
    private static UICommonPopup[] OpenQuestions() =>
        GameObject.Find(CanvasLayer.Top.ObjectName())!.GetComponentsInChildren<UICommonPopup>(true);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void TheBackKeyAnswersAsCancelElseAsOkAndTheQuestionGoes(string name)
    {
        using var rig = new Rig();
        Question question = Cases[name];
        PopupManager stack = PopupManager.Instance!;
        question.Open(rig);
        rig.World.Host.RunFrames(1);
        // Requires exactly one question, so a case that opens none, or leaves an earlier one
        // behind, fails before the key is pressed.
        UICommonPopup asked = Assert.Single(OpenQuestions());
        // Taken while the question is open: minus one removes its own entry, giving the height the
        // stack must return to. Requests sent while opening it are already counted, so Observed
        // reports only later ones.
        int stackBefore = stack.GetPopupCount() - 1, requestsBefore = rig.World.Server.Requests.Count;

        rig.World.Host.Key(Key.Back);
        rig.World.Host.RunFrames(2);

        Assert.Equal(question.Expected, rig.Observed(requestsBefore));
        Assert.False(asked, "the question stays on screen");
        Assert.Empty(OpenQuestions());
        // the screen that asked stays; only the question's entry went
        Assert.Equal(stackBefore, stack.GetPopupCount());
    }

    [Theory]
    [MemberData(nameof(ResetNames))]
    public void TheBackKeyOnAResetQuestionClosesItAndResetsAndChargesNothing(string name)
    {
        using var rig = new Rig();
        rig.World.Storage.UserProp!.StatPoint = 7;
        GameObject popup = ResetQuestions[name](rig);
        // As above, the popup's own entry is taken off the stack height, and audit lines written
        // while opening are counted beforehand.
        int stackBefore = PopupManager.Instance!.GetPopupCount() - 1, auditBefore = rig.World.Audit.Lines.Count;

        rig.World.Host.Key(Key.Back);
        rig.World.Host.RunFrames(1);

        // A reset popup is deactivated and can still be asked for its state, whereas the common
        // questions above are tested through the object itself.
        Assert.False(popup.ActiveSelf, "the question stays on screen");
        Assert.Equal(stackBefore, PopupManager.Instance.GetPopupCount());
        Assert.Equal((10_000L, 7), (rig.World.Player.UserProperty.Diamond, rig.World.Player.UserProperty.StatPoint));
        int jade = rig.World.Tables.GetGroceryData(ResetContentsLevelUp.JadeAlias)!.Id;
        // Only the medal case was given jade, so it must still hold all 1,000; the stat point case
        // never had any.
        Assert.Equal(name == "medal reset" ? 1_000 : 0, rig.World.Player.GetItemCount(jade));
        // An unchanged audit count shows that the press logged no reset or charge, beyond the
        // balances staying the same.
        Assert.Equal(auditBefore, rig.World.Audit.Lines.Count);
        Assert.False(rig.World.Host.Host.QuitRequested);
    }
}
