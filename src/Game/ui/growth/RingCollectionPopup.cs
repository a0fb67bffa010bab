/*
 * Builds one row per ring collection once and afterwards only rewrites those rows in place. Layout
 * and Row lay out the nodes, Created finds them by the same names and makes the rows from a
 * template, and bind ties each row to a collection id and its button. UpdateItemList then redraws
 * from the player's records whenever the popup is shown, its texts are refreshed or the ring event
 * fires. Created has to fill itemList first, because the later methods return early or skip their
 * row work while it is null. A level-up runs from the row button through levelUp and a
 * confirmation to the player model.
 */
using System.Globalization;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Frame;
using Game.PlayerModel;
using Game.Tables;
using Game.UI.Kit;
using GameStruct;

namespace Game.UI.Growth;

/// <summary>
/// The ring collections: each collection with its level, its holding effect now and at the next level, and the
/// rings the next level takes (copies held against copies needed, short ones in red). A level-up asks first and
/// hands the rings in through the player model.
/// </summary>
public sealed class RingCollectionPopup : PopupScreen
{
    public const string Key = "RingCollectionPopup";
    public const string RingAtlas = "UI_Ring";
    /// <summary>
    /// Path of the template row. Its parts are the node names given in Layout, so a rename there
    /// must be repeated here or Created finds no template and makes no rows.
    /// </summary>
    public const string RowPath = "Panel/Scroll View/Viewport/Content/Row";
    /// <summary>Ring places on each row of the template; a collection uses as many as its first level lists.</summary>
    public const int RingPlaces = 4;

    /// <summary>
    /// The nodes of one ring place inside a row. The place number counts from 1, matching the
    /// RingItemFrame names made in Row, whereas ringList is indexed from 0, so ringList[0] holds
    /// RingItemFrame_1.
    /// </summary>
    public sealed class RingWiget(Transform row, int place)
    {
        public readonly GameObject? frame = ChildPath.Object(row, $"Collections/RingItemFrame_{place}");
        public readonly Image? icon = ChildPath.Get<Image>(row, $"Collections/RingItemFrame_{place}/ItemIcon");
        public readonly TextLabel? count = ChildPath.Get<TextLabel>(row, $"Collections/RingItemFrame_{place}/InnerFrame/Count");
    }

    /// <summary>
    /// One collection row with its nodes looked up once, relative to the row itself, so the same
    /// relative paths serve each copy of the template. Lookups can yield null, which is why users
    /// of these fields test them or go through GrowthRows.
    /// </summary>
    public sealed class ItemWiget(Transform row)
    {
        public readonly GameObject obj = row.GameObject;
        public readonly TextLabel? title = ChildPath.Get<TextLabel>(row, "Title");
        public readonly TextLabel? level = ChildPath.Get<TextLabel>(row, "Level");
        public readonly TextLabel? ability = ChildPath.Get<TextLabel>(row, "Content/Text");
        public readonly TextLabel? levelUpText = ChildPath.Get<TextLabel>(row, "Button_LevelUp/Text");
        public readonly Button? levelUpBtn = ChildPath.Get<Button>(row, "Button_LevelUp");
        public readonly GameObject? collections = ChildPath.Object(row, "Collections");
        /// <summary>
        /// Holds only the places the collection uses; bind fills it, and until then the empty array
        /// makes the place loop in UpdateItemList do nothing.
        /// </summary>
        public RingWiget[] ringList = [];
        /// <summary>
        /// Collection id set by bind. It is the key for both the tables and the player's record, so
        /// a row must be bound before it is refreshed or levelled up.
        /// </summary>
        public int dataId;
    }

    public static readonly ScreenDefinition<RingCollectionPopup> Definition = new(Key, CanvasLayer.Popup, Layout);

    private GameObject? listObj;
    private RowList<ItemWiget>? itemList;
    private Button? btnExit;
    private TextLabel? titleText;

    /// <summary>The rows, built when the page is made.</summary>
    public int RowCount => itemList?.Count ?? 0;

