/*
 * Writes the texts of the stat breakdown as templates whose placeholders the client fills with
 * numbers. Rows pairs each alias with a text, and the template texts come from one builder method
 * each, which creates its own Template and adds lines to it from top to bottom. The Template hands
 * out placeholder numbers through P, whose every read advances a counter, so the order in which
 * the code runs is the order of the numbers. Adding, removing or moving a source shifts every
 * later number in that text, and the client's list of values has to change in step.
 */
namespace DataGen.Tables;

/// <summary>
/// The texts of the stat breakdown: its heading, tabs and the nine line templates. Each template numbers its
/// placeholders "@0", "@1", … in the order the client fills them, every number once; the builder numbers them as
/// it writes, so a template can neither skip nor repeat one.
/// </summary>
internal static class BattleFormulaTexts
{
    public static IEnumerable<TextRow> Rows() =>
    [
        new("TEXT_BATTLE_FORMULA", "Stat breakdown"),
        new("TEXT_BATTLE_FORMULA_ETC", "Other"),
        new("TEXT_BATTLE_FORMULA_DAMAGE", DamageText()),
        new("TEXT_BATTLE_FORMULA_CRITICAL_DAMAGE", CriticalDamageText()),
        new("TEXT_BATTLE_FORMULA_SKILL_DAMAGE", SkillDamageText()),
        new("TEXT_BATTLE_FORMULA_ARTIFACT", ArtifactText()),
        new("TEXT_BATTLE_FORMULA_UPPER_CRITICAL", UpperCriticalText()),
        new("TEXT_BATTLE_FORMULA_HP", HpText()),
        new("TEXT_BATTLE_FORMULA_DEFENSE", DefenseText()),
        new("TEXT_BATTLE_FORMULA_GOLD", GoldText()),
        new("TEXT_BATTLE_FORMULA_EXP", ExpText()),
    ];

    private static string DamageText()
    {
        var t = new Template("Damage");
        t.Sum("Base", "ability", "STR", "training", "costumes", "titles");
        t.Group("equipment", "treasure plates", "training", "medals", "costumes", "titles");
        t.Group("promotion", "training amplifier", "elixirs", "tattoos", "assist options", "costume amplifier", "title amplifier", "pet amplifier");
        t.Group("STR II", "STR III", "bagua", "costume amplifier II");
        t.Group("devil abilities", "advanced elixirs", "advanced tattoos");
        t.Pairs("training amplifier IV", "advanced medals", "dimension sword I", "dimension sword II", "dimension sword III", "promotion II");
        t.Group("advanced assist options", "STR IV");
        t.Pairs("equipment II", "dimension sword IV", "dimension sword V");
        t.Group("devil abilities IV", "advanced bagua");
        t.Pairs("promotion III", "dimension sword VI", "dimension sword VII", "constellations", "special accessories");
        t.Line($"= Damage {t.P}");
        return t.Text;
    }

    private static string CriticalDamageText()
    {
        var t = new Template("Critical damage");
        t.Group("CRI", "equipment", "treasure plates", "training", "medals", "costumes", "titles");
        t.Group("training amplifier", "elixirs", "tattoos", "assist options", "costume amplifier", "title amplifier", "pet amplifier");
        t.Group("CRI II", "CRI III", "bagua", "costume amplifier II");
        t.Group("devil abilities", "advanced elixirs", "advanced tattoos");
        t.Pairs("training amplifier IV", "advanced medals", "dimension sword I", "dimension sword II", "dimension sword III");
        t.Group("advanced assist options", "CRI IV");
        t.Pairs("equipment II", "dimension sword IV", "dimension sword V");
        t.Group("devil abilities IV", "advanced bagua");
        t.Pairs("dimension sword VI", "dimension sword VII", "constellations", "special accessories");
        t.Line($"= Critical damage ×{t.P}, a critical hit {t.P}");
        return t.Text;
    }

    private static string SkillDamageText()
    {
        var t = new Template("Skill damage");
        t.Line($"Damage {t.P} × skill {t.P}% (×{t.P})");
        t.Group("medals", "tattoos", "assist options", "bagua");
        t.Pairs("advanced bagua", "special ring");
        t.Line($"Critical damage ×{t.P}: a skill hit {t.P}, a critical skill hit {t.P}");
        return t.Text;
    }

    /// <summary>
    /// Uses 24 placeholders and no Group or Pairs, because its factors are plain percentages of the
    /// value and not bonuses on top of 100. Each emblem line has five emblem values followed by the
    /// running result.
    /// </summary>
    private static string ArtifactText()
    {
        var t = new Template("Field boss damage");
        t.Line($"Damage {t.P} × artifact {t.P}% of the guild buff {t.P}% × ring collection {t.P}%");
        t.Line($"× emblems {t.P}% × {t.P}% × {t.P}% × {t.P}% × {t.P}% = ×{t.P}");
        t.Line($"Critical damage ×{t.P} × artifact {t.P}%");
        t.Line($"× emblems {t.P}% × {t.P}% × {t.P}% × {t.P}% × {t.P}% = ×{t.P}");
        t.Line($"Skill {t.P}% (×{t.P}) × skill bonuses ×{t.P}");
        t.Line($"Boss bonus damage {t.P}, a boss hit {t.P}, a boss skill hit {t.P}");
        return t.Text;
    }

    /// <summary>
    /// The shortest template, with six placeholders: three for the boss skill hit and its tier, two
    /// for the ring bonus and its result, one for the final hit.
    /// </summary>
    private static string UpperCriticalText()
    {
        var t = new Template("Upper critical damage");
        t.Line($"A boss skill hit {t.P} × the highest tier's multiple {t.P} (×{t.P})");
        t.Line($"× special ring (100 + {t.P})% = ×{t.P}");
        t.Line($"= An upper critical hit {t.P}");
        return t.Text;
    }

