using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Records;
using Game.Tables;

namespace Game.Battle;

// A content's set-up: time limit, stage number, detail row, map, background and the spawner's data.
public sealed partial class Battle
{
    public const int DuelStageNo = 110001;
    public const int RaidStageNo = 120001;
    private const int DuelMapSpread = 6;

    private void initBattle(BattleContentsType contentsType)
    {
        battleContentsType = contentsType;
        reservedBattleContentsType = BattleContentsType.NONE;
        monsterKillCount = 0;
        mapId = 0;
        passedTime = TimeLimit(contentsType);
        if (stageNumber(contentsType) is not { } stage)
            return;
        foreach (IBattleHero hero in characters)
            hero.Unit.TotalDamage = 0;
        stageNo = stage;
        CommonData? tables = BattleTables.Tables;
        detailData = tables?.GetBattleContentsDetailData(stageNo) ?? default;
        mapId = contentsType switch
        {
            BattleContentsType.HUNTING_NORMAL or BattleContentsType.HUNTING_BOSS => HuntingMap(detailData.Id, BattleTables.HuntingMapCount()),
            BattleContentsType.DUEL => stageNo + GameRandom.Range(0, DuelMapSpread),
            _ => stageNo,
        };
        showBackground(tables);
        monsterSpawner?.SetData(detailData.ContentsType, mapId);
        RaiseBattleChanged(battleContentsType);
    }

    /// <summary>The time limit a content starts with, in seconds.</summary>
    public static float TimeLimit(BattleContentsType type) => type switch
    {
        BattleContentsType.RAID or BattleContentsType.TOWER or BattleContentsType.DEVILS_WORLD => 30,
        BattleContentsType.DUNGEON or BattleContentsType.DIMENSION_PLUNDER => 20,
        _ => 10,
    };

    /// <summary>The hunting map of a detail row: its id wrapped into 1 .. <paramref name="mapCount"/>; 0 without maps.</summary>
    public static int HuntingMap(int detailId, int mapCount)
    {
        if (mapCount <= 0)
            return 0;
        int m = detailId % mapCount;
        return m == 0 ? mapCount : m;
    }

    // The content's stage number; null for a promotion with no rank left (the set-up then stops).
    private int? stageNumber(BattleContentsType type)
    {
        switch (type)
        {
            case BattleContentsType.NONE or BattleContentsType.HUNTING_NORMAL:
                return huntingStage();
            case BattleContentsType.HUNTING_BOSS:
                return maxStageNo();
            case BattleContentsType.PROMOTION:
                int next = BattleLinks.Player.GetNextPromotionId();
                return next != 0 && BattleTables.Rank(next) is { } rank ? rank.FieldId : null;
            case BattleContentsType.DUEL:
                return DuelStageNo;
            case BattleContentsType.RAID:
                return RaidStageNo;
            default:
                return battleMonsterId;
        }
    }

    // Stage 1 is always open, also for an account saved before it had a stage.
    private static int maxStageNo() => Math.Max(1, RecordLinks.Player?.propStorage?.UserProp?.MaxStageNo ?? 1);

    // The saved hunting stage; one outside 1 .. the highest stage becomes the highest stage and is saved.
    private static int huntingStage()
    {
        int stage = savedHuntingStage();
        if (ClientStoredDataOwner.Current is { } owner && owner.StoredData.ReservedIntValues[0] != stage)
        {
            owner.StoredData.ReservedIntValues[0] = stage;
            owner.SaveClientStoredData();
        }
        return stage;
    }

    // The saved hunting stage, or the highest stage where none is saved or it lies outside 1 .. the highest stage.
    private static int savedHuntingStage()
    {
        int max = maxStageNo();
        int saved = ClientStoredDataOwner.Current?.StoredData.ReservedIntValues[0] ?? 0;
        return saved >= 1 && saved <= max ? saved : max;
    }

    /// <summary>
    /// The background the battle's first content, the hunt at the saved stage, will show, so its picture can be
    /// decoded while the main scene loads; null without tables or a background image. Changes nothing.
    /// </summary>
    public static Sprite? FirstHuntBackground()
    {
        if (BattleTables.Tables is not { } tables)
            return null;
        int detailId = tables.GetBattleContentsDetailData(savedHuntingStage()).Id;
        return BackgroundOf(tables, HuntingMap(detailId, BattleTables.HuntingMapCount()));
    }

    private static Sprite? BackgroundOf(CommonData tables, int mapId)
    {
        MapData map = tables.GetMapData(mapId);
        string? image = map.BackgroundImageList is { Count: > 0 } images ? images[0] : null;
        return image is null || map.AtlasName is null ? null : ResourceManager.Instance?.GetSpriteFromAtlas(map.AtlasName, image);
    }

    // A missing map row or background image keeps the background shown before.
    private void showBackground(CommonData? tables)
    {
        if (simpleBackground == null || tables is null)
            return;
        Sprite? sprite = BackgroundOf(tables, mapId);
        if (sprite is null)
        {
            Log.Warning($"battle: map {mapId} has no background image; the previous one stays");
            return;
        }
        simpleBackground.Sprite = sprite;
        simpleBackground.GameObject.SetActive(true);
    }
}
