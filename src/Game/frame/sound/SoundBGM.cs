using Engine.Core;

namespace Game.Frame;

/// <summary>Starts a music track when its object starts.</summary>
public sealed class SoundBGM : Behaviour
{
    public string alias = "";

    protected override void Start() => SoundManager.Instance?.PlayBGM(alias);
}
