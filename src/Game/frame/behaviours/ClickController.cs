using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Engine.World2D;

namespace Game.Frame;

/// <summary>Spawns an effect where the screen is touched, taking the listed effects in turn.</summary>
public sealed class ClickController : Behaviour
{
    public List<GameObject> effects = new();
    [NonSerialized] private int index;

    protected override void Update()
    {
        if (!FrameInput.PointerPressed || effects.Count == 0 || Camera.Main is not { } camera) return;
        Vector3 world = CameraProjection.ScreenToWorld(camera, FrameInput.PointerPosition);
        ShowTargetEffectObject(effects[index], new Vector3(world.X, world.Y, 0));
        index = (index + 1) % effects.Count;
    }

    /// <summary>
    /// Spawns one effect at a world position without rotation; an effect right of the screen's centre is
    /// mirrored, so that it opens toward the middle.
    /// </summary>
    public GameObject? ShowTargetEffectObject(GameObject? template, Vector3 targetPos)
    {
        if (template is null || !template) return null;
        GameObject effect = Instantiate(template, targetPos, 0);
        if (Camera.Main is { } camera && CameraProjection.WorldToScreen(camera, targetPos).X > DrawList.LogicalWidth / 2f)
            effect.Transform.LocalScale = new Vector3(-1, 1, 1);
        return effect;
    }
}
