using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.World2D.Rigs;
using Game.UI.Kit;

namespace Game.Battle;

/// <summary>
/// Builds the figure part of the unit templates: an object with its figure on the first child ("Figure"),
/// from a rig of the catalogue (loaded with the boot's "Rig" group). The hero and the companions face right,
/// monsters and bosses face left (towards the hero). The battle's unit components are added by the unit
/// templates that use these builders.
/// </summary>
public static class UnitFigures
{
    public const string FigureChild = "Figure";
    public const string PetChild = "Pet";
    public const string HeroRig = "Rig/Hero";
    public const string PetRig = "Rig/Pet";
    public const string CompanionRig = "Rig/Companion";
    public const string BossRig = "Rig/Boss";
    public const int MonsterSortingOrder = 30;

    /// <summary>A unit object named <paramref name="name"/> with a figure of <paramref name="rigKey"/> in <paramref name="skin"/>, playing <paramref name="animation"/>.</summary>
    public static GameObject Unit(string name, string rigKey, string? skin, string animation, float scale = 1f)
    {
        var unit = new GameObject(name);
        unit.Transform.LocalScale = new Vector3(scale, scale, 1);
        SkeletonAnimation figure = AddFigure(unit, rigKey, animation);
        if (skin is not null && figure.Skeleton is { } skeleton)
        {
            if (skeleton.SetSkin(skin)) skeleton.SetSlotsToSetupPose();
            else Log.Warning($"figure {name}: the rig {rigKey} has no skin {skin}");
        }
        return unit;
    }

    /// <summary>Adds a child "Figure" (made the first child) with the rig, playing <paramref name="animation"/> in a loop.</summary>
    public static SkeletonAnimation AddFigure(GameObject unit, string rigKey, string animation, string childName = FigureChild)
    {
        var child = new GameObject(childName);
        child.Transform.SetParent(unit.Transform, worldPositionStays: false);
        if (childName == FigureChild) child.Transform.SetAsFirstSibling();
        var figure = child.AddComponent<SkeletonAnimation>();
        figure.SortingOrder = MonsterSortingOrder;
        figure.Data = GameAssets.Get<RigData>(rigKey);
        if (figure.Data is null) Log.Warning($"figure {unit.Name}: the rig {rigKey} is not loaded");
        else if (figure.Data.FindAnimation(animation) is not null) FigureSkins.Play(figure, animation, loop: true);
        return figure;
    }

    /// <summary>
    /// The hero's figure: <see cref="PTCharacter"/> on the unit, the hero rig dressed in the first costume with
    /// the first sword and the white cloud, and (unless it is an alter ego) the pet figure beside it, hidden
    /// until a pet is equipped.
    /// </summary>
    public static GameObject Hero(string name, bool withPet)
    {
        var unit = new GameObject(name);
        SkeletonAnimation figure = AddFigure(unit, HeroRig, "idle");
        if (figure.Skeleton is { } skeleton) DressHero(skeleton, PTCharacter.DefaultSkin, "weapon", "weapon1", PTCharacter.DefaultCloud);
        var hero = unit.AddComponent<PTCharacter>();
        if (!withPet) return unit;
        SkeletonAnimation pet = AddFigure(unit, PetRig, "idle", PetChild);
        pet.Transform.LocalPosition = new Vector3(-0.75f, 0.35f, 0);
        pet.GameObject.SetActive(false);
        hero.petAnimator = pet;
        return unit;
    }

    /// <summary>Shows the hero rig's costume <paramref name="costume"/> with the named weapon of <paramref name="weaponSkin"/> and the cloud.</summary>
    public static void DressHero(Skeleton skeleton, string costume, string weaponSkin, string weapon, string cloud)
    {
        var skin = new Skin(PTCharacter.CustomSkinName);
        FigureSkins.AddSkin(skin, skeleton.Data, costume);
        FigureSkins.PutNamed(skin, skeleton.Data, weaponSkin, weapon);
        FigureSkins.PutNamed(skin, skeleton.Data, "cloud", cloud);
        FigureSkins.Show(skeleton, skin);
    }

    /// <summary>A companion of <paramref name="job"/> with its part numbers drawn from the game's random source.</summary>
    public static GameObject Companion(string name, Jobs job)
    {
        var unit = new GameObject(name);
        AddFigure(unit, CompanionRig, FigureTables.CompanionAnimations(job)[PlayerAnimations.Idle]);
        var companion = unit.AddComponent<Subordinate>();
        companion.Job = job;
        companion.RandomSkin();
        return unit;
    }

    /// <summary>Tints a figure's whole skeleton (alter egos are drawn as pale, half-seen copies).</summary>
    public static void Tint(GameObject unit, Color32 colour)
    {
        if (ChildPath.Get<SkeletonAnimation>(unit.Transform, FigureChild) is { } figure) figure.Color = colour;
    }
}
