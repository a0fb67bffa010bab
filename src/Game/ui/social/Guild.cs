using Game.Frame;

namespace Game.UI.Social;

/// <summary>The client's guild model; ready as soon as it starts.</summary>
public sealed class Guild : SingletonObject<Guild>
{
    public override void PreInit() { }

    public override void Init() => IsInitialized = true;

    public override void Release() { }
}
