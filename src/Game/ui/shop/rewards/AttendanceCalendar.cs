using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Shop.Rewards;

/// <summary>
/// The day cells of an attendance cycle, shared by the daily and the weekly popup: the next day to claim focused,
/// the claimed days checked and faded, the days to come plain. A finished cycle shows its first day as next.
/// </summary>
public sealed class AttendanceCalendar
{
    public const float ClaimedAlpha = 0.16f;
    public const float CellWidth = 126;
    public const float CellHeight = 170;

    /// <summary>One day cell's widgets; <paramref name="bgOnName"/> is "BG_On" in the daily popup and "NotYet" in the weekly one.</summary>
    public sealed class ItemWiget(Transform cell, string bgOnName)
    {
        public readonly GameObject? bgOn = ChildPath.Object(cell, bgOnName);
        public readonly Image? icon = ChildPath.Get<Image>(cell, "ItemIcon");
        public readonly TextLabel? day = ChildPath.Get<TextLabel>(cell, "Text_Day");
        public readonly TextLabel? value = ChildPath.Get<TextLabel>(cell, "Text_Value");
        public readonly GameObject? check = ChildPath.Object(cell, "Check");
        public readonly GameObject? focus = ChildPath.Object(cell, "Focus");
    }

    /// <summary>Lays out <paramref name="days"/> day cells under <paramref name="parent"/> in rows of seven, named "Day1", "Day2"...</summary>
    public static void Layout(UiNode parent, int days, string bgOnName)
    {
        for (int i = 0; i < days; i++)
        {
            UiNode cell = parent.Child($"Day{i + 1}").Anchor(AnchorPreset.TopLeft).Size(CellWidth, CellHeight)
                .At(i % 7 * (CellWidth + 8), -(i / 7) * (CellHeight + 10));
            cell.Child("Focus").Stretch(-6, -6, -6, -6).Image(new Color32(255, 216, 76), raycastTarget: false).Active(false);
            cell.Child("Back").Stretch().Image(new Color32(12, 16, 28), raycastTarget: false);
            cell.Child(bgOnName).Stretch(4, 4, 4, 4).Image(new Color32(40, 60, 110), raycastTarget: false);
            cell.Child("Text_Day").Anchor(AnchorPreset.StretchTop).Size(0, 40).At(0, -4).Label("", cell.Theme.SmallSize * 0.8f, cell.Theme.TextMuted);
            cell.Child("ItemIcon").Anchor(AnchorPreset.TopCenter).Size(80, 80).At(0, -44).Image(Color32.White, raycastTarget: false);
            cell.Child("Text_Value").Anchor(AnchorPreset.StretchBottom).Size(0, 40).At(0, 6).Label("", cell.Theme.SmallSize);
            UiNode check = cell.Child("Check").Stretch().Image(new Color32(0, 0, 0, 120), raycastTarget: false).Active(false);
            check.Child("Mark").Stretch().Label("✓", 90, new Color32(80, 220, 110));
        }
    }

    private readonly List<ItemWiget> itemList = [];

    public const string DayAlias = "TEXT_ATTENDANCE_DAY";

    /// <summary>The cells found under <paramref name="parent"/> ("Day1"...), as many as the template has, with their day labels.</summary>
    public AttendanceCalendar(Transform parent, string bgOnName, int days)
    {
        for (int i = 0; i < days && ChildPath.Object(parent, $"Day{i + 1}") is { } cell; i++)
            itemList.Add(new ItemWiget(cell.Transform, bgOnName));
        RefreshTexts();
    }

    /// <summary>Each cell's day in the chosen language ("Day 1", "1日目").</summary>
    public void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++) RewardLayout.SetText(itemList[i].day, UiKit.TextValue(DayAlias, i + 1));
    }

    public IReadOnlyList<ItemWiget> Items => itemList;

    /// <summary>The day cell that a stored day counter makes the next to claim: the counter itself, or 0 once the cycle is finished.</summary>
    public static int NextIndex(int claimedDay, int size) => claimedDay < size ? claimedDay : 0;

    /// <summary>
    /// Fills the cells from the cycle's rewards (<paramref name="rewardOf"/> by 1-based day) and the day counter;
    /// the next cell's focus shows when <paramref name="focusNext"/>; <paramref name="icons"/> sets each cell's item icon.
    /// </summary>
    public void Fill(int size, int claimedDay, bool focusNext, Func<int, RewardData?> rewardOf, bool icons)
    {
        int next = NextIndex(claimedDay, size);
        int count = Math.Min(size, itemList.Count);
        for (int i = 0; i < count; i++)
        {
            ItemWiget item = itemList[i];
            RewardData? reward = rewardOf(i + 1);
            RewardLayout.SetText(item.value, (reward?.Value ?? 0).ToMoneyString());
            if (icons) ShowIcon(item, reward);
            bool claimed = i < next;
            RewardLayout.SetActive(item.focus, i == next && focusNext);
            RewardLayout.SetActive(item.bgOn, !claimed);
            RewardLayout.SetActive(item.check, claimed);
            Fade(item, claimed ? ClaimedAlpha : 1f);
        }
    }

    /// <summary>Puts each day's reward icon on its cell.</summary>
    public void ShowIcons(Func<int, RewardData?> rewardOf)
    {
        for (int i = 0; i < itemList.Count; i++) ShowIcon(itemList[i], rewardOf(i + 1));
    }

    // A reward without an icon leaves the cell's image off rather than a blank square.
    private static void ShowIcon(ItemWiget item, RewardData? reward)
    {
        if (item.icon is null) return;
        item.icon.Sprite = reward is null ? null : DataGame.Instance?.GetItemIconSprite(reward.ItemType, reward.DataId);
        item.icon.Enabled = item.icon.Sprite is not null;
    }

    // The icon's colour with the alpha, given to the icon and the value alike.
    private static void Fade(ItemWiget item, float alpha)
    {
        if (item.icon is null) return;
        Color32 colour = item.icon.Color;
        colour = new Color32(colour.R, colour.G, colour.B, (byte)Math.Round(alpha * 255));
        item.icon.Color = colour;
        if (item.value is not null) item.value.Color = colour;
    }
}
