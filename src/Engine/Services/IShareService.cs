namespace Engine.Services;

/// <summary>The system share sheet. The desktop has none, so its implementation does nothing.</summary>
public interface IShareService
{
    void Share(string subject, string text);
}

public sealed class NoShareService : IShareService
{
    public void Share(string subject, string text) { }
}
