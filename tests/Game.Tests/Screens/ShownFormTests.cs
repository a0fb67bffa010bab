/*
 * Pins the exact strings players see for stat numbers, money amounts, levels, days and chat
 * senders. Each theory pairs an input with its finished text and calls the formatting helpers
 * directly; the amount test also sets a real label, and the language test builds a world in the
 * chosen language first.
 */
using Game.Frame;
using Engine.UI;
using Game.UI.Growth;
using Game.UI.Kit;
using Game.UI.Shop.Rewards;
using Game.UI.Social;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>The forms numbered texts take as a player reads them, in the language chosen.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ShownFormTests
{
    /// <summary>
    /// Rounding must drop a tail at the eighth decimal, as in 1.0000000149, yet keep the four
    /// decimals of 0.0125. In a mixed list, ready strings pass unchanged and whole numbers get
    /// separators.
    /// </summary>
    [Theory]
    [InlineData(1.0000000149011612, "1")]
    [InlineData(1.0900000001490115, "1.09")]
    [InlineData(0.0125, "0.0125")]
    [InlineData(21972.0, "21,972")]
    [InlineData(-3.5, "-3.5")]
    public void TheStatBreakdownShowsNumbersWithoutWideningNoise(double value, string shown)
    {
        Assert.Equal(shown, BattleFormulaLines.Readable(value));
        Assert.Equal([shown, "x1", "1,500"],
            BattleFormulaLines.Shown([value, "x1", 1500L]));
    }

    // the main canvas's gold, a reinforcement's cost, the offline reward and the drop feed: separators below a hundred million, units from it
    [Theory]
    [InlineData(21_972d, "21,972")]
    [InlineData(451_013d, "451,013")]
    [InlineData(99_999_999d, "99,999,999")]
    [InlineData(100_000_000d, "100B")]
    [InlineData(100_000_001d, "100B")]
    [InlineData(1_500_000_000d, "1C 500B")]
    public void GoldAndExperienceReadInOneFormOnEveryScreen(double amount, string shown)
    {
        using var world = new ScreenWorld();
        var label = world.Canvas(CanvasLayer.Main).Child("Gold").Size(400, 60).Label("", 30).Get<TextLabel>();
        label.SetAmountText(amount);

        // Compares the plain conversion and the label's text together, so the two cannot drift
        // apart. By the cases above, one B is a million and one C a thousand B; the odd 1 in
        // 100,000,001 is not shown.
        Assert.Equal((shown, shown), (amount.ToAmountString(), label.Text));
    }

    [Theory]
    [InlineData(Language.ENGLISH, "Lv.12", "Day 3", "Dimension 1-2", "Unranked")]
    [InlineData(Language.JAPANESE, "Lv.12", "3日目", "1-2次元", "ランク外")]
    [InlineData(Language.SPANISH, "Nv.\u00a012", "Día 3", "Dimensión 1-2", "Sin clasificar")]
    public void LevelsDaysAndTheChatTagTakeTheLanguagesForm(Language language, string level, string day, string dimension, string unranked)
    {
        // The helpers below take no language argument, so this world must exist before they are
        // called.
        using var world = new ScreenWorld(language: language);
        // The military rank is left unset and reads as the trainee rank, while place 50 still
        // reads as unranked.
        var sender = new Chat { Name = "Ann", ServerLevel = 1, ServerNo = 2, StageRanking = 50 };

        Assert.Equal(level, UiKit.Level(12));
        Assert.Equal(day, UiKit.TextValue(AttendanceCalendar.DayAlias, 3));
        Assert.Equal($"[{dimension}/{UiKit.Text(RankIcons.TraineeAlias)}/{unranked}] Ann", ChatLineText.Sender(sender, world.Tables));
    }
}
