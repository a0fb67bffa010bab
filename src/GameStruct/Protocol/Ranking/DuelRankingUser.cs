namespace GameStruct;

// A row of the duel board, and an opponent offered by a duel target search.
[Serializable]
public sealed partial class DuelRankingUser
{
    public int Rank;
    public int Level;
    public long UserNo;
    public string? UserName;
    public int WeaponId;
    public short CostumeId;
    public short WeaponSkinId;
    public short VehicleId;
    public short PetId;
    public DateTime LastLogin;
}
