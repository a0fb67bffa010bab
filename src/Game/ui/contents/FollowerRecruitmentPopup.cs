using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Contents;

/// <summary>
/// The candidates of one recruitment, each graded by the follower shop's box, of which the player hires one. The
/// recruitment is paid before the popup opens, so it can't be dismissed: the back key is refused until a candidate
/// is hired, and a popup taken away by anything else hires the first candidate.
/// </summary>
public sealed class FollowerRecruitmentPopup : PopupScreen
{
    public const string Key = "FollowerRecruitmentPopup";
    public const string PortraitAtlas = "UI_Follower";
    public const int CandidateCount = 3;

    /// <summary>Portraits "follower_500" to "follower_699" are of the lower grades (up to 7), the rest of the higher.</summary>
    public const int HighestLowGrade = 7;

    public static readonly ScreenDefinition<FollowerRecruitmentPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    /// <summary>One candidate's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? grade = ChildPath.Get<TextLabel>(row, "Grade");
        public readonly Button? btnRecruitment = ChildPath.Get<Button>(row, "Button_Hire");
    }

    [NonSerialized] private RowList<ItemWiget> _itemList = null!;
    private readonly List<ItemGrade> _followerGradeList = [];
    private TextLabel? title;
    private TextLabel? leftQuota;
    private bool hirePending;

    /// <summary>The rolled candidates, one grade per row.</summary>
    public IReadOnlyList<ItemGrade> Candidates => _followerGradeList;

    private static CommonData? Tables => DataGame.Instance?.CommonData;

    public static void Layout(UiNode root)
    {
        UiNode panel = ContentsLayout.Popup(root, 1000, 900);
        ContentsLayout.Text(panel.Child("Title").Anchor(AnchorPreset.TopCenter).Size(900, 80).At(0, -30), root.Theme.TitleSize, colour: root.Theme.TextGold);
        for (int i = 0; i < CandidateCount; i++)
        {
            UiNode row = panel.Child($"Row_{i}").Anchor(AnchorPreset.TopCenter).Size(290, 560).At(-310 + 310 * i, -140).Image(ContentsLayout.RowColour);
            row.Child("IconFrame").Anchor(AnchorPreset.TopCenter).Size(240, 240).At(0, -20).Image(new Color32(0, 0, 0, 120), raycastTarget: false)
                .Child("Icon").Stretch(10, 10, 10, 10).Image(ContentsLayout.IconColour, raycastTarget: false);
            ContentsLayout.Text(row.Child("Grade").Anchor(AnchorPreset.TopCenter).Size(270, 70).At(0, -280), 36);
            KitWidgets.Button(row, "Button_Hire", "green", 240, 110, 0, 30);
        }
        ContentsLayout.Text(panel.Child("LeftQuota").Anchor(AnchorPreset.BottomCenter).Size(900, 60).At(0, 60), 32);
    }

    protected override void Created()
    {
        title = ChildPath.Get<TextLabel>(Transform, "Panel/Title");
        leftQuota = ChildPath.Get<TextLabel>(Transform, "Panel/LeftQuota");
        _itemList = RowList<ItemWiget>.Fixed("Panel/Row", Enumerable.Range(0, CandidateCount).Select(i => ChildPath.Object(Transform, $"Panel/Row_{i}")), row => new ItemWiget(row));
        for (int i = 0; i < _itemList.Count; i++)
        {
            int index = i;
            _itemList[i].btnRecruitment?.OnClick.AddListener(() =>
            {
                hireFollower(index);
                UiKit.PlayButtonSound();
            });
        }
    }

    protected override void RefreshTexts()
    {
        ContentsLayout.Set(title, UiKit.Text("TEXT_FOLLOWER_RECRUITMENT_TITLE"));
        for (int i = 0; i < _itemList.Count; i++)
            ContentsLayout.Label(_itemList[i].btnRecruitment, "TEXT_FOLLOWER_HIRE");
    }

    // The recruitment is paid: only a hire closes the popup.
    protected override bool OnBackKey() => true;

    protected override void Hidden()
    {
        if (hirePending) hireFollower(0);
    }

    /// <summary>Shows newly rolled candidates of a free or a paid recruitment.</summary>
    public void Show(bool free)
    {
        GameObject.SetActive(true);
        pickRandomFollower();
        if (_followerGradeList.Count == 0)
        {
            Log.Warning("follower recruitment: the follower shop's box grades no candidate");
            Hide(false);
            return;
        }
        hirePending = true;
        updateItemList(free);
    }

    /// <summary>One grade per row, each drawn on its own by the weights of the follower shop's box.</summary>
    public void pickRandomFollower()
    {
        _followerGradeList.Clear();
        if (Tables is not { } tables || Player.Instance is not { } player || tables.GetShopData(ShopType.SHOP_FOLLOWER, 1) is not { } shop) return;
        RandomBoxData box = tables.GetRandomBoxData(shop.Reward.DataId);
        if (box.GradeProbs is not { Count: > 0 } weights || box.TotalGradeProb <= 0) return;
        for (int i = 0; i < _itemList.Count; i++) _followerGradeList.Add(GradeOf(weights, player.Services.Random.Range(0, box.TotalGradeProb)));
    }

    /// <summary>The grade a roll lands in: the first weight greater than what is left of the roll once the weights before it are taken off.</summary>
    public static ItemGrade GradeOf(IReadOnlyList<int> weights, int roll)
    {
        float left = roll;
        for (int k = 0; k < weights.Count; k++)
        {
            if (left < weights[k]) return (ItemGrade)k;
            left -= weights[k];
        }
        return (ItemGrade)weights.Count;
    }

    /// <summary>Each candidate's portrait and class, and the recruitments of the kind left.</summary>
    public void updateItemList(bool free)
    {
        if (Tables is not { } tables || DataGame.Instance is not { } game || Player.Instance is not { } player) return;
        for (int i = 0; i < _itemList.Count && i < _followerGradeList.Count; i++)
        {
            ItemGrade grade = _followerGradeList[i];
            int portrait = (int)grade <= HighestLowGrade ? GameRandom.Range(500, 700) : GameRandom.Range(0, 500);
            ContentsLayout.SetSprite(_itemList[i].icon, UiKit.Sprite(PortraitAtlas, $"follower_{portrait}"));
            ContentsLayout.Set(_itemList[i].grade, game.GetItemClassText(grade));
            if (_itemList[i].grade is { } label) label.Color = (int)grade == UIContentsFollower.WhiteGrade ? Color32.White : game.GetGradeColor(grade);
        }
        ContentsLayout.Set(leftQuota, QuotaText.Of(player.propStorage, tables, ContentQuotaType.FOLLOWER_RECRUITMENT, free ? 1 : 2)
            .Format(free ? "TEXT_FREE_RECRUIT_LEFT_QUOTA" : "TEXT_PAID_RECRUIT_LEFT_QUOTA"));
    }

    /// <summary>Hires the candidate of the row and closes the popup.</summary>
    public void hireFollower(int index)
    {
        if (!hirePending || index < 0 || index >= _followerGradeList.Count || Player.Instance is not { } player || DataGame.Instance is not { } game) return;
        hirePending = false;
        ItemGrade grade = _followerGradeList[index];
        player.HireFollower(grade);
        Popup.Notification(UiKit.TextValue("TEXT_HAVE_HIRED_FOLLOWER", game.GetItemClassText(grade)), 0.5f);
        if (GameObject.ActiveSelf) Hide(false);
    }
}
