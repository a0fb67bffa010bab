using System.Globalization;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>What a hero figure of the boards wears.</summary>
public readonly record struct RankerLooks(int WeaponId, int WeaponSkinId, int CostumeId, int VehicleId, int PetId);

/// <summary>
/// One row of any of the five boards, as the ranking popup draws it: the name, the score text, whose row it is and
/// what its figure wears. A row the server sent empty is drawn blank.
/// </summary>
public sealed record RankingRow(string Name, Func<CommonData?, string> Score, long UserNo, long GuildNo, int EmblemId, RankerLooks Looks)
{
    private static readonly RankingRow Blank = new("", _ => "", 0, 0, 0, default);

    public static List<RankingRow> Of(RankingPopup.MenuType type, List<BattlePowerRankingUser?> battlePower, List<StageRankingUser?> stage,
        List<DuelRankingUser?> duel, List<RaidRankingUser?> raid, List<GuildRaidRankingInfo?> guild) => type switch
    {
        RankingPopup.MenuType.STAGE => stage.ConvertAll(From),
        RankingPopup.MenuType.DUEL => duel.ConvertAll(From),
        RankingPopup.MenuType.RAID => raid.ConvertAll(From),
        RankingPopup.MenuType.GUILD => guild.ConvertAll(From),
        _ => battlePower.ConvertAll(From),
    };

    private static RankingRow From(BattlePowerRankingUser? u) => u is null ? Blank
        : new(u.UserName ?? "", _ => UIUtil.ToUnitString(u.BattlePower), u.UserNo, 0, 0, new(u.WeaponId, u.WeaponSkinId, u.CostumeId, u.VehicleId, u.PetId));

    private static RankingRow From(StageRankingUser? u) => u is null ? Blank
        : new(u.UserName ?? "", tables => $"{u.Stage.ToString(CultureInfo.InvariantCulture)} ({RankingPopup.getStageName(tables, u.Stage)})",
            u.UserNo, 0, 0, new(u.WeaponId, u.WeaponSkinId, u.CostumeId, u.VehicleId, u.PetId));

    private static RankingRow From(DuelRankingUser? u) => u is null ? Blank
        : new(u.UserName ?? "", _ => UiKit.Level(u.Level), u.UserNo, 0, 0,
            new(u.WeaponId, u.WeaponSkinId, u.CostumeId, u.VehicleId, u.PetId));

    private static RankingRow From(RaidRankingUser? u) => u is null ? Blank
        : new(u.UserName ?? "", _ => UIUtil.ToUnitString(u.MaxDamage), u.UserNo, 0, 0, new(u.WeaponId, u.WeaponSkinId, u.CostumeId, u.VehicleId, u.PetId));

    private static RankingRow From(GuildRaidRankingInfo? g) => g is null ? Blank
        : new(g.GuildName ?? "", _ => UIUtil.ToUnitString(g.TotalDamage), 0, g.GuildNo, g.EmblemId, default);
}
