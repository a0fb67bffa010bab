/*
 * Builds the language screen and hands its title, toggles and OK button to SelectLanguage, which
 * selects the stored language and saves the choice on OK.
 */
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main.FirstRun;

/// <summary>The language screen: a title, one toggle per language in toggle order (one group, one on) and OK.</summary>
internal static class SelectLanguageTemplate
{
    private static readonly Engine.Rendering.Color32 RowColour = new(255, 255, 255, 28);

    public static GameObject Build()
    {
        IReadOnlyList<Language> order = LanguageToggleOrder.Languages;
        UiNode root = FirstRunKit.Screen(FirstRunScreens.SelectLanguageKey, 1500, out UiNode panel);
        SelectLanguage screen = root.Add<SelectLanguage>();
        screen.titleText = panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(860, 120).At(0, -70)
            .Label("", root.Theme.TitleSize).Get<TextLabel>();

        // Each row takes 110 plus 20 spacing, hence 130 per language: seven languages get 910, and
        // their rows with six gaps fill 890.
        UiNode list = panel.Child("Languages").Anchor(AnchorPreset.TopCenter).Size(640, order.Count * 130).At(0, -200);
        list.VerticalLayout(spacing: 20, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        ToggleGroup group = list.Add<ToggleGroup>();
        var toggles = new Toggle[order.Count];
        for (int i = 0; i < order.Count; i++)
        {
            UiNode row = list.Child("Toggle_" + i).Size(640, 110);
            row.Image(RowColour);
            // English, at index 0, starts on; SelectLanguage.Start then switches on the stored
            // language, or leaves this one when the list lacks it.
            UiNode toggle = KitWidgets.Toggle(row.Child("Toggle").Size(592, 64), LanguageToggleOrder.NativeName(order[i]), isOn: i == 0, group: group);
            // The array index must stay the toggle order, because SelectLanguage turns it back
            // into a language through LanguageAt: index 1 saves Korean.
            toggles[i] = toggle.Get<Toggle>();
        }
        screen.languages = toggles;

        screen.confirmBtn = KitWidgets.Button(panel, "OK", "blue", 420, 130, 0, 70).Get<Button>();
        return root.GameObject;
    }
}
