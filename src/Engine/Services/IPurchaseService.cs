namespace Engine.Services;

/// <summary>The one seam every purchase goes through: <paramref name="done"/> gets whether the store approved.</summary>
public interface IPurchaseService
{
    void Buy(string productId, Action<bool> done);
}
