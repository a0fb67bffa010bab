using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>
/// One of the three top places of a board: the player's name over the hero figure, dressed as the battle dresses
/// the hero (costume, weapon or weapon skin, vehicle), and the pet beside it. A costume, weapon skin, vehicle or
/// pet the tables lack leaves that part at its default or empty.
/// </summary>
public sealed class RankerWidget : Behaviour
{
    public const string IdleAnimation = "idle";

    [NonSerialized] public RigGraphic? characterAnimator;
    [NonSerialized] public RigGraphic? petAnimator;
    [NonSerialized] public TextLabel? txtUserName;

    protected override void Awake()
    {
        txtUserName = ChildPath.Get<TextLabel>(Transform, "Text_Name");
        characterAnimator ??= GameObject.GetComponentInChildren<RigGraphic>(includeInactive: true);
        petAnimator ??= ChildPath.Get<RigGraphic>(Transform, "Pet");
    }

    /// <summary>Draws one place (<paramref name="rank"/> is not used; <paramref name="cloudId"/> is the vehicle).</summary>
    public void UpdateInfo(int rank, string userName, int weaponId, int weaponSkinId, int costumeId, int cloudId, int petId)
    {
        if (txtUserName is not null) txtUserName.Text = UiKit.PlayerText(userName);
        CommonData? tables = FrameLookups.Tables();
        dressHero(tables, weaponId, weaponSkinId, costumeId, cloudId);
        showPet(tables, petId);
    }

    private void dressHero(CommonData? tables, int weaponId, int weaponSkinId, int costumeId, int cloudId)
    {
        if (characterAnimator is null) return;
        characterAnimator.Data ??= GameAssets.Get<RigData>(UnitFigures.HeroRig);
        if (characterAnimator.Skeleton is not { } skeleton) return;
        RigData data = skeleton.Data;
        string baseSkin = costumeId > 0 && tables?.GetCostumeData(CostumeType.COSTUME, costumeId) is { } costume ? costume.SkinName : PTCharacter.DefaultSkin;
        var skin = new Skin(PTCharacter.CustomSkinName);
        FigureSkins.AddSkin(skin, data, baseSkin);
        if (weaponSkinId > 0)
        {
            if (tables?.GetCostumeData(CostumeType.WEAPON, weaponSkinId) is { } weaponSkin) FigureSkins.PutNamed(skin, data, "weaponskin", weaponSkin.SkinName);
        }
        else FigureSkins.PutNamed(skin, data, "weapon", "weapon" + weaponId.ToString(CultureInfo.InvariantCulture));
        string? cloud = cloudId != 0 ? tables?.vehicleData.GetValueOrDefault(cloudId)?.IconImg : PTCharacter.DefaultCloud;
        if (cloud is not null) FigureSkins.PutNamed(skin, data, "cloud", cloud);
        FigureSkins.Show(skeleton, skin);
        playIdle(characterAnimator);
    }

    private void showPet(CommonData? tables, int petId)
    {
        if (petAnimator is null) return;
        if (petId == 0)
        {
            petAnimator.GameObject.SetActive(false);
            return;
        }
        if (tables?.petData.GetValueOrDefault(petId) is not { } pet) return;
        petAnimator.GameObject.SetActive(true);
        petAnimator.Data ??= GameAssets.Get<RigData>(UnitFigures.PetRig);
        if (petAnimator.Skeleton is not { } skeleton) return;
        var skin = new Skin(PTCharacter.PetSkinName);
        FigureSkins.AddSkin(skin, skeleton.Data, pet.Morvel);
        FigureSkins.Show(skeleton, skin);
        playIdle(petAnimator);
    }

    private static void playIdle(RigGraphic figure)
    {
        if (figure.State is { } state && state.Data.FindAnimation(IdleAnimation) is { } idle) state.SetAnimation(0, idle, loop: true);
    }
}
