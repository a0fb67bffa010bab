/*
 * Builds small UI screens in code, runs frames so that they are laid out and drawn, and compares
 * what LayoutCheck.Run reports with what the fixture expects. Faulty fixtures pair a builder with
 * the finding it must cause; sound ones are builders alone and must cause none. The dictionary
 * keys feed the theories, which look the builder up again by name. Fixture builders receive the
 * panel made by Screen, whose node names fix the screen name and the start of the paths in
 * findings. Frames has to run between building and checking, because the check reads what was
 * drawn.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Testing;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A small screen per fault the layout check finds, and a sound screen with the look-alikes it must let pass.</summary>
public sealed class LayoutCheckTests : UiTest
{
    /// <summary>
    /// Made without pixel data, unlike the plate sprite in Field. The cases use it where an image
    /// has to count as art, since a plain Color32 in a picture slot is a fault of its own.
    /// </summary>
    private static readonly Sprite Art = new("art", new Texture2D("page", 64, 64), new RectF(0, 0, 64, 64), SpriteBorder.None, Sprite.CentrePivot);

    /// <summary>
    /// Path is relative to the panel that Screen returns, and Fault is a fragment of the message,
    /// so a fixture pins the numbers or names that matter and leaves the rest of the wording free.
    /// Siblings are drawn in the order they are created, so swapping two Child calls in a builder
    /// changes which one covers the other.
    /// </summary>
    private static readonly Dictionary<string, (Action<UiNode> Build, string Path, LayoutFault Kind, string Fault)> Faulty = new()
    {
        ["a single line wider than its box"] = (s => s.Child("Price").Size(120, 60).Label("12,345,678 Gold", size: 40).Get<TextLabel>().Wrap = false,
            "Price", LayoutFault.TooWide, "px wide, out of its box of 120 px"),
        ["a wrapped text taller than its box"] = (s => s.Child("Body").Size(300, 50).Label("one two three four five six seven eight", size: 40), "Body", LayoutFault.TooTall, "px tall, out of its box of 50 px"),
        ["a name shrunk past reading in its small frame"] = (s => s.Child("Name").Size(74, 78).Label("Mountain", size: 18).Shrink(11).Get<TextLabel>().Wrap = false,
            "Name", LayoutFault.TooSmall, "under the smallest readable size of 18 px"),
        ["a text cut to the lines that fit"] = (s =>
        {
            // A 60 px box holds one line of 40 px text. Left to overflow, the wrapped lines would
            // run out of the box as in the TooTall case; Truncate keeps them inside but loses
            // words, which is reported as a different kind.
            TextLabel label = s.Child("Desc").Size(300, 60).Label("one two three four five six seven", size: 40, vertical: VerticalTextAlignment.Top).Get<TextLabel>();
            label.Overflow = TextOverflow.Truncate;
        }, "Desc", LayoutFault.Cut, "is cut"),
        ["a one-word label broken in two"] = (s => s.Child("Name").Size(100, 300).Label("Extraordinarily", size: 40), "Name", LayoutFault.BrokenWord, "is one word, broken in two"),
        ["a katakana word broken by the wrap"] = (s => s.Child("Name").Size(60, 300).Label("魔法アイテム", size: 40), "Name", LayoutFault.BrokenWord, "breaks a word across lines: \"法アイテ|ム\""),
        ["a \"。\" alone on a line"] = (s => s.Child("Desc").Size(30, 300).Label("完了。", size: 40), "Desc", LayoutFault.ForbiddenBreak, "breaks a line where no break may stand: \"完了|。\""),
        ["a toast running off the screen"] = (s =>
        {
            // With Wrap off the text stays on one line and runs past its 400 px box and then past
            // the 1080 px screen, so the box width alone would not be enough to provoke this kind.
            TextLabel label = s.Child("Toast").Size(400, 60).Label("The maximum level buff is active for everyone now", size: 48).Get<TextLabel>();
            label.Wrap = false;
        }, "Toast", LayoutFault.OffScreen, "runs off the screen"),
        ["two texts overlapping"] = (s =>
        {
            // Both boxes are 60 px high and their centres are 10 px apart, so they share 50 px of
            // height. The finding is expected at the text created first, and its message names the
            // later one.
            s.Child("Title").Size(600, 60).At(0, 300).Label("Lock text one", size: 40);
            s.Child("Lock").Size(600, 60).At(20, 290).Label("Lock text two", size: 40);
        }, "Title", LayoutFault.Overlap, "overlaps the text \"Lock text two\" at Panel/Lock"),
        ["a text under an image drawn over it"] = (s =>
        {
            s.Child("Name").Size(400, 60).Label("Hero name", size: 40);
            s.Child("Badge").Size(100, 100).Image(Art);
        }, "Name", LayoutFault.Covered, "covered by Panel/Badge"),
        ["a button under a button drawn over it"] = (s =>
        {
            // Centred at x 0 and 300 px wide, Send reaches from -150 to 150; OK reaches from 0 to
            // 200 and so hides its right half.
            s.Child("Send").Size(300, 100).Button();
            s.Child("OK").Size(200, 100).At(100, 0).Button();
        }, "Send", LayoutFault.Covered, "is covered by Panel/OK"),
        ["an icon spilling out of its popup"] = (s =>
        {
            // Offsets count upwards from the centre, while messages give screen pixels counted
            // down from the top left. The popup spans y 760 to 1160; the item's centre is at 960 +
            // 220 = 1180, so it spans 1120 to 1240 and hangs 80 px below the frame.
            UiNode popup = s.Child("Popup").Size(600, 400).Image(Art).Mark(LayoutMark.Frame);
            popup.Child("Item").Size(120, 120).At(0, -220).Image(Art);
        }, "Popup/Item", LayoutFault.OutsideFrame, "the image at (480, 1120, 120 x 120) is drawn out of its frame Panel/Popup at (240, 760, 600 x 400)"),
        ["a text of a popup spilling out of it"] = (s =>
        {
            UiNode popup = s.Child("Popup").Size(600, 400).Image(Art).Mark(LayoutMark.Frame);
            // The centre of this box lies on the popup's top edge, so 30 of its 60 px stick out
            // above the frame.
            popup.Child("Text").Size(500, 60).At(0, 200).Label("Entries left: 3/3", size: 40);
        }, "Popup/Text", LayoutFault.OutsideFrame, "is drawn out of its frame Panel/Popup"),
        ["an icon running off the screen"] = (s => s.Child("Item").Size(120, 120).At(0, -950).Image(Art), "Item", LayoutFault.OffScreen, "the image runs off the screen"),
        ["a text across an icon drawn before it"] = (s =>
        {
            // Created before the text, so the text is drawn on top and stays whole. It is still a
            // fault, because the image backs just part of it: the icon ends at x 50 while the
            // text's box runs on to 210.
            s.Child("Icon").Size(100, 100).Image(Art);
            s.Child("Count").Size(300, 60).At(60, 0).Label("1x0 Sword", size: 40);
        }, "Count", LayoutFault.ImageOverText, "lies across the image Panel/Icon"),
        ["a count on an icon's art"] = (s =>
        {
            // The count's box lies wholly inside the 150 px icon, so it is the Picture mark that
            // makes this a fault. An unmarked image behind a whole text passes, as Back and
            // Caption do in the sound screen.
            s.Child("Icon").Size(150, 150).Image(Art).Mark(LayoutMark.Picture);
            s.Child("Count").Size(80, 50).At(30, -40).Label("x0", size: 36);
        }, "Count", LayoutFault.ImageOverText, "lies across the picture Panel/Icon"),
        ["a faint image over part of a text"] = (s =>
        {
            // At alpha 180 the image lets the text show through, so the expected kind is
            // ImageOverText and not Covered, although it is drawn after the text.
            s.Child("Level").Size(300, 60).Label("Lv.0 Attack", size: 40);
            s.Child("Plus").Size(60, 60).At(-100, 0).Image(new Color32(255, 255, 255, 180));
        }, "Level", LayoutFault.ImageOverText, "lies across the image Panel/Plus"),
        ["a tab label crossed by its dot"] = (s =>
        {
            // The dot hangs 30 px under the top of the 100 px tab and is 34 px high, so it spans
            // 30 to 64 and crosses the middle, where the label runs. The Badge mark does not
            // excuse that.
            UiNode tab = s.Child("Tab").Size(150, 100).Button();
            tab.Child("Text").Stretch(4, 4, 6, 6).Label("Packages", size: 34);
            tab.Child("Dot").Anchor(AnchorPreset.TopRight).Size(34, 34).At(-12, -30).Image(Art).Mark(LayoutMark.Badge);
        }, "Tab/Text", LayoutFault.Covered, "covered by Panel/Tab/Dot"),
        ["a picture slot drawn as a flat colour"] = (s => s.Child("Icon").Size(100, 100).Image(new Color32(200, 50, 50)).Mark(LayoutMark.Picture), "Icon", LayoutFault.FlatPicture, "a flat colour"),
        ["a number with binary noise"] = (s => s.Child("Value").Size(600, 60).Label("ATK 213.109998", size: 40), "Value", LayoutFault.Decimals, "213.109998 has 6 decimals"),
        ["a number with five decimals"] = (s => s.Child("Value").Size(600, 60).Label("Rate 1.12345%", size: 40), "Value", LayoutFault.Decimals, "1.12345 has 5 decimals"),
        ["a short number with binary noise"] = (s => s.Child("Price").Size(600, 60).Label("$14.9999", size: 40), "Price", LayoutFault.Decimals, "14.9999 shows binary noise"),
        ["an unfilled placeholder"] = (s => s.Child("Reward").Size(600, 60).Label("Get {0} gold", size: 40), "Reward", LayoutFault.Placeholder, "placeholder {0}"),
        ["an unfilled numbered argument"] = (s => s.Child("Reward").Size(600, 60).Label("Opens at level @0", size: 40), "Reward", LayoutFault.Placeholder, "placeholder @0"),
        ["a doubled level prefix"] = (s => s.Child("Level").Size(600, 60).Label("Lv.Lv.12", size: 40), "Level", LayoutFault.DoubledPrefix, "\"Lv.\" is written twice"),
        ["a doubled plus"] = (s => s.Child("Level").Size(600, 60).Label("(++3) Sword", size: 40), "Level", LayoutFault.DoubledPrefix, "\"+\" is written twice"),
        ["a default date"] = (s => s.Child("Joined").Size(600, 60).Label("Joined 0001-01-01", size: 40), "Joined", LayoutFault.DefaultDate, "year 1"),
        ["a list with no rows and no text"] = (s =>
        {
            // The title spans y 460 to 540 and the list ends at 300, so this text is outside the
            // list and must not pass for its empty message.
            s.Child("Title").Size(600, 80).At(0, 500).Label("Mailbox", size: 48);
            s.Child("Mail").Size(800, 600).ScrollView();
        }, "Mail", LayoutFault.EmptyList, "no rows and no text"),
        ["a grid of empty slots and no text"] = (s => Slots(s, filled: false), "Rings", LayoutFault.EmptyList, "no rows and no text"),
        ["a text showing through a lock plate"] = (s =>
        {
            // Alpha 240 of 255 lets about 6% of what is beneath show, enough for the name to be
            // read through the plate. The sound screen has the same row with an opaque plate.
            UiNode row = s.Child("Row").Size(900, 120);
            row.Child("Name").Size(400, 60).At(-200, 0).Label("Fire Blade", size: 40);
            UiNode plate = row.Child("Lock").Stretch().Image(new Color32(20, 20, 20, 240)).Mark(LayoutMark.Overlay);
            plate.Child("Text").Size(800, 60).Label("Opens at level 500", size: 40);
        }, "Row/Name", LayoutFault.SeenThrough, "shows through the plate Panel/Row/Lock"),
        ["a text showing through a lock plate over the whole page"] = (s =>
        {
            // Here the plate stretches over the panel itself and the covered text is its sibling,
            // so the check cannot rely on the two sharing a row.
            s.Child("Quota").Size(600, 60).At(0, 300).Label("Entries left: 3/3", size: 40);
            UiNode plate = s.Child("Lock").Stretch().Image(new Color32(20, 20, 20, 240)).Mark(LayoutMark.Overlay);
            plate.Child("Text").Size(800, 60).Label("Opens at level 500", size: 40);
        }, "Quota", LayoutFault.SeenThrough, "shows through the plate Panel/Lock"),
        ["an input field on a plate of its own colour"] = (s => Field(s, s.Theme.Field, art: false), "Plate/Name", LayoutFault.UnseenField, "the player sees no place to type"),
        ["an input field on art of its own colour"] = (s => Field(s, s.Theme.Field, art: true), "Plate/Name", LayoutFault.UnseenField, "the player sees no place to type"),
        ["a counter's box over the top of a list"] = (s =>
        {
            // The list's top edge is at y 300 and the 70 px counter is centred on it, so the
            // counter hides 35 px of the list. The sound twin in SoundLists sits at 340 and clears
            // the edge by 5 px.
            s.Child("Rows").Size(800, 600).ScrollView().Child("Row").Size(760, 100).Label("Elixir of Might", size: 40);
            s.Child("Counter").Size(320, 70).At(0, 300).Image(new Color32(0, 0, 0, 120));
        }, "Counter", LayoutFault.OverList, "lies over part of the list Panel/Rows"),
    };

    /// <summary>
    /// The same builder as the two UnseenField cases, with a plate colour that differs from the
    /// theme's field colour. The faulty ones take that colour from the theme itself, so they stay
    /// faulty if the theme changes.
    /// </summary>
    private static readonly Dictionary<string, Action<UiNode>> SoundFields = new()
    {
        ["an input field on a lighter plate"] = s => Field(s, new Color32(60, 70, 100), art: false),
        ["an input field on lighter art"] = s => Field(s, new Color32(60, 70, 100), art: true),
    };

    // a name field on a plate of a plain colour, or on art of that colour drawn untinted
    private static void Field(UiNode screen, Color32 plate, bool art)
    {
        UiNode back = screen.Child("Plate").Size(800, 300);
        if (art)
        {
            // Four bytes a pixel for 16 x 16 pixels, 1024 in all, with alpha 255. The colour then
            // exists in the texture alone and the image is untinted, so the check has to look at
            // the pixels to find it. Repeat needs its type argument, because a collection
            // expression has no type of its own.
            byte[] pixels = [.. Enumerable.Repeat<byte[]>([plate.R, plate.G, plate.B, 255], 16 * 16).SelectMany(pixel => pixel)];
            back.Image(new Sprite("plate", new Texture2D("plate", 16, 16, pixels), new RectF(0, 0, 16, 16), SpriteBorder.None, Sprite.CentrePivot));
        }
        else back.Image(plate);
        back.Child("Name").Size(600, 100).InputField("Your name");
    }

    private static readonly Dictionary<string, Action<UiNode>> SoundLists = new()
    {
        ["a list with a row"] = s => s.Child("Mail").Size(800, 600).ScrollView().Child("Row").Size(760, 100).Label("Welcome gift", size: 40),
        ["a grid with something in a slot"] = s => Slots(s, filled: true),
        ["a list under its counter"] = s =>
        {
            // The row keeps the list from being reported as empty, so a finding here could come
            // just from the counter.
            s.Child("Rows").Size(800, 600).ScrollView().Child("Row").Size(760, 100).Label("Elixir of Might", size: 40);
            s.Child("Counter").Size(320, 70).At(0, 340).Image(new Color32(0, 0, 0, 120));
        },
        ["a grid of empty slots that says so"] = s =>
        {
            Slots(s, filled: false);
            // over the grid, in the free band under its slots
            s.Child("Empty").Size(600, 80).At(0, -200).Label("No rings yet", size: 40);
        },
        ["an empty list that says so"] = s =>
        {
            s.Child("Mail").Size(800, 600).ScrollView();
            s.Child("Empty").Size(600, 80).Label("No mail", size: 40);
        },
        ["an empty list wholly under a popup"] = s =>
        {
            // The popup is 50 px larger than the list on each side. Left partly in view, the list
            // would be an empty one again.
            s.Child("Mail").Size(800, 600).ScrollView();
            s.Child("Popup").Size(900, 700).Image(Art).Child("Text").Size(600, 80).Label("Are you sure?", size: 40);
        },
        ["an empty list that is not shown"] = s =>
        {
            // The node is kept in a variable so that the list can be switched off after it is
            // built.
            UiNode mail = s.Child("Mail").Size(800, 600);
            mail.ScrollView();
            mail.GameObject.SetActive(false);
        },
    };

    // a grid of fixed slots, each drawn as a dark square, with a free band under them; a filled one shows its art in it
    private static void Slots(UiNode screen, bool filled)
    {
        // The List mark makes a plain grid count as a list, which it would not show by a scroll
        // view. Eight slots in four columns give two rows.
        UiNode grid = screen.Child("Rings").Size(800, 500).Image(Color32.Clear).Mark(LayoutMark.List)
            .Grid(new Vector2(180, 180), new Vector2(20, 20), columns: 4);
        for (int i = 0; i < 8; i++)
        {
            // The slot's own square is not content: eight of them alone are still an empty list.
            // One icon in the first slot is enough to make the grid count as filled.
            UiNode slot = grid.Child($"Slot_{i}").Image(new Color32(50, 56, 80));
            if (filled && i == 0) slot.Child("Icon").Stretch(16, 16, 16, 16).Image(Art);
        }
    }

    /// <summary>
    /// Only names go into the theory data. The test runner can show and store a string for each
    /// case, which it could not do with a delegate.
    /// </summary>
    public static TheoryData<string> SoundListCases => [.. SoundLists.Keys];

    public static TheoryData<string> SoundFieldCases => [.. SoundFields.Keys];

    public static TheoryData<string> Faults => [.. Faulty.Keys];

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultyScreenIsFoundAtItsElement(string fixture)
    {
        (Action<UiNode> build, string path, LayoutFault kind, string fault) = Faulty[fixture];
        build(Screen());
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        // Looks for one matching finding and allows others, since a fixture can break more than
        // one rule: the toast also leaves its own box. Kind and message fragment must match on the
        // same finding.
        Assert.Contains(findings, f => f.Screen == "Fixture" && f.Path == "Panel/" + path && f.Kind == kind && f.Fault.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void ASoundScreenHasNoFindings()
    {
        // These parts share one screen, so their places matter: Body ends at x 250 and Chat starts
        // at 280, while Notice ends at -255, 5 px from Body. Moving or growing one may cause a
        // true finding and fail the test.
        UiNode screen = Screen();
        screen.Child("Title").Size(600, 80).At(0, 400).Label("Equipment", size: 48);
        screen.Child("Body").Size(500, 300).At(0, 150).Label("Wrapped at spaces across the lines of its box, nothing cut", size: 36);
        screen.Child("Notice").Size(280, 300).At(-395, 150).Label("メールボックスの報酬を受け取りました。", size: 36);
        // a player's chat line of one word wider than its bubble can only break
        screen.Child("Chat").Size(240, 300).At(400, 150).Label("WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", size: 36, literal: true);
        UiNode icon = screen.Child("Icon").Size(160, 160).At(-200, -150).Image(Art).Mark(LayoutMark.Picture);
        icon.Child("Grade").Size(60, 60).Anchor(AnchorPreset.TopLeft).At(30, -30).Image(Art).Mark(LayoutMark.Overlay);
        // Lies on a marked picture like the faulty count, but as a child of that picture and not
        // as its sibling, and must pass.
        icon.Child("Level").Size(160, 40).Anchor(AnchorPreset.BottomCenter).At(0, 20).Label("Lv.12", size: 28);
        screen.Child("Claim").Size(300, 100).At(150, -150).Button("Claim");
        // Number look-alikes: four decimals pass where five fail, a version has several dots
        // without being a long decimal, and a real date is not the year 1 default.
        screen.Child("Rate").Size(600, 60).At(0, -300).Label("Rate 12.50% 0.0003% v1.0.12 x10 2024-03-01", size: 32);
        // a backing behind a whole text, a background wider than the screen, a faint tint, and a popup holding its parts
        screen.Child("Back").Size(700, 80).At(0, 600).Image(Art);
        screen.Child("Caption").Size(600, 60).At(0, 600).Label("Rewards", size: 40);
        // Sticks out 160 px beyond both sides of the 1080 px screen, unlike the faulty icon, which
        // is cut at one edge.
        screen.Child("Sky").Size(1400, 200).At(0, 850).Image(Art);
        // Alpha 40, about 16%, over the left end of the title's box. The faulty faint image has
        // alpha 180, so the limit the check applies lies between the two.
        screen.Child("Tint").Size(100, 100).At(-300, 400).Image(new Color32(255, 255, 255, 40));
        UiNode popup = screen.Child("Popup").Size(500, 200).At(0, -650).Image(Art).Mark(LayoutMark.Frame);
        popup.Child("Item").Size(100, 100).At(-150, 0).Image(Art).Mark(LayoutMark.Picture);
        popup.Child("Name").Size(300, 60).At(70, 0).Label("Sword", size: 40);
        popup.Child("Badge").Size(40, 40).At(250, 100).Image(Art).Mark(LayoutMark.Overlay);
        // a tab's dot on its corner, over the button but clear of its label
        UiNode tab = screen.Child("Tab").Size(200, 100).At(-350, -750).Button();
        tab.Child("Text").Stretch(4, 40, 6, 6).Label("Shop", size: 34);
        tab.Child("Dot").Anchor(AnchorPreset.TopRight).Size(34, 34).At(-12, -12).Image(Art).Mark(LayoutMark.Badge);
        // a count on its own plate over the corner of an icon's art
        UiNode slot = screen.Child("Slot").Size(150, 150).At(350, -400);
        slot.Child("Icon").Stretch().Image(Art).Mark(LayoutMark.Picture);
        // Created between the icon and the count, so the count rests on the plate. Without it this
        // would be the faulty count on an icon's art.
        slot.Child("Plate").Size(90, 50).At(30, -50).Image(new Color32(0, 0, 0));
        slot.Child("Count").Size(80, 50).At(30, -50).Label("x2", size: 32);
        // a locked row: its texts wholly under the lock plate, which draws its own text over them
        UiNode row = screen.Child("Row").Size(900, 120).At(0, -500);
        row.Child("Name").Size(400, 60).At(-200, 0).Label("Fire Blade", size: 40);
        // Opaque, so nothing of the name shows and a text fully hidden this way is no fault.
        UiNode plate = row.Child("Lock").Stretch().Image(new Color32(20, 20, 20)).Mark(LayoutMark.Overlay);
        plate.Child("Text").Size(800, 60).Label("Opens at level 500", size: 40);
        // a menu drawn over the hunt's button hides it whole, though one of its rows lies over only part of it
        screen.Child("Shortcut").Size(200, 80).At(300, -750).Button("Map");
        // The menu spans y -900 to -600 and the button -790 to -710. The row inside the menu
        // starts at -740 and overlaps just 30 px of the button, which must not be reported as
        // partly covered.
        UiNode menu = screen.Child("Menu").Size(1000, 300).At(0, -750).Image(Art);
        menu.Child("Row").Size(900, 60).At(0, 40).Image(Art);
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        // The findings are joined into the failure message, so a failing run tells which element
        // broke which rule.
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Theory]
    [MemberData(nameof(SoundListCases))]
    public void AListWithRowsOrSayingItIsEmptyOrUnseenHasNoFindings(string fixture)
    {
        SoundLists[fixture](Screen());
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Theory]
    [MemberData(nameof(SoundFieldCases))]
    public void AnInputFieldThatStandsOutFromItsPlateHasNoFindings(string fixture)
    {
        SoundFields[fixture](Screen());
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void WhatLiesUnderAFullScreenVeilIsNotChecked()
    {
        UiNode screen = Screen();
        // These two boxes are 10 px and 5 px apart and would be an Overlap finding if they were
        // checked.
        screen.Child("Under A").Size(400, 60).Label("Hidden one", size: 40);
        screen.Child("Under B").Size(400, 60).At(10, -5).Label("Hidden two", size: 40);
        // Hung under Root after the fixture, so it is drawn over that whole screen. At alpha 160
        // the texts still show through, yet unlike a plate marked Overlay this must give no
        // SeenThrough finding.
        Root.Child("Veil").Stretch().Image(new Color32(0, 0, 0, 160));
        UiNode popup = Root.Child("Popup").Size(700, 300).At(0, -600).Image(Art);
        popup.Child("Text").Size(600, 80).Label("Are you sure?", size: 40);
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void OnlyTheScreensAskedForAreChecked()
    {
        // Carries a fault that the Decimals case proves is found, so an empty result can come only
        // from the filter refusing this screen.
        Screen().Child("Value").Size(600, 60).Label("ATK 213.109998", size: 40);
        Frames(2);

        Assert.Empty(LayoutCheck.Run(UiSystem.Current, Drawn, screen => screen != "Fixture"));
    }

    /// <summary>
    /// Findings name the child of Root as their screen and start the path below it, hence "Fixture"
    /// and "Panel/" in the assertions. Both nodes stretch, so offsets in the fixtures count from
    /// the centre of the screen.
    /// </summary>
    private UiNode Screen() => Root.Child("Fixture").Stretch().Child("Panel").Stretch();
}
