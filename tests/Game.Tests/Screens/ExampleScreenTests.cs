/*
 * Runs UIExample in a ScreenWorld with a scripted server and checks the outcome through child
 * paths. A typical test sets the player or the server's answer, opens the screen by key, clicks,
 * and runs frames so that answers and per-frame updates take effect. The screen must be registered
 * before it is opened, which the static constructor sees to.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>The example screen through the harness: the kit's pieces working together on one screen.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ExampleScreenTests
{
    /// <summary>
    /// A static constructor runs once, before the first instance of the class is created, so the
    /// key is known to the registry by the time a test opens it.
    /// </summary>
    static ExampleScreenTests() => ScreenRegistry.Register(UIExample.Definition);

    /// <summary>
    /// Position decides the numbers: the first name gets user 1 and stage 100, the second user 2
    /// and stage 99.
    /// </summary>
    private static StageRankingSuccessResPacket Ranking(int myRank, params string[] names) => new()
    {
        Ranking = [.. names.Select((n, i) => (StageRankingUser?)new StageRankingUser { UserNo = i + 1, UserName = n, Stage = 100 - i })],
        MyRank = myRank,
    };

    [Fact]
    public void TheRefreshButtonSendsOnceAndStaysOffUntilTheAnswerFillsTheRows()
    {
        using var world = new ScreenWorld();
        world.Server.Answer(PROTOCOL.STAGE_RANKING_REQ, PROTOCOL.STAGE_RANKING_RES, Ranking(0, "Aria", "<color=red>Bryn", "Cato"));
        GameObject screen = world.Open(UIExample.Key);
        var refresh = ScreenWorld.Node(screen, "Frame_Ranking/Button_Refresh").GameObject.GetComponent<Button>()!;

        refresh.OnClick.Invoke();
        // No frame has run since the first call, so this second one falls while the request is
        // still waiting and must not send again.
        refresh.OnClick.Invoke();
        Assert.False(refresh.Interactable);
        // Gives the answer time to arrive; until then the button is expected to stay off.
        world.Host.RunFrames(2);

        Assert.Equal(1, world.Server.Count(PROTOCOL.STAGE_RANKING_REQ));
        Assert.True(refresh.Interactable);
        Transform content = ScreenWorld.Node(screen, "Frame_Ranking/Scroll View/Viewport/Content");
        // Three names give exactly three children, so no spare template row is left beside the
        // filled ones.
        Assert.Equal(3, content.ChildCount);
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3"], Enumerable.Range(0, 3).Select(i => Label(content.GetChild(i), "Rank")));
        // Markup in a player's name has to appear as plain characters, not colour the label.
        Assert.Equal(RichText.Escape("<color=red>Bryn"), Label(content.GetChild(1), "Name"));
        Assert.Equal("Unranked", ScreenWorld.Label(screen, "Frame_Ranking/Text_MyRank"));
    }

    [Fact]
    public void AFailureAnswerTurnsTheButtonBackOnAndFillsNothing()
    {
        using var world = new ScreenWorld();
        // The failure comes under its own protocol number, for which the screen registers no
        // handler. The button must recover from the request's side, with FillRanking never called.
        world.Server.Answer(PROTOCOL.STAGE_RANKING_REQ, PROTOCOL.STAGE_RANKING_FAIL, new StageRankingFailResPacket { Result = PACKET_RESULT.ERROR });
        GameObject screen = world.Open(UIExample.Key);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Frame_Ranking/Button_Refresh"));
        world.Host.RunFrames(2);

        Assert.True(ScreenWorld.Node(screen, "Frame_Ranking/Button_Refresh").GameObject.GetComponent<Button>()!.Interactable);
        // Still hidden, as the screen's first frame left it.
        Assert.False(ScreenWorld.Node(screen, "Frame_Ranking/Scroll View/Viewport/Content/Row").GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTabsShowOneFrameAndColourTheCurrentLabel()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UIExample.Key);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Menu/Button_Info"));

        Assert.Equal(UIExample.MenuType.INFO, screen.GetComponent<UIExample>()!.CurrentMenu);
        Assert.False(ScreenWorld.Node(screen, "Frame_Ranking").GameObject.ActiveSelf);
        Assert.True(ScreenWorld.Node(screen, "Frame_Info").GameObject.ActiveSelf);
        // The colours are read from the labels inside the buttons, one for the chosen tab and one
        // for the other.
        Assert.Equal(TabColours.Main.Selected, LabelOf(screen, "Menu/Button_Info/Text").Color);
        Assert.Equal(TabColours.Main.Normal, LabelOf(screen, "Menu/Button_Ranking/Text").Color);
    }

    /// <summary>
    /// The rule level is 200, so 199 and 200 test both sides of the boundary.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void TheInfoFrameIsCoveredBelowTheRuleLevel(int level, bool covered)
    {
        using var world = new ScreenWorld(new PlayerState().Level(level));
        GameObject screen = world.Open(UIExample.Key);
        world.Host.ClickAt(ScreenWorld.Node(screen, "Menu/Button_Info"));

        Assert.Equal(covered, ScreenWorld.Node(screen, "Frame_Info/Locked").GameObject.ActiveSelf);
        if (covered) Assert.Equal("Opens at level 200", ScreenWorld.Label(screen, "Frame_Info/Locked/Text"));
    }

    [Fact]
    public void TheGoldCounterFollowsTheRecord()
    {
        using var world = new ScreenWorld(new PlayerState().Gold(1234567));
        GameObject screen = world.Open(UIExample.Key);
        Assert.Equal("1,234,567", ScreenWorld.Label(screen, "Frame_Info/Text_Gold"));

        // Changes the record directly and raises no event, so only the comparison in the screen's
        // Update can notice it. One frame is enough for that.
        world.Storage.UserProp!.Gold = 5;
        world.Host.RunFrames(1);

        Assert.Equal("5", ScreenWorld.Label(screen, "Frame_Info/Text_Gold"));
    }

    /// <summary>
    /// The path is relative to the row; a missing child or label throws, which fails the test.
    /// </summary>
    private static string Label(Transform row, string path) => row.Find(path)!.GameObject.GetComponent<TextLabel>()!.Text;

    private static TextLabel LabelOf(GameObject screen, string path) => ScreenWorld.Node(screen, path).GameObject.GetComponent<TextLabel>()!;
}
