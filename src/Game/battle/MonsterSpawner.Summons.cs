/*
 * Brings opponents into the fight and hands them to the battle. SummonMonster picks one step by
 * contentsType, while the hunt's refill calls SummonNewMonster directly. A step takes a pooled
 * object, a scene object or a copy of a template, places it, calls Init and ends in enter, which
 * lists it in CurrentMonsters and reports its unit to the battle. SetBattle and SetData must run
 * first, because battle, contentsType and the hunt's monsterNo come from them. Where a step needs
 * a hero, a table row or a pooled object and finds none, it skips that summon.
 */
using System.Numerics;
using Engine.Core;
using Game.Frame;
using GameStruct;

namespace Game.Battle;

// The summon steps of every content. Positions are local under the battle's object; pooled monsters come from
// the object pools by label, the raid boss, the duel opponent and the assist are scene objects of their own.
public sealed partial class MonsterSpawner
{
    /// <summary>Summons the cast of the current content; <paramref name="monsterId"/> is the boss or stage id (0 where none).</summary>
    public void SummonMonster(int monsterId)
    {
        // Update only ever sets this flag, so it is cleared here before a new cast is judged.
        monsterAllDied = false;
        switch (contentsType)
        {
            case ContentsType.PROMOTION:
                SummonPromotionMonster();
                break;
            case ContentsType.DUEL:
                SummonDuelUser();
                break;
            case ContentsType.RAID:
                monsterNo = monsterId;
                SummonRaidBoss();
                break;
            case ContentsType.TOWER:
                // The tower ignores monsterId and goes by the battle's stage number, as SetData
                // does.
                monsterNo = battle?.stageNo ?? 0;
                SummonTowerMonster(10);
                break;
            case ContentsType.ASSIST:
                SummonAssist();
                break;
            case ContentsType.DUNGEON:
                monsterNo = monsterId;
                SummonDungeonMonster();
                break;
            case ContentsType.EVENT_DUNGEON:
                monsterNo = monsterId;
                SummonEventDungeonMonster();
                break;
            case ContentsType.DEVILS_WORLD:
                monsterNo = monsterId;
                SummonDevilMonster();
                break;
            case ContentsType.DIMENSION_PLUNDER:
                monsterNo = monsterId;
                SummonDimensionPlunderMonster();
                break;
            default:
                // Here monsterNo is still the label index that SetData stored for the map;
                // monsterId is not used.
                SummonFieldBoss();
                break;
        }
    }

    // The hunt's refill: every bossSpawnCountByKillCount-th spawn after the last field boss is a field boss.
    private void SummonNewMonster(int spawnCount)
    {
        if (heroPosition() is not { } hero)
            return;
        for (int i = 0; i < spawnCount; i++)
        {
            // With a threshold of 3, the counter reads 0, 1, 2 for ordinary monsters and 3 for the
            // boss. The boss resets it to 0 and then counts itself, so the first boss is the
            // fourth spawn and later ones come every third.
            bool boss = monsterSpawnCount >= bossSpawnCountByKillCount;
            string? label = labelAt(AllFieldMonsters, monsterNo);
            if (boss)
            {
                label = labelAt(AllFieldBossMonsters, monsterNo);
                monsterSpawnCount = 0;
            }
            // A failed take is not counted as a spawn; the field stays short, so a later refill
            // asks again.
            if (take(label) is not { } obj)
                continue;
            // Gives a distance of 5 to 10 from the battle object's origin, not from the hero: a
            // point at 2 is pushed to 7, one at 6 stays.
            Vector2 v = RingPoint(GameRandom.InsideUnitCircle, 10, 5, 5);
            obj.Transform.LocalPosition = new Vector3(v, hero.Z);
            // The hunt's refill runs while the fight is already on, so the tag is set at once
            // instead of waiting for SetMonsterTag.
            obj.Tag = Battle.MonsterTag;
            // Labels are indexed from 0 and the id passed on from 1, so index 0 becomes id 1.
            obj.GetComponent<IBattleMonster>()?.Init(CreatureType.MONSTER, monsterNo + 1, stageNo, false, false, false, 0);
            enter(obj);
            monsterSpawnCount++;
        }
    }

    private void SummonFieldBoss()
    {
        // The hero is checked first, so no object leaves the pool when there is nowhere to place
        // it.
        if (heroPosition() is not { } hero || take(labelAt(AllFieldBossMonsters, monsterNo)) is not { } obj)
            return;
        obj.Transform.LocalPosition = hero + new Vector3(4, 0, 0);
        obj.GetComponent<IBattleMonster>()?.Init(CreatureType.DEMON, monsterNo + 1, stageNo, true, false, false, 0);
        enter(obj);
    }

