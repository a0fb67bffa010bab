/*
 * Carries a hit on a monster from the immunity check to its outcome. SetDamage lowers the running
 * Hp, shows the number and effects, and at zero Hp either sends a raid, dungeon or devils-world
 * boss through powerUp or kills the monster, pays its reward and counts the kill. A power-up
 * replaces the running stats with those of the next stage row, so the same object is alive again
 * when SetDamage returns. Dungeon immunities are looked up from the tables at each check, by the
 * boss's id. The costume dressing stands apart from this flow.
 */
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using GameStruct;

namespace Game.Battle;

// Damage intake, dungeon immunities, the boss power-up and the costume boss's dress.
public partial class Enemy
{
    public override void SetDamage(double damage, DamageType type, int upperCriticalNo, SkillEffectType effectType, bool skillCritical, bool damageHide)
    {
        // A hit on a monster already dead must stop here, or the switch below would pay and count
        // the same death again.
        if (IsDied() || ignores(type))
            return;
        BattleContentsType content = BattleContentsType;
        // In a duel the hit is shown but takes no Hp here.
        if (content != BattleContentsType.DUEL)
            playBattleParam.Hp -= damage;
        if (effectType == SkillEffectType.INSTANT_DEATH)
            ShowSkillEffectText(SkillEffectType.INSTANT_DEATH);
        else if (!damageHide)
            Popup.DamageNotify(damage, new System.Numerics.Vector3(Transform.Position.X, Transform.Position.Y + colliderHeight + 0.5f, 0), type, upperCriticalNo);
        ShowDamagedEffect(type);
        if (skillCritical && !damageHide)
            showCriticalEffect();
        if (playBattleParam.Hp > 0)
            return;
        switch (content)
        {
            case BattleContentsType.RAID:
                // The last two digits of the id pick the boss: 1203 gives 3.
                Player.Instance?.CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_KILL_RAID_BOSS, monsterId % 100);
                powerUp();
                break;
            case BattleContentsType.DEVILS_WORLD:
                powerUp();
                break;
            case BattleContentsType.DUNGEON:
                if (BattleTables.Tables?.GetDungeonDataByBossId(monsterId) is { } dungeon)
                    Player.Instance?.UpdateDungeonClear(dungeon.RegionId, monsterId % 100);
                powerUp();
                break;
            default:
                // The state is DEAD before the reward runs. The body is released only later, by
                // the fade routine, so the reward can still read this monster's row.
                ChangeState(CreatureState.DEAD);
                GiveReward();
                countKill();
                break;
        }
    }

    // A boss that powers up refills from the next stage row; without one it dies. Either way it counts as a kill, unpaid.
    private void powerUp()
    {
        // Row 205 looks for row 206. When there is none, nothing has been changed yet, so the boss
        // dies on its old row.
        if (!changeBattleDetailData(detailData.Id + 1))
            ChangeState(CreatureState.DEAD);
        countKill();
    }

    private void countKill()
    {
        if (Battle is { } battle)
            battle.monsterKillCount++;
    }

    /// <summary>Moves the boss to the stage row <paramref name="stageNo"/> at full Hp; false when there is no such row.</summary>
    public bool changeBattleDetailData(int stageNo)
    {
        BattleContentsDetailData next = BattleTables.Tables?.GetBattleContentsDetailData(stageNo) ?? default;
        // Id 0 means no row; missing tables end here too, through the default value.
        if (next.Id == 0)
            return false;
        detailData = next;
        // Replacing the running stats is what refills the Hp. ScaledStats is not needed: it
        // returns the row's own stats for contents other than promotion and hunting.
        battleParam = playBattleParam = next.BattleParam;
        monsterData = BattleTables.Tables?.GetMonsterData(next.Id);
        string? toast = BattleContentsType switch
        {
            BattleContentsType.RAID => "TEXT_RAID_BOSS_POWER_UP",
            BattleContentsType.DUNGEON => "TEXT_DUNGEON_BOSS_POWER_UP",
            BattleContentsType.DEVILS_WORLD => "TEXT_DEVILS_WORLD_BOSS_POWER_UP",
            _ => null,
        };
        if (toast is not null)
            Popup.Notification(FrameLinks.Text(toast), 0.5f);
        return true;
    }

    // A dungeon boss ignores every damage kind its dungeon's constraints name.
    private bool ignores(DamageType type)
    {
        if (dungeonConstraints() is not { } constraints)
            return false;
        AbilityType kind = type switch
        {
            DamageType.SKILL => AbilityType.SKILL_DAMAGE,
            DamageType.CRITICAL_DAMAGE => AbilityType.CRITICAL_DAMAGE,
            DamageType.DAMAGE => AbilityType.DAMAGE,
            _ => AbilityType.NONE,
        };
        // Kinds without a counterpart above, such as HURT, map to NONE and are never ignored.
        return kind != AbilityType.NONE && constraints.Contains(kind);
    }

    private List<AbilityType>? dungeonConstraints() =>
        BattleContentsType == BattleContentsType.DUNGEON ? BattleTables.Tables?.GetDungeonDataByBossId(monsterId)?.Constraints : null;

    public override bool CheckSkillInvalidation() => dungeonConstraints()?.Contains(AbilityType.SKILL_DAMAGE) ?? false;

    public void ShowDamagedEffect(DamageType type)
    {
        // With no stored data the comparison with false still holds, so the effect shows; only a
        // stored false hides it.
        if (type == DamageType.CRITICAL_DAMAGE && ClientStoredDataOwner.Current?.StoredData.ReservedBoolValues[2] != false)
            showCriticalEffect();
    }

    /// <summary>Dresses the costume boss in a costume, its weapon costume and a vehicle's cloud; missing rows leave it in its own skin.</summary>
    public void CostumeMonsterChangeSkin(int costumeId, int vehicleId)
    {
        CommonData? tables = BattleTables.Tables;
        // The weapon costume's id lies 1000 above the costume's: costume 12 needs weapon 1012.
        // Both rows are found before any field changes, so the monster is never left half dressed.
        if (tables?.GetCostumeData(CostumeType.COSTUME, costumeId) is not { } costume
            || tables.GetCostumeData(CostumeType.WEAPON, costumeId + 1000) is not { } weapon)
            return;
        skinName = costume.SkinName;
        weaponSkinName = weapon.SkinName;
        // A missing vehicle does not stop the dressing; it only leaves the cloud name empty.
        cloudImg = tables.GetVehicleDatas().Find(v => v.Id == vehicleId)?.IconImg ?? "";
        if (monsterAnimator?.Skeleton is { } skeleton)
            UnitFigures.DressHero(skeleton, skinName, "weaponskin", weaponSkinName, cloudImg);
    }
}