    protected override void Created()
    {
        listObj = ChildPath.Object(Transform, RowPath);
        titleText = ChildPath.Get<TextLabel>(Transform, "Panel/Text_Title");
        btnExit = ChildPath.Get<Button>(Transform, "Panel/Button_Exit");
        btnExit?.OnClick.AddListener(() =>
        {
            Hide(false);
            UiKit.PlaySound(UiKit.PopupCloseSound);
        });
        // Subscribing before the early return below is harmless to the handler, since
        // UpdateItemList returns at once while itemList is null.
        Player.RingChangedEvent += UpdateItemList;
        if (listObj is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        itemList = RowList<ItemWiget>.FromTemplate(listObj, row => new ItemWiget(row));
        List<RingCollectionData> collections = [.. tables.GetRingCollections().Values];
        // The list must hold a row for each collection before the loop below indexes it; row i is
        // then bound to collection i for as long as the popup lives.
        itemList.EnsureCount(collections.Count);
        for (int i = 0; i < collections.Count; i++) bind(itemList[i], i, collections[i], tables);
    }

    protected override void Shown()
    {
        if (itemList is not null) UpdateItemList();
    }

    protected override void RefreshTexts()
    {
        GrowthRows.Set(titleText, UiKit.Text("TEXT_RING_COLLECTION"));
        if (btnExit is not null) GrowthRows.Set(UiKit.ChildText(btnExit), UiKit.Text("TEXT_OK"));
        // Titles come from the text tables and are written only here and in bind, so they are
        // resolved again by id; UpdateItemList then rewrites the remaining texts. A row whose
        // collection is not in the tables keeps its title.
        if (itemList is null || Player.Instance is not { } player) return;
        for (int i = 0; i < itemList.Count; i++)
            if (player.Services.Tables().GetRingCollectionData(itemList[i].dataId) is { } collection)
                GrowthRows.Set(itemList[i].title, UiKit.Text(collection.NameAlias));
        UpdateItemList();
    }

    /// <summary>
    /// Rewrites every row from the ring and collection records. A collection whose current or next level row
    /// is missing stops the refresh there, so it and the rows after it keep what they showed.
    /// </summary>
    public void UpdateItemList()
    {
        if (itemList is null || Player.Instance is not { } player) return;
        CommonData tables = player.Services.Tables();
        for (int i = 0; i < itemList.Count; i++)
        {
            ItemWiget row = itemList[i];
            if (tables.GetRingCollectionData(row.dataId) is not { } collection) return;
            // A collection without a record counts as level 0, which is a valid state: it has no
            // current effect and its next level is 1.
            int level = player.propStorage.GetRingCollection(row.dataId)?.Level ?? 0;
            bool max = level >= collection.MaxLevel;
            int current = level;
            // At the top level the next level stays the same, so the lookup below still finds a
            // row and the effect line shows one value twice. With a MaxLevel of 10, level 3
            // compares 3 with 4, and level 10 compares 10 with 10.
            int next = max ? level : level + 1;
            // Level 0 is not looked up, so null here means either "nothing yet" or "row missing";
            // the test below tells them apart by checking the level as well.
            RingCollectionAbilityData? currentRow = current == 0 ? null : tables.GetRingCollectionAbilityData(row.dataId, current);
            if ((current != 0 && currentRow is null) || tables.GetRingCollectionAbilityData(row.dataId, next) is not { } nextRow) return;

            bool enough = true;
            for (int j = 0; j < row.ringList.Length; j++)
            {
                RingWiget place = row.ringList[j];
                // The widgets were counted from the level 1 list, but the ids come from the next
                // level's list. If that list is shorter, the surplus places get 0 and are treated
                // as empty.
                int ringId = j < nextRow.RingIdList.Count ? nextRow.RingIdList[j] : 0;
                // a 0 holds an empty place: nothing is shown there and nothing is asked for it
                GrowthRows.Show(place.frame, ringId != 0);
                if (ringId == 0) continue;
                if (place.icon is not null && tables.GetRingDatas().GetValueOrDefault(ringId) is { } ring) place.icon.Sprite = UiKit.Sprite(RingAtlas, ring.IconImg);
                long held = player.propStorage.GetRing(ringId)?.Count ?? 0;
                // One required count applies to each ring of the level, and a single short place
                // turns the flag off for the whole row. With 3 needed, holdings of 5, 3 and 2
                // leave it false.
                enough &= held >= nextRow.RequiredCount;
                GrowthRows.Set(place.count, RingCount(held, nextRow.RequiredCount));
            }
            GrowthRows.Set(row.levelUpText, max ? "MAX" : UiKit.Text("TEXT_LEVEL_UP"));
            GrowthRows.Set(row.level, UiKit.Level(level));
            if (row.levelUpBtn is not null) row.levelUpBtn.Interactable = !max && enough;
            // Without a current row the left value is 0, so a level 0 collection whose first level
            // gives 5 reads 0% -> 5%.
            GrowthRows.Set(row.ability, AbilityLine(collection.AbilityType, currentRow?.AbilityValue ?? 0, nextRow.AbilityValue));
        }
    }

    /// <summary>Asks whether to level the collection of row <paramref name="index"/> up; OK hands its rings in.</summary>
    public void levelUp(int index)
    {
        if (itemList?.At(index) is not { } row || Player.Instance is not { } player
            || player.Services.Tables().GetRingCollectionData(row.dataId) is not { } collection) return;
        int level = player.propStorage.GetRingCollection(row.dataId)?.Level ?? 0;
        // The id is copied into a local so the OK callback levels the collection that was asked
        // about, and the player is fetched again when OK is pressed. Nothing is redrawn here: the
        // rows change when the ring event calls UpdateItemList.
        int id = row.dataId;
        Popup.ShowOKCancel(Popup.DefaultSize, UiKit.Text("TEXT_RING_LEVEL_UP_TITLE"),
            UiKit.TextValue("TEXT_RING_LEVEL_UP_DESC", level, UiKit.Text(collection.NameAlias), AbilityText.Name(collection.AbilityType)),
            HorizontalTextAlignment.Center, () => Player.Instance?.LevelUpRing(id), () => { });
    }

    /// <summary>"x{held}/{needed}", red while short, white otherwise.</summary>
    public static string RingCount(long held, int needed) =>
        string.Format(CultureInfo.InvariantCulture, held < needed ? "<color=red>x{0}/{1}</color>" : "<color=white>x{0}/{1}</color>", held, needed);

    /// <summary>"(holding effect) {ability} {now}% -> {next}%".</summary>
    public static string AbilityLine(AbilityType type, double now, double next) =>
        string.Format(CultureInfo.InvariantCulture, "({0}) {1} {2:N0}% -> {3:N0}%", UiKit.Text("TEXT_HOLDING_EFFECT"), AbilityText.Name(type), now, next);

    private void bind(ItemWiget row, int index, RingCollectionData collection, CommonData tables)
    {
        row.dataId = collection.Id;
        GrowthRows.Set(row.title, UiKit.Text(collection.NameAlias));
        // The level 1 list fixes how many places the row has, capped at the frames the template
        // owns, and a missing level 1 row gives none. With 3 rings, frames 1 to 3 get widgets and
        // frame 4 is hidden below.
        int places = Math.Min(tables.GetRingCollectionAbilityData(collection.Id, 1)?.RingIdList.Count ?? 0, RingPlaces);
        row.ringList = [.. Enumerable.Range(1, places).Select(j => new RingWiget(row.obj.Transform, j))];
        for (int j = places + 1; j <= RingPlaces; j++) GrowthRows.Show(ChildPath.Object(row.obj.Transform, $"Collections/RingItemFrame_{j}"), false);
        // The listener passes the row's position, not the collection id; levelUp turns it back
        // into a row, so the order of itemList must not change after binding.
        row.levelUpBtn?.OnClick.AddListener(() =>
        {
            levelUp(index);
            UiKit.PlayButtonSound();
        });
    }

    /// <summary>
    /// Node names here are a contract with the paths used in Created and RowPath; sizes and
    /// positions can change freely, names cannot.
    /// </summary>
    private static void Layout(UiNode root)
    {
        root.Image(root.Theme.Cover);
        UiNode panel = root.Child("Panel").Size(1000, 1500);
        KitWidgets.Panel(panel);
        panel.Child("Text_Title").Anchor(AnchorPreset.TopCenter).Size(900, 90).At(0, -24).Label("", root.Theme.TitleSize);
        UiNode content = panel.Child("Scroll View").Stretch(30, 30, 130, 180).ScrollView(spacing: 12, padding: new Padding(8, 8, 8, 8));
        Row(content.Child("Row"));
        KitWidgets.Button(panel, "Button_Exit", "grey", 320, 110, 0, 40);
    }

    /// <summary>
    /// Lays out the single template row that Created copies. The child names must match the paths
    /// in ItemWiget, RingWiget and bind, and the frames are numbered from 1 up to RingPlaces for
    /// the same reason.
    /// </summary>
    private static void Row(UiNode row)
    {
        row.LayoutSize(preferredHeight: 330).Image(new Engine.Rendering.Color32(40, 48, 72, 235));
        row.Child("Title").Anchor(AnchorPreset.TopLeft).Size(560, 56).At(24, -14).Label("", 34, row.Theme.TextGold, HorizontalTextAlignment.Left);
        row.Child("Level").Anchor(AnchorPreset.TopRight).Size(160, 56).At(-24, -14).Label("", 32, horizontal: HorizontalTextAlignment.Right);
        row.Child("Content").Anchor(AnchorPreset.TopLeft).Size(880, 50).At(24, -74).Child("Text").Stretch()
            .Label("", 28, horizontal: HorizontalTextAlignment.Left);
        UiNode places = row.Child("Collections").Anchor(AnchorPreset.BottomLeft).Size(640, 170).At(20, 16).HorizontalLayout(spacing: 14);
        for (int j = 1; j <= RingPlaces; j++)
        {
            UiNode frame = places.Child($"RingItemFrame_{j}").LayoutSize(150, 170).Image(new Engine.Rendering.Color32(0, 0, 0, 110), raycastTarget: false);
            GrowthRows.Picture(frame.Child("ItemIcon").Anchor(AnchorPreset.TopCenter).Size(120, 120).At(0, -6), null);
            frame.Child("InnerFrame").Anchor(AnchorPreset.StretchBottom).Size(0, 44).At(0, 0).Child("Count").Stretch().Label("", 28);
        }
        UiNode button = row.Child("Button_LevelUp").Anchor(AnchorPreset.BottomRight).Size(250, 110).At(-24, 40);
        Engine.Assets.Sprite? back = UiKit.KitSprite("button_green_normal");
        // With the kit sprite the colour is left null; only when the sprite is not found does a
        // flat green stand in, so the button stays visible.
        button.Button(null, sprite: back, color: back is null ? new Engine.Rendering.Color32(60, 160, 80) : null);
        button.Child("Text").Stretch(8, 8, 4, 4).Label("", 32);
    }
}
