using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Screens;

/// <summary>
/// What a player holds, for the screens that list it: the starting gear every account is made with, and the
/// collection of a player who has played a while (gear of several grades and enhancement steps, some pets owned and
/// one worn, rings, artifacts, treasure plates, and a page of bagua and tattoo slots).
/// </summary>
public static class HeldItems
{
    private const long User = 77;
    private static readonly EquipmentType[] GearTypes = [EquipmentType.WEAPON_R, EquipmentType.HELMET, EquipmentType.ARMOR];

    // (grade, copies, enhancement step): the lowest grade worn, a few in the middle, the highest at the last step
    private static readonly (int Grade, int Count, int Step)[] Gear = [(0, 3, 100), (1, 4, 100), (5, 1, 37), (13, 12, 0), (22, 2, 64), (27, 1, Player.MaxEnhancementStep)];

    /// <summary>One worn piece of the lowest grade of each gear type, as every new account starts.</summary>
    public static PlayerState StarterGear(this PlayerState state) => state.With(s =>
    {
        foreach (EquipmentType type in GearTypes) s.AddEquipment(Piece(type, 0, 1, 0, worn: true));
    });

    /// <summary>Gear of several grades and steps (the lowest grade worn), every other pet owned (the first worn), rings, artifacts, treasure plates and the first bagua and tattoo pages.</summary>
    public static PlayerState Collection(this PlayerState state, CommonData tables) => state.With(s =>
    {
        foreach (EquipmentType type in GearTypes)
            foreach ((int grade, int count, int step) in Gear)
                s.AddEquipment(Piece(type, grade, count, step, worn: grade == 0));

        List<PetData> pets = [.. tables.GetPetDatas().OrderBy(pet => pet.Id)];
        for (int i = 0; i < pets.Count; i += 2)
            s.AddPet(new PetProperty { UserNo = User, DataId = pets[i].Id, Level = (short)Math.Min(pets[i].MaxLevel, 1 + 7 * i), EquipState = (byte)(i == 0 ? 1 : 0) });

        foreach ((int id, int n) in tables.GetRingDatas().Keys.Order().Select((id, n) => (id, n)).Where(ring => ring.n % 3 != 2))
            s.AddRing(new RingProperty { UserNo = User, DataId = id, Count = 1 + n });

        foreach ((ArtifactInfoData artifact, int n) in tables.GetArtifactInfoDatas().OrderBy(a => a.DataId).Select((a, n) => (a, n)).Where(a => a.n % 2 == 0))
            s.AddArtifact(new ArtifactProperty { UserNo = User, AbilityType = (byte)artifact.AbilityType, Level = (short)Math.Min(artifact.MaxLevel, 1 + 4 * n), Count = 2 });

        // the first page of the normal bagua and tattoo slots filled, every other one of them locked, of rising grades
        foreach (BaguaData bagua in tables.GetBaguaDatas(BaguaType.NORMAL))
            s.AddBagua(BaguaType.NORMAL, 0, new BaguaProperty
            {
                UserNo = User, Type = (byte)BaguaType.NORMAL, DataId = bagua.Id, Grade = (short)(3 * bagua.Id), AbilityValue = 150 * bagua.Id, Locked = (byte)(bagua.Id % 2),
            });
        foreach (TattooData tattoo in tables.GetTattooDatas(TattooType.NORMAL))
            s.AddTattoo(TattooType.NORMAL, 0, new TattooProperty
            {
                UserNo = User, Type = (byte)TattooType.NORMAL, DataId = tattoo.Id, Grade = (short)(2 * tattoo.Id), AbilityValue = 90 * tattoo.Id, Locked = (byte)(tattoo.Id % 2),
            });

        foreach ((int id, int n) in tables.GetTreasurePlateDatas().Keys.Order().Select((id, n) => (id, n)).Where(plate => plate.n % 2 == 0))
            s.AddTreasurePlate(new TreasurePlateProperty { UserNo = User, DataId = id, Count = 1 + n });
    });

    private static EquipmentProperty Piece(EquipmentType type, int grade, int count, int step, bool worn) => new()
    {
        UserNo = User,
        Type = type,
        DataId = Player.EquipmentId(type, (ItemGrade)grade),
        Count = count,
        EnhancementStep = step,
        EquipState = (byte)(worn ? 1 : 0),
    };
}
