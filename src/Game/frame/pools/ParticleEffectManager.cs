using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Game.Frame;

/// <summary>Particle effects taken from and returned to the object pools, with a list of the ones that are out.</summary>
public sealed class ParticleEffectManager : SingletonObject<ParticleEffectManager>
{
    private readonly List<GameObject> usedEffects = new();
    private string effectName = "";

    /// <summary>The label of the last effect asked for.</summary>
    public string EffectName => effectName;

    public override void PreInit() { }

    public override void Init()
    {
        usedEffects.Clear();
        IsInitialized = true;
    }

    /// <summary>Returns every effect that is still out to the pools.</summary>
    public override void Release()
    {
        ObjectPool? pool = ObjectPool.Instance;
        if (pool != null)
            foreach (GameObject effect in usedEffects)
                if (effect) pool.ReleaseObject(effect);
        usedEffects.Clear();
    }

    /// <summary>Takes an instance of the pool <paramref name="effect"/> under <paramref name="parent"/>; null when none is free.</summary>
    public GameObject? CreateEffect(string effect, Transform? parent)
    {
        effectName = effect;
        GameObject? instance = ObjectPool.Instance?.GetObject(effect, parent, autoSetZeroScale: true);
        if (instance != null) usedEffects.Add(instance);
        return instance;
    }

    public void DeleteEffect(GameObject effect)
    {
        usedEffects.Remove(effect);
        ObjectPool.Instance?.ReleaseObject(effect);
    }

    /// <summary>Gives the effect back after <paramref name="delay"/> seconds of game time.</summary>
    public void DeleteEffect(GameObject effect, float delay) => RunCoroutine(DeleteAfter(effect, delay));

    private IEnumerator DeleteAfter(GameObject effect, float delay)
    {
        yield return new WaitForSeconds(delay);
        DeleteEffect(effect);
    }
}
