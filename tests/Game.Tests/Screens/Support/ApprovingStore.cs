using Engine.Services;

namespace Game.Tests.Screens;

/// <summary>A platform store that approves every purchase at once, as after the player confirmed its sheet.</summary>
public sealed class ApprovingStore : IPurchaseService
{
    public void Buy(string productId, Action<bool> done) => done(true);
}
