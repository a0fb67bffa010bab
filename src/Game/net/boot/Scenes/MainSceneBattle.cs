using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.World2D;
using Game.Battle;
using Game.UI.Kit;
using BattleObject = Game.Battle.Battle;

namespace Game.Net.Boot.Scenes;

/// <summary>
/// The world of the main scene: the battle with its hero, spawner and content figures, the battle camera that
/// follows the hero (tagged as the main camera, so the battle's displays map units onto the canvas through it),
/// the map background the battle dresses at each content start with a copy on either side, and two drifting clouds.
/// </summary>
public static class MainSceneBattle
{
    public const string CameraName = "Battle Camera";
    public const float OrthographicSize = 9.6f;
    public const float BackgroundScale = 3.4f;
    public const float BackgroundY = 2f;
    public const int MaxMonsterCount = 10;
    public static readonly Color32 Ground = new(47, 122, 52);
    public static readonly Vector3 BattleOrigin = new(0, -1.2f, 0);

    public static (BattleObject Battle, BattleCameraController Camera) Build()
    {
        BattleObject battle = BattleUnitTemplates.BuildBattle(maxMonsterCount: MaxMonsterCount, activate: false);
        battle.Transform.Position = BattleOrigin;
        battle.simpleBackground = background(out SpriteRenderer[] sides);
        battle.simpleBackground.GameObject.AddComponent<BackgroundSides>().sides = sides;
        clouds();
        BattleCameraController camera = battleCamera(battle.GetCharacter()?.Unit);
        battle.GameObject.SetActive(true);
        return (battle, camera);
    }

    private static BattleCameraController battleCamera(BattleUnit? hero)
    {
        var eye = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = OrthographicSize;
        camera.Background = Ground;
        var follow = eye.AddComponent<BattleCameraController>();
        follow.character = hero;
        follow.cameraPosition = new Vector3(1.6f, -1.4f, 0);
        follow.mapBoundaryLeft = new Vector2(-20, 0);
        follow.mapBoundaryRight = new Vector2(20, 0);
        follow.mapBoundaryTop = new Vector2(0, 20);
        follow.mapBoundaryBottom = new Vector2(0, -20);
        follow.maxFieldOfView = 0;
        eye.Transform.Position = new Vector3(BattleOrigin.X + 1.6f, BattleOrigin.Y - 1.4f, follow.zPos);
        return follow;
    }

    private static SpriteRenderer background(out SpriteRenderer[] sides)
    {
        var root = new GameObject("Background");
        SpriteRenderer middle = piece(root, "BG", 0);
        sides = [piece(root, "BG_Left", -1), piece(root, "BG_Right", 1)];
        middle.GameObject.SetActive(false);
        return middle;
    }

    private static SpriteRenderer piece(GameObject root, string name, int offset)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(root.Transform);
        obj.Transform.LocalPosition = new Vector3(offset * 5.12f * BackgroundScale, BackgroundY, 0);
        obj.Transform.LocalScale = new Vector3(BackgroundScale, BackgroundScale, 1);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.SortingOrder = -10;
        return renderer;
    }

    private static void clouds()
    {
        (float X, float Y, string Sprite)[] clouds = [(-2.5f, 6.2f, "cloud_large"), (1.5f, 5.1f, "cloud_small")];
        foreach ((float x, float y, string sprite) in clouds)
        {
            var cloud = new GameObject("Cloud");
            cloud.Transform.LocalPosition = new Vector3(x, y, 0);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = UiKit.Sprite(BattleEffectTemplates.BackgroundAtlas, sprite);
            renderer.SortingOrder = -5;
            cloud.AddComponent<Cloud>();
        }
    }
}

/// <summary>Shows the background's sprite on the pieces beside it, whenever the battle changes it.</summary>
public sealed class BackgroundSides : Behaviour
{
    public SpriteRenderer[] sides = [];
    [NonSerialized] private SpriteRenderer? middle;

    protected override void Awake() => middle = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (middle is null) return;
        foreach (SpriteRenderer side in sides)
        {
            if (!ReferenceEquals(side.Sprite, middle.Sprite)) side.Sprite = middle.Sprite;
        }
    }
}
