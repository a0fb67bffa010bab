namespace LocalServer.Storage;

/// <summary>
/// How many stages of each one-time achievement an account's uploads have been credited the diamonds of, so a stage
/// taken back and claimed again is credited once.
/// </summary>
internal sealed class AchievementClaimStore(ServerDatabase database)
{
    public Dictionary<int, int> Credited(long userNo)
    {
        using var command = database.Command("SELECT id, stages FROM achievement_claims WHERE user_no = $user", ("$user", userNo));
        using var reader = command.ExecuteReader();
        var credited = new Dictionary<int, int>();
        while (reader.Read())
            credited[reader.GetInt32(0)] = reader.GetInt32(1);
        return credited;
    }

    public void Credit(long userNo, int id, int stages) =>
        database.Execute(
            "INSERT INTO achievement_claims (user_no, id, stages) VALUES ($user, $id, $stages) "
            + "ON CONFLICT (user_no, id) DO UPDATE SET stages = MAX(stages, excluded.stages)",
            ("$user", userNo), ("$id", id), ("$stages", stages));
}
