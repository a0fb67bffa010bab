using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Text;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

// The main canvas's work of each frame: the level, gold and diamond texts when they change, the tap effect,
// and last the toast pump; and the back key.
public sealed partial class CanvasMain
{
    public const string TapEffect = "UIEffect/BalloonPopExplosion";
    public const float TapEffectSeconds = 1.05f;
    public const int MaxLevel = 40000;
    // a level's digits and its share in percent (at most "100.00"), with room to spare
    private const int LevelValuesLength = 32;

    protected override void Update()
    {
        if (Player.Instance?.propStorage?.UserProp is { } account)
            writeCurrencies(account);
        if (FrameInput.PointerPressed)
            tap(FrameInput.PointerPosition);
        Popup.Process();
    }

    /// <summary>
    /// The share of the current level's experience already earned: 0 with nothing above the level's total, 1 when
    /// the next level needs no more than that (also at the last level, which has no next), else the fraction.
    /// </summary>
    public static double LevelFraction(int level, double exp, CommonData tables)
    {
        double total = tables.GetLevelTotalEXP(level);
        double require = level < MaxLevel ? tables.GetLevelRequireEXP(level + 1) : 0;
        double earned = exp - total;
        if (earned <= 0) return 0;
        if (require <= earned) return 1;
        return require > 0 ? earned / require : 0;
    }

    private void writeCurrencies(UserProperty account)
    {
        if (textLevel is not null && DataGame.Instance is { } game)
        {
            double fraction = safeFraction(account, game.CommonData);
            // a level-up that lands on the same share still shows the new level
            if (fraction != prevExp || account.Level != prevLevel)
            {
                prevExp = fraction;
                prevLevel = account.Level;
                textLevel.SetText(LevelText(account.Level, fraction, ref levelText));
            }
        }
        if (account.Gold != prevGold)
        {
            prevGold = account.Gold;
            // written without a string, as it changes with every kill
            textGold?.SetAmountText(account.Gold);
        }
        if (account.Diamond != prevDia)
        {
            prevDia = account.Diamond;
            textDia?.SetMoneyText(account.Diamond);
        }
    }

    // The level and the share of it earned, in percent with two decimals, as the level label shows them; written
    // into the buffer, since the share changes with every kill.
    internal static ReadOnlySpan<char> LevelText(int level, double fraction, ref char[] buffer)
    {
        Span<char> values = stackalloc char[LevelValuesLength];
        Span<int> ends = stackalloc int[2];
        level.TryFormat(values, out ends[0], default, CultureInfo.InvariantCulture);
        (fraction * 100).TryFormat(values[ends[0]..], out int percent, "F2", CultureInfo.InvariantCulture);
        ends[1] = ends[0] + percent;
        return UiKit.WriteTextValue("TEXT_USER_LEVEL_INFO", values[..ends[1]], ends, ref buffer);
    }

    // A level the experience tables lack shows no progress rather than stopping the frame.
    private static double safeFraction(UserProperty account, CommonData tables)
    {
        try
        {
            return LevelFraction(account.Level, account.Exp, tables);
        }
        catch (KeyNotFoundException)
        {
            return 0;
        }
    }

    private void tap(Vector2 screen)
    {
        if (uiDefeated is not null && uiDefeated.GameObject.ActiveSelf && defeatedCompleted)
        {
            uiDefeated.GameObject.SetActive(false);
            defeatedCompleted = false;
        }
        if (canvas is null || DataGame.Instance is not { } game)
            return;
        Vector2 local = canvas.ScreenToCanvas(screen);
        game.CreateEffectFromObjectPool(GameObject, TapEffect, TapEffectSeconds, new Vector3(local, 0), 1);
    }

    // Popup screens answer the back key themselves; a press none of them took comes here: the top popup left on
    // the stack closes, else the open menu tab, else the question whether to quit, which a second press answers
    // with OK: its Cancel only closes it.
    private void backKey()
    {
        if (!this || !GameObject.ActiveInHierarchy)
            return;
        if (PopupManager.Instance is { } popups && popups.GetPopupCount() > 0)
        {
            popups.ClosePopup();
            return;
        }
        if (uiMainMenu is not null && uiMainMenu.CurrentType != UIMainMenu.MenuType.NONE)
        {
            uiMainMenu.Hide();
            return;
        }
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_APP_CLOSE_TITLE"), UiKit.Text("TEXT_APP_CLOSE_DESC"),
            HorizontalTextAlignment.Center, Application.Quit, null, "TEXT_OK", "TEXT_CANCEL", true, backAnswersOk: true);
    }
}
