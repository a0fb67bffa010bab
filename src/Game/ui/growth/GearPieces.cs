using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>What the gear list and the enhancement popup show alike of one piece: its grade frame, icon, name with the step and effects.</summary>
internal static class GearPieces
{
    /// <summary>
    /// A new instance of the grade's class frame under <paramref name="parent"/> at its origin, or null (with a log
    /// line) when there is no parent or no such frame template.
    /// </summary>
    public static GameObject? Frame(ItemGrade grade, GameObject? parent, float scale = 1)
    {
        string key = GradePresentation.FrameTemplate(grade);
        if (parent is null || key.Length == 0 || !Templates.Contains(key))
        {
            Log.Warning($"no item frame \"{key}\" for grade {grade}");
            return null;
        }
        GameObject frame = Templates.Instantiate(key, parent.Transform);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.Transform.LocalScale = new Vector3(scale, scale, 1);
        return frame;
    }

    /// <summary>The sprite of the piece's first gear icon in "UI_Equipment"; null without one.</summary>
    public static Sprite? Icon(EquipmentData piece) =>
        piece.GearIconList is { Count: > 0 } icons ? UiKit.Sprite(ItemAtlases.Equipment, icons[0]) : null;

    /// <summary>"(+step) name".</summary>
    public static string StepName(int step, EquipmentData piece) =>
        string.Format(CultureInfo.InvariantCulture, "(+{0}) {1}", step, UiKit.Text(piece.PartsNameAlias ?? string.Empty));

    /// <summary>The worn and owned effects at <paramref name="step"/>: the table's base values at step 0 or without upgrade values.</summary>
    public static (double Equip, double Holding) Effects(CommonData tables, EquipmentData piece, int step)
    {
        if (step > 0 && tables.GetEquipmentUpgradeAbility(piece.Id) is { } upgrade)
            return (ValueAt(upgrade.EquipValueList, step - 1), ValueAt(upgrade.HoldingValueList, step - 1));
        return (piece.EquipValue, piece.HoldingValue);
    }

    /// <summary>Element <paramref name="index"/> of a value list, 0 outside it.</summary>
    public static double ValueAt(List<double>? values, int index) =>
        values is not null && index >= 0 && index < values.Count ? values[index] : 0;
}
