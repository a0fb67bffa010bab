using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using Player = Game.PlayerModel.Player;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The daily attendance calendar: the days of the cycle with their rewards, today's day focused while it can be
/// claimed, and the claim, which the player model pays; the popup closes after it.
/// </summary>
public sealed class AttendancePopup : PopupScreen
{
    public const string Key = "AttendancePopup";
    public const int DayCount = 28;
    public const string BgOnName = "BG_On";

    public static readonly ScreenDefinition<AttendancePopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private static void Layout(UiNode root)
    {
        UiNode panel = RewardLayout.Framed(root, 1000, 1120, desc: false);
        AttendanceCalendar.Layout(panel.Child("Days").Anchor(AnchorPreset.TopCenter).Size(930, 720).At(0, -150), DayCount, BgOnName);
        RewardLayout.Button(panel, "Button_Get", "green", 400, 120).Anchor(AnchorPreset.BottomCenter).At(0, 50);
    }

    private AttendanceCalendar? calendar;
    private Button? btnExit;
    private Button? btnGet;
    private TextLabel? title;

    protected override void Created()
    {
        Transform panel = ChildPath.Find(Transform, "Panel")!;
        btnExit = ChildPath.Get<Button>(panel, "Button_Exit");
        btnGet = ChildPath.Get<Button>(panel, "Button_Get");
        title = ChildPath.Get<TextLabel>(panel, "Title");
        RewardLayout.BindExit(btnExit, this);
        RewardLayout.Bind(btnGet, getReward);
        RewardLayout.SetInteractable(btnGet, false);
        calendar = new AttendanceCalendar(ChildPath.Find(panel, "Days")!, BgOnName, DayCount);
        calendar.ShowIcons(day => FrameLookups.Tables()?.GetAttendanceData(day)?.Reward);
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        RewardLayout.SetAlias(title, "TEXT_ATTENDANCE");
        calendar?.RefreshTexts();
        RewardLayout.SetAlias(btnGet is null ? null : UiKit.ChildText(btnGet), "TEXT_RECEIVE");
    }

    /// <summary>The calendar from the stored day; the claim button on exactly while today's day can be claimed.</summary>
    public void updateItemList()
    {
        if (Player.Instance is not { } player || FrameLookups.Tables() is not { } tables || calendar is null) return;
        bool available = player.IsAttendanceAvailable();
        calendar.Fill(tables.GetAttendanceDataSize(), player.UserProperty.AttendanceDay, available, day => tables.GetAttendanceData(day)?.Reward, icons: false);
        RewardLayout.SetInteractable(btnGet, available);
    }

    /// <summary>Today's reward (the model refuses a second claim of the day with its toast), then the popup closes.</summary>
    public void getReward()
    {
        Player.Instance?.GiveAttendanceReward();
        Hide(false);
    }
}
