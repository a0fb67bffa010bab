/*
 * Gives the player one promotion package item that expires a set time after the screen's start,
 * opens the popup and checks the sentence built from the package's contents and the time left.
 */
using Game.Tests.Screens;
using Game.UI.Shop;
using GameStruct;

namespace Window.Tests;

/// <summary>The promotion package popup drawn in a real window with one package on offer and its countdown.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class PromotionPackageWindowTests
{
    [Fact]
    public void ThePopupDrawsThePackageOnOfferWithItsTimeLeft()
    {
        // The expiry lies 30 hours and 5 minutes after the start, and the countdown must read
        // "30:05:00": hours run on past 24 and don't turn into 1 day and 6 hours.
        PlayerState player = ScreenShot.SeededPlayer().With(s => s.AddItem(new ItemProperty
        {
            UserNo = s.UserProp!.UserNo, ItemType = ItemType.PROMOTION_PACKAGE, ItemId = 801, Count = 1,
            Created = ScreenWorld.Start, Expired = ScreenWorld.Start.AddHours(30).AddMinutes(5),
        }));
        ScreenShot shot = ScreenShot.Take(PromotionPackagePopup.Key, player);

        foreach (string text in new[] { "Promotion 1", "The Promotion 1 package: 300 and 30 items and 400 diamonds. The offer ends in 30:05:00.", "Buy", "$4.99", "Close" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}\n{shot.Dump}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"almost nothing is drawn ({shot.Path})");
    }
}
