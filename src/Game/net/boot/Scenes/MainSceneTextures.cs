using Engine.Assets;
using Engine.Core;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using Game.Tables;
using Game.UI.Hud;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// The texture pages the main scene's first frame draws for the first time, put on the device ahead: the atlases of
/// the main canvas, the hero's figure and the first hunt's background (by the records on hand) while the login is
/// answered, and the background again (by the merged records) at the game start. That frame then only draws them;
/// whatever is not on the device by then is decoded and uploaded by it, as before.
/// </summary>
public static class MainSceneTextures
{
    /// <summary>The atlases of the main canvas's first frame: item and gear icons, the rank badge, the common icons.</summary>
    public static readonly IReadOnlyList<string> FirstFrameAtlases =
        [ItemAtlases.Item, ItemAtlases.Equipment, PromotionCelebration.MilitaryMarkAtlas, "UI_CommonIcon"];

    public static void PutOnDeviceAheadOfTheLogin()
    {
        if (World.Current is not { } world || ResourceManager.Instance is not { } resources) return;
        foreach (string atlas in FirstFrameAtlases)
        {
            if (resources.GetResource<SpriteAtlas>(atlas) is { } pages) world.PutOnDeviceAhead(pages.Texture);
        }
        // the hero's figure: its rig's pictures lie on one page
        if (GameAssets.Get<RigData>(UnitFigures.HeroRig)?.DefaultSkin?.Attachments is [var first, ..])
            world.PutOnDeviceAhead(first.Attachment.Sprite.Texture);
        PutBackgroundOnDeviceAhead();
    }

    public static void PutBackgroundOnDeviceAhead()
    {
        if (World.Current is { } world && Battle.Battle.FirstHuntBackground() is { } background) world.PutOnDeviceAhead(background.Texture);
    }
}
