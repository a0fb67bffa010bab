using System.Numerics;
using Engine.UI;
using Game.Frame;
using Game.Tables;

namespace Game.Battle;

// Timed effects, blocks and dashes, and the unit's floating texts and critical effect.
public abstract partial class BattleUnit
{
    private const string CriticalEffectPool = "CriticalEffect";
    private const float CriticalEffectSeconds = 0.7f;
    private const string CriticalSound = "SOUND_EFFECT_CRITICAL";

    /// <summary>Effects of one kind never stack: the newest replaces the old one.</summary>
    public void AttachSkillEffect(SkillEffectType effectType, double effectValue)
    {
        DetachSkillEffect(effectType);
        lock (skillEffectLock)
            skillEffectList.Add(new SkillEffectInfo(effectType, effectValue));
        ShowSkillEffectText(effectType);
    }

    public void DetachSkillEffect(SkillEffectType effectType)
    {
        foreach (SkillEffectInfo effect in skillEffectList)
        {
            if (effect.effectType == effectType)
                effect.expired = true;
        }
        CheckExpiredSkillEffect();
    }

    public SkillEffectInfo? GetSkillEffect(SkillEffectType effectType)
    {
        // A loop, not a predicate: this runs for every unit every frame and must not allocate.
        foreach (SkillEffectInfo effect in skillEffectList)
        {
            if (effect.effectType == effectType)
                return effect;
        }
        return null;
    }

    public IReadOnlyList<SkillEffectInfo> SkillEffects => skillEffectList;

    /// <summary>Removes every expired effect, one at a time.</summary>
    public void CheckExpiredSkillEffect()
    {
        for (int i = skillEffectList.Count - 1; i >= 0; i--)
        {
            if (!skillEffectList[i].expired)
                continue;
            lock (skillEffectLock)
                skillEffectList.RemoveAt(i);
        }
    }

    public void ClearSkillEffect()
    {
        lock (skillEffectLock)
            skillEffectList.Clear();
    }

    /// <summary>Holds the unit for <paramref name="duration"/> seconds in IDLE; a stun shows its text.</summary>
    public void SetBlock(float duration, bool notStun)
    {
        blockTime = duration;
        ChangeState(CreatureState.IDLE);
        if (!notStun)
            ShowSkillEffectText(SkillEffectType.STUN);
    }

    /// <summary>Holds the unit for <paramref name="duration"/> seconds in MOVE (a dash).</summary>
    public void SetDash(float duration)
    {
        blockTime = duration;
        ChangeState(CreatureState.MOVE);
    }

    /// <summary>A floating text naming the effect over the unit, while the skill-effect switch is on.</summary>
    public void ShowSkillEffectText(SkillEffectType effectType)
    {
        if (!StoredSettings.Record.ReservedBoolValues[0])
            return;
        Vector3 position = Transform.Position;
        float raise = effectType == SkillEffectType.STUN ? 2.1f : 1.5f;
        Popup.TextNotify(FrameLinks.Text("TEXT_EFFECT_" + effectType), new Vector3(position.X, position.Y + colliderHeight + raise, 0));
    }

    /// <summary>The critical-hit effect over the unit on the battle's effect canvas, while the battle-effect switch is on.</summary>
    public void showCriticalEffect()
    {
        if (!StoredSettings.Record.ReservedBoolValues[2])
            return;
        Canvas? canvas = Battle?.effectParent;
        if (canvas is null || !canvas || ObjectPool.Instance?.GetObject(CriticalEffectPool, canvas.Transform, false) is not { } effect)
            return;
        Vector3 world = Transform.Position;
        RectTransform canvasRect = UiRects.Of(canvas.GameObject);
        Vector2 onCanvas = FrameLookups.WorldToUI(new Vector3(world.X, world.Y + colliderHeight, world.Z), canvasRect);
        RectTransform rect = UiRects.Of(effect);
        rect.AnchoredPosition = onCanvas;
        rect.LocalPosition = rect.LocalPosition with { Z = 0 };
        rect.LocalScale = Vector3.One;
        if (effect.GetComponentInChildren<Image>() is { } image)
        {
            image.Color = image.Color.WithAlpha(255);
            image.Transform.LocalScale = Vector3.One;
        }
        ObjectPool.Instance.ReleaseObject(effect, CriticalEffectSeconds);
        SoundManager.Instance?.PlaySFX(CriticalSound);
    }
}
