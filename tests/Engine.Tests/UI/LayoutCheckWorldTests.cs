/*
 * Checks that LayoutCheck.WorldBeyond reports a 2D world visible outside a given field rectangle.
 * The tests place a camera and small sprites, lay canvas images over parts of the screen, run
 * frames and then ask for findings. World must come before Figure, which places its sprite through
 * the main camera. Field is in screen pixels from the top left.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Engine.World2D;

namespace Engine.Tests.UI;

/// <summary>The world seen beyond its field: a camera's bare fill or a figure that no opaque image of the canvases hides there.</summary>
public sealed class LayoutCheckWorldTests : UiTest
{
    // between a column of buttons on each side, under a top menu, over a bottom panel
    private static readonly RectF Field = new(160, 460, 640, 870);
    /// <summary>
    /// Opaque, which is what lets an image drawn in it hide the world.
    /// </summary>
    private static readonly Color32 Frame = new(26, 32, 52);

    /// <summary>
    /// One cause per case, so that a single finding is expected and its path is the name of the
    /// object that shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Battle Camera")]
    [InlineData(false, true, "monster")]
    public void TheWorldShowingBeyondTheFieldIsFoundByWhatShows(bool bareFill, bool figureBehindAButton, string shown)
    {
        World(bareFill);
        // About 60 px wide around x 900, so it spans 870 to 930, while the field ends at 160 + 640
        // = 800.
        if (figureBehindAButton) Figure("monster", canvasX: 900, canvasY: 900);
        Root.Child("TopMenuBack").Anchor(AnchorPreset.StretchTop).Size(0, Field.Y).At(0, 0).Image(Frame);
        // Spans x 943 to 1068, so it leaves the figure in view.
        if (figureBehindAButton) Root.Child("Shortcut").Anchor(AnchorPreset.TopRight).Size(125, 125).At(-12, -880).Button("Map");
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.WorldBeyond(UiSystem.Current, Drawn, Field);

        LayoutFinding finding = Assert.Single(findings);
        Assert.Equal((LayoutFault.WorldBeyondField, shown), (finding.Kind, finding.Path));
        Assert.Contains("outside the field", finding.Fault, StringComparison.Ordinal);
    }

    [Fact]
    public void AWorldFramedByOpaqueImagesShowsOnlyInItsFieldAndAFigureInsideIsNoFault()
    {
        World(bareFill: true);
        Figure("hero", canvasX: 400, canvasY: 900);
        // The same spot that is a fault in the other test; here the Right image covers it.
        Figure("monster", canvasX: 900, canvasY: 900);
        Root.Child("TopMenuBack").Anchor(AnchorPreset.StretchTop).Size(0, Field.Y).At(0, 0).Image(Frame);
        // Offsets count upwards, so minus Field.Y moves the band down to the field's top. With the
        // top, right and bottom images it leaves just the field open.
        Root.Child("Left").Anchor(AnchorPreset.TopLeft).Size(Field.X, Field.Height).At(0, -Field.Y).Image(Frame);
        Root.Child("Right").Anchor(AnchorPreset.TopRight).Size(DrawList.LogicalWidth - Field.Right, Field.Height).At(0, -Field.Y).Image(Frame);
        Root.Child("Bottom").Anchor(AnchorPreset.StretchBottom).Size(0, DrawList.LogicalHeight - Field.Bottom).At(0, 0).Image(Frame);
        Root.Child("Shortcut").Anchor(AnchorPreset.TopRight).Size(125, 125).At(-12, -880).Button("Map");
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.WorldBeyond(UiSystem.Current, Drawn, Field);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    private static void World(bool bareFill)
    {
        var camera = new GameObject("Battle Camera").AddComponent<Camera>();
        // Without a background set, the camera itself gives no finding, so the figure case reports
        // the figure alone.
        if (bareFill) camera.Background = new Color32(47, 122, 52);
    }

    // a square figure of about 60 px centred on a canvas point
    private static void Figure(string name, float canvasX, float canvasY)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(name, new Texture2D(name, 8, 8));
        Camera camera = Camera.Main!;
        renderer.Transform.Position = camera.CanvasToWorldPoint(new Vector2(canvasX, canvasY));
        // Size times pixels per unit is the width on screen at scale 1, so this must be read
        // before the scale is set. A sprite drawn 240 px wide would get 60 / 240 = 0.25.
        float scale = 60 / (renderer.Size.X * camera.PixelsPerUnit);
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
