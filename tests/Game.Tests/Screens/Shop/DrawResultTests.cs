/*
 * Plays the draw result popups through simulated frames and checks the rows shown, the buttons,
 * the counter and the diamonds paid. A test opens a popup, runs a frame, hands it results with
 * SetData and then steps time by hand. For an automatic run it also switches the toggle on before
 * invoking the draw button. Frame lengths are chosen against the popup's own delays, so changing
 * those delays can mean changing the frame counts here. The helpers at the end find the controls
 * by their layout paths.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Shop;
using GameStruct;

namespace Game.Tests.Screens.Shop;

/// <summary>The draw result popups: the reveal, the automatic run with its counter and what ends it.</summary>
[Collection(ScreenCollection.Name)]
public sealed class DrawResultTests
{
    /// <summary>
    /// Diamonds one artifact draw costs. The automatic tests work out the number of paid draws from
    /// it, so it has to match the price the game charges.
    /// </summary>
    private const int SummonPrice = 500;

    [Fact]
    public void AManualRevealShowsTheRowsOneByOneAndFreesTheButtonsAtTheEnd()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(10_000));
        ArtifactDrawResult popup = ArtifactDrawResult.Open();
        world.Host.RunFrames(1, 0.001f);

        popup.SetData([1, 2, 3], 1);
        var seen = new List<int>();
        var drawUsable = new List<bool>();
        for (int frame = 0; frame < 12; frame++)
        {
            // Frames of 0.004 s are shorter than the 0.01 s between rows, so a new row needs at
            // least two more frames. Twelve frames cover 0.048 s, enough for three rows and the
            // release of the buttons.
            world.Host.RunFrames(1, 0.004f);
            seen.Add(popup.ShownRows.Count);
            drawUsable.Add(Button(popup, DrawResultLayout.DrawButton).Interactable);
        }

        Assert.Equal([1, 2, 3], seen.Distinct());
        Assert.True(seen.IndexOf(2) - seen.IndexOf(1) >= 2, $"the rows came closer than 0.01 s apart: {string.Join(",", seen)}");
        // The left side is the first usable sample, the right side the start of the unbroken
        // usable stretch at the end. They are equal only if the button never locks again once
        // freed: with 7 locked samples and then 5 usable ones, 7 = 12 - 5. A button usable from
        // the start would pass too, so the next line rules that out.
        Assert.Equal(drawUsable.IndexOf(true), drawUsable.Count - drawUsable.AsEnumerable().Reverse().TakeWhile(on => on).Count());
        Assert.True(drawUsable[^1] && !drawUsable[0]);
        Assert.True(Button(popup, DrawResultLayout.ExitButton).Interactable);
        Assert.All(popup.ShownRows, row => Assert.Equal(ArtifactDrawResult.FrameTemplate, row.Name));
        // SetData only shows results that were already drawn, so revealing them costs nothing.
        Assert.Equal(10_000, world.Storage.UserProp!.Diamond);
    }

    [Fact]
    public void AnAutomaticRunCountsItsRevealsAndEndsWhenTheDiamondsRunShort()
    {
        // Exactly three draws' worth: 1,500 diamonds pay for three draws at 500 and leave 0, so
        // the fourth must fail for lack of diamonds.
        using var world = new ScreenWorld(new PlayerState().Diamonds(3 * SummonPrice));
        ArtifactDrawResult popup = Opened(world);
        Toggle(popup).IsOn = true;

        Button(popup, DrawResultLayout.DrawButton).OnClick.Invoke();
        world.Host.RunFrames(1, 0.05f);
        Assert.Equal(UiKit.TextValue(ArtifactDrawResultCount, 1), Counter(popup));
        world.Host.RunUntil(() => Button(popup, DrawResultLayout.DrawButton).Interactable, 100);
        world.Host.RunFrames(1, 0.05f);
        Assert.Contains(UiKit.Text(ArtifactDrawResult.NotEnoughDiamondAlias), world.Toasts());
        // Another 40 × 0.05 s = 2 s pass, so a run that had not really ended would have time to
        // move the counter past 3.
        world.Host.RunFrames(40, 0.05f);

        Assert.Equal(0, world.Storage.UserProp!.Diamond);
        Assert.Equal(3, popup.AutoDrawCount);
        Assert.Equal("Auto draws: 3", Counter(popup));
        // Running short ends the run but leaves the toggle as the player set it.
        Assert.True(Toggle(popup).IsOn);
        Assert.True(Button(popup, DrawResultLayout.DrawButton).Interactable);
        Assert.NotEmpty(popup.ShownRows);
    }

    [Fact]
    public void AnAutomaticRunStopsAtADrawTheModelRefuses()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(10_000));
        // Puts every artifact at its maximum level, which leaves nothing to draw. The refusal then
        // cannot be blamed on money, as 10,000 diamonds are at hand.
        foreach (ArtifactInfoData row in world.Tables.GetArtifactInfoDatas())
            world.Storage.AddArtifact(new ArtifactProperty { UserNo = world.Storage.UserProp!.UserNo, AbilityType = (byte)row.AbilityType, Level = (short)row.MaxLevel });
        ArtifactDrawResult popup = Opened(world);
        Toggle(popup).IsOn = true;

        Button(popup, DrawResultLayout.DrawButton).OnClick.Invoke();
        world.Host.RunFrames(10, 0.05f);
        Assert.Empty(popup.ShownRows);
        Assert.True(Button(popup, DrawResultLayout.DrawButton).Interactable);

        // An artifact below its maximum again: a run still going would now draw and pay.
        ArtifactInfoData first = world.Tables.GetArtifactInfoDatas()[0];
        world.Storage.UpdateArtifact(first.AbilityType, (short)(first.MaxLevel - 1), 0);
        world.Host.RunFrames(60, 0.05f);

        Assert.Equal(10_000, world.Storage.UserProp!.Diamond);
        Assert.Equal(0, popup.AutoDrawCount);
    }

    [Fact]
    public void TheBackKeyDuringThePauseBeforeTheNextDrawEndsTheRun()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(10_000));
        ArtifactDrawResult popup = Opened(world);
        Toggle(popup).IsOn = true;
        Button(popup, DrawResultLayout.DrawButton).OnClick.Invoke();
        // Two frames are enough for the first reveal to finish and the next draw to be paid, but
        // not for the pause after it to run out.
        world.Host.RunFrames(2, 0.05f);
        long afterFirst = world.Storage.UserProp!.Diamond;

        // Closes the top popup, here the draw result itself, while its next reveal is still
        // pending. The 3 s that follow would let a surviving run pay again.
        PopupManager.Instance!.ClosePopup();
        world.Host.RunFrames(60, 0.05f);

        // The redraw after the first reveal is paid at once; its reveal waited for the pause.
        Assert.Equal(10_000 - 2 * SummonPrice, afterFirst);
        Assert.Equal(afterFirst, world.Storage.UserProp!.Diamond);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Empty(popup.ShownRows);
        Assert.Equal(0, PopupManager.Instance.GetPopupCount());

        // Filling the closed popup again must start afresh, with the toggle off and the counter
        // hidden. The counter is checked by its own active flag, since the popup around it is
        // inactive anyway.
        popup.SetData([1], 1);
        Assert.False(Toggle(popup).IsOn);
        Assert.False(ScreenWorld.Node(popup.GameObject, DrawResultLayout.AutoDrawCount).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheRedrawAndItsPriceFollowTheDrawLevelReached()
    {
        using var world = new ScreenWorld(new PlayerState().Diamonds(10_000));
        int levelAchievement = DrawShopIds.DrawLevelAchievement + (int)DrawType.DRAW_HELMET;
        // The repeat count that completes the first stage of the helmet draw level. Storing
        // exactly this much progress puts the player at the lowest value that reaches the stage.
        int firstStage = world.Tables.GetAchievementDatas()[levelAchievement].Values.First().RepeatCount;
        world.Storage.AddAchievement(new AchievementProperty { UserNo = world.Storage.UserProp!.UserNo, Id = levelAchievement, RepeatCount = firstStage });
        EquipmentDrawResult popup = EquipmentDrawResult.Open();
        world.Host.RunFrames(1);

        // With no results to reveal, the results counted at the end can only come from the redraw.
        popup.SetData([], DrawType.DRAW_HELMET, DrawShopIds.SmallDraw);
        world.Host.RunFrames(3, 0.05f);
        // One shop row is the yardstick for the rest: the id the popup sells, the price on its
        // button, the diamonds taken and the number of results must all agree with it.
        ShopData row = world.Tables.GetShopData(ShopType.SHOP_EQUIPMENT_DRAW, DrawShopIds.SmallDraw + 100 + 1)!;

        Assert.Equal(row.DataId, popup.getShopId());
        Assert.Equal(row.PriceValue.ToMoneyString(), ScreenWorld.Label(popup.GameObject, DrawResultLayout.DrawButton + "/Cost"));
        Button(popup, DrawResultLayout.DrawButton).OnClick.Invoke();
        Assert.Equal(10_000 - row.PriceValue, world.Storage.UserProp.Diamond);
        Assert.Equal((int)row.Reward.Value, popup.Results.Count);
    }

    private const string ArtifactDrawResultCount = ArtifactDrawResult.AutoDrawCountAlias;

    /// <summary>
    /// Gives a popup that has already revealed one artifact. The 0.25 s of frames let that reveal
    /// finish, so a test can go straight to the draw button.
    /// </summary>
    private static ArtifactDrawResult Opened(ScreenWorld world)
    {
        ArtifactDrawResult popup = ArtifactDrawResult.Open();
        world.Host.RunFrames(1);
        popup.SetData([1], 1);
        world.Host.RunFrames(5, 0.05f);
        return popup;
    }

    /// <summary>
    /// Takes any Component so that both popup classes can use it. A node without a Button gives
    /// null here and fails where the result is used.
    /// </summary>
    private static Button Button(Component popup, string path) => ScreenWorld.Node(popup.GameObject, path).GameObject.GetComponent<Button>()!;

    private static Toggle Toggle(Component popup) => ScreenWorld.Node(popup.GameObject, DrawResultLayout.AutoDrawToggle).GameObject.GetComponent<Toggle>()!;

    private static string Counter(Component popup) => ScreenWorld.Label(popup.GameObject, DrawResultLayout.AutoDrawCount);
}
