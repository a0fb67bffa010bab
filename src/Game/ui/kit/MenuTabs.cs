using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tables;

namespace Game.UI.Kit;

/// <summary>The label colours of a tab bar: unselected and selected.</summary>
public readonly record struct TabColours(Color32 Normal, Color32 Selected)
{
    /// <summary>Menu and window tabs.</summary>
    public static readonly TabColours Main = Of("#FFFFFF", "#FFF000");

    /// <summary>Tabs inside popups.</summary>
    public static readonly TabColours Popup = Of("#BFBFBF", "#FFFFFF");

    /// <summary>Tabs inside popups that mark the current tab in yellow.</summary>
    public static readonly TabColours PopupYellow = Of("#BFBFBF", "#FFED00");

    /// <summary>Sub-tabs inside a tab.</summary>
    public static readonly TabColours Sub = Of("#D4D4D4", "#FFD84C");

    public static TabColours Of(string normal, string selected) => new(GradePresentation.ParseHex(normal), GradePresentation.ParseHex(selected));
}

/// <summary>
/// A tab bar: one button per <typeparamref name="TMenu"/> value (<c>menuList</c>), optionally one frame per tab
/// (<c>frameList</c>) and one notification dot per tab. <see cref="ChangeMenu"/> stores the tab and redraws: every
/// tab label (the button's child "Text") in the unselected colour, the current one in the selected colour, and only
/// the current frame shown. A tab index past any list is skipped, so a template with fewer tabs than the
/// enumeration still works.
/// </summary>
public sealed class MenuTabs<TMenu> where TMenu : struct, Enum
{
    private readonly Button?[] buttons;
    private readonly GameObject?[] frames;
    private readonly GameObject?[] dots;
    private readonly TabColours colours;

    public MenuTabs(IReadOnlyList<Button?> menuList, IReadOnlyList<GameObject?>? frameList, TabColours colours, TMenu initial = default)
        : this(menuList, frameList, [], colours, initial)
    {
    }

    private MenuTabs(IReadOnlyList<Button?> menuList, IReadOnlyList<GameObject?>? frameList, IReadOnlyList<GameObject?> dotList, TabColours colours, TMenu initial)
    {
        buttons = [.. menuList];
        frames = frameList is null ? [] : [.. frameList];
        dots = [.. dotList];
        this.colours = colours;
        Current = initial;
    }

    /// <summary>
    /// The tab bar of a menu screen: tab i is the button at <paramref name="buttonPath"/>(i) under
    /// <paramref name="root"/>, with its dot, the button's child "Notification", over the frame at
    /// <paramref name="framePath"/>(i).
    /// </summary>
    public static MenuTabs<TMenu> Find(Transform root, int count, Func<int, string> buttonPath, Func<int, string> framePath, TabColours colours, TMenu initial = default)
    {
        var menuList = new Button?[count];
        var frameList = new GameObject?[count];
        var dotList = new GameObject?[count];
        for (int i = 0; i < count; i++)
        {
            menuList[i] = ChildPath.Get<Button>(root, buttonPath(i));
            frameList[i] = ChildPath.Object(root, framePath(i));
            dotList[i] = ChildPath.Object(root, $"{buttonPath(i)}/Notification");
        }
        return new MenuTabs<TMenu>(menuList, frameList, dotList, colours, initial);
    }

    public TMenu Current { get; private set; }

    public int Count => buttons.Length;

    public IReadOnlyList<Button?> Buttons => buttons;

    public Button? Button(TMenu menu) => At(buttons, menu);

    public GameObject? Frame(TMenu menu) => At(frames, menu);

    public GameObject? Dot(TMenu menu) => At(dots, menu);

    /// <summary>Makes each tab's button select its tab, then run <paramref name="selected"/> (a sound, a refresh).</summary>
    public void Bind(Action<TMenu>? selected = null) =>
        OnPress(menu =>
        {
            ChangeMenu(menu);
            selected?.Invoke(menu);
        });

    /// <summary>Makes each tab's button run <paramref name="pressed"/> with its tab, for a menu that decides itself whether a press changes the tab.</summary>
    public void OnPress(Action<TMenu> pressed)
    {
        foreach (TMenu menu in Enum.GetValues<TMenu>())
            if (Button(menu) is { } button) button.OnClick.AddListener(() => pressed(menu));
    }

    /// <summary>Writes every tab's label, the text of <paramref name="alias"/>(i) for tab i.</summary>
    public void WriteLabels(Func<int, string> alias)
    {
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] is { } button && UiKit.ChildText(button) is { } label) label.Text = UiKit.Text(alias(i));
    }

    /// <summary>Hides every tab's dot until the flags are first read.</summary>
    public void HideDots()
    {
        foreach (GameObject? dot in dots) Dots.Set(dot, false);
    }

    public void ChangeMenu(TMenu menu)
    {
        Current = menu;
        UpdateMenu();
    }

    /// <summary>
    /// Switches to the tab that a tutorial guide or an opened content names (<c>TutorialQuestEvent</c>,
    /// <c>ContentsOpenEvent</c>); a key the table lacks changes nothing and answers false.
    /// </summary>
    public bool Follow<TKey>(TKey key, IReadOnlyDictionary<TKey, TMenu> routes) where TKey : notnull
    {
        if (!routes.TryGetValue(key, out TMenu menu)) return false;
        ChangeMenu(menu);
        return true;
    }

    /// <summary>Recolours the labels and shows the current frame alone.</summary>
    public void UpdateMenu()
    {
        int current = Index(Current) ?? -1;
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i] is { } button && UiKit.ChildText(button) is { } label)
                label.Color = i == current ? colours.Selected : colours.Normal;
        for (int i = 0; i < frames.Length; i++)
            if (frames[i] is { } frame && frame.ActiveSelf != (i == current)) frame.SetActive(i == current);
    }

    /// <summary>Locks or unlocks a tab: its child "LockIcon" shows, its "Text" hides, and it takes no press.</summary>
    public void SetLocked(TMenu menu, bool locked)
    {
        if (Button(menu) is not { } button) return;
        ChildPath.Object(button.Transform, "LockIcon")?.SetActive(locked);
        ChildPath.Object(button.Transform, "Text")?.SetActive(!locked);
        button.Interactable = !locked;
    }

    private static T? At<T>(T?[] list, TMenu menu) where T : class => Index(menu) is int i && i < list.Length ? list[i] : null;

    private static int? Index(TMenu menu)
    {
        // read without boxing where the tabs are numbered by int, as the menus are: the main menu asks for its dots every frame
        int index = Type.GetTypeCode(typeof(TMenu)) == TypeCode.Int32
            ? System.Runtime.CompilerServices.Unsafe.As<TMenu, int>(ref menu)
            : Convert.ToInt32(menu, System.Globalization.CultureInfo.InvariantCulture);
        return index >= 0 ? index : null;
    }
}
