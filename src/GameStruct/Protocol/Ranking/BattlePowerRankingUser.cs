/*
 * Holds one battle power row; it has no rank field, so the place follows from list order.
 */
namespace GameStruct;

[Serializable]
public sealed partial class BattlePowerRankingUser
{
    public long UserNo;
    public string? UserName;
    public double BattlePower;
    public int WeaponId;
    public short CostumeId;
    public short WeaponSkinId;
    public short VehicleId;
    public short PetId;
}
