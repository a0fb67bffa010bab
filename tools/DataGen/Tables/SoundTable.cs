/*
 * Turns a fixed list of alias and clip path pairs into the "sound" table. Build walks the list in
 * order and writes one row per pair, so adding a sound means adding a pair here and nothing else
 * in this class.
 */
namespace DataGen.Tables;

/// <summary>The built-in sound table: every sound alias the client plays, mapped onto a generated clip's catalogue key.</summary>
public static class SoundTable
{
    /// <summary>
    /// The prefix of each path repeats the kind of sound: effects and skills sit under SFX/, music
    /// under BGM/. The alias need not match the clip name, as SOUND_SFX_SUMMON maps to
    /// SFX/level_up.
    /// </summary>
    public static readonly (string Alias, string Path)[] Sounds =
    [
        ("SOUND_SFX_BUTTON", "SFX/click"),
        ("SOUND_SFX_EQUIP", "SFX/equip"),
        ("SOUND_SFX_SUMMON", "SFX/level_up"),
        ("SOUND_SFX_INTRO", "SFX/intro"),
        ("SOUND_SFX_BATTLE_START", "SFX/battle_start"),
        ("SOUND_SFX_BATTLE_WIN", "SFX/battle_win"),
        ("SOUND_SFX_BATTLE_LOSE", "SFX/battle_lose"),
        ("SOUND_EFFECT_POPUP", "SFX/pop"),
        ("SOUND_EFFECT_DIE", "SFX/die"),
        ("SOUND_EFFECT_CRITICAL", "SFX/critical"),
        ("SOUND_EFFECT_GET_ITEM", "SFX/coin"),
        ("SOUND_SKILL_BUFF", "SFX/buff"),
        ("SOUND_SKILL_DARK", "SFX/dark"),
        ("SOUND_SKILL_FIRE", "SFX/fire"),
        ("SOUND_SKILL_ICE", "SFX/ice"),
        ("SOUND_SKILL_SLASH", "SFX/slash"),
        ("SOUND_SKILL_THUNDER", "SFX/thunder"),
        ("SOUND_BGM_FIELD_1", "BGM/field"),
        ("SOUND_BGM_BOSS", "BGM/boss"),
        ("SOUND_BGM_PROMOTION", "BGM/promotion"),
        ("SOUND_BGM_DUEL", "BGM/duel"),
        ("SOUND_BGM_RAID", "BGM/raid"),
        ("SOUND_BGM_TOWER", "BGM/tower"),
        ("SOUND_BGM_DUNGEON", "BGM/dungeon"),
        ("SOUND_BGM_DEVILS_WORLD", "BGM/devils_world"),
    ];

    public static Table Build()
    {
        // The second argument is the table's version number, separate from its content.
        var table = new Table("sound", 2);
        foreach ((string alias, string path) in Sounds) table.Row(("alias", alias), ("path", path));
        return table;
    }
}
