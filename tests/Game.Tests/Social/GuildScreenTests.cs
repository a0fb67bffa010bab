/*
 * Tests the guild popups from the outside: a test builds its own ScreenWorld, opens a popup by
 * key, sets inputs and invokes buttons by node path, then reads labels, toasts, requests and
 * player state. The scripted server stands between click and result, so an answer has to be
 * registered before the opening or click that sends its request. Listed and Page build the guild
 * data, while Get and Click reach the nodes, which ties the tests to the node names of the popups.
 * The class belongs to the same xUnit collection as the guild window tests, so the two do not run
 * in parallel.
 */
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Kit;
using Game.UI.Social;
using GameStruct;
using Game.Net.Protocol;
using static Game.Tests.Social.GuildModelTests;

namespace Game.Tests.Social;

/// <summary>The guild list, the invitations, the creation popup and the emblem chooser, opened by key in the screen world.</summary>
[Collection(ScreenCollection.Name)]
public sealed class GuildScreenTests
{
    /// <summary>
    /// Builds one entry of the guild list whose visible texts follow from the arguments: the
    /// introduction is "about " plus the name, so "Five" gives "about Five". Three members at guild
    /// level 1 is what the label "Members 3/20" relies on.
    /// </summary>
    private static GuildRecommendationInfo Listed(long guildNo, string name, byte joinType = 0, string leader = "Lead") => new()
    {
        Prop = new GuildProperty { GuildNo = guildNo, GuildName = name, GuildLevel = 1, EmblemId = 2, JoinType = joinType, Introduction = $"about {name}" },
        CurrentMemberCount = 3,
        GuildLeaderName = leader,
    };

    /// <summary>
    /// The nextIndex given here is what the popup has to send back as LastIndex when it asks for
    /// the following page.
    /// </summary>
    private static GetGuildRecommendationResPacket Page(int nextIndex, params GuildRecommendationInfo[] guilds) =>
        new() { NextIndex = nextIndex, InfoList = [.. guilds] };

    /// <summary>
    /// The null-forgiving operator checks nothing at run time, so a node that lacks the component
    /// makes a test fail where the result is first used, not here.
    /// </summary>
    private static T Get<T>(GameObject screen, string path) where T : class =>
        ScreenWorld.Node(screen, path).GameObject.GetComponent<T>()!;

    /// <summary>
    /// Invokes the handlers directly instead of simulating a pointer, then runs two frames, because
    /// callers assert on the server's answer and the redrawn screen straight after this returns.
    /// </summary>
    private static void Click(ScreenWorld world, GameObject screen, string path)
    {
        Get<Button>(screen, path).OnClick.Invoke();
        world.Host.RunFrames(2);
    }

    [Fact]
    public void TheListAsksForAPageWhenFirstShownFillsItsRowsAndEachRefreshAsksForTheNext()
    {
        using var world = new ScreenWorld();
        var asked = new List<int>();
        // Records the index of each request and derives the answer's NextIndex from it: a request
        // for 0 is answered with 6. The next recorded value therefore shows whether the popup
        // carried the index over.
        world.Server.AnswerWith(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, msg =>
        {
            msg.TryPop(out GetGuildRecommendationReqPacket request);
            asked.Add(request.LastIndex);
            return [ScriptedServer.Message(PROTOCOL.GET_GUILD_RECOMMENDATION_RES, Page(request.LastIndex + 6,
                Listed(1, "<b>Bold</b>", 1), Listed(2, "Two"), Listed(3, "Three"), Listed(4, "Four"), Listed(5, "Five"), Listed(6, "Six")))];
        });

        GameObject screen = world.Open(GuildListPopup.Key);
        world.Host.RunFrames(2);

        Assert.Equal([0], asked);
        // The first guild's name contains markup, and the label must hold its escaped form, so
        // that a guild name cannot style the text around it.
        Assert.Equal(RichText.Escape("<b>Bold</b>"), ScreenWorld.Label(screen, "Panel/Rows/Row0/GuildName"));
        Assert.Equal("Leader: Lead", ScreenWorld.Label(screen, "Panel/Rows/Row0/LeaderName"));
        Assert.Equal("Members 3/20", ScreenWorld.Label(screen, "Panel/Rows/Row0/MemberCount"));
        // Row0 was listed with join type 1, which reads as joining by permission; Row1 has the
        // default 0, which reads as joining freely.
        Assert.Equal(UiKit.Text("TEXT_JOIN_PERMISSION"), ScreenWorld.Label(screen, "Panel/Rows/Row0/JoinType"));
        Assert.Equal(UiKit.Text("TEXT_JOIN_FREE"), ScreenWorld.Label(screen, "Panel/Rows/Row1/JoinType"));
        Assert.Equal("about Five", ScreenWorld.Label(screen, "Panel/Rows/Row4/IntroductionFrame/Text"));
        Assert.All(Enumerable.Range(0, GuildListPopup.RowCount), i => Assert.True(ScreenWorld.Node(screen, $"Panel/Rows/Row{i}").GameObject.ActiveSelf));

        // The refresh adds 6 to the recorded indexes. Hiding and showing the popup again must add
        // nothing, which the exact list [0, 6] proves: a request on each showing would leave a
        // third entry.
        Click(world, screen, "Panel/Search/Button_Refresh");
        screen.GetComponent<GuildListPopup>()!.Hide(false);
        screen.SetActive(true);
        world.Host.RunFrames(2);

        Assert.Equal([0, 6], asked);
    }

