/*
 * Checks when toggles raise their change event and how a group keeps one of them on. Listeners
 * append to a list, so the tests compare the whole sequence of events as well as the final state.
 * Values are changed both from code and by simulated clicks.
 */
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ToggleTests : UiTest
{
    [Fact]
    public void ChangeEventFiresForCodeAndClicksButNotForSilentSetsOrUnchangedValues()
    {
        Toggle toggle = Root.Child("Sweep").Size(300, 64).Toggle("Sweep").Get<Toggle>();
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Frames(1);

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        Headless.ClickAt(toggle.RectTransform);

        // The first true comes from the first assignment. Repeating it and the silent reset add
        // nothing, and the click then turns the toggle on again for the second.
        Assert.Equal([true, true], seen);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
    }

    [Fact]
    public void GroupKeepsExactlyOneOnAndHandlersMayChangeTogglesAgain()
    {
        UiNode list = Root.Child("Languages").Size(400, 400);
        ToggleGroup group = list.Add<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++) toggles[i] = list.Child("Lang" + i).Size(300, 64).At(0, 100 - 100 * i).Toggle("L" + i, group: group).Get<Toggle>();
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each closure needs its own copy, since the loop variable would read 3 by the time a
            // listener runs.
            int n = i;
            toggles[i].OnValueChanged.AddListener(on => log.Add($"{n}:{on}"));
        }
        // Turning 2 on from 1's change event must not break the group.
        toggles[1].OnValueChanged.AddListener(on => { if (on) toggles[2].IsOn = true; });
        Frames(1);
        // No toggle was set, so the group itself has turned the first one on by now. Clearing the
        // log drops whatever that raised.
        Assert.True(toggles[0].IsOn);
        log.Clear();

        Headless.ClickAt(toggles[1].RectTransform);
        Headless.ClickAt(toggles[2].RectTransform);

        // The first click yields all four entries, as the nested change runs inside it. The second
        // hits a toggle that is already on, which a group does not let go off.
        Assert.Equal(["0:False", "1:True", "1:False", "2:True"], log);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        toggles[2].IsOn = false;
        Assert.True(toggles[2].IsOn);
    }
}
