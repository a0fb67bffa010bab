using Engine.Core;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>What the pet, costume and vehicle rows share: the ability line of one effect and the button captions.</summary>
internal static class WardrobeRows
{
    public const string UnequipAlias = "TEXT_UNEQUIP";

    /// <summary>The line of <paramref name="ability"/> at value <paramref name="value"/> (general number form, `GrowthRows.General`), by its formula.</summary>
    public static string Line(AbilityInfo ability, double value, IReadOnlyCollection<AbilityFormulaType> amplifiers) =>
        AbilityText.Line(ability.Type, ability.FormulaType, GrowthRows.General(value), amplifiers);

    /// <summary>Makes a press run <paramref name="action"/>, then the equip sound.</summary>
    public static void OnEquipSound(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlaySound(UiKit.EquipSound);
    });

    /// <summary>Writes the alias's text on a button's child "Text".</summary>
    public static void Caption(Component? button, string alias)
    {
        if (button is not null && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(alias);
    }
}
