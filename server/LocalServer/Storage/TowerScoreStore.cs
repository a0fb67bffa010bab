namespace LocalServer.Storage;

/// <summary>Each account's best tower score per region.</summary>
internal sealed class TowerScoreStore(ServerDatabase database)
{
    public void Record(long userNo, int regionId, long score) =>
        database.Execute(
            "INSERT INTO tower_scores (user_no, region_id, score) VALUES ($user, $region, $score) "
            + "ON CONFLICT(user_no, region_id) DO UPDATE SET score = MAX(score, excluded.score)",
            ("$user", userNo), ("$region", regionId), ("$score", score));

    /// <summary>The regions the account has an accepted result on.</summary>
    public List<int> Regions(long userNo)
    {
        using var command = database.Command("SELECT region_id FROM tower_scores WHERE user_no = $user", ("$user", userNo));
        return database.ReadColumn<int>(command);
    }
}
