using System.Xml;
using Game.Battle.Stats;
using GameStruct;

namespace Game.Tables;

/// <summary>The readers of the built-in sound and font tables and the hero's base battle stats.</summary>
public static class BuiltInLookupTables
{
    public const string SoundAsset = "Data/sound";
    public const string FontAsset = "Data/font";

    /// <summary>Sound alias to clip key; a later row of an alias replaces the earlier one.</summary>
    public static Dictionary<string, string> ReadSounds(XmlDocument document)
    {
        var sounds = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (XmlElement row in TableXml.Rows(document))
            sounds[GameUtil.GetString(row, "alias")] = GameUtil.GetString(row, "path");
        return sounds;
    }

    /// <summary>Language to font key; the first row of a language wins.</summary>
    /// <exception cref="FormatException">A "lang" text names no language.</exception>
    public static Dictionary<Language, string> ReadFonts(XmlDocument document)
    {
        var fonts = new Dictionary<Language, string>();
        foreach (XmlElement row in TableXml.Rows(document))
            fonts.TryAdd(GameUtil.GetEnum<Language>(row, "lang"), GameUtil.GetString(row, "alias"));
        return fonts;
    }

    /// <summary>The hero's base stats: unit health, critical damage, attack and move speed; everything else zero.</summary>
    public static Dictionary<CreatureType, BattleParameter> Creatures() => new()
    {
        [CreatureType.DUALIST] = new BattleParameter
        {
            Hp = 1,
            CriticalDamage = 1,
            AttackSpeed = 1,
            MoveSpeed = 1,
        },
    };
}
