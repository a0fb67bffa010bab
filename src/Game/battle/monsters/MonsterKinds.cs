using Engine.Assets;
using Engine.Core;
using Engine.World2D.Physics;
using Game.Frame;
using Game.PlayerModel;

namespace Game.Battle;

/// <summary>The ordinary monster: it pays the field-monster reward; in the tower it hits the hero it touches and blows up.</summary>
public sealed class FieldMonster : Enemy, ITriggerListener2D
{
    private const string TowerExplosion = "ActiveSkill/MagicSoftExplosionBlue";
    private const float ExplosionLifetime = 2;

    protected override void GiveReward()
    {
        if (Battle is { } battle && Player.Instance is { } player)
            KillRewards.FieldMonster(this, battle, player);
    }

    public void OnTriggerEnter2D(BoxCollider2D other)
    {
        if (Battle is not { battleContentsType: BattleContentsType.TOWER, towerTimeCheck: true } || IsDied())
            return;
        if (other.GameObject.Tag == Battle.CharacterTag && other.GetComponent<BattleUnit>() is { } hero && !hero.IsDied())
            Attacked();
    }

    // A tower monster's touch: an explosion where it stood, then its death without a reward, counted as a kill.
    protected override void afterAttack()
    {
        if (Battle is not { } battle)
            return;
        if (ResourceManager.Instance?.GetResource<ObjectTemplate>(TowerExplosion) is { } template)
        {
            GameObject effect = template.Instantiate(battle.Transform);
            effect.Transform.Position = Transform.Position;
            Destroy(effect, ExplosionLifetime);
        }
        ChangeState(CreatureState.DEAD);
        battle.monsterKillCount++;
    }
}

/// <summary>A boss of the hunt: as a stage boss it advances the stage, as the hunt's field boss it pays a chest.</summary>
public sealed class FieldBoss : Enemy
{
    protected override void GiveReward()
    {
        if (Battle is not { } battle || Player.Instance is not { } player)
            return;
        if (isBoss)
            KillRewards.StageBoss(this, battle, player);
        else
            KillRewards.FieldBossChest(this, battle, player);
    }
}

/// <summary>The boss of a dungeon, the devils world and the event dungeon.</summary>
public sealed class DungeonBoss : Enemy
{
    protected override string getAnimationName(MonsterAnimations anim) => BossAnimationName(anim);

    /// <summary>The animation names of the content bosses.</summary>
    public static string BossAnimationName(MonsterAnimations anim) => anim switch
    {
        MonsterAnimations.Attack => "attack1",
        MonsterAnimations.Attack2 => "attack2",
        MonsterAnimations.Dead => "death",
        _ => "walk",
    };
}

/// <summary>The raid boss (a scene object) and its pooled alter egos.</summary>
public sealed class RaidBoss : Enemy, IAlterEgo
{
    protected override void registerEvent() => Battle.BattleChangedEvent += battleChanged;

    protected override string getAnimationName(MonsterAnimations anim) => DungeonBoss.BossAnimationName(anim);

    /// <summary>The raid boss is not pooled: it leaves the "Monster" list and its object is switched off.</summary>
    public override void ForceKill(float delay)
    {
        Battle?.RemoveBattleUnit(Battle.MonsterTag, this);
        GameObject.SetActive(false);
    }

    public void InitAlterEgo(BattleUnit caster, float lifetime)
    {
        if (Battle is not { } battle)
            return;
        Battle.BattleChangedEvent -= battleChanged;
        Battle.BattleChangedEvent += battleChanged;
        Init(caster.Type, caster.MonsterId, battle.stageNo, true, false, alterEgo: true, 0);
        DeleteSchedule(lifetime);
    }
}
