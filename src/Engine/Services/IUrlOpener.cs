namespace Engine.Services;

/// <summary>Opens a web address in the desktop's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False when the address is refused or the opener could not be started.</summary>
    bool Open(string url);
}
