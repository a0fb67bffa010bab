/*
 * Sets up the scene in which the battle figure tests dress a hero and a pet and read back what
 * they show. The FigureWorld constructor fills the tables, points the frame lookups at them, and
 * builds an inactive unit whose owner component hands out the shared record storage. Wear, Wield
 * and KeepPet only edit records in that storage. Records set before Start are picked up in the
 * first frame; after it, the tests call the character's own refresh methods and then read the
 * slots through Shown.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Frame;
using Game.Tables;
using GameStruct;

namespace Game.Tests.Battle;

/// <summary>
/// Each world replaces the static FrameLookups.Tables, so two worlds alive at once would read each
/// other's rows. Test classes that build a world belong in this collection, which runs them one
/// after another.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FigureCollection
{
    public const string Name = "Battle figures";
}

/// <summary>The hero unit as its figure sees it: a record storage and the alter-ego flag.</summary>
public sealed class FakeHeroUnit : Behaviour, IHeroFigureOwner
{
    public PropertyStorage? Storage;
    public bool AlterEgo;

    public PropertyStorage? GetStorage() => Storage;

    public bool IsAlterEgo => AlterEgo;
}

/// <summary>
/// A headless world with a small hero rig (costume skins, the weapon, weapon-skin and cloud skins), a pet rig,
/// the costume, vehicle, equipment and pet rows they are dressed from, and a hero unit with its figure.
/// </summary>
public sealed class FigureWorld : IDisposable
{
    /// <summary>
    /// Both costume skins fill the same torso key and differ only in the attachment name, which is
    /// how a test tells them apart. Weapon, weapon-skin and cloud attachments have no name of their
    /// own and report their key, such as weapon7. Only weaponskin2 has an aura entry.
    /// </summary>
    private const string HeroRig = """
    { "format": 1, "name": "hero",
      "bones": [ { "name": "root" }, { "name": "hand", "parent": "root" } ],
      "slots": [ { "name": "cloud", "bone": "root", "attachment": "cloud" }, { "name": "torso", "bone": "root", "attachment": "torso" },
                 { "name": "weapon", "bone": "hand", "attachment": "weapon" }, { "name": "aura", "bone": "hand", "attachment": "aura" } ],
      "skins": {
        "skin1": { "torso": { "torso": { "sprite": "px", "name": "torso_plain" } } },
        "skin3": { "torso": { "torso": { "sprite": "px", "name": "torso_mage" } } },
        "weapon": { "weapon": { "weapon7": { "sprite": "px" }, "weapon9": { "sprite": "px" } } },
        "weaponskin": { "weapon": { "weaponskin2": { "sprite": "px" }, "weaponskin5": { "sprite": "px" } }, "aura": { "weaponskin2": { "sprite": "px" } } },
        "cloud": { "cloud": { "cloud1": { "sprite": "px" }, "cloud4": { "sprite": "px" } } } },
      "animations": { "idle": { "bones": { "hand": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] } } },
                      "death": { "bones": { "hand": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.8, "angle": 90 } ] } } } } }
    """;

    private const string PetRig = """
    { "format": 1, "name": "pet", "bones": [ { "name": "root" } ], "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
      "skins": { "pet1": { "body": { "body": { "sprite": "px", "name": "fox" } } }, "pet2": { "body": { "body": { "sprite": "px", "name": "owl" } } } },
      "animations": { "idle": { "bones": { "root": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 5 } ] } } } } }
    """;

    public FigureWorld()
    {
        Host = new HeadlessHost(new EngineOptions { LogToConsole = false, RandomSeed = 3 });
        Tables.Init();
        // The row ids differ from the numbers in the skin names (costume 2 gives skin3, vehicle 3
        // gives cloud4), so a figure that used the id instead of the row would show the wrong
        // attachment.
        Tables.costumeData[CostumeType.COSTUME] = new() { [2] = new CostumeData { Type = CostumeType.COSTUME, Id = 2, SkinName = "skin3" } };
        Tables.costumeData[CostumeType.WEAPON] = new() { [1002] = new CostumeData { Type = CostumeType.WEAPON, Id = 1002, SkinName = "weaponskin2" } };
        Tables.vehicleData[3] = new VehicleData { Id = 3, IconImg = "cloud4" };
        // The gear number, not the equipment id, picks the attachment: 1009 leads to 9 and so to
        // weapon9.
        Tables.equipmentData[EquipmentType.WEAPON_R] = new()
        {
            [1007] = new EquipmentData { Id = 1007, GearIdList = [7] },
            [1009] = new EquipmentData { Id = 1009, GearIdList = [9] },
        };
        Tables.petData[2] = new PetData { Id = 2, Morvel = "pet2" };
        // The lookup is static and reads this world's tables at each call, so the world built last
        // is the one in force.
        FrameLookups.Tables = () => Tables;

        var pixel = Sprite.Whole("px", new Texture2D("px", 1, 1, [255, 255, 255, 255]));
        Unit = new GameObject("Hero");
        // The unit is switched off before components are added, so they do not start until the
        // storage, rigs and pet skeleton are in place.
        Unit.SetActive(false);
        Figure = AddFigure(Unit, "Figure", RigReader.Read(HeroRig, _ => pixel));
        Pet = AddFigure(Unit, "Pet", RigReader.Read(PetRig, _ => pixel));
        Owner = Unit.AddComponent<FakeHeroUnit>();
        Owner.Storage = Storage;
        Hero = Unit.AddComponent<PTCharacter>();
        Hero.petAnimator = Pet;
    }

    public HeadlessHost Host { get; }
    public CommonData Tables { get; } = new();
    public PropertyStorage Storage { get; } = new(true);
    public GameObject Unit { get; }
    public SkeletonAnimation Figure { get; }
    public SkeletonAnimation Pet { get; }
    public FakeHeroUnit Owner { get; }
    public PTCharacter Hero { get; }

    /// <summary>Activates the unit and runs its first frame (it dresses itself and its pet there).</summary>
    public void Start()
    {
        Unit.SetActive(true);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Leaves exactly one record of the type worn: a missing one is added, then id gets flag 1 and
    /// the others 0. An id without a table row is accepted, which tests use for unknown costumes.
    /// </summary>
    public void Wear(CostumeType type, short id)
    {
        if (Storage.GetCostume(type, id) is null) Storage.AddCostume(new CostumeProperty { Type = (byte)type, DataId = id });
        // The keys are copied first, so that UpdateCostume may write to the list during the loop.
        foreach (int other in Storage.CostumeList![type].Keys.ToArray()) Storage.UpdateCostume(type, other, other == id ? (byte)1 : (byte)0);
    }

    public void Wield(int weaponId, bool equipped = true)
    {
        if (Storage.GetEquipment(EquipmentType.WEAPON_R, weaponId) is not { } piece)
            Storage.AddEquipment(piece = new EquipmentProperty { Type = EquipmentType.WEAPON_R, DataId = weaponId, Count = 1 });
        // All flags are cleared before the chosen one is set; in the other order the loop could
        // wipe the flag of piece itself.
        foreach (EquipmentProperty other in Storage.EquipmentList![EquipmentType.WEAPON_R].Values) other.EquipState = 0;
        piece.EquipState = equipped ? (byte)1 : (byte)0;
    }

    /// <summary>
    /// KeepPet(0) adds and equips a record that has no pet row, which also takes off the pet
    /// equipped before.
    /// </summary>
    public void KeepPet(int petId)
    {
        if (Storage.GetPet(petId) is null) Storage.AddPet(new PetProperty { DataId = petId });
        foreach (PetProperty pet in Storage.PetList!.Values) pet.EquipState = pet.DataId == petId ? (byte)1 : (byte)0;
    }

    /// <summary>The attachment name each slot of the hero figure shows (null for an empty slot).</summary>
    public string? Shown(string slot) => Figure.Skeleton!.FindSlot(slot)!.Attachment?.Name;

    public void Dispose() => Host.Dispose();

    private static SkeletonAnimation AddFigure(GameObject unit, string name, RigData rig)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(unit.Transform, worldPositionStays: false);
        var figure = child.AddComponent<SkeletonAnimation>();
        figure.Data = rig;
        return figure;
    }
}
