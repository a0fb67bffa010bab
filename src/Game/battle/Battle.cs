using Engine.Core;
using Engine.UI;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// The one battle of the main scene. This file holds what the units and their skill objects read of it; the
/// content state machine, its routines and the spawner hand-off live in the other files of the class.
/// </summary>
public sealed partial class Battle : SingletonObject<Battle>
{
    /// <summary>Canvas on which critical-hit and moving-line effects are placed.</summary>
    public Canvas? effectParent;

    /// <summary>True only while the fight is running and is judged every frame.</summary>
    public bool inBattle;

    public BattleContentsType battleContentsType;

    public int mapId;

    /// <summary>The current stage number (the detail row's id).</summary>
    public int stageNo;

    /// <summary>The hero's walking speed, written by the hero's stat aggregation and read by hero movement.</summary>
    public float characterMoveSpeed = 1;

    public bool InBattle => inBattle;

    public BattleContentsType BattleContentsType => battleContentsType;

    public int StageNo => stageNo;

    public int MapId => mapId;

    public float CharacterMoveSpeed
    {
        get => characterMoveSpeed;
        set => characterMoveSpeed = value;
    }

    public override void PreInit() { }

    public override void Init() => IsInitialized = true;

    public override void Release() { }
}
