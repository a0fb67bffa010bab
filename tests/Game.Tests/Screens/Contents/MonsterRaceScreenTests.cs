/*
 * Runs the monster race page and its popup with scripted random rolls, so that the order of finish
 * and the payout are known beforehand. Racing builds the player, Page opens the page, Roll fixes
 * the map and racers, and RunToResult advances frames until the popup shows its result. The tests
 * share one rule of order: rolls are queued just before the call or frames that draw them, since
 * leftover or early rolls would go to the wrong draw.
 */
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.Tests.Screens.Collection;
using Game.Tests.Tables;
using Game.UI.Contents;
using GameStruct;

namespace Game.Tests.Screens.Contents;

/// <summary>The monster race page and its race: scripted rolls run whole races, and a paid race always ends in its reward.</summary>
[Collection(ScreenCollection.Name)]
public sealed class MonsterRaceScreenTests
{
    // Race map 1008 is no racer's bonus map; rows 0, 1, 2 of the race table run at 5.2, 4.8 and 5.6.
    private const int PlainMap = 7;

    /// <summary>
    /// The 1000 diamonds are the base for the balances below: 1200 after a second place, 1300 after
    /// a first.
    /// </summary>
    private static PlayerState Racing(int racesLeft = 3) =>
        new PlayerState().Promotion(34).Diamonds(1000).Quota(ContentQuotaType.MONSTER_RACE, 1, racesLeft);

    private static UIContentsMonsterRace Page(ScreenWorld world)
    {
        var page = world.Open(UIContentsMonsterRace.Key).GetComponent<UIContentsMonsterRace>()!;
        world.Host.RunFrames(3);
        return page;
    }

    // Rolls the race of table rows 0, 1, 2 on the plain map.
    private static void Roll(ScreenWorld world, UIContentsMonsterRace page, params int[] rows)
    {
        // The map is drawn first and the racers after it, so rows 0, 1, 2 queue 7, 0, 1, 2. The
        // queue must be filled before updateMonsterInfo draws from it.
        world.Rolls.Queue([PlainMap, .. rows]);
        page.updateMonsterInfo();
    }

    private static int RacerId(ScreenWorld world, int row) => world.Tables.monsterRaceData[row].MonsterId;

    private static MonsterRacePopup RunToResult(ScreenWorld world, UIContentsMonsterRace page)
    {
        // The popup is null until a race has started, so this may be called only after a
        // successful start.
        MonsterRacePopup popup = page.RacePopup!;
        // The limit of 1000 frames turns a race that never ends into a failed assertion instead of
        // a hang.
        Assert.True(world.Host.RunUntil(() => popup.Phase == MonsterRacePopup.RacePhase.Result, 1000));
        return popup;
    }

    /// <summary>
    /// With zero rolls throughout, the speeds decide: row 2 at 5.6 wins, row 0 at 5.2 is second and
    /// pays 200. In the second case the rolls 0, 0, 99, 1200 come first and put row 2, otherwise
    /// the winner, in third place for 100.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0], 2, 200)]
    [InlineData(2, new[] { 0, 0, 99, 1200 }, 3, 100)]
    public void AScriptedRaceRunsToTheFinishAndPaysTheRankOfTheRacerBetOn(int bet, int[] firstChecks, int rank, int diamonds)
    {
        using var world = new ScreenWorld(Racing());
        UIContentsMonsterRace page = Page(world);
        Roll(world, page, 0, 1, 2);
        world.Rolls.Queue([.. firstChecks, .. Enumerable.Repeat(0, 300)]);

        world.Host.ClickAt(ScreenWorld.Node(page.GameObject, $"Row_{bet}/Button_Select"));
        world.Host.ClickAt(ScreenWorld.Node(page.GameObject, "Button_Start"));
        MonsterRacePopup popup = RunToResult(world, page);

        // RankIndex counts from 0, so second place is 1.
        Assert.Equal(rank - 1, popup.RankIndex);
        Assert.Contains(popup.Racers, r => r.distance >= MonsterRacePopup.FinishX);
        Assert.Equal(diamonds.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), ScreenWorld.Label(popup.GameObject, "Panel/ResultFrame/Reward/Value"));
        Assert.Equal(2, world.Storage.GetContentQuota(ContentQuotaType.MONSTER_RACE, 1)!.Value);
        Assert.Contains(QuotaUseLines.MonsterRace(2), world.Audit.Lines);
        Assert.Contains(NotificationType.MONSTER_RACE_FREE_QUOTA_REMAINED, world.Dots.Refreshed);

