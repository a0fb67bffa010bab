/*
 * The first Init gathers the graphics below the panel and stores their touch flags in oldValues
 * under the same indices; OnDisable writes them back. Later calls reuse that array, so graphics
 * added afterwards are not covered.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Lets only one chosen element of a panel receive touches; hiding the panel gives every element back its own setting.</summary>
public sealed class UIOnlyOneEvent : Behaviour
{
    [NonSerialized] private bool[] oldValues = [];
    [NonSerialized] private GameObject? selectUI;
    [NonSerialized] private Graphic[]? selectables;

    public void Init(GameObject? ui, bool replaceOldValue)
    {
        selectUI = ui;
        if (selectables is null)
        {
            selectables = GetComponentsInChildren<Graphic>(includeInactive: true);
            RecordOldValues();
        }
        // A null choice leaves the flags as they are.
        if (ui is null || selectables.Length == 0) return;
        // Pass true only while the flags hold the elements' own settings, since these become what
        // OnDisable restores.
        if (replaceOldValue) RecordOldValues();
        foreach (Graphic graphic in selectables) graphic.RaycastTarget = ReferenceEquals(graphic.GameObject, selectUI);
    }

    protected override void OnDisable()
    {
        if (selectables is null) return;
        for (int i = 0; i < selectables.Length && i < oldValues.Length; i++)
        {
            if (selectables[i]) selectables[i].RaycastTarget = oldValues[i];
        }
    }

    private void RecordOldValues() => oldValues = Array.ConvertAll(selectables!, graphic => graphic.RaycastTarget);
}
