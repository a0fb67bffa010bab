/*
 * Drives the notice popup by clicks in a test world: opened from the chat's button, switched by
 * its tabs, closed and opened again. A recording URL opener takes the place of the application's
 * own before the first click, and the finally block puts the old one back even when an assertion
 * fails. The steps build on each other, since the update tab is checked against the state the
 * dimension tab left.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Testing;
using Engine.UI;
using Game.Net.Boot;
using Game.UI.Kit;
using Game.UI.Main;
using Game.UI.Social;

namespace Game.Tests.Screens.Main;

/// <summary>The chat's notice: its two text tabs and the update tab that only opens the support site.</summary>
[Collection(ScreenCollection.Name)]
public sealed class NoticePopupTests
{
    /// <summary>
    /// Goes through the popup's own tab path, so it follows the type. The colour is returned as
    /// text because the expected TabColours values are compared as text too.
    /// </summary>
    private static string Colour(GameObject popup, NoticePopup.MenuType type) =>
        ScreenWorld.Node(popup, NoticePopup.TabPath(type) + "/Text").GameObject.GetComponent<TextLabel>()!.Color.ToString();

    [Fact]
    public void TheChatOpensTheNoticeWhoseTabsSwitchItsTextAndWhoseUpdateTabOnlyOpensTheSupportSite()
    {
        using var world = new ScreenWorld();
        var opener = new RecordingOpener();
        // SetUrlOpener hands back the opener it replaces. The opener is application-wide, so
        // without the restore later tests would write into this list.
        IUrlOpener previous = Application.SetUrlOpener(opener);
        try
        {
            GameObject chat = world.Open(ChatManager.Key);
            world.Host.ClickAt(ScreenWorld.Node(chat, "Panel/Top/Button_Notice"));
            world.Host.RunFrames(1);
            GameObject popup = world.Canvas(CanvasLayer.Popup).GameObject.Transform.Find(NoticePopup.Key)!.GameObject;
            var notice = popup.GetComponent<NoticePopup>()!;
            string detail = "Panel/Scroll View/Viewport/Content/Detail";

            Assert.True(popup.ActiveInHierarchy);
            Assert.Equal(UiKit.Text("TEXT_NOTICE_PRECAUTIONS_DETAIL"), ScreenWorld.Label(popup, detail));
            Assert.Equal(TabColours.Popup.Selected.ToString(), Colour(popup, NoticePopup.MenuType.PRECAUTIONS));
            Assert.Equal(TabColours.Popup.Normal.ToString(), Colour(popup, NoticePopup.MenuType.DIMENSION));
            Assert.All(Enum.GetValues<NoticePopup.MenuType>(), type => Assert.False(ScreenWorld.Node(popup, NoticePopup.TabPath(type) + "/Notification").GameObject.ActiveSelf));

            world.Host.ClickAt(ScreenWorld.Node(popup, NoticePopup.TabPath(NoticePopup.MenuType.DIMENSION)));
            Assert.Equal(NoticePopup.MenuType.DIMENSION, notice.CurrentType);
            Assert.Equal(UiKit.Text("TEXT_NOTICE_DIMENSION_HELP"), ScreenWorld.Label(popup, detail));
            Assert.Equal(TabColours.Popup.Selected.ToString(), Colour(popup, NoticePopup.MenuType.DIMENSION));

            // The list must hold the support address exactly once. The tab before this click is
            // DIMENSION, not the PRECAUTIONS the popup opens with, so a fall back to the first tab
            // would fail here as well.
            world.Host.ClickAt(ScreenWorld.Node(popup, NoticePopup.TabPath(NoticePopup.MenuType.UPDATE)));
            Assert.Equal([DataPlaySettings.Default.SupportPageUrl], opener.Opened);
            Assert.Equal(NoticePopup.MenuType.DIMENSION, notice.CurrentType);
            Assert.Equal(UiKit.Text("TEXT_NOTICE_DIMENSION_HELP"), ScreenWorld.Label(popup, detail));

            world.Host.ClickAt(ScreenWorld.Node(popup, "Panel/Button_Exit"));
            // Closing only deactivates the object, which is why the same reference can show it
            // active again after the second click.
            Assert.False(popup.ActiveSelf);
            world.Host.ClickAt(ScreenWorld.Node(chat, "Panel/Top/Button_Notice"));
            Assert.True(popup.ActiveSelf);
        }
        finally
        {
            Application.SetUrlOpener(previous);
        }
    }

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
