/*
 * Builds, fills and runs the popup for one devil. Layout creates the named nodes, PopupCreated
 * looks them up by path and hooks the events, and Show picks the devil and fills the widgets from
 * the tables and the player's record. The chosen devil's id is the shared state: text refreshes,
 * quota events, battle entry and the reward list all read it, and zero means that none has been
 * chosen yet. StartBattle checks the promotion gate before it hands the entry to ContentEntry.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.Battle;
using Game.Frame;
using Game.PlayerModel;
using Game.Records;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// One devil in detail: its last and best damage, its ladder of ability tiers (the tiers the best damage reached in
/// yellow), the first challenge reward and the free entries left. Entering pays one free entry and fights the
/// devil's boss; one opening starts at most one battle, and the popup closes when the battle is set up. The
/// reward button lists the devil's challenge rewards.
/// </summary>
public sealed class DevilsWorldDetailPopup : ContentEntryPopup
{
    public const string Key = "DevilsWorldDetailPopup";
    public static readonly Color32 ReachedColour = GradePresentation.ParseHex("#FFF400");
    public static readonly Color32 UnreachedColour = GradePresentation.ParseHex("#BFBFBF");
    /// <summary>
    /// TierLine passes this set to AbilityText.NameWithAmplifier, so a further amplifier kind on a
    /// tier has to be added here too.
    /// </summary>
    private static readonly AbilityFormulaType[] Amplifiers =
        [AbilityFormulaType.AMPLIFIER_2, AbilityFormulaType.AMPLIFIER_3, AbilityFormulaType.AMPLIFIER_13, AbilityFormulaType.AMPLIFIER_14];

    public static readonly ScreenDefinition<DevilsWorldDetailPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One tier row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// Both paths are relative to the row and must match the child names Layout gives the
        /// template row.
        /// </summary>
        public readonly TextLabel? damage = ChildPath.Get<TextLabel>(row, "Damage");
        public readonly TextLabel? abilityName = ChildPath.Get<TextLabel>(row, "OptionName");
    }

    private TextLabel? bossName;
    private Image? bossImg;
    private TextLabel? abilityTitle;
    private TextLabel? rewardTitle;
    /// <summary>
    /// Set in PopupCreated, which therefore has to run before the first fill.
    /// </summary>
    [NonSerialized] private RowList<ItemWiget> itemList = null!;
    private TextLabel? currentDamage;
    private TextLabel? maxDamage;
    private Image? rewardItemIcon;
    private TextLabel? quotaDesc;
    private Button? btnChallengeReward;
    [NonSerialized] private GameObject? challengeRewardPopup;
    /// <summary>
    /// Table id counted from 1; it stays 0 until the first Show, which is why the refresh paths
    /// test for a value above 0.
    /// </summary>
    private int devilId;

    public int DevilId => devilId;

    protected override BattleContentsType Content => BattleContentsType.DEVILS_WORLD;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 980, 1640);
        ContentsLayout.Text(panel.Child("BossName").Anchor(AnchorPreset.TopCenter).Size(880, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        panel.Child("BossImg").Anchor(AnchorPreset.TopLeft).Size(300, 300).At(40, -130).Image(new Color32(120, 40, 60), raycastTarget: false);
        ContentsLayout.Text(panel.Child("CurrentDamage").Anchor(AnchorPreset.TopRight).Size(560, 60).At(-40, -170), 34, HorizontalTextAlignment.Left);
        ContentsLayout.Text(panel.Child("MaxDamage").Anchor(AnchorPreset.TopRight).Size(560, 60).At(-40, -250), 34, HorizontalTextAlignment.Left);
        UiNode reward = panel.Child("Button_ChallengeReward").Anchor(AnchorPreset.TopRight).Size(560, 110).At(-40, -320).Button(null, color: new Color32(70, 60, 110));
        reward.Child("Icon").Anchor(AnchorPreset.MiddleLeft).Size(86, 86).At(16, 0).Image(ContentsLayout.IconColour, raycastTarget: false);
        ContentsLayout.Text(reward.Child("Text").Stretch(120, 16, 4, 4), 32, HorizontalTextAlignment.Left);

        ContentsLayout.Text(panel.Child("AbilityTitle").Anchor(AnchorPreset.TopCenter).Size(880, 60).At(0, -460), 36, colour: root.Theme.TextGold);
        // Rows are 84 high with a spacing of 8, so seven take 7 * 84 + 6 * 8 = 636 of the 700
        // units, while eight would need 728.
        UiNode tiers = panel.Child("Tiers").Anchor(AnchorPreset.TopCenter).Size(880, 700).At(0, -530);
        tiers.VerticalLayout(spacing: 8);
        // Only this one row is laid out; PopupCreated uses it as the template for the tier rows.
        UiNode row = tiers.Child("Row").LayoutSize(880, 84).Image(ContentsLayout.RowColour, raycastTarget: false);
        ContentsLayout.Text(row.Child("Damage").Anchor(AnchorPreset.MiddleLeft).Pivot(0, 0.5f).Size(260, 70).At(20, 0), 32, HorizontalTextAlignment.Left, root.Theme.TextGold);
        ContentsLayout.Text(row.Child("OptionName").Anchor(AnchorPreset.MiddleRight).Pivot(1, 0.5f).Size(580, 70).At(-20, 0), 32, HorizontalTextAlignment.Right);

        ContentsLayout.Text(panel.Child("QuotaDesc").Anchor(AnchorPreset.BottomCenter).Size(880, 80).At(0, 260), 30, colour: root.Theme.TextMuted);
        ContentsLayout.Text(panel.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(880, 60).At(0, 190), 34);
        // The two buttons are 320 wide and placed 360 apart, which leaves a gap of 40 between
        // them.
        KitWidgets.Button(panel, "Button_Enter", "green", 320, 120, -180, 50);
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 120, 180, 50);
    }

    /// <summary>
    /// The paths repeat the node names from Layout under "Panel", so renaming a node there means
    /// changing its path here as well.
    /// </summary>
    protected override void PopupCreated()
    {
        bossName = ChildPath.Get<TextLabel>(Transform, "Panel/BossName");
        bossImg = ChildPath.Get<Image>(Transform, "Panel/BossImg");
        abilityTitle = ChildPath.Get<TextLabel>(Transform, "Panel/AbilityTitle");
        rewardTitle = ChildPath.Get<TextLabel>(Transform, "Panel/Button_ChallengeReward/Text");
        currentDamage = ChildPath.Get<TextLabel>(Transform, "Panel/CurrentDamage");
        maxDamage = ChildPath.Get<TextLabel>(Transform, "Panel/MaxDamage");
        rewardItemIcon = ChildPath.Get<Image>(Transform, "Panel/Button_ChallengeReward/Icon");
        quotaDesc = ChildPath.Get<TextLabel>(Transform, "Panel/QuotaDesc");
        btnChallengeReward = ChildPath.Get<Button>(Transform, "Panel/Button_ChallengeReward");
        itemList = RowList<ItemWiget>.FromTemplate(ChildPath.Object(Transform, "Panel/Tiers/Row")!, row => new ItemWiget(row));
        // The quota line follows the event, so a change in free entries shows without filling the
        // whole popup again.
        Player.DevilsWorldQuotaChangedEvent += updateQuota;
        ContentsLayout.Bind(btnChallengeReward, showChallengeReward);
    }

    protected override void RefreshTexts()
    {
        base.RefreshTexts();
        ContentsLayout.Set(abilityTitle, UiKit.Text("TEXT_DEVIL_ADDITIONAL_ABILITY"));
        ContentsLayout.Set(quotaDesc, UiKit.Text("TEXT_DEVILS_WORLD_DESC"));
        ContentsLayout.Set(rewardTitle, UiKit.Text("TEXT_DEVIL_CHALLENGE_REWARD"));
        // Boss name, damage lines and tier lines also come from the text lookup, so they are
        // rebuilt with the fixed labels; before the first Show there is no devil to fill from, and
        // fill would close the popup.
        if (devilId > 0) fill();
    }

    /// <summary>Shows devil <paramref name="index"/> + 1; a devil without tier rows closes the popup.</summary>
    public void Show(int index)
    {
        // The caller counts from 0 and the tables from 1, so index 0 shows devil 1. The id is set
        // first because fill reads it.
        devilId = index + 1;
        // Called here and not in fill, so a refill caused by a text refresh does not count as a
        // new opening.
        AllowEntry();
        fill();
    }

    /// <summary>
    /// Runs from the quota event and at the end of fill; the event can arrive before a devil is
    /// chosen, and then nothing is drawn.
    /// </summary>
    public void updateQuota()
    {
        if (devilId > 0) ShowQuota(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, devilId, UIContentsDungeon.LeftQuotaAlias);
    }

    /// <summary>
    /// The shared entry flow for this devil, against the boss of its first tier. A devil whose promotion is not
    /// reached is refused with its cover's text, whatever reaches the button.
    /// </summary>
    public void enterDevilsWorld() => Enter();

    protected override bool StartBattle()
    {
        // All three sources are needed; if one is missing, the method answers false before any
        // entry is attempted.
        if (UIContentsDevilsWorld.Abilities(devilId) is not { } tiers || Tables is not { } tables || Player.Instance is not { } player) return false;
        // The first tier row stands for the whole devil: its OpenPromotionId sets the gate and its
        // BossId the opponent.
        LockGate gate = LockGate.ByPromotion(player.GetCurrentPromotionId(), tiers[0].OpenPromotionId, tables);
        // The gate is tested before the ContentEntry is made, so a refused devil costs no free
        // entry.
        if (gate.Locked)
        {
            Popup.Notification(gate.Text, 0.5f);
            return false;
        }
        // The lambda below captures this local and not the field, so its line names the devil that
        // was entered even if Show picks another one later.
        int id = devilId;
        var entry = new ContentEntry(ContentQuotaType.DEVILS_WORLD_FREE_ENTRANCE, id, NotificationType.DEVILS_WORLD_FREE_QUOTA_REMAINED,
            left => QuotaUseLines.DevilsWorldEntry(id, left));
        return entry.Enter(player.propStorage, BattleContentsType.DEVILS_WORLD, tiers[0].BossId);
    }

    /// <summary>Opens the challenge reward list on this devil, making it under "Canvas Popup" on first use.</summary>
    public void showChallengeReward()
    {
        // The popup is kept between openings and made again when the reference is null or the
        // object tests as false.
        if (challengeRewardPopup is null || !challengeRewardPopup)
        {
            challengeRewardPopup = ScreenRegistry.Open(DevilChallengeReward.Key);
            // Switched off first so that the SetActive(true) below is a real showing: the list is
            // filled in Shown, not by SetData.
            challengeRewardPopup.SetActive(false);
        }
        // The id must be handed over before activation, because Shown fills the rows from the id
        // stored at that moment.
        challengeRewardPopup.GetComponent<DevilChallengeReward>()?.SetData(devilId);
        challengeRewardPopup.SetActive(true);
    }

    /// <summary>"{ability} +{value}%", the ability named with its amplifier for the four amplifier kinds a tier can carry.</summary>
    public static string TierLine(DevilAbilityData tier) =>
        string.Format(CultureInfo.InvariantCulture, "{0} +{1}%", AbilityText.NameWithAmplifier(tier.AbilityType, tier.FormulaType, Amplifiers), tier.AilityValue.ToMoneyString());

    /// <summary>
    /// Redraws everything that depends on the devil, from the tables and the player's record; Show
    /// and RefreshTexts both use it.
    /// </summary>
    private void fill()
    {
        if (UIContentsDevilsWorld.Abilities(devilId) is not { } tiers || Player.Instance is not { } player)
        {
            // Without tiers there is no first row to read name and image from, so the popup closes
            // and the rest is skipped.
            Close();
            return;
        }
        DevilAbilityData first = tiers[0];
        ContentsLayout.Set(bossName, UiKit.Text(first.NameAlias));
        ContentsLayout.SetSprite(bossImg, UiKit.Sprite(UIContentsDevilsWorld.Atlas, first.BossImg));
        DevilChallengeProperty? record = player.propStorage.GetDevilChallenge(devilId);
        // A devil not fought yet has no record and counts as 0 damage, which leaves tiers with a
        // positive threshold in the unreached colour.
        double best = record?.MaxDamage ?? 0;
        ContentsLayout.Set(currentDamage, UiKit.TextValue("TEXT_RAID_CURRENT_DAMAGE", (record?.CurrentDamage ?? 0).ToDamageString()));
        ContentsLayout.Set(maxDamage, UiKit.TextValue("TEXT_RAID_MAX_DAMAGE", best.ToDamageString()));
        itemList.Fill(tiers, (row, tier, _) =>
        {
            ContentsLayout.Set(row.damage, tier.Damage.ToDamageString());
            ContentsLayout.Set(row.abilityName, TierLine(tier));
            // Reaching a threshold exactly counts: with a best of 500, tiers at 100 and 500 are
            // yellow and one at 900 stays grey.
            if (row.abilityName is not null) row.abilityName.Color = tier.Damage <= best ? ReachedColour : UnreachedColour;
        });
        // The pattern rejects both a missing and an empty list, so rewards[0] exists inside the
        // branch.
        if (Tables?.GetDevilChallengeRewards(devilId) is { Count: > 0 } rewards)
            ContentsLayout.SetSprite(rewardItemIcon, DataGame.Instance?.GetItemIconSprite(rewards[0].Reward.ItemType, rewards[0].Reward.DataId));
        updateQuota();
    }
}
