/*
 * Switches the main canvas between its hunting and challenge looks. BattleChanged sets frames,
 * title band, inventory and music at once, then leaves timed coroutines to bring the frames back
 * and take the band down. StartStage and FinishStage fade one shared world mask, and
 * BattleDefeated shows the defeat screen before GoToField sends the battle back to hunting.
 * prevContentsType carries the last handled content between calls, and defeatedCompleted tells
 * tap() when the defeat screen may be closed.
 */
using System.Collections;
using Engine.Motion.Tweens;
using Engine.Routines;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

// What the main canvas does when the battle changes content, starts or finishes a stage, or is lost, and the
// announcements of the player model.
public sealed partial class CanvasMain
{
    public const string FieldMusic = "SOUND_BGM_FIELD_{0}";
    public const float TopFrameDelay = 2f;
    public const float BottomMaskSeconds = 1.5f;
    public const float BottomMaskSecondsAutoBoss = 0.65f;
    public const float StageStartFade = 0.4f;
    public const float StageFinishFade = 0.8f;
    public const float DefeatFade = 1f;
    public const float DefeatCloseDelay = 1f;

    /// <summary>
    /// These two waits have fixed lengths and are shared by all runs; HideBottomMask makes its own
    /// because its length varies.
    /// </summary>
    private static readonly WaitForSeconds TopFrameWait = new(TopFrameDelay);
    private static readonly WaitForSeconds DefeatWait = new(DefeatCloseDelay);

    /// <summary>The title band alias and the music of each content from the boss challenge on.</summary>
    public static (string Title, string Music)? ContentPresentation(BattleContentsType type) => type switch
    {
        BattleContentsType.HUNTING_BOSS => ("TEXT_BOSS_CHALLENGE", "SOUND_BGM_BOSS"),
        BattleContentsType.PROMOTION => ("TEXT_PROMOTION_CHALLENGE", "SOUND_BGM_PROMOTION"),
        BattleContentsType.DUEL => ("TEXT_DUEL", "SOUND_BGM_DUEL"),
        BattleContentsType.RAID => ("TEXT_RAID", "SOUND_BGM_RAID"),
        BattleContentsType.TOWER => ("TEXT_DIMENSION_TOWER", "SOUND_BGM_TOWER"),
        BattleContentsType.ASSIST => ("TEXT_ASSIST_CHALLENGE", "SOUND_BGM_DUEL"),
        BattleContentsType.DUNGEON => ("TEXT_DUNGEON", "SOUND_BGM_DUNGEON"),
        BattleContentsType.EVENT_DUNGEON => ("TEXT_EVENT_DUNGEON", "SOUND_BGM_DUNGEON"),
        BattleContentsType.DEVILS_WORLD => ("TEXT_DEVILS_WORLD", "SOUND_BGM_DEVILS_WORLD"),
        BattleContentsType.DIMENSION_PLUNDER => ("TEXT_DIMENSION_PLUNDER", "SOUND_BGM_DEVILS_WORLD"),
        _ => null,
    };

    public void BattleChanged(BattleContentsType type)
    {
        Popup.SetCanvas();
        if (ContentPresentation(type) is { } content)
        {
            // The frames make way for the title band and return after 2 seconds, later than the
            // band's 1.5 or 0.65.
            showFrames(false);
            btnInventory?.GameObject.SetActive(false);
            popupInventory?.SetActive(false);
            uiBottomMask?.SetActive(true);
            if (bottomMaskText is not null)
                bottomMaskText.Text = UiKit.Text(content.Title);
            SoundManager.Instance?.PlayBGM(content.Music);
            StartCoroutine(ShowTopFrame());
            // The assist content starts no timer, so its band stays until something else hides it,
            // such as normal hunting or a defeat.
            if (type != BattleContentsType.ASSIST)
                StartCoroutine(HideBottomMask());
        }
        else if (type == BattleContentsType.HUNTING_NORMAL)
        {
            showFrames(true);
            btnInventory?.GameObject.SetActive(true);
            uiBottomMask?.SetActive(false);
            // Moving from one normal hunt to another keeps the current music playing instead of
            // starting it again.
            if (prevContentsType != BattleContentsType.HUNTING_NORMAL)
                SoundManager.Instance?.PlayBGM(string.Format(FieldMusic, Engine.Core.GameRandom.Range(1, 2)));
        }
        else
        {
            // A type without a presentation leaves prevContentsType alone, so the music test above
            // still sees the last handled content.
            return;
        }
        prevContentsType = type;
    }

