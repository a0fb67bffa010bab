using Engine.Core;
using Engine.UI;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>
/// Stand-ins for the screens of other modules that the world display fills, registered under their keys only while
/// their modules have registered none, so the display's hand-over is seen; they record what they were given.
/// </summary>
public static class WorldStandIns
{
    public static void Register()
    {
        if (!ScreenRegistry.IsRegistered(WorldPopups.RaidReward))
            ScreenRegistry.Register(new ScreenDefinition<RaidPanel>(WorldPopups.RaidReward, CanvasLayer.Main, root =>
                root.Child("Button_OK").Size(300, 100).Button("OK")));
        // the equipment toast is the game's own, registered with the scenes in the game
        ItemToastTemplates.Register();
    }

    public sealed class RaidPanel : ResultPanel, IRaidReward
    {
        public (double Damage, long Diamonds) Given { get; private set; }

        public void SetData(double damage, long rewardDiamond) => Given = (damage, rewardDiamond);
    }
}
