using System.Globalization;

namespace Game.Net.Boot;

/// <summary>
/// The loading bar's arithmetic: half for the target scene's own assets and pools, four tenths for the
/// game's pools, one tenth for the scene load.
/// </summary>
public static class LoadingSceneProgress
{
    public const float ReceiptWeight = 0.5f;
    public const float GamePoolWeight = 0.4f;
    public const float SceneWeight = 0.1f;

    /// <summary>The receipt's share: the mean of its pools' and its assets' progress.</summary>
    public static float ReceiptShare(float poolPercent, float resourcePercent) => (poolPercent + resourcePercent) / 2;

    public static float WhileReceipt(float receiptShare) => receiptShare * ReceiptWeight;

    public static float WhileGamePools(float poolProgress, float receiptShare) =>
        poolProgress * GamePoolWeight + receiptShare * ReceiptWeight;

    public static float WhileScene(float receiptShare, float poolProgress, float scenePercent) =>
        receiptShare * ReceiptWeight + poolProgress * GamePoolWeight + scenePercent * SceneWeight;

    /// <summary>The label's text: the percentage with at most one decimal.</summary>
    public static string Format(float progress) =>
        string.Format(CultureInfo.InvariantCulture, "{0:#0.#}%", progress * 100);
}
