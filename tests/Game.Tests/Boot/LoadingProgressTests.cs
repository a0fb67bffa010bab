/*
 * Pins how LoadingSceneProgress turns a fraction into percentage text and how it weighs the
 * loading stages into one bar, by calling its static methods with plain numbers and no engine
 * world.
 */
using Game.Net.Boot;

namespace Game.Tests.Boot;

public sealed class LoadingProgressTests
{
    [Theory]
    [InlineData(0.123f, "12.3%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0f, "0%")]
    [InlineData(1f, "100%")]
    [InlineData(0.00049f, "0%")]
    [InlineData(0.6f, "60%")]
    public void PercentageHasOneIntegerDigitAtLeastAndOneDecimalAtMost(float progress, string text) =>
        Assert.Equal(text, LoadingSceneProgress.Format(progress));

    [Fact]
    public void StagesWeighReceiptHalfGamePoolsFourTenthsAndSceneOneTenth()
    {
        // No receipt: both parts count as done.
        float receipt = LoadingSceneProgress.ReceiptShare(1, 1);
        Assert.Equal(0.5f, LoadingSceneProgress.WhileReceipt(receipt));
        // Half the pools give 0.5 + 0.4 * 0.5 = 0.7; the precision of 5 decimals absorbs float
        // rounding.
        Assert.Equal(0.7f, LoadingSceneProgress.WhileGamePools(0.5f, receipt), 5);
        Assert.Equal(1f, LoadingSceneProgress.WhileScene(receipt, 1, 1), 5);
        // A later pass with the game pools made: the bar runs from 50 % to 60 %.
        Assert.Equal(0.6f, LoadingSceneProgress.WhileScene(receipt, 0, 1), 5);
        // One receipt part done out of two fills half of the receipt's 0.5, so 0.25.
        Assert.Equal(0.25f, LoadingSceneProgress.WhileReceipt(LoadingSceneProgress.ReceiptShare(0, 1)));
    }
}
