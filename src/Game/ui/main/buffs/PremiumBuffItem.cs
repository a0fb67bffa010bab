/*
 * Counts the premium buff down against server time: each Update compares the clock with the
 * player's expiry and writes the label through BuffItems.Minutes, in the format of the ad-buff
 * timers, while a tap reads the expiry afresh.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>The premium buff's badge: its minutes left, rewritten only when they change; a tap tells when it ends.</summary>
public sealed class PremiumBuffItem : Behaviour
{
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public Button? btnNotice;
    public TextLabel? leftTimeText;
    /// <summary>
    /// Minutes are above zero while the buff runs, so -1 can't match and the first value is
    /// written.
    /// </summary>
    private double prevTime = -1;

    protected override void Start() => btnNotice?.OnClick.AddListener(showBuffInfo);

    public void showBuffInfo()
    {
        if (Player.Instance is { } player)
            Popup.Notification(UiKit.TextValue("TEXT_PREMIUM_BUFF_INFO", player.PremiumBuffExpiredTime.ToString(DateFormat, CultureInfo.InvariantCulture)), 2.5f, false);
    }

    protected override void Update()
    {
        if (Player.Instance is not { } player || leftTimeText is null)
            return;
        DateTime now = player.Services.Clock.GetServerTime();
        DateTime end = player.PremiumBuffExpiredTime;
        // The exact end already counts as over, so the label then goes to "0m".
        if (now < end)
        {
            double minutes = (end - now).TotalMinutes;
            if (minutes == prevTime)
                return;
            prevTime = minutes;
            leftTimeText.Text = BuffItems.Minutes(minutes);
        }
        else if (leftTimeText.Text != "0m")
        {
            leftTimeText.Text = "0m";
        }
    }
}
