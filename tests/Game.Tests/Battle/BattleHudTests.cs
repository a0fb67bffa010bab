/*
 * Checks the battle HUD: the skill bar, the drop feed, the health bars, the duel panel and the
 * promotion banner. Each test prepares tables, records, units and the content type, creates one
 * widget from its registered template under the shared canvas, steps some frames and reads what
 * the widget shows. Widgets pick up most battle state during a frame, so a change to a unit
 * becomes visible only after Frames. The constructor sets a fresh stored-data owner and registers
 * the templates before any widget is created.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tables;
using Game.Tests.Frame;
using Game.UI.Hud;
using Game.UI.Kit;
using GameStruct;
using BattleObject = Game.Battle.Battle;

namespace Game.Tests.Battle;

public sealed class BattleHudTests : BattleWorld
{
    private const string Strike = "Skill/Strike";
    private readonly UiNode canvas;

    public BattleHudTests() : base(7, Strike)
    {
        ClientStoredDataOwner.Current = new RecordOwner();
        canvas = UiNode.Canvas("Canvas Main");
        BattleHud.Register();
    }

    /// <summary>
    /// Inactive children are searched too, because some panels have to be switched on by the test
    /// after they are created.
    /// </summary>
    private T Hud<T>(string key) where T : class =>
        Templates.Instantiate(key, canvas.GameObject.Transform).GetComponentInChildren<T>(includeInactive: true)!;

    private static BattleParameter Stats(double hp) => new() { Hp = hp, Damage = 100, CriticalDamage = 1, AttackSpeed = 1, MoveSpeed = 1 };

    /// <summary>
    /// The unit is created with the maximum as its health and then given the lower current value,
    /// so the bars see a hurt unit: 1000 then 400 shows as 40 percent.
    /// </summary>
    private TestUnit Hurt(string tag, CreatureType kind, double max, double current, float x = 0)
    {
        TestUnit unit = Unit(tag, kind, x, stats: Stats(max));
        unit.SetStats(Stats(current));
        unit.ChangeState(CreatureState.IDLE);
        return unit;
    }

    // The skill bar over deck 0 of a hero of level 10, slot 5 opening at level 50 and the others at level 1.
    private (EquippedSkills Bar, TestUnit Hero) SkillBar(params short[] deck)
    {
        Tables.ruleServer = new() { ["SKILL_SLOT_5_OPEN_LEVEL_LIMIT"] = 50 };
        foreach (int slot in new[] { 6, 7, 8, 9 }) Tables.ruleServer[$"SKILL_SLOT_{slot}_OPEN_LEVEL_LIMIT"] = 1;
        // Row 0 is the normal attack. Each distinct deck skill gets a duration of 3 s and a
        // cooldown of 10 s, so its clock reads running up to 3, cooling up to 13 and ready after
        // that.
        SkillRow(CreatureType.DUALIST, 0, Strike, r => r.EffectList = [SkillEffectType.NORMAL_ATTACK]);
        foreach (short id in deck.Where(id => id != 0).Distinct())
            SkillRow(CreatureType.DUALIST, id, Strike, r => { r.Duration = 3; r.Cooltime = 10; });
        PlayerRecords.SetProperty(new UserProperty { Level = 10, ActionSkillDeckIndex = 0 });
        // The deck always has nine entries; those not given stay 0, which means an empty slot.
        var skills = new short[9];
        deck.CopyTo(skills, 0);
        PlayerRecords.AddActionSkillDeck(new ActionSkillDeckProperty { DeckIndex = 0, SkillIdList = skills });
        TestUnit hero = Unit(BattleObject.CharacterTag, CreatureType.DUALIST, 0);
        EquippedSkills bar = Hud<EquippedSkills>(BattleHud.SkillBar);
        bar.character = hero;
        return (bar, hero);
    }

    /// <summary>
    /// At 5 s on the clock, 13 - 5 leaves 8 s, a fill of 8 / 10 = 0.8. At 12.5 s half a second is
    /// left, so the mask still shows 0.05 but the text is empty. While the skill runs, only the
    /// marker shows.
    /// </summary>
    [Theory]
    [InlineData(5f, false, 0.8f, "8s")]
    [InlineData(12.5f, false, 0.05f, "")]
    [InlineData(2f, true, 0f, "")]
    [InlineData(13.5f, false, 0f, "")]
    public void ASlotShowsTheRunningMarkerOrTheCooldownLeft(float passedTime, bool running, float fill, string seconds)
    {
        (EquippedSkills bar, TestUnit hero) = SkillBar(11);
        // Outside battle the skill clock stands still. If the frame below advanced it, the time
        // left would be 7.98 s and the text would read 7s instead of 8s.
        Field.inBattle = false;
        hero.SetClock(11, passedTime);

        Frames(1);

        EquippedSkills.ItemWiget slot = bar.Slots[0];
        Assert.Equal(running, slot.activation!.ActiveSelf);
        Assert.Equal(fill, slot.mask!.FillAmount, 2);
        Assert.Equal(seconds, slot.remainedTime!.Text);
    }

    [Fact]
    public void TheCooldownCountsDownFrameByFrame()
    {
        (EquippedSkills bar, TestUnit hero) = SkillBar(11);
        hero.SetClock(11, 3);
        var shown = new List<string>();
        // Half a second of offset keeps each sample away from a change of digit. The first sample
        // has 9.5 s left and reads 9s, since the seconds are rounded down; the last two have 0.5 s
        // left and none.
        Frames(25);
        for (int second = 0; second < 11; second++)
        {
            shown.Add(bar.Slots[0].remainedTime!.Text);
            Frames(50);
        }

        Assert.Equal(["9s", "8s", "7s", "6s", "5s", "4s", "3s", "2s", "1s", "", ""], shown);
        Assert.Equal(0, bar.Slots[0].mask!.FillAmount);
    }

    /// <summary>
    /// The hero is level 10 and the fifth slot opens at 50, so only that slot is locked. The lock
    /// is display only: its icon stays visible and a tap still casts.
    /// </summary>
    [Fact]
    public void OnlySlotsFromTheFifthShowALockAndALockedSlotStillCasts()
    {
        (EquippedSkills bar, TestUnit hero) = SkillBar(0, 0, 0, 0, 12);
        Unit(BattleObject.MonsterTag, CreatureType.MONSTER, 1);
        // 20 s is past the 13 s of duration and cooldown, so the skill is ready.
        hero.SetClock(12, 20);

        Assert.All(bar.Slots.Take(4), s => Assert.False(s.lockImg!.GameObject.ActiveSelf));
        Assert.True(bar.Slots[4].lockImg!.GameObject.ActiveSelf);
        Assert.Equal(UiKit.Level(50), bar.Slots[4].levelLimit!.Text);
        Assert.All(bar.Slots.Skip(5), s => Assert.False(s.lockImg!.GameObject.ActiveSelf));
        Assert.True(bar.Slots[4].iconImg!.GameObject.ActiveSelf);
        Assert.False(bar.Slots[0].iconImg!.GameObject.ActiveSelf);

        // With auto mode off, the tap alone can start the skill. A cast sets the clock back to 0,
        // and no frame runs before the check.
        bar.changeAutoMode(false);
        bar.useSkill(4);

        Assert.Equal(0, hero.GetSkillInfo(12)!.passedTime);
    }

    /// <summary>
    /// Skill 11 at 1 s is still running, skill 12 at 6 s is cooling down, and the third slot is
    /// empty. A cast would have reset a clock to 0, so unchanged clocks prove that nothing
    /// happened.
    /// </summary>
    [Fact]
    public void ATapWhileTheSkillRunsOrCoolsDownDoesNothing()
    {
        (EquippedSkills bar, TestUnit hero) = SkillBar(11, 12);
        Unit(BattleObject.MonsterTag, CreatureType.MONSTER, 1);
        hero.SetClock(11, 1);
        hero.SetClock(12, 6);
        Frames(1);
        float running = hero.GetSkillInfo(11)!.passedTime, cooling = hero.GetSkillInfo(12)!.passedTime;

        bar.useSkill(0);
        bar.useSkill(1);
        bar.useSkill(2);

        Assert.Equal(running, hero.GetSkillInfo(11)!.passedTime);
        Assert.Equal(cooling, hero.GetSkillInfo(12)!.passedTime);
    }

    [Fact]
    public void TheAutoChoiceIsSavedAndTheBarStartsWithItAfterARestart()
    {
        (EquippedSkills bar, _) = SkillBar(11);
        Assert.True(bar.autoSkillOn!.GameObject.ActiveSelf);

        bar.autoSkillOn.OnClick.Invoke();

        Assert.False(bar.autoSkillOn.GameObject.ActiveSelf);
        Assert.True(bar.autoSkillOff!.GameObject.ActiveSelf);
        // A new owner stands in for a restart: it must load the saved choice itself, and a new bar
        // must start from it.
        var restart = new RecordOwner();
        ClientStoredDataOwner.Current = restart;
        Assert.False(restart.StoredData.AutoSkill);
        EquippedSkills restarted = Hud<EquippedSkills>(BattleHud.SkillBar);
        Assert.False(restarted.autoSkillOn!.GameObject.ActiveSelf);
        Assert.True(restarted.autoSkillOff!.GameObject.ActiveSelf);
        // showing the stored choice writes nothing
        Assert.Equal(0, restart.Saves);
    }

    /// <summary>
    /// The feed holds five rows, newest first. The sixth drop arrives while all five are in use and
    /// is discarded, so +600 never appears and no older row is pushed out.
    /// </summary>
    [Fact]
    public void TheFeedShowsFiveDropsDropsTheSixthAndFreesTheOldestRowsFirst()
    {
        DropItemInfo feed = Hud<DropItemInfo>(BattleHud.DropFeed);
        for (int i = 1; i <= 6; i++)
        {
            feed.AddDropInfo(ItemType.GOLD, 0, i * 100);
            Frames(1);
        }

        Assert.Equal(5, feed.UpdateCount);
        Assert.Equal(["+500", "+400", "+300", "+200", "+100"], feed.Rows.Select(r => r.valueText!.Text));
        // The rows have 1.08 s to 1.16 s left, the oldest (bottom) least.
        Frames(3, 0.3f);
        // 1.09 s have now passed, just over the 1.08 s of the oldest row and under the 1.10 s of
        // the next. The later steps bring the total to 1.15 s, which leaves only the newest row,
        // and 1.17 s, which clears it too.
        Frames(1, 0.19f);
        Assert.Equal(4, feed.UpdateCount);
        Assert.Equal([1f, 1f, 1f, 1f, 0f], feed.Rows.Select(r => r.Alpha));
        Frames(1, 0.06f);
        Assert.Equal([1f, 0f, 0f, 0f, 0f], feed.Rows.Select(r => r.Alpha));
        Frames(1, 0.02f);
        Assert.Equal(0, feed.UpdateCount);
    }

    [Fact]
    public void TheFeedHearsTheBattlesDrops()
    {
        DropItemInfo feed = Hud<DropItemInfo>(BattleHud.DropFeed);

        Field.AddDropInfo(ItemType.GOLD, 0, 250);

        Assert.Equal(1, feed.UpdateCount);
        Assert.Equal("+250", feed.Rows[0].valueText!.Text);
    }

    /// <summary>
    /// A diamond drop takes no row. When gold arrives after experience, the experience row moves to
    /// index 1 and must keep its label instead of taking over the gold icon.
    /// </summary>
    [Fact]
    public void ExperienceShowsItsLabelGoldItsIconAndOtherKindsNothing()
    {
        DropItemInfo feed = Hud<DropItemInfo>(BattleHud.DropFeed);

        feed.AddDropInfo(ItemType.DIAMOND, 0, 10);
        Assert.Equal(0, feed.UpdateCount);
        feed.AddDropInfo(ItemType.EXP, 0, 1500);
        DropItemInfo.ItemWidget top = feed.Rows[0];
        Assert.True(top.itemText!.ActiveSelf);
        Assert.False(top.itemIcon!.GameObject.ActiveSelf);
        feed.AddDropInfo(ItemType.GOLD, 0, 20);
        Assert.True(feed.Rows[0].itemIcon!.GameObject.ActiveSelf);
        Assert.True(feed.Rows[1].itemText!.ActiveSelf);
        Assert.False(feed.Rows[1].itemIcon!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The three cases are full health, hurt in a duel, and hurt in a hunt; only the last shows the
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 1000, 1000, false)]
    [InlineData(BattleContentsType.DUEL, 1000, 400, false)]
    [InlineData(BattleContentsType.HUNTING_NORMAL, 1000, 400, true)]
    public void TheHeroBarShowsOnlyWhileTheHeroIsHurtAndNeverInADuel(BattleContentsType content, double max, double current, bool shown)
    {
        Field.battleContentsType = content;
        HpSlider bar = Hud<HpSlider>(BattleHud.HeroHp);
        Hurt(BattleObject.CharacterTag, CreatureType.DUALIST, max, current);

        Frames(1);

        Assert.Equal(shown, bar.IsShown);
        if (shown) Assert.Equal(40, bar.slider!.Value, 3);
    }

    [Fact]
    public void ADeadHeroHasNoBar()
    {
        HpSlider bar = Hud<HpSlider>(BattleHud.HeroHp);
        TestUnit hero = Hurt(BattleObject.CharacterTag, CreatureType.DUALIST, 1000, 400);
        Frames(1);
        Assert.True(bar.IsShown);

        hero.Kill();
        Frames(1);

        Assert.False(bar.IsShown);
    }

    [Theory]
    [InlineData(Direction.LEFT, 15)]
    [InlineData(Direction.RIGHT, -15)]
    public void TheHeroBarStands240AboveTheHeroOnTheSideOppositeItsFacing(Direction facing, float side)
    {
        HpSlider bar = Hud<HpSlider>(BattleHud.HeroHp);
        TestUnit hero = Hurt(BattleObject.CharacterTag, CreatureType.DUALIST, 1000, 400);
        hero.Face(facing);
        Frames(1);

        Vector2 unit = FrameLookups.WorldToUI(hero.Transform.Position, (RectTransform)canvas.GameObject.Transform);
        // The offset is compared on the bar's parent, which is the node that follows the hero, not
        // on the bar itself.
        Assert.Equal(unit + new Vector2(side, 240), ((RectTransform)bar.Transform.Parent!).AnchoredPosition);
    }

    /// <summary>
    /// The health is summed before dividing: (50 + 300) / (100 + 300) = 87.5 percent. Averaging the
    /// two monsters' percentages would give 75.
    /// </summary>
    [Fact]
    public void APromotionTrialsBarSumsEveryMonsterUnderTheGroupName()
    {
        Field.battleContentsType = BattleContentsType.PROMOTION;
        HpSlider bar = Hud<HpSlider>(BattleHud.BossPanel);
        // The panel two levels above the bar has to be switched on for the bar to update.
        bar.Transform.Parent!.Parent!.GameObject.SetActive(true);
        Hurt(BattleObject.MonsterTag, CreatureType.MONSTER, 100, 50);
        Hurt(BattleObject.MonsterTag, CreatureType.MONSTER, 300, 300, 1);

        Frames(1);

        Assert.True(bar.IsShown);
        Assert.Equal(87.5f, bar.slider!.Value, 3);
        Assert.Equal(HpSlider.SumOfBossHpAlias, bar.nameText!.GetComponent<TextLabel>()!.Text);
    }

    // without a camera a unit's canvas point is its world x and y; the field's right edge is 260 right of the centre, its left 380 left
    [Theory]
    [InlineData(0, true)]
    [InlineData(255, true)]
    [InlineData(260, true)]
    [InlineData(265, false)]
    [InlineData(-385, false)]
    public void AMonsterBarFollowsOnlyAMonsterInTheFieldNotOneHiddenBeyondIt(float x, bool shown)
    {
        HpSlider bar = Hud<HpSlider>(BattleHud.MonsterHp);
        Hurt(BattleObject.MonsterTag, CreatureType.MONSTER, 1000, 500, x);

        Frames(1);

        Assert.Equal(shown, bar.IsShown);
    }

    /// <summary>
    /// The bar remembers the largest maximum it has shown. After a monster of 1000, one with 500 of
    /// 500 fills only half; hiding the bar forgets the 1000, and the same monster then fills it.
    /// </summary>
    [Fact]
    public void TheScaleOfAMonsterBarNeverShrinksUntilItIsHidden()
    {
        HpSlider bar = Hud<HpSlider>(BattleHud.MonsterHp);
        TestUnit big = Hurt(BattleObject.MonsterTag, CreatureType.MONSTER, 1000, 1000);
        Frames(1);
        Field.RemoveBattleUnit(BattleObject.MonsterTag, big);
        Hurt(BattleObject.MonsterTag, CreatureType.MONSTER, 500, 500);
        Frames(1);
        Assert.Equal(50, bar.slider!.Value, 3);

        bar.hide();
        Frames(1);

        Assert.Equal(100, bar.slider.Value, 3);
    }

    /// <summary>
    /// 95 against 5 is held to 90 and 10, and no damage on either side gives 50 each. The bars need
    /// not add up to 100: with 30 against 0 they stand at 90 and 50.
    /// </summary>
    [Theory]
    [InlineData(95, 5, 90, 10)]
    [InlineData(0, 0, 50, 50)]
    [InlineData(30, 0, 90, 50)]
    public void TheDuelBarsShareTheDamageBetweenTenAndNinety(double mine, double theirs, float myBar, float theirBar)
    {
        Field.battleContentsType = BattleContentsType.DUEL;
        DuelInfo duel = Hud<DuelInfo>(BattleHud.DuelPanel);
        duel.GameObject.SetActive(true);
        TestUnit hero = Unit(BattleObject.CharacterTag, CreatureType.DUALIST, 0);
        TestUnit opponent = Unit(BattleObject.MonsterTag, CreatureType.DUALIST, 1);
        var rival = new PropertyStorage(true);
        // A name containing markup must be shown escaped, as literal text.
        rival.SetProperty(new UserProperty { UserName = "<b>Rival</b>" });
        opponent.Storage = rival;
        hero.TotalDamage = mine;
        opponent.TotalDamage = theirs;

        Frames(1);

        Assert.Equal(myBar, duel.mySlider!.Value, 3);
        Assert.Equal(theirBar, duel.opponentSlider!.Value, 3);
        Assert.Equal(Engine.Text.RichText.Escape("<b>Rival</b>"), duel.opponentName!.Text);
    }

    [Fact]
    public void TheBannerPopsStandsFadesAndSwitchesItselfOffAfterAboutThreeSeconds()
    {
        PromotionCelebration banner = Hud<PromotionCelebration>(BattleHud.PromotionBanner);
        banner.resetAnim();
        float largest = 0;
        int frames = 0;
        // The limit of 400 frames, or 8 s, keeps the test from hanging if the banner never
        // switches itself off; the duration check below would then fail.
        while (banner.GameObject.ActiveSelf && frames < 400)
        {
            Frames(1);
            frames++;
            largest = MathF.Max(largest, banner.Transform.LocalScale.X);
        }

        Assert.InRange(frames * Frame, 3.0f, 3.2f);
        // The pop overshoots to between 1.25 and 1.3 times the size before it settles at 1.
        Assert.InRange(largest, 1.25f, 1.3f);
        Assert.Equal(1, banner.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// No frame is run, so SetData itself has to hide the banner.
    /// </summary>
    [Fact]
    public void WithoutAPromotionWonTheBannerHidesAtOnce()
    {
        PromotionCelebration banner = Hud<PromotionCelebration>(BattleHud.PromotionBanner);

        banner.SetData();

        Assert.False(banner.GameObject.ActiveSelf);
    }
}
