using System.Numerics;
using Engine.Core;
using Engine.World2D;

namespace Game.Battle;

/// <summary>
/// Keeps the battle camera on the hero inside the map's bounds: each physics step it closes a share of the
/// distance to the hero plus an offset (the step's time by the follow rate) and is then clamped to the bounds.
/// </summary>
public sealed class BattleCameraController : Behaviour
{
    /// <summary>The hero to follow.</summary>
    public BattleUnit? character;

    [NonSerialized] private Transform? playerTransform;

    /// <summary>Offset from the hero to the camera; its x and y are used.</summary>
    public Vector3 cameraPosition;

    /// <summary>Its x is the smallest camera x.</summary>
    public Vector2 mapBoundaryLeft;

    /// <summary>Its x is the largest camera x.</summary>
    public Vector2 mapBoundaryRight;

    /// <summary>Its y is the largest camera y.</summary>
    public Vector2 mapBoundaryTop;

    /// <summary>Its y is the smallest camera y.</summary>
    public Vector2 mapBoundaryBottom;

    /// <summary>Share of the distance to the target closed per second (1 / s).</summary>
    public float cameraMoveSpeed = 5;

    /// <summary>Vertical field of view given to the camera on the first frame, seen from <see cref="zPos"/>.</summary>
    public float maxFieldOfView = 60;

    /// <summary>The camera's fixed depth.</summary>
    public float zPos = -10;

    [NonSerialized] private Camera? battleCamera;

    public Camera? BattleCamera => battleCamera;

    protected override void Start()
    {
        playerTransform = character ? character!.Transform : null;
        battleCamera = GetComponent<Camera>();
        if (battleCamera is not null && maxFieldOfView is > 0 and < 180 && zPos != 0)
            battleCamera.SetPerspectiveView(maxFieldOfView, zPos);
    }

    protected override void FixedUpdate()
    {
        if (playerTransform is null || !playerTransform)
            return;
        Transform.Position = Follow(Transform.Position, playerTransform.Position, Time.DeltaTime);
    }

    /// <summary>The camera's next position: a share of the way from <paramref name="camera"/> to the hero's target point, clamped to the bounds (the upper bound wins when they cross).</summary>
    public Vector3 Follow(Vector3 camera, Vector3 hero, float deltaTime)
    {
        float t = Math.Clamp(deltaTime * cameraMoveSpeed, 0, 1);
        float x = camera.X + (hero.X + cameraPosition.X - camera.X) * t;
        float y = camera.Y + (hero.Y + cameraPosition.Y - camera.Y) * t;
        x = MathF.Min(MathF.Max(x, mapBoundaryLeft.X), mapBoundaryRight.X);
        y = MathF.Min(MathF.Max(y, mapBoundaryBottom.Y), mapBoundaryTop.Y);
        return new Vector3(x, y, zPos);
    }
}
