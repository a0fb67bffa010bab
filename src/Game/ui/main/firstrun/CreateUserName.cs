using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using GameStruct;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// The nickname entry that creates the account, and the recover button that restores a cloud save instead.
/// A failure answer empties the field so another name can be typed; the login flow shows its message.
/// </summary>
public sealed class CreateUserName : Behaviour
{
    public TextLabel titleText = null!;
    public TextLabel descText = null!;
    public TextLabel placeholderText = null!;
    public TextLabel confirmText = null!;
    public InputField inputField = null!;
    public Button confirmBtn = null!;
    public GameObject recoverDesc = null!;
    public Button recoverBtn = null!;

    private bool listening;

    protected override void Start()
    {
        ProcessPacket.RecvFailPacketEvent += RecvFailPacketHandler;
        listening = true;
        confirmBtn.OnClick.AddListener(() =>
        {
            confirmAction();
            FirstRunKit.PlayButtonSound();
        });
        recoverBtn.OnClick.AddListener(() =>
        {
            FirstRunLinks.RecoverFromCloud?.Invoke();
            FirstRunKit.PlayButtonSound();
        });
        titleText.Text = FirstRunKit.Text("TEXT_CREATE_NICKNAME");
        descText.Text = FirstRunKit.Text("TEXT_CHANGE_NICKNAME_CAUTION");
        placeholderText.Text = FirstRunKit.Text("TEXT_CHANGE_NICKNAME_LABEL");
        confirmText.Text = FirstRunKit.Text("TEXT_OK");
    }

    // The failure event is process-wide: a screen that is gone must not hear it any more.
    protected override void OnDestroy()
    {
        if (listening) ProcessPacket.RecvFailPacketEvent -= RecvFailPacketHandler;
        listening = false;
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
