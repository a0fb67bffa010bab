using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Shop;

/// <summary>The widgets of a pass step row: the name of the step and its free and paid cells.</summary>
public class PassRewardCells(Transform row)
{
    public readonly GameObject obj = row.GameObject;
    public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "Name");
    public readonly TextLabel? freeValue = ChildPath.Get<TextLabel>(row, "Button_FreeReward/Count");
    public readonly GameObject? freeMask = ChildPath.Object(row, "Button_FreeReward/Mask");
    public readonly GameObject? freeGetReward = ChildPath.Object(row, "Button_FreeReward/GetReward");
    public readonly TextLabel? freeGetRewardText = ChildPath.Get<TextLabel>(row, "Button_FreeReward/GetReward/Text");
    public readonly TextLabel? paidValue = ChildPath.Get<TextLabel>(row, "Button_PaidReward/Count");
    public readonly GameObject? paidMask = ChildPath.Object(row, "Button_PaidReward/Mask");
    public readonly GameObject? paidGetReward = ChildPath.Object(row, "Button_PaidReward/GetReward");
    public readonly TextLabel? paidGetRewardText = ChildPath.Get<TextLabel>(row, "Button_PaidReward/GetReward/Text");
    public readonly Button? freeRewardBtn = ChildPath.Get<Button>(row, "Button_FreeReward");
    public readonly Button? paidRewardBtn = ChildPath.Get<Button>(row, "Button_PaidReward");
}

/// <summary>The widgets of a pass button of a sub-menu: its name, its dot and the button itself.</summary>
public class PassSubMenuCells(Transform button)
{
    public readonly GameObject obj = button.GameObject;
    public readonly TextLabel? name = ChildPath.Get<TextLabel>(button, "Text_Name");
    public readonly GameObject? notify = ChildPath.Object(button, "Notify");
    public readonly Button? actionBtn = button.GameObject.GetComponent<Button>();
}

/// <summary>
/// What the pass screens' templates share: the pass buttons ("Text_Name", dot "Notify"), the step rows ("Name",
/// "Button_FreeReward" and "Button_PaidReward", each with "Count", "Mask" and the claimed mark "GetReward", and
/// "Image" where the screen shows the reward's icon), the column headings and the buy and claim-all buttons.
/// </summary>
public static class PassTrackLayout
{
    public const float RowHeight = 116;
    public const float CellWidth = 250;
    private static readonly Color32 RowColour = new(40, 48, 72, 235);
    private static readonly Color32 MaskColour = new(0, 0, 0, 150);
    private static readonly Color32 ClaimedColour = new(30, 90, 50, 245);

    /// <summary>A pass button of the sub-menu, laid out by its parent's layout group.</summary>
    public static UiNode SubMenuButton(UiNode parent, string name, float width, float height)
    {
        UiNode button = parent.Child(name).LayoutSize(width, height);
        Engine.Assets.Sprite? back = UiKit.KitSprite("tab_off");
        button.Button(null, sprite: back, color: back is null ? button.Theme.Button : null);
        button.Child("Text_Name").Stretch(6, 6, 4, 4).Label("", 22);
        UiNode dot = button.Child("Notify").Anchor(AnchorPreset.TopRight).Size(28, 28).At(-4, -4).Active(false);
        if (UiKit.KitSprite("dot_notify") is { } dotSprite) dot.Image(dotSprite, raycastTarget: false);
        else dot.Image(new Color32(230, 40, 40), raycastTarget: false);
        dot.Mark(LayoutMark.Badge);
        return button;
    }

    /// <summary>A step row: the step's line on the left, then the free and the paid cell.</summary>
    public static UiNode RewardRow(UiNode parent, string name, bool icons)
    {
        UiNode row = parent.Child(name).LayoutSize(preferredHeight: RowHeight).Image(RowColour);
        // the step's line ends before the free cell
        row.Child("Name").Stretch(20, 2 * CellWidth + 56, 5, 5)
            .Label("", 28, horizontal: HorizontalTextAlignment.Left).Get<TextLabel>().Wrap = true;
        Cell(row, "Button_FreeReward", "green", -CellWidth - 40, icons);
        Cell(row, "Button_PaidReward", "blue", -20, icons);
        return row;
    }

    /// <summary>The headings over the free and the paid cells, "Header/Free" and "Header/Paid".</summary>
    public static UiNode Headers(UiNode parent, float y)
    {
        UiNode header = parent.Child("Header").Anchor(AnchorPreset.StretchTop).Size(-60, 50).At(0, y);
        header.Child("Free").Anchor(AnchorPreset.MiddleRight).Size(CellWidth, 50).At(-CellWidth - 56, 0).Label("", 28, header.Theme.TextGold);
        header.Child("Paid").Anchor(AnchorPreset.MiddleRight).Size(CellWidth, 50).At(-36, 0).Label("", 28, header.Theme.TextGold);
        return header;
    }

    /// <summary>
    /// The foot of a pass screen: "Button_Purchase" with its price "Text_Value", "PurchaseCompleted" in its place
    /// once bought, and "Button_AllReceived" with its label "Text".
    /// </summary>
    public static UiNode Foot(UiNode parent, float y)
    {
        UiNode foot = parent.Child("Foot").Anchor(AnchorPreset.StretchBottom).Size(-60, 120).At(0, y);
        UiNode buy = KitButton(foot, "Button_Purchase", "blue", 360, 110).Anchor(AnchorPreset.MiddleLeft).At(0, 0);
        buy.Child("Text_Value").Stretch(8, 8, 4, 4).Label("", 34);
        foot.Child("PurchaseCompleted").Anchor(AnchorPreset.MiddleLeft).Size(360, 110).At(0, 0).Label("", 34, foot.Theme.TextGold).Active(false);
        UiNode all = KitButton(foot, "Button_AllReceived", "green", 360, 110).Anchor(AnchorPreset.MiddleRight).At(0, 0);
        all.Child("Text").Stretch(8, 8, 4, 4).Label("", 34);
        return foot;
    }

    private static void Cell(UiNode row, string name, string colour, float x, bool icon)
    {
        UiNode cell = KitButton(row, name, colour, CellWidth, RowHeight - 16).Anchor(AnchorPreset.MiddleRight).At(x, 0);
        if (icon) cell.Child("Image").Anchor(AnchorPreset.MiddleLeft).Size(70, 70).At(14, 0).Image(Color32.Clear, raycastTarget: false);
        cell.Child("Count").Stretch(icon ? 90 : 10, 10, 4, 4).Label("", 34);
        cell.Child("Mask").Stretch().Image(MaskColour, raycastTarget: false).Active(false);
        cell.Child("GetReward").Stretch().Image(ClaimedColour, raycastTarget: false).Active(false)
            .Child("Text").Stretch(4, 4, 4, 4).Label("", 30, cell.Theme.TextGold);
    }

    private static UiNode KitButton(UiNode parent, string name, string colour, float width, float height)
    {
        Engine.Assets.Sprite? sprite = UiKit.KitSprite($"button_{colour}_normal");
        UiNode button = parent.Child(name).Size(width, height);
        button.Button(null, sprite: sprite, color: sprite is null ? button.Theme.Button : null);
        return button;
    }
}
