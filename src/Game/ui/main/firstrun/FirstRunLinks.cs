using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Game.Net.Boot;
using Game.Net.Protocol;
using GameStruct;

namespace Game.UI.Main.FirstRun;

/// <summary>
/// What the first-run screens hand on to the login flow. The defaults are the calls the screens make in the
/// game; the login flow sets <see cref="RecoverFromCloud"/>, and tests may replace any of them.
/// </summary>
public static class FirstRunLinks
{
    static FirstRunLinks()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>The language was chosen and saved: start connecting.</summary>
    public static Action LanguageChosen { get; set; }

    /// <summary>The nickname was submitted: send the account creation request (server number 1).</summary>
    public static Action<string, Language> NicknameSubmitted { get; set; }

    /// <summary>A name was refused and the screen waits for the player again: a dropped connection is let go quietly.</summary>
    public static Action AwaitPlayer { get; set; }

    /// <summary>The recover button: restore the local save from the cloud copy; nothing happens while unset.</summary>
    public static Action? RecoverFromCloud { get; set; }

    [MemberNotNull(nameof(LanguageChosen), nameof(NicknameSubmitted), nameof(AwaitPlayer))]
    private static void Reset()
    {
        LanguageChosen = static () => NetworkManager.Instance?.ConnectToServer();
        NicknameSubmitted = static (name, language) => SendPacket.Connect.CreateUserReq(name, 1, language);
        AwaitPlayer = static () => NetworkManager.Instance?.WaitForPlayer();
        RecoverFromCloud = null;
    }
}
