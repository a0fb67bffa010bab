/*
 * Draws the character information and both tabs of the stat breakdown over a started hero, and
 * compares the drawn texts with expected ones. Hero supplies the player, and world.StartHero in
 * the prepare step creates the unit whose stats the screens show, so it has to run before the
 * screen opens. Check then tests whole texts, text fragments and the amount of picture drawn.
 */
using Game.Frame;
using Game.Tests.Screens;
using Game.UI.Growth;
using GameStruct;

namespace Window.Tests.Growth;

/// <summary>The character information with its stat list, and the stat breakdown, drawn in a real window over a hero unit.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class StatBreakdownWindowTests
{
    /// <summary>
    /// The user number comes from the seeded profile, so the hero and its ability belong to the
    /// same player. The ability value of 500 gives the damage stat something beyond the bare hero.
    /// </summary>
    private static PlayerState Hero() => ScreenShot.SeededPlayer().With(s =>
    {
        s.AddHero(new HeroProperty { UserNo = s.UserProp!.UserNo, DataId = (byte)CreatureType.DUALIST });
        s.AddHeroAbility(new HeroAbilityProperty { UserNo = s.UserProp.UserNo, DataId = Game.PlayerModel.Player.HeroAbilityGroup, AbilityType = (byte)AbilityType.DAMAGE, AbilityValue = 500 });
    });

    /// <summary>
    /// Entries in texts must equal a whole drawn text, while entries in parts may sit anywhere
    /// inside one. Parts suit formula lines whose remaining numbers the test leaves open.
    /// </summary>
    private static void Check(ScreenShot shot, IEnumerable<string> texts, IEnumerable<string> parts)
    {
        foreach (string text in texts) Assert.True(shot.Texts.Contains(text), $"\"{text}\" is not drawn; drawn: {string.Join(" | ", shot.Texts)}");
        foreach (string part in parts) Assert.True(shot.Texts.Any(t => t.Contains(part, StringComparison.Ordinal)), $"no drawn text holds \"{part}\"; drawn: {string.Join(" | ", shot.Texts)}");
        Assert.True(shot.PixelsUnlikeTheCorner() > 20000, $"{shot.Path} draws almost nothing");
    }

    [Fact]
    public void TheCharacterInformationDrawsTheStatList()
    {
        // Filled by the prepare step from the live unit, then formatted with ToDamageString. The
        // expected text therefore follows the battle calculation instead of a fixed number.
        double damage = 0;
        ScreenShot shot = ScreenShot.Take(CharacterInfo.Key, Hero(), prepare: world => damage = world.StartHero().BattleParam.Damage,
            act: (world, _) => world.Host.RunFrames(2), picture: "CharacterInfo-stats");

        Check(shot, ["Damage", "HP", "Critical Damage", "100%", "Critical Prob", "Defense", "Stat breakdown", "OK", damage.ToDamageString()], []);
    }

    [Fact]
    public void TheBreakdownDrawsTheDamageTabThenTheOtherTab()
    {
        ScreenShot damage = ScreenShot.Take(BattleFormulaPopup.Key, Hero(), prepare: world => world.StartHero(), act: (world, _) => world.Host.RunFrames(2));
        Check(damage, ["Stat breakdown", "Damage", "HP", "Other", "OK"],
            ["Base: ability 1,010 + STR ", "= Damage ", "Critical damage"]);

        // A second shot is taken because a shot holds one state of the popup. This one switches to
        // the ETC tab and runs two frames so the new tab is drawn, under its own picture name.
        ScreenShot other = ScreenShot.Take(BattleFormulaPopup.Key, Hero(), prepare: world => world.StartHero(), act: (world, screen) =>
        {
            screen.GetComponent<BattleFormulaPopup>()!.ChangeMenu(BattleFormulaPopup.MenuType.ETC);
            world.Host.RunFrames(2);
        }, picture: "BattleFormulaPopup-ETC");
        Check(other, ["Other"], ["Gold gain", "EXP gain", "× (100 + LUCK 0"]);
    }
}
