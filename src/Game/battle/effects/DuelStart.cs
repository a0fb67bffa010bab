/*
 * Awake sets everything up in one go: it fills in the text, schedules sound and fade in one
 * sequence, and books the object's own destruction, so no per-frame code is needed.
 */
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.UI.Kit;

namespace Game.Battle;

/// <summary>The "ready" banner of a duel: the start sound after 1 s, a fade from 2 s to 2.5 s, gone at 3 s.</summary>
public sealed class DuelStart : Behaviour
{
    public const string ReadyAlias = "TEXT_DUEL_READY";
    public const string StartSound = "SOUND_SFX_BATTLE_START";
    public const float Lifetime = 3;

    public TextLabel? readyText;

    [NonSerialized] private Sequence? sequence;

    protected override void Awake()
    {
        if (readyText is not null)
            readyText.Text = UiKit.Text(ReadyAlias);
        // The fade needs a group to act on, so one is added when the object has none.
        CanvasGroup group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        sequence = Tweens.Sequence()
            .InsertCallback(1, static () => UiKit.PlaySound(StartSound))
            .Insert(2, group.FadeTo(0, 0.5f).SetEase(Ease.Linear));
        Destroy(GameObject, Lifetime);
    }

    protected override void OnDisable()
    {
        // Disabling the banner before 1 s also cancels the pending start sound, but the kill is
        // skipped when no world exists.
        if (World.Current is not null)
            sequence?.Kill();
        sequence = null;
    }
}
