using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Game.Frame;

/// <summary>A development tool: on each press of the space key, spawns every listed effect at its location.</summary>
public class Effects_PlayEffect : Behaviour
{
    public GameObject[] m_Effects = [];
    public Vector3[] m_SpawnLocations = [];

    protected override void Update()
    {
        if (!FrameInput.GetKeyDown(Key.Space)) return;
        int count = Math.Min(m_Effects.Length, m_SpawnLocations.Length);
        for (int i = 0; i < count; i++) Instantiate(m_Effects[i], m_SpawnLocations[i], Transform.LocalRotationZ);
    }
}

/// <summary>The same tool as <see cref="Effects_PlayEffect"/>, placed on other effect scenes.</summary>
public sealed class Effects2_PlayEffect : Effects_PlayEffect { }

/// <summary>Destroys its own object when its animation calls <see cref="destroyEvent"/>.</summary>
public sealed class Effects2_DestroyEvent : Behaviour, Engine.Motion.Animation.IAnimationEventReceiver
{
    public void destroyEvent() => Destroy(GameObject);

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(destroyEvent)) destroyEvent();
    }
}
