using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
public readonly record struct ColorBlock(Color32 Normal, Color32 Highlighted, Color32 Pressed, Color32 Disabled)
{
    public static readonly ColorBlock Default = new(Color32.White, new Color32(245, 245, 245), new Color32(200, 200, 200), new Color32(200, 200, 200, 128));
}

/// <summary>
/// The base of widgets the pointer works: <see cref="Interactable"/> (also refused by a non-interactable
/// canvas group above), and a tint of <see cref="TargetGraphic"/> by state (normal, hovered, pressed, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    [NonSerialized] private bool pointerDown;
    [NonSerialized] private bool pointerInside;

    public bool Interactable { get; set; } = true;

    public RectTransform RectTransform => UiNodes.RectOf(GameObject);

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Takes input now: interactable, active and enabled, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowInteraction(Transform);

    protected bool IsPointerDown => pointerDown;

    public virtual void OnPointerDown(PointerEventData data) => pointerDown = true;

    public virtual void OnPointerUp(PointerEventData data) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData data) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData data) => pointerInside = false;

    protected internal override void OnDisable()
    {
        pointerDown = pointerInside = false;
        if (TargetGraphic is { } g && g) g.stateTint = Color32.White;
    }

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is not { } g || !g) return;
        ColorBlock colors = Colors;
        g.stateTint = !IsInteractable() ? colors.Disabled
            : pointerDown ? colors.Pressed
            : pointerInside ? colors.Highlighted
            : colors.Normal;
    }
}
