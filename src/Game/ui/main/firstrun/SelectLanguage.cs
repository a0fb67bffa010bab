using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// The first-start language choice. OK stores the chosen language, marks the choice as made, saves the
/// settings record and starts the connection, once.
/// </summary>
public sealed class SelectLanguage : Behaviour
{
    /// <summary>The settings flag that records that the language was chosen.</summary>
    public const int LanguageChosenFlag = 3;

    public TextLabel titleText = null!;
    public Button confirmBtn = null!;
    public Toggle[] languages = [];

    // Written as the screen is made, so the frame it first shows in already has its texts.
    protected override void Awake()
    {
        titleText.Text = UiKit.Text("TEXT_SELECT_LANGUAGE");
        if (UiKit.ChildText(confirmBtn) is { } okText) okText.Text = UiKit.Text("TEXT_OK");
    }

    protected override void Start()
    {
        confirmBtn.OnClick.AddListener(() =>
        {
            confirmAction();
            UiKit.PlayButtonSound();
        });

        ClientStoredData settings = ClientStoredDataOwner.Required.StoredData;
        if (settings.Language == Language.NONE) settings.Language = Language.ENGLISH;
        int index = LanguageToggleOrder.ToggleIndexOf(settings.Language);
        // a stored language this list does not offer keeps the list's own choice, so one toggle is always on
        if (index >= 0 && index < languages.Length) languages[index].IsOn = true;
    }

    public void updateSelectedLanguage()
    {
        for (int i = 0; i < languages.Length; i++)
        {
            if (!languages[i].IsOn) continue;
            ClientStoredDataOwner.Required.StoredData.Language = LanguageToggleOrder.LanguageAt(i);
            return;
        }
    }

    public void confirmAction()
    {
        if (!confirmBtn.Interactable) return;
        updateSelectedLanguage();
        IClientStoredDataOwner owner = ClientStoredDataOwner.Required;
        owner.StoredData.ReservedBoolValues[LanguageChosenFlag] = true;
        owner.SaveClientStoredData();
        confirmBtn.Interactable = false;
        FirstRunLinks.LanguageChosen();
    }
}
