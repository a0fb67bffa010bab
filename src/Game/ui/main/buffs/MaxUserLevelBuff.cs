/*
 * Hooks the badge's button to a notification whose wording is chosen at the moment of the tap,
 * from server rules in the common tables; with no tables loaded the tap does nothing.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The badge of the maximum-level buff: a tap tells what it gives.</summary>
public sealed class MaxUserLevelBuff : Behaviour
{
    public const double ConvertedRatio = 2.5;

    public Button? btnNotice;

    protected override void Start() => btnNotice?.OnClick.AddListener(showBuffInfo);

    public void showBuffInfo()
    {
        CommonData? tables = DataGame.Instance?.CommonData;
        if (tables is null)
            return;
        // The cast to int drops any fraction, so a rule value of 0.9 still picks the ordinary
        // text.
        string alias = (int)tables.GetRuleServer("MAX_USER_LEVEL_BUFF_VALUE_EVENT") >= 1
            ? "TEXT_MAX_USER_LEVEL_BUFF_INFO_EVENT"
            : "TEXT_MAX_USER_LEVEL_BUFF_INFO";
        Popup.Notification(UiKit.TextValue(alias, tables.GetRuleServer("MAX_USER_LEVEL_BUFF_VALUE"), ConvertedRatio), 0.5f, false);
    }
}
