namespace DataGen.Tables;

/// <summary>The built-in sound table: every sound alias the client plays, mapped onto a generated clip's catalogue key.</summary>
public static class SoundTable
{
    public const string Click = "SFX/click";
    public const string Confirm = "SFX/confirm";
    public const string LevelUp = "SFX/level_up";
    public const string Hit = "SFX/hit";
    public const string Coin = "SFX/coin";
    public const string FieldMusic = "BGM/field";

    public static readonly (string Alias, string Path)[] Sounds =
    [
        ("SOUND_SFX_BUTTON", Click),
        ("SOUND_SFX_EQUIP", Confirm),
        ("SOUND_SFX_SUMMON", LevelUp),
        ("SOUND_SFX_BATTLE_START", Confirm),
        ("SOUND_SFX_BATTLE_WIN", LevelUp),
        ("SOUND_SFX_BATTLE_LOSE", Hit),
        ("SOUND_EFFECT_POPUP", Confirm),
        ("SOUND_EFFECT_DIE", Hit),
        ("SOUND_EFFECT_CRITICAL", Hit),
        ("SOUND_EFFECT_GET_ITEM", Coin),
        ("SOUND_SKILL_BUFF", LevelUp),
        ("SOUND_SKILL_DARK", Hit),
        ("SOUND_SKILL_FIRE", Hit),
        ("SOUND_SKILL_ICE", Hit),
        ("SOUND_SKILL_SLASH", Hit),
        ("SOUND_SKILL_THUNDER", Hit),
        ("SOUND_BGM_FIELD_1", FieldMusic),
        ("SOUND_BGM_BOSS", FieldMusic),
        ("SOUND_BGM_PROMOTION", FieldMusic),
        ("SOUND_BGM_DUEL", FieldMusic),
        ("SOUND_BGM_RAID", FieldMusic),
        ("SOUND_BGM_TOWER", FieldMusic),
        ("SOUND_BGM_DUNGEON", FieldMusic),
        ("SOUND_BGM_DEVILS_WORLD", FieldMusic),
    ];

    public static Table Build()
    {
        var table = new Table("sound", 1);
        foreach ((string alias, string path) in Sounds) table.Row(("alias", alias), ("path", path));
        return table;
    }
}
