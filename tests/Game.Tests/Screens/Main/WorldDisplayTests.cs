/*
 * Tests the display that lies over the battle: its hunting, boss and duel panels, victory titles,
 * result panels, toasts, shortcuts and the popups it opens. A WorldRig supplies the world, the
 * battle and the display. A test raises a battle change, calls a display method or pushes a server
 * message, then lets Frames pass and looks at what is shown. Delays are checked by counting frames
 * of a fixed length, so a changed delay in the display means changed frame counts here. The second
 * class builds its rig inside each test because the player's state at the start is what it varies.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.PlayerModel;
using Game.Tests.Screens.Collection;
using Game.UI.Hud;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Social;
using GameStruct;
using BattleObject = Game.Battle.Battle;

namespace Game.Tests.Screens.Main;

/// <summary>
/// Kept in the one screen collection, so not run in parallel with its other classes, because battle
/// changes and BattleObject.Instance are static and popups are found by a global lookup.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class WorldDisplayTests : IDisposable
{
    /// <summary>
    /// The rig owns the other three objects. The fields below are only shortcuts into it, so
    /// Dispose passes to the rig alone.
    /// </summary>
    private readonly WorldRig rig = new();
    private readonly ScreenWorld world;
    private readonly BattleObject battle;
    private readonly UIWorld display;

    public WorldDisplayTests()
    {
        world = rig.World;
        battle = rig.Battle;
        display = rig.Display;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A frame lasts 0.1 seconds unless told otherwise, so ten frames make a second. A length of 0
    /// runs a frame without letting time pass.
    /// </summary>
    private void Frames(int count, float seconds = 0.1f) => rig.Frames(count, seconds);

    private static bool Shown(Component? widget) => WorldRig.Shown(widget);

    private static bool Shown(GameObject? widget) => WorldRig.Shown(widget);

    [Fact]
    public void TheHuntingPanelShowsTheRegionAndTheBossChallengeButtonChallengesTheBoss()
    {
        string map = world.Tables.GetMapData(1).NameAlias;
        Assert.Equal($"{Game.UI.Kit.UiKit.Text(map)} {battle.detailData.BossRank}-{battle.detailData.BossNo}", display.textRegionName!.Text);
        Assert.True(Shown(display.uiHunting));
        Assert.Equal("Boss Challenge", Game.UI.Kit.UiKit.ChildText(display.btnBossChallenge!)!.Text);

        display.btnBossChallenge!.OnClick.Invoke();
        // The press reserves the fight, so the check reads the reserved type and not the type
        // being fought.
        Assert.Equal(BattleContentsType.HUNTING_BOSS, battle.reservedBattleContentsType);
    }

    [Fact]
    public void TheRepeatSwitchesDriveTheBattleAndADefeatSwitchesThemOff()
    {
        display.toggleBossRepeat!.IsOn = true;
        Assert.True(battle.autoBossChallenge);

        // A defeat has to clear both the switch and the battle's flag, or the battle would go on
        // challenging the boss with the switch showing off.
        display.BattleDefeated();
        Assert.False(display.toggleBossRepeat.IsOn);
        Assert.False(battle.autoBossChallenge);
    }

    [Fact]
    public void TheMapButtonOpensTheStageMapOnlyInTheNormalHunt()
    {
        // The type is set on the battle without raising a change, so the display gets no notice
        // and the button has to look at the type when pressed.
        battle.battleContentsType = BattleContentsType.HUNTING_BOSS;
        display.btnMap!.OnClick.Invoke();
        Frames(1);
        Assert.Null(GameObject.Find(MoveStage.Key));

        battle.battleContentsType = BattleContentsType.HUNTING_NORMAL;
        display.btnMap.OnClick.Invoke();
        Frames(1);
        Assert.True(Shown(GameObject.Find(MoveStage.Key)));
    }

    /// <summary>
    /// The panel follows after 8 frames, 0.8 seconds, while bosses are repeated, and after 18
    /// frames, 1.8 seconds, otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 18)]
    public void AFieldBossShowsItsPanelAfterTheWarningSooner(bool repeating, int frames)
    {
        battle.autoBossChallenge = repeating;
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_BOSS);
        Assert.False(Shown(display.uiHunting));
        Transform warning = display.Transform.Find(BattleEffectTemplates.BossWarningTemplate)!;
        Assert.Equal(UIWorld.BossWarningPlace, warning.LocalPosition);
        Assert.Equal(repeating, display.toggleBossRepeatInBoss!.IsOn);

        // Stops one frame short: 7 or 17 frames must still show no panel, and the next frame must
        // bring it.
        Frames(frames - 1);
        Assert.False(Shown(display.uiBoss));
        Frames(1);
        Assert.True(Shown(display.uiBoss));
        Assert.True(Shown(display.sliderBossChallengeTimeLimit));
        Assert.True(Shown(display.toggleBossRepeatInBoss));
    }

    [Fact]
    public void TheDuelOpensWithItsBannerAndNoWarningThenItsPanel()
    {
        BattleObject.RaiseBattleChanged(BattleContentsType.DUEL);
        Assert.NotNull(display.Transform.Find(BattleEffectTemplates.DuelStartTemplate));
        Assert.Null(display.Transform.Find(BattleEffectTemplates.BossWarningTemplate));
        // The duel takes the same 1.8 seconds as a boss that is not repeated: hidden after frame
        // 17, shown after frame 18.
        Frames(17);
        Assert.False(Shown(display.uiDuel));
        Frames(1);
        Assert.True(Shown(display.uiDuel));
        Assert.False(Shown(display.uiBoss));
    }

    /// <summary>
    /// In frames of 0.1 seconds after the win: nothing at 2, title and reward from 3, still there
    /// at 9, the victory effect gone at 10, title and reward gone at 12. BossClear stays set after
    /// that, for the return to the hunt.
    /// </summary>
    [Fact]
    public void ARepeatedFieldBossWinShowsTheTitleAndBannerFromAThirdToOnePointTwoSeconds()
    {
        battle.autoBossChallenge = true;
        display.BattleVictory(BattleContentsType.HUNTING_BOSS, true);
        Assert.NotNull(display.Transform.Find(UIWorldTemplate.VictoryEffectKey));
        Frames(2);
        Assert.False(Shown(display.victoryTitle));
        Frames(1);
        Assert.True(Shown(display.victoryTitle));
        Assert.True(Shown(display.bossKillReward));
        Frames(6);
        Assert.True(Shown(display.victoryTitle));
        Frames(1);
        Assert.Null(display.Transform.Find(UIWorldTemplate.VictoryEffectKey));
        Frames(2);
        Assert.False(Shown(display.victoryTitle));
        Assert.False(Shown(display.bossKillReward));
        Assert.True(display.BossClear);
    }

    [Fact]
    public void ARaidWinHasNoTitleAndItsResultPanelPopsUpOnePointTwoSecondsLater()
    {
        display.BattleVictory(BattleContentsType.RAID, false);
        // Two seconds, well past the 0.3 to 1.2 seconds in which a repeated field boss win shows
        // its title.
        Frames(20);
        Assert.False(Shown(display.victoryTitle));

        display.ShowRaidReward(12345, 300);
        // Hidden after 11 frames and shown after the 12th, 1.2 seconds after the call.
        Frames(11);
        Assert.False(Shown(display.raidReward));
        Frames(1);
        Assert.True(Shown(display.raidReward));
        Game.UI.Contents.RaidReward panel = display.raidReward!.GetComponent<Game.UI.Contents.RaidReward>()!;
        Assert.Equal((12345d, 300L), (panel.DamageValue, panel.Diamond));
        CanvasGroup group = display.raidReward.GetComponent<CanvasGroup>()!;
        // The panel becomes active fully transparent, so being shown and being visible are checked
        // apart.
        Assert.Equal(0, group.Alpha);
        // Shorter frames trace the pop: opaque after 0.2 seconds, scale 1.25 at 0.25 seconds and
        // back to 1 at 0.35 seconds. The scales are compared to two decimals.
        Frames(4, 0.05f);
        Assert.Equal(1, group.Alpha);
        Frames(1, 0.05f);
        Assert.Equal(1.25f, display.raidReward.Transform.LocalScale.X, 2);
        Frames(2, 0.05f);
        Assert.Equal(1f, display.raidReward.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void ADungeonResultFillsAndShowsTheDungeonPanelAndLeavesTheDevilsWorldPanelAlone()
    {
        display.ShowDungeonReward(7, new RewardData { ItemType = ItemType.DIAMOND, Value = 50 });
        Frames(12);
        Assert.True(Shown(display.dungeonReward));
        Assert.False(Shown(display.devilsWorldReward));
        Assert.Equal("7", ScreenWorld.Label(display.dungeonReward!, "Panel/ClearStageText"));

        // The OK button is what ends the result: it hides the panel and sends the battle back to
        // the hunt, seen as a single entry in Hunts.
        ScreenWorld.Node(display.dungeonReward!, Game.UI.Contents.ResultPanelLayout.OkPath).GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(Shown(display.dungeonReward));
        Assert.Equal([0f], world.Battle.Hunts);
    }

    [Fact]
    public void AResultWithoutItsPanelReturnsTheWaitingBattleToTheHunt()
    {
        world.Battle.CurrentType = BattleContentsType.TOWER;
        // Without a panel there is no OK button to press, so the display itself has to send the
        // battle back once the delay of 12 frames is over. Otherwise the battle would wait for
        // ever.
        display.towerReward = null;
        display.ShowTowerReward(40, new RewardData());
        Frames(12);
        Assert.Equal([0f], world.Battle.Hunts);
    }

    [Fact]
    public void BackInTheHuntAfterAClearedBossTheNewStagesTitleFadesInHoldsAndFadesOut()
    {
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_BOSS);
        display.BattleVictory(BattleContentsType.HUNTING_BOSS, true);
        // Lets 2.5 seconds pass, so the boss warning and the victory title are both over before
        // the hunt returns.
        Frames(25);
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        // A frame of no length makes the title appear without using up any of its fade, so the
        // counts below start from zero.
        Frames(1, 0);
        StageTitle title = display.stageTitle!;
        Assert.True(Shown(title));
        Assert.StartsWith("[New] ", title.textRegionName!.Text, StringComparison.Ordinal);
        Assert.EndsWith($" {battle.detailData.BossRank}-{battle.detailData.BossNo}", title.textRegionName.Text, StringComparison.Ordinal);
        CanvasGroup group = title.GetComponent<CanvasGroup>()!;
        // After 1.5 seconds the title is opaque, at 2 seconds it still holds, and at 3 seconds it
        // has faded out again.
        Frames(15);
        Assert.Equal(1, group.Alpha, 2);
        Frames(5);
        Assert.Equal(1, group.Alpha, 2);
        Frames(10);
        Assert.Equal(0, group.Alpha, 2);
        Assert.True(Shown(display.uiHunting));
    }

    [Fact]
    public void BackInTheHuntAfterAWonPromotionTheCelebrationPlaysAndNoStageTitle()
    {
        BattleObject.RaiseBattleChanged(BattleContentsType.PROMOTION);
        // A promotion uses the boss panel and the long delay of 18 frames.
        Frames(18);
        Assert.True(Shown(display.uiBoss));
        display.BattleVictory(BattleContentsType.PROMOTION, true);
        Frames(4);
        Assert.True(Shown(display.victoryTitle));
        // The title shows as after a field boss, but without the kill reward.
        Assert.False(Shown(display.bossKillReward));
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Frames(1);
        Assert.True(Shown(display.promotionCelebration));
        Assert.False(Shown(display.stageTitle));
        // A won promotion doesn't leave BossClear set, which goes with the stage title staying
        // hidden while the celebration plays.
        Assert.False(display.BossClear);
    }

    [Fact]
    public void BackInTheHuntAfterALostBossFightNoStageTitleShows()
    {
        // No victory is reported between the two changes, which is how a lost fight looks to the
        // display.
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_BOSS);
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        Frames(3);
        Assert.False(Shown(display.stageTitle));
        Assert.False(display.BossClear);
    }

    [Fact]
    public void TheRankingButtonAsksForTheCurrentBoardAndItsAnswerFillsTheRankingPopup()
    {
        // The answer has to be scripted before the press, which sends the request. The tag in the
        // name shows that the label passes it through UiKit.PlayerText.
        world.Server.Answer(PROTOCOL.BATTLE_POWER_RANKING_REQ, PROTOCOL.BATTLE_POWER_RANKING_RES, new BattlePowerRankingSuccessResPacket
        {
            Ranking = [new BattlePowerRankingUser { UserNo = 4, UserName = "<b>Bo", BattlePower = 1e6 }],
            MyRank = 3,
        });
        display.btnRanking!.OnClick.Invoke();
        Frames(2);

        Assert.Equal([PROTOCOL.BATTLE_POWER_RANKING_REQ], world.Server.Requests);
        GameObject popup = GameObject.Find(WorldPopups.Ranking)!;
        Assert.True(popup.ActiveInHierarchy);
        Assert.Equal(3, popup.GetComponent<Game.UI.Social.RankingPopup>()!.MyRank);
        Assert.Equal(UiKit.PlayerText("<b>Bo"), ScreenWorld.Label(popup, "Panel/RankerFrame/Ranker1/Text_Name"));
    }

    [Fact]
    public void ARankingAnswerWithoutABoardGivesTheRefreshToastAndOpensNothing()
    {
        // A null Ranking stands for a board that isn't ready, and the player gets a toast instead
        // of an empty popup.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.STAGE_RANKING_RES, new StageRankingSuccessResPacket { Ranking = null, MyRank = 0 }));
        Frames(2);
        Assert.Contains("Rankings are being updated.", world.Toasts());
        Assert.Null(GameObject.Find(WorldPopups.Ranking));
    }

    [Fact]
    public void EachPremiumBuffBroadcastStacksItsNoticeAndTheBadgeShowsWhileTheBuffRuns()
    {
        Assert.False(Shown(display.premiumBuffItem));
        // The same broadcast twice must give two notices, and both sit at the same place, one over
        // the other.
        for (int i = 0; i < 2; i++)
            world.Server.Push(ScriptedServer.Message(PROTOCOL.PREMIUM_BUFF_NOTIFY, new PremiumBuffNotifyPacket
            {
                PremiumBuffId = 0, UserName = "<size=90>x", PremiumBuffExpiredTime = ScreenWorld.Start.AddHours(1),
            }));
        Frames(2);

        Transform top = GameObject.Find(CanvasLayer.Top.ObjectName())!.Transform;
        List<PremiumBuffPopup> notices = [.. top.GameObject.GetComponentsInChildren<PremiumBuffPopup>()];
        Assert.Equal(2, notices.Count);
        Assert.All(notices, n => Assert.Equal(new Vector3(0, 507, 0), n.Transform.LocalPosition));
        Assert.All(notices, n => Assert.Equal($"{UiKit.PlayerText("<size=90>x")} started VIP (30 days)!", n.title!.Text));
        // The expiry time is taken over from the broadcast, and the badge shows because it lies an
        // hour ahead.
        Assert.Equal(ScreenWorld.Start.AddHours(1), world.Player.PremiumBuffExpiredTime);
        Assert.True(Shown(display.premiumBuffItem));
    }

    [Fact]
    public void TheOfflineRewardIsHandedToItsSummaryOnTheOverlayCanvas()
    {
        display.showOfflineRewardPopup(3600, 1200, 300, [new RewardData { ItemType = ItemType.DIAMOND, Value = 5 }]);
        Transform top = GameObject.Find(CanvasLayer.Top.ObjectName())!.Transform;
        Assert.Single(top.GameObject.GetComponentsInChildren<IOfflineRewardSummary>());
        // Once the summary has the reward, the player's own copy is emptied, so the same reward
        // isn't left to be shown again.
        Assert.Equal(0, world.Player.OfflineRewardData.OfflineTime);
        Assert.Empty(world.Player.OfflineRewardData.results);
    }

    [Theory]
    [InlineData(TutorialQuestType.CHATTING, WorldPopups.Chat)]
    [InlineData(TutorialQuestType.CHATTING_NOTICE, WorldPopups.Chat)]
    [InlineData(TutorialQuestType.AD_BUFF, WorldPopups.AdBuffs)]
    public void ATutorialGuideOpensItsScreen(TutorialQuestType type, string key)
    {
        world.Player.TriggerTutorialQuestEvent(type);
        Frames(1);
        // The expectation follows the registry: a registered screen must be open, and for an
        // unregistered key nothing may show.
        Assert.Equal(ScreenRegistry.IsRegistered(key), Shown(GameObject.Find(key)));
    }

    [Fact]
    public void ADropShowsItsToastOnlyWhileNoPopupIsOpen()
    {
        BattleObject.Instance!.AddDropInfo(ItemType.GROCERY, 6, 3);
        BattleObject.Instance.AddDropInfo(ItemType.GOLD, 0, 100);
        Frames(2);
        // The gold added together with the item gives no toast, so the list holds the grocery
        // alone.
        Assert.Equal(["GROCERY#6 x3"], world.Toasts());

        // The confirm panel counts as an open popup, so the drop that follows must stay silent.
        ConfirmPanel.Open("opened", NotificationType.HERO_TRAINING_AVAILABLE);
        Frames(30);
        BattleObject.Instance.AddDropInfo(ItemType.EQUIPMENT, 1, 1);
        Frames(2);
        // Toasts of this kind start with the item type, as in "GROCERY#6 x3", so the prefix is
        // enough to find one for equipment.
        Assert.DoesNotContain(world.Toasts(), t => t.StartsWith("EQUIPMENT", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEquipmentBoughtInTheShopShowsNoDropNotice()
    {
        // Neither equipment from the shop nor an item that isn't equipment may give a notice.
        display.AddEquipmentDropInfo(ItemType.EQUIPMENT, 1001, 1, shopPurchase: true);
        display.AddEquipmentDropInfo(ItemType.GROCERY, 6, 1, shopPurchase: false);
        Transform toasts = display.dropToasts!;
        Assert.Empty(toasts.GameObject.GetComponentsInChildren<EquipmentDropInfo>());

        // The same equipment, this time not bought, gives one notice even though the amount is 2.
        display.AddEquipmentDropInfo(ItemType.EQUIPMENT, 1001, 2, shopPurchase: false);
        EquipmentDropInfo notice = Assert.Single(toasts.GameObject.GetComponentsInChildren<EquipmentDropInfo>());
        Assert.Equal($"Got {Game.UI.Kit.UiKit.Text(world.Tables.GetEquipmentData(1001).PartsNameAlias)}", notice.nameText!.Text);
        Assert.True(notice.bg!.ActiveSelf);
        Assert.Equal(UIWorld.EquipmentDropPlace, notice.Transform.LocalPosition);
    }
}

/// <summary>
/// Holds the cases that depend on the player's state when the display first appears: level,
/// promotion, quotas and attendance.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class WorldOpeningTests
{
    /// <summary>
    /// The daily popup is expected in both rows. The weekly one follows its quota: 1 shows it and 0
    /// keeps it away.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheFirstFrameShowsTheDailyAttendanceWhileItIsOpenAndTheWeeklyOneWhileItsClaimOfTheDayIsOpen(int weeklyClaims, bool weeklyShown)
    {
        using var rig = new WorldRig(new PlayerState().Level(60).Quota(ContentQuotaType.DAILY_ATTENDANCE, 1, weeklyClaims).With(s =>
        {
            s.UserProp!.AttendanceDay = 3;
            // Last updated a day before the world's start, so today's attendance hasn't been taken
            // yet.
            s.UserProp.AttendanceUpdated = ScreenWorld.Start.AddDays(-1);
        }), attendanceTaken: false);
        Assert.Equal(ScreenRegistry.IsRegistered(WorldPopups.Attendance), WorldRig.Shown(GameObject.Find(WorldPopups.Attendance)));
        Assert.Equal(weeklyShown && ScreenRegistry.IsRegistered(WorldPopups.WeeklyAttendance), WorldRig.Shown(GameObject.Find(WorldPopups.WeeklyAttendance)));
    }

    /// <summary>
    /// Level 1 is locked and names the level. Level 60 without a promotion leaves the button
    /// working but answers with a toast. Only level 60 with a promotion opens the guild popup.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "Opens at level 50.")]
    [InlineData(60, true, true, "")]
    [InlineData(60, false, true, "Guilds open from level 50 after your first promotion.")]
    public void TheGuildButtonIsLockedBelowTheAdmissionLevelAndNeedsAPromotion(int level, bool promoted, bool interactable, string toast)
    {
        using var rig = new WorldRig(promoted ? new PlayerState().Level(level).Promotion(1) : new PlayerState().Level(level));
        rig.Frames(1);
        UIWorld display = rig.Display;
        Assert.Equal(interactable, display.btnGuild!.Interactable);
        Assert.Equal(!interactable, WorldRig.Shown(display.imgGuildLocked));

        // a press where the button is drawn: the lock answers it while the button does not react
        rig.World.Host.ClickAt((RectTransform)display.btnGuild.Transform);
        rig.Frames(2);
        if (toast.Length > 0) Assert.Contains(toast, rig.World.Toasts());
        Assert.Equal(level >= 50 && promoted, WorldRig.Shown(GameObject.Find(GuildPopup.Key)));
    }

    [Fact]
    public void AShortcutThatHidesWhileTheColumnsShowKeepsItsPlaceAndTheColumnsCloseUpOnlyDuringAnEntry()
    {
        // The roulette quota of 3 is there so that the bonus gift button shows at the start.
        using var rig = new WorldRig(new PlayerState().Level(60).Promotion(1).Quota(ContentQuotaType.DAILY_ROULETTE, UIWorld.RouletteQuotaSubType, 3, ScreenWorld.Start));
        rig.Frames(2);
        UIWorld display = rig.Display;
        Button gift = display.btnBonusGift!;
        Assert.True(WorldRig.ShortcutShown(gift));
        Dictionary<string, Vector2> places = Places(display);

        // the roulette's popup hides its own button while it is open
        display.ShowBonusGift();
        rig.Frames(2);
        Assert.False(WorldRig.ShortcutShown(gift));
        Assert.False(gift.IsInteractable());
        // Places lists active buttons only, so equal places mean that the hidden gift button is
        // still active and keeps its cell. Its neighbours must not move while the popup is open.
        Assert.Equal(places, Places(display));

        // closed again, the button is back in its cell
        rig.World.Host.Key(Engine.Input.Key.Back);
        rig.Frames(2);
        Assert.True(WorldRig.ShortcutShown(gift));
        Assert.True(gift.IsInteractable());
        Assert.Equal(places, Places(display));

        // hidden when an entry fades the columns out: they close up over its cell
        display.ShowBonusGift();
        rig.Frames(2);
        // The raid fades the columns out, and only now may the hidden button become inactive and
        // give up its cell.
        BattleObject.RaiseBattleChanged(BattleContentsType.RAID);
        rig.Frames(2);
        Assert.False(gift.GameObject.ActiveSelf);
        Transform columns = display.shortcuts!.Transform;
        // Looks for the first active button after the gift button. With the gift at index 2 of 6
        // children, the range covers 3, 4 and 5.
        Transform next = Enumerable.Range(gift.Transform.GetSiblingIndex() + 1, columns.ChildCount - gift.Transform.GetSiblingIndex() - 1)
            .Select(columns.GetChild).First(button => button.GameObject.ActiveSelf);
        // That neighbour must now sit where the gift button was before.
        Assert.Equal(places[gift.GameObject.Name], Places(display)[next.Name]);
    }

    // where each shortcut that takes a cell in the columns sits
    private static Dictionary<string, Vector2> Places(UIWorld display)
    {
        Transform columns = display.shortcuts!.Transform;
        var places = new Dictionary<string, Vector2>();
        for (int i = 0; i < columns.ChildCount; i++)
        {
            Transform button = columns.GetChild(i);
            // Keyed by name, so the names of the active shortcuts have to differ or a later one
            // would overwrite an earlier one.
            if (button.GameObject.ActiveSelf) places[button.Name] = ((RectTransform)button).AnchoredPosition;
        }
        return places;
    }
}
