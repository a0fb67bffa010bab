/*
 * Gathers the sprites that the other drawing classes yield and hands them to AtlasWriter as two
 * separate atlases, so a sprite added to one of those classes needs no change here.
 */
using AssetGen.Atlases;
using AssetGen.Output;

namespace AssetGen.Ui;

/// <summary>The UI kit atlas "UI" and the class frame atlas "UI_Frame".</summary>
internal sealed class UiKit : IAssetGroup
{
    public static IReadOnlyList<AtlasSprite> KitSprites() =>
        [.. UiPanels.Sprites(), .. UiBanners.Sprites(), .. UiButtons.Sprites(), .. UiControls.Sprites(), .. GradeFrames.ByGrade(), Scenery.LoadingArt.Spinner(), BaguaBoard.Sprite()];

    public void Write(AssetSink sink)
    {
        AtlasWriter.Write(sink, "UI", "ui", KitSprites(), "Atlas", "UI");
        AtlasWriter.Write(sink, "UI_Frame", "ui_frame", [.. GradeFrames.ByClass()], "Atlas", "UI");
    }
}
