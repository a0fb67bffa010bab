/*
 * Builds the settings popup's nodes in code. Build frames the panel through SettingsLayout.Framed,
 * then places three blocks under the title at fixed offsets, while the private helpers fill in
 * each row. The labels made here start empty and no click handler is attached, so whoever looks
 * the nodes up by name supplies texts and behaviour. The path constants repeat the names passed to
 * Child, so both must change together.
 */
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Main.Settings;

/// <summary>
/// The settings popup's tree: under "Settings" the volume and switch rows of "OnOff" ("Music", "SoundFx",
/// "PushAlarm", "SkillEffect", "BattleEffect"), the three button rows of "Menus" ("Menu1" to "Menu3"), the
/// cloud-save button and its description under "Menu3", and the test reset's tap area "Button_Reset".
/// </summary>
internal static class SettingPopupTemplate
{
    public const string Panel = "Settings";
    /// <summary>
    /// The trailing slash lets a row name be appended directly: Rows + "Music" gives
    /// "Settings/OnOff/Music".
    /// </summary>
    public const string Rows = Panel + "/OnOff/";
    public const string Menu1 = Panel + "/Menus/Menu1/";
    public const string Menu2 = Panel + "/Menus/Menu2/";
    public const string Menu3 = Panel + "/Menus/Menu3/";
    /// <summary>
    /// A different node from the third button row: this path is "Settings/Menu3/", while Menu3 is
    /// "Settings/Menus/Menu3/".
    /// </summary>
    public const string CloudSave = Panel + "/Menu3/";

    private const float RowHeight = 120;
    private const float ButtonWidth = 280, ButtonHeight = 110;

    public static void Build(UiNode root)
    {
        UiNode panel = SettingsLayout.Framed(root, Panel, 960, 1700);

        // Five rows of 120 take 600 units, from -150 down to -750, which leaves 40 before the
        // menus at -790. The 5 must follow the length of names.
        UiNode rows = panel.Child("OnOff").Anchor(AnchorPreset.TopCenter).Size(880, RowHeight * 5).At(0, -150);
        string[] names = ["Music", "SoundFx", "PushAlarm", "SkillEffect", "BattleEffect"];
        // The order of names matters: the first two rows get a slider and the rest a switch, so a
        // name inserted at the front would change the control of the rows after it.
        for (int i = 0; i < names.Length; i++)
        {
            UiNode row = Row(rows, names[i], -i * RowHeight);
            if (i < 2) VolumeSlider(row);
            else Switch(row);
        }

        // Three rows of 110 + 24 make 402 units, ending at -1192, just above the cloud block at
        // -1220.
        UiNode menus = panel.Child("Menus").Anchor(AnchorPreset.TopCenter).Size(900, 3 * (ButtonHeight + 24)).At(0, -790);
        MenuRow(menus, "Menu1", 0, "Button_Attendance", "Button_SleepMode");
        MenuRow(menus, "Menu2", 1, "Button_Language", "Button_Sns", "Button_Contact");
        MenuRow(menus, "Menu3", 2, "Button_Coupon", "Button_Logout", "Button_Delete");

        UiNode cloud = panel.Child("Menu3").Anchor(AnchorPreset.TopCenter).Size(900, 300).At(0, -1220);
        KitWidgets.Button(cloud, "Button_SaveID", "green", 560, ButtonHeight, 0, 0).Anchor(AnchorPreset.TopCenter).At(0, 0);
        SettingsLayout.Paragraph(cloud, "DataSaveDesc", 860, 150, -130);

        // the test reset's tap area: a plain corner of the panel
        panel.Child("Button_Reset").Anchor(AnchorPreset.BottomLeft).Size(140, 140).At(70, 70).Button(color: Color32.Clear);
    }

    private static UiNode Row(UiNode rows, string name, float y)
    {
        UiNode row = rows.Child(name).Anchor(AnchorPreset.TopCenter).Size(880, RowHeight - 10).At(0, y).Image(new Color32(255, 255, 255, 16), raycastTarget: false);
        Icon(row, "IconOn", "checkbox_on", SettingsLayout.OnColour);
        Icon(row, "IconOff", "checkbox_off", SettingsLayout.OffColour);
        row.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(280, 90).At(150, 0)
            .Label("", row.Theme.BodySize, horizontal: HorizontalTextAlignment.Left);
        return row;
    }

    private static void Icon(UiNode row, string name, string sprite, Color32 fallback)
    {
        // IconOn and IconOff are built on the same spot, so they overlap unless one of them is
        // hidden.
        UiNode icon = row.Child(name).Anchor(AnchorPreset.MiddleLeft).Size(70, 70).At(40, 0);
        if (UiKit.KitSprite(sprite) is { } image) icon.Image(image, raycastTarget: false);
        else icon.Image(fallback, raycastTarget: false);
    }

    private static void VolumeSlider(UiNode row) =>
        row.Child("Slider").Anchor(AnchorPreset.MiddleRight).Size(380, 44).At(-50, 0).Slider(0, 1, 0.5f);

    private static void Switch(UiNode row)
    {
        row.Child("Button").Anchor(AnchorPreset.MiddleRight).Size(220, 86).At(-40, 0).Button(color: new Color32(20, 24, 36));
        SwitchFace(row, "SwitchOn", SettingsLayout.OnColour);
        SwitchFace(row, "SwitchOff", SettingsLayout.OffColour);
    }

    // drawn over the button and taking no presses, so the button under it does
    private static void SwitchFace(UiNode row, string name, Color32 colour)
    {
        // Centred on the button under it: 204 by 70 inside 220 by 86 leaves an 8 unit rim on each
        // side, hence -48 against the button's -40.
        UiNode face = row.Child(name).Anchor(AnchorPreset.MiddleRight).Size(204, 70).At(-48, 0).Image(colour, raycastTarget: false).Mark(LayoutMark.Overlay);
        face.Child("Text").Stretch().Label("", row.Theme.BodySize);
    }

    private static void MenuRow(UiNode menus, string name, int index, params string[] buttons)
    {
        UiNode row = menus.Child(name).Anchor(AnchorPreset.TopCenter).Size(900, ButtonHeight).At(0, -index * (ButtonHeight + 24))
            .HorizontalLayout(spacing: 30, alignment: TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false, expandWidth: false, expandHeight: false);
        // Three buttons fill the row exactly, 3 * 280 + 2 * 30 = 900; two take 590 and sit
        // centred. A fourth would not fit.
        foreach (string button in buttons)
        {
            Engine.Assets.Sprite? sprite = UiKit.KitSprite("button_blue_normal");
            row.Child(button).Size(ButtonWidth, ButtonHeight).LayoutSize(ButtonWidth, ButtonHeight)
                .Button("", sprite: sprite, color: sprite is null ? new Color32(60, 120, 200) : null);
        }
    }
}