        world.Host.ClickAt(ScreenWorld.Node(popup.GameObject, "Panel/ResultFrame/Button_Confirm"));

        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1000 + diamonds, world.Storage.UserProp!.Diamond);
        // An index of -1 means no bet is placed, so the page is ready for another one.
        Assert.Equal(-1, world.Player.MonsterRaceInfo.SelectedIndex);
    }

    [Fact]
    public void TheBackKeyIsRefusedDuringTheRaceAndANewRaceRolledMeanwhileDoesNotReplaceIt()
    {
        using var world = new ScreenWorld(Racing());
        // Ties the back key to closing popups, so a popup that stays open has refused the key and
        // not merely missed it.
        world.Back.AddExitButtonHandler(() => Game.Frame.PopupManager.Instance!.ClosePopup());
        UIContentsMonsterRace page = Page(world);
        Roll(world, page, 0, 1, 2);
        page.selectMonster(0);
        page.startRace();
        MonsterRacePopup popup = page.RacePopup!;

        world.Host.Key(Key.Back);
        Assert.True(popup.GameObject.ActiveSelf);
        // the daily refill rolls a new race for the page while this one counts down
        world.Rolls.Queue(6, 3, 4, 2);
        page.updateItemList();
        // Queued only after updateItemList has drawn its map and racers; any earlier and the two
        // sets of rolls would mix.
        world.Rolls.Queue([.. Enumerable.Repeat(0, 300)]);
        Assert.True(world.Host.RunUntil(() => popup.Phase == MonsterRacePopup.RacePhase.Running, 100));
        world.Host.Key(Key.Back);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal(MonsterRacePopup.RacePhase.Running, popup.Phase);

        RunToResult(world, page);
        // The racers are still rows 0, 1, 2 although the page has since rolled 3, 4, 2, so the
        // popup keeps the race it started with.
        Assert.Equal([RacerId(world, 0), RacerId(world, 1), RacerId(world, 2)], popup.Racers.Select(r => r.data.MonsterId));
        Assert.Equal(RacerId(world, 0), popup.BetMonsterId);
        Assert.Equal(1, popup.RankIndex);

        // With the result showing, the same key is accepted: it closes the popup, and the second
        // place brings 1000 to 1200.
        world.Host.Key(Key.Back);
        world.Host.RunFrames(1);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1200, world.Storage.UserProp!.Diamond);
    }

    [Fact]
    public void ARaceCutShortByThePopupGoingAwayIsRunToItsEndAndPaid()
    {
        using var world = new ScreenWorld(Racing());
        UIContentsMonsterRace page = Page(world);
        Roll(world, page, 0, 1, 2);
        // No frame runs after the start, so the rolls for the whole race must be waiting before
        // the popup is switched off.
        world.Rolls.Queue([.. Enumerable.Repeat(0, 300)]);
        page.selectMonster(2);
        page.startRace();

        // The rest of the race and its payment happen inside this call, as the checks follow
        // without another frame. Row 2 wins on zero rolls, giving 1000 + 300.
        page.RacePopup!.GameObject.SetActive(false);

        Assert.Equal(MonsterRacePopup.RacePhase.Idle, page.RacePopup.Phase);
        Assert.Equal(1300, world.Storage.UserProp!.Diamond);
    }

    [Fact]
    public void WithoutRacesLeftTheBetIsRefusedAndNothingStarts()
    {
        using var world = new ScreenWorld(Racing(racesLeft: 0));
        UIContentsMonsterRace page = Page(world);

        page.selectMonster(1);
        page.startRace();
        world.Host.RunFrames(2);

        // The bet itself is refused, not just the start, so no selection is left behind.
        Assert.Equal(-1, world.Player.MonsterRaceInfo.SelectedIndex);
        Assert.Null(page.RacePopup);
        Assert.Contains("No entries left.", world.Toasts());
    }

    [Fact]
    public void FewerThanThreeRacersInTheTableMeanNoRace()
    {
        CommonData tables = BuiltInTables.LoadAll();
        // Cut down before the world is built from these tables. A race needs three racers, so two
        // rows are the largest table that still gives none.
        tables.monsterRaceData = [.. tables.monsterRaceData.Take(2)];
        using var world = new ScreenWorld(Racing(), tables: tables);
        UIContentsMonsterRace page = Page(world);

        page.selectMonster(0);
        page.startRace();
        world.Host.RunFrames(2);

        Assert.All(Enumerable.Range(0, 3), i => Assert.False(ScreenWorld.Node(page.GameObject, $"Row_{i}").GameObject.ActiveSelf));
        Assert.False(ScreenWorld.Node(page.GameObject, "Button_Start").GameObject.GetComponent<Button>()!.Interactable);
        Assert.Null(page.RacePopup);
        // The attempt costs nothing: all three entries remain.
        Assert.Equal(3, world.Storage.GetContentQuota(ContentQuotaType.MONSTER_RACE, 1)!.Value);
    }
}
