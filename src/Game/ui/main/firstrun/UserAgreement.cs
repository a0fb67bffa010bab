using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// The consent to the terms and the privacy policy. OK with both ticked opens the nickname screen over this
/// one; without them it asks for both. The detail buttons open the pages in the system browser, or, where no
/// browser opens, show the page's address in a popup.
/// </summary>
public sealed class UserAgreement : Behaviour
{
    public TextLabel titleText = null!;
    public TextLabel descText = null!;
    public TextLabel confirmText = null!;
    public Button agreementBtn = null!;
    public Button privacyBtn = null!;
    public Button confirmBtn = null!;
    public TextLabel agreementText = null!;
    public TextLabel privacyText = null!;
    public Toggle toggleAgreement = null!;
    public Toggle togglePrivacy = null!;

    protected override void Start()
    {
        agreementBtn.OnClick.AddListener(() =>
        {
            PageLink.Open(FirstRunSettings.Current.TermsAddress);
            UiKit.PlayButtonSound();
        });
        privacyBtn.OnClick.AddListener(() =>
        {
            PageLink.Open(FirstRunSettings.Current.PrivacyAddress);
            UiKit.PlayButtonSound();
        });
        confirmBtn.OnClick.AddListener(() =>
        {
            confirmAction();
            UiKit.PlayButtonSound();
        });
    }

    // Written as the screen is made, so the frame it first shows in already has its texts.
    protected override void Awake()
    {
        titleText.Text = UiKit.Text("TEXT_USER_AGREEMENT_TITLE");
        descText.Text = UiKit.Text("TEXT_USER_AGREEMENT_DESC");
        confirmText.Text = UiKit.Text("TEXT_AGREE");
        agreementText.Text = UiKit.Text("TEXT_USER_AGREEMENT");
        privacyText.Text = UiKit.Text("TEXT_PERSONAL_PRIVACY");
        string detail = UiKit.Text("TEXT_SHOW_DETAIL");
        if (UiKit.ChildText(agreementBtn) is { } agreementDetail) agreementDetail.Text = detail;
        if (UiKit.ChildText(privacyBtn) is { } privacyDetail) privacyDetail.Text = detail;
    }

    public void confirmAction()
    {
        if (!toggleAgreement.IsOn || !togglePrivacy.IsOn)
        {
            Popup.ShowNotification(UiKit.Text("TEXT_NOTIFICATION_NEED_TO_AGREE"), 0.5f, false);
            return;
        }
        FirstRunScreens.Open(FirstRunScreens.CreateUserNameKey, Transform.Parent);
    }
}
