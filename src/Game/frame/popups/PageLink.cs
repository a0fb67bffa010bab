using Engine.Hosting;
using Engine.Text;
using Game.UI.Kit;

namespace Game.Frame;

/// <summary>A web page the game sends the player to: opened in the browser, or, when none opens, its address given to read.</summary>
public static class PageLink
{
    public static void Open(string address)
    {
        if (Application.OpenUrl(address)) return;
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_PAGE_NOT_OPENED_TITLE"),
            UiKit.TextValue("TEXT_PAGE_NOT_OPENED_DESC", address), HorizontalTextAlignment.Center, null, null);
    }
}
