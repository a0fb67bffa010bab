using System.Text.RegularExpressions;
using Game.Tables;
using GameStruct;

namespace Game.Records;

// Rules shared by several screens: what a nickname may look like, and the hero's current promotion.
public class GameLogic
{
    private const int FirstPromotionId = 201;
    private const int PromotionRankCount = 83;

    private const string NamePattern =
        @"^([a-z]|[A-Z]|[\u1100-\u11FF]|[\uAC00-\uD7A3]|[\u0061-\u007A]|[\u0041-\u005A]|[\u0030-\u0039]|[\u002D-\u005F]|[\u3041-\u3096]|[\u309D-\u309E]|[\u30A1-\u30FA]|[\u30FC]|[\u00C0-\u00D6]|[\u00D8-\u00F6]|[\u00F8-\u00FF]|[\u0100-\u017F]|[\u0180-\u024F]|[\u2C60-\u2C7F]|[\u20AC]|[\u4E00-\u9FEA]){2,8}$";

    private static GameLogic? instance;

    public static GameLogic Instance => instance ??= new GameLogic();

    public string GetNameRegexPattern() => NamePattern;

    public string RemoveWhiteSpace(string? name) =>
        string.IsNullOrEmpty(name) ? string.Empty : Regex.Replace(name, @"\s", string.Empty);

    // Promotion ranks are recorded as finished achievements 201 to 283; the current promotion is the
    // number of ranks reached in a row from the first.
    public int GetCurrentPromotionId(CommonData commonData, PropertyStorage storage)
    {
        for (var rank = 0; rank < PromotionRankCount; rank++)
        {
            var record = storage.GetAchievement(FirstPromotionId + rank);
            if (record is null || record.Finished == 0)
                return rank;
        }
        return PromotionRankCount;
    }
}
