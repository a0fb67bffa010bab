/*
 * Holds the text aliases that several contents screens pass to the text lookup, so shared labels
 * keep one spelling.
 */
namespace Game.UI.Contents;

/// <summary>The labels the contents screens share.</summary>
public static class ContentsTexts
{
    public const string Enter = "TEXT_ENTER";
    public const string Close = "TEXT_CLOSE";
    public const string Ok = "TEXT_OK";
    public const string Sweep = "TEXT_SWEEP";
    public const string NotEnoughItemAlias = "TEXT_NOTIFICATION_NOT_ENOUGH_ITEM";
}
