/*
 * Shows the guild's waiting applicants in a fixed set of rows and sends a manager's approval or
 * refusal for the row pressed. Layout builds the rows under the child names that Created and
 * ItemWiget later look up, so the names on both sides must match. The applicants are not kept
 * here: updateItemList re-reads the Guild model whenever the page is shown, its texts are
 * refreshed or a guild answer arrives. A press carries only a row index, which applicantAt turns
 * into a user number from the model's current list.
 */
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Net.Protocol;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Social;

/// <summary>The admission page of the management popup: the players who applied, each approved or refused by a manager.</summary>
public sealed class AcceptGuildAdmission : ScreenBase
{
    /// <summary>
    /// Layout builds this many rows and Created collects the same number, so a change here reaches
    /// both.
    /// </summary>
    public const int RowCount = 6;

    public const string EmptyAlias = "TEXT_GUILD_APPLICANTS_EMPTY";

    public static void Layout(UiNode page)
    {
        EmptyListText.Layout(page);
        for (int i = 0; i < RowCount; i++)
        {
            // Rows 190 high on a pitch of 206 leave 16 between them: row 0 is placed at -20, row 1
            // at -226 and row 5 at -1050.
            UiNode row = page.Child($"Row{i}").Anchor(AnchorPreset.TopCenter).Size(900, 190).At(0, -20 - i * 206).Image(page.Theme.Field);
            GuildLayout.MarkFrame(row, "IconFrame", 150, 20);
            GuildLayout.RowText(row, "UserName", 190, -15, 360, page.Theme.BodySize, page.Theme.TextGold);
            GuildLayout.RowText(row, "MilitaryRank", 190, -75, 360, page.Theme.SmallSize);
            GuildLayout.RowText(row, "Level", 190, -125, 360, page.Theme.SmallSize);
            GuildLayout.RowButton(row, "Button_Refuse", "grey", 160, 100, -20, 0);
            GuildLayout.RowButton(row, "Button_Accept", "blue", 160, 100, -195, 0);
        }
    }

    /// <summary>One applicant row's widgets.</summary>
    public sealed class ItemWiget(Transform row)
    {
        /// <summary>
        /// A widget may be null, so code that fills or wires a row tests it first.
        /// </summary>
        public readonly Image? icon = ChildPath.Get<Image>(row, "IconFrame/Icon");
        public readonly TextLabel? militaryRank = ChildPath.Get<TextLabel>(row, "MilitaryRank");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? name = ChildPath.Get<TextLabel>(row, "UserName");
        public readonly Button? actionAcceptBtn = ChildPath.Get<Button>(row, "Button_Accept");
        public readonly Button? actionRefuseBtn = ChildPath.Get<Button>(row, "Button_Refuse");
        public readonly TextLabel? actionAcceptText = ChildPath.Get<TextLabel>(row, "Button_Accept/Text");
        public readonly TextLabel? actionRefuseText = ChildPath.Get<TextLabel>(row, "Button_Refuse/Text");
    }

    private RowList<ItemWiget> itemList = null!;
    private TextLabel? emptyText;

    protected override void Created()
    {
        emptyText = ChildPath.Get<TextLabel>(Transform, EmptyListText.Name);
        itemList = RowList<ItemWiget>.Fixed("GuildApplicants",
            Enumerable.Range(0, RowCount).Select(i => ChildPath.Object(Transform, $"Row{i}")), row => new ItemWiget(row));
        for (int i = 0; i < itemList.Count; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy, a click
            // would pass the value i holds after the loop, itemList.Count, instead of its own row.
            int index = i;
            itemList[i].actionAcceptBtn?.OnClick.AddListener(() => accetpAdmission(index));
            itemList[i].actionRefuseBtn?.OnClick.AddListener(() => refuseAdmission(index));
        }
        // The model has already applied the message when these handlers run, so the body is
        // ignored and the list read again. The NOTIFY ids also cover decisions that reach this
        // client without a request from it.
        foreach (PROTOCOL id in (PROTOCOL[])[PROTOCOL.GUILD_ADMISSION_WAITING_LIST_NOTIFY, PROTOCOL.ACCEPT_GUILD_ADMISSION_RES,
                     PROTOCOL.ACCEPT_GUILD_ADMISSION_NOTIFY, PROTOCOL.REFUSE_GUILD_ADMISSION_RES, PROTOCOL.REFUSE_GUILD_ADMISSION_NOTIFY])
            Requests.On(id, _ => updateItemList());
        updateItemList();
    }

    protected override void Shown() => updateItemList();

    protected override void RefreshTexts()
    {
        for (int i = 0; i < itemList.Count; i++)
        {
            GuildLayout.SetText(itemList[i].actionAcceptText, "TEXT_GUILD_JOIN_APPROVE");
            GuildLayout.SetText(itemList[i].actionRefuseText, "TEXT_GUILD_JOIN_REFUSE");
        }
        // The rank and applicant captions are composed with the values while filling, so new texts
        // need a refill as well as new button labels.
        updateItemList();
    }

    public void updateItemList()
    {
        // Without tables the badge and rank keep what they last showed, while level and name are
        // still written.
        CommonData? tables = FrameLookups.Tables();
        itemList.Fill(Guild.Instance?.AdmissionWaitingList ?? [], (row, applicant, _) =>
        {
            if (tables is not null) GuildLayout.ShowSprite(row.icon, RankIcons.MilitaryBadge(tables, applicant.RankId));
            if (row.militaryRank is not null && tables is not null)
                row.militaryRank.Text = $"{UiKit.Text("TEXT_MILITARY_RANK")}: {RankIcons.RankName(tables, applicant.RankId)}";
            if (row.level is not null) row.level.Text = UiKit.Level(applicant.Level);
            if (row.name is not null) row.name.Text = $"{UiKit.Text("TEXT_APPLICANT")}: {UiKit.PlayerText(applicant.UserName)}";
        });
        // Must follow Fill, since it goes by the number of rows just shown.
        EmptyListText.Show(emptyText, itemList.Shown, EmptyAlias);
    }

    /// <summary>
    /// Nothing is removed here: the applicant leaves the model's list, and then this page, when the
    /// server's answer is processed.
    /// </summary>
    public void accetpAdmission(int index)
    {
        if (!GuildRoles.AllowsManagers() || applicantAt(index) is not { } userNo) return;
        Requests.Send(itemList.At(index)?.actionAcceptBtn, () => SendPacket.Guild.AcceptGuildAdmissionReq(userNo), PROTOCOL.ACCEPT_GUILD_ADMISSION_RES);
    }

    public void refuseAdmission(int index)
    {
        if (!GuildRoles.AllowsManagers() || applicantAt(index) is not { } userNo) return;
        Requests.Send(itemList.At(index)?.actionRefuseBtn, () => SendPacket.Guild.RefuseGuildAdmissionReq(userNo), PROTOCOL.REFUSE_GUILD_ADMISSION_RES);
    }

    /// <summary>
    /// Null when there is no guild model or the index lies outside the list, as when a row is
    /// pressed after the list has shrunk; both callers then send nothing.
    /// </summary>
    private static long? applicantAt(int index) =>
        Guild.Instance?.AdmissionWaitingList is { } applicants && index >= 0 && index < applicants.Count ? applicants[index].Prop!.UserNo : null;
}
