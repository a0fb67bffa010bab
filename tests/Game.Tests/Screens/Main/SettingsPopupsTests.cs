/*
 * Exercises the popups one at a time in a world where the player is level 10 and owns 500
 * diamonds. Press raises a button's click event and runs two frames, after which the tests read
 * the stored data, the number of saves, the scripted server's requests or the toasts. Server
 * answers are pushed by hand, so a test decides when a request on its way is answered and can look
 * at the popup while it is still waiting.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;
using Game.UI.Main.Settings;
using Game.UI.Social;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The popups the settings open: the language change, the coupon entry, the nickname change and the rating request.</summary>
[Collection(ScreenCollection.Name)]
public sealed class SettingsPopupsTests : IDisposable
{
    /// <summary>
    /// The 500 diamonds matter: they are exactly the price of a rename and the base of the coupon
    /// sum.
    /// </summary>
    private readonly ScreenWorld world = new(new PlayerState().Level(10).Diamonds(500));

    public void Dispose() => world.Dispose();

    private static T Widget<T>(GameObject screen, string path) where T : Component =>
        ScreenWorld.Node(screen, path).GameObject.GetComponent<T>()!;

    /// <summary>
    /// Raises the event itself instead of clicking at the button's place, so the handler is reached
    /// even when the button is not interactable.
    /// </summary>
    private void Press(GameObject screen, string path)
    {
        Widget<Button>(screen, path).OnClick.Invoke();
        world.Host.RunFrames(2);
    }

    /// <summary>
    /// Opened popups are found by their key, which is also the name of their game object.
    /// </summary>
    private GameObject Popup(string key) => GameObject.Find(key)!;

    /// <summary>
    /// Toggle 1 stores Korean. Toggle 0 confirms the language already in use, which still saves
    /// once and closes the application.
    /// </summary>
    [Theory]
    [InlineData(1, Language.KOREAN)]
    [InlineData(0, Language.ENGLISH)] // the language in use already
    public void ConfirmingALanguageStoresAndSavesItAndClosesTheApplicationOnce(int toggle, Language stored)
    {
        GameObject settings = world.Open(SettingPopup.Key);
        Press(settings, "Settings/Menus/Menu2/Button_Language");
        GameObject languages = Popup(ChangeLanguage.Key);
        Assert.True(Widget<Toggle>(languages, "Panel/Languages/Toggle_0/Toggle").IsOn);
        // Counted after both popups are open, so the expected rise of one comes from the
        // confirmation alone.
        int saves = world.Saves;

        Widget<Toggle>(languages, $"Panel/Languages/Toggle_{toggle}/Toggle").IsOn = true;
        Press(languages, "Panel/Button_OK");

        Assert.Equal(stored, world.StoredData.Language);
        Assert.Equal(saves + 1, world.Saves);
        Assert.True(world.Host.Host.QuitRequested);
        // the running game keeps its language until the next start
        Assert.Equal("Settings", ScreenWorld.Label(settings, "Settings/Title"));
        Assert.False(Widget<Button>(languages, "Panel/Button_OK").Interactable);
        // The button is disabled by now, but Press still raises its event, so the second
        // confirmation must be ignored for the save count to stay the same.
        Press(languages, "Panel/Button_OK");
        Assert.Equal(saves + 1, world.Saves);
    }

    [Fact]
    public void ACouponIsSentOnceAndOnlyItsOwnAnswerOrRefusalUnlocksThePopup()
    {
        GameObject screen = world.Open(CouponPopup.Key);
        var popup = screen.GetComponent<CouponPopup>()!;
        // The field is still empty, and an empty code must send nothing.
        Press(screen, "Panel/Button_OK");
        Assert.Empty(world.Server.Requests);

        popup.inputField!.Text = "SPRING";
        Press(screen, "Panel/Button_OK");
        // The field is filled again so that an empty code can't be the reason why the second press
        // sends nothing: the lock is.
        popup.inputField.Text = "SPRING";
        Press(screen, "Panel/Button_OK");
        Assert.Equal(1, world.Server.Count(PROTOCOL.INSTANTCOUPON_USE_REQ));
        Assert.Equal("SPRING", world.Server.LastRequest<InstantCouponUseReqPacket>(PROTOCOL.INSTANTCOUPON_USE_REQ).Code);

        // another screen's refusal empties the field but leaves the coupon on its way
        world.Server.Push(ScriptedServer.Message(PROTOCOL.CHAT_FAIL, new ChatFailResPacket { Result = PACKET_RESULT.ERROR }));
        world.Host.RunFrames(2);
        Assert.Equal("", popup.inputField.Text);
        Assert.True(popup.locked);

        // The refusal that belongs to the coupon request releases the lock and tells the player
        // why.
        world.Server.Push(ScriptedServer.Message(PROTOCOL.INSTANTCOUPON_USE_FAIL, new InstantCouponUseFailResPacket { Result = PACKET_RESULT.INSTANTCOUPON_ALREADY_USED }));
        world.Host.RunFrames(2);
        Assert.False(popup.locked);
        Assert.Contains("This coupon has already been used.", world.Toasts());

        // A second code after the refusal shows that the popup is usable again, and it gives the
        // success answer a request to belong to.
        popup.inputField.Text = "SUMMER";
        Press(screen, "Panel/Button_OK");
        Assert.True(popup.locked);
        world.Server.Push(ScriptedServer.Message(PROTOCOL.INSTANTCOUPON_USE_RES, new InstantCouponUseSuccessResPacket
        {
            Reward = new RewardData { ItemType = ItemType.DIAMOND, DataId = 0, Value = 100 },
        }));
        world.Host.RunFrames(2);
        Assert.False(popup.locked);
        Assert.Equal("", popup.inputField.Text);
        Assert.True(screen.ActiveSelf);
        // The reward of 100 is added to the starting 500.
        Assert.Equal(600, world.Storage.UserProp!.Diamond);
    }

    /// <summary>
    /// The price is 500, so 499 is one short and gives the toast, while exactly 500 is enough.
    /// </summary>
    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void ARenameIsSentOnlyWhenTheDiamondsCoverThePrice(long diamonds, bool sent)
    {
        // Set before opening, so the popup starts out with the amount under test.
        world.Storage.UserProp!.Diamond = diamonds;
        GameObject screen = world.Open(ChangeUserName.Key);
        Assert.Equal("500", ScreenWorld.Label(screen, "Panel/Cost/Text"));

        // No name has been entered yet, so this press sends nothing whatever the balance.
        Press(screen, "Panel/Button_OK");
        Assert.Empty(world.Server.Requests);
        screen.GetComponent<ChangeUserName>()!.inputField!.Text = "Bryn";
        Press(screen, "Panel/Button_OK");
        // Pressed twice on purpose: an affordable rename must still reach the server only once.
        Press(screen, "Panel/Button_OK");

        Assert.Equal(sent ? 1 : 0, world.Server.Count(PROTOCOL.CHANGE_NICKNAME_REQ));
        Assert.Equal(!sent, world.Toasts().Contains("Not enough diamonds."));
    }

    [Fact]
    public void RatingOkRemembersTheAnswerOpensTheStorePageAndStaysUntilClosed()
    {
        var opener = new RecordingOpener();
        IUrlOpener previous = Application.SetUrlOpener(opener);
        try
        {
            GameObject screen = world.Open(RatingPopup.Key);

            Press(screen, "Panel/Button_OK");
            Assert.True(world.StoredData.ReviewOk);
            Assert.Equal(["https://example.com/store"], opener.Opened);
            Assert.True(screen.ActiveSelf);

            Press(screen, "Panel/Button_Exit");
            // An engine object converts to false once it is destroyed, so closing removes the
            // popup instead of hiding it.
            Assert.False(screen);
        }
        finally
        {
            Application.SetUrlOpener(previous);
        }
    }

    [Fact]
    public void TheChatCommandOpensTheCouponPopup()
    {
        GameObject chat = world.Open(ChatManager.Key);
        Widget<InputField>(chat, "Panel/Bottom/InputField_Chat").Text = "/coupon";

        // Confirms the typed text without a key press. The command must open the coupon popup from
        // the chat.
        chat.GetComponent<ChatManager>()!.confirmAction();
        world.Host.RunFrames(2);

        Assert.True(GameObject.Find(CouponPopup.Key) is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// Keeps the addresses instead of opening a browser, and returns true so that the caller takes
    /// the page as opened.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
