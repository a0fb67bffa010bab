/*
 * Starts a new account in the main scene and measures what the last frame drew, rather than the
 * positions the screens were given. The tests start battles, show panels or switch languages, run
 * frames so that the change is drawn, then compare boxes through Shown, ShownButtons and Overlap
 * or hand the draw list to LayoutCheck. A change needs a RunFrames call before it can be measured.
 * Boxes are in canvas units with y growing downwards, so a panel is clear below another when its Y
 * is at least the other's Bottom.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

using Game.Battle;
using Game.Frame;
using Game.Net.Boot.Scenes;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Main.FirstRun;
using GameStruct;
using LocalServer.Hosting;
using static Game.Tests.Boot.LocalGameStart;
using BattleObject = Game.Battle.Battle;
using Camera = Engine.World2D.Camera;
using SpriteRenderer = Engine.World2D.SpriteRenderer;

namespace Game.Tests.Boot;

/// <summary>
/// The main scene of a new account as drawn, headless: in each content the battle's panels keep clear of the top
/// menu, Settings and the world display's buttons, the entry banner reads whole, the background covers the battle
/// area, the unit bars, damage numbers and the equipment toast keep to their places, and the shortcuts' labels, the
/// promotion banner, the stage title, the victory title and the maximum-level toast fit in every language.
/// </summary>
[Collection(BootWorldCollection.Name)]
public sealed class BattleScreenLayoutTests : IDisposable
{
    /// <summary>
    /// Tolerance in canvas units: boxes that share a strip of up to 3 do not count as overlapping,
    /// and an edge may pass its limit by as much.
    /// </summary>
    private const float Slack = 3;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of the theory starts from an
    /// empty directory and can reuse the same account name.
    /// </summary>
    private readonly string dataDirectory = Directory.CreateTempSubdirectory("battle-layout-").FullName;

    public void Dispose() => Directory.Delete(dataDirectory, recursive: true);

    private const string TimeBar = UIWorld.Key + "/Slider_BossChallengeTimeLimit";

    /// <summary>Every content the battle fights, with the panels the world display shows for it.</summary>
    public static TheoryData<BattleContentsType, string[]> Contents => new()
    {
        { BattleContentsType.HUNTING_BOSS, ["BossPanel", TimeBar] },
        { BattleContentsType.RAID, ["BossPanel", "RaidPanel", TimeBar] },
        { BattleContentsType.TOWER, ["TowerPanel", TimeBar] },
        { BattleContentsType.DUEL, ["DuelPanel", TimeBar] },
        { BattleContentsType.PROMOTION, ["BossPanel", TimeBar] },
        { BattleContentsType.DUNGEON, ["BossPanel", TimeBar] },
        { BattleContentsType.EVENT_DUNGEON, ["BossPanel", TimeBar] },
        { BattleContentsType.DEVILS_WORLD, ["BossPanel", "RaidPanel", TimeBar] },
        { BattleContentsType.DIMENSION_PLUNDER, ["BossPanel", TimeBar] },
    };

    // the stage each content's screen starts it with, from the built-in tables
    private static int ContentId(BattleContentsType type, CommonData tables) => type switch
    {
        BattleContentsType.TOWER => 1007,
        BattleContentsType.DUNGEON => tables.GetDungeonDatas()[0].BattleId + 1,
        BattleContentsType.DEVILS_WORLD => tables.GetDevilAbilityData(1)![0].BossId,
        BattleContentsType.DIMENSION_PLUNDER => Game.UI.Contents.UIContentsDimensionPlunder.FirstStage,
        _ => 0,
    };

    /// <summary>
    /// Follows one content from the hunt through its entry into the fight. The phases build on each
    /// other: the entry's frames are counted from the moment the content changes, and the return of
    /// TopFrame marks the point where the fight's panels can be measured.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contents))]
    public async Task AContentsEntryAndFightKeepTheBattleInItsFieldAndThePanelsClearOfTheMenusAndButtons(BattleContentsType type, string[] panels)
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Layout1");
        // Disposal runs in reverse order of declaration, so the client closes before its server.
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        DismissPopups(host);
        host.RunFrames(30, 1f / 30);
        // The hunt is checked first, so that a fault already present there is not put down to the
        // content under test.
        AssertBackgroundCovers(host, "the hunt");
        AssertBattleUnderTheTopMenu(host);

        BattleObject battle = BattleObject.Instance!;
        battle.ChallengeBoss(type, ContentId(type, Game.Tables.DataGame.Instance!.CommonData!));
        // The change of content may take several frames. The loop waits up to 300 of them, ten
        // seconds, and stops at the first frame of the new content, from which the entry below is
        // counted.
        for (int i = 0; i < 300 && battle.battleContentsType != type; i++) host.RunFrames(1, 1f / 30);
        Assert.Equal(type, battle.battleContentsType);

        // the entry: the header's frames are hidden for its first two seconds, their backing stays
        for (int frame = 0; frame < 60; frame += 5)
        {
            // Twelve samples, five frames apart, cover the two seconds of the entry: frame 0
            // checks the picture after 5 frames, frame 55 the one after 60.
            host.RunFrames(5, 1f / 30);
            AssertTheBattleShowsOnlyInItsField(host, $"{type}, {frame + 5} frames into the entry");
            // The banner is measured in a single sample, 15 frames or half a second in, which the
            // loop reaches with frame at 10. The other samples check the field and go on.
            if (frame + 5 != 15) continue;
            Assert.False(Find("TopFrame").ActiveSelf, $"{type}: the header shows during the entry");
            string banner = type == BattleContentsType.DUEL ? BattleEffectTemplates.DuelStartTemplate : BattleEffectTemplates.BossWarningTemplate;
            RectF bannerBox = Shown(host, Find(UIWorld.Key + "/" + banner));
            foreach (RectF button in ShownButtons(host, Find(UIWorld.Key)))
                Assert.False(Overlap(bannerBox, button), $"{type}: a world display button at {button} is drawn over the entry banner at {bannerBox}");
            // The banner's top may lie at most Slack above the bottom of the menu's backing: with
            // a backing that ends at 200, a banner starting at 197 passes and one at 196 fails.
            Assert.True(bannerBox.Y >= Shown(host, Find(UIWorld.Key + "/TopMenuBack")).Bottom - Slack,
                $"{type}: the entry banner at {bannerBox} runs under the top menu, its timers and Settings");
        }

        // the fight, as soon as the header is back (a fresh hero may end the stage's first boss soon after)
        for (int i = 0; i < 30 && !Find("TopFrame").ActiveSelf; i++) host.RunFrames(1, 1f / 30);
        // The loop above grants the header one more second after the 60 sampled frames.
        Assert.True(Find("TopFrame").ActiveSelf, $"{type}: the header is still hidden after the entry");
        // Monsters may arrive later than the header. This waits up to two seconds and goes on even
        // if none came, which is why the message for a missing panel reports the monster count.
        for (int i = 0; i < 60 && battle.GetBattleUnitCount(BattleObject.MonsterTag) == 0; i++) host.RunFrames(1, 1f / 30);
        host.RunFrames(1, 1f / 30);
        AssertTheBattleShowsOnlyInItsField(host, $"{type}, mid-fight");
        // These boxes and the panels' boxes below come from the same frame, as no frame runs in
        // between. An obstacle that is not drawn yields an empty box, which Overlap ignores.
        var clear = new List<(string, RectF)>
        {
            ("the top menu", Shown(host, Find(UIWorld.Key + "/TopMenuBack"))),
            ("the header", Shown(host, Find("TopFrame"))),
            ("the money frame", Shown(host, Find("MoneyFrame"))),
            ("the top menu's timers", Shown(host, Find("TopMenuFrame"))),
            ("Settings", Shown(host, Find("Button_Setting"))),
            ("the buffs button", Shown(host, Find(UIWorld.Key + "/Button_BuffItem"))),
        };
        clear.AddRange(ShownButtons(host, Find(UIWorld.Key + "/Shortcuts")).Select(b => ("a shortcut", b)));
        foreach (string panel in panels)
        {
            RectF box = Shown(host, Find(panel));
            // The width is checked before the overlaps, because a panel that is not drawn has an
            // empty box and would pass the loop below unnoticed.
            Assert.True(box.Width > 0, $"{type}: {panel} is not drawn; the battle is in {battle.battleContentsType} with {battle.GetBattleUnitCount(BattleObject.MonsterTag)} monsters");
            foreach ((string what, RectF other) in clear)
                Assert.False(Overlap(box, other), $"{type}: {panel} at {box} lies under {what} at {other}");
        }
        HideSpeechBubbles(host);
        string[] checkedScreens = [.. panels, "HeroHp", "MonsterHp"];
        // The predicate limits the check to this content's panels and the two unit bars. It sees
        // the frame that HideSpeechBubbles has just run, not the one the boxes above were taken
        // from.
        Assert.Empty(LayoutCheck.Run(UiSystem.Current, host.Host.DrawList, screen => checkedScreens.Contains(screen)));
        AssertBackgroundCovers(host, type.ToString());
    }

    [Fact]
    public async Task TheHuntShowsItsMonstersOnlyInTheFieldAndTheirNamesClearOfTheButtons()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Layout5");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        DismissPopups(host);
        // monsters come in from every side and walk to the hero
        for (int i = 0; i < 20; i++)
        {
            // Half a second passes between samples, so the monsters are caught at different points
            // of their walk.
            host.RunFrames(15, 1f / 30);
            AssertTheBattleShowsOnlyInItsField(host, $"the hunt at frame {15 * (i + 1)}");
            HideSpeechBubbles(host);
            Assert.Empty(LayoutCheck.Run(UiSystem.Current, host.Host.DrawList, screen => screen is "HeroHp" or "MonsterHp"));
        }
    }

    /// <summary>
    /// The steps share one hunt and their order matters: the bar, the damage numbers and the drop
    /// feed need its monsters, and the duel at the end takes them away.
    /// </summary>
    [Fact]
    public async Task UnitBarsAndDamageNumbersStayInsideTheBattleAreaAndAMonstersBarLeavesWithItsMonster()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Layout3");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        DismissPopups(host);
        GameObject monsterBar = Find("MonsterHp");
        // An empty box means that no monster's bar is drawn yet; the wait is at most 900 frames,
        // 30 seconds.
        for (int i = 0; i < 900 && Shown(host, monsterBar).Width <= 0; i++) host.RunFrames(1, 1f / 30);
        Assert.True(Shown(host, monsterBar).Width > 0, "no monster's bar showed in the hunt");
        AssertInsideTheBattleArea(Shown(host, monsterBar), "a monster's bar");

        // far past both edges of the screen and under the top menu, at the largest a number swells to
        Popup.DamageNotify(1.234e15, WorldAt(1300, 300), DamageType.CRITICAL_DAMAGE, 3);
        Popup.DamageNotify(9.876e15, WorldAt(-200, 1500), DamageType.DAMAGE, 0);
        host.RunFrames(3, 1f / 30);
        // Damage numbers are recognised as text labels whose object name ends in Notify. Two or
        // more are accepted rather than exactly two, since the hunt goes on and may add its own.
        List<RectF> numbers = [.. ShownBoxes(host, GameObject.Find("Canvas Nearest")!, g => g is TextLabel && g.GameObject.Name.EndsWith("Notify", StringComparison.Ordinal))];
        Assert.True(numbers.Count >= 2, "the damage numbers are not drawn");
        foreach (RectF number in numbers) AssertInsideTheBattleArea(number, "a damage number");

        // a kill's gold drop moves its experience drop down the feed: the experience row reads on the frame it first shows
        DropItemInfo feed = Find("DropItemInfo").GetComponent<DropItemInfo>()!;
        bool movedDown = false;
        for (int i = 0; i < 900 && !movedDown; i++)
        {
            host.RunFrames(1, 1f / 30);
            // A label whose text equals the alias shows the key in place of the translated word.
            // It is looked for after every single frame, because a row that is wrong for one frame
            // would slip through a wider step.
            Assert.Empty(ShownBoxes(host, feed.GameObject, g => g is TextLabel { Text: BattleHud.ExpLabelAlias }));
            // Skip(1) leaves out the first row, so an experience drop counts once it stands in the
            // second row or lower.
            movedDown = feed.Rows.Skip(1).Any(row => row.type == ItemType.EXP);
        }
        Assert.True(movedDown, "no experience drop moved down the feed");

        // the duel takes the hunt's monsters away, and their bar with them
        BattleObject battle = BattleObject.Instance!;
        battle.ChallengeBoss(BattleContentsType.DUEL, 0);
        for (int i = 0; i < 300 && battle.battleContentsType != BattleContentsType.DUEL; i++) host.RunFrames(1, 1f / 30);
        host.RunFrames(30, 1f / 30);
        // The bar is judged by what it draws: a width of zero means that no graphic under it was
        // visible in the last frame.
        Assert.True(Shown(host, monsterBar).Width <= 0, $"the hunt's monster bar stays at {Shown(host, monsterBar)} in the duel");
    }

    [Fact]
    public async Task TheHudAndTheEquipmentToastCoverNoButtonOfTheHuntAndLieUnderEveryMenu()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Layout4");
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        DismissPopups(host);
        UIWorld world = Find(UIWorld.Key).GetComponent<UIWorld>()!;
        world.AddEquipmentDropInfo(ItemType.EQUIPMENT, 1001, 1, shopPurchase: false);
        // past its pop
        host.RunFrames(10, 1f / 30);
        HideSpeechBubbles(host);
        RectF toast = Shown(host, Find(CanvasMainTemplate.DropToastsName));
        // As with the panels, an undrawn toast would overlap nothing, so its presence is asserted
        // before its place.
        Assert.True(toast.Width > 0, "the equipment toast is not drawn");
        var pressed = new List<(string, RectF)>
        {
            ("Settings", Shown(host, Find("Button_Setting"))),
            ("the bag", Shown(host, Find("Button_Inventory"))),
            ("the hunting panel", Shown(host, Find(UIWorld.Key + "/Hunting"))),
            ("the drop feed", Shown(host, Find("DropItemInfo"))),
        };
        pressed.AddRange(ShownButtons(host, Find(UIWorld.Key)).Select(b => ("a world display button", b)));
        foreach ((string what, RectF box) in pressed)
            Assert.False(Overlap(toast, box), $"the equipment toast at {toast} lies over {what} at {box}");
        // These names are used twice: alone for the hunt, then together with the main menu for
        // each of its tabs.
        string[] hud = ["EquippedSkills", "Button_Setting", "Button_Inventory", CanvasMainTemplate.DropToastsName];
        Assert.Empty(LayoutCheck.Run(UiSystem.Current, host.Host.DrawList, screen => hud.Contains(screen)));

        UIMainMenu menu = Find(UIMainMenu.Key).GetComponent<UIMainMenu>()!;
        // NONE is a member of the enum but no tab to open, so it is filtered out.
        foreach (UIMainMenu.MenuType tab in Enum.GetValues<UIMainMenu.MenuType>().Where(t => t != UIMainMenu.MenuType.NONE))
        {
            menu.ChangeMenu(tab);
            // A new toast is added per tab, so that one is on screen with that menu whatever
            // became of the last one.
            world.AddEquipmentDropInfo(ItemType.EQUIPMENT, 1001, 1, shopPurchase: false);
            host.RunFrames(10, 1f / 30);
            HideSpeechBubbles(host);
            Assert.Empty(LayoutCheck.Run(UiSystem.Current, host.Host.DrawList, screen => hud.Contains(screen) || screen == UIMainMenu.Key)
                .Select(f => $"{tab}: {f}"));
        }
    }

    [Fact]
    public async Task TheShortcutsThePromotionBannerTheStageTitleTheBossKillBannerAndTheMaximumLevelToastFitInEveryLanguage()
    {
        (LocalGameServer server, HeadlessHost host) = StartInMain(dataDirectory, "Layout2");
        CommonData tables = Game.Tables.DataGame.Instance!.CommonData!;
        await using LocalGameServer running = server;
        using HeadlessHost game = host;
        DismissPopups(host);
        UIWorld world = Find(UIWorld.Key).GetComponent<UIWorld>()!;
        Player.Instance!.GetPromoted();
        // every shortcut, as an advanced account sees them
        Transform shortcuts = world.shortcuts!.Transform;
        for (int i = 0; i < shortcuts.ChildCount; i++) shortcuts.GetChild(i).GameObject.SetActive(true);
        world.offlineReward!.GameObject.SetActive(true);
        // the display's rules hide those the account has no use for; the columns close up over them out of view, as during an entry
        host.RunFrames(1, 1f / 30);
        world.ClearForBanner(true);
        world.ClearForBanner(false);
        // LayoutCheck's findings are gathered over all languages and reported together at the end,
        // whereas the overlap checks in the loop assert at once and stop at the first language
        // that fails.
        var findings = new List<string>();
        foreach (Language language in LanguageToggleOrder.Languages)
        {
            // The stored language is set before LanguageChanged passes the change on, and two
            // frames then redraw the labels before they are checked.
            ClientStoredDataOwner.Current!.StoredData.Language = language;
            DataText.LanguageChanged();
            host.RunFrames(2, 1f / 30);
            // The check covers the whole world display; the filter keeps the findings whose text
            // names a shortcut or the offline reward.
            findings.AddRange(Findings(host, language, UIWorld.Key).Where(f => f.Contains("Shortcuts/", StringComparison.Ordinal) || f.Contains("OfflineReward", StringComparison.Ordinal)));
            world.promotionCelebration!.SetData();
            // past the banner's swell, while it holds
            host.RunFrames(41, 1f / 30);
            HideSpeechBubbles(host);
            RectF banner = Shown(host, world.promotionCelebration.GameObject);
            foreach (RectF button in ShownButtons(host, Find(UIWorld.Key)))
                Assert.False(Overlap(banner, button), $"{language}: the promotion banner at {banner} is under a world display button at {button}");
            findings.AddRange(Findings(host, language, "PromotionCelebration"));
            // Each piece is hidden again before the next is shown, so that it neither covers the
            // next one nor adds to its findings.
            world.promotionCelebration.GameObject.SetActive(false);

            // The title's text is resolved here, inside the loop, because it has to be built after
            // the language has changed.
            world.stageTitle!.SetRegionName(UiKit.TextValue(UIWorld.NewStageTitleAlias, UiKit.Text(tables.GetMapData(1).NameAlias ?? ""), 12, 10));
            world.stageTitle.GameObject.SetActive(true);
            HideSpeechBubbles(host);
            RectF title = Shown(host, world.stageTitle.GameObject);
            Assert.True(title.Y >= Shown(host, Find(UIWorld.Key + "/TopMenuBack")).Bottom - Slack, $"{language}: the stage title at {title} is under the top menu");
            findings.AddRange(Findings(host, language, "StageTitle"));
            world.stageTitle.GameObject.SetActive(false);

            world.victoryTitle!.SetActive(true);
            HideSpeechBubbles(host);
            RectF victory = Shown(host, world.victoryTitle);
            // The width proves that the title was drawn at all; its top is then held against the
            // menu's backing with the usual slack.
            Assert.True(victory.Width > 0 && victory.Y >= Shown(host, Find(UIWorld.Key + "/TopMenuBack")).Bottom - Slack,
                $"{language}: the victory title at {victory} is under the top menu");
            world.victoryTitle.SetActive(false);

            // The banner is switched on directly, without a kill, so its box does not depend on
            // how the hunt is going.
            world.bossKillReward!.GameObject.SetActive(true);
            HideSpeechBubbles(host);
            RectF reward = Shown(host, world.bossKillReward.GameObject);
            foreach (RectF button in ShownButtons(host, Find(UIWorld.Key)))
                Assert.False(Overlap(reward, button), $"{language}: the boss-kill banner at {reward} lies over a world display button at {button}");
            findings.AddRange(Findings(host, language, BuffTemplates.BossKillRewardName));
            world.bossKillReward.GameObject.SetActive(false);

            Find("TopMenuFrame/MaxUserLevelBuff").GetComponent<MaxUserLevelBuff>()!.showBuffInfo();
            host.RunFrames(3, 1f / 30);
            findings.AddRange(Findings(host, language, PopupTemplates.Notify));
            // These frames, a little over a second, separate this toast from the next language's
            // round.
            host.RunFrames(40, 1f / 30);
        }
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // Nothing of the battle (its units, effects, background or the camera's bare ground) shows outside the field, under
    // the buttons beside it or where the header's frames are hidden during an entry.
    private static void AssertTheBattleShowsOnlyInItsField(HeadlessHost host, string state)
    {
        IReadOnlyList<LayoutFinding> beyond = LayoutCheck.WorldBeyond(UiSystem.Current, host.Host.DrawList, BattleLabelArea.Field);
        Assert.True(beyond.Count == 0, $"{state}:\n{string.Join("\n", beyond)}");
    }

    // The hero's bubbles come every few seconds and are drawn over the whole canvas by design.
    private static void HideSpeechBubbles(HeadlessHost host)
    {
        Transform canvas = GameObject.Find(CanvasMain.ObjectName)!.Transform;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            if (canvas.GetChild(i).Name == SpeechBubbleManager.BubbleTemplate) canvas.GetChild(i).GameObject.SetActive(false);
        }
        // The bubbles remain in the draw list until another frame is drawn, so one is run here and
        // boxes should be measured after this call. New bubbles may appear in later frames, which
        // is why callers repeat it before their checks.
        host.RunFrames(1, 1f / 30);
    }

    // clear of the buttons on the left and of the shortcut columns, under the top menu and over the hunting panel
    private static void AssertInsideTheBattleArea(RectF box, string what)
    {
        // The right margin is counted inwards from the canvas edge, so both limits are x positions
        // on the canvas.
        const float left = BattleLabelArea.LeftMargin, right = DrawList.LogicalWidth - BattleLabelArea.RightMargin;
        Assert.True(box.X >= left - Slack && box.Right <= right + Slack && box.Y >= BattleLabelArea.TopRow - Slack && box.Bottom <= BattleLabelArea.BottomRow + Slack,
            $"{what} at {box} runs out of the battle area, x {left} to {right}, rows {BattleLabelArea.TopRow} to {BattleLabelArea.BottomRow}");
    }

    // The world point the battle camera shows at a canvas point.
    private static Vector3 WorldAt(float x, float y)
    {
        Vector3 at = Camera.Main!.Transform.Position;
        // Inverts the camera's projection: the middle of the canvas gives the camera's own
        // position, and a point PixelsPerUnit further right gives one world unit more in X. Y is
        // subtracted because it grows downwards on the canvas and upwards in the world.
        return new Vector3(at.X + (x - DrawList.LogicalWidth / 2f) / MainSceneBattle.PixelsPerUnit, at.Y - (y - DrawList.LogicalHeight / 2f) / MainSceneBattle.PixelsPerUnit, 0);
    }

    /// <summary>
    /// The screen's name must match exactly. The language is put in front so that the joined report
    /// tells which one a finding belongs to.
    /// </summary>
    private static IEnumerable<string> Findings(HeadlessHost host, Language language, string screen) =>
        LayoutCheck.Run(UiSystem.Current, host.Host.DrawList, s => s == screen).Select(f => $"{language}: {f}");

    /// <summary>
    /// Throws with the missing path, which reads better in a failed test than a null reference
    /// further on. Inactive objects are found too: the entry check relies on that when it reads
    /// ActiveSelf of the hidden TopFrame.
    /// </summary>
    private static GameObject Find(string path) =>
        GameObject.Find(CanvasMain.ObjectName)!.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no {path} on the main canvas");

    // The background's pieces, through the battle camera, cover the canvas from the money frame down to the menu bar.
    private static void AssertBackgroundCovers(HeadlessHost host, string state)
    {
        Camera camera = Camera.Main!;
        var pieces = GameObject.Find("Background")!.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.GameObject.ActiveInHierarchy && r.Sprite is not null)
            .Select(r =>
            {
                Vector2 size = r.Size * new Vector2(r.Transform.LocalScale.X, r.Transform.LocalScale.Y);
                Vector3 at = r.Transform.Position;
                // The pivot is used as a fraction of the size from the left and top edges. For a
                // piece of 4 by 4 with a pivot of (0.25, 0.25), the left edge lies 1 unit left of
                // the position, the right edge 3 right, the top 1 above and the bottom 3 below.
                Vector2 topLeft = camera.WorldToCanvasPoint(new Vector3(at.X - size.X * r.Sprite!.Pivot.X, at.Y + size.Y * r.Sprite.Pivot.Y, 0));
                Vector2 bottomRight = camera.WorldToCanvasPoint(new Vector3(at.X + size.X * (1 - r.Sprite.Pivot.X), at.Y - size.Y * (1 - r.Sprite.Pivot.Y), 0));
                return new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
            }).ToList();
        // Tests a column at every 40 canvas units. One single piece has to span the area's full
        // height there, within one unit at either end; two pieces stacked on each other do not
        // satisfy the check.
        for (float x = 0; x <= DrawList.LogicalWidth; x += 40)
        {
            Assert.True(pieces.Any(p => p.X <= x && p.Right >= x && p.Y <= MainSceneBattle.AreaTopRow + 1 && p.Bottom >= MainSceneBattle.AreaBottomRow - 1),
                $"{state}: the background leaves the battle area bare at x {x}; pieces at {string.Join(", ", pieces)}");
        }
    }

    // The top menu's backing is opaque across the canvas, and the battle's labels are drawn before it, so no unit or label shows over the menu.
    private static void AssertBattleUnderTheTopMenu(HeadlessHost host)
    {
        GameObject back = Find(UIWorld.Key + "/TopMenuBack");
        RectF box = Shown(host, back);
        // An undrawn backing fails here, as its empty box has no width; the search for its index
        // below builds on that.
        Assert.True(box.X <= 0 && box.Right >= DrawList.LogicalWidth, $"the top menu's backing at {box} does not span the canvas");
        Assert.True(box.Bottom >= Shown(host, Find("TopMenuFrame")).Bottom - Slack, $"the top menu's backing at {box} ends above its timers and badges");
        // An alpha of 255 is fully opaque, so whatever was drawn earlier cannot show through.
        Assert.Equal(255, back.GetComponent<Image>()!.Color.A);
        IReadOnlyList<DrawnGraphic> drawn = UiSystem.Current.Drawn;
        // Drawn is read as being in painting order: a graphic after the backing's index is painted
        // over it, so no part of a unit's bar may appear there.
        int backIndex = drawn.ToList().FindIndex(g => ReferenceEquals(g.Graphic.GameObject, back));
        Transform[] bars = [Find("HeroHp").Transform, Find("MonsterHp").Transform];
        for (int i = backIndex + 1; i < drawn.Count; i++)
            Assert.False(bars.Any(drawn[i].Graphic.Transform.IsChildOf), "a unit's bar is drawn over the top menu");
    }

    /// <summary>The union of what the graphics under <paramref name="root"/> drew visibly in the last frame.</summary>
    private static RectF Shown(HeadlessHost host, GameObject root)
    {
        RectF union = default;
        // The first box replaces the empty start value instead of being joined to it. Otherwise a
        // single box at (100, 50) would be stretched to reach the canvas origin.
        foreach (RectF box in ShownBoxes(host, root, _ => true)) union = union.Width <= 0 ? box : Union(union, box);
        return union;
    }

    /// <summary>
    /// A button is counted by the graphic it names as its target, on the button's own object, so
    /// labels and icons add no boxes of their own. Buttons that draw nothing drop out in
    /// ShownBoxes.
    /// </summary>
    private static IEnumerable<RectF> ShownButtons(HeadlessHost host, GameObject root) =>
        ShownBoxes(host, root, g => g.GetComponent<Selectable>() is { } s && ReferenceEquals(s.TargetGraphic, g));

    private static IEnumerable<RectF> ShownBoxes(HeadlessHost host, GameObject root, Func<Graphic, bool> which)
    {
        ReadOnlySpan<DrawCommand> commands = host.Host.DrawList.Commands;
        // The boxes are collected into a list, so the result keeps the measured frame's values
        // even after more frames have run.
        var boxes = new List<RectF>();
        foreach (DrawnGraphic g in UiSystem.Current.Drawn)
        {
            // The root's own graphic counts as well as those of its descendants.
            if (!g.Graphic.Transform.IsChildOf(root.Transform) && !ReferenceEquals(g.Graphic.GameObject, root)) continue;
            if (!which(g.Graphic)) continue;
            bool visible = false;
            // A graphic owns CommandCount entries of the draw list from FirstCommand on: with 10
            // and 3 these are entries 10 to 12. One entry with an alpha above zero makes it
            // visible; with no entries, or fully transparent ones, it is left out.
            for (int c = g.FirstCommand; c < g.FirstCommand + g.CommandCount && c < commands.Length; c++) visible |= commands[c].Color.A > 0;
            if (visible) boxes.Add(g.Box);
        }
        return boxes;
    }

    /// <summary>
    /// Both the shared width and the shared height must exceed Slack. Boxes from x 0 to 100 and
    /// from 98 to 200 share 2 and do not overlap; if the second starts at 95 they share 5 and do,
    /// provided their rows also share more than 3. Empty boxes overlap nothing.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.Width > 0 && b.Width > 0 && MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X) > Slack && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y) > Slack;

    /// <summary>
    /// Takes the outermost edges and turns them back into a size: (0, 0, 10, 10) and (20, 5, 10,
    /// 10) reach right to 30 and down to 15, which gives (0, 0, 30, 15).
    /// </summary>
    private static RectF Union(RectF a, RectF b)
    {
        float x = MathF.Min(a.X, b.X), y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
