/*
 * Polls the battle's kill count every frame and puts it into the alias's text, starting from 0 on
 * each enable.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Hud;

/// <summary>The kill counter of the tower.</summary>
public sealed class TowerInfo : Behaviour
{
    public const string KillCountAlias = "TEXT_MONSTER_KILL_COUNT";

    public TextLabel? killCount;

    protected override void OnEnable() => show(0);

    /// <summary>
    /// With no battle the count falls back to 0 instead of keeping the last one.
    /// </summary>
    protected override void Update() => show(BattleObject.Instance?.monsterKillCount ?? 0);

    private void show(int kills)
    {
        if (killCount is not null)
            killCount.Text = UiKit.TextValue(KillCountAlias, kills);
    }
}
