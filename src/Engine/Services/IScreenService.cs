namespace Engine.Services;

/// <summary>Asks the device to keep the screen on while the game runs.</summary>
public interface IScreenService
{
    void KeepAwake(bool awake);
}

/// <summary>A desktop window leaves the screen to the user's own power settings, so this does nothing.</summary>
public sealed class DesktopScreenService : IScreenService
{
    public void KeepAwake(bool awake) { }
}
