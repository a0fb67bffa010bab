using Engine.Core;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>Holds the stage title text, which the world display composes and fades.</summary>
public sealed class StageTitle : Behaviour
{
    public TextLabel? textRegionName;

    public void SetRegionName(string regionName)
    {
        if (textRegionName is not null)
            textRegionName.Text = regionName;
    }
}
