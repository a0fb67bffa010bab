using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless world with one root canvas ("Canvas Main", sort order 0).</summary>
public abstract class UiTest : WorldTest
{
    protected UiTest() => Root = UiNode.Canvas("Canvas Main");

    protected UiNode Root { get; }

    protected DrawList Drawn => Headless.Host.DrawList;

    /// <summary>The screen centre of a canvas point (centre origin, y up).</summary>
    protected static Vector2 Screen(float x, float y) => new(x + DrawList.LogicalWidth / 2f, DrawList.LogicalHeight / 2f - y);

    protected List<DrawCommand> CommandsLabelled(string label)
    {
        var found = new List<DrawCommand>();
        foreach (DrawCommand c in Drawn.Commands)
            if (c.Label == label) found.Add(c);
        return found;
    }

    protected static void Near(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");
}
