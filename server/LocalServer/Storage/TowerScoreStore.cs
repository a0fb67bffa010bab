namespace LocalServer.Storage;

/// <summary>Each account's best tower score per region.</summary>
internal sealed class TowerScoreStore(ServerDatabase database)
{
    public void Record(long userNo, int regionId, long score) =>
        database.Execute(
            "INSERT INTO tower_scores (user_no, region_id, score) VALUES ($user, $region, $score) "
            + "ON CONFLICT(user_no, region_id) DO UPDATE SET score = MAX(score, excluded.score)",
            ("$user", userNo), ("$region", regionId), ("$score", score));

    /// <summary>Whether a result of the account on the region was accepted.</summary>
    public bool HasScore(long userNo, int regionId) =>
        database.Scalar("SELECT 1 FROM tower_scores WHERE user_no = $user AND region_id = $region", ("$user", userNo), ("$region", regionId)) is not null;
}
