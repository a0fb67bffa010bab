/*
 * Gathers the definitions of the character, equipment, skill and reset screens into one read-only
 * list, so its reader need not know the single screen classes.
 */
using Game.UI.Kit;

namespace Game.UI.Growth;

/// <summary>The screens of the hero growth module, for the screen catalog.</summary>
public static class GrowthScreens
{
    /// <summary>
    /// Filled once, when the class is initialised; later reads return the same list.
    /// </summary>
    public static IReadOnlyList<IScreenDefinition> Definitions { get; } =
    [
        UICharacterTemplate.Definition,
        CharacterInfo.Definition,
        ResetStatPoint.Definition,
        CharacterTitlePopup.Definition,
        BattleFormulaPopup.Definition,
        UIEquipmentTemplate.Definition,
        EquipmentEnhancementPopup.Definition,
        RingCollectionPopup.Definition,
        ResetContentsLevelUp.Definition,
        UISkillTemplate.Definition,
        SkillDetailPopup.Definition,
        EquipSkillPopup.Definition,
    ];
}
