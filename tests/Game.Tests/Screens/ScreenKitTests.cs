/*
 * Exercises the screen kit through ScreenWorld: opening screens by key, the popup stack, scripted
 * server answers, listeners that end with their screen, language changes, the back key and child
 * lookups. The static constructor registers the screens before the first test, then each test
 * builds and disposes its own world. Time passes only as a test drives world.Host, so a pushed
 * message or a sent request has an effect only after a frame is run. The small probe screens at
 * the end add just enough behaviour to make the kit's own work observable.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the tests reach static state such as PopupManager.Instance and DataGame.Instance, which
/// a second world running at the same time would disturb.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ScreenKitTests
{
    /// <summary>
    /// Runs once before the first test, so each key is registered a single time however many tests
    /// open it. The probes pass an empty callback because they are tested for behaviour, not for
    /// their child nodes.
    /// </summary>
    static ScreenKitTests()
    {
        ScreenRegistry.Register(UIExample.Definition);
        ScreenRegistry.Register(new ScreenDefinition<KitProbe>(KitProbe.Key, CanvasLayer.Popup, _ => { }));
        ScreenRegistry.Register(new ScreenDefinition<PopupProbe>(PopupProbe.Key, CanvasLayer.Popup, _ => { }));
        ScreenRegistry.Register(new ScreenDefinition<SelfPushingProbe>(SelfPushingProbe.Key, CanvasLayer.Popup, _ => { }));
    }

    [Fact]
    public void TheHarnessOpensAScreenByKeyUnderItsCanvasAndDumpsItsTree()
    {
        using var world = new ScreenWorld(new PlayerState().Name("Aria"));

        GameObject screen = world.Open(UIExample.Key);

        Assert.Equal(CanvasLayer.Main.ObjectName(), screen.Transform.Parent!.Name);
        // The world's own tables and stored data must be the very objects the global DataGame
        // hands out, or a change a test makes through the world would not reach the screens.
        Assert.Same(world.Tables, Game.Tables.DataGame.Instance!.CommonData);
        Assert.Same(world.StoredData, Game.Tables.DataGame.Instance.StoredData);
        // The dump has one line per node with the root first. The checks match only the start of a
        // line, so details printed after it can change without breaking them. Text_Nickname is
        // marked inactive along with the Frame_Info that holds it.
        string[] lines = ScreenWorld.Dump(screen).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("UIExample (", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("UIExample/Title \"Select a language\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("UIExample/Frame_Info [inactive]", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("UIExample/Frame_Info/Text_Nickname [inactive] \"Aria\"", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("UIExample/Frame_Ranking/Scroll View/Viewport/Content/Row [inactive]", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("UIExample/Button_Close interactable=true", StringComparison.Ordinal));
    }

    [Fact]
    public void APopupIsPushedWhenShownPoppedByHideAndTheBackKeyClosesTheTopOne()
    {
        using var world = new ScreenWorld();
        PopupManager stack = PopupManager.Instance!;
        // Opening the same key twice yields two separate popups, and each is pushed by being
        // shown, so the count is 2.
        GameObject first = world.Open(PopupProbe.Key);
        GameObject second = world.Open(PopupProbe.Key);
        Assert.Equal(2, stack.GetPopupCount());

        // The first popup lies below the second, so this shows that Hide removes the popup it is
        // called on and not whichever is on top. The count goes from 2 to 1, and ClosePopup then
        // takes the remaining one.
        first.GetComponent<PopupProbe>()!.Hide(false);
        Assert.Equal(1, stack.GetPopupCount());
        Assert.False(first.ActiveSelf);

        stack.ClosePopup();
        Assert.Equal(0, stack.GetPopupCount());
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void APopupThatOwnsItsShowingStepIsOnTheStackOnlyOnceItPushesItself()
    {
        using var world = new ScreenWorld();
        var popup = world.Open(SelfPushingProbe.Key).GetComponent<SelfPushingProbe>()!;
        Assert.Equal(0, PopupManager.Instance!.GetPopupCount());

        popup.Push();

        Assert.Equal(1, PopupManager.Instance.GetPopupCount());
    }

    [Fact]
    public void TheScriptedServerBuildsAnswersFromTheRequestAndKeepsWhatWasSent()
    {
        using var world = new ScreenWorld();
        // The answer is built from the request itself: the region popped from the packet is echoed
        // back. LastRequest can still read region 3 from the same request afterwards.
        world.Server.AnswerWith(PROTOCOL.TOWER_RANKING_REQ, request =>
        {
            Assert.True(request.TryPop(out TowerRankingReqPacket asked));
            return [ScriptedServer.Message(PROTOCOL.TOWER_RANKING_RES, new TowerRankingResPacket { RegionId = asked.RegionId, Ranking = [], MyGuildScore = 5 })];
        });
        var probe = world.Open(KitProbe.Key).GetComponent<KitProbe>()!;

        SendPacket.User.TowerRankingReq(3);
        // No answer is scripted for this request, so it appears in Requests but adds nothing to
        // Heard.
        SendPacket.User.DeleteUserReq();
        // Answers are not delivered inside the send call; the probe hears them only once the next
        // frame runs.
        Assert.Empty(probe.Heard);
        world.Host.RunFrames(1);

        Assert.Equal([PROTOCOL.TOWER_RANKING_RES], probe.Heard);
        Assert.Equal([PROTOCOL.TOWER_RANKING_REQ, PROTOCOL.DELETE_USER_REQ], world.Server.Requests);
        Assert.Equal(3, world.Server.LastRequest<TowerRankingReqPacket>(PROTOCOL.TOWER_RANKING_REQ).RegionId);
    }

    [Fact]
    public void AnUnknownKeyIsRefusedByName()
    {
        using var world = new ScreenWorld();
        var refused = Assert.Throws<KeyNotFoundException>(() => world.Open("UINoSuchScreen"));
        Assert.Contains("UINoSuchScreen", refused.Message);
    }

    [Fact]
    public void ADestroyedScreenIsNeverCalledByTheEventsItForgot()
    {
        using var world = new ScreenWorld();
        UIExample screen = world.Open(UIExample.Key).GetComponent<UIExample>()!;
        world.Player.UpdateUserName("Bryn");
        // Proves that the screen does follow the player's name while alive. Without this check,
        // the unchanged refresh count at the end could also come from a screen that never
        // listened.
        Assert.Equal("Bryn", ScreenWorld.Label(screen.GameObject, "Frame_Info/Text_Nickname"));
        int before = screen.Refreshes;

        world.Host.ClickAt(ScreenWorld.Node(screen.GameObject, "Button_Close"));
        // Capturing starts after the click, so only errors raised by the two later events can fail
        // the test.
        using var capture = Log.Capture();
        world.Player.UpdateUserName("Cato");
        DataText.LanguageChanged();

        // The engine object converts to false once destroyed, while the C# reference stays usable,
        // which is why Refreshes can still be read on the next line.
        Assert.False(screen);
        Assert.Equal(before, screen.Refreshes);
        Assert.DoesNotContain(capture.Lines, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void SubscriptionsMadeThroughTheScreenAreDroppedWithIt()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(KitProbe.Key);
        var probe = screen.GetComponent<KitProbe>()!;

        // The same message is pushed before and after the destruction. The first push proves the
        // listener works, so a single entry in Heard means the second one was dropped.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.CHAT_RES));
        world.Host.RunFrames(1);
        EngineObject.Destroy(screen);
        world.Host.RunFrames(1);
        world.Server.Push(ScriptedServer.Message(PROTOCOL.CHAT_RES));
        world.Host.RunFrames(1);

        Assert.Equal([PROTOCOL.CHAT_RES], probe.Heard);
    }

    [Fact]
    public void TextsAreRewrittenWhenTheLanguageChanges()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIExample.Key);

        // The stored language is set before the change is announced, so that the texts rewritten
        // by LanguageChanged read the new value.
        world.StoredData.Language = Language.KOREAN;
        DataText.LanguageChanged();

        Assert.Equal("언어를 선택하세요", ScreenWorld.Label(screen, "Title"));
        Assert.Equal("확인", ScreenWorld.Label(screen, "Button_Close/Text"));
    }

    [Fact]
    public void TheBackKeyReachesAScreenOnlyWhileItIsShown()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIExample.Key);
        var example = screen.GetComponent<UIExample>()!;

        // Of the three presses the middle one falls while the screen is inactive, so 2 are
        // counted. The third also shows that a screen hears the key again after being reactivated.
        world.Host.Key(Key.Back);
        screen.SetActive(false);
        world.Host.Key(Key.Back);
        screen.SetActive(true);
        world.Host.Key(Key.Back);

        Assert.Equal(2, example.BackPresses);
    }

    [Fact]
    public void AChildPathTheTemplateLacksAnswersNullWithOneLogLine()
    {
        using var world = new ScreenWorld { MissedLookupsExpected = true };
        GameObject screen = world.Open(UIExample.Key);
        using var capture = Log.Capture();

        // Two different failures, one warning each: the first path does not exist, while the
        // second node exists but has no Button.
        Assert.Null(ChildPath.Get<TextLabel>(screen.Transform, "Missing/Label"));
        Assert.Null(ChildPath.Get<Button>(screen.Transform, "Title"));

        Assert.Equal(2, capture.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.True(capture.Contains(LogLevel.Warning, "\"Missing/Label\""));
    }

    [Fact]
    public void AnOptionalChildThatIsAbsentAnswersNullSilentlyButOneThereWithoutItsComponentIsToldOf()
    {
        using var world = new ScreenWorld { MissedLookupsExpected = true };
        GameObject screen = world.Open(UIExample.Key);
        using var capture = Log.Capture();

        // The first three lookups must stay silent: an absent optional child, with or without a
        // component type, and a null parent, which is silent even for Get.
        Assert.Null(ChildPath.Optional(screen.Transform, "Missing/Label"));
        Assert.Null(ChildPath.Optional<TextLabel>(screen.Transform, "Missing/Label"));
        Assert.Null(ChildPath.Get<TextLabel>(null, "Title"));
        Assert.Same(ChildPath.Object(screen.Transform, "Title"), ChildPath.Optional(screen.Transform, "Title")?.GameObject);
        Assert.Empty(ScreenWorld.MissedLookups(capture));

        // Title exists, so being optional no longer excuses the lookup: the missing Button is
        // reported once.
        Assert.Null(ChildPath.Optional<Button>(screen.Transform, "Title"));
        Assert.Single(ScreenWorld.MissedLookups(capture));
    }
}

/// <summary>A popup screen of the default kind: showing pushes it.</summary>
public sealed class PopupProbe : PopupScreen
{
    public const string Key = "PopupProbe";
}

/// <summary>A popup that owns its showing step and pushes itself only when told.</summary>
public sealed class SelfPushingProbe : PopupScreen
{
    public const string Key = "SelfPushingProbe";

    /// <summary>
    /// Turns off the push that showing a popup otherwise brings, leaving it to Push.
    /// </summary>
    protected override bool OwnsShow => true;

    public void Push() => PushSelf();
}

/// <summary>A screen that listens to the dispatcher through a closure, which only the screen's own list can drop.</summary>
public sealed class KitProbe : ScreenBase
{
    public const string Key = "KitProbe";

    public List<PROTOCOL> Heard { get; } = [];

    protected override void Created()
    {
        // The closure captures the list and not the probe, so it would go on adding entries after
        // the probe is destroyed. A subscription that outlived its screen therefore shows up in
        // Heard.
        List<PROTOCOL> heard = Heard;
        ListenSuccess((id, _) => heard.Add(id));
    }
}
