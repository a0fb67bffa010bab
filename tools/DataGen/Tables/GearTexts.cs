namespace DataGen.Tables;

/// <summary>The English names that the equipment, costume, vehicle, pet, ring, medal, elixir and artifact tables name.</summary>
public static class GearTexts
{
    public static IEnumerable<(string Alias, string En)> All() =>
    [
        .. EquipmentTable.Texts(),
        .. EquipmentCollectionTable.Texts(),
        .. CostumeTable.Texts(),
        .. VehicleTable.Texts(),
        .. PetTable.Texts(),
        .. RingTables.Texts(),
        .. MedalTables.Texts(),
        .. ElixirTables.Texts(),
        .. ArtifactTables.Texts(),
    ];
}
