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
/// follows the hero across (tagged as the main camera, so the battle's displays map units onto the canvas through
/// it), the map background the battle dresses at each content start with a copy on either side, and two drifting
/// clouds. The camera frames the field's whole height between the top menu and the hunting panel, so no unit or
/// label reaches the panels over the battle, and keeps a fight between the display's buttons and its shortcut columns
/// (the battle display's frame hides what lies beyond); the background covers the battle area from
/// the money frame down to the menu bar.
/// </summary>
public static class MainSceneBattle
{
    public const string CameraName = "Battle Camera";
    public const int MaxMonsterCount = 10;

    /// <summary>The heights above the battle's origin that units and their labels reach: a monster of the spawn ring's top with its bar over it, and the raid boss's feet.</summary>
    public const float FieldTop = 6.4f, FieldBottom = -5.4f;

    /// <summary>The canvas rows the field is framed between: under the top menu's timers and badges, over the hunting panel.</summary>
    public const float FieldTopRow = 470, FieldBottomRow = 1390;

    /// <summary>The canvas rows of the battle area the background covers: under the money frame, down to the menu bar.</summary>
    public const float AreaTopRow = 226, AreaBottomRow = 1750;

    public const float PixelsPerUnit = (FieldBottomRow - FieldTopRow) / (FieldTop - FieldBottom);
    public const float OrthographicSize = DrawList.LogicalHeight / 2f / PixelsPerUnit;

    /// <summary>The camera's height: the field's top on its row.</summary>
    public const float CameraY = -1.2f + FieldTop - (DrawList.LogicalHeight / 2f - FieldTopRow) / PixelsPerUnit;

    /// <summary>
    /// The canvas column the hero stands on, in the field between the display's buttons on the left and its shortcut
    /// columns: a duel opponent or a content boss five units ahead stays inside the field at its widest, and a
    /// monster at the hero's back still shows.
    /// </summary>
    public const float HeroColumn = 310;

    /// <summary>The camera's offset ahead of the hero that puts the hero on <see cref="HeroColumn"/>.</summary>
    public const float CameraAhead = (DrawList.LogicalWidth / 2f - HeroColumn) / PixelsPerUnit;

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
        follow.cameraPosition = new Vector3(CameraAhead, -1.4f, 0);
        follow.mapBoundaryLeft = new Vector2(-20, 0);
        follow.mapBoundaryRight = new Vector2(20, 0);
        // both bounds at the framing height: the camera follows the hero across, never up or down
        follow.mapBoundaryTop = new Vector2(0, CameraY);
        follow.mapBoundaryBottom = new Vector2(0, CameraY);
        follow.maxFieldOfView = 0;
        eye.Transform.Position = new Vector3(BattleOrigin.X + CameraAhead, CameraY, follow.zPos);
        return follow;
    }

    private static SpriteRenderer background(out SpriteRenderer[] sides)
    {
        var root = new GameObject("Background");
        SpriteRenderer middle = piece(root, "BG");
        sides = [piece(root, "BG_Left"), piece(root, "BG_Right")];
        middle.GameObject.SetActive(false);
        return middle;
    }

    /// <summary>The battle area in world heights: its top and bottom edges.</summary>
    public static (float Top, float Bottom) AreaHeights =>
        (CameraY + (DrawList.LogicalHeight / 2f - AreaTopRow) / PixelsPerUnit, CameraY - (AreaBottomRow - DrawList.LogicalHeight / 2f) / PixelsPerUnit);

    private static SpriteRenderer piece(GameObject root, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(root.Transform);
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

/// <summary>
/// Shows the background's sprite on the pieces beside it whenever the battle changes it, and sizes the three so
/// that they cover the battle area's height (whatever size the picture has) and meet side by side.
/// </summary>
public sealed class BackgroundSides : Behaviour
{
    public SpriteRenderer[] sides = [];
    [NonSerialized] private SpriteRenderer? middle;
    [NonSerialized] private Engine.Assets.Sprite? fitted;

    protected override void Awake() => middle = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (middle is null || ReferenceEquals(fitted, middle.Sprite)) return;
        fitted = middle.Sprite;
        foreach (SpriteRenderer side in sides) side.Sprite = middle.Sprite;
        if (middle.Size.Y <= 0) return;
        (float top, float bottom) = MainSceneBattle.AreaHeights;
        float scale = (top - bottom) / middle.Size.Y;
        float width = middle.Size.X * scale;
        // the sprite's top edge stands its pivot's share of its height above its position
        float y = top - middle.Sprite!.Pivot.Y * middle.Size.Y * scale;
        place(middle, 0, y, scale);
        for (int i = 0; i < sides.Length; i++) place(sides[i], (i == 0 ? -1 : 1) * width, y, scale);
    }

    private static void place(SpriteRenderer piece, float x, float y, float scale)
    {
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        piece.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
