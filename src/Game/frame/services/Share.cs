using Engine.Services;

namespace Game.Frame;

/// <summary>The system share sheet with a subject and a text.</summary>
public sealed class Share
{
    public void SimpleShare(string title, string body) => PlatformServices.Share.Share(title, body);
}
