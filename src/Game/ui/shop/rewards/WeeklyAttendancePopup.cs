using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The weekly attendance calendar, shown beside the daily one: the days of the weekly cycle with their rewards and
/// the final reward, and one claim per showing, after which the popup closes. It has no exit button.
/// </summary>
public sealed class WeeklyAttendancePopup : PopupScreen
{
    public const string Key = "WeeklyAttendancePopup";
    public const int DayCount = 7;
    public const string BgOnName = "NotYet";

    public static readonly ScreenDefinition<WeeklyAttendancePopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 720, exit: false, desc: false);
        AttendanceCalendar.Layout(panel.Child("Days").Anchor(AnchorPreset.TopCenter).Size(930, 180).At(0, -150), DayCount, BgOnName);
        UiNode last = panel.Child("LastObj").Anchor(AnchorPreset.TopCenter).Size(930, 70).At(0, -345).Image(root.Theme.Field);
        last.Child("Text_Value").Stretch(20, 20, 0, 0).Label("", root.Theme.BodySize, root.Theme.TextGold);
        RewardLayout.Button(panel, "Button_Get", "green", 400, 120, "Text_Claim").Anchor(AnchorPreset.BottomCenter).At(0, 50);
    }

    private AttendanceCalendar? calendar;
    private Button? btnGet;
    private TextLabel? title;
    private GameObject? lastObj;
    private bool alreadyGetReward;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnGet = ChildPath.Get<Button>(panel, "Button_Get");
        title = ChildPath.Get<TextLabel>(panel, "Title");
        lastObj = ChildPath.Object(panel, "LastObj");
        RewardLayout.Bind(btnGet, getReward);
        calendar = new AttendanceCalendar(ChildPath.Find(panel, "Days")!, BgOnName, DayCount);
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(title, "TEXT_WEEKLY_ATTENDANCE");
        calendar?.RefreshTexts();
        RewardLayout.SetAlias(lastObj is null ? null : ChildPath.Get<TextLabel>(lastObj.Transform, "Text_Value"), "TEXT_WEEKLY_ATTENDANCE_LAST_REWARD");
        RewardLayout.SetAlias(btnGet is null ? null : ChildPath.Get<TextLabel>(btnGet.Transform, "Text_Claim"), "TEXT_RECEIVE");
    }

    public override void Hide(bool force)
    {
        if (!force) PopSelf();
        alreadyGetReward = false;
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>The weekly calendar from the stored day, the next day always focused, each day with its reward's icon.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || FrameLookups.Tables() is not { } tables || calendar is null) return;
        calendar.Fill(tables.GetWeeklyAttendanceDataSize(), player.UserProperty.WeeklyAttendanceDay, focusNext: true,
            day => tables.GetWeeklyAttendanceData(day)?.Reward, icons: true);
    }

    /// <summary>The next weekly reward, once per showing; then the popup closes.</summary>
    public void getReward()
    {
        if (alreadyGetReward) return;
        alreadyGetReward = true;
        Player.Instance?.GiveWeeklyAttendanceReward();
        Hide(false);
    }
}
