namespace DataGen.Tables;

/// <summary>The chance, in thousandths, of reaching each enhancement step 1 to 100: certain up to step 10, then 1 % less per step, never below 10 %.</summary>
public static class EquipmentEnhancementProbTable
{
    public static int Prob(int step) => Math.Max(100, 1000 - 10 * Math.Max(0, step - 10));

    public static Table Build()
    {
        var table = new Table("equipment_enhancement_prop", 1);
        for (int step = 1; step <= EquipmentTable.MaxStep; step++) table.Row(("step", step), ("enhancement_prob", Prob(step)));
        return table;
    }
}
