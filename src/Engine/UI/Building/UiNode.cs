using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A fluent handle for building a UI tree in code. Each call configures this node and answers it, so a
/// screen reads as nested calls; <see cref="Child(string)"/> makes a named child, so lookups by path
/// ("Button_Claim/Cost") find what the builder made. Widget makers (<see cref="Button"/>, <see cref="Toggle"/>,
/// ...) add the standard child nodes with the usual names.
/// </summary>
public readonly struct UiNode
{
    public UiNode(GameObject gameObject, UiTheme theme)
    {
        GameObject = gameObject;
        Rect = UiNodes.RectOf(gameObject);
        Theme = theme;
    }

    public GameObject GameObject { get; }
    public RectTransform Rect { get; }
    public UiTheme Theme { get; }

    /// <summary>A root canvas with a scaler and a raycaster.</summary>
    public static UiNode Canvas(string name, int sortOrder = 0, UiTheme? theme = null)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent<CanvasScaler>();
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        go.AddComponent<GraphicRaycaster>();
        return new UiNode(go, theme ?? UiTheme.Default);
    }

    /// <summary>A handle on an existing UI object.</summary>
    public static UiNode Of(GameObject gameObject, UiTheme? theme = null) => new(gameObject, theme ?? UiTheme.Default);

    /// <summary>A new child, centred, 100 x 100, unless configured otherwise.</summary>
    public UiNode Child(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        go.Transform.SetParent(Rect, false);
        return new UiNode(go, Theme);
    }

    /// <summary>Makes a child and configures it, answering this node, for building siblings in sequence.</summary>
    public UiNode Child(string name, Action<UiNode> build)
    {
        build(Child(name));
        return this;
    }

    public T Add<T>() where T : Component, new() => GameObject.AddComponent<T>();

    public T Get<T>() where T : class => GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has no {typeof(T).Name}");

    public UiNode Anchor(AnchorPreset preset, bool setPivot = true)
    {
        (Vector2 min, Vector2 max, Vector2 pivot) = AnchorPresets.Of(preset);
        Rect.SetAnchors(min, max);
        if (setPivot) Rect.Pivot = pivot;
        return this;
    }

    public UiNode Pivot(float x, float y)
    {
        Rect.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>The size delta: the size itself for point anchors, the growth beyond the anchored region for stretched ones.</summary>
    public UiNode Size(float width, float height)
    {
        Rect.SizeDelta = new Vector2(width, height);
        return this;
    }

    public UiNode At(float x, float y)
    {
        Rect.AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Fills the parent, less the given insets.</summary>
    public UiNode Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        Rect.SetAnchors(Vector2.Zero, Vector2.One);
        Rect.Pivot = new Vector2(0.5f);
        Rect.OffsetMin = new Vector2(left, bottom);
        Rect.OffsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>The smallest a button's label draws to fit a longer text.</summary>
    public const float ButtonLabelMinimumSize = 20;

    /// <summary>Lets the node's label draw smaller, down to <paramref name="minimumSize"/>, where its text does not fit the box.</summary>
    public UiNode Shrink(float minimumSize)
    {
        (GameObject.GetComponent<TextLabel>() ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has no label to shrink")).MinimumFontSize = minimumSize;
        return this;
    }

    /// <summary>Marks the node's graphic as a picture slot (it must show art) or an overlay (it may lie over others).</summary>
    public UiNode Mark(LayoutMark mark)
    {
        Graphic graphic = GameObject.GetComponent<Graphic>() ?? throw new InvalidOperationException($"\"{GameObject.Name}\" has no graphic to mark");
        graphic.Mark |= mark;
        return this;
    }

    public UiNode Active(bool active)
    {
        GameObject.SetActive(active);
        return this;
    }

    public UiNode Image(Color32 color, bool raycastTarget = true)
    {
        Image image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return this;
    }

    public UiNode Image(Sprite? sprite, ImageType type = ImageType.Simple, Color32? color = null, bool raycastTarget = true)
    {
        Image image = GameObject.GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color ?? Color32.White;
        image.RaycastTarget = raycastTarget;
        return this;
    }

    public UiNode Label(string text, float? size = null, Color32? color = null,
        HorizontalTextAlignment horizontal = HorizontalTextAlignment.Center, VerticalTextAlignment vertical = VerticalTextAlignment.Middle,
        bool literal = false)
    {
        TextLabel label = GameObject.GetComponent<TextLabel>() ?? GameObject.AddComponent<TextLabel>();
        label.Font = Theme.Font;
        label.Text = text;
        label.FontSize = size ?? Theme.BodySize;
        label.Color = color ?? Theme.Text;
        label.HorizontalAlignment = horizontal;
        label.VerticalAlignment = vertical;
        label.Literal = literal;
        return this;
    }

    public UiNode Group(float alpha = 1, bool interactable = true, bool blocksRaycasts = true)
    {
        CanvasGroup group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
        return this;
    }

    public UiNode Mask(bool showGraphic = true)
    {
        (GameObject.GetComponent<Mask>() ?? GameObject.AddComponent<Mask>()).ShowMaskGraphic = showGraphic;
        return this;
    }

    public UiNode RectMask()
    {
        if (GameObject.GetComponent<RectMask>() is null) GameObject.AddComponent<RectMask>();
        return this;
    }

    public UiNode VerticalLayout(float spacing = 0, Padding padding = default, TextAnchor alignment = TextAnchor.UpperLeft,
        bool controlWidth = true, bool controlHeight = true, bool expandWidth = true, bool expandHeight = false)
    {
        var group = GameObject.AddComponent<VerticalLayoutGroup>();
        Configure(group, spacing, padding, alignment, controlWidth, controlHeight, expandWidth, expandHeight);
        return this;
    }

    public UiNode HorizontalLayout(float spacing = 0, Padding padding = default, TextAnchor alignment = TextAnchor.MiddleLeft,
        bool controlWidth = true, bool controlHeight = true, bool expandWidth = false, bool expandHeight = true)
    {
        var group = GameObject.AddComponent<HorizontalLayoutGroup>();
        Configure(group, spacing, padding, alignment, controlWidth, controlHeight, expandWidth, expandHeight);
        return this;
    }

    public UiNode Grid(Vector2 cellSize, Vector2 spacing = default, int columns = 0, Padding padding = default, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var grid = GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Padding = padding;
        grid.ChildAlignment = alignment;
        if (columns > 0)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = columns;
        }
        return this;
    }

    public UiNode Fit(FitMode horizontal = FitMode.Unconstrained, FitMode vertical = FitMode.PreferredSize)
    {
        ContentSizeFitter fitter = GameObject.GetComponent<ContentSizeFitter>() ?? GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        return this;
    }

    public UiNode LayoutSize(float preferredWidth = -1, float preferredHeight = -1, float flexibleWidth = -1, float flexibleHeight = -1)
    {
        LayoutElement e = GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return this;
    }

    /// <summary>A button: this node gets a coloured image and the button; its child "Text" the label.</summary>
    public UiNode Button(string? text = null, Action? onClick = null, Color32? color = null, Sprite? sprite = null)
    {
        if (sprite is not null) Image(sprite, sprite.Border.IsNone ? ImageType.Simple : ImageType.Sliced, color);
        else Image(color ?? Theme.Button);
        Button button = GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (text is not null) Child("Text").Stretch(8, 8, 4, 4).Label(text).Shrink(ButtonLabelMinimumSize);
        return this;
    }

    /// <summary>A toggle: a "Background" box with a "Checkmark" inside, and a "Label" to its right when given; the whole node takes presses.</summary>
    public UiNode Toggle(string? label = null, bool isOn = false, ToggleGroup? group = null)
    {
        Image(Color32.Clear);
        Toggle toggle = GameObject.AddComponent<Toggle>();
        float box = MathF.Min(Rect.Size.Y, 64);
        UiNode background = Child("Background").Anchor(AnchorPreset.MiddleLeft).Size(box, box).Image(Theme.ToggleBox);
        UiNode check = background.Child("Checkmark").Stretch(box * 0.2f, box * 0.2f, box * 0.2f, box * 0.2f).Image(Theme.Check, raycastTarget: false);
        if (label is not null) Child("Label").Stretch(box + 16, 0, 0, 0).Label(label, horizontal: HorizontalTextAlignment.Left);
        toggle.TargetGraphic = background.Get<Image>();
        toggle.Graphic = check.Get<Image>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return this;
    }

    /// <summary>A slider: "Background" track, "Fill Area/Fill" and, when interactable, "Handle Slide Area/Handle".</summary>
    public UiNode Slider(float min = 0, float max = 1, float value = 0, bool interactable = true, bool wholeNumbers = false)
    {
        Slider slider = GameObject.AddComponent<Slider>();
        Child("Background").Stretch().Image(Theme.Track);
        UiNode fill = Child("Fill Area").Stretch().Child("Fill").Image(Theme.Fill, raycastTarget: false);
        fill.Rect.SizeDelta = Vector2.Zero;
        slider.FillRect = fill.Rect;
        if (interactable)
        {
            UiNode handle = Child("Handle Slide Area").Stretch().Child("Handle").Image(Theme.Handle);
            handle.Rect.SizeDelta = new Vector2(40, 20);
            slider.HandleRect = handle.Rect;
            slider.TargetGraphic = handle.Get<Image>();
        }
        else
        {
            foreach (Image image in GameObject.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        }
        slider.Interactable = interactable;
        slider.WholeNumbers = wholeNumbers;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return this;
    }

    /// <summary>
    /// A vertical scroll view: this node holds the scroll rect and a "Viewport" (masked) with a "Content" node
    /// anchored to its top that grows with its rows (vertical layout, preferred-height fitter), plus a
    /// "Scrollbar Vertical" on the right. Answers the content node, where rows go.
    /// </summary>
    public UiNode ScrollView(float spacing = 0, Padding padding = default, float scrollbarWidth = 16) =>
        ScrollView(content => content.VerticalLayout(spacing, padding), scrollbarWidth);

    /// <summary>A vertical scroll view whose content is laid out by <paramref name="layout"/> (a grid of cells, say) and grows to fit it; answers the content.</summary>
    public UiNode ScrollView(Action<UiNode> layout, float scrollbarWidth = 16)
    {
        Image(Theme.Panel);
        ScrollRect scroll = GameObject.AddComponent<ScrollRect>();
        UiNode viewport = Child("Viewport").Stretch(0, scrollbarWidth, 0, 0).Image(Color32.Clear).RectMask();
        UiNode content = viewport.Child("Content").Anchor(AnchorPreset.StretchTop);
        content.Rect.SizeDelta = new Vector2(0, 0);
        layout(content);
        content.Fit();
        UiNode bar = Child("Scrollbar Vertical").Anchor(AnchorPreset.StretchRight).Image(Theme.Track);
        bar.Rect.SizeDelta = new Vector2(scrollbarWidth, 0);
        UiNode handle = bar.Child("Sliding Area").Stretch().Child("Handle").Image(Theme.Handle);
        handle.Rect.SizeDelta = Vector2.Zero;
        Scrollbar scrollbar = bar.Add<Scrollbar>();
        scrollbar.HandleRect = handle.Rect;
        scrollbar.TargetGraphic = handle.Get<Image>();
        scroll.Viewport = viewport.Rect;
        scroll.Content = content.Rect;
        scroll.Horizontal = false;
        scroll.VerticalScrollbar = scrollbar;
        return content;
    }

    /// <summary>An input field: a dark box with "Placeholder" and "Text" labels (shown literally) and a "Caret" under "Text".</summary>
    public UiNode InputField(string placeholder = "", int characterLimit = 0, ContentType contentType = ContentType.Standard)
    {
        // the field clips a text longer than it can show
        Image(Theme.Field).RectMask();
        InputField field = GameObject.AddComponent<InputField>();
        UiNode hint = Child("Placeholder").Stretch(16, 16, 4, 4).Label(placeholder, color: Theme.Placeholder, horizontal: HorizontalTextAlignment.Left);
        UiNode text = Child("Text").Stretch(16, 16, 4, 4).Label("", horizontal: HorizontalTextAlignment.Left, literal: true);
        text.Get<TextLabel>().Wrap = false;
        UiNode caret = text.Child("Caret").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(3, Theme.BodySize * 1.2f).Image(Theme.Text, raycastTarget: false);
        field.TextComponent = text.Get<TextLabel>();
        field.Placeholder = hint.Get<TextLabel>();
        field.Caret = caret.Get<Image>();
        field.CharacterLimit = characterLimit;
        field.ContentType = contentType;
        return this;
    }

    private static void Configure(HorizontalOrVerticalLayoutGroup group, float spacing, Padding padding, TextAnchor alignment,
        bool controlWidth, bool controlHeight, bool expandWidth, bool expandHeight)
    {
        group.Spacing = spacing;
        group.Padding = padding;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = controlWidth;
        group.ChildControlHeight = controlHeight;
        group.ChildForceExpandWidth = expandWidth;
        group.ChildForceExpandHeight = expandHeight;
    }
}
