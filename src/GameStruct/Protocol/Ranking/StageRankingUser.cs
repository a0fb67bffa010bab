/*
 * Holds one stage board row; with rows sent best first, list position gives the rank.
 */
namespace GameStruct;

[Serializable]
public sealed partial class StageRankingUser
{
    public long UserNo;
    public string? UserName;
    public int Stage;
    public int WeaponId;
    public short CostumeId;
    public short WeaponSkinId;
    public short VehicleId;
    public short PetId;
}