    public void StartStage() => fadeWorldMask(0, StageStartFade);

    public void FinishStage() => fadeWorldMask(1, StageFinishFade);

    /// <summary>Hides the title band, fades the defeat screen in (unless the battle ignores this defeat) and returns to the hunt after a second.</summary>
    public void BattleDefeated()
    {
        uiBottomMask?.SetActive(false);
        // The pattern also matches when battle is null, so the defeat screen is held back only by
        // a battle that sets the flag.
        if (battle is not { bossDefeatIngore: true } && uiDefeated is not null)
        {
            // Set before activation, so the screen doesn't flash at the alpha left by an earlier
            // defeat.
            uiDefeated.Alpha = 0;
            uiDefeated.GameObject.SetActive(true);
            uiDefeated.FadeTo(1, DefeatFade);
        }
        // Runs for ignored defeats too; only the defeat screen is optional.
        StartCoroutine(GoToField());
    }

    /// <summary>A finished training group opens the next one: the announcement when that group has not been started.</summary>
    public void completeTraining()
    {
        if (Player.Instance is not { } player || !player.IsTrainingFormulaTypeFinished(AbilityFormulaType.SUM))
            return;
        // The order is SUM, MULTIPLY, AMPLIFIER: with SUM alone finished MULTIPLY is announced,
        // with both finished AMPLIFIER.
        AbilityFormulaType next = player.IsTrainingFormulaTypeFinished(AbilityFormulaType.MULTIPLY)
            ? AbilityFormulaType.AMPLIFIER
            : AbilityFormulaType.MULTIPLY;
        // A total level of 0 means nothing in that group is trained yet; after its first level the
        // announcement stops.
        if (player.GetTrainingTotalLevel(next) == 0)
            showConfirmPopup("TEXT_NEW_TRAINING_OPEN", NotificationType.HERO_TRAINING_AVAILABLE);
    }

    public void showConfirmPopup(string textAlias, NotificationType type) => showConfirmPopupByText(UiKit.Text(textAlias), type);

    /// <summary>The content-opened panel on "Canvas Top".</summary>
    public void showConfirmPopupByText(string text, NotificationType type) => ConfirmPanel.Open(text, type);

    private IEnumerator ShowTopFrame()
    {
        yield return TopFrameWait;
        showFrames(true);
    }

    private IEnumerator HideBottomMask()
    {
        // Without a battle the longer 1.5 seconds applies.
        yield return new WaitForSeconds(battle is { autoBossChallenge: true } ? BottomMaskSecondsAutoBoss : BottomMaskSeconds);
        uiBottomMask?.SetActive(false);
    }

    private IEnumerator GoToField()
    {
        yield return DefeatWait;
        // From here on tap() may close the defeat screen; a tap during the first second leaves it
        // up.
        defeatedCompleted = true;
        battle?.GoHunting(0);
    }

    private void showFrames(bool show)
    {
        uiTopFrame?.SetActive(show);
        uiTopMenuFrame?.SetActive(show);
        uiMoneyFrame?.SetActive(show);
    }

    /// <summary>
    /// Alpha 1 covers the world and 0 reveals it.
    /// </summary>
    private void fadeWorldMask(float alpha, float seconds)
    {
        if (imageWorldMask is null)
            return;
        imageWorldMask.GameObject.SetActive(true);
        // A fade still running would go on changing the same alpha, for example when a stage
        // starts before the 0.8-second finishing fade is over.
        Tweens.Kill(imageWorldMask);
        // With no time to fade, the alpha is written directly, scaled from 0..1 to 0..255.
        if (seconds <= 0)
            imageWorldMask.Color = imageWorldMask.Color with { A = (byte)(alpha * 255) };
        else
            imageWorldMask.FadeTo(alpha, seconds);
    }
}