    private static string HpText()
    {
        var t = new Template("HP");
        t.Sum("Base", "ability", "HP stat", "training", "costumes", "titles");
        t.Group("equipment", "treasure plates", "training", "medals", "costumes", "titles");
        t.Group("promotion", "training amplifier", "elixirs", "tattoos", "assist options", "costume amplifier", "title amplifier", "pet amplifier");
        t.Group("HP II", "HP III", "bagua", "costume amplifier II");
        t.Group("advanced elixirs", "advanced tattoos");
        t.Pairs("training amplifier IV", "advanced medals", "dimension sword I", "dimension sword II", "dimension sword III", "promotion II");
        t.Group("advanced assist options", "HP IV");
        t.Pairs("equipment II", "dimension sword IV", "dimension sword V", "advanced bagua", "promotion III", "dimension sword VI",
            "dimension sword VII", "constellations", "special accessories");
        t.Line($"= HP {t.P}");
        return t.Text;
    }

    /// <summary>
    /// Uses 21 placeholders. Every line is a divisor, so a larger bonus gives a smaller factor on
    /// the damage taken. No total line follows; the text ends with the last factor.
    /// </summary>
    private static string DefenseText()
    {
        var t = new Template("Damage taken");
        t.Divide("medals", "elixirs", "bagua");
        t.Divide("advanced elixirs", "advanced tattoos");
        foreach (string source in new[] { "advanced medals", "advanced assist options", "advanced bagua", "constellations", "special accessories",
                     "artifact (field boss)", "ring collection (field boss)" })
            t.Divide(source);
        return t.Text;
    }

    /// <summary>
    /// Uses 31 placeholders in five groups. The five emblems add up with the other sources of their
    /// group, unlike in the field boss text, where each is a separate factor.
    /// </summary>
    private static string GoldText()
    {
        var t = new Template("Gold gain");
        t.Group("LUCK", "artifacts", "costumes", "vehicles");
        t.Group("ad buff", "monthly pass", "premium pass", "tattoos", "assist options", "costume amplifier");
        t.Group("LUCK II", "bagua");
        t.Group("LUCK III", "advanced tattoos", "devil abilities", "advanced assist options", "emblem 1", "emblem 2", "emblem 3", "emblem 4", "emblem 5");
        t.Group("advanced bagua", "LUCK IV", "constellations");
        t.Line($"= Gold gain ×{t.P} (every gold reward ×{t.P})");
        return t.Text;
    }

    private static string ExpText()
    {
        var t = new Template("EXP gain");
        t.Group("ability", "artifacts", "costumes");
        t.Group("ad buff", "monthly pass", "premium pass", "tattoos", "assist options", "pet amplifier", "costume amplifier");
        t.Group("bagua", "advanced tattoos", "devil abilities", "advanced assist options", "emblem 1", "emblem 2", "emblem 3", "emblem 4", "emblem 5");
        t.Group("advanced bagua", "constellations");
        t.Line($"= EXP gain ×{t.P} (every EXP reward ×{t.P})");
        return t.Text;
    }

    // A template written line by line; each read of P is the next placeholder.
    private sealed class Template(string heading)
    {
        /// <summary>
        /// The heading is always the first line. The colour braces are in an ordinary string and
        /// not an interpolated one, so they stay literal and need no doubling.
        /// </summary>
        private readonly List<string> lines = ["{color=#FFD84C}" + heading + "{/color}"];
        /// <summary>
        /// The number of the next placeholder. It only goes up and belongs to one template, so
        /// texts never share numbering.
        /// </summary>
        private int next;

        public string P => "@" + next++;

        /// <summary>
        /// Joined with line breaks between the lines and none at the end. Reading it changes
        /// nothing, so it can be read more than once.
        /// </summary>
        public string Text => string.Join("\n", lines);

        /// <summary>
        /// A caller's interpolated string is evaluated before this runs, so its placeholders are
        /// already numbered when the line is stored.
        /// </summary>
        public void Line(string line) => lines.Add(line);

        /// <summary>The sources and their plain sum.</summary>
        public void Sum(string label, params string[] sources)
        {
            string parts = string.Join(" + ", sources.Select(s => $"{s} {P}"));
            Line($"{label}: {parts} = {P}");
        }

        /// <summary>A group of percent sources and its factor.</summary>
        public void Group(params string[] sources)
        {
            string parts = string.Join(" + ", sources.Select(s => $"{s} {P}"));
            // The percentages are added to 100 once for the group: sources of 20 and 30 give 150%,
            // a factor of 1.5. The factor's number comes after those of all its sources.
            Line($"× (100 + {parts})% = ×{P}");
        }

        /// <summary>Each source on its own line with its own factor.</summary>
        public void Pairs(params string[] sources)
        {
            // Sources here multiply one by one: 20 and 30 give 1.2 and then 1.3, together 1.56,
            // where a Group would give 1.5. In each line the percentage is numbered before the
            // factor.
            foreach (string source in sources) Line($"× {source} (100 + {P})% = ×{P}");
        }

        /// <summary>A defence group and its factor.</summary>
        public void Divide(params string[] sources)
        {
            string parts = string.Join(" + ", sources.Select(s => $"{s} {P}"));
            // Bonuses of 10 and 15 give 100 ÷ 125, a factor of 0.8. As positive bonuses grow, the
            // factor approaches 0 without reaching it.
            Line($"× 100 ÷ (100 + {parts}) = ×{P}");
        }
    }
}
