using Engine.Core;
using Engine.Services;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>
/// The buy flow of a row that delivers a product: every buy button of the list goes off, the platform's purchase
/// service is asked (the local sandbox store through its confirmation sheet), and its answer is delivered (<c>finish</c>: the model's <c>FinishPurchase</c>,
/// which does nothing on a refusal); then the buttons come back on and the rows are rewritten, which may turn some
/// off again. The delivery happens even when the screen is gone by the time the store answers.
/// </summary>
public static class ProductPurchase
{
    public static void Buy(Component screen, string productId, IEnumerable<Selectable?> buttons, Action<bool, string> finish, Action refresh)
    {
        Selectable?[] off = [.. buttons];
        foreach (Selectable? button in off)
            if (button) button!.Interactable = false;
        void Answered(bool approved)
        {
            finish(approved, productId);
            if (!screen) return;
            foreach (Selectable? button in off)
                if (button) button!.Interactable = true;
            refresh();
        }

        IPurchaseService store = PlatformServices.Purchases;
        if (store is SandboxPurchaseService) SandboxStoreSheet.Buy(store, productId, Answered);
        else store.Buy(productId, Answered);
    }
}
