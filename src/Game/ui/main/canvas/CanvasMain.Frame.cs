using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

// The main canvas's work of each frame: the level, gold and diamond texts when they change, the tap effect,
// and last the toast pump; and the back key.
public sealed partial class CanvasMain
{
    public const string TapEffect = "UIEffect/BalloonPopExplosion";
    public const float TapEffectSeconds = 1.05f;
    public const int MaxLevel = 40000;
    public const double UnitFormFrom = 100_000_000;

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

    // gold in unit form from 100,000,000 on, else with thousands separators; written without a string, as it changes with every kill
    private static void WriteGold(TextLabel label, double gold)
    {
        if (gold >= UnitFormFrom) label.SetDamageText(gold);
        else label.SetMoneyText(gold);
    }

    private void writeCurrencies(UserProperty account)
    {
        if (textLevel is not null && DataGame.Instance is { } game)
        {
            double fraction = safeFraction(account, game.CommonData);
            if (fraction != prevExp)
            {
                prevExp = fraction;
                textLevel.Text = UiKit.TextValue("TEXT_USER_LEVEL_INFO", account.Level,
                    (fraction * 100).ToString("F2", CultureInfo.InvariantCulture));
            }
        }
        if (account.Gold != prevGold)
        {
            prevGold = account.Gold;
            if (textGold is not null) WriteGold(textGold, account.Gold);
        }
        if (account.Diamond != prevDia)
        {
            prevDia = account.Diamond;
            textDia?.SetMoneyText(account.Diamond);
        }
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
    // the stack closes, else the open menu tab, else the question whether to quit.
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
            HorizontalTextAlignment.Center, Application.Quit, null, "TEXT_OK", "TEXT_CANCEL", true);
    }
}
