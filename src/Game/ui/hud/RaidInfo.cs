/*
 * Zeroes the damage label on each enable, then polls the current battle every frame and rewrites
 * the label from the hero's running total.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Hud;

/// <summary>The damage counter of raid and devils-world fights: the hero's total damage.</summary>
public sealed class RaidInfo : Behaviour
{
    public TextLabel? damage;

    protected override void OnEnable()
    {
        if (damage is not null)
            damage.Text = "0";
    }

    protected override void Update()
    {
        // In other contents, or with no battle or hero, the label keeps its last text; only
        // re-enabling puts it back to "0".
        if (damage is null || BattleObject.Instance is not { } battle
            || battle.battleContentsType is not (BattleContentsType.RAID or BattleContentsType.DEVILS_WORLD)
            || battle.GetBattleUnit(BattleObject.CharacterTag, 0) is not { } hero || !hero)
            return;
        damage.Text = hero.TotalDamage.ToDamageString();
    }
}
