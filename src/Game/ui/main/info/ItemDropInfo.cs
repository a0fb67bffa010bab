/*
 * Shows one obtained grocery item as a short-lived toast. A caller makes a copy and calls Show
 * once, which fills icon and text, activates the object, starts the shared motion and schedules
 * the object's destruction. OnDisable ends the motion if the toast goes away early.
 */
using System.Globalization;
using Engine.Core;
using Engine.Motion.Tweens;
using Engine.UI;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Main;

/// <summary>The toast of an obtained grocery item: its icon and "(obtained item) (x count)", with the equipment toast's motion; gone after 2.5 s.</summary>
public sealed class ItemDropInfo : Behaviour
{
    public Image? icon;
    public TextLabel? nameText;
    [NonSerialized] private Sequence? sequence;

    protected override void Start() => UiKit.PlaySound(UiKit.GetItemSound);

    protected override void OnDisable()
    {
        // The tween is killed only while a world exists; the reference is dropped in both cases.
        if (World.Current is not null) sequence?.Kill();
        sequence = null;
    }

    public void Show(int id, int count)
    {
        if (icon is not null)
        {
            // Without game data the sprite is null, and the next line then hides the image, which
            // would otherwise draw a plain box.
            icon.Sprite = DataGame.Instance?.GetItemIconSprite(ItemType.GROCERY, id);
            icon.Enabled = icon.Sprite is not null;
        }
        if (nameText is not null)
            nameText.Text = string.Format(CultureInfo.InvariantCulture, "{0} (x{1})",
                UiKit.TextValue("TEXT_GETTING_ITEM", DataGame.Instance?.GetItemName(ItemType.GROCERY, id) ?? string.Empty), count);
        GameObject.SetActive(true);
        if (Transform is RectTransform rect && GetComponent<CanvasGroup>() is { } group) sequence = DropToastMotion.Play(rect, group);
        // The motion ends at 1.94 s, so the faded toast stays about 0.56 s more before it is
        // destroyed at 2.5 s.
        Destroy(GameObject, DropToastMotion.Lifetime);
    }
}
