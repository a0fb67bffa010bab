using Engine.Core;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The UI of one world: its canvases, the glyph atlas its labels draw from, and the three places it runs
/// in the frame: pointer and key events right after input, the layout pass after LateUpdate, and the
/// canvas render pass after the world's passes. Made by the first canvas of a world.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> drawOrder = new();
    private bool installed;
    private bool orderDirty;

    public UiSystem()
    {
        Atlas = new GlyphAtlas();
        Text = new TextRenderer(Atlas);
        Drawer = new CanvasDrawer(this);
        Events = new EventRouter(this);
        Layout = new LayoutPass();
    }

    /// <summary>The UI of the running world (installed on first use).</summary>
    public static UiSystem Current => For(World.Current ?? throw new InvalidOperationException("no engine world is running: create an EngineHost (or HeadlessHost) first"));

    public GlyphAtlas Atlas { get; }

    public TextRenderer Text { get; }

    /// <summary>Pointer, wheel, key and text routing to the widgets.</summary>
    public EventRouter Events { get; }

    internal CanvasDrawer Drawer { get; }

    /// <summary>Every graphic the canvases drew in the last frame, in drawing order (for checks of what a frame shows).</summary>
    public IReadOnlyList<DrawnGraphic> Drawn => Drawer.Drawn;

    internal LayoutPass Layout { get; }

    /// <summary>The enabled canvases in drawing order: lower sort order first, ties by creation.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            if (orderDirty)
            {
                drawOrder.Clear();
                drawOrder.AddRange(canvases);
                drawOrder.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.InstanceId.CompareTo(b.InstanceId));
                orderDirty = false;
            }
            return drawOrder;
        }
    }

    public static UiSystem For(World world)
    {
        UiSystem ui = world.GetService<UiSystem>();
        if (!ui.installed)
        {
            ui.installed = true;
            world.AddFrameHook(FramePoint.AfterInput, ui.Events.Process);
            world.AddFrameHook(FramePoint.AfterLateUpdate, ui.RunLayout);
            world.AddRenderPass(ui.Drawer);
        }
        return ui;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        orderDirty = true;
    }

    internal void SortOrderChanged() => orderDirty = true;

    private void RunLayout()
    {
        IReadOnlyList<Canvas> order = Canvases;
        for (int i = 0; i < order.Count; i++)
            if (order[i].IsRootCanvas) Layout.Run(order[i].RectTransform);
    }
}
