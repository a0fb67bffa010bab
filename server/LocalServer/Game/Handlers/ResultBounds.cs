namespace LocalServer.Game.Handlers;

/// <summary>
/// What one run of a content can give, from how the battle runs it: the tower sends waves of ten monsters, a new
/// wave 0.4 s after the last one fell, against a 30 s clock; the raid lasts 30 s, and a hero's damage per second
/// stays far below its battle power squared times <see cref="RaidDamagePerPowerSquared"/> (the battle power is about
/// the square root of the hero's damage per second, so the factor leaves room for criticals, skills and buffs).
/// </summary>
internal static class ResultBounds
{
    public const int TowerWaveMonsters = 10;
    public const double TowerSeconds = 30;
    public const double TowerWavePause = 0.4;
    public const double RaidSeconds = 30;
    public const double RaidDamagePerPowerSquared = 1e5;

    /// <summary>
    /// The floors above the highest one with an accepted result that a tower result may be for (a new account's: the
    /// first three). The game lets the player pick any floor, and its first page shows the lowest few.
    /// </summary>
    public const int TowerFloorsAhead = 3;

    /// <summary>The most kills one tower run can count: every wave cleared the moment it appears.</summary>
    public static long MaxTowerKills { get; } = TowerWaveMonsters * ((long)(TowerSeconds / TowerWavePause) + 1);

    /// <summary>The most raid damage a hero of this stored battle power can deal in the raid's time (a power below 1 counts as 1).</summary>
    public static double MaxRaidDamage(double battlePower)
    {
        double power = double.IsFinite(battlePower) ? Math.Max(1, battlePower) : 1;
        return RaidSeconds * RaidDamagePerPowerSquared * power * power;
    }
}
