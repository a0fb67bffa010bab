using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Game.Frame;

/// <summary>
/// The desktop's stand-in for a rewarded ad: while the local ad service shows one, a dimmed cover over every canvas
/// (it takes every tap) says that an ad is playing, counts the seconds to the reward down, and offers to close it
/// early, which ends it without the reward. Other ad services draw their own ads, so it stays hidden for them.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string CanvasName = "Ad Canvas";
    public const string PlayingAlias = "TEXT_LOCAL_AD_PLAYING";
    public const string TimeLeftAlias = "TEXT_LOCAL_AD_TIME_LEFT";
    public const string CloseAlias = "TEXT_LOCAL_AD_CLOSE";
    public const string TimeLeftPath = "Panel/TimeLeft";
    public const string ClosePath = "Panel/Button_Close";

    [NonSerialized] private Canvas canvas = null!;
    [NonSerialized] private TextLabel? playing;
    [NonSerialized] private TextLabel? timeLeft;
    [NonSerialized] private TextLabel? closeText;
    [NonSerialized] private int shownSeconds = -1;

    /// <summary>The cover's canvas under <paramref name="parent"/> (so it lives as long as its parent), hidden until an ad shows.</summary>
    public static AdOverlay Build(Transform parent)
    {
        UiNode cover = UiNode.Canvas(CanvasName, 210).Image(new Color32(0, 0, 0, 200));
        UiNode panel = cover.Child("Panel").Size(900, 560).Image(PopupTemplates.PopupFrameColor, raycastTarget: false);
        panel.Child("Playing").Anchor(AnchorPreset.TopCenter).Size(820, 120).At(0, -60).Label("", 48).Get<TextLabel>().Wrap = true;
        panel.Child("TimeLeft").Anchor(AnchorPreset.MiddleCenter).Size(820, 120).At(0, 10).Label("", 64, new Color32(255, 216, 76));
        UiNode close = panel.Child("Button_Close").Anchor(AnchorPreset.BottomCenter).Size(600, 110).At(0, 60).Button(color: new Color32(90, 96, 120));
        close.Child("Text").Stretch(16, 16, 8, 8).Label("", 36);
        Transform root = cover.GameObject.Transform;
        root.SetParent(parent, worldPositionStays: false);
        var overlay = cover.GameObject.AddComponent<AdOverlay>();
        overlay.canvas = cover.Get<Canvas>();
        overlay.playing = Label(root, "Panel/Playing");
        overlay.timeLeft = Label(root, TimeLeftPath);
        overlay.closeText = Label(root, ClosePath + "/Text");
        close.Get<Button>().OnClick.AddListener(CloseAd);
        overlay.canvas.Enabled = false;
        return overlay;
    }

    private static TextLabel? Label(Transform root, string path) => root.Find(path)?.GameObject.GetComponent<TextLabel>();

    public bool IsShown => canvas.Enabled;

    protected override void LateUpdate()
    {
        bool showing = PlatformServices.RewardedAds is LocalRewardedAdService { IsShowing: true };
        if (showing != canvas.Enabled)
        {
            canvas.Enabled = showing;
            shownSeconds = -1;
            if (showing) WriteFixedTexts();
        }
        if (!showing || PlatformServices.RewardedAds is not LocalRewardedAdService ads) return;
        int seconds = Math.Max(1, (int)MathF.Ceiling(ads.RemainingSeconds));
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        if (timeLeft is not null) timeLeft.Text = (DataText.Instance?.GetTextValue(TimeLeftAlias, seconds) ?? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void WriteFixedTexts()
    {
        if (playing is not null) playing.Text = FrameLinks.Text(PlayingAlias);
        if (closeText is not null) closeText.Text = FrameLinks.Text(CloseAlias);
    }

    private static void CloseAd()
    {
        if (PlatformServices.RewardedAds is LocalRewardedAdService ads) ads.Close();
    }
}
