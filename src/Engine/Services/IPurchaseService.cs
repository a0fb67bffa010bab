namespace Engine.Services;

/// <summary>The one seam every purchase goes through: <see cref="Buy"/>'s <c>done</c> gets whether the store approved.</summary>
public interface IPurchaseService
{
    void Buy(string productId, Action<bool> done);
}
