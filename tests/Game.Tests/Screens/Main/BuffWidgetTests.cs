/*
 * Checks the ad buff timers, the boss kill banner and the premium buff notice. The timer text is
 * tested as a pure function of a fixed time, while the widgets are built from BuffTemplates on a
 * ScreenWorld canvas and read after frames have run. Fades and removal are driven by the frame
 * lengths passed to the host, so no test waits in real time.
 */
using Engine.Core;
using Engine.UI;
using Game.Tables;
using Game.UI.Main;

namespace Game.Tests.Screens.Main;

[Collection(ScreenCollection.Name)]
public sealed class BuffWidgetTests
{
    private static readonly DateTime Now = new(2024, 3, 1, 12, 0, 0);

    /// <summary>
    /// Removed ads give the infinity sign whatever the buff holds. Otherwise the minutes are
    /// rounded to the nearest one, 29.5 to 30 and 1500.2 to 1,500, and an expired or missing buff
    /// shows 0m.
    /// </summary>
    [Theory]
    [InlineData(true, 30.0, "∞")]
    [InlineData(true, null, "∞")]
    [InlineData(false, -0.01, "0m")]
    [InlineData(false, null, "0m")]
    [InlineData(false, 29.5, "30m")]
    [InlineData(false, 1500.2, "1,500m")]
    public void AnAdBuffTimerShowsItsMinutesLeft(bool adsRemoved, double? minutesLeft, string shown)
    {
        ItemProperty? buff = minutesLeft is { } m ? new ItemProperty { Expired = Now.AddMinutes(m) } : null;
        Assert.Equal(shown, BuffItems.LeftTime(adsRemoved, buff, Now));
    }

    [Fact]
    public void EveryAdBuffRowHasATimerAndTheBannersShowTheirTexts()
    {
        using var world = new ScreenWorld(new PlayerState().Stage(7));
        UiNode canvas = world.Canvas(Game.UI.Kit.CanvasLayer.Main);
        BuffTemplates.Build(canvas, world.Tables);
        BossKillReward banner = BuffTemplates.BuildBossKillReward(canvas);
        world.Host.RunFrames(2);

        int rows = world.Tables.GetAdBuffDatas().Count;
        // Without this an empty table would skip the loop and the test would pass without checking
        // a timer.
        Assert.True(rows > 0);
        for (int i = 0; i < rows; i++)
            Assert.Equal("0m", ScreenWorld.Label(canvas.GameObject, $"BuffItems/Buff_{i}/Text"));

        banner.GameObject.SetActive(true);
        world.Host.RunFrames(1);
        Assert.Equal("Boss defeated!", banner.title!.Text);
        Assert.Equal($"{BossKillReward.Reward(7, world.Tables)} diamonds", banner.rewardValue!.Text);
        // Stage 7 pays 35, while stage 1000 pays only 100, so the reward does not keep growing in
        // proportion to the stage.
        Assert.Equal(35, BossKillReward.Reward(7, world.Tables));
        Assert.Equal(100, BossKillReward.Reward(1000, world.Tables));
    }

    [Fact]
    public void APremiumNoticeFillsItsTextsAndIsGoneFourSecondsLaterHalfFaded()
    {
        using var world = new ScreenWorld();
        // The template must be registered before Instantiate can find it by its key.
        BuffTemplates.Register();
        GameObject notice = Templates.Instantiate(BuffTemplates.PremiumNoticeKey, world.Canvas(Game.UI.Kit.CanvasLayer.Top).GameObject.Transform);
        var popup = notice.GetComponent<PremiumBuffPopup>()!;
        PremiumBuffData row = world.Tables.GetPremiumBuffDatas()[0];
        popup.SetData(row.IapDataId, "Ann");
        world.Host.RunFrames(1);
        Assert.NotEqual("", popup.title!.Text);
        Assert.Contains(row.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.desc!.Text);

        // About 3.9 seconds in, the notice still exists and its alpha is only a little above half;
        // two more steps pass the four seconds and it is destroyed.
        world.Host.RunFrames(39, 0.1f);
        Assert.True(notice);
        Assert.InRange(notice.GetComponent<CanvasGroup>()!.Alpha, 0.5f, 0.7f);
        world.Host.RunFrames(2, 0.1f);
        // A GameObject converts to false once it is destroyed, so this checks removal and not mere
        // hiding.
        Assert.False(notice);
    }
}
