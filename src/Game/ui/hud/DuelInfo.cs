/*
 * Polls the current battle every frame and copies the first character's and first monster's names
 * and damage totals into the HUD. Enabling the object resets labels and sliders, and Update then
 * overwrites whatever it has data for, so anything it skips keeps its last value.
 */
using Engine.Core;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.UI.Kit;
using BattleObject = Game.Battle.Battle;

namespace Game.UI.Hud;

/// <summary>
/// The duel bar: both duellists' names (shown as the server sent them) and damage, and two bars that share
/// the damage dealt between them, each held between 10 and 90.
/// </summary>
public sealed class DuelInfo : Behaviour
{
    public const float MinShare = 10;
    public const float MaxShare = 90;

    public Slider? mySlider;
    public Slider? opponentSlider;
    public TextLabel? myName;
    public TextLabel? opponentName;
    public TextLabel? myTotalDamage;
    public TextLabel? opponentTotalDamage;

    protected override void OnEnable()
    {
        // Both bars start level and stay so until one side has dealt damage.
        mySlider?.SetValueWithoutNotify(50);
        opponentSlider?.SetValueWithoutNotify(50);
        setText(myName, string.Empty);
        setText(opponentName, string.Empty);
        setText(myTotalDamage, "0");
        setText(opponentTotalDamage, "0");
    }

    protected override void Update()
    {
        if (BattleObject.Instance is not { } battle)
            return;
        // Names are filled in for any battle type; outside a duel both totals stay 0, so the bars
        // are left alone.
        bool duel = battle.battleContentsType == BattleContentsType.DUEL;
        double mine = 0, theirs = 0;
        if (battle.GetBattleUnit(BattleObject.CharacterTag, 0) is { } hero && hero)
        {
            setText(myName, UiKit.PlayerText(hero.GetStorage()?.UserName));
            if (duel)
            {
                mine = hero.TotalDamage;
                setText(myTotalDamage, mine.ToDamageString());
            }
        }
        if (battle.GetBattleUnit(BattleObject.MonsterTag, 0) is { } opponent && opponent)
        {
            // Without storage the name label keeps its earlier text.
            if (opponent.GetStorage() is { } storage)
                setText(opponentName, UiKit.PlayerText(storage.UserName));
            if (duel)
            {
                theirs = opponent.TotalDamage;
                setText(opponentTotalDamage, theirs.ToDamageString());
            }
        }
        double sum = mine + theirs;
        // Also keeps share from dividing by zero.
        if (sum <= 0)
            return;
        // A side still at 0 keeps its bar where it was instead of dropping to MinShare.
        if (mine > 0)
            mySlider?.SetValueWithoutNotify(share(mine, sum));
        if (theirs > 0)
            opponentSlider?.SetValueWithoutNotify(share(theirs, sum));
    }

    /// <summary>
    /// Damage of 300 against 100 gives 75 and 25; 950 against 50 gives 95 and 5, held to 90 and 10.
    /// </summary>
    private static float share(double part, double sum) => Math.Clamp((float)(part / sum * 100), MinShare, MaxShare);

    private static void setText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
