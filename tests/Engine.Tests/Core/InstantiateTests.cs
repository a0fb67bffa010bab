/*
 * Checks that cloning an object gives an independent copy whose inner references point into the
 * copy. BuildRow makes a source whose Row component holds a value, references inside and outside
 * the tree, a list, a delegate and an unserialized field. One test clones it through the
 * component; the other registers BuildRow as a template and builds from its key.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : WorldTest
{
    private sealed class Row : Behaviour
    {
        public int Count;
        public Transform? Icon;
        public GameObject? Outside;
        public List<GameObject> Parts = new();
        public Action? OnClick;
        [NonSerialized] public int Cache;
        /// <summary>
        /// Left out of the copy so that the clone counts its own Awake from 0; a copied count would
        /// start at the source's 1.
        /// </summary>
        [NonSerialized] public int Awakes;
        public bool IconFoundOnAwake;

        public void Click() => Count++;

        protected internal override void Awake()
        {
            Awakes++;
            // True only if the children are already attached when Awake runs, which is how the
            // tests check the order of cloning.
            IconFoundOnAwake = Transform.Find("Icon") is not null;
        }
    }

    private (GameObject Root, Row Row, GameObject Outside) BuildRow()
    {
        var outside = new GameObject("Outside");
        var root = new GameObject("Row");
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(root.Transform);
        icon.Transform.LocalPosition = new Vector3(5, 6, 0);
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.SetActive(false);
        // Added after the icon is attached, because AddComponent runs Awake at once and Awake
        // looks for the icon.
        Row row = root.AddComponent<Row>();
        row.Count = 3;
        row.Icon = icon.Transform;
        row.Outside = outside;
        row.Parts.Add(hidden);
        // Bound to this row; in a clone the delegate has to be bound to the clone's Row instead.
        row.OnClick = row.Click;
        row.Cache = 99;
        return (root, row, outside);
    }

    [Fact]
    public void ACloneCopiesTheHierarchyAndRemapsReferencesInsideIt()
    {
        (GameObject root, Row row, GameObject outside) = BuildRow();
        var parent = new GameObject("Content");
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);

        Row copy = EngineObject.Instantiate(row, parent.Transform);

        Assert.NotSame(root, copy.GameObject);
        Assert.Equal("Row", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(3, copy.Count);
        Assert.Same(copy.Transform.Find("Icon"), copy.Icon);
        // The parent's 100 plus the icon's local 5 gives 105, so the clone kept its local
        // placement.
        Assert.Equal(new Vector3(105, 6, 0), copy.Icon!.Position);
        Assert.Same(outside, copy.Outside);
        Assert.NotSame(row.Parts, copy.Parts);
        Assert.Same(copy.Transform.Find("Hidden")!.GameObject, copy.Parts.Single());
        Assert.False(copy.Parts[0].ActiveSelf);
        Assert.Equal(0, copy.Cache);
        Assert.Equal(1, copy.Awakes);
        Assert.True(copy.IconFoundOnAwake);

        // Raises the clone's count from 3 to 4; a delegate still bound to the source would change
        // the source's count instead.
        copy.OnClick!();
        Assert.Equal(4, copy.Count);
        Assert.Equal(3, row.Count);
    }

    [Fact]
    public void ATemplateKeyBuildsAFreshHierarchyEachTime()
    {
        // The factory runs for each Instantiate call, so the two results share no objects.
        Templates.Register("UI/Row", () => BuildRow().Root);
        var content = new GameObject("Content");

        GameObject first = Templates.Instantiate("UI/Row", content.Transform);
        GameObject second = Templates.Instantiate("UI/Row", content.Transform);

        Assert.NotSame(first, second);
        Assert.Equal(2, content.Transform.ChildCount);
        Assert.Equal(1, second.Transform.GetSiblingIndex());
        Assert.True(first.GetComponent<Row>()!.IconFoundOnAwake);
        Assert.Throws<KeyNotFoundException>(() => Templates.Instantiate("UI/Missing"));
    }
}
