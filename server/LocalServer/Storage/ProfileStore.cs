using GameStruct;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>
/// What the boards show of an account, taken from its records each time they are saved: level, stage,
/// battle power and the worn looks. The records stay the truth; this is their index.
/// </summary>
internal sealed class ProfileStore(ServerDatabase database)
{
    /// <summary>The account's level and worn costume as its records last said; zeros before any.</summary>
    public (int Level, int CostumeId) LevelAndCostume(long userNo)
    {
        using SqliteCommand command = database.Command("SELECT level, costume_id FROM profiles WHERE user_no = $user", ("$user", userNo));
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (0, 0);
    }

    public void Save(long userNo, PropertyStorage storage)
    {
        UserProperty? user = storage.UserProp;
        database.Execute(
            "INSERT INTO profiles (user_no, level, stage, battle_power, weapon_id, costume_id, weapon_skin_id, vehicle_id, pet_id, last_login) "
            + "VALUES ($user, $level, $stage, $power, $weapon, $costume, $skin, $vehicle, $pet, $login) "
            + "ON CONFLICT(user_no) DO UPDATE SET level = excluded.level, stage = excluded.stage, battle_power = excluded.battle_power, "
            + "weapon_id = excluded.weapon_id, costume_id = excluded.costume_id, weapon_skin_id = excluded.weapon_skin_id, "
            + "vehicle_id = excluded.vehicle_id, pet_id = excluded.pet_id, last_login = excluded.last_login",
            ("$user", userNo),
            ("$level", user?.Level ?? 0),
            ("$stage", user?.MaxStageNo ?? 0),
            ("$power", double.IsFinite(user?.BattlePower ?? 0) ? user!.BattlePower : 0),
            ("$weapon", storage.GetEquipped(EquipmentType.WEAPON_R)?.DataId ?? 0),
            ("$costume", storage.GetEquippedCostumeId(CostumeType.COSTUME)),
            ("$skin", storage.GetEquippedCostumeId(CostumeType.WEAPON)),
            ("$vehicle", storage.GetEquippedCostumeId(CostumeType.VEHICLE)),
            ("$pet", storage.GetEquippedPetId()),
            ("$login", (user?.LastLogin ?? default).Ticks));
    }
}