    // The next promotion's bosses around the hero; the costume boss 5 to its right with the rank's skin.
    private void SummonPromotionMonster()
    {
        if (heroPosition() is not { } hero)
            return;
        int next = BattleLinks.Player.GetNextPromotionId();
        if (next == 0 || BattleTables.Rank(next) is not { BossList: { Count: > 0 } bosses } rank)
            return;
        for (int i = 0; i < bosses.Count; i++)
        {
            int b = bosses[i];
            if (take(labelAt(AllFieldBossMonsters, b)) is not { } obj)
                continue;
            // The 5 families of 5 labels fill indices 0 to 24, which leaves 25 for the costume
            // boss label that Start appends last.
            bool costume = b == CostumeBossNo;
            // A null push sets short distances to exactly 3: a point at 1 moves to 3, one at 3.5
            // stays. The result is an offset from the hero.
            Vector2 ring = RingPoint(GameRandom.InsideUnitCircle, 4, 3, null);
            obj.Transform.LocalPosition = costume ? hero + new Vector3(5, 0, 0) : new Vector3(hero.X + ring.X, hero.Y + ring.Y, hero.Z);
            IBattleMonster? monster = obj.GetComponent<IBattleMonster>();
            // The last argument is the boss's position in the rank's list, which still advances
            // when an earlier boss could not be taken.
            monster?.Init(CreatureType.DEMON, b + 1, stageNo, true, costume, false, i);
            if (costume)
                monster?.CostumeMonsterChangeSkin(rank.CostumeId, CostumeVehicle(rank.Id, BattleTables.Tables?.GetVehicleDataCounts() ?? 0));
            enter(obj);
        }
    }

    /// <summary>The costume boss's vehicle for a rank: (rank − 63) mod n, and n for a remainder of 0; 0 without vehicles.</summary>
    public static int CostumeVehicle(int rankId, int vehicleCount)
    {
        if (vehicleCount <= 0)
            return 0;
        // With 5 vehicles, rank 64 gives 1, rank 68 gives remainder 0 and so 5, and rank 69 gives
        // 1 again.
        int vehicle = (rankId - 63) % vehicleCount;
        return vehicle == 0 ? vehicleCount : vehicle;
    }

    // The opponent's hero figure, mirrored to face the player, built from the opponent's records; tagged when the fight begins.
    private void SummonDuelUser()
    {
        if (heroPosition() is not { } hero || DuelUser == null || battle is null || DuelUser.GetComponent<IBattleHero>() is not { } opponent)
            return;
        DuelUser.SetActive(true);
        DuelUser.Transform.LocalPosition = hero + new Vector3(5, 0, 0);
        Vector3 scale = DuelUser.Transform.LocalScale;
        // The same scene object serves each duel, so only a positive X is flipped; flipping every
        // time would turn it back on the second duel.
        if (scale.X > 0)
            DuelUser.Transform.LocalScale = scale with { X = -scale.X };
        // The records must be in place before Init, which builds the hero from them.
        opponent.SetStorage(battle.duelUserStorage);
        opponent.Init(battle, CreatureType.DUALIST, soldier: false, alterEgo: false);
        enter(DuelUser, opponent.Unit);
    }

    private void SummonRaidBoss()
    {
        if (RaidBoss == null)
            return;
        RaidBoss.SetActive(true);
        // The raid boss has a fixed place and keeps its own Z, so this step needs no hero.
        RaidBoss.Transform.LocalPosition = new Vector3(4.34f, -5, RaidBoss.Transform.LocalPosition.Z);
        RaidBoss.GetComponent<IBattleMonster>()?.Init(CreatureType.RAID_BOSS, monsterNo, stageNo, true, false, false, 0);
        enter(RaidBoss);
    }

    private void SummonTowerMonster(int spawnCount)
    {
        if (heroPosition() is not { } hero || BattleTables.Tables?.GetDimensionTowerData(Battle.TowerRegion(monsterNo)) is not { } tower)
            return;
        for (int i = 0; i < spawnCount; i++)
        {
            if (take("Monster/" + tower.Prefab) is not { } obj)
                continue;
            // Distances below 4 grow by 4, so a point at 1 lands at 5 and one at 3 at 7, measured
            // from the battle object's origin.
            Vector2 v = RingPoint(GameRandom.InsideUnitCircle, 5, 4, 4);
            obj.Transform.LocalPosition = new Vector3(v, hero.Z);
            obj.GetComponent<IBattleMonster>()?.Init(CreatureType.MONSTER, monsterNo, stageNo, false, false, false, 0);
            enter(obj);
        }
    }

