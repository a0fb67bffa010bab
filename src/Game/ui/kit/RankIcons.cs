using Engine.Assets;
using Engine.UI;
using Game.Tables;

namespace Game.UI.Kit;

/// <summary>Guild emblems and the military badges and names of promotion ranks.</summary>
public static class RankIcons
{
    public const string GuildMarkAtlas = "UI_GuildMark";
    public const string MilitaryMarkAtlas = "UI_MilitaryMark";
    public const string NoRankBadge = "Ball0-0";
    public const string TraineeAlias = "TEXT_TRAINEE";
    public const string WeaponSkinAtlas = "UI_WeaponSkin";

    /// <summary>The first promotion rank whose badge is drawn from the weapon skins.</summary>
    public const int WeaponSkinRanks = 64;

    /// <summary>The emblem's sprite, or null when the tables lack the emblem (the caller then leaves its image as it was).</summary>
    public static Sprite? GuildMark(CommonData tables, int emblemId) =>
        tables.GetGuildEmblemData(emblemId) is { } emblem ? UiKit.Sprite(GuildMarkAtlas, emblem.IconName) : null;

    /// <summary>Sets the image to the emblem; an emblem the tables lack leaves the image as it was.</summary>
    public static void ShowGuildMark(Image? image, CommonData tables, int emblemId)
    {
        if (image is not null && tables.GetGuildEmblemData(emblemId) is not null) image.Sprite = GuildMark(tables, emblemId);
    }

    /// <summary>
    /// The badge of promotion rank <paramref name="promotionId"/>: its achievement's icon (from the weapon skins from
    /// rank 64, the military marks below), "Ball0-0" of the military marks for none (0) or a rank the tables lack.
    /// </summary>
    public static Sprite? MilitaryBadge(CommonData tables, int promotionId) =>
        RankAchievement(tables, promotionId) is { } rank
            ? UiKit.Sprite(BadgeAtlas(promotionId), rank.Icon)
            : UiKit.Sprite(MilitaryMarkAtlas, NoRankBadge);

    /// <summary>The atlas of a rank's badge.</summary>
    public static string BadgeAtlas(int promotionId) => promotionId >= WeaponSkinRanks ? WeaponSkinAtlas : MilitaryMarkAtlas;

    /// <summary>The rank's name: its achievement's name text, "TEXT_TRAINEE" before the first promotion.</summary>
    public static string RankName(CommonData tables, int promotionId) =>
        UiKit.Text(RankAchievement(tables, promotionId)?.NameAlias ?? TraineeAlias);

    private static AchievementData? RankAchievement(CommonData tables, int promotionId) =>
        promotionId > 0 && tables.GetMilitaryRanks().TryGetValue(promotionId, out MilitaryRankData rank)
            ? tables.GetAchievementData(rank.AchievementId, 0)
            : null;
}
