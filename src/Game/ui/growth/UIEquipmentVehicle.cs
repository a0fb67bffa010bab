/*
 * Supplies the vehicle-specific parts of a WardrobeList: which records to list, which event to
 * follow, and how a row's picture and two effect lines are written. The base class holds the list
 * itself and works through these overrides.
 */
using Engine.Core;
using Engine.UI;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>The vehicle list of the costume tab: each owned vehicle with its worn and owned effects.</summary>
public sealed class UIEquipmentVehicle : WardrobeList<UIEquipmentVehicle.ItemWiget>
{
    public const string VehicleAtlas = "UI_Vehicle";
    private static readonly AbilityFormulaType[] Amplifiers = [AbilityFormulaType.AMPLIFIER];

    /// <summary>
    /// Adds the two effect labels that VehicleRow lays out to the parts the base item finds.
    /// </summary>
    public sealed class ItemWiget(Transform row) : Item(row)
    {
        public readonly TextLabel? equipAbility = ChildPath.Get<TextLabel>(row, "EquipAbility");
        public readonly TextLabel? holdingAbility = ChildPath.Get<TextLabel>(row, "HoldingAbility");
    }

    protected override CostumeType ListType => CostumeType.VEHICLE;

    protected override ItemWiget Widget(Transform row) => new(row);

    protected override void ListenChanges() => Player.VehicleChangedEvent += updateItemList;

    protected override IReadOnlyList<(int Id, string NameAlias)> Pieces(CommonData tables) =>
        [.. tables.GetVehicleDatas().Select(v => (v.Id, v.NameAlias))];

    protected override void BindPiece(ItemWiget row, CommonData tables)
    {
        // A row whose id has no vehicle in the table is left as it is.
        if (tables.vehicleData.GetValueOrDefault(row.dataId) is not { } vehicle) return;
        if (row.costumeImg is not null) row.costumeImg.Sprite = UiKit.Sprite(VehicleAtlas, vehicle.IconImg);
        // Vehicles have no level in this calculation, so the table value is shown unchanged and
        // can be written once at binding.
        if (row.equipAbility is not null) row.equipAbility.Text = WardrobeRows.Line(vehicle.EquipAbilityInfo, vehicle.EquipAbilityInfo.Value, Amplifiers);
        if (row.holdingAbility is not null) row.holdingAbility.Text = WardrobeRows.Line(vehicle.HoldingAbilityInfo, vehicle.HoldingAbilityInfo.Value, Amplifiers);
    }
}
