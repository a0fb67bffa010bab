/*
 * Builds a popup with a toggle per language, reads back the one picked and writes it to the
 * client's stored data. Definition lays out the nodes, and Created finds them again by path, so
 * the names in both must match. FirstFrame marks the stored language, and confirmAction reads the
 * toggles only when OK is pressed. Toggle index and position in LanguageToggleOrder are the same
 * number throughout.
 */
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using Game.UI.Main.FirstRun;
using GameStruct;

namespace Game.UI.Main.Settings;

/// <summary>
/// The language change of the settings: one toggle per language in the first-run list's order, the stored language
/// on. OK stores the chosen language and closes the application: the next start loads its texts and fonts.
/// </summary>
public sealed class ChangeLanguage : PopupScreen
{
    public const string Key = SettingScreens.ChangeLanguageKey;

    public static readonly ScreenDefinition<ChangeLanguage> Definition = new(Key, CanvasLayer.Popup, root =>
    {
        IReadOnlyList<Language> order = LanguageToggleOrder.Languages;
        UiNode panel = SettingsLayout.Framed(root, "Panel", 900, 1560);
        SettingsLayout.Paragraph(panel, "Desc", 800, 100, -140);
        // Each language takes 130: a row of 110 plus the spacing of 20. Three languages give 390.
        UiNode list = panel.Child("Languages").Anchor(AnchorPreset.TopCenter).Size(640, order.Count * 130).At(0, -260);
        list.VerticalLayout(spacing: 20, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        ToggleGroup group = list.Add<ToggleGroup>();
        for (int i = 0; i < order.Count; i++)
        {
            UiNode row = list.Child("Toggle_" + i).Size(640, 110).Image(new Engine.Rendering.Color32(255, 255, 255, 28));
            // The first toggle starts on, so one is chosen even when FirstFrame finds no match.
            KitWidgets.Toggle(row.Child("Toggle").Size(592, 64), LanguageToggleOrder.NativeName(order[i]), isOn: i == 0, group: group);
        }
        KitWidgets.Button(panel, "Button_OK", "blue", 420, 130, 0, 60);
    });

    public TextLabel? titleText;
    public TextLabel? descText;
    public Button? confirmBtn;
    public Button? exitBtn;
    public Toggle[] languages = [];
    public Language languageToChange;

    protected override void Created()
    {
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        descText = ChildPath.Get<TextLabel>(Transform, "Panel/Desc");
        confirmBtn = ChildPath.Get<Button>(Transform, "Panel/Button_OK");
        exitBtn = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        // OfType drops toggles that were not found. A gap would shift the later indexes away from
        // LanguageToggleOrder, so every row has to exist.
        languages = [.. Enumerable.Range(0, LanguageToggleOrder.Languages.Count)
            .Select(i => ChildPath.Get<Toggle>(Transform, $"Panel/Languages/Toggle_{i}/Toggle")).OfType<Toggle>()];
        SettingsLayout.BindThenSound(confirmBtn, confirmAction);
        SettingsLayout.BindExit(exitBtn, this);
    }

    protected override void FirstFrame()
    {
        languageToChange = ClientStoredDataOwner.Required.StoredData.Language;
        int index = LanguageToggleOrder.ToggleIndexOf(languageToChange);
        // An index outside the array leaves the toggles as built.
        if (index >= 0 && index < languages.Length) languages[index].IsOn = true;
    }

    protected override void RefreshTexts()
    {
        SettingsLayout.SetText(titleText, "TEXT_SELECT_LANGUAGE");
        SettingsLayout.SetText(descText, "TEXT_CHANGE_LANGUAGE_DESC");
        SettingsLayout.SetChildText(confirmBtn, "TEXT_OK");
    }

    /// <summary>The language of the first toggle that is on.</summary>
    public void updateSelectedLanguage()
    {
        // With no toggle on, languageToChange keeps the stored language read in FirstFrame.
        for (int i = 0; i < languages.Length; i++)
        {
            if (!languages[i].IsOn) continue;
            languageToChange = LanguageToggleOrder.LanguageAt(i);
            return;
        }
    }

    /// <summary>Stores and saves the chosen language, also the one in use already, and closes the application (once).</summary>
    public void confirmAction()
    {
        // A disabled button means the choice was already confirmed; a missing button does not
        // block.
        if (confirmBtn is { Interactable: false }) return;
        updateSelectedLanguage();
        IClientStoredDataOwner owner = ClientStoredDataOwner.Required;
        owner.StoredData.Language = languageToChange;
        // Saved before Quit, because the new language is only read at the next start.
        owner.SaveClientStoredData();
        if (confirmBtn is not null) confirmBtn.Interactable = false;
        Engine.Hosting.Application.Quit();
    }
}
