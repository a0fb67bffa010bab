using Game.Battle;
using Game.UI.Kit;

namespace Game.Tests.Screens;

/// <summary>The battle as the content screens see it: a settable content and the challenges and returns it was asked for.</summary>
public sealed class FakeBattle : IContentBattle
{
    public BattleContentsType CurrentType { get; set; } = BattleContentsType.HUNTING_NORMAL;

    public List<(BattleContentsType Type, int Id)> Challenges { get; } = [];

    public List<float> Hunts { get; } = [];

    public void ChallengeBoss(BattleContentsType type, int id)
    {
        Challenges.Add((type, id));
        CurrentType = type;
    }

    public void GoHunting(float delay)
    {
        Hunts.Add(delay);
        CurrentType = BattleContentsType.HUNTING_NORMAL;
    }
}
