using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using Game.UI.Main;
using GameStruct;

namespace Game.UI.Collection;

/// <summary>
/// What the option-slot pages share (tattoo, bagua, constellation, assist options): a draw rerolls every open,
/// unlocked slot, so its price is the row price times those slots; slots are locked in the records; a draw that
/// rolls a high class stops the series and asks whether to lock that slot, and either answer lets draws run again.
/// </summary>
public static class OptionSlots
{
    public const string Yellow = "#eeeb09";
    public const string Red = "#c6372c";

    /// <summary>Opens the help popup on <paramref name="topic"/>; without the help screen registered it says so in the log.</summary>
    public static void ShowHelp(string topic)
    {
        if (HelpPopup.Open(topic) is null) Log.Info($"help \"{topic}\": the help screen is not available");
    }

    /// <summary>Binds a page's help button: the topic of the moment, and the button sound.</summary>
    public static void BindHelp(Button? button, Func<string> topic) => button?.OnClick.AddListener(() =>
    {
        ShowHelp(topic());
        UiKit.PlayButtonSound();
    });

    /// <summary>The price of one draw over <paramref name="rollable"/> slots at <paramref name="price"/> each.</summary>
    public static long DrawPrice(int rollable, int price) => Math.Max(rollable, 0) * (long)price;

    public static ItemClass ClassOf(short grade) => GradePresentation.ClassOf((ItemGrade)grade);

    /// <summary>The text of "TEXT_ITEM_CLASS_" and the class number of the grade.</summary>
    public static string ClassText(short grade) => UiKit.Text("TEXT_ITEM_CLASS_" + (int)ClassOf(grade));

    /// <summary>"[class] ability" of a filled slot.</summary>
    public static string SlotName(short grade, AbilityType ability) => $"[{ClassText(grade)}] {AbilityText.Name(ability)}";

    /// <summary>The prompt's highlighted slot: "[class] ability" in the colour.</summary>
    public static string Highlight(string colour, ItemClass itemClass, AbilityType ability) =>
        $"<color={colour}>[{UiKit.Text("TEXT_ITEM_CLASS_" + (int)itemClass)}] {AbilityText.Name(ability)}</color>";

    /// <summary>
    /// The high-class prompt: OK locks the slot (<paramref name="lockSlot"/>, which also redraws); both answers, the
    /// back key included, lift the model's draw stop.
    /// </summary>
    public static void AskToLock(string titleAlias, string descAlias, string highlight, Action lockSlot) =>
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text(titleAlias), UiKit.TextValue(descAlias, highlight), HorizontalTextAlignment.Center,
            () =>
            {
                lockSlot();
                Player.Instance?.ResetContentsLock();
            },
            () => Player.Instance?.ResetContentsLock());

    /// <summary>Shows the lock button on a locked slot and the unlock button otherwise.</summary>
    public static void ShowLock(Button? lockButton, Button? unlockButton, bool locked)
    {
        SetActive(lockButton?.GameObject, locked);
        SetActive(unlockButton?.GameObject, !locked);
    }

    /// <summary>Gives a draw button its hold-to-repeat action (a tap acts once, holding with a growing count).</summary>
    public static void BindHold(Button? button, UIButton.DoAction action) =>
        button?.GameObject.GetComponent<UIButton>()?.SetAction(action, false);

    /// <summary>Shows the page buttons up to the opened count and closes the rest (lock icon, no label, no press); button 0 is left alone.</summary>
    public static void ShowPageLocks(IReadOnlyList<Button?> buttons, int openedPages)
    {
        for (int k = 1; k < buttons.Count; k++)
        {
            if (buttons[k] is not { } button) continue;
            bool closed = openedPages < k;
            SetActive(ChildPath.Object(button.Transform, "LockIcon"), closed);
            SetActive(ChildPath.Object(button.Transform, "Text"), !closed);
            button.Interactable = !closed;
        }
    }

    public const string EquipSound = "SOUND_SFX_EQUIP";

    /// <summary>Makes each page button select its page, with the equip sound.</summary>
    public static void BindPages(IReadOnlyList<Button?> buttons, Action<int> select)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            int page = i;
            OnClickEquip(buttons[i], () => select(page));
        }
    }

    /// <summary>A click that runs <paramref name="action"/>, then plays the equip sound.</summary>
    public static void OnClickEquip(Button? button, Action action) => button?.OnClick.AddListener(() =>
    {
        action();
        UiKit.PlaySound(EquipSound);
    });

    /// <summary>Every page button's label white, the selected one yellow.</summary>
    public static void ColourPages(IReadOnlyList<Button?> buttons, int index)
    {
        for (int i = 0; i < buttons.Count; i++)
            SetColour(buttons[i] is { } b ? UiKit.ChildText(b) : null, i == index ? TabColours.Main.Selected : TabColours.Main.Normal);
    }

    /// <summary>Shows the sprite untinted; a missing sprite leaves the image as it was.</summary>
    public static void SetIcon(Image? image, Engine.Assets.Sprite? sprite)
    {
        if (image is null || sprite is null) return;
        image.Sprite = sprite;
        image.Color = Color32.White;
    }

    /// <summary>Shows the sprite untinted, or the plain <paramref name="fallback"/> colour where the atlas lacks it.</summary>
    public static void SetSprite(Image image, Engine.Assets.Sprite? sprite, Color32 fallback)
    {
        image.Sprite = sprite;
        image.Color = sprite is null ? fallback : Color32.White;
    }

    /// <summary>The owned amount of a grocery item (0 without a record or a player).</summary>
    public static long Owned(int itemId) => Player.Instance?.GetItemCount(itemId) ?? 0;

    public static void SetColour(TextLabel? label, Color32 colour)
    {
        if (label is not null) label.Color = colour;
    }

    public static void SetActive(Engine.Core.GameObject? node, bool active)
    {
        if (node is not null && node.ActiveSelf != active) node.SetActive(active);
    }
}
