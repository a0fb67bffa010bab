using Game.PlayerModel;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>
/// The dots manager is the player model's refresher as in the game: the model's own operations recompute the
/// kinds they can change, and the flags follow the records.
/// </summary>
[Collection(ScreenCollection.Name)]
public sealed class NotificationLinkTests
{
    [Fact]
    public void TheManagerIsTheModelsRefresherOnceItExists()
    {
        using var world = new ScreenWorld();
        world.Storage.UserProp!.StatPoint = 3;

        PlayerDotLinks.Current.UpdateNotification(NotificationType.HERO_SP_REMAINED);

        Assert.Same(ContentsNotification.Instance, PlayerDotLinks.Target);
        Assert.True(PlayerDotLinks.Current.IsOn(NotificationType.HERO_SP_REMAINED));
    }

    [Fact]
    public void GoldAndExperienceEarnedLightTheHeroDots()
    {
        using var world = LiveDots();
        ContentsNotification dots = ContentsNotification.Instance!;
        Player player = world.Player;
        player.UpdateMoney(-player.UserProperty.Gold, 0);

        player.UpdateMoney(world.Tables.GetLevelAbilityCost(AbilityType.DAMAGE, 0), 0);
        player.UpdateExp(world.Tables.GetLevelTotalEXP(2));

        Assert.True(dots.IsContentsAvailable(NotificationType.HERO_ENHANCEMENT_AVAILABLE));
        Assert.Equal(2, player.UserProperty.Level);
        Assert.True(dots.IsContentsAvailable(NotificationType.HERO_SP_REMAINED), "the level-up's stat points");
        Assert.False(dots.IsContentsAvailable(NotificationType.HERO_LEVEL_UP_AVAILABLE), "the experience went into the level");
    }

    // The screen world records the model's refreshes; here they go to the manager, as the game's services do.
    private static ScreenWorld LiveDots()
    {
        var world = new ScreenWorld(new PlayerState().Gold(0));
        PlayerServices recorded = world.Player.Services;
        world.Player.Services = new PlayerServices
        {
            Tables = recorded.Tables,
            Clock = recorded.Clock,
            Random = recorded.Random,
            Screen = recorded.Screen,
            Dots = PlayerDotLinks.Current,
            Audit = recorded.Audit,
            Requests = recorded.Requests,
            MarketType = recorded.MarketType,
            UploadFlags = recorded.UploadFlags,
            RecordSender = recorded.RecordSender,
            StoredData = recorded.StoredData,
            SaveStoredData = recorded.SaveStoredData,
        };
        return world;
    }
}
