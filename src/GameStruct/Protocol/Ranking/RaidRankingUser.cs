/*
 * Holds one player's raid row, scored by MaxDamage, with item ids describing the player's look.
 */
namespace GameStruct;

[Serializable]
public sealed partial class RaidRankingUser
{
    public long UserNo;
    public string? UserName;
    public double MaxDamage;
    public int WeaponId;
    public short CostumeId;
    public short WeaponSkinId;
    public short VehicleId;
    public short PetId;
}
