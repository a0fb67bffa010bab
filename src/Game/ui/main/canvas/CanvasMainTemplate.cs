using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The widgets of "Canvas Main" over the battle: the world display "UIWorld" (over the battle's displays), the top frame (badge "TopFrame/Badge", "TopFrame/Name",
/// "TopFrame/Level"), the money frame ("MoneyFrame/Gold/Text", "MoneyFrame/Diamond/Text"), the top menu frame
/// with the buff timers and badges, the settings and bag buttons, the main menu, the content title band
/// "BottomMask/Text" and the defeat screen "Defeated". The world mask "WorldMask" comes first: it covers the
/// battle and its displays between stages, never the frames and the menu; the equipment toasts' holder
/// "DropToasts" follows it.
/// </summary>
public static class CanvasMainTemplate
{
    /// <summary>The holder of the equipment toasts, over the battle and the world mask, under the frames and the menu.</summary>
    public const string DropToastsName = "DropToasts";

    public static readonly Color32 MaskColour = new(0, 0, 0);
    public static readonly Color32 FrameColour = new(16, 20, 36);
    public static readonly Color32 GoldColour = new(255, 214, 90);
    public static readonly Color32 DiamondColour = new(120, 220, 255);
    public static readonly Color32 DefeatColour = new(230, 60, 50);

    /// <summary>Lays the main canvas out on <paramref name="canvas"/> and answers its behaviour with every widget set.</summary>
    public static CanvasMain Build(UiNode canvas, CommonData? tables)
    {
        canvas.Group();
        var main = canvas.Add<CanvasMain>();

        main.uiWorld = Templates.Instantiate(UIWorld.Key, canvas.GameObject.Transform).GetComponent<UIWorld>();
        main.imageWorldMask = canvas.Child("WorldMask").Stretch().Image(MaskColour, raycastTarget: false).Get<Image>();
        canvas.Child(DropToastsName).Stretch();

        UiNode top = canvas.Child("TopFrame").Anchor(AnchorPreset.StretchTop).Size(0, 150).At(0, 0).Image(FrameColour, raycastTarget: false);
        UiNode badge = top.Child("Badge").Anchor(AnchorPreset.MiddleLeft).Size(110, 110).At(80, 0).Image((Engine.Assets.Sprite?)null, raycastTarget: false);
        main.badgeOfRank = badge.Get<Image>();
        main.textName = top.Child("Name").Anchor(AnchorPreset.TopLeft).Size(640, 60).At(210, -18)
            .Label("", 42, Color32.White, HorizontalTextAlignment.Left, literal: true).Get<TextLabel>();
        main.textLevel = top.Child("Level").Anchor(AnchorPreset.BottomLeft).Size(640, 54).At(210, 16)
            .Label("", 36, GoldColour, HorizontalTextAlignment.Left).Get<TextLabel>();
        main.uiTopFrame = top.GameObject;

        UiNode money = canvas.Child("MoneyFrame").Anchor(AnchorPreset.StretchTop).Size(0, 76).At(0, -150).Image(new Color32(8, 10, 20), raycastTarget: false);
        main.textGold = Currency(money, "Gold", "icon_coin", GoldColour, 20);
        main.textDia = Currency(money, "Diamond", "icon_gold", DiamondColour, 560);
        main.uiMoneyFrame = money.GameObject;

        UiNode menu = canvas.Child("TopMenuFrame").Anchor(AnchorPreset.TopLeft).Size(640, 260).At(20, -246);
        BuffTemplates.Build(menu, tables);
        main.uiTopMenuFrame = menu.GameObject;

        // both above the top of a menu's panel, which would otherwise cover part of the lower one
        main.btnSetting = SideButton(canvas, "Button_Setting", "TEXT_MAIN_SETTING", -230);
        main.btnInventory = SideButton(canvas, "Button_Inventory", "TEXT_MAIN_INVENTORY", -326);

        Templates.Instantiate(TutorialQuest.Key, canvas.GameObject.Transform);
        main.uiMainMenu = Templates.Instantiate(UIMainMenu.Key, canvas.GameObject.Transform).GetComponent<UIMainMenu>();

        UiNode band = canvas.Child("BottomMask").Anchor(AnchorPreset.MiddleCenter).Size(1080, 160).At(0, 300)
            .Image(new Color32(0, 0, 0, 170), raycastTarget: false).Active(false);
        main.bottomMaskText = band.Child("Text").Stretch().Label("", 64, GoldColour).Get<TextLabel>();
        main.uiBottomMask = band.GameObject;

        BuffTemplates.BuildBossKillReward(canvas);

        UiNode defeated = canvas.Child("Defeated").Stretch().Image(new Color32(70, 0, 0, 200), raycastTarget: false).Group(0, false, false).Active(false);
        defeated.Child("Title").Anchor(AnchorPreset.MiddleCenter).Size(1000, 160).At(0, 120).Label(UiKit.Text("TEXT_MAIN_DEFEATED"), 110, DefeatColour);
        defeated.Child("Desc").Anchor(AnchorPreset.MiddleCenter).Size(960, 140).At(0, -40).Label(UiKit.Text("TEXT_MAIN_DEFEATED_DESC"), 40, Color32.White)
            .Get<TextLabel>().Wrap = true;
        main.uiDefeated = defeated.Get<CanvasGroup>();

        if (main.uiWorld is not null)
            UIWorldTemplate.Link(main.uiWorld, canvas.GameObject.Transform);
        return main;
    }

    private static TextLabel Currency(UiNode frame, string name, string icon, Color32 colour, float x)
    {
        UiNode row = frame.Child(name).Anchor(AnchorPreset.MiddleLeft).Size(500, 70).At(x, 0);
        UiNode image = row.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(56, 56).At(10, 0);
        if (UiKit.Sprite("UI_Item", icon) is { } sprite) image.Image(sprite, raycastTarget: false);
        else image.Image(colour, raycastTarget: false);
        return row.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(420, 60).At(80, 0)
            .Label("0", 40, colour, HorizontalTextAlignment.Left).Get<TextLabel>();
    }

    private static Button SideButton(UiNode canvas, string name, string alias, float y)
    {
        UiNode node = canvas.Child(name).Anchor(AnchorPreset.TopRight).Size(170, 90).At(-100, y);
        Engine.Assets.Sprite? sprite = UiKit.KitSprite("button_blue_normal");
        node.Button(UiKit.Text(alias), sprite: sprite, color: sprite is null ? new Color32(60, 120, 200) : null);
        return node.Get<Button>();
    }
}
