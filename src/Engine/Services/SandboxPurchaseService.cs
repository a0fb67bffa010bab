using Engine.Diagnostics;

namespace Engine.Services;

/// <summary>The desktop's local sandbox store: no real payment exists; every purchase of a product is approved at once.</summary>
public sealed class SandboxPurchaseService : IPurchaseService
{
    public void Buy(string productId, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (string.IsNullOrWhiteSpace(productId))
        {
            Log.Warning("sandbox store: refused a purchase without a product id");
            done(false);
            return;
        }
        Log.Info($"sandbox store: approved the purchase of {productId} (no payment taken)");
        done(true);
    }
}
