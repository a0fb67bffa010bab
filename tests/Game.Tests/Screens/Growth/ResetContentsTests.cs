/*
 * Checks the popup that resets skills or medals for jade: its texts, its price and what a confirm
 * changes. Open builds the world, stores the jade and a level 3 normal HP medal, opens the popup
 * and tells it which reset to perform. It hands the undisposed world to the caller, so each test
 * wraps it in using.
 */
using Engine.Core;
using Engine.Testing;
using Game.UI.Growth;
using Game.UI.Kit;
using GameStruct;
using ContentsType = Game.UI.Growth.ResetContentsLevelUp.ContentsType;

namespace Game.Tests.Screens.Growth;

/// <summary>
/// Sharing one xUnit collection keeps the screen test classes from running in parallel, which
/// matters because they use static state such as ScreenRegistry.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class ResetContentsTests
{
    // Both resets cost 300 jade in the built-in rules.
    private static (ScreenWorld World, GameObject Popup, int Jade) Open(ContentsType type, long jade)
    {
        var world = new ScreenWorld();
        int jadeId = world.Tables.GetGroceryData("ITEM_JADE")!.Id;
        // The state is applied after the world exists, not passed to its constructor, because the
        // jade's id comes from that world's tables.
        new PlayerState().Item(ItemType.GROCERY, jadeId, jade)
            .With(s => s.AddMedal(new MedalProperty { UserNo = 77, Type = (byte)MedalType.NORMAL, AbilityType = (byte)AbilityType.HP, Level = 3 }))
            .ApplyTo(world.Storage);
        GameObject popup = ScreenRegistry.Open(ResetContentsLevelUp.Key);
        popup.GetComponent<ResetContentsLevelUp>()!.SetData(type);
        world.Host.RunFrames(2);
        return (world, popup, jadeId);
    }

    [Theory]
    [InlineData(ContentsType.SKILL, "TEXT_SKILL_RESET_INFO")]
    [InlineData(ContentsType.MEDAL, "TEXT_MEDAL_RESET_INFO")]
    public void ThePopupSaysWhatItResetsAndItsPriceInJade(ContentsType type, string info)
    {
        (ScreenWorld world, GameObject popup, _) = Open(type, 0);
        using (world)
        {
            Assert.Equal(UiKit.Text(info), ScreenWorld.Label(popup, "Panel/Text_Info"));
            Assert.Equal("300", ScreenWorld.Label(popup, "Panel/Button_Confirm/Text"));
        }
    }

    [Theory]
    [InlineData(ContentsType.SKILL)]
    [InlineData(ContentsType.MEDAL)]
    public void TooLittleJadeKeepsThePopupOpenWithAToast(ContentsType type)
    {
        (ScreenWorld world, GameObject popup, int jade) = Open(type, 299);
        using (world)
        {
            world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));

            Assert.True(popup.ActiveSelf);
            Assert.Contains(UiKit.Text("TEXT_NOTIFICATION_NOT_ENOUGH_GROCERY"), world.Toasts());
            // 299 is one short of the price, so both the jade and the medal's level must be as
            // they were.
            Assert.Equal((299L, (short)3), (world.Player.GetItemCount(jade), world.Storage.GetMedal(MedalType.NORMAL, AbilityType.HP)!.Level));
        }
    }

    [Fact]
    public void ASkillResetSaysNothingWasResetAndTakesNoJade()
    {
        (ScreenWorld world, GameObject popup, int jade) = Open(ContentsType.SKILL, 300);
        using (world)
        {
            world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));

            Assert.False(popup.ActiveSelf);
            Assert.Contains(UiKit.Text(ResetContentsLevelUp.NothingResetAlias), world.Toasts());
            // The 300 jade would cover the price, but with nothing reset nothing is charged.
            Assert.Equal(300, world.Player.GetItemCount(jade));
        }
    }

    [Fact]
    public void AMedalResetRefundsTheNormalMedalsForTheJadeAndCloses()
    {
        (ScreenWorld world, GameObject popup, int jade) = Open(ContentsType.MEDAL, 300);
        using (world)
        {
            world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Confirm"));

            Assert.False(popup.ActiveSelf);
            // The medal's record survives the reset at level 0 rather than being removed.
            Assert.Equal((0L, (short)0), (world.Player.GetItemCount(jade), world.Storage.GetMedal(MedalType.NORMAL, AbilityType.HP)!.Level));
            // The refund arrives as flame orbs; its exact amount is left open here.
            Assert.True(world.Player.GetItemCount(world.Tables.GetGroceryData("ITEM_FLAME_ORB")!.Id) > 0);
        }
    }
}
