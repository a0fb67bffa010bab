using Engine.UI;
using Game.Frame;

namespace Game.UI.Kit;

/// <summary>The step of a level-up row: one level, ten or a hundred per press.</summary>
public enum ScaleFactorType
{
    ONE = 0,
    TEN = 1,
    HUNDRED = 2,
}

/// <summary>
/// The x1/x10/x100 step buttons of a level-up list: labels in the main-tab colours, the choice kept in one slot of
/// the client settings record's <c>ReservedIntValues</c> and saved at once. A stored value that names no step is
/// read as x1.
/// </summary>
public sealed class ScaleSteps
{
    private readonly MenuTabs<ScaleFactorType> tabs;
    private readonly int slot;

    /// <param name="buttons">The step buttons in <see cref="ScaleFactorType"/> order, each with a child "Text".</param>
    /// <param name="settingsSlot">The element of <c>ReservedIntValues</c> that remembers the step.</param>
    public ScaleSteps(IReadOnlyList<Button?> buttons, int settingsSlot)
    {
        tabs = new MenuTabs<ScaleFactorType>(buttons, null, TabColours.Main);
        slot = settingsSlot;
    }

    public ScaleFactorType Current => tabs.Current;

    /// <summary>The levels of one step: 1, 10 or 100.</summary>
    public int Levels => LevelsOf(Current);

    public static int LevelsOf(ScaleFactorType type) => type switch
    {
        ScaleFactorType.HUNDRED => 100,
        ScaleFactorType.TEN => 10,
        _ => 1,
    };

    /// <summary>
    /// The levels a hold-to-repeat press asks for: the step's 10 or 100, or with x1 the count the button passes
    /// (1 for a tap, a growing count while held).
    /// </summary>
    public int LevelsFor(int pressedCount) => Current == ScaleFactorType.ONE ? pressedCount : Levels;

    /// <summary>Reads the stored step and recolours the labels.</summary>
    public void Restore()
    {
        int stored = StoredSettings.Record.ReservedIntValues[slot];
        tabs.ChangeMenu(Enum.IsDefined((ScaleFactorType)stored) ? (ScaleFactorType)stored : ScaleFactorType.ONE);
    }

    /// <summary>Selects, stores and saves the step, then recolours the labels.</summary>
    public void Change(ScaleFactorType type)
    {
        StoredSettings.Record.ReservedIntValues[slot] = (int)type;
        ClientStoredDataOwner.Current?.SaveClientStoredData();
        tabs.ChangeMenu(type);
    }

    /// <summary>Makes each button choose its step, then run <paramref name="changed"/> (the list's refresh); each press plays the button sound.</summary>
    public void Bind(Action changed)
    {
        foreach (ScaleFactorType type in Enum.GetValues<ScaleFactorType>())
        {
            tabs.Button(type)?.OnClick.AddListener(() =>
            {
                Change(type);
                changed();
                UiKit.PlayButtonSound();
            });
        }
    }
}
