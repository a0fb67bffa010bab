using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// A user's face icon: the face of costume <see cref="CostumeId"/> from "UI_Appearance", or "character_face1" for
/// no costume (0 or below) or a costume the tables lack. The chat lists and the duel screen show players with it.
/// </summary>
public sealed class UICharacterAppearance : Behaviour
{
    public const string Atlas = "UI_Appearance";
    public const string DefaultFace = "character_face1";

    public Image? icon;
    public int CostumeId;

    /// <summary>Makes the widget on <paramref name="node"/>: its face image on the child "Icon".</summary>
    public static UICharacterAppearance Add(UiNode node)
    {
        UiNode face = node.Child("Icon").Stretch().Image(Engine.Rendering.Color32.White, raycastTarget: false);
        UICharacterAppearance widget = node.Add<UICharacterAppearance>();
        widget.icon = face.Get<Image>();
        return widget;
    }

    protected override void Start() => ApplySkinChanges();

    public void SetData(int costumeId)
    {
        CostumeId = costumeId;
        ApplySkinChanges();
    }

    /// <summary>The sprite name of a costume's face: its row's face, or the default face.</summary>
    public static string FaceOf(int costumeId)
    {
        if (costumeId < 1) return DefaultFace;
        return FrameLookups.Tables()?.GetCostumeData(CostumeType.COSTUME, costumeId) is { } row ? row.FaceIconImg : DefaultFace;
    }

    public void ApplySkinChanges()
    {
        if (icon is not null) icon.Sprite = UiKit.Sprite(Atlas, FaceOf(CostumeId));
    }

    public void HideSkin() => icon?.GameObject.SetActive(false);

    public void ShowSkin() => icon?.GameObject.SetActive(true);
}
