using Engine.Diagnostics;
using Engine.World2D.Rigs;

namespace Game.Battle;

/// <summary>The skin and track steps the figures share: composing skins by name and playing a named animation.</summary>
public static class FigureSkins
{
    /// <summary>Adds every attachment of the rig's skin <paramref name="skinName"/> to <paramref name="target"/>; a missing skin adds nothing.</summary>
    public static void AddSkin(Skin target, RigData data, string skinName)
    {
        if (data.FindSkin(skinName) is { } skin) target.AddSkin(skin);
    }

    /// <summary>
    /// Puts every attachment of the rig's skin <paramref name="sourceSkin"/> named <paramref name="attachmentName"/>
    /// into <paramref name="target"/> at its slot, under the name the slot shows in the setup pose (so the slot
    /// shows it); a missing skin or name adds nothing.
    /// </summary>
    public static void PutNamed(Skin target, RigData data, string sourceSkin, string attachmentName)
    {
        if (data.FindSkin(sourceSkin) is not { } source) return;
        foreach (SkinEntry entry in source.Attachments)
        {
            if (entry.Name != attachmentName) continue;
            string key = data.Slots[entry.SlotIndex].AttachmentName ?? entry.Name;
            target.SetAttachment(entry.SlotIndex, key, entry.Attachment);
        }
    }

    /// <summary>Shows <paramref name="skin"/> on the figure with every slot back at its setup attachment.</summary>
    public static void Show(Skeleton skeleton, Skin skin)
    {
        skeleton.SetSkin(skin);
        skeleton.SetSlotsToSetupPose();
    }

    /// <summary>
    /// Plays the named animation on track 0, replacing what plays there, with the loop flag and time scale.
    /// A name the rig lacks is logged and plays nothing.
    /// </summary>
    public static TrackEntry? Play(SkeletonAnimation figure, string animationName, bool loop, float timeScale = 1f)
    {
        if (figure.State is not { } state) return null;
        if (state.Data.FindAnimation(animationName) is not { } animation)
        {
            Log.Error($"figure {figure.Name}: the rig {state.Data.Name} has no animation \"{animationName}\"");
            return null;
        }
        TrackEntry entry = state.SetAnimation(0, animation, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    /// <summary>The figure component of the object's first child, or null.</summary>
    public static SkeletonAnimation? FirstChildFigure(Engine.Core.Transform transform) =>
        transform.ChildCount > 0 ? transform.GetChild(0).GetComponent<SkeletonAnimation>() : null;
}
