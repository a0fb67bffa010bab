namespace Game.Battle;

/// <summary>
/// The pooled copy an <c>ALTER_EGO</c> effect spawns: the hero's and the raid boss's alter-ego units implement
/// it. The copy initialises itself as an alter ego of its kind and removes itself after its <c>lifetime</c>.
/// </summary>
public interface IAlterEgo
{
    void InitAlterEgo(BattleUnit caster, float lifetime);
}

/// <summary>
/// A skill object's own visual (a frame animation or an effect emitter on the template) when it has one: shown or
/// hidden with the skill-effect switch, and the longest animation length, which an instant skill without
/// overlap hits stays visible for.
/// </summary>
public interface ISkillVisual
{
    void SetVisible(bool visible);

    float GetMaxLength();
}
