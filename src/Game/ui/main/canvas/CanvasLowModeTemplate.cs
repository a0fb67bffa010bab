/*
 * Builds the power-saving screen in code and wires it to CanvasLowMode, which then does the
 * running work. Build creates the camera and the canvas, connects the touch area to the hold
 * methods, hands over the labels, slider and walking sprites, and returns both objects switched
 * off for the caller to enable. WalkerFrames paints the sprites into a single strip texture, pixel
 * by pixel, through Fill.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.World2D;
using Game.UI.Kit;

namespace Game.UI.Main;

/// <summary>
/// The power-saving screen on its own canvas "Canvas LowMode" (off until entered) and its camera "LowModeCamera",
/// which looks at an empty spot far from the battle: a dark screen, the walking figure, the state and the four
/// statistics, the hold bar "TimerSlider" and the full-screen touch area "TouchArea".
/// </summary>
public static class CanvasLowModeTemplate
{
    public const string CanvasName = "Canvas LowMode";
    public const string CameraName = "LowModeCamera";
    public const int SortOrder = 40;
    public static readonly Color32 Background = new(6, 8, 14);
    public static readonly Color32 TextColour = new(150, 210, 170);
    public static readonly Vector3 CameraPlace = new(0, 10000, -10);

    public static (Canvas Canvas, GameObject Camera) Build()
    {
        var cameraObject = new GameObject(CameraName);
        cameraObject.Transform.Position = CameraPlace;
        cameraObject.AddComponent<Camera>().Background = Background;
        cameraObject.SetActive(false);

        UiNode canvas = UiNode.Canvas(CanvasName, SortOrder);
        canvas.Image(Background);
        var low = canvas.Add<CanvasLowMode>();
        // Fully transparent, but the image gives pointer events something to hit across the whole
        // screen; the walker has its raycast target off so that presses on it get through.
        UiNode touch = canvas.Child("TouchArea").Stretch().Image(new Color32(0, 0, 0, 0));
        var trigger = touch.Add<EventTrigger>();
        trigger.AddListener(EventTriggerType.PointerDown, _ => low.TouchScreenOn());
        trigger.AddListener(EventTriggerType.PointerUp, _ => low.TouchScreenOff());

        canvas.Child("Title").Anchor(AnchorPreset.TopCenter).Size(1000, 120).At(0, -260).Label(UiKit.Text("TEXT_SAVING_MODE_TITLE"), 72, Color32.White);
        // No sprite yet: CanvasLowMode puts the current frame in and sizes the image to it, so 48
        // x 72 shows as 144 x 216 at scale 3.
        low.walker = canvas.Child("Walker").Anchor(AnchorPreset.MiddleCenter).Size(96, 144).At(0, 320).Image((Sprite?)null, raycastTarget: false).Get<Image>();
        low.walker.Transform.LocalScale = new Vector3(WalkerFrames.Scale, WalkerFrames.Scale, 1);
        low.animSprites = WalkerFrames.Build();
        low.state = Line(canvas, "State", 140, 54);
        low.totalTime = Line(canvas, "TotalTime", 20, 44);
        low.monsterKillPerMin = Line(canvas, "MonsterKillPerMin", -60, 44);
        low.totalGold = Line(canvas, "TotalGold", -140, 44);
        low.totalExp = Line(canvas, "TotalExp", -220, 44);
        canvas.Child("Hint").Anchor(AnchorPreset.BottomCenter).Size(1000, 80).At(0, 300).Label(UiKit.Text("TEXT_SAVING_MODE_HOLD"), 38, new Color32(200, 200, 200));

        UiNode slider = canvas.Child("TimerSlider").Anchor(AnchorPreset.BottomCenter).Size(800, 40).At(0, 220).Slider(0, 1, 0, interactable: false).Active(false);
        low.timerSlider = slider.Get<Slider>();
        canvas.GameObject.SetActive(false);
        return (canvas.Get<Canvas>(), cameraObject);
    }

    /// <summary>
    /// The y offset is measured from the canvas centre, and the text stays blank until
    /// CanvasLowMode writes it.
    /// </summary>
    private static TextLabel Line(UiNode canvas, string name, float y, float size) =>
        canvas.Child(name).Anchor(AnchorPreset.MiddleCenter).Size(1000, 70).At(0, y).Label(" ", size, TextColour).Get<TextLabel>();
}

/// <summary>Four frames of a small walking figure, drawn once into a texture of their own.</summary>
public static class WalkerFrames
{
    public const int Width = 48;
    public const int Height = 72;
    public const float Scale = 3;

    /// <summary>
    /// Each pair shifts a frame's two legs sideways from x 20 and 22: the first frame has them
    /// apart at 10 and 32, the third nearly together at 20 and 22. A new pair adds a frame and
    /// widens the texture.
    /// </summary>
    private static readonly int[][] Legs = [[-10, 10], [-5, 5], [0, 0], [5, -5]];

    public static Sprite[] Build()
    {
        // Four frames side by side make 192 x 72 pixels, or 55296 bytes; bytes left at zero stay
        // transparent.
        var pixels = new byte[Width * Legs.Length * Height * 4];
        var texture = new Texture2D("LowModeWalker", Width * Legs.Length, Height, pixels);
        var frames = new Sprite[Legs.Length];
        for (int f = 0; f < Legs.Length; f++)
        {
            int x0 = f * Width;
            Fill(pixels, x0 + 18, 4, 12, 12);            // head
            Fill(pixels, x0 + 16, 18, 16, 26);           // body
            Fill(pixels, x0 + 20 + Legs[f][0], 44, 6, 24); // legs
            Fill(pixels, x0 + 22 + Legs[f][1], 44, 6, 24);
            frames[f] = new Sprite($"walk{f}", texture, new RectF(x0, 0, Width, Height), SpriteBorder.None, new Vector2(0.5f, 0.5f));
        }
        // Called after the last Fill, because the texture was created before any figure was drawn.
        texture.MarkChanged();
        return frames;
    }

    /// <summary>
    /// Clips to the edges of the whole strip, not of one frame, so a rectangle wider than its frame
    /// would paint into the next one. The y must not be negative, as only x is raised to zero.
    /// </summary>
    private static void Fill(byte[] pixels, int x, int y, int w, int h)
    {
        int stride = Width * Legs.Length;
        for (int j = y; j < y + h && j < Height; j++)
        {
            for (int i = Math.Max(0, x); i < x + w && i < stride; i++)
            {
                // Rows follow one another at four bytes a pixel: x 50, y 1 is (192 + 50) * 4 =
                // 968. The colour is that of TextColour, fully opaque.
                int at = (j * stride + i) * 4;
                pixels[at] = 150;
                pixels[at + 1] = 210;
                pixels[at + 2] = 170;
                pixels[at + 3] = 255;
            }
        }
    }
}
