using Game.Frame;

namespace Game.UI.Main;

/// <summary>The manager of the main screen's notification dots; ready as soon as it starts.</summary>
public sealed class ContentsNotification : SingletonObject<ContentsNotification>
{
    public override void PreInit() { }

    public override void Init() => IsInitialized = true;

    public override void Release() { }
}
