using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The buff widgets of the main screen: one ad-buff timer per ad-buff row ("BuffItems/Buff_{i}/Text"), the badges
/// "MaxUserLevelBuff" and "PremiumBuff" (off until the world display shows them), the boss-kill banner and the
/// premium-buff notice, a template under <see cref="PremiumNoticeKey"/>.
/// </summary>
public static class BuffTemplates
{
    public const string PremiumNoticeKey = "PremiumBuffPopup";
    public const string BossKillRewardName = "BossKillReward";
    public const string BossKillBanner = "banner_boss_kill";
    public const string PremiumNoticeBanner = "banner_premium";
    public const float TimerWidth = 150;

    // The texts on a banner keep clear of its notched, starred ends.
    private const float BannerEnds = 150;
    private const float BannerLabelMinimumSize = 32;

    private static readonly OnceGuard registration = new();

    public static void Register()
    {
        if (registration.TryEnter())
            Templates.Register(PremiumNoticeKey, BuildPremiumNotice);
    }

    /// <summary>The timers and badges on <paramref name="frame"/>; as many timers as the tables hold ad-buff rows.</summary>
    public static void Build(UiNode frame, CommonData? tables)
    {
        List<AdBuffData> rows = tables?.GetAdBuffDatas() ?? [];
        UiNode list = frame.Child("BuffItems").Anchor(AnchorPreset.TopLeft).Size(TimerWidth * Math.Max(1, rows.Count), 110).At(0, 0);
        var objects = new GameObject?[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            UiNode item = list.Child($"Buff_{i}").Anchor(AnchorPreset.TopLeft).Size(TimerWidth - 10, 100).At(TimerWidth * i, 0)
                .Image(new Color32(20, 24, 40, 210), raycastTarget: false);
            item.Child("Name").Anchor(AnchorPreset.StretchTop).Size(0, 44).At(0, -4).Label(UiKit.Text(rows[i].NameAlias), 24, new Color32(200, 220, 255)).Get<TextLabel>().Wrap = true;
            // the buff's icon beside its time left, where the icons are loaded
            if (UiKit.CommonIcon(Game.UI.Shop.Rewards.AdBuffItem.IconName(rows[i].AbilityType)) is { } icon)
            {
                item.Child("Icon").Anchor(AnchorPreset.BottomLeft).Pivot(0, 0).Size(44, 44).At(6, 6).Image(icon, raycastTarget: false);
                item.Child("Text").Anchor(AnchorPreset.StretchBottom).Size(-50, 48).At(25, 4).Label("0m", 34, Color32.White);
            }
            else item.Child("Text").Anchor(AnchorPreset.StretchBottom).Size(0, 48).At(0, 4).Label("0m", 34, Color32.White);
            objects[i] = item.GameObject;
        }
        list.Add<BuffItems>().objList = objects;

        UiNode maxLevel = Badge(frame, "MaxUserLevelBuff", "MAX", "buff_max_level", 0);
        maxLevel.Add<MaxUserLevelBuff>().btnNotice = maxLevel.Get<Button>();
        UiNode premium = Badge(frame, "PremiumBuff", "VIP", "buff_premium", 120);
        var item2 = premium.Add<PremiumBuffItem>();
        item2.btnNotice = premium.Get<Button>();
        item2.leftTimeText = premium.Child("LeftTime").Anchor(AnchorPreset.BottomCenter).Size(110, 36).At(0, -30).Label("0m", 28, Color32.White).Get<TextLabel>();
    }

    /// <summary>The boss-kill banner, off until the victory sequence shows it.</summary>
    public static BossKillReward BuildBossKillReward(UiNode canvas)
    {
        // in the battle's band, clear of the buttons at both sides of the hunt
        UiNode banner = KitWidgets.Banner(canvas.Child(BossKillRewardName).Anchor(AnchorPreset.MiddleCenter).Size(Game.UI.Hud.BattleHud.BandWidth, 200)
            .At(Game.UI.Hud.BattleHud.BandCentreX, 100), BossKillBanner, new Color32(30, 20, 60, 220)).Active(false);
        var reward = banner.Add<BossKillReward>();
        reward.title = banner.Child("Title").Anchor(AnchorPreset.StretchTop).Size(-BannerEnds, 90).At(0, -10)
            .Label(UiKit.Text("TEXT_BOSS_KILL_REWARD"), 52, CanvasMainTemplate.GoldColour).Shrink(BannerLabelMinimumSize).Get<TextLabel>();
        reward.rewardValue = banner.Child("Value").Anchor(AnchorPreset.StretchBottom).Size(-BannerEnds, 80).At(0, 10)
            .Label("", 44, CanvasMainTemplate.DiamondColour).Shrink(BannerLabelMinimumSize).Get<TextLabel>();
        return reward;
    }

    // a badge of the common icons with its mark written over it, or the mark on a plain square where the icons are not loaded
    private static UiNode Badge(UiNode frame, string name, string mark, string icon, float x)
    {
        UiNode badge = frame.Child(name).Anchor(AnchorPreset.BottomLeft).Size(110, 110).At(60 + x, 60).Active(false);
        Engine.Assets.Sprite? sprite = UiKit.CommonIcon(icon);
        badge.Button(mark, sprite: sprite, color: sprite is null ? new Color32(120, 60, 160) : null);
        return badge;
    }

    private static GameObject BuildPremiumNotice()
    {
        UiNode notice = KitWidgets.Banner(UiNode.Of(new GameObject(PremiumNoticeKey)).Anchor(AnchorPreset.TopCenter).Size(960, 200).At(0, -420),
            PremiumNoticeBanner, new Color32(60, 30, 90, 230)).Group(1, false, false);
        var popup = notice.Add<PremiumBuffPopup>();
        popup.title = notice.Child("Title").Anchor(AnchorPreset.StretchTop).Size(-BannerEnds, 80).At(0, -10).Label("", 44, CanvasMainTemplate.GoldColour).Get<TextLabel>();
        TextLabel desc = notice.Child("Desc").Anchor(AnchorPreset.StretchBottom).Size(-BannerEnds, 100).At(0, 10).Label("", 34, Color32.White).Get<TextLabel>();
        desc.Wrap = true;
        popup.desc = desc;
        return notice.GameObject;
    }
}
