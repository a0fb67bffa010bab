/*
 * Sends simulated pointer input through the UI and checks which element receives it. MakeButton
 * puts a button at the centre whose handler raises the shared clicks counter, and each test then
 * covers, disables or leaves that button and compares the count. The counter runs on through a
 * test, so each expected value includes the earlier successful clicks.
 */
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HitTestTests : UiTest
{
    private int clicks;

    private Button MakeButton(UiNode parent) => parent.Child("Button_Claim").Size(300, 100).Button("Claim", () => clicks++).Get<Button>();

    [Fact]
    public void ARaycastCoverBlocksTheButtonUnderItUntilItIsHiddenOrTransparentToRays()
    {
        Button button = MakeButton(Root);
        // The cover is fully transparent and still blocks: being a raycast target matters, not
        // being visible. It is added after the button and so lies over it.
        UiNode cover = Root.Child("Mask").Size(400, 200).Image(new Engine.Rendering.Color32(0, 0, 0, 0));
        Frames(1);

        Headless.ClickAt(button.RectTransform);
        Assert.Equal(0, clicks);

        cover.Get<Image>().RaycastTarget = false;
        Frames(1);
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(1, clicks);

        cover.Get<Image>().RaycastTarget = true;
        cover.Active(false);
        Frames(1);
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AHigherCanvasTakesThePressUnlessItsRaycasterOrCanvasIsOff()
    {
        Button button = MakeButton(Root);
        UiNode popup = UiNode.Canvas("Canvas Popup", sortOrder: 10);
        popup.Child("Dim").Stretch().Image(new Engine.Rendering.Color32(0, 0, 0, 128));
        Frames(1);

        Headless.ClickAt(button.RectTransform);
        Assert.Equal(0, clicks);

        // Only the raycaster is off, so the popup is still drawn but the press passes through to
        // the button.
        popup.Get<GraphicRaycaster>().Enabled = false;
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(1, clicks);
        Assert.NotEmpty(CommandsLabelled("Dim"));

        // The raycaster goes back on first, so that only the disabled canvas can explain the next
        // click getting through.
        popup.Get<GraphicRaycaster>().Enabled = true;
        popup.Get<Canvas>().Enabled = false;
        Frames(1);
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(2, clicks);
        Assert.Empty(CommandsLabelled("Dim"));

        Root.Get<Canvas>().Enabled = false;
        Frames(1);
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void NonInteractableButtonsAndGroupsRefuseClicksButStillTakeThePress()
    {
        Button button = MakeButton(Root);
        var pressed = 0;
        button.Pressed.AddListener(() => pressed++);
        button.Interactable = false;
        Frames(1);
        Headless.ClickAt(button.RectTransform);
        Assert.Equal((0, 0), (clicks, pressed));

        button.Interactable = true;
        Root.Group(interactable: false);
        // The button itself is enabled again here; the group above it is what refuses the click.
        Headless.ClickAt(button.RectTransform);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());

        Root.Group(interactable: true);
        Headless.ClickAt(button.RectTransform);
        // One of each shows that the refused clicks were dropped and not delivered later.
        Assert.Equal((1, 1), (clicks, pressed));
    }

    [Fact]
    public void PressAndReleaseFireAsAPairAndAReleaseElsewhereIsNoClick()
    {
        Button button = MakeButton(Root);
        var log = new List<string>();
        button.Pressed.AddListener(() => log.Add("press"));
        button.Released.AddListener(() => log.Add("release"));
        Frames(1);

        var centre = UiInput.ScreenPointOf(button.RectTransform);
        Headless.Press(centre);
        // The pointer leaves before the release: the button spans y 910 to 1010, and 100 is far
        // above it. The pressed button still gets its release, but no click.
        Headless.Host.Input.Enqueue(Engine.Input.InputEvent.Move(centre.X, 100));
        Headless.Release(centre with { Y = 100 });

        Assert.Equal(["press", "release"], log);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void EventTriggerGetsPressReleaseAndDragEvents()
    {
        EventTrigger trigger = Root.Child("Area").Stretch().Image(new Engine.Rendering.Color32(0, 0, 0, 0)).Add<EventTrigger>();
        var log = new List<string>();
        // Listening to every event type means that an unexpected event would also show up in the
        // log.
        foreach (EventTriggerType type in Enum.GetValues<EventTriggerType>())
            trigger.AddListener(type, _ => log.Add(type.ToString()));
        Frames(1);

        Headless.Drag(Screen(0, 0), Screen(0, 100), steps: 2);

        // Two steps give two Drag entries. The click still fires because the area fills the
        // canvas, so press and release land on the same element.
        Assert.Equal(["PointerEnter", "PointerDown", "BeginDrag", "Drag", "Drag", "PointerUp", "PointerClick", "EndDrag"], log);
    }
}
