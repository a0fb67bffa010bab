using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.Tables;

/// <summary>Ready-made item widgets with their grade frame and the enchant glow of high grades.</summary>
public sealed partial class DataGame
{
    private const int FirstGlowGrade = 16;
    private const int SecondGlowGrade = 20;
    private const float EquipmentGlowSeconds = 1.5f;
    private const float PlateGlowSeconds = 2.5f;

    /// <summary>Plays the pooled effect <paramref name="effectPrefabName"/> on a widget and hands it back after <paramref name="duration"/> seconds; nothing when the pool has no free instance.</summary>
    public void CreateEffectFromObjectPool(GameObject itemObj, string effectPrefabName, float duration, Vector3 postion, float scaleRatio)
    {
        ObjectPool? pool = ObjectPool.Instance;
        GameObject? effect = pool?.GetObject(effectPrefabName, null, autoSetZeroScale: false);
        if (pool is null || effect is null) return;
        Transform placed = effect.Transform;
        placed.LocalScale = Vector3.One * scaleRatio;
        placed.RotationZ = 0;
        placed.Position = postion;
        placed.SetParent(itemObj.Transform, worldPositionStays: false);
        pool.ReleaseObject(effect, duration);
    }

    /// <summary>A generic item widget: its icon and "x" with the count; null when no frame can be made.</summary>
    public GameObject? CreateItem(Transform transform, GameObject parent, ItemType itemType, int itemId, bool usePool, int itemCount)
    {
        GameObject? item = TakeWidget(ItemWidgetTemplates.ItemFrame, transform, parent, usePool);
        if (item is null) return null;
        SetIcon(item, GetItemIconSprite(itemType, itemId));
        SetText(item, "Count", "x" + itemCount.ToMoneyString());
        return item;
    }

    /// <summary>An equipment widget in its grade frame; null when no frame can be made.</summary>
    public GameObject? CreateEquipmentItem(EquipmentData equipment, Transform transform, GameObject parent, bool usePool, bool showCount, int itemCount)
    {
        string icon = equipment.GearIconList is { Count: > 0 } icons ? icons[0] : string.Empty;
        return CreateGradedItem(equipment.Grade, ItemAtlases.Equipment, icon, transform, parent, usePool, showCount, itemCount,
            ItemWidgetTemplates.EnchantRed, ItemWidgetTemplates.EnchantYellow, EquipmentGlowSeconds);
    }

    /// <summary>A treasure plate widget in its grade frame; null when no frame can be made.</summary>
    public GameObject? CreateTreasurePlateItem(TreasurePlateData plate, Transform transform, GameObject parent, bool usePool, bool showCount, int itemCount) =>
        CreateGradedItem(plate.Grade, ItemAtlases.TreasurePlate, plate.IconImg, transform, parent, usePool, showCount, itemCount,
            ItemWidgetTemplates.EnchantYellow, ItemWidgetTemplates.EnchantRed, PlateGlowSeconds);

    private GameObject? CreateGradedItem(ItemGrade grade, string atlas, string icon, Transform transform, GameObject parent, bool usePool,
        bool showCount, int itemCount, string firstGlow, string secondGlow, float glowSeconds)
    {
        GameObject? item = TakeWidget(GetItemPrefabName(grade), transform, parent, usePool);
        if (item is null) return null;
        SetIcon(item, icon.Length == 0 ? null : ResourceManager.Instance?.GetSpriteFromAtlas(atlas, icon));
        SetText(item, "Grade", GetItemGradeChar(grade));
        bool counted = showCount && itemCount > 0;
        SetActive(item, "Hand", false);
        SetActive(item, "InnerFrame", counted);
        SetActive(item, "Count", counted);
        if (counted) SetText(item, "Count", "x" + itemCount.ToMoneyString());
        if ((int)grade >= FirstGlowGrade)
        {
            SetActive(item, "LineFrame", false);
            SetActive(item, "LineFrame_Activation", true);
            CreateEffectFromObjectPool(item, (int)grade >= SecondGlowGrade ? secondGlow : firstGlow, glowSeconds, Vector3.Zero, 1);
        }
        return item;
    }

    // Widget templates are built at unit scale, so an instance gets that scale back whatever a pool left on it.
    private static GameObject? TakeWidget(string templateKey, Transform transform, GameObject parent, bool usePool)
    {
        GameObject? item;
        if (usePool)
        {
            item = ObjectPool.Instance?.GetObject(templateKey, null, autoSetZeroScale: false);
        }
        else
        {
            ObjectTemplate? template = templateKey.Length == 0 ? null : ResourceManager.Instance?.GetResource<ObjectTemplate>(templateKey);
            item = template?.Instantiate(transform);
        }
        if (item is null) return null;
        item.Transform.LocalScale = Vector3.One;
        item.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return item;
    }

    private static void SetIcon(GameObject item, Engine.Assets.Sprite? sprite)
    {
        Image? image = ChildPath.Get<Image>(item.Transform, "ItemIcon");
        if (image is not null) image.Sprite = sprite;
    }

    private static void SetText(GameObject item, string child, string text)
    {
        TextLabel? label = ChildPath.Get<TextLabel>(item.Transform, child);
        if (label is not null) label.Text = text;
    }

    private static void SetActive(GameObject item, string child, bool active) => ChildPath.Object(item.Transform, child)?.SetActive(active);
}
