using Engine.Assets;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// What the layout check lets pass by design (texts wholly under an opaque image, graphics marked to lie over others,
/// what lies under a full-screen veil), each as a screen that would be faulty without the exclusion, with the covering
/// element drawn after what it covers and before it: drawn before, it hides nothing and the fault is found.
/// </summary>
public sealed class LayoutCheckExclusionTests : UiTest
{
    private static readonly Sprite Art = new("art", new Texture2D("page", 64, 64), new RectF(0, 0, 64, 64), SpriteBorder.None, Sprite.CentrePivot);

    private static readonly Dictionary<string, (Func<UiNode, UiNode, UiNode> Build, string? PathCoveredFirst, LayoutFault KindCoveredFirst)> Excluded = new()
    {
        // a locked row's name under its lock plate, which writes its own text across it
        ["a text wholly under a lock plate"] = ((_, screen) =>
        {
            UiNode row = screen.Child("Row").Size(900, 120);
            row.Child("Name").Size(400, 60).At(-100, 0).Label("Fire Blade", size: 40);
            UiNode plate = row.Child("Lock").Stretch().Image(new Color32(20, 20, 20));
            plate.Child("Text").Size(800, 60).Label("Opens at level 500", size: 40);
            return plate;
        }, "Panel/Row/Lock/Text", LayoutFault.Overlap),
        // the hunt's button under a menu, and a badge of the menu over part of it
        ["a button wholly under a menu"] = ((_, screen) =>
        {
            screen.Child("Shortcut").Size(200, 80).At(300, -300).Button();
            UiNode menu = screen.Child("Menu").Size(1000, 300).At(0, -300).Image(Art);
            screen.Child("Badge").Size(80, 80).At(380, -300).Image(Art);
            return menu;
        }, "Panel/Shortcut", LayoutFault.Covered),
        // the number passes over the name whichever is drawn first
        ["a marked damage number across a text"] = ((_, screen) =>
        {
            screen.Child("Name").Size(400, 60).Label("Hero name", size: 40);
            return screen.Child("Damage").Size(300, 60).At(40, 10).Label("12,345", size: 40).Mark(LayoutMark.Overlay);
        }, null, default),
        // the marked button neither covers the card nor is covered by it
        ["a marked close button across a card's button"] = ((_, screen) =>
        {
            screen.Child("Card").Size(300, 300).Button();
            return screen.Child("Close").Size(80, 80).At(150, 150).Button().Mark(LayoutMark.Overlay);
        }, null, default),
        // two overlapping texts of a screen under a popup's veil
        ["texts under a full-screen veil"] = ((root, screen) =>
        {
            screen.Child("Under A").Size(400, 60).Label("Hidden one", size: 40);
            screen.Child("Under B").Size(400, 60).At(10, -5).Label("Hidden two", size: 40);
            return root.Child("Veil").Stretch().Image(new Color32(0, 0, 0, 160));
        }, "Panel/Under A", LayoutFault.Overlap),
    };

    public static TheoryData<string, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (string name in Excluded.Keys)
            {
                cases.Add(name, true);
                cases.Add(name, false);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ACoverHidesOnlyWhatWasDrawnBeforeIt(string fixture, bool coverDrawnLast)
    {
        (Func<UiNode, UiNode, UiNode> build, string? path, LayoutFault kind) = Excluded[fixture];
        UiNode cover = build(Root, Screen());
        if (!coverDrawnLast) cover.GameObject.Transform.SetAsFirstSibling();
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        if (coverDrawnLast || path is null) Assert.True(findings.Count == 0, string.Join("\n", findings));
        else Assert.Contains(findings, f => f.Screen == "Fixture" && f.Path == path && f.Kind == kind);
    }

    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(101, false)]
    public void AFullScreenImageVeilsFromItsAlphaOfOneHundred(byte alpha, bool seen)
    {
        UiNode screen = Screen();
        screen.Child("Under A").Size(400, 60).Label("Hidden one", size: 40);
        screen.Child("Under B").Size(400, 60).At(10, -5).Label("Hidden two", size: 40);
        Root.Child("Tint").Stretch().Image(new Color32(0, 0, 0, alpha));
        Frames(2);

        IReadOnlyList<LayoutFinding> findings = LayoutCheck.Run(UiSystem.Current, Drawn);

        Assert.Equal(seen, findings.Any(f => f.Path == "Panel/Under A" && f.Kind == LayoutFault.Overlap));
    }

    private UiNode Screen() => Root.Child("Fixture").Stretch().Child("Panel").Stretch();
}
