using Engine.UI;
using Game.UI.Kit;
using static Game.UI.Growth.UICharacterReinforcement;

namespace Game.UI.Growth;

/// <summary>
/// The layouts of the character menu's level-up tabs, each laid into its frame: the step bar ("Steps/Button_x1"
/// ...) and the rows ("Scroll View/Viewport/Content/Row_{n}"); the growth tab adds "Text_StatPoint" and
/// "Button_Reset".
/// </summary>
internal static class UICharacterTabsTemplate
{
    public static void Reinforcement(UiNode frame)
    {
        GrowthRows.StepBar(frame, 20, -24);
        GrowthRows.List(frame, RowCount, "Text", costButton: true, r => GrowthRows.IconOf(getAbilityType((ReinforcementAbility)r)));
    }

    public static void Growth(UiNode frame)
    {
        GrowthRows.StepBar(frame, 20, -24);
        frame.Child("Text_StatPoint").Anchor(AnchorPreset.TopLeft).Size(330, 80).At(430, -24).Label("", 32, frame.Theme.TextGold);
        KitWidgets.Button(frame, "Button_Reset", "grey", 220, 80, 0, 0).Anchor(AnchorPreset.TopRight).At(-20, -24);
        GrowthRows.List(frame, UICharacterGrowth.RowCount, "Text (RTX)", costButton: false,
            r => GrowthRows.IconOf(UICharacterGrowth.AbilityOf(UICharacterGrowth.RowStats[r])));
    }
}
