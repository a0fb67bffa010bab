namespace Game.UI.Kit;

/// <summary>The canvas a screen opens under, found by its object name.</summary>
public enum CanvasLayer
{
    /// <summary>"TempCanvas": the title scene's canvas, before the game starts.</summary>
    Temp,

    /// <summary>"Canvas Main": the main scene's menus and windows.</summary>
    Main,

    /// <summary>"Canvas Popup": popups made at run time.</summary>
    Popup,

    /// <summary>"Canvas Top": popups over everything else.</summary>
    Top,
}

public static class CanvasLayers
{
    public static string ObjectName(this CanvasLayer layer) => layer switch
    {
        CanvasLayer.Temp => "TempCanvas",
        CanvasLayer.Main => "Canvas Main",
        CanvasLayer.Popup => "Canvas Popup",
        CanvasLayer.Top => "Canvas Top",
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
    };
}
