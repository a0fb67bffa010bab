using Engine.Services;
using Engine.Text;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;

namespace Game.UI.Kit;

/// <summary>
/// The local sandbox store's purchase sheet: a platform's store asks the player to confirm every purchase on its own
/// sheet, so the sandbox asks too, naming the product and its price and saying that no money is charged. OK hands the
/// purchase to the store; Cancel and the back key answer it as a refusal.
/// </summary>
public static class SandboxStoreSheet
{
    public static void Buy(IPurchaseService store, string productId, Action<bool> done)
    {
        IapData? product = Player.Instance?.Services.Tables()?.GetIapData(productId);
        string name = product is null ? productId : UiKit.Text(product.NameAlias);
        string price = product is null ? string.Empty : DataGame.Instance?.GetCurrencyText(product) ?? string.Empty;
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_SANDBOX_PURCHASE_TITLE"),
            UiKit.TextValue("TEXT_SANDBOX_PURCHASE_DESC", name, price), HorizontalTextAlignment.Center,
            () => store.Buy(productId, done), () => done(false), okAlias: "TEXT_PURCHASE");
    }
}
