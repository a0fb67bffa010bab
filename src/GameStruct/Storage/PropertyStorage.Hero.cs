/*
 * Stores heroes by CreatureType and hero abilities by group and ability type. A hero carries four
 * separate sets of stats, with one UpgradeStat method per set, and the caller chooses the method.
 * ResetHeroStat instead chooses the set itself from the account's level, so it needs the account
 * record as well as the hero. Updates for a hero or ability that is not held do nothing and raise
 * no flag.
 */
namespace GameStruct;

public sealed partial class PropertyStorage
{
    // Only the first ability group is kept.
    private const int StoredHeroAbilityGroup = 1;

    /// <summary>
    /// The record's byte DataId is cast to CreatureType to form the key. AddRecord's result is
    /// dropped, so the caller is not told whether the hero was added.
    /// </summary>
    public void AddHero(HeroProperty prop) =>
        AddRecord(Held(HeroList), (CreatureType)prop.DataId, prop, PropertySyncType.HERO);

    public HeroProperty? GetHero(CreatureType type) => Held(HeroList).Find(type);

    /// <summary>
    /// Adds to the first stat set. The order here is str, hp, cri, luck, while HeroProperty
    /// declares luck before cri; as the types are equal, swapped arguments compile unnoticed. The
    /// sums are cast back to short, so callers must keep them at or below 32767.
    /// </summary>
    public void UpgradeStat(CreatureType type, short str, short hp, short cri, short luck)
    {
        if (GetHero(type) is not { } hero)
            return;
        hero.StatusStr += str;
        hero.StatusHp += hp;
        hero.StatusCri += cri;
        hero.StatusLuck += luck;
        setDataChanged(PropertySyncType.HERO);
    }

    /// <summary>
    /// Adds to the second set whatever the account's level is; the level bands are applied only in
    /// ResetHeroStat.
    /// </summary>
    public void UpgradeStat2(CreatureType type, short str, short hp, short cri, short luck)
    {
        if (GetHero(type) is not { } hero)
            return;
        hero.StatusStr2 += str;
        hero.StatusHp2 += hp;
        hero.StatusCri2 += cri;
        hero.StatusLuck2 += luck;
        setDataChanged(PropertySyncType.HERO);
    }

    public void UpgradeStat3(CreatureType type, short str, short hp, short cri, short luck)
    {
        if (GetHero(type) is not { } hero)
            return;
        hero.StatusStr3 += str;
        hero.StatusHp3 += hp;
        hero.StatusCri3 += cri;
        hero.StatusLuck3 += luck;
        setDataChanged(PropertySyncType.HERO);
    }

    public void UpgradeStat4(CreatureType type, short str, short hp, short cri, short luck)
    {
        if (GetHero(type) is not { } hero)
            return;
        hero.StatusStr4 += str;
        hero.StatusHp4 += hp;
        hero.StatusCri4 += cri;
        hero.StatusLuck4 += luck;
        setDataChanged(PropertySyncType.HERO);
    }

    // Zeroes the stat set of the account's current level band.
    public void ResetHeroStat(CreatureType type)
    {
        if (GetHero(type) is not { } hero)
            return;
        // Bands are closed below and open above: 9999 clears the first set, 10000 the second,
        // 20000 the third, and 30000 or more the fourth. Sets of the other bands keep their
        // values. Points are not given back here; that takes UpdateSP.
        var level = User.Level;
        if (level < 10000)
            hero.StatusStr = hero.StatusHp = hero.StatusCri = hero.StatusLuck = 0;
        else if (level < 20000)
            hero.StatusStr2 = hero.StatusHp2 = hero.StatusCri2 = hero.StatusLuck2 = 0;
        else if (level < 30000)
            hero.StatusStr3 = hero.StatusHp3 = hero.StatusCri3 = hero.StatusLuck3 = 0;
        else
            hero.StatusStr4 = hero.StatusHp4 = hero.StatusCri4 = hero.StatusLuck4 = 0;
        setDataChanged(PropertySyncType.HERO);
    }

    public bool AddHeroAbility(HeroAbilityProperty prop)
    {
        // Checked before Open, so a refused group leaves no empty inner map behind and raises no
        // flag.
        if (prop.DataId != StoredHeroAbilityGroup)
            return false;
        return AddRecord(Held(HeroAbilityList).Open(prop.DataId), prop.AbilityType, prop, PropertySyncType.HERO_ABILITY);
    }

    public HeroAbilityProperty? GetHeroAbility(byte dataId, byte abilityType) =>
        Held(HeroAbilityList).Find(dataId, abilityType);

    /// <summary>
    /// Replaces the value rather than adding to it.
    /// </summary>
    public void UpdateHeroAbility(byte dataId, byte abilityType, int abilityValue)
    {
        if (GetHeroAbility(dataId, abilityType) is not { } ability)
            return;
        ability.AbilityValue = abilityValue;
        setDataChanged(PropertySyncType.HERO_ABILITY);
    }
}
