/*
 * Builds the agreement screen's object tree in code and hands back its root with the screen
 * component's fields already filled. Build makes the panel, adds a UserAgreement to the root, then
 * creates each label and button and stores it in that component's matching field. ConsentRow is
 * called once per consent and returns its three widgets as a tuple, so both rows share one layout
 * and differ in name and height alone. Labels start empty here, so their words have to be written
 * later.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>The agreement screen: title, explanation, a consent row each for the terms and the privacy policy (tick, text, detail button) and OK.</summary>
internal static class UserAgreementTemplate
{
    /// <summary>
    /// Alpha 28 of 255 makes a row a faint white tint over the panel, about 11 percent.
    /// </summary>
    private static readonly Color32 RowColour = new(255, 255, 255, 28);

    public static GameObject Build()
    {
        UiNode root = FirstRunKit.Screen(FirstRunScreens.UserAgreementKey, 1200, out UiNode panel);
        UserAgreement screen = root.Add<UserAgreement>();
        screen.titleText = panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 120).At(0, -70)
            .Label("", root.Theme.TitleSize).Get<TextLabel>();
        screen.descText = panel.Child("Desc").Anchor(AnchorPreset.TopCenter).Size(820, 240).At(0, -220)
            .Label("", color: root.Theme.TextMuted).Get<TextLabel>();

        (screen.toggleAgreement, screen.agreementText, screen.agreementBtn) = ConsentRow(panel, "Agreement", -520);
        (screen.togglePrivacy, screen.privacyText, screen.privacyBtn) = ConsentRow(panel, "Privacy", -700);

        UiNode ok = KitWidgets.Button(panel, "OK", "green", 420, 130, 0, 70);
        screen.confirmBtn = ok.Get<Button>();
        // The caption is looked up by the child name "Text" under the button; the null-forgiving
        // mark means a missing child would pass here unnoticed and leave confirmText null.
        screen.confirmText = ChildPath.Get<TextLabel>(ok.Rect, "Text")!;
        return root.GameObject;
    }

    /// <summary>
    /// Rows are 150 high and the two calls lie 180 apart (-520 and -700), which leaves a gap of 30;
    /// a taller row needs a new offset for the second.
    /// </summary>
    private static (Toggle Toggle, TextLabel Text, Button Detail) ConsentRow(UiNode panel, string name, float y)
    {
        UiNode row = panel.Child(name).Anchor(AnchorPreset.TopCenter).Size(860, 150).At(0, y).Image(RowColour);
        Toggle toggle = KitWidgets.Toggle(row.Child("Toggle").Anchor(AnchorPreset.MiddleLeft).Size(80, 80).At(70, 0)).Get<Toggle>();
        TextLabel text = row.Child("Text").Anchor(AnchorPreset.MiddleLeft).Size(480, 130).At(170, 0)
            .Label("", horizontal: HorizontalTextAlignment.Left).Get<TextLabel>();
        Button detail = KitWidgets.Button(row, "DetailBtn", "blue", 170, 90, 330, 30).Get<Button>();
        return (toggle, text, detail);
    }
}
