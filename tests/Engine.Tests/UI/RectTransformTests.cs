/*
 * Checks how anchors, pivots, offsets, scale and rotation become rectangles, and how screen,
 * canvas and world points convert into each other. Most tests build nodes under Root, run a frame
 * and compare with UiGeometry. Canvas space is 1080 x 1920 with its origin in the centre and y
 * upwards; screen space starts at the top left with y downwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    [Theory]
    [InlineData(AnchorPreset.MiddleCenter, 0, 0, -100, -50)]
    [InlineData(AnchorPreset.TopLeft, 0, 0, -540, 860)]
    [InlineData(AnchorPreset.TopLeft, 30, -40, -510, 820)]
    [InlineData(AnchorPreset.BottomRight, -10, 10, 330, -950)]
    [InlineData(AnchorPreset.TopCenter, 0, -270, -100, 590)]
    public void PresetsPlaceTheRectOnTheCentredCanvas(AnchorPreset preset, float x, float y, float left, float bottom)
    {
        // The preset sets the pivot as well as the anchor, so the offset is measured between
        // matching corners. BottomRight with (-10, 10) puts the right edge at 540 - 10 = 530,
        // hence left 330, and the lower edge at -960 + 10 = -950.
        UiNode node = Root.Child("Box").Anchor(preset).Size(200, 100).At(x, y);
        Frames(1);

        Assert.Equal(new UiRect(left, bottom, 200, 100), UiGeometry.CanvasRect(node.Rect));
    }

    [Fact]
    public void StretchedRectFollowsItsParentAndKeepsItsInsets()
    {
        UiNode panel = Root.Child("Panel").Size(600, 400).At(100, 200);
        UiNode inner = panel.Child("Inner").Stretch(left: 10, right: 20, top: 30, bottom: 40);
        Frames(1);
        // The panel spans x -200 to 400 and y 0 to 400, so the inner width is 600 - 10 - 20 = 570
        // and the height 400 - 30 - 40 = 330.
        Assert.Equal(new UiRect(-190, 40, 570, 330), UiGeometry.CanvasRect(inner.Rect));
        Assert.Equal(new Vector2(10, 40), inner.Rect.OffsetMin);
        // The upper offset points inwards from the right and top edges, so those insets come out
        // negative.
        Assert.Equal(new Vector2(-20, -30), inner.Rect.OffsetMax);

        panel.Rect.SizeDelta = new Vector2(800, 400);
        Frames(1);

        Assert.Equal(new UiRect(-290, 40, 770, 330), UiGeometry.CanvasRect(inner.Rect));
    }

    [Fact]
    public void AnchoredPositionHoldsWhenTheParentResizesOrPivotsAndLocalPositionMovesIt()
    {
        UiNode panel = Root.Child("Panel").Size(400, 400);
        UiNode corner = panel.Child("Corner").Anchor(AnchorPreset.TopRight).Size(50, 50).At(-5, -5);
        Frames(1);
        panel.Rect.SizeDelta = new Vector2(600, 200);
        // With its pivot at the lower left, the panel now spans 0 to 600 and 0 to 200 from the
        // canvas centre. The corner's upper right is at (595, 195), its lower left at (545, 145).
        panel.Rect.Pivot = new Vector2(0, 0);
        Frames(1);

        Assert.Equal(new Vector2(-5, -5), corner.Rect.AnchoredPosition);
        Assert.Equal(new UiRect(545, 145, 50, 50), UiGeometry.CanvasRect(corner.Rect));

        corner.Rect.LocalPosition += new Vector3(-100, 0, 0);
        // Read without another frame, so a change of LocalPosition must reach AnchoredPosition at
        // once.
        Assert.Equal(new Vector2(-105, -5), corner.Rect.AnchoredPosition);
    }

    [Fact]
    public void ScaleAndRotationApplyAboutThePivot()
    {
        UiNode node = Root.Child("Wheel").Size(100, 100);
        node.Rect.LocalScale = new Vector3(2, 2, 1);
        Frames(1);
        Assert.Equal(new UiRect(-100, -100, 200, 200), UiGeometry.CanvasRect(node.Rect));

        // Scale is reset first, so that the next rectangle shows the rotation alone.
        node.Rect.LocalScale = Vector3.One;
        node.Rect.LocalRotationZ = 45;
        Frames(1);
        // A square of 100 turned by 45 degrees has a bounding box as wide as its diagonal, about
        // 141.4. The tolerance absorbs float rounding of the sine and cosine.
        float half = 50 * MathF.Sqrt(2);
        UiRect rotated = UiGeometry.CanvasRect(node.Rect);
        Near(-half, rotated.X, 0.05f);
        Near(2 * half, rotated.Width, 0.05f);
    }

    [Fact]
    public void ScreenCanvasAndWorldConversionsAgree()
    {
        Canvas canvas = Root.Get<Canvas>();
        Assert.Equal(new Vector2(-540, 960), canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(540, 960), canvas.CanvasToScreen(Vector2.Zero));

        var camera = new TestCamera(new Vector2(10, 5), OrthographicSize: 8);
        // 1920 px over 16 world units: 120 px per unit.
        Assert.Equal(new Vector2(120, 240), canvas.WorldToCanvas(camera, new Vector3(11, 7, 0)));
        Assert.Equal(new Vector3(11, 7, 0), canvas.CanvasToWorld(camera, new Vector2(120, 240)));
    }

    [Fact]
    public void ScalerFitsAnotherReferenceResolution()
    {
        UiNode half = UiNode.Canvas("Canvas Small", 1);
        // Half the screen in both directions, so one canvas unit covers two screen pixels: the box
        // of 100 is drawn 200 px wide, while the canvas itself still measures 540 x 960.
        half.Get<CanvasScaler>().ReferenceResolution = new Vector2(540, 960);
        UiNode node = half.Child("Box").Anchor(AnchorPreset.TopLeft).Size(100, 100);
        Frames(1);

        Assert.Equal(new Vector2(540, 960), half.Rect.Size);
        Assert.Equal(new Engine.Rendering.RectF(0, 0, 200, 200), UiGeometry.ScreenRect(node.Rect));
    }

    [Fact]
    public void ClonedRowKeepsItsPlacementAndGetsNoListenersOfTheOriginal()
    {
        int clicks = 0;
        UiNode row = Root.Child("Row").Anchor(AnchorPreset.TopLeft).Size(300, 80).At(20, -20).Button("Go", () => clicks++);
        GameObject copy = EngineObject.Instantiate(row.GameObject, Root.Rect);
        var copyRect = (RectTransform)copy.Transform;
        // The original spans 20 to 100 px below the top and the copy starts at 120, so a click at
        // one cannot land on the other.
        copyRect.AnchoredPosition = new Vector2(20, -120);
        Frames(1);

        Assert.Equal(new Vector2(0, 1), copyRect.AnchorMin);
        Assert.Equal(new UiRect(-520, 760, 300, 80), UiGeometry.CanvasRect(copyRect));
        Assert.Equal("Go", copy.Transform.Find("Text")!.GetComponent<TextLabel>()!.Text);
        Headless.ClickAt(copyRect);
        // The count stays 0 after a click on the copy and reaches 1 after one on the original, so
        // the listener stayed with the original.
        Assert.Equal(0, clicks);
        Headless.ClickAt(row.Rect);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Supplies just a position and half the visible height in world units, so the conversions can
    /// be tested without a camera object in the scene.
    /// </summary>
    private sealed record TestCamera(Vector2 Position, float OrthographicSize) : ICanvasCamera;
}
