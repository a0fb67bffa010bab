using Engine.Core;
using Engine.Diagnostics;
using Engine.World2D.Rigs;

namespace Game.Frame;

/// <summary>
/// Plays effect sounds without code: with no animation, the first entry's sound each time the object is shown;
/// with a skeletal animation, each entry's sound whenever an animation event of the entry's name fires.
/// </summary>
public sealed class SoundSFX : Behaviour
{
    public SkeletonAnimation? skelAnim;
    public List<SFX> list = new();

    /// <summary>An animation event name and the sound it plays.</summary>
    public struct SFX
    {
        public string Event;
        public string Alias;
    }

    protected override void OnEnable()
    {
        if (skelAnim is not null) return;
        if (list.Count == 0)
        {
            Log.Warning($"sound list of \"{GameObject.Name}\" is empty: nothing to play");
            return;
        }
        SoundManager.Instance?.PlaySFX(list[0].Alias);
    }

    protected override void Start()
    {
        if (skelAnim?.State is not { } state) return;
        foreach (SFX entry in list)
        {
            SFX bound = entry;
            state.Event += (_, e) =>
            {
                if (e.Name == bound.Event) SoundManager.Instance?.PlaySFX(bound.Alias);
            };
        }
    }
}
