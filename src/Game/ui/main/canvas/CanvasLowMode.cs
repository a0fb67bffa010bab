/*
 * Runs the power-saving screen from FixedUpdate, which in turn blinks the texts, refreshes the
 * statistics, steps the walking figure and advances the hold timer. The touch callbacks only set
 * the flag and reset the bar; hold() does the counting and calls OffLowMode, which asks CanvasMain
 * to leave the mode. The labels, slider and sprites are assigned from outside, and a missing one
 * is skipped.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The power-saving screen: a dark canvas with a walking figure, the statistics of the play since it was
/// entered (written every 3 seconds, blinking on a 3-second cycle) and a bar that fills while the screen is
/// held; a full second of holding leaves the screen. The battle runs on behind it.
/// </summary>
public sealed class CanvasLowMode : Behaviour
{
    public const float StatisticsInterval = 3f;

    public Sprite[] animSprites = [];
    public Image? walker;
    public TextLabel? state;
    public TextLabel? totalTime;
    public TextLabel? monsterKillPerMin;
    public TextLabel? totalGold;
    public TextLabel? totalExp;
    public Slider? timerSlider;

    private bool touch;
    private float timer;
    private float animTimer;
    private float half = 0.5f;
    private float duration = 3f;
    private float frame = 0.1f;
    private float touchTimer;
    private float touchCheckSec = 1f;
    private float infoUpdateTime;

    public bool Touching => touch;

    public float TouchTimer => touchTimer;

    protected override void Start()
    {
        touch = false;
        // Derived from duration, so the 3-second cycle gives 1.5 and replaces the field's initial
        // 0.5.
        half = duration * 0.5f;
        touchTimer = 0;
        SetState(true);
    }

    /// <summary>
    /// Starting with a full interval makes the first step after enabling write the statistics,
    /// instead of leaving old or blank lines for three seconds.
    /// </summary>
    protected override void OnEnable() => infoUpdateTime = StatisticsInterval;

    public void SetState(bool alive)
    {
        if (state is not null)
            state.Text = UiKit.Text(alive ? "CODE_TEXT_LOWMODE_BATTLE" : "CODE_TEXT_LOWMODE_FAIL");
    }

    /// <summary>
    /// Walking and holding use unscaled time, so a changed game speed alters neither the figure's
    /// pace nor how long the screen must be held.
    /// </summary>
    protected override void FixedUpdate()
    {
        blink(Time.DeltaTime);
        statistics(Time.DeltaTime);
        walk();
        hold(Time.UnscaledDeltaTime);
    }

    /// <summary>
    /// Each press starts from zero, even if the bar was still draining from the last one.
    /// </summary>
    public void TouchScreenOn()
    {
        touch = true;
        touchTimer = 0;
        setBar(0);
        timerSlider?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The bar is not hidden here: hold() drains it at the speed it filled and hides it at zero.
    /// </summary>
    public void TouchScreenOff() => touch = false;

    public void OffLowMode()
    {
        GameObject.Find(CanvasMain.ObjectName)?.GetComponent<CanvasMain>()?.SetLowMode(false);
        timerSlider?.GameObject.SetActive(false);
    }

    /// <summary>The four statistics lines of a play record.</summary>
    public static (string Time, string KillsPerMinute, string Gold, string Exp) StatisticsTexts(PlayInfoData info)
    {
        // Whole seconds, with a negative time shown as zero: 3725 gives 01:02:05.
        long s = info.TotalTime > 0 ? (long)info.TotalTime : 0;
        // For example, 30 kills in 120 seconds give 0.25 * 60 = 15.0; with no kills the division
        // is skipped.
        double perMinute = info.TotalMonsterKillCount > 0 ? info.TotalMonsterKillCount / (double)info.TotalTime * 60 : 0;
        return (
            string.Format(CultureInfo.InvariantCulture, "{0} : {1:D2}:{2:D2}:{3:D2}", UiKit.Text("TEXT_SAVING_MODE_TIME"), s / 3600, s % 3600 / 60, s % 60),
            string.Format(CultureInfo.InvariantCulture, "{0} : {1:N1}/min", UiKit.Text("TEXT_SAVING_MODE_MONSTER_KILL_COUNT_PER_MIN"), perMinute),
            $"{UiKit.Text("TEXT_SAVING_MODE_TOTAL_GOLD")} : {info.TotalGold.ToAmountString()}",
            $"{UiKit.Text("TEXT_SAVING_MODE_TOTAL_EXP")} : {info.TotalExp.ToAmountString()}");
    }

    private void blink(float dt)
    {
        if (timer >= duration)
        {
            timer = 0;
            return;
        }
        timer += dt;
        // The state label supplies the colour for all five lines, so without it none of them
        // blinks.
        if (state is null)
            return;
        // With half at 1.5, alpha falls from 1 to 0 in the first half (0.5 at 0.75 s) and is 1 for
        // the rest of the cycle.
        float alpha = timer < half ? 1 - timer / half : Math.Min(1, timer / half);
        var colour = state.Color.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));
        foreach (TextLabel? label in (ReadOnlySpan<TextLabel?>)[state, totalTime, monsterKillPerMin, totalGold, totalExp])
        {
            if (label is not null) label.Color = colour;
        }
    }

    private void statistics(float dt)
    {
        infoUpdateTime += dt;
        if (infoUpdateTime < StatisticsInterval || Player.Instance is not { } player)
            return;
        // Subtracting keeps the overshoot, so 3.02 leaves 0.02 and the writes don't drift later.
        infoUpdateTime -= StatisticsInterval;
        (string time, string kills, string gold, string exp) = StatisticsTexts(player.PlayInfo);
        if (totalTime is not null) totalTime.Text = time;
        if (monsterKillPerMin is not null) monsterKillPerMin.Text = kills;
        if (totalGold is not null) totalGold.Text = gold;
        if (totalExp is not null) totalExp.Text = exp;
    }

    private void walk()
    {
        if (walker is not null && animSprites.Length > 0)
        {
            // At 0.1 s a frame, 0.55 s is step 5, which with four sprites wraps to sprite 1.
            int step = animTimer > 0 ? (int)(animTimer / frame) : 0;
            Sprite sprite = animSprites[step % animSprites.Length];
            walker.OverrideSprite = sprite;
            UiRects.Of(walker.GameObject).SizeDelta = new System.Numerics.Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
        animTimer += Time.UnscaledDeltaTime;
    }

    private void hold(float dt)
    {
        touchTimer += touch ? dt : -dt;
        setBar(touchTimer / touchCheckSec);
        if (touch && touchTimer >= touchCheckSec)
        {
            // Cleared before leaving, so one hold asks to leave only once.
            touch = false;
            touchTimer = 0;
            setBar(0);
            OffLowMode();
        }
        else if (!touch && touchTimer <= 0)
        {
            // With no touch the timer sinks below zero on every step; it is pinned back here so
            // that it can't build up a debt.
            touchTimer = 0;
            setBar(0);
            timerSlider?.GameObject.SetActive(false);
        }
    }

    private void setBar(float value) => timerSlider?.SetValueWithoutNotify(Math.Clamp(value, 0, 1));
}
