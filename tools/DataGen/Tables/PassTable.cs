/*
 * Builds the pass table, one row per pass. BuildPasses() fills the Passes array once, when the
 * class is initialised, and Build() then walks it by index. The position in that array carries
 * meaning, because ProductOf() computes the product id of the paid track from it. Chained passes
 * name the free achievement of the pass before them, and 0 marks a pass with none before it.
 */
using GameStruct;
using static GameStruct.AchievementDataId;

namespace DataGen.Tables;

/// <summary>The passes: each has a free and a paid achievement track, and the paid track is a product.</summary>
public static class PassTable
{
    public sealed record Pass(PassType Type, string Name, AchievementDataId Free, AchievementDataId Paid, int Preceding);

    /// <summary>
    /// Inserting or moving a pass shifts the product ids of the non-event passes behind it. The
    /// order is two normal passes (0 and 1), ten level (2 to 11), fifteen stage (12 to 26), four
    /// draw (27 to 30) and two event passes (31 and 32).
    /// </summary>
    public static readonly Pass[] Passes = BuildPasses();

    /// <summary>The product of the paid track of the pass at that position: event passes count from their own base.</summary>
    public static int ProductOf(int passIndex)
    {
        if (Passes[passIndex].Type != PassType.PASS_EVENT) return IapTable.PassProduct + passIndex;
        // The search cannot fail here, as the pass at passIndex is itself an event pass.
        int firstEvent = Array.FindIndex(Passes, pass => pass.Type == PassType.PASS_EVENT);
        // Counting from the first event pass works only while the event passes stand together:
        // index 31 gives EventPassProduct and index 32 the id after it.
        return IapTable.EventPassProduct + passIndex - firstEvent;
    }

    private static Pass[] BuildPasses()
    {
        var passes = new List<Pass>
        {
            new(PassType.PASS_NORMAL, "DAILY_HUNT", PASS_DAILY_MONSTER_KILL_FREE, PASS_DAILY_MONSTER_KILL_PAID, 0),
            new(PassType.PASS_NORMAL, "PROMOTION", PASS_PORMOTION_FREE, PASS_PORMOTION_PAID, 0),
        };
        // Level and stage passes come in a chain: each opens when the one before it is complete.
        for (int i = 1; i <= 10; i++)
        {
            // Relies on the free and the paid ids each rising by 2 per level in the enumeration.
            // LEVEL_3 gets PASS_LEVEL_1_FREE + 4 and is preceded by PASS_LEVEL_1_FREE + 2, the
            // free track of LEVEL_2.
            passes.Add(new(PassType.PASS_LEVEL, $"LEVEL_{i}", PASS_LEVEL_1_FREE + 2 * (i - 1), PASS_LEVEL_1_PAID + 2 * (i - 1),
                i == 1 ? 0 : (int)PASS_LEVEL_1_FREE + 2 * (i - 2)));
        }
        for (int i = 1; i <= 15; i++)
        {
            // The stage ids are taken from two runs, so stage 11 starts again at offset 0 from its
            // own base.
            AchievementDataId free = i <= 10 ? PASS_STAGE_1_FREE + 2 * (i - 1) : PASS_STAGE_11_FREE + 2 * (i - 11);
            // Has to be read before the Add below, while the last element is still the previous
            // stage. This also links stage 11 to stage 10 across the two runs. Stage 1 is excluded
            // because the last element is then LEVEL_10.
            int preceding = i == 1 ? 0 : (int)passes[^1].Free;
            passes.Add(new(PassType.PASS_STAGE, $"STAGE_{i}", free, free + 1, preceding));
        }
        passes.Add(new(PassType.PASS_DRAW, "DRAW_WEAPON", PASS_DRAW_WEAPON_FREE, PASS_DRAW_WEAPON_PAID, 0));
        passes.Add(new(PassType.PASS_DRAW, "DRAW_HELMET", PASS_DRAW_HELMET_FREE, PASS_DRAW_HELMET_PAID, 0));
        passes.Add(new(PassType.PASS_DRAW, "DRAW_TREASURE_PLATE", PASS_DRAW_TREASURE_PLATE_FREE, PASS_DRAW_TREASURE_PLATE_PAID, 0));
        passes.Add(new(PassType.PASS_DRAW, "DRAW_ARMOR", PASS_DRAW_ARMOR_FREE, PASS_DRAW_ARMOR_PAID, 0));
        passes.Add(new(PassType.PASS_EVENT, "EVENT_HUNT", PASS_EVENT_MONSTER_KILL_FREE, PASS_EVENT_MONSTER_KILL_PAID, 0));
        passes.Add(new(PassType.PASS_EVENT, "EVENT_PLAYTIME", PASS_EVENT_PLAYTIME_FREE, PASS_EVENT_PLAYTIME_PAID, 0));
        return passes.ToArray();
    }

    public static Table Build()
    {
        var table = new Table("pass", 1);
        for (int i = 0; i < Passes.Length; i++)
        {
            Pass pass = Passes[i];
            table.Row(
                ("pass_type", pass.Type.ToString()),
                ("iap_id", ProductOf(i)),
                ("free_id", (int)pass.Free),
                ("paid_id", (int)pass.Paid),
                ("preceding_achievement_id", pass.Preceding),
                ("name_alias", "TEXT_PASS_" + pass.Name),
                ("desc_alias", "TEXT_PASS_" + pass.Name + "_DESC"),
                ("current_alias", "TEXT_PASS_" + pass.Name + "_CURRENT"));
        }
        return table;
    }
}