    /// <summary>
    /// The lengths 1, 2, 15 and 16 sit on both sides of the two limits, so moving either limit by
    /// one breaks a case.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("AB", true)]
    [InlineData("ABCDEFGHIJKLMNO", true)]
    [InlineData("ABCDEFGHIJKLMNOP", false)]
    public void ASearchNameOfTwoToFifteenCharactersIsSentAndAnyOtherRefused(string name, bool sent)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildListPopup.Key);
        // The search field has to keep all 16 characters of the last case. The name field of the
        // creation popup cuts to 15, and if this one did the same, the shortened name would pass
        // the check and be sent.
        Get<InputField>(screen, "Panel/Search/InputField_GuildName").Text = name;

        Click(world, screen, "Panel/Search/Button_Search");

        Assert.Equal(sent ? 1 : 0, world.Server.Count(PROTOCOL.SEARCH_GUILD_REQ));
        // Checked in both directions: a refused name must show the toast, and an accepted one must
        // not.
        Assert.Equal(!sent, world.Toasts().Contains(UiKit.Text(GuildListPopup.InvalidNameAlias)));
    }

    [Fact]
    public void ASearchThatFindsNothingEmptiesTheInputAndOneThatFindsAGuildListsOnlyIt()
    {
        using var world = new ScreenWorld();
        // Two guilds are listed first so that Row1 has something to lose; otherwise its being
        // hidden after the search would prove nothing.
        world.Server.Answer(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, PROTOCOL.GET_GUILD_RECOMMENDATION_RES, Page(5, Listed(1, "One"), Listed(2, "Two")));
        GameObject screen = world.Open(GuildListPopup.Key);
        var input = Get<InputField>(screen, "Panel/Search/InputField_GuildName");
        world.Server.Answer(PROTOCOL.SEARCH_GUILD_REQ, PROTOCOL.SEARCH_GUILD_FAIL, new SearchGuildFailPacket { Result = PACKET_RESULT.SEARCH_GUILD_FAIL_NO_GUILD });
        input.Text = "Nobody";
        Click(world, screen, "Panel/Search/Button_Search");
        Assert.Equal("", input.Text);

        // Registered again for the same request, so the second search gets a guild where the first
        // got a failure. It has to come before the second click.
        world.Server.Answer(PROTOCOL.SEARCH_GUILD_REQ, PROTOCOL.SEARCH_GUILD_RES, new SearchGuildResPacket { GuildInfo = Listed(9, "Nine") });
        input.Text = "Nine";
        Click(world, screen, "Panel/Search/Button_Search");

        Assert.Equal("Nine", ScreenWorld.Label(screen, "Panel/Rows/Row0/GuildName"));
        Assert.False(ScreenWorld.Node(screen, "Panel/Rows/Row1").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The state in the answer decides the outcome: 1 leaves the application waiting, with the
    /// popup open and the player's guild number still 0, while 2 joins at once, closes the popup
    /// and sets the number to 4.
    /// </summary>
    [Theory]
    [InlineData(1, "TEXT_APPLY_GUILD_WAITING_OK", true)]
    [InlineData(2, "TEXT_GUILD_JOIN_OK", false)]
    public void ApplyingWaitsOrJoinsAsTheServerAnswers(byte state, string toastAlias, bool staysOpen)
    {
        using var world = new ScreenWorld();
        world.Server.Answer(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, PROTOCOL.GET_GUILD_RECOMMENDATION_RES, Page(0, Listed(4, "Four")));
        world.Server.Answer(PROTOCOL.APPLY_GUILD_REQ, PROTOCOL.APPLY_GUILD_RES, new ApplyGuildResPacket { GuildNo = 4, State = state });
        GameObject screen = world.Open(GuildListPopup.Key);

        Click(world, screen, "Panel/Rows/Row0/Button_Apply");

        Assert.Contains(UiKit.Text(toastAlias), world.Toasts());
        Assert.Equal(staysOpen, screen.ActiveSelf);
        Assert.Equal(staysOpen ? 0 : 4, world.Player.UserProperty.GuildNo);
    }

    [Fact]
    public void AnInvitationIsAcceptedAsAnApplicationByInvitationAndARefusedOneLeavesTheList()
    {
        using var world = new ScreenWorld();
        // The invitations arrive before the popup is opened, so it must fill its rows from what
        // the client has kept, not from the message itself.
        Deliver(world, PROTOCOL.GUILD_INVITATION_LIST_NOTIFY, new GuildInvitationListNotifyPacket
        {
            InfoList =
            [
                new() { GuildName = "Owls", EmblemId = 3, Prop = new GuildInvitationProperty { GuildNo = 31, InvitedDate = new DateTime(2024, 2, 29, 18, 5, 9) } },
                new() { GuildName = "Foxes", EmblemId = 4, Prop = new GuildInvitationProperty { GuildNo = 32 } },
            ],
        });
        var applications = new List<ApplyGuildReqPacket>();
        // Keeps the requests for the check at the end and answers with the same guild number and
        // state 2, which means joined.
        world.Server.AnswerWith(PROTOCOL.APPLY_GUILD_REQ, msg =>
        {
            msg.TryPop(out ApplyGuildReqPacket request);
            applications.Add(request);
            return [ScriptedServer.Message(PROTOCOL.APPLY_GUILD_RES, new ApplyGuildResPacket { GuildNo = request.GuildNo, State = 2 })];
        });
        world.Server.AnswerWith(PROTOCOL.REFUSE_GUILD_INVITATION_REQ, msg =>
        {
            msg.TryPop(out RefuseGuildInvitationReqPacket request);
            return [ScriptedServer.Message(PROTOCOL.REFUSE_GUILD_INVITATION_RES, new RefuseGuildInvitationResPacket { GuildNo = request.GuildNo })];
        });
        GameObject screen = world.Open(GuildInvitationPopup.Key);
        // The single-digit minute and second show the zero padding, and the hour 18 shows the
        // 24-hour clock.
        Assert.Equal("Invited: 2024-02-29 18:05:09", ScreenWorld.Label(screen, "Panel/Rows/Row0/RegistrationDate"));
        Assert.False(ScreenWorld.Node(screen, "Panel/Rows/Row2").GameObject.ActiveSelf);

        // Refusing the Owls (31) moves the Foxes (32) up into Row0. The same row path therefore
        // means another guild in the accept step below.
        Click(world, screen, "Panel/Rows/Row0/Button_Refuse");
        Assert.Equal("Foxes", ScreenWorld.Label(screen, "Panel/Rows/Row0/GuildName"));
        Assert.False(ScreenWorld.Node(screen, "Panel/Rows/Row1").GameObject.ActiveSelf);

        Click(world, screen, "Panel/Rows/Row0/Button_Accept");

        // Accepting sends the ordinary application request with HasInvitation set to 1. The exact
        // list also shows that the refusal sent no application.
        Assert.Equal([(32L, (byte)1)], applications.Select(a => (a.GuildNo, a.HasInvitation)));
        Assert.Equal(32, world.Player.UserProperty.GuildNo);
        Assert.Contains(UiKit.Text("TEXT_GUILD_JOIN_OK"), world.Toasts());
        Assert.False(screen.ActiveSelf);
    }

    /// <summary>The creation inputs: name, introduction, emblem (0 = none), diamonds held, and the refusal (null: sent).</summary>
    public static TheoryData<string, string, int, long, string?> Creations() => new()
    {
        { "A", "", 1, 1000, GuildListPopup.InvalidNameAlias },
        { "xbadwordx", "", 1, 1000, GuildCreationPopup.ProfanityAlias },
        { "AB", new string('i', 81), 1, 1000, GuildCreationPopup.InvalidIntroductionAlias },
        { "AB", "we say foulword", 1, 1000, GuildCreationPopup.ProfanityAlias },
        { "AB", "", 0, 1000, GuildMarkSelectionPopup.SelectAlias },
        { "A", "", 0, 0, GuildListPopup.InvalidNameAlias },
        { "AB", "", 1, 999, Guild.NotEnoughDiamondAlias },
        { "ABCDEFGHIJKLMNO", new string('i', 80), 1, 1000, null },
        { "AB", "", 12, 1000, null },
    };

    [Fact]
    public void TheGuildNameFieldHoldsAsManyCharactersAsItsHintAndTheServerAllow()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(1000));
        GameObject screen = world.Open(GuildCreationPopup.Key);
        var field = Get<InputField>(screen, "Panel/InputField_GuildName");
        // Sixteen letters go in and the field keeps the first fifteen, dropping the final P.
        field.Text = "ABCDEFGHIJKLMNOP";
        Assert.Equal("ABCDEFGHIJKLMNO", field.Text);
        // Ties the hint text to the limits used by the code: changing a limit without changing the
        // text, or the reverse, fails here.
        Assert.Equal(UiKit.Text("TEXT_GUILD_NAME_RULE"), $"{GuildListPopup.MinNameLength} to {GuildListPopup.MaxNameLength} characters");
    }

    /// <summary>
    /// The case with a short name, no emblem and no diamonds breaks three rules but expects the
    /// name refusal alone, which fixes the name check as the first of these. The pairs 80/81
    /// characters and 999/1000 diamonds mark the limits of the introduction and the cost.
    /// </summary>
    [Theory]
    [MemberData(nameof(Creations))]
    public void CreationChecksTheInputsInOrderAndSendsOnlyWhenAllPass(string name, string introduction, int emblem, long diamonds, string? refusal)
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(diamonds));
        CreateGuildReqPacket? sent = null;
        world.Server.AnswerWith(PROTOCOL.CREATE_GUILD_REQ, msg =>
        {
            msg.TryPop(out CreateGuildReqPacket request);
            sent = request;
            // The request gets no answer, so what is checked below is the state of the client
            // after sending and before any result.
            return [];
        });
        GameObject screen = world.Open(GuildCreationPopup.Key);
        Get<InputField>(screen, "Panel/InputField_GuildName").Text = name;
        Get<InputField>(screen, "Panel/InputField_Introduction").Text = introduction;
        // These clicks move the form to private and to joining by permission, which is why the
        // expected request carries 1 for both OpenType and JoinType.
        Click(world, screen, "Panel/Button_OpenPrivate");
        Click(world, screen, "Panel/Button_JoinPermission");
        // With emblem 0 the chooser stays untouched, as for a player who never opened it.
        // Otherwise the emblem is selected without the chooser's own confirm button, and the
        // creation request must still carry it.
        if (emblem > 0) Get<GuildMarkSelectionPopup>(screen, "GuildMarkPopup").selectMark(emblem);

        Click(world, screen, "Panel/Button_Confirm");

        // Comparing the whole toast list, not just looking for the text, also proves that checking
        // stops at the first refusal.
        Assert.Equal(refusal is null ? [] : [UiKit.Text(refusal)], world.Toasts());
        if (refusal is not null) Assert.Null(sent);
        else Assert.Equal((name, (short)emblem, (byte)1, (byte)1, introduction), (sent!.Value.GuildName, sent.Value.EmblemId, sent.Value.OpenType, sent.Value.JoinType, sent.Value.Introduction));
        // The balance is unchanged even when the request went out: the cost comes off with the
        // server's answer, as the last test shows.
        Assert.Equal(diamonds, world.Player.UserProperty.Diamond);
    }

    [Fact]
    public void TheChooserMarksOneEmblemAndConfirmingChangesTheCreationIcon()
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(GuildCreationPopup.Key);
        // The Disabled node is active on the option that is not chosen, so a new form starts as
        // public.
        Assert.True(ScreenWorld.Node(screen, "Panel/Button_OpenPrivate/Disabled").GameObject.ActiveSelf);
        Assert.False(ScreenWorld.Node(screen, "Panel/Button_OpenPublic/Disabled").GameObject.ActiveSelf);
        Assert.Equal("1000", ScreenWorld.Label(screen, "Panel/Button_Confirm/Cost"));

        Click(world, screen, "Panel/Button_SelectMark");
        Transform marks = ScreenWorld.Node(screen, "GuildMarkPopup/Panel/Marks");
        Assert.Equal(12, marks.ChildCount);
        // Confirming with no emblem selected must toast and leave the chooser open.
        Click(world, screen, "GuildMarkPopup/Panel/Button_Select");
        Assert.Contains(UiKit.Text(GuildMarkSelectionPopup.SelectAlias), world.Toasts());
        Assert.True(ScreenWorld.Node(screen, "GuildMarkPopup").GameObject.ActiveSelf);

        // Emblem numbers are one above the child index, so these presses select 3 and then 5. The
        // second must clear the first, leaving one marker active.
        marks.GetChild(2).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        marks.GetChild(4).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([false, false, false, false, true], Enumerable.Range(0, 5).Select(i => marks.GetChild(i).Find("Selected")!.GameObject.ActiveSelf));
        Image icon = Get<Image>(screen, "Panel/Image_Mark/Icon");
        // Selecting alone must not touch the creation form; its icon changes once the choice is
        // confirmed.
        Assert.Null(icon.Sprite);
        Click(world, screen, "GuildMarkPopup/Panel/Button_Select");

        Assert.False(ScreenWorld.Node(screen, "GuildMarkPopup").GameObject.ActiveSelf);
        Assert.Equal(RankIcons.GuildMark(world.Tables, 5), icon.Sprite);
        Assert.Equal(5, Get<GuildMarkSelectionPopup>(screen, "GuildMarkPopup").SelectedMark);
    }

    [Theory]
    [InlineData(PACKET_RESULT.CREATE_GUILD_FAIL_DUPLICATED_GUILD_NAME, "", "us")]
    [InlineData(PACKET_RESULT.CREATE_GUILD_FAIL_INVALID_NOTICE, "Owls", "")]
    [InlineData(PACKET_RESULT.CREATE_GUILD_FAIL_COST_NOT_ENOUGH, "Owls", "us")]
    public void ARefusedCreationEmptiesTheInputItNames(PACKET_RESULT result, string nameLeft, string introductionLeft)
    {
        // With 5000 diamonds and valid inputs the popup's own checks pass, so the refusal can come
        // from the server alone.
        using var world = new ScreenWorld(new PlayerState().Diamonds(5000));
        world.Server.Answer(PROTOCOL.CREATE_GUILD_REQ, PROTOCOL.CREATE_GUILD_FAIL, new CreateGuildFailPacket { Result = result });
        GameObject screen = world.Open(GuildCreationPopup.Key);
        Get<InputField>(screen, "Panel/InputField_GuildName").Text = "Owls";
        Get<InputField>(screen, "Panel/InputField_Introduction").Text = "us";
        Get<GuildMarkSelectionPopup>(screen, "GuildMarkPopup").selectMark(1);

        Click(world, screen, "Panel/Button_Confirm");

        // A duplicated name empties the name, an invalid notice empties the introduction, and a
        // lack of money empties neither, since no text is to blame.
        Assert.Equal((nameLeft, introductionLeft), (Get<InputField>(screen, "Panel/InputField_GuildName").Text, Get<InputField>(screen, "Panel/InputField_Introduction").Text));
        Assert.True(screen.ActiveSelf);
        // The confirm button must be usable again, or the player could not retry after a refusal.
        Assert.True(Get<Button>(screen, "Panel/Button_Confirm").Interactable);
    }

    [Fact]
    public void TheCreationAnswerClosesThePopupWithItsToast()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(5000));
        world.Server.Answer(PROTOCOL.CREATE_GUILD_REQ, PROTOCOL.CREATE_GUILD_RES,
            new CreateGuildResPacket { GuildProp = new GuildProperty { GuildNo = 3, GuildName = "Owls", EmblemId = 1 } });
        GameObject screen = world.Open(GuildCreationPopup.Key);
        Get<InputField>(screen, "Panel/InputField_GuildName").Text = "Owls";
        Get<GuildMarkSelectionPopup>(screen, "GuildMarkPopup").selectMark(1);

        Click(world, screen, "Panel/Button_Confirm");

        Assert.False(screen.ActiveSelf);
        Assert.Contains(UiKit.Text("GUILD_CREATION_COMPLITED"), world.Toasts());
        // The expected 4000 is the 5000 held less the cost of 1000, and the guild number comes
        // from the answer.
        Assert.Equal((3L, 4000L), (world.Player.UserProperty.GuildNo, world.Player.UserProperty.Diamond));
    }
}