    // A new copy each time: an archer for stage numbers whose hundreds digit is 0, else a wizard.
    private void SummonAssist()
    {
        if (Assist == null || battle is null)
            return;
        // The template itself stays switched off under the spawner; only the copy is moved to the
        // battle and activated.
        GameObject obj = Instantiate(Assist, Transform);
        obj.Transform.SetParent(battle.Transform, worldPositionStays: false);
        obj.SetActive(true);
        // Stage 1200 leaves 200, then 2, a wizard; stage 2050 leaves 50, then 0, an archer.
        CreatureType kind = stageNo % 1000 / 100 != 0 ? CreatureType.WIZARD : CreatureType.ARCHER;
        obj.GetComponent<IBattleMonster>()?.Init(kind, stageNo, stageNo, true, false, false, 0);
        enter(obj);
    }

    private void SummonDungeonMonster()
    {
        if (heroPosition() is { } hero && BattleTables.Tables?.GetDungeonDataByBossId(monsterNo) is { } dungeon)
            summonBoss("DungeonBoss/" + dungeon.Prefab, hero + new Vector3(5, 0, 0));
    }

    private void SummonEventDungeonMonster()
    {
        if (heroPosition() is not { } hero || BattleTables.EventDungeon() is not { } dungeon)
            return;
        // Unlike the other dungeon bosses, this one stands 5 right of the battle object's origin
        // and takes only Z from the hero.
        summonBoss("DungeonBoss/" + dungeon.BossPrefab, new Vector3(5, 0, hero.Z));
        foreach (int m in dungeon.MonsterList ?? [])
        {
            if (take(labelAt(AllFieldMonsters, m)) is not { } obj)
                continue;
            Vector2 v = RingPoint(GameRandom.InsideUnitCircle, 4, 3, null);
            obj.Transform.LocalPosition = new Vector3(v, hero.Z);
            obj.GetComponent<IBattleMonster>()?.Init(CreatureType.MONSTER, m, stageNo, false, false, false, 0);
            enter(obj);
        }
    }

    private void SummonDevilMonster()
    {
        if (heroPosition() is { } hero && BattleTables.Tables?.GetDevilAbilitydDataByBossId(monsterNo) is { } devil)
            summonBoss("DevilsWorld/" + devil.Prefab, hero + new Vector3(5, 0, 0));
    }

    private void SummonDimensionPlunderMonster()
    {
        // Only the last two digits choose the row, so 305 reads row 5, while Init still receives
        // the full number.
        if (heroPosition() is { } hero && BattleTables.Tables?.GetDimensionPlunderData(monsterNo % 100) is { } plunder)
            summonBoss("Monster/" + plunder.Prefab, hero + new Vector3(5, 0, 0));
    }

    /// <summary>
    /// Shared by the dungeon, event, devil and plunder steps. It passes monsterNo to Init, so
    /// SummonMonster must have stored the id before.
    /// </summary>
    private void summonBoss(string label, Vector3 position)
    {
        if (take(label) is not { } obj)
            return;
        obj.Transform.LocalPosition = position;
        obj.GetComponent<IBattleMonster>()?.Init(CreatureType.RAID_BOSS, monsterNo, stageNo, true, false, false, 0);
        enter(obj);
    }

    private int stageNo => battle?.stageNo ?? 0;

    // The first hero's local position; null without a hero, which summons nothing relative to it.
    private Vector3? heroPosition() => battle?.GetCharacter()?.Unit is { } hero ? hero.Transform.LocalPosition : null;

    /// <summary>
    /// An index outside the list gives null, which take passes on as null, so callers skip that
    /// monster instead of failing.
    /// </summary>
    private static string? labelAt(List<string> labels, int index) => index >= 0 && index < labels.Count ? labels[index] : null;

    // A pooled monster under the battle's object; null when the pool is empty or missing.
    private GameObject? take(string? label) =>
        label is null || battle is null ? null : ObjectPool.Instance?.GetObject(label, battle.Transform, true);

    /// <summary>
    /// Call it after Init. An object without a BattleUnit is still listed and counted by
    /// GetMonsterCount, but does not join the battle's units and does not hold back MonsterAllDied.
    /// </summary>
    private void enter(GameObject obj, BattleUnit? unit = null)
    {
        CurrentMonsters.Add(obj);
        if ((unit ?? obj.GetComponent<BattleUnit>()) is { } fighter)
            battle?.AddBattleUnit(Battle.MonsterTag, fighter);
    }
}
