/*
 * Builds small UI trees under Root, runs frames so that they are laid out and drawn, and then
 * examines the resulting draw commands. Commands are found by label: the node name for a plain
 * colour image, the sprite name for a sprite. Node positions are in canvas units with y upwards,
 * while command bounds are in screen pixels with y downwards from the top left of a 1080 by 1920
 * screen. A change to a node is followed by another frame before its commands are read.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasDrawTests : UiTest
{
    private static readonly Color32 Red = new(255, 0, 0);

    [Fact]
    public void CanvasesDrawBySortOrderAfterEachOtherWhateverTheCreationOrder()
    {
        // The canvases are created in the reverse of their sorting, and the main box comes last,
        // so creation order alone would give the wrong result.
        UiNode top = UiNode.Canvas("Canvas Top", sortOrder: 5);
        top.Child("TopBox").Image(Red);
        UiNode popup = UiNode.Canvas("Canvas Popup", sortOrder: 2);
        popup.Child("PopupBox").Image(Red);
        Root.Child("MainBox").Image(Red);
        Frames(1);

        string[] order = Drawn.Commands.ToArray().Select(c => c.Label!).ToArray();
        Assert.Equal(["MainBox", "PopupBox", "TopBox"], order);

        // Raising 2 to 9 passes the top canvas at 5, which shows that the order is worked out
        // again after a change.
        popup.Get<Canvas>().SortOrder = 9;
        Frames(1);
        Assert.Equal("PopupBox", Drawn.Commands[^1].Label);
    }

    [Fact]
    public void MasksClipChildrenAndSkipWhatLiesOutside()
    {
        // "Inside" is wider than the viewport, so it is drawn with a clip. "Outside" starts 400
        // units down in a viewport 200 high, so it must give no command at all.
        UiNode viewport = Root.Child("Viewport").Anchor(AnchorPreset.TopLeft).Size(200, 200).RectMask();
        viewport.Child("Inside").Anchor(AnchorPreset.TopLeft).Size(300, 50).Image(Red);
        viewport.Child("Outside").Anchor(AnchorPreset.TopLeft).Size(50, 50).At(0, -400).Image(Red);
        UiNode face = Root.Child("Frame").Size(100, 100).Image(Red).Mask(showGraphic: false);
        face.Child("FaceImg").Size(300, 300).Image(Red);
        Frames(1);

        DrawCommand inside = Assert.Single(CommandsLabelled("Inside"));
        Assert.Equal(new RectF(0, 0, 200, 200), inside.Clip);
        Assert.Empty(CommandsLabelled("Outside"));
        Assert.Empty(CommandsLabelled("Frame"));
        // The frame is 100 by 100 about the screen's centre at (540, 960), hence its corner at
        // (490, 910). It clips its child although its own graphic is hidden.
        Assert.Equal(new RectF(490, 910, 100, 100), Assert.Single(CommandsLabelled("FaceImg")).Clip);
    }

    [Fact]
    public void GroupAlphaAndDisabledTintMultiplyTheColour()
    {
        UiNode panel = Root.Child("Panel").Group(alpha: 0.5f);
        panel.Child("Icon").Image(new Color32(255, 255, 255, 200));
        panel.Child("Button").At(0, -300).Button().Get<Button>().Interactable = false;
        Frames(2);

        // The icon's alpha of 200 times the group's 0.5 gives 100.
        Assert.Equal(100, Assert.Single(CommandsLabelled("Icon")).Color.A);
        Color32 disabled = Assert.Single(CommandsLabelled("Button")).Color;
        // The group alone would take an opaque button to about 128. Reaching 64 needs the disabled
        // tint to halve the alpha once more.
        Assert.Equal(64, disabled.A);
        Assert.True(disabled.B < UiTheme.Default.Button.B);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 150, 0, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 0, 50, 200, 50)]
    public void LinearFillsCropTheQuadAndTheSprite(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var sprite = new Sprite("bar", new Texture2D("page", 64, 64), new RectF(0, 0, 40, 20), SpriteBorder.None, Sprite.CentrePivot);
        Image image = Root.Child("Bar").Anchor(AnchorPreset.TopLeft).Size(200, 100).Image(sprite, ImageType.Filled).Get<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        Frames(1);

        DrawCommand quad = Assert.Single(CommandsLabelled("bar"));
        // The bar is 200 by 100. A quarter filled from the right leaves 50 px starting at 150, and
        // half filled from the bottom starts at y 50 because screen y runs downwards.
        Assert.Equal(new RectF(x, y, w, h), quad.Bounds);
        // The 40 by 20 sprite is drawn five times as large, so the visible part of the sprite is
        // the quad divided by five. The fill therefore crops the picture and does not squeeze it.
        Assert.Equal(new RectF(x / 5, y / 5, w / 5, h / 5), quad.Source);
    }

    [Fact]
    public void RadialFillCoversItsShareOfTheRect()
    {
        Image mask = Root.Child("Cooldown").Anchor(AnchorPreset.TopLeft).Size(100, 100).Image(Red).Get<Image>();
        mask.Type = ImageType.Filled;
        mask.FillAmount = 0.25f;
        Frames(1);

        List<DrawCommand> wedges = CommandsLabelled("Cooldown");
        // Each wedge is measured as the triangle P0, P1, P2: half the cross product of two edges,
        // made positive so that the winding does not matter. A quarter of 100 by 100 is 2500.
        float area = wedges.Sum(c => MathF.Abs((c.P1.X - c.P0.X) * (c.P2.Y - c.P0.Y) - (c.P2.X - c.P0.X) * (c.P1.Y - c.P0.Y)) / 2);
        Assert.Equal(2500, area, 1);
        // The centre is at (50, 50); the tenth of a pixel allows for rounding in the wedge
        // corners.
        Assert.All(wedges, c => Assert.True(c.Bounds.X >= 49.9f && c.Bounds.Bottom <= 50.1f, "a quarter from the top runs clockwise into the top-right"));

        mask.FillAmount = 0;
        Frames(1);
        Assert.Empty(CommandsLabelled("Cooldown"));
    }

    [Fact]
    public void SlicedImageKeepsItsBordersAndNativeSizeTakesTheOverrideSprite()
    {
        var texture = new Texture2D("ui", 64, 64);
        var panel = new Sprite("panel", texture, new RectF(0, 0, 40, 30), new SpriteBorder(10, 5, 10, 5), Sprite.CentrePivot);
        var icon = new Sprite("icon", texture, new RectF(40, 0, 24, 16), SpriteBorder.None, Sprite.CentrePivot);
        Image image = Root.Child("Panel").Anchor(AnchorPreset.TopLeft).Size(400, 300).Image(panel, ImageType.Sliced).Get<Image>();
        Frames(1);

        List<DrawCommand> slices = CommandsLabelled("panel");
        // The slices come row by row from the top left, so index 0 is a corner, 4 the centre and 8
        // the bottom right. The centre takes what the borders leave: 400 - 20 by 300 - 10. The
        // last corner's source starts at (40 - 10, 30 - 5) in the sprite.
        Assert.Equal(9, slices.Count);
        Assert.Equal(new RectF(0, 0, 10, 5), slices[0].Bounds);
        Assert.Equal(new RectF(10, 5, 380, 290), slices[4].Bounds);
        Assert.Equal(new RectF(30, 25, 10, 5), slices[8].Source);

        image.OverrideSprite = icon;
        image.Type = ImageType.Simple;
        // The override has to be set before this call, because the native size is taken from it:
        // 24 by 16 and not the panel's 40 by 30.
        image.SetNativeSize();
        Frames(1);
        Assert.Equal(new RectF(0, 0, 24, 16), Assert.Single(CommandsLabelled("icon")).Bounds);
    }

    [Fact]
    public void TreeDumpListsPathsStateTextAndRects()
    {
        UiNode popup = Root.Child("Popup").Size(730, 540);
        popup.Child("Button_Claim").Size(200, 80).At(0, -200).Button("Claim");
        popup.Child("Dim").Active(false);
        Frames(1);

        // Rects are the lower left corner and the size, measured from the canvas centre: a 200 by
        // 80 button centred at (0, -200) starts at (-100, -240). Inactive nodes are listed as
        // well. The blank last line stands for the final newline, and ReplaceLineEndings makes the
        // literal independent of how the source was checked out.
        Assert.Equal(
            """
            Canvas Main (-540, -960, 1080, 1920)
            Canvas Main/Popup (-365, -270, 730, 540)
            Canvas Main/Popup/Button_Claim interactable=true (-100, -240, 200, 80)
            Canvas Main/Popup/Button_Claim/Text "Claim" (-92, -236, 184, 72)
            Canvas Main/Popup/Dim [inactive] (-50, -50, 100, 100)

            """.ReplaceLineEndings("\n"),
            UiTreeDump.Dump(Root.Rect));
    }

    [Fact]
    public void AParticleGraphicDrawsItsSystemsParticlesAboutTheNodesPivotInCanvasOrder()
    {
        UiNode effect = Root.Child("Effect").Size(200, 200).At(100, 50);
        var system = effect.GameObject.AddComponent<Engine.World2D.Particles.ParticleSystem>();
        system.RenderSpace = Engine.World2D.Particles.ParticleRenderSpace.Canvas;
        system.SimulationSpace = Engine.World2D.Particles.ParticleSimulationSpace.Local;
        system.Bursts.Add(new Engine.World2D.Particles.ParticleBurst(0, 3));
        // With no speed and one fixed size, the three particles of the burst stay at the node's
        // pivot, so their quads can be checked exactly.
        system.MinSpeed = system.MaxSpeed = 0;
        system.MinSize = system.MaxSize = 20;
        effect.GameObject.AddComponent<ParticleGraphic>();
        Root.Child("Above").Image(Red);
        Frames(2);

        DrawCommand[] quads = [.. Drawn.Commands.ToArray().Where(c => c.Label != "Above")];
        Assert.Equal(3, quads.Length);
        Vector2 centre = Screen(100, 50);
        foreach (DrawCommand quad in quads)
        {
            // The midpoint of the opposite corners P0 and P2 is the quad's centre.
            Near(centre.X, (quad.P0.X + quad.P2.X) / 2);
            Near(centre.Y, (quad.P0.Y + quad.P2.Y) / 2);
            Near(20, MathF.Abs(quad.P2.X - quad.P0.X));
        }
        Assert.Equal("Above", Drawn.Commands[^1].Label);
    }

    [Fact]
    public void ARigGraphicDrawsItsPoseAboutTheNodesPivotAndAdvancesItsAnimation()
    {
        UiNode portrait = Root.Child("Portrait").Size(200, 200).At(100, 50);
        var figure = portrait.GameObject.AddComponent<RigGraphic>();
        figure.Data = Engine.Tests.World.RigFixture.Read();
        figure.Scale = 2;
        Root.Child("Above").Image(Red);
        Frames(1);

        // the body bone stands 50 rig units above the origin: 100 canvas units above the pivot
        DrawCommand body = Assert.Single(CommandsLabelled("body_plain"));
        // Scale 2 turns 50 rig units into 100 canvas units, added to the node's own y of 50, which
        // gives 150.
        Near(Screen(100, 150).X, (body.P0.X + body.P2.X) / 2, 0.5f);
        Near(Screen(100, 150).Y, (body.P0.Y + body.P2.Y) / 2, 0.5f);
        Near(32, MathF.Abs(body.P2.X - body.P0.X), 0.5f);
        Assert.Equal("Above", Drawn.Commands[^1].Label);
        Assert.False(figure.RaycastTarget);

        // the fall lowers the body to the origin
        figure.State!.SetAnimation(0, "die", loop: false);
        // The frames give the animation time to reach its end. As it does not loop, the body then
        // stays at the origin, which is the pivot at (100, 50).
        Frames(90);
        body = Assert.Single(CommandsLabelled("body_plain"));
        Near(Screen(100, 50).Y, (body.P0.Y + body.P2.Y) / 2, 0.5f);
    }
}
