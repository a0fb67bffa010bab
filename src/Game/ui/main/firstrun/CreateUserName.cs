using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.UI.Kit;
using GameStruct;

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

    protected override void FirstFrame()
    {
        ListenFailure(RecvFailPacketHandler);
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

    /// <summary>Sends the name as typed; the server judges it and answers a refused name with a failure code.</summary>
    public void confirmAction()
    {
        string name = inputField.Text;
        if (name.Length == 0) return;
        FirstRunLinks.NicknameSubmitted(name, ClientStoredDataOwner.Required.StoredData.Language);
    }

    public void RecvFailPacketHandler(PACKET_RESULT result) => inputField.Text = string.Empty;
}
