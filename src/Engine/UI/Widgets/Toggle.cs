namespace Engine.UI;

/// <summary>
/// An on/off widget. <see cref="OnValueChanged"/> fires whenever the value changes, by a click or by code;
/// <see cref="SetIsOnWithoutNotify"/> changes it silently. In a <see cref="ToggleGroup"/> turning one on turns
/// the others off (each reporting its change), and unless the group allows none, the last one on stays on.
/// <see cref="Graphic"/> (the check mark) is shown while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? graphic;
    [NonSerialized] private readonly UiEvent<bool> onValueChanged = new();

    public UiEvent<bool> OnValueChanged => onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value)) return;
            group?.Unregister(this);
            group = value;
            if (group is not null)
            {
                group.Register(this);
                if (isOn) group.NotifyToggleOn(this, notify: true);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !isOn;
    }

    protected internal override void Awake()
    {
        group?.Register(this);
        ShowState();
    }

    protected internal override void OnDestroy() => group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        if (!value && group is { AllowSwitchOff: false } g && !g.AnyOtherOn(this)) return;
        isOn = value;
        ShowState();
        if (value) group?.NotifyToggleOn(this, notify);
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (graphic is { } g && g) g.Enabled = isOn;
    }
}
