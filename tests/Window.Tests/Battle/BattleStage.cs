using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Raylib;
using Engine.World2D.Rigs;
using Game.Battle;
using Game.Battle.Stats;
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Hud;
using Game.UI.Kit;
using GameStruct;
using StbImageSharp;
using BattleObject = Game.Battle.Battle;

namespace Window.Tests.Battle;

/// <summary>
/// The battle screen over seeded units in the shared screen world: the battle object, its camera on the hero,
/// the island background with drifting clouds, figures with their units registered, and every HUD widget on
/// "Canvas Main". <see cref="Shoot"/> draws it in a real window and keeps "battle-{name}.png".
/// </summary>
internal sealed class BattleStage : IDisposable
{
    public const float Ground = 1.2f;
    private static readonly string[] Atlases = ["UI_SkillIcon", "UI_Item", BattleEffectTemplates.BackgroundAtlas, "Map_Island", EffectTemplates.EffectAtlas];

    public ScreenWorld World { get; }
    public BattleObject Field { get; }
    public GameObject Hud { get; }

    public BattleStage(PlayerState player, BattleContentsType content)
    {
        World = new ScreenWorld(player);
        try
        {
            LoadArt();
            FigureTemplates.Register();
            BattleEffectTemplates.Register();
            BattleHud.Register();
            Field = new GameObject("Battle").AddComponent<BattleObject>();
            Field.battleContentsType = content;
            Field.effectParent = GameObject.Find("Canvas Nearest")?.GetComponent<Engine.UI.Canvas>();
            Backdrop();
            Hud = World.Canvas(CanvasLayer.Main).GameObject;
            BattleHud.Build(Hud.Transform);
        }
        catch
        {
            World.Dispose();
            throw;
        }
    }

    public BattleCameraController Camera { get; private set; } = null!;

    /// <summary>A figure standing on the ground at <paramref name="x"/>, its unit registered under <paramref name="tag"/>.</summary>
    public ShownUnit Unit(GameObject figure, string tag, CreatureType kind, float x, double maxHp, double hp, Direction facing, int monsterId = 0, PropertyStorage? storage = null)
    {
        figure.Transform.Position = new Vector3(x, Ground, 0);
        figure.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        // Hero rigs face right, monster rigs left: the figure of a hero-type unit facing left is mirrored.
        if (kind == CreatureType.DUALIST && facing == Direction.LEFT)
            figure.Transform.Find(UnitFigures.FigureChild)!.LocalScale = new Vector3(-1, 1, 1);
        ShownUnit unit = figure.AddComponent<ShownUnit>();
        unit.Setup(tag, kind, maxHp, hp, facing, monsterId, storage);
        Field.AddBattleUnit(tag, unit);
        return unit;
    }

    public ShownUnit Hero(double maxHp, double hp)
    {
        ShownUnit hero = Unit(UnitFigures.Hero("Hero", withPet: false), BattleObject.CharacterTag, CreatureType.DUALIST, -1.6f, maxHp, hp, Direction.RIGHT, storage: World.Storage);
        Camera.character = hero;
        return hero;
    }

    public T Widget<T>(string name) where T : class => Hud.Transform.Find(name)!.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Runs and draws a few frames in a real window, keeps the picture, answers it with the texts drawn.</summary>
    public (ImageResult Image, HashSet<string> Texts, string Path) Shoot(string name, int frames = 6)
    {
        ScreenShot.RequireDisplay();
        using var window = GameWindow.Open(new WindowOptions { Title = "battle " + name, LimitFrameRate = false });
        using var renderer = new CanvasRenderer();
        var (path, image, texts) = ScreenShot.Draw(World.Host.Host, renderer, frames, $"battle-{name}.png");
        return (image, texts, path);
    }

    public void Dispose() => World.Dispose();

    private void LoadArt()
    {
        ResourceManager resources = ResourceManager.Instance!;
        string[] rigs = [.. GameAssets.Manager.Catalog.GetEntries("Rig").Select(e => e.Key)];
        foreach (string rig in rigs) resources.Load<RigData>(rig);
        foreach (string atlas in Atlases) resources.Load<SpriteAtlas>(atlas);
        World.Host.RunUntil(() => rigs.All(r => resources.GetResource<RigData>(r) is not null)
                                  && Atlases.All(a => resources.GetResource<SpriteAtlas>(a) is not null), 300);
        Assert.All(Atlases, a => Assert.NotNull(resources.GetResource<SpriteAtlas>(a)));
    }

    // The camera on the hero, the island's background pieces and the clouds.
    private void Backdrop()
    {
        BattleBackdrop.Parts parts = BattleBackdrop.Build();
        Camera = parts.Camera;
        Camera.cameraMoveSpeed = 100;
        parts.Background.AtlasName = "Map_Island";
        parts.Background.BgImageName = "island_bg_1";
    }
}

/// <summary>A unit that only stands: its stats, state, facing and records are what the test gives it.</summary>
public sealed class ShownUnit : BattleUnit
{
    private PropertyStorage? storage;

    public void Setup(string tag, CreatureType kind, double maxHp, double hp, Direction facing, int monster, PropertyStorage? records)
    {
        GameObject.Tag = tag;
        type = kind;
        battleParam = new BattleParameter { Hp = maxHp, Damage = 100, CriticalDamage = 1, AttackSpeed = 1, MoveSpeed = 1 };
        playBattleParam = battleParam;
        playBattleParam.Hp = hp;
        dir = facing;
        monsterId = monster;
        storage = records;
        box2DSize = BattleUnitTemplates.UnitBox;
        colliderHeight = BattleUnitTemplates.UnitBox.Y;
        resetUnit();
        SetTargetTag();
        state = CreatureState.IDLE;
        initSkill([]);
    }

    public void SetClock(int skillId, float passedTime) => GetSkillInfo(skillId)!.passedTime = passedTime;

    public override PropertyStorage? GetStorage() => storage;
}
