using Engine.Core;
using Engine.UI;
using Game.Tables;

namespace Game.UI.Kit;

/// <summary>
/// Whether a page or row is locked behind a hero level or a promotion, and the cover text that says what opens it.
/// Rule values are cut to whole numbers. While locked, the controls under the cover take no press (the cover
/// itself also swallows presses); the content behind it is still filled.
/// </summary>
public readonly record struct LockGate(bool Locked, string Text)
{
    public const string LevelAlias = "TEXT_SPECIAL_OPEN_CONDITION";
    public const string PromotionAlias = "TEXT_SPECIAL_OPEN_CONDITION_PROMOTION";

    public static readonly LockGate Open = new(false, string.Empty);

    /// <summary>Locked while the hero level is below the rule's level; the text names that level.</summary>
    public static LockGate ByLevel(int heroLevel, double levelRule, string alias = LevelAlias)
    {
        int limit = (int)Math.Truncate(levelRule);
        return heroLevel < limit ? new LockGate(true, UiKit.TextValue(alias, limit)) : Open;
    }

    /// <summary>Locked while the current promotion id is below the rule's promotion; the text names that rank.</summary>
    public static LockGate ByPromotion(int promotionId, double promotionRule, CommonData tables, string alias = PromotionAlias)
    {
        int limit = (int)Math.Truncate(promotionRule);
        return promotionId < limit ? new LockGate(true, UiKit.TextValue(alias, PromotionName(tables, limit))) : Open;
    }

    /// <summary>The text of the rank's name; the rank's number for a rank the tables lack.</summary>
    public static string PromotionName(CommonData tables, int promotionId) =>
        tables.GetMilitaryRanks().TryGetValue(promotionId, out MilitaryRankData rank)
            ? UiKit.Text(rank.NameAlias)
            : promotionId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows the cover with the text while locked, hides it while open.</summary>
    public void ShowOn(GameObject? cover, TextLabel? text)
    {
        if (cover is not null && cover.ActiveSelf != Locked) cover.SetActive(Locked);
        if (Locked && text is not null) text.Text = Text;
    }

    /// <summary>Hides, while locked, a line under the cover that only an open content makes true (its entries left).</summary>
    public void HideUnder(Component? line)
    {
        if (line is not null && line.GameObject.ActiveSelf == Locked) line.GameObject.SetActive(!Locked);
    }

    /// <summary>What a control under the cover may be: never interactable while locked, else what the screen wants.</summary>
    public bool Allows(bool interactable) => !Locked && interactable;
}
