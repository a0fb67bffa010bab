/*
 * Opens the artifact summon popup through ScreenShot.Take, hands it ten results and judges the
 * drawn picture in two ways: by the texts it drew and by how much strong colour lies in the items'
 * rectangle. The prepare step gets the atlas ready, and the act step fills the popup and measures
 * that rectangle for the pixel count that follows.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Shop;

namespace Window.Tests;

/// <summary>The artifact summon results drawn in a real window: the revealed frames with their icons and the popup's texts.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class DrawResultWindowTests
{
    [Fact]
    public void TheArtifactResultsShowEachSummonedArtifact()
    {
        RectF items = default;
        ScreenShot shot = ScreenShot.Take(ArtifactDrawResult.Key,
            prepare: world =>
            {
                ResourceManager.Instance!.Load<SpriteAtlas>(ArtifactDrawResult.Atlas);
                world.Host.RunUntil(() => ResourceManager.Instance.GetResource<SpriteAtlas>(ArtifactDrawResult.Atlas) is not null, 60);
            },
            act: (world, screen) =>
            {
                var popup = screen.GetComponent<ArtifactDrawResult>()!;
                popup.SetData([1, 2, 3, 4, 5, 6, 7, 8, 1, 2], 2);
                // SetData is given ten entries, with 1 and 2 repeated, so ten rows must appear: a
                // repeated artifact keeps its own row.
                world.Host.RunUntil(() => popup.ShownRows.Count == 10, 60);
                world.Host.RunFrames(2);
                items = UiGeometry.ScreenRect(ScreenWorld.Node(screen, DrawResultLayout.Items));
            });

        foreach (string text in new[] { "Draw results", "Diamonds left", "4,321", "Auto draw", "Draw again", "4,500", "Close" })
            Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}");
        // The spread between a pixel's strongest and weakest channel separates icon colour from
        // grey: (200, 200, 200) gives 0 and is skipped, (200, 120, 60) gives 140 and counts. Ten
        // icons must bring more than 15,000 such pixels together.
        int coloured = CanvasProbe.CountPixels(shot.Image, items, p => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B)) > 60);
        Assert.True(coloured > 10 * 1500, $"the artifact icons are not drawn ({coloured} coloured pixels, {shot.Path})");
    }
}
