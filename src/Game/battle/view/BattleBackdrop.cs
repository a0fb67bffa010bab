using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.World2D;
using Game.Frame;

namespace Game.Battle;

/// <summary>
/// The view objects of the battle scene: the battle camera (tagged as the main camera, so the displays map units
/// onto their canvases through it) with its follow controller, three background pieces side by side behind the
/// fight, and two drifting clouds. At 100 pixels per unit the camera shows the 1920-pixel canvas as 19.2 units.
/// </summary>
public static class BattleBackdrop
{
    public const float ViewHalfHeight = 9.6f;
    public const float PieceScale = 3.4f;
    public const float PieceY = 3.2f;
    public const int BackgroundSortingOrder = -10;
    public const int CloudSortingOrder = -5;

    /// <summary>A piece's width: a 512-pixel background at 100 pixels per unit, scaled.</summary>
    public const float PieceWidth = 5.12f * PieceScale;

    /// <summary>What the camera shows outside the pieces: the ground's colour.</summary>
    public static readonly Color32 Ground = new(47, 122, 52);

    public sealed record Parts(BattleCameraController Camera, BackgroundScroll Background, Cloud[] Clouds);

    public static Parts Build(Transform? parent = null)
    {
        var eye = new GameObject("Battle Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(parent, worldPositionStays: false);
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = ViewHalfHeight;
        camera.Background = Ground;
        var follow = eye.AddComponent<BattleCameraController>();
        follow.cameraPosition = new Vector3(1.6f, -2.6f, 0);
        follow.mapBoundaryLeft = new Vector2(-20, 0);
        follow.mapBoundaryRight = new Vector2(20, 0);
        follow.mapBoundaryTop = new Vector2(0, 20);
        follow.mapBoundaryBottom = new Vector2(0, -20);
        follow.cameraMoveSpeed = 5;
        // The camera keeps its own view: no field of view is applied.
        follow.maxFieldOfView = 0;
        follow.zPos = -10;
        eye.Transform.Position = new Vector3(0, -1.4f, follow.zPos);

        var scroll = new GameObject("Background").AddComponent<BackgroundScroll>();
        scroll.Transform.SetParent(parent, worldPositionStays: false);
        var pieces = new GameObject[3];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = new GameObject("BG" + i);
            pieces[i].Transform.SetParent(scroll.Transform, worldPositionStays: false);
            pieces[i].Transform.LocalPosition = new Vector3((i - 1) * PieceWidth, PieceY, 0);
            pieces[i].Transform.LocalScale = new Vector3(PieceScale, PieceScale, 1);
            pieces[i].AddComponent<SpriteRenderer>().SortingOrder = BackgroundSortingOrder;
        }
        scroll.backgrounds = pieces;

        (float X, float Y, string Sprite)[] clouds = [(-2.5f, 6.2f, "cloud_large"), (1.5f, 5.1f, "cloud_small")];
        var drifting = new Cloud[clouds.Length];
        for (int i = 0; i < clouds.Length; i++)
        {
            var cloud = new GameObject("Cloud" + i);
            cloud.Transform.SetParent(parent, worldPositionStays: false);
            cloud.Transform.LocalPosition = new Vector3(clouds[i].X, clouds[i].Y, 0);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            renderer.Sprite = ResourceManager.Instance?.GetSpriteFromAtlas(BattleEffectTemplates.BackgroundAtlas, clouds[i].Sprite);
            renderer.SortingOrder = CloudSortingOrder;
            drifting[i] = cloud.AddComponent<Cloud>();
        }
        return new Parts(follow, scroll, drifting);
    }
}
