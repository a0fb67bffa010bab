/*
 * Opens the stage picker with a chosen highest stage and stored stage, works its step buttons and
 * checks StageToMove, the label, the toasts and what gets stored. Open builds the world and the
 * picker together, and each caller disposes the world. Stepping only changes the picker; the
 * stored slot changes on confirming, and only while hunting. The last test calls StageMonster
 * directly, without opening a picker.
 */
using Engine.Testing;
using Engine.UI;
using Game.Battle;
using Game.Tables;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The stage picker over the built-in stages: the ±1 and ±10 steps and their bounds, holding, and confirming.</summary>
[Collection(ScreenCollection.Name)]
public sealed class MoveStageTests
{
    private static (ScreenWorld World, MoveStage Picker) Open(int maxStage, int stored)
    {
        var world = new ScreenWorld(new PlayerState().Stage(maxStage));
        // The stored stage must be written before the picker opens, because the picker takes its
        // starting stage from this slot.
        world.StoredData.ReservedIntValues[MoveStage.StageSlot] = stored;
        MoveStage picker = world.Open(MoveStage.Key).GetComponent<MoveStage>()!;
        return (world, picker);
    }

    private static RectTransform Button(MoveStage picker, string name) => ScreenWorld.Node(picker.GameObject, "Panel/Steps/" + name);

    /// <summary>
    /// Steps of ten are cut to the bounds: 50 + 10 gives 57, and 5 - 10 gives 1. Only a step up
    /// from the highest stage itself gives a toast; at stage 1 a step down does nothing and stays
    /// silent.
    /// </summary>
    [Theory]
    [InlineData(57, 50, "Button_Right10", 57, null)]
    [InlineData(57, 57, "Button_Right", 57, "Defeat this stage's boss first.")]
    [InlineData(57, 56, "Button_Right", 57, null)]
    [InlineData(57, 5, "Button_Left10", 1, null)]
    [InlineData(57, 1, "Button_Left", 1, null)]
    [InlineData(57, 30, "Button_Left", 29, null)]
    public void AStepStaysBetweenTheFirstStageAndTheHighestReached(int maxStage, int stored, string button, int shown, string? toast)
    {
        (ScreenWorld world, MoveStage picker) = Open(maxStage, stored);
        using (world)
        {
            world.Host.ClickAt(Button(picker, button));

            Assert.Equal(shown, picker.StageToMove);
            // The label shows the boss rank and number from the stage's table row, not the stage
            // number.
            BattleContentsDetailData row = world.Tables.GetBattleContentsDetailData(shown);
            Assert.Equal($"{row.BossRank}-{row.BossNo}", ScreenWorld.Label(picker.GameObject, "Panel/Steps/CurrentStage"));
            if (toast is null) Assert.Empty(world.Toasts());
            else Assert.Contains(toast, world.Toasts());
        }
    }

    [Fact]
    public void HoldingStepsByOneThenByMoreEachRepeatUpToFiveAndStopsAtTheHighestStage()
    {
        (ScreenWorld world, MoveStage picker) = Open(400, 1);
        using (world)
        {
            var point = UiInput.ScreenPointOf(Button(picker, "Button_Right"));
            world.Host.Press(point);
            // The press steps once immediately, from 1 to 2, before any frame has run; the repeats
            // come later.
            Assert.Equal(2, picker.StageToMove);
            var steps = new List<int>();
            for (int frame = 0; frame < 300; frame++)
            {
                // Comparing the stage around each single frame yields the size of every repeat,
                // and frames without a repeat are left out.
                int before = picker.StageToMove;
                world.Host.RunFrames(1);
                if (picker.StageToMove != before) steps.Add(picker.StageToMove - before);
            }
            world.Host.Release(point);

            Assert.Equal(1, steps[0]);
            Assert.Equal(5, steps.Max());
            // The sizes must already be in ascending order, so the step never shrinks during a
            // hold. The ceiling of 400 matters here, as a last step cut short by it would break
            // the order.
            Assert.Equal(steps.OrderBy(s => s), steps);

            world.Host.Press(UiInput.ScreenPointOf(Button(picker, "Button_Right10")));
            // Held long enough, the steps of ten would pass 400, so the picker must stop exactly
            // there.
            world.Host.RunFrames(240);
            Assert.Equal(400, picker.StageToMove);
        }
    }

    [Fact]
    public void ConfirmingInTheHuntStoresTheStageRestartsTheHuntAndReopensOnIt()
    {
        (ScreenWorld world, MoveStage picker) = Open(57, 50);
        using (world)
        {
            world.Host.ClickAt(Button(picker, "Button_Left10"));
            world.Host.ClickAt(ScreenWorld.Node(picker.GameObject, "Panel/Button_Confirm"));

            Assert.Equal(40, world.StoredData.ReservedIntValues[MoveStage.StageSlot]);
            Assert.True(world.Saves > 0);
            // One entry means that the hunt was restarted once, with 0 as its argument.
            Assert.Equal([0f], world.Battle.Hunts);
            Assert.False(picker.GameObject.ActiveSelf);

            // Reactivating the same picker makes it read the slot again, so it shows 40, the stage
            // just confirmed from 50 - 10.
            picker.GameObject.SetActive(true);
            world.Host.RunFrames(1);
            Assert.Equal(40, picker.StageToMove);
        }
    }

    [Fact]
    public void ConfirmingDuringABossFightOrTheExitKeepsTheStoredStage()
    {
        (ScreenWorld world, MoveStage picker) = Open(57, 50);
        using (world)
        {
            // The battle type is changed after the picker is open, so the refusal has to come from
            // a check made on confirming.
            world.Battle.CurrentType = BattleContentsType.HUNTING_BOSS;
            world.Host.ClickAt(Button(picker, "Button_Left"));
            world.Host.ClickAt(ScreenWorld.Node(picker.GameObject, "Panel/Button_Confirm"));

            Assert.Contains("You can move only while hunting.", world.Toasts());
            Assert.Equal(50, world.StoredData.ReservedIntValues[MoveStage.StageSlot]);
            Assert.Empty(world.Battle.Hunts);
            // A refused confirm leaves the picker open; leaving by the exit button then closes it
            // and drops the step to 49.
            Assert.True(picker.GameObject.ActiveSelf);

            world.Host.ClickAt(ScreenWorld.Node(picker.GameObject, "Panel/Button_Exit"));
            Assert.False(picker.GameObject.ActiveSelf);
            Assert.Equal(50, world.StoredData.ReservedIntValues[MoveStage.StageSlot]);
        }
    }

    [Fact]
    public void TheMonsterIsTheOneOfTheStagesHuntingMapWithoutHuntingMapsNone()
    {
        using var world = new ScreenWorld();
        int maps = world.Tables.GetBattleContentsSimpleDataCount(ContentsType.HUNTING);
        // Stages cycle through the hunting maps. If there were 10 maps, stage 30 would fall on map
        // 10, not on 0, and stage 11 would start again at map 1.
        Assert.Equal(maps, MoveStage.StageMonster(world.Tables, maps * 3)?.Id);
        Assert.Equal(1, MoveStage.StageMonster(world.Tables, maps + 1)?.Id);

        // Tables without hunting maps give a cycle of length zero, for which the result must be
        // null.
        var empty = new CommonData();
        empty.Init();
        Assert.Null(MoveStage.StageMonster(empty, 7));
    }
}
