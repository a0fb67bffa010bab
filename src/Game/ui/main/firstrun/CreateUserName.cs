using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// The nickname entry that creates the account, and the recover button that restores a cloud save instead.
/// A failure answer empties the field so another name can be typed; the login flow shows its message.
/// </summary>
public sealed class CreateUserName : ScreenBase
{
    public TextLabel titleText = null!;
    public TextLabel descText = null!;
    public TextLabel placeholderText = null!;
    public TextLabel confirmText = null!;
    public InputField inputField = null!;
    public Button confirmBtn = null!;
    public GameObject recoverDesc = null!;
    public Button recoverBtn = null!;

    // Written as the screen is made too, so the frame it first shows in already has its texts.
    protected override void Created()
    {
        RefreshTexts();
        ListenFailure(RecvFailPacketHandler);
        inputField.OnValueChanged.AddListener(SayWhenAtTheLimit);
        confirmBtn.OnClick.AddListener(() =>
        {
            confirmAction();
            UiKit.PlayButtonSound();
        });
        recoverBtn.OnClick.AddListener(() =>
        {
            FirstRunLinks.RecoverFromCloud?.Invoke();
            UiKit.PlayButtonSound();
        });
    }

    protected override void RefreshTexts()
    {
        titleText.Text = UiKit.Text("TEXT_CREATE_NICKNAME");
        descText.Text = UiKit.Text("TEXT_CHANGE_NICKNAME_CAUTION");
        placeholderText.Text = UiKit.Text("TEXT_CHANGE_NICKNAME_LABEL");
        confirmText.Text = UiKit.Text("TEXT_OK");
    }

    /// <summary>
    /// Sends the name as typed; the server judges it and answers a refused name with a failure code. An empty field
    /// sends nothing and asks for a name.
    /// </summary>
    public void confirmAction()
    {
        string name = inputField.Text;
        if (name.Length == 0)
        {
            Popup.ShowNotification(UiKit.Text("TEXT_NICKNAME_EMPTY"), 0.5f, false);
            return;
        }
        FirstRunLinks.NicknameSubmitted(name, ClientStoredDataOwner.Required.StoredData.Language);
    }

    // The field keeps the first characters up to its limit: typing or pasting beyond it is cut, and the player is told.
    private void SayWhenAtTheLimit(string text)
    {
        if (text.Length >= inputField.CharacterLimit)
            Popup.ShowNotification(UiKit.TextValue("TEXT_NICKNAME_AT_LIMIT", inputField.CharacterLimit), 0.5f, false);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result)
    {
        inputField.Text = string.Empty;
        FirstRunLinks.AwaitPlayer();
    }
}
