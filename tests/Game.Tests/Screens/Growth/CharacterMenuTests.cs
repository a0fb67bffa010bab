/*
 * Exercises the character menu and what hangs on it: tab switching, tutorial guides, notification
 * dots, the information popup, rank badges and the costume face. Screen tests open UICharacter or
 * a related screen in a ScreenWorld, act by a click, a player event or a changed flag, and read
 * the tree by the paths of UICharacterTemplate. The remaining tests call static helpers such as
 * CharacterInfo.Merit and RankIcons directly, giving them the world's tables where they need some.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Testing;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;
using BattleEvents = Game.Battle.Battle;
using MenuType = Game.UI.Growth.UICharacter.MenuType;

namespace Game.Tests.Screens.Growth;

/// <summary>The character menu's frame: tabs, tutorial jumps, dots, the information popup and the face widget.</summary>
[Collection(ScreenCollection.Name)]
public sealed class CharacterMenuTests
{
    private static UICharacter Menu(GameObject screen) => screen.GetComponent<UICharacter>()!;

    [Fact]
    public void TheMenuStartsOnEnhancementAndATabShowsItsFrameAlone()
    {
        using var world = new ScreenWorld();
        // Has to start before the screen opens, since the path lookups it watches happen during
        // opening.
        using var capture = Engine.Diagnostics.Log.Capture();
        GameObject screen = world.Open(UICharacter.Key);
        Assert.Equal(MenuType.REINFORCEMENT, Menu(screen).CurrentType);
        // every path the screens look up is in the template
        Assert.DoesNotContain(capture.Lines, line => line.Level >= Engine.Diagnostics.LogLevel.Warning);

        world.Host.ClickAt(ScreenWorld.Node(screen, UICharacterTemplate.ButtonPath((int)MenuType.GROWTH)));

        Assert.Equal(MenuType.GROWTH, Menu(screen).CurrentType);
        // Goes through every tab, so a second frame left open fails as surely as the right one
        // staying closed.
        for (int tab = 0; tab < UICharacterTemplate.Tabs.Count; tab++)
            Assert.Equal(tab == (int)MenuType.GROWTH, ScreenWorld.Node(screen, UICharacterTemplate.FramePath(tab)).GameObject.ActiveSelf);
        // Index 1 is the GROWTH tab that was clicked.
        Assert.Equal(TabColours.Main.Selected, ScreenWorld.Node(screen, UICharacterTemplate.ButtonPath(1) + "/Text").GameObject.GetComponent<Engine.UI.TextLabel>()!.Color);
    }

    [Theory]
    [InlineData(TutorialQuestType.MY_INFO, MenuType.REINFORCEMENT)]
    [InlineData(TutorialQuestType.REINFORCEMENT, MenuType.REINFORCEMENT)]
    [InlineData(TutorialQuestType.TRAINING, MenuType.TRAINING)]
    [InlineData(TutorialQuestType.PROMOTION, MenuType.PROMOTION)]
    [InlineData(TutorialQuestType.BOSS_CHALLENGE, MenuType.GROWTH)]
    public void ATutorialGuideSwitchesToItsTab(TutorialQuestType guide, MenuType expected)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UICharacter.Key);
        // Leaves the starting tab first; otherwise the two REINFORCEMENT cases would pass without
        // any switch. The BOSS_CHALLENGE case expects the menu to stand on GROWTH, where it
        // already is.
        Menu(screen).ChangeMenu(MenuType.GROWTH);

        world.Player.TriggerTutorialQuestEvent(guide);

        Assert.Equal(expected, Menu(screen).CurrentType);
    }

    [Fact]
    public void AMenuOpenedWhileAGuideRunsStartsOnTheGuidedTab()
    {
        using var world = new ScreenWorld();
        // The event is raised before the menu exists, so the menu has to read the running guide
        // when it opens and cannot rely on hearing the event.
        world.Player.TriggerTutorialQuestEvent(TutorialQuestType.GROWTH);

        Assert.Equal(MenuType.GROWTH, Menu(world.Open(UICharacter.Key)).CurrentType);
    }

    /// <summary>
    /// The arrays follow tab order. Tab 1 lights up for remaining points as well as for an
    /// available level-up, and the third case shows two tabs lit together. The last tab stays dark
    /// in all four.
    /// </summary>
    [Theory]
    [InlineData(new[] { NotificationType.HERO_ENHANCEMENT_AVAILABLE }, new[] { true, false, false, false, false })]
    [InlineData(new[] { NotificationType.HERO_SP_REMAINED }, new[] { false, true, false, false, false })]
    [InlineData(new[] { NotificationType.HERO_LEVEL_UP_AVAILABLE, NotificationType.HERO_TRAINING_AVAILABLE }, new[] { false, true, true, false, false })]
    [InlineData(new[] { NotificationType.HERO_PROMOTION_REWARD }, new[] { false, false, false, true, false })]
    public void EachTabShowsItsDotFromTheFlags(NotificationType[] on, bool[] dots)
    {
        using var world = new ScreenWorld();
        GameObject screen = world.Open(UICharacter.Key);
        // The flags change after the menu is open, so the dots must follow them while it runs; one
        // frame is given for that.
        world.Dots.On.UnionWith(on);
        world.Host.RunFrames(1);

        for (int tab = 0; tab < dots.Length; tab++)
            Assert.Equal(dots[tab], ScreenWorld.Node(screen, UICharacterTemplate.ButtonPath(tab) + "/Notification").GameObject.ActiveSelf);
    }

    [Fact]
    public void TheInfoButtonOpensTheInformationPopupOnceAndShowsItAgain()
    {
        using var world = new ScreenWorld(new PlayerState().Name("Aria").Level(321).With(s => s.UserProp!.BattlePower = 12345));
        GameObject screen = world.Open(UICharacter.Key);

        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_CharacterInfo"));
        world.Host.RunFrames(2);
        // The menu keeps a reference to the popup, which the end of the test uses to tell showing
        // it again from making a new one.
        GameObject info = Menu(screen).CharacterInfoPopup!;

        Assert.Equal("Trainee", ScreenWorld.Label(info, "Panel/Text_Rank"));
        Assert.Equal("Aria", ScreenWorld.Label(info, "Panel/Text_Name"));
        Assert.Equal("Lv.321", ScreenWorld.Label(info, "Panel/Text_Level"));
        // Runs the number through the game's own formatter, so the test checks the value shown and
        // not the format.
        Assert.Equal(12345.0.ToDamageString(), ScreenWorld.Label(info, "Panel/Text_BattlePower"));
        // This player has cleared no stage yet, so there is no boss to name.
        Assert.Equal("- None", ScreenWorld.Label(info, "Panel/Text_MeritDetail"));
        Assert.Equal(1, Game.Frame.PopupManager.Instance!.GetPopupCount());

        world.Host.ClickAt(ScreenWorld.Node(info, "Panel/Button_Exit"));
        // Exit only hides the popup; the object lives on for the next click.
        Assert.False(info.ActiveSelf);
        world.Host.ClickAt(ScreenWorld.Node(screen, "Panel/Button_CharacterInfo"));
        // Must be the same object as before: the second click shows the existing popup and builds
        // no second one.
        Assert.Same(info, Menu(screen).CharacterInfoPopup);
        Assert.True(info.ActiveSelf);
    }

    [Fact]
    public void ANicknameChangeRewritesNameAndLevelAtOnce()
    {
        using var world = new ScreenWorld(new PlayerState().Name("Aria").Level(5));
        GameObject info = world.Open(CharacterInfo.Key);

        // Changing the record raises nothing by itself. The new level can only appear because the
        // nickname event on the next line rewrites both labels, and no frame is run in between.
        world.Storage.UserProp!.Level = 6;
        world.Player.UpdateUserName("<b>Bryn");

        // The tag in the name must come out as PlayerText renders it, not as raw markup.
        Assert.Equal(UiKit.PlayerText("<b>Bryn"), ScreenWorld.Label(info, "Panel/Text_Name"));
        Assert.Equal("Lv.6", ScreenWorld.Label(info, "Panel/Text_Level"));
    }

    [Fact]
    public void TheMeritNamesTheLastClearedStagesBossOnItsHuntingMap()
    {
        using var world = new ScreenWorld();
        // Merit takes the stage the player stands on, so stage 2 means stage 1 was the last one
        // cleared, and its data gives the boss.
        BattleContentsDetailData stage = world.Tables.GetBattleContentsDetailData(1);
        BattleContentsSimpleData map = world.Tables.GetBattleContentsSimpleData(ContentsType.HUNTING, 1);

        Assert.Equal($"- {UiKit.Text(map.NameAlias)} No.{stage.BossNo} {UiKit.Text(stage.BossNameAlias)} defeated", CharacterInfo.Merit(world.Tables, 2));
        // Stage 1 has none before it, and ten million lies beyond the tables; both give the text
        // for no merit instead of failing.
        Assert.Equal("- None", CharacterInfo.Merit(world.Tables, 1));
        Assert.Equal("- None", CharacterInfo.Merit(world.Tables, 10_000_000));
    }

    [Fact]
    public void TheMapOfAStageWrapsRoundTheHuntingMaps()
    {
        using var world = new ScreenWorld();
        int maps = world.Tables.GetBattleContentsSimpleDataCount(ContentsType.HUNTING);

        // Stages count from 1. With N maps, stage N is on map N and stage N + 1 starts again at
        // map 1, so the last map must not turn into 0.
        Assert.Equal(maps, CharacterInfo.HuntingMap(world.Tables, maps)!.Value.MapId);
        Assert.Equal(1, CharacterInfo.HuntingMap(world.Tables, maps + 1)!.Value.MapId);
        // Tables without any hunting map give null, so callers have to expect no map.
        Assert.Null(CharacterInfo.HuntingMap(new CommonData(), 3));
    }

    /// <summary>
    /// 63 is the last promotion whose badge comes from the military marks, and 64 the first that
    /// takes it from the weapon skins.
    /// </summary>
    [Theory]
    [InlineData(0, RankIcons.MilitaryMarkAtlas)]
    [InlineData(63, RankIcons.MilitaryMarkAtlas)]
    [InlineData(64, RankIcons.WeaponSkinAtlas)]
    public void LateRanksTakeTheirBadgeFromTheWeaponSkins(int promotion, string atlas) => Assert.Equal(atlas, RankIcons.BadgeAtlas(promotion));

    [Fact]
    public void EveryRankOfTheTablesHasItsBadgeDrawn()
    {
        using var world = new ScreenWorld();
        foreach (string atlas in new[] { RankIcons.MilitaryMarkAtlas, RankIcons.WeaponSkinAtlas })
        {
            ResourceManager.Instance!.Load<SpriteAtlas>(atlas);
            // Loading finishes over later frames, so the test waits up to 60 of them for each
            // atlas before asking for badges.
            world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(atlas) is not null, 60);
        }

        // Rank 0 is checked on its own, so it is covered whether or not the tables list it among
        // their ranks.
        Assert.NotNull(RankIcons.MilitaryBadge(world.Tables, 0));
        foreach (int rank in world.Tables.GetMilitaryRanks().Keys)
            Assert.True(RankIcons.MilitaryBadge(world.Tables, rank) is not null, $"rank {rank} has no badge in {RankIcons.BadgeAtlas(rank)}");
    }

    [Fact]
    public void TheFaceWidgetShowsTheCostumesFaceOrTheDefault()
    {
        using var world = new ScreenWorld();
        CostumeData costume = world.Tables.GetCostumeDatas(CostumeType.COSTUME)![0];

        Assert.Equal(UICharacterAppearance.DefaultFace, UICharacterAppearance.FaceOf(0));
        // An id that matches no costume falls back to the default face, just like 0 for none worn.
        Assert.Equal(UICharacterAppearance.DefaultFace, UICharacterAppearance.FaceOf(99999));
        Assert.Equal(costume.FaceIconImg, UICharacterAppearance.FaceOf(costume.Id));
    }

    [Fact]
    public void TheMainMenusHeroTabOpensTheCharacterMenuInItsPanel()
    {
        using var world = new ScreenWorld();
        GameObject main = world.Open(UIMainMenu.Key);
        // Puts the main menu into a normal hunting battle before the tab is clicked, so the tab is
        // tried in that state.
        BattleEvents.RaiseBattleChanged(Game.Battle.BattleContentsType.HUNTING_NORMAL);

        world.Host.ClickAt(ScreenWorld.Node(main, UIMainMenuTemplate.ButtonPath((int)UIMainMenu.MenuType.CHARACTER)));
        world.Host.RunFrames(2);

        Transform frame = ScreenWorld.Node(main, UIMainMenuTemplate.FramePath((int)UIMainMenu.MenuType.CHARACTER));
        // The character menu has to be the first child of the main menu's own panel, not a
        // separate screen elsewhere.
        Assert.NotNull(frame.GetChild(0).GameObject.GetComponent<UICharacter>());
        // Reading a translated label shows that the menu's texts are written when it opens inside
        // another screen too.
        Assert.Equal("Enhance", ScreenWorld.Label(frame.GetChild(0).GameObject, UICharacterTemplate.ButtonPath(0) + "/Text"));
    }
}
