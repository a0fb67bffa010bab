/*
 * Stages battles with seeded units, takes a screenshot of each and checks both the texts drawn and
 * the pixels. Each test builds a BattleStage, places a hero or monsters, brings the HUD into the
 * state it wants, then calls Shoot, which returns the image, the set of drawn texts and the path
 * quoted in failure messages. Bars, bands and figures are checked by counting pixels of a known
 * colour inside a node's rectangle, with thresholds rather than exact counts. State set after
 * Shoot would not be in the picture.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Battle;
using Game.Tables;
using Game.Tests.Screens;
using Game.UI.Hud;
using GameStruct;
using StbImageSharp;
using static Window.Tests.CanvasProbe;
using BattleObject = Game.Battle.Battle;

namespace Window.Tests.Battle;

/// <summary>The battle screen in a real window over seeded units: a hunt with its HUD and skill bar, a boss warning, and a duel with both bars.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class BattleScreenShotTests
{
    /// <summary>
    /// Nine skills fill the nine slots in order, so slot 1 holds skill 1; the clocks set in the
    /// hunt test rely on that.
    /// </summary>
    private static readonly short[] Deck = [1, 2, 3, 4, 5, 6, 7, 8, 9];

    // Level 200 opens the fifth and sixth slots (50 and 150) and leaves the last three locked.
    private static PlayerState Player() => ScreenShot.SeededPlayer().Level(200).With(s =>
    {
        foreach (short id in Deck) s.AddSkill(new SkillProperty { DataId = id, Level = 1 });
        s.AddSkill(new SkillProperty { DataId = 0 });
        s.AddActionSkillDeck(new ActionSkillDeckProperty { DeckIndex = 0, SkillIdList = [.. Deck] });
    });

    /// <summary>
    /// Sorted by ordinal so that a failure message lists the texts in the same order on each run.
    /// </summary>
    private static string Drawn(HashSet<string> texts) => string.Join(" | ", texts.Order(StringComparer.Ordinal));

    /// <summary>
    /// Adds up the differences of the three channels and ignores alpha. With the default tolerance,
    /// differences of 20, 20 and 19 match, while 20, 20 and 20 do not.
    /// </summary>
    private static bool Near(Color32 p, Color32 c, int tolerance = 60) =>
        Math.Abs(p.R - c.R) + Math.Abs(p.G - c.G) + Math.Abs(p.B - c.B) < tolerance;

    /// <summary>Pixels of the bar's colour inside a node's rectangle on the canvas.</summary>
    private static int BarPixels(ImageResult image, GameObject node, Color32 colour) =>
        CountPixels(image, UiGeometry.ScreenRect((RectTransform)node.Transform), p => Near(p, colour));

    // The blue of the hero figure's shirt, in the box over a unit's feet.
    private static int ShirtPixels(ImageResult image, BattleStage stage, ShownUnit unit)
    {
        // Canvas Y grows downwards, so the box starts 300 above the projected feet and ends at
        // them, 80 to either side.
        var camera = stage.Camera.BattleCamera!;
        System.Numerics.Vector2 feet = camera.WorldToCanvasPoint(unit.Transform.Position);
        var box = new RectF(feet.X - 80, feet.Y - 300, 160, 300);
        return CountPixels(image, box, p => p.B > 150 && p.G < 130 && p.R < 90);
    }

    [Fact]
    public void AHuntShowsTheSkillBarTheHurtHerosBarAMonsterBarAndTheDropFeed()
    {
        using var stage = new BattleStage(Player(), BattleContentsType.HUNTING_NORMAL);
        ShownUnit hero = stage.Hero(1000, 400);
        stage.Unit(Templates.Instantiate("Monster/IslandMonster01"), BattleObject.MonsterTag, CreatureType.MONSTER, 1.6f, 500, 300, Direction.LEFT, monsterId: 1);
        var skills = stage.Widget<EquippedSkills>("EquippedSkills");
        skills.character = hero;
        // Puts the skills in different states: the first has only just begun, the second is half a
        // second past its duration and so cooling down, and the other seven began long ago.
        hero.SetClock(1, 0.2f);
        SkillData second = stage.World.Tables.GetSkillData(CreatureType.DUALIST, 2)!;
        hero.SetClock(2, second.Duration + 0.5f);
        foreach (int id in Deck.Skip(2)) hero.SetClock(id, 1000);
        // The stage starts: the hero's first line comes 0.7 s later and has faded in 0.5 s after that.
        BattleObject.RaiseBattleChanged(BattleContentsType.HUNTING_NORMAL);
        // 62 frames of 0.02 s make 1.24 s, just past the 1.2 s the line needs. The drops are added
        // afterwards, so this wait does not use up their time on screen.
        stage.World.Host.RunFrames(62, 1f / 50);
        stage.Field.AddDropInfo(ItemType.GOLD, 0, 1250);
        stage.Field.AddDropInfo(ItemType.EXP, 0, 300);

        var (image, texts, path) = stage.Shoot("hunt");

        // The cooldown counts from the end of the skill's duration, 0.5 s ago here, and is cut to
        // whole seconds: a cooldown of 10 s would read "9s".
        string cooling = $"{(int)(second.Cooltime - 0.5f)}s";
        string line = Game.UI.Kit.UiKit.Text(SpeechBubbleManager.HeroTalkAlias + 0);
        foreach (string text in new[] { "Auto ON", "Lv.300", "Lv.600", "Lv.1000", "EXP", "+300", cooling, "Shore Crab", line })
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {Drawn(texts)}");
        // The slot that opens at level 50 is unlocked for this player, so its level label must be
        // gone while those of the last three slots remain.
        Assert.DoesNotContain("Lv.50", texts);
        // The gold amount may be shown in a shortened form, so any other text with a plus sign
        // counts as its row.
        Assert.True(texts.Any(t => t.StartsWith('+') && t != "+300"), $"no gold row on {path}: {Drawn(texts)}");
        GameObject heroBar = stage.Hud.Transform.Find("HeroHp/Slider/Fill Area")!.GameObject;
        GameObject monsterBar = stage.Hud.Transform.Find("MonsterHp/Slider/Fill Area")!.GameObject;
        Assert.True(BarPixels(image, heroBar, BattleHud.HeroBarColour) > 200, $"the hero's bar is not drawn on {path}");
        Assert.True(BarPixels(image, monsterBar, BattleHud.MonsterBarColour) > 200, $"the monster's bar is not drawn on {path}");
        SpeechBubble bubble = Assert.Single(stage.Hud.GetComponentsInChildren<SpeechBubble>());
        RectF bubbleRect = UiGeometry.ScreenRect((RectTransform)bubble.Transform);
        // The bubble follows the hero, so its whole rectangle is checked against the 1080 by 1920
        // canvas.
        Assert.True(bubbleRect.X >= 0 && bubbleRect.Y >= 0 && bubbleRect.Right <= 1080 && bubbleRect.Bottom <= 1920, $"the hero's line is off the canvas on {path}: {bubbleRect}");
        GameObject running = stage.Hud.Transform.Find("EquippedSkills/Slot1/Activation")!.GameObject;
        Assert.True(running.ActiveSelf, "the first slot's skill is running but shows no marker");
    }

    [Fact]
    public void ABossFightOpensWithTheWarningBannerOverTheBossBar()
    {
        using var stage = new BattleStage(Player(), BattleContentsType.HUNTING_BOSS);
        stage.Hero(1000, 1000);
        stage.Unit(Templates.Instantiate("Monster/IslandMonster01_Boss"), BattleObject.MonsterTag, CreatureType.RAID_BOSS, 1.8f, 5000, 3000, Direction.LEFT, monsterId: 5);
        GameObject panel = stage.Hud.Transform.Find("BossPanel")!.GameObject;
        // No battle change is raised in this test, so it switches on the panel and creates the
        // banner itself.
        panel.SetActive(true);
        GameObject warning = Templates.Instantiate(BattleEffectTemplates.BossWarningTemplate, stage.Hud.Transform);
        ((RectTransform)warning.Transform).AnchoredPosition = new System.Numerics.Vector2(0, 473);

        var (image, texts, path) = stage.Shoot("boss-warning");

        // The local reference cannot turn null by itself; the object's own truth value tells
        // whether it has been destroyed since.
        Assert.True(warning, "the warning is gone before 0.2 s");
        Assert.True(texts.Contains("WARNING"), $"\"WARNING\" is not drawn on {path}; drawn: {Drawn(texts)}");
        // The table holds an alias, and the screen draws the text that the alias resolves to.
        string bossName = stage.World.Tables.GetMonsterData(5)!.NameAlias;
        Assert.True(texts.Contains(Game.UI.Kit.UiKit.Text(bossName)), $"the boss's name is not drawn on {path}; drawn: {Drawn(texts)}");
        GameObject bossBar = panel.Transform.Find("BossHp/Slider/Fill Area")!.GameObject;
        Assert.True(BarPixels(image, bossBar, BattleHud.MonsterBarColour) > 2000, $"the boss's bar is not drawn on {path}");
        var band = UiGeometry.ScreenRect((RectTransform)warning.Transform.Find("Band")!);
        // The band counts as drawn by its red: enough red with little green or blue, over more
        // than 10000 pixels.
        Assert.True(CountPixels(image, band, p => p.R > 90 && p.G < 60 && p.B < 60) > 10000, $"the warning's band is not drawn on {path}");
    }

    [Fact]
    public void ADuelShowsBothNamesAsSentTheirDamageAndBothBars()
    {
        using var stage = new BattleStage(Player(), BattleContentsType.DUEL);
        ShownUnit hero = stage.Hero(1000, 700);
        var rival = new PropertyStorage(true);
        // The tags are part of the name on purpose: they must be drawn as plain characters and not
        // be taken as markup.
        rival.SetProperty(new UserProperty { UserName = "<b>Rook</b>" });
        ShownUnit opponent = stage.Unit(UnitFigures.Hero("Opponent", withPet: false), BattleObject.MonsterTag, CreatureType.DUALIST, 1.6f, 1000, 800, Direction.LEFT, storage: rival);
        // Each slider shows a share of the damage dealt by both sides: 7000 of 10000 gives 70 and
        // 3000 gives 30.
        hero.TotalDamage = 7000;
        opponent.TotalDamage = 3000;
        GameObject panel = stage.Hud.Transform.Find("DuelPanel")!.GameObject;
        panel.SetActive(true);
        Templates.Instantiate(BattleEffectTemplates.DuelStartTemplate, stage.Hud.Transform);

        var (image, texts, path) = stage.Shoot("duel");

        foreach (string text in new[] { "Aria", "<b>Rook</b>", "Ready!" })
            Assert.True(texts.Contains(text), $"\"{text}\" is not drawn on {path}; drawn: {Drawn(texts)}");
        var duel = panel.GetComponent<DuelInfo>()!;
        Assert.Equal(70, duel.mySlider!.Value, 2);
        Assert.Equal(30, duel.opponentSlider!.Value, 2);
        int mine = BarPixels(image, panel.Transform.Find("MySlider/Fill Area")!.GameObject, BattleHud.HeroBarColour);
        int theirs = BarPixels(image, panel.Transform.Find("OpponentSlider/Fill Area")!.GameObject, BattleHud.OpponentBarColour);
        // A 70 to 30 split is a ratio of about 2.33; asking for 1.8 leaves room for borders and
        // blended edges.
        Assert.True(theirs > 500 && mine > 1.8 * theirs, $"the bars do not show 70 against 30 on {path}: {mine} and {theirs} pixels");
        // The hero's bar is looked up and judged by its scale, since it is hidden by shrinking it
        // to nothing.
        Assert.False(stage.Hud.Transform.Find("HeroHp")!.LocalScale.X > 0, "the hero's bar shows in a duel");
        int heroShirt = ShirtPixels(image, stage, hero), opponentShirt = ShirtPixels(image, stage, opponent);
        // The hero's own count is the yardstick, so the check does not depend on how large the
        // figures are drawn; half of it allows for differences in pose or overlap.
        Assert.True(opponentShirt > heroShirt / 2, $"the opponent's (mirrored) figure is not drawn on {path}: {opponentShirt} shirt pixels against the hero's {heroShirt}");
    }
}
