using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Engine.World2D;
using Game.Tables;
using GameStruct;

namespace Game.Frame;

/// <summary>
/// What the texts, popups, sounds and label components read from the game data manager: its parsed tables and
/// its presentation lookups. The data manager sets these when it is created; a world reset puts back the
/// stand-ins (no tables, the loaded clip whose catalogue key is the alias, the default font chain, no UI effect).
/// </summary>
public static class FrameLookups
{
    static FrameLookups()
    {
        Reset();
        StaticState.RegisterReset(Reset);
    }

    /// <summary>The parsed game tables, or null before they exist.</summary>
    public static Func<CommonData?> Tables { get; set; }

    /// <summary>The loaded clip of a sound alias, or null.</summary>
    public static Func<string, AudioClip?> SoundClip { get; set; }

    /// <summary>The label font of a language.</summary>
    public static Func<Language, bool, FontSet> Font { get; set; }

    /// <summary>A world position mapped onto the canvas of <c>rect</c>, in that rect's own space.</summary>
    public static Func<Vector3, RectTransform, Vector2> WorldToUI { get; set; }

    /// <summary>Plays the UI effect of a template key on a node for some seconds at a scale ratio.</summary>
    public static Action<string, Transform, float, float> PlayUiEffect { get; set; }

    [MemberNotNull(nameof(Tables), nameof(SoundClip), nameof(Font), nameof(WorldToUI), nameof(PlayUiEffect))]
    private static void Reset()
    {
        Tables = static () => null;
        SoundClip = static alias => ResourceManager.Instance?.GetResource<AudioClip>(alias);
        Font = static (language, _) => UiFonts.For(ScriptOf(language));
        WorldToUI = DefaultWorldToUI;
        PlayUiEffect = static (_, _, _, _) => { };
    }

    internal static FontScript ScriptOf(Language language) => language switch
    {
        GameStruct.Language.KOREAN => FontScript.Korean,
        GameStruct.Language.JAPANESE => FontScript.Japanese,
        GameStruct.Language.CHINESE_SIMPLIFIED => FontScript.ChineseSimplified,
        GameStruct.Language.CHINESE_TRADITIONAL => FontScript.ChineseTraditional,
        _ => FontScript.Latin,
    };

    private static Vector2 DefaultWorldToUI(Vector3 world, RectTransform rect)
    {
        Camera? camera = Camera.Main;
        if (camera is null) return new Vector2(world.X, world.Y);
        UiGeometry.ScreenToLocal(rect, CameraProjection.WorldToScreen(camera, world), out Vector2 local);
        return local;
    }
}
