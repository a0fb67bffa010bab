/*
 * Checks the transform tree and the lookups that walk it. Make builds named objects, optionally
 * under a parent, and the tests then compare world placement, sibling order and search results. No
 * frames are run, so the results must be right straight after each call. Marker is an empty
 * component that serves only as something to look for.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class HierarchyTests : WorldTest
{
    private sealed class Marker : Behaviour { }

    private static GameObject Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values as they are, so a new child sits at its parent's
        // origin with local scale 1.
        if (parent is not null) go.Transform.SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// With false, local (1, -3) is scaled by 2 to (2, -6), turned 90 degrees to (6, 2) and moved
    /// by 10 to (16, 2). With true, the child is then put at world (10, 20): the offset (0, 20)
    /// turned back is (20, 0), and halved it gives local (10, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 20f, 0f)]
    [InlineData(false, 16f, 2f, 90f)]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlacement(bool worldPositionStays, float expectedX, float expectedY, float expectedRotation)
    {
        var parent = Make("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotationZ = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = Make("Child");
        child.Transform.LocalPosition = new Vector3(1, -3, 0);

        child.Transform.SetParent(parent.Transform, worldPositionStays);
        if (worldPositionStays) child.Transform.Position = new Vector3(10, 20, 0);

        Vector3 world = child.Transform.Position;
        Assert.Equal(expectedX, world.X, 3);
        Assert.Equal(expectedY, world.Y, 3);
        Assert.Equal(expectedRotation, child.Transform.RotationZ, 3);
        if (worldPositionStays)
        {
            // The parent's scale of 2 is cancelled by a local 0.5, so the child keeps its world
            // size.
            Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
            // Undoing a 90 degree turn in floats leaves tiny residues, so exact equality would be
            // too strict here.
            Assert.Equal(new Vector3(10, 0, 0), child.Transform.LocalPosition, new Vector3Tolerance());
        }
    }

    [Fact]
    public void ANegativeScaleMirrorsChildrenAndStaysSigned()
    {
        var parent = Make("Figure");
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        var hand = Make("Hand", parent.Transform);
        hand.Transform.LocalPosition = new Vector3(3, 1, 0);

        Assert.Equal(new Vector3(-3, 1, 0), hand.Transform.Position);
        Assert.Equal(new Vector3(-1, 1, 1), hand.Transform.LossyScale);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndPathsFindInactiveDescendants()
    {
        var root = Make("BG");
        var top = Make("Top", root.Transform);
        var bottom = Make("Bottom", root.Transform);
        var text = Make("Text", top.Transform);
        // Switching Top off makes Text inactive too: a path search from the root still reaches it,
        // while the search by name skips it.
        top.SetActive(false);

        Assert.Same(text.Transform, root.Transform.Find("Top/Text"));
        Assert.Null(root.Transform.Find("Top/Missing"));
        Assert.Null(GameObject.Find("Text"));

        bottom.Transform.SetAsFirstSibling();
        Assert.Equal([bottom.Transform, top.Transform], [root.Transform.GetChild(0), root.Transform.GetChild(1)]);
        bottom.Transform.SetAsLastSibling();
        Assert.Equal(1, bottom.Transform.GetSiblingIndex());
        // Text lies below the root, so this parenting would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(text.Transform));
    }

    [Fact]
    public void ComponentLookupsWalkChildrenAndParents()
    {
        var root = Make("Root");
        var middle = Make("Middle", root.Transform);
        var leaf = Make("Leaf", middle.Transform);
        Marker onMiddle = middle.AddComponent<Marker>();
        Marker onLeaf = leaf.AddComponent<Marker>();
        // Leaf is switched on itself but becomes inactive through Middle, so lookups without
        // includeInactive find neither marker.
        middle.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(onMiddle, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal([onMiddle, onLeaf], root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(onLeaf, leaf.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Null(root.GetComponentInParent<Marker>());
        Assert.Same(onMiddle, leaf.Transform.Parent!.GetComponent<Marker>());
        // A component has to come from AddComponent; constructing one directly throws.
        Assert.Throws<InvalidOperationException>(() => new Marker());
    }

    private sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Values that count as equal within the tolerance must share a hash code, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
