/*
 * Draws registered screens through ScreenShot.Take and checks two things: that the expected texts
 * are among the drawn labels, and that the picture isn't almost empty. The two theories take their
 * rows from the tables above them, one for the seeded player and one for a player past the locks.
 * The facts cover what needs a click, a scripted answer or loaded emblems, using the prepare and
 * act steps of Take. Both steps run while the world is alive; results measured in act are carried
 * out in captured variables.
 */
using Engine.Testing;
using Engine.UI;
using Game.Tests.Screens;
using Game.UI.Growth;
using Game.UI.Collection;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.Settings;
using Game.UI.Social;
using Game.Frame;
using Engine.Assets;
using Engine.Rendering;
using GameStruct;

namespace Window.Tests;

/// <summary>Each registered screen drawn in a real window over a seeded player: one line per screen, with the texts its picture must show.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ScreenShotTests
{
    /// <summary>
    /// A static constructor runs before the class is first used, so the example screen is
    /// registered by the time a test opens it by key.
    /// </summary>
    static ScreenShotTests() => ScreenRegistry.Register(UIExample.Definition);

    /// <summary>
    /// Each row holds a screen key, a language and texts that must each equal a whole drawn label:
    /// "OK" isn't satisfied by a longer label containing it. Some values come from
    /// ScreenShot.SeededPlayer, such as "Aria", "Lv.250" and "4,321" for its 4321 diamonds, so
    /// changing that player means changing these rows. A new screen needs a row here, with texts
    /// that appear without any click.
    /// </summary>
    public static TheoryData<string, Language, string[]> Screens => new()
    {
        { UIExample.Key, Language.ENGLISH, ["Select a language", "Ranking", "Trainee", "Refresh", "OK"] },
        { UIExample.Key, Language.KOREAN, ["언어를 선택하세요", "확인"] },
        { UIMainMenu.Key, Language.ENGLISH, ["Hero", "Gear", "Magic Items", "Skills", "Special", "Contents", "Shop"] },
        { UIMainMenu.Key, Language.KOREAN, ["영웅", "장비", "마법 아이템", "스킬", "특수", "콘텐츠", "상점"] },
        { ConfirmPanel.Key, Language.ENGLISH, ["OK", "Cancel"] },
        { GuildCreationPopup.Key, Language.ENGLISH, ["Create guild", "Guild mark", "Guild name", "Visibility", "Public", "Private", "Anyone can join", "Approval needed", "1000", "2 to 15 characters"] },
        { GuildInvitationPopup.Key, Language.ENGLISH, ["X"] },
        { CharacterInfo.Key, Language.ENGLISH, ["Trainee", "Aria", "Lv.250", "Battle Power", "Recent merit", "OK"] },
        { ResetStatPoint.Key, Language.ENGLISH, ["Reset status points", "OK", "Cancel"] },
        { CharacterTitlePopup.Key, Language.ENGLISH, ["Hero title", "OK"] },
        { UIEquipment.Key, Language.ENGLISH, ["Weapon", "Helmet", "Armor", "Pets", "Costumes", "Rings", "Auto equip", "Auto combine"] },
        { UISpecial.Key, Language.ENGLISH, ["Medals", "Elixirs", "Tattoos", "Bagua", "Stars", "[Lv.0] Medal of HP", "HP 0% -> 2%", "Level up", "10"] },
        { UISpecialTattoo.Key, Language.ENGLISH, ["Jade", "Tattoo Draw x1", "Tattoo Draw x11", "1", "Opens at level 600"] },
        { UISpecialBagua.Key, Language.ENGLISH, ["Heaven", "Earth", "Heaven Peach"] },
        { AssistOptionPopup.Key, Language.ENGLISH, ["Assist options", "OK"] },
        { Game.UI.Shop.EquipmentDrawResult.Key, Language.ENGLISH, ["Draw results", "Diamonds left", "4,321", "Auto draw", "Draw again", "300", "Close"] },
        { Game.UI.Shop.TreasurePlateDrawResult.Key, Language.ENGLISH, ["Draw results", "Auto draw", "Draw again", "300"] },
        { Game.UI.Shop.UIShop.Key, Language.ENGLISH, ["Draw", "Packages", "Passes", "Costumes", "Goods", "Mileage", "?", "Weapons", "Helmets", "Treasure plates", "Armor", "Lv.1", "0/100", "Weapon Draw x11", "Weapon Draw x55", "300", "1,500", "Odds", "Gifts"] },
        { Game.UI.Shop.UIShopDraw.Key, Language.ENGLISH, ["Weapons", "Lv.1", "0/100", "Armor Draw x11", "1,500", "Odds", "Gifts"] },
        { Game.UI.Shop.EquipmentDrawProb.Key, Language.ENGLISH, ["Odds", "Weapon draw level 1", "<", ">", "B", "Close"] },
        { Game.UI.Shop.UIShopCostume.Key, Language.ENGLISH, ["Outfits", "Weapon skins", "Clouds", "Crimson Duelist", "1,000"] },
        { Game.UI.Shop.UIShopMileage.Key, Language.ENGLISH, ["50 Amulets (0/3 left today)", "Armor box: one random armor piece", "Buy", "20", "100"] },
        { Game.UI.Shop.EquipmentDrawReward.Key, Language.ENGLISH, ["Weapon draw gift", "2", "10", "Locked", "Close"] },
        { Game.UI.Shop.UIShopGoods.Key, Language.ENGLISH, ["Ads Offer 1", "Watch an ad", "(0/5)", "Diamond 1", "The Diamond 1 package.", "Buy", "$0.99"] },
        { Game.UI.Shop.UIShopPackage.Key, Language.ENGLISH, ["Limited 1", "The Limited 1 package.", "Daily Free 1", "Free", "Remove Ads", "Buy", "$9.99"] },
        { Game.UI.Shop.UIShopPass.Key, Language.ENGLISH, ["VIP Week", "The VIP Week package.", "VIP Month", "Buy", "$4.99"] },
        { SettingPopup.Key, Language.ENGLISH, ["Settings", "Music", "Sound effects", "Notifications", "Skill effects", "Battle effects", "ON", "Attendance", "Power saving", "Language", "Contact us", "Coupon", "Sign in", "Cloud save"] },
        { SettingPopup.Key, Language.KOREAN, ["설정", "배경음", "효과음", "알림", "스킬 효과", "전투 효과", "켜짐", "출석", "절전 모드", "언어", "문의하기", "쿠폰", "로그인", "클라우드 저장"] },
        { ChangeLanguage.Key, Language.ENGLISH, ["Select a language", "The game closes and starts in the chosen language next time.", "English", "한국어", "日本語", "OK"] },
        { ChangeLanguage.Key, Language.KOREAN, ["언어를 선택하세요", "게임이 종료되고 다음 실행부터 선택한 언어로 표시됩니다.", "English", "확인"] },
        { CouponPopup.Key, Language.ENGLISH, ["Coupon", "Enter a coupon code", "OK"] },
        { ChangeUserName.Key, Language.ENGLISH, ["Change nickname", "Enter a nickname", "500", "OK"] },
        { RatingPopup.Key, Language.ENGLISH, ["Enjoying the game?", "Please take a moment to rate it in the store. Thank you!", "OK", "Close"] },
        { Game.UI.Shop.Events.EventPopup.Key, Language.ENGLISH, ["Lantern Exchange", "Festival Packages", "Festival Quests", "Festival Pass", "Festival Draw", "Lantern Festival: until 2027-12-31 23:59 (server time)", "Event Lantern", "Costume 5", "Watch an ad", "(0/3)", "Buy", "300"] },
        { Game.UI.Shop.Events.EventPopupExchange.Key, Language.ENGLISH, ["Costume 5", "Weapon Skin 5", "Watch an ad", "(0/3)", "Diamonds x100 (0/5 left today)", "Buy", "20"] },
        { Game.UI.Shop.Events.EventItemPopup.Key, Language.ENGLISH, ["Event", "Lanterns", "Diamonds x100 (0/5 left today)", "Diamonds x200, Event Lantern x50 (bought 0/3)", "Buy", "$2.99"] },
        { Game.UI.Shop.Events.EventPopupPackage.Key, Language.ENGLISH, ["Daily Festival Gift", "Free", "Festival Package I", "Festival Package III", "Buy"] },
        { GuildMemberManagementPopup.Key, Language.ENGLISH, ["Manage member", "Leader", "Co-leader", "Elite", "Advanced", "Intermediate", "Member", "Banish", "OK"] },
        { GuildBuffPopup.Key, Language.ENGLISH, ["Guild buffs", "Guild points", "Damage 10%", "0h 0m left", "500", "300", "Critical Damage 15%", "1,200"] },
        { ChatViolationReport.Key, Language.ENGLISH, ["Report", "Report this player for breaking the chat rules?", "Player", "Block", "Blocked players"] },
        { ChatBlockUser.Key, Language.ENGLISH, ["Blocked players (0/30)"] },
    };

    // pages whose lock plate hides them whole from the seeded player
    public static TheoryData<string, Language, string[]> PagesPastTheirLocks => new()
    {
        { UISpecialElixir.Key, Language.ENGLISH, ["Level up"] },
        { UISpecialConstellation.Key, Language.ENGLISH, ["1st star", "Constellation Draw", "H", "Opens when the 1st star reaches Uncommon"] },
    };

    /// <summary>
    /// Uses the same checks as EachScreenDrawsItsTexts but another player, because the seeded one
    /// would see a lock plate instead of these pages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PagesPastTheirLocks))]
    public void EachLockedPageDrawsItsTextsToAPlayerPastItsLock(string key, Language language, string[] texts)
    {
        ScreenShot shot = ScreenShot.Take(key, AdvancedPlayer.State(ScreenWorld.BuiltIn), language);

        // The message lists the drawn texts and the UI tree, which helps to tell a missing node
        // from one that exists but isn't drawn or says something else.
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on {key}; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // Texts alone could pass on a blank page. On a 1080 by 1920 canvas 20000 pixels are about
        // 1 percent, so this catches only a nearly empty picture.
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"{key} draws almost nothing ({shot.Path})");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreenDrawsItsTexts(string key, Language language, string[] texts)
    {
        // No player is given, so Take uses the seeded one. The file name is built from the key
        // without the language, so rows that share a key write to the same picture.
        ScreenShot shot = ScreenShot.Take(key, language: language);

        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn on {key}; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"{key} draws almost nothing ({shot.Path})");
    }

    [Fact]
    public void TheEventWindowShowsItsPackagesTab()
    {
        // The separate picture name keeps this shot from replacing the one EachScreenDrawsItsTexts
        // writes for the same key.
        ScreenShot shot = ScreenShot.Take(Game.UI.Shop.Events.EventPopup.Key, picture: "EventPopup-packages", act: (world, screen) =>
        {
            world.Host.RunFrames(1);
            // Invokes the button's handler directly, so the tab changes whether or not the pointer
            // could reach the button. Take draws four more frames after act, which show the new
            // tab.
            ScreenWorld.Node(screen, Game.UI.Shop.Events.EventPopupTemplate.ButtonPath(1)).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        });

        // "Festival Packages" is also among the texts expected before any click, so it is the
        // package names that show the page has changed.
        foreach (string text in new[] { "Festival Packages", "Daily Festival Gift", "Free", "Festival Package II", "Buy" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        // This text belongs to the exchange page that the window opens on, so its absence shows
        // that the old page is hidden.
        Assert.DoesNotContain("Watch an ad", shot.Texts);
    }

    [Fact]
    public void TheExampleScreenDrawsTheRowsOfItsAnswer()
    {
        // The answer is scripted in prepare, before the screen opens, so it is already in place
        // for any ranking request the screen sends.
        ScreenShot shot = ScreenShot.Take(UIExample.Key,
            prepare: world => world.Server.Answer(PROTOCOL.STAGE_RANKING_REQ, PROTOCOL.STAGE_RANKING_RES, new StageRankingSuccessResPacket
            {
                Ranking = [new StageRankingUser { UserNo = 1, UserName = "용사", Stage = 90 }, new StageRankingUser { UserNo = 2, UserName = "Bryn", Stage = 80 }],
                MyRank = 2,
            }),
            act: (world, screen) =>
            {
                // A real click at the node's place, unlike the direct OnClick calls in other
                // tests, so the refresh button must also be reachable on screen.
                world.Host.ClickAt(ScreenWorld.Node(screen, "Frame_Ranking/Button_Refresh"));
                // Gives the request and its answer frames to pass through before the picture is
                // drawn.
                world.Host.RunFrames(2);
            });

        // The Korean name on an English screen also checks that user names are drawn in their own
        // script.
        Assert.Contains("용사", shot.Texts);
        Assert.Contains("Bryn", shot.Texts);
        // Expected from the answer's MyRank of 2.
        Assert.Contains("Rank 2", shot.Texts);
    }

    [Fact]
    public void TheGuildListDrawsTheRecommendedGuildsWithTheirEmblems()
    {
        ScreenShot shot = ScreenShot.Take(GuildListPopup.Key,
            prepare: world =>
            {
                // The emblem atlas is loaded before the popup opens, so the rows find their
                // sprites when they are built.
                LoadGuildMarks(world);
                world.Server.Answer(PROTOCOL.GET_GUILD_RECOMMENDATION_REQ, PROTOCOL.GET_GUILD_RECOMMENDATION_RES, new GetGuildRecommendationResPacket
                {
                    InfoList =
                    [
                        Guild(1, "등불", 3, "용사", "함께 모험해요", 1),
                        Guild(2, "<i>Owls</i>", 7, "Bryn", "Night hunters, all welcome", 0),
                    ],
                });
            },
            act: (world, _) => world.Host.RunFrames(2));

        // The second guild's name holds italic tags and must be drawn with them as plain
        // characters, not read as markup. The two guilds differ in join type, so both "Approval
        // needed" and "Anyone can join" must appear, and the 3 in "Members 3/20" is the count set
        // by Guild.
        foreach (string text in new[] { "등불", "<i>Owls</i>", "Leader: 용사", "Members 3/20", "Approval needed", "Anyone can join", "Night hunters, all welcome", "Apply", "Search", "Refresh" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000);
    }

    [Fact]
    public void TheCreationPopupShowsTheConfirmedEmblem()
    {
        // Assigned in act, while the node still exists, and read after Take has disposed the
        // world.
        RectF icon = default;
        ScreenShot shot = ScreenShot.Take(GuildCreationPopup.Key,
            prepare: LoadGuildMarks,
            act: (world, screen) =>
            {
                // Opens the emblem chooser inside the creation popup; the frames after it let the
                // chooser appear before it is searched for.
                ScreenWorld.Node(screen, "Panel/Button_SelectMark").GameObject.GetComponent<Button>()!.OnClick.Invoke();
                world.Host.RunFrames(2);
                // Picks emblem 5 inside the chooser; the Button_Select click that follows confirms
                // it.
                screen.Transform.Find("GuildMarkPopup")!.GameObject.GetComponent<GuildMarkSelectionPopup>()!.selectMark(5);
                ScreenWorld.Node(screen, "GuildMarkPopup/Panel/Button_Select").GameObject.GetComponent<Button>()!.OnClick.Invoke();
                world.Host.RunFrames(2);
                // Measured last, after the confirmed choice has had two frames to reach the
                // creation popup.
                icon = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Image_Mark/Icon"));
            });

        // The gap between the strongest and weakest channel tells colour from grey: (200, 120, 80)
        // gives 120 and counts, while (90, 90, 100) gives 10 and doesn't. White glyphs and grey
        // panels therefore add nothing to the count.
        int coloured = CanvasProbe.CountPixels(shot.Image, icon, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60);
        Assert.True(coloured > 1500, $"the chosen emblem is not drawn ({coloured} coloured pixels, {shot.Path})");
    }

    [Fact]
    public void TheEmblemChooserDrawsEveryEmblem()
    {
        // Covers the whole grid of emblems, so the count below is one total over all of it.
        RectF marks = default;
        ScreenShot shot = ScreenShot.Take(GuildMarkSelectionPopup.Key, prepare: LoadGuildMarks,
            act: (_, screen) => marks = UiGeometry.ScreenRect(ScreenWorld.Node(screen, "Panel/Marks")));

        Assert.Contains("Choose a mark", shot.Texts);
        int coloured = CanvasProbe.CountPixels(shot.Image, marks, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60);
        // 18000 pixels in all: twelve emblems at the 1500 that
        // TheCreationPopupShowsTheConfirmedEmblem asks of a single one.
        Assert.True(coloured > 12 * 1500, $"the emblems are not drawn ({coloured} coloured pixels, {shot.Path})");
    }

    /// <summary>
    /// Meant for the prepare step: the resource manager's Instance has to exist, which is so once
    /// Take has built the world.
    /// </summary>
    private static void LoadGuildMarks(ScreenWorld world)
    {
        ResourceManager.Instance!.Load<SpriteAtlas>(RankIcons.GuildMarkAtlas);
        // The load finishes while frames run, so this keeps the host going until the atlas can be
        // fetched, with a limit so that a failed load can't hang the test.
        world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(RankIcons.GuildMarkAtlas) is not null, 60);
    }

    /// <summary>
    /// Fills in what the list rows show. Level 1 and 3 members are the same for each guild made
    /// here, so a test that needs other values has to add a parameter.
    /// </summary>
    private static GuildRecommendationInfo Guild(long no, string name, short emblem, string leader, string introduction, byte joinType) => new()
    {
        Prop = new GuildProperty { GuildNo = no, GuildName = name, GuildLevel = 1, EmblemId = emblem, Introduction = introduction, JoinType = joinType },
        CurrentMemberCount = 3,
        GuildLeaderName = leader,
    };
}
