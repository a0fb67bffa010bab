using Game.Records;
using Game.Tables;
using GameStruct;

namespace Game.PlayerModel;

// Artifacts: copies drawn from a random box for diamonds, spent one by one on level tries, and extracted for
// diamonds once the artifact is at its maximum.
public sealed partial class Player
{
    /// <summary>A draw gives up after this many rolls in a row that hit no artifact below its maximum.</summary>
    public const int MaxArtifactRerolls = 100;

    private const int ArtifactExtractionShopId = 1;

    /// <summary>Adds one copy of the artifact with <paramref name="dataId"/>; the first copy creates it at level 0.</summary>
    public void UpdateArtifactCount(int dataId)
    {
        if (commonData.GetArtifactInfoData(dataId) is not { } row)
            return;
        if (propStorage.GetArtifact(row.AbilityType) is { } artifact)
            propStorage.UpdateArtifact(row.AbilityType, artifact.Level, artifact.Count + 1);
        else if (!propStorage.AddArtifact(new ArtifactProperty { UserNo = UserNo, AbilityType = (byte)row.AbilityType, Level = 0, Count = 1 }))
            return;
        Services.Dots.UpdateNotification(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
    }

    public bool IsAllArtifactMaxLevel() =>
        commonData.artifactInfoData.Values.All(row => propStorage.GetArtifact(row.AbilityType) is { } artifact && artifact.Level >= row.MaxLevel);

    /// <summary>
    /// One paid artifact draw: the shop row's box is rolled until it has yielded the row's number of artifacts below
    /// their maximum. A roll on a maxed artifact is rolled again; the draw ends early, keeping what it drew, once every
    /// artifact is at its maximum or after <see cref="MaxArtifactRerolls"/> fruitless rolls in a row.
    /// </summary>
    public List<int> DrawArtifact(int shopId)
    {
        var drawn = new List<int>();
        if (IsAllArtifactMaxLevel())
        {
            refuse("TEXT_ALL_ARTIFACT_MAX_LEVEL");
            return drawn;
        }
        if (commonData.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, shopId) is not { } shop || !boxExists(shop.Reward.DataId))
            return drawn;

        long before = UserProperty.Diamond;
        if (!TryPay(ItemType.DIAMOND, 0, shop.PriceValue))
            return drawn;
        Services.Audit.Send(DiamondSpendLines.ArtifactDraw(shop.PriceValue, before, UserProperty.Diamond));

        int misses = 0;
        while (drawn.Count < shop.Reward.Value && misses < MaxArtifactRerolls && !IsAllArtifactMaxLevel())
        {
            var rolled = new List<RandomRewardData>();
            commonData.CalcRandombox(shop.Reward.DataId, rolled);
            if (rolled.Count == 0 || commonData.GetArtifactInfoData(rolled[0].Id) is not { } row
                || (propStorage.GetArtifact(row.AbilityType) is { } artifact && artifact.Level >= row.MaxLevel))
            {
                misses++;
                continue;
            }
            misses = 0;
            drawn.Add(rolled[0].Id);
            UpdateArtifactCount(rolled[0].Id);
            DoQuest(AchievementDataId.REPEAT_DRAW_ARTIFACT, 1);
        }

        artifactChangedListeners.Raise(static h => h());
        Services.Dots.UpdateNotification(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
        return drawn;
    }

    /// <summary>Spends one copy on a level try at the chance of the artifact's level; true when it gained the level.</summary>
    public bool LevelUpArtifact(AbilityType type)
    {
        if (propStorage.GetArtifact(type) is not { Count: > 0 } artifact
            || commonData.artifactInfoData.GetValueOrDefault(type) is not { } row || artifact.Level >= row.MaxLevel
            || levelChance(commonData.artifactAbilityData.GetValueOrDefault(AbilityType.ARTIFACT_ENHANCEMENT_PROB)?.LevelValues, artifact.Level)
                is not int chance)
            return false;

        bool success = Services.Random.Range(0, 1000) < chance;
        propStorage.UpdateArtifact(type, (short)(success ? artifact.Level + 1 : artifact.Level), artifact.Count - 1);

        updateAbilityOption();
        artifactChangedListeners.Raise(static h => h());
        DoQuest(AchievementDataId.PERMANENT_ENHANCE_ARTIFACT, 1);
        CheckCharacterTitleAchievement(AchievementDataId.CHARACTER_TITLE_ADVANCED_UPGRADE_ARTIFACT, 0);
        Services.Dots.UpdateNotification(NotificationType.ARTIFACT_ENHANCEMENT_AVAILABLE);
        return success;
    }

    /// <summary>Turns every spare copy of a maxed artifact into diamonds at the first draw row's price.</summary>
    public bool ExtractionArtifact(AbilityType type)
    {
        if (propStorage.GetArtifact(type) is not { Count: > 0 } artifact
            || commonData.artifactInfoData.GetValueOrDefault(type) is not { } row || artifact.Level < row.MaxLevel
            || commonData.GetShopData(ShopType.SHOP_ARTIFACT_DRAW, ArtifactExtractionShopId) is not { } shop)
            return false;

        int copies = artifact.Count;
        long amount = (long)copies * shop.PriceValue;
        propStorage.UpdateArtifact(type, artifact.Level, 0);
        GiveReward(ItemType.DIAMOND, 0, amount);
        Services.Audit.Send(DiamondGainLines.ArtifactExtraction(amount, UserProperty.Diamond, row.DataId, copies));
        artifactChangedListeners.Raise(static h => h());
        return true;
    }

    // The per-mille chance of a level try, as a whole number; null when the table has no entry for that level.
    private static int? levelChance(List<double>? chances, int index) =>
        chances is not null && index >= 0 && index < chances.Count ? (int)chances[index] : null;

    // A draw whose box is missing is a table error: refused before anything is charged.
    private bool boxExists(int boxId)
    {
        if (commonData.randomBoxData.ContainsKey(boxId))
            return true;
        Engine.Diagnostics.Log.Error($"draw refused: no random box {boxId}");
        return false;
    }
}
