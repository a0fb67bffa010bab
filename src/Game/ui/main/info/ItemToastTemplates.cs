using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Game.UI.Main;

/// <summary>
/// The item toasts' templates: "WorldEffect/EquipmentDropInfo" (background "BG", off until shown with it, the
/// grade frame's place "IconPos", the text "Name") and "WorldEffect/ItemDropInfo" ("Icon", "Name"); their callers
/// place a copy and call its <c>Show</c>.
/// </summary>
public static class ItemToastTemplates
{
    public const string EquipmentKey = "WorldEffect/EquipmentDropInfo";
    public const string ItemKey = "WorldEffect/ItemDropInfo";
    public const float FrameScale = 0.65f;
    public static readonly System.Numerics.Vector2 EquipmentToastSize = new(600, 130);
    private static readonly Color32 Back = new(10, 14, 30, 210);

    public static void Register()
    {
        Templates.Register(EquipmentKey, BuildEquipment);
        Templates.Register(ItemKey, BuildItem);
    }

    private static GameObject BuildEquipment()
    {
        // narrow enough for the band over the battle between the hunt's buttons; the grade frame drawn smaller to fit its height
        UiNode toast = UiNode.Of(new GameObject("EquipmentDropInfo")).Size(EquipmentToastSize.X, EquipmentToastSize.Y).Group(0, false, false);
        var info = toast.Add<EquipmentDropInfo>();
        // the toast lies over the battle's units and labels for its moment (the frame it shows is marked when made)
        info.bg = toast.Child("BG").Stretch().Image(Back, raycastTarget: false).Mark(LayoutMark.Overlay).Active(false).GameObject;
        UiNode icon = toast.Child("IconPos").Anchor(AnchorPreset.MiddleLeft).Size(10, 10).At(75, 0);
        icon.GameObject.Transform.LocalScale = new System.Numerics.Vector3(FrameScale, FrameScale, 1);
        info.iconPos = icon.GameObject;
        info.nameText = toast.Child("Name").Stretch(150, 16, 8, 8).Label("", 36, Color32.White, HorizontalTextAlignment.Left).Mark(LayoutMark.Overlay).Get<TextLabel>();
        info.nameText.Wrap = true;
        return toast.GameObject;
    }

    private static GameObject BuildItem()
    {
        UiNode toast = UiNode.Of(new GameObject("ItemDropInfo")).Size(760, 160).Group(0, false, false).Image(Back, raycastTarget: false);
        var info = toast.Add<ItemDropInfo>();
        info.icon = toast.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(120, 120).At(20, 0).Image((Engine.Assets.Sprite?)null, raycastTarget: false).Get<Image>();
        info.nameText = toast.Child("Name").Stretch(160, 20, 10, 10).Label("", 36, Color32.White, HorizontalTextAlignment.Left).Get<TextLabel>();
        info.nameText.Wrap = true;
        return toast.GameObject;
    }
}
