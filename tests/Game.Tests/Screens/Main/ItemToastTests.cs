/*
 * Makes toasts from their templates on the top canvas, calls Show on them and steps the clock by
 * hand to look at them while they pop in, while they fade and after they are gone. World has to
 * come first in the toast tests, as it loads the item frames and glow templates and registers the
 * toast templates that instantiation needs. The glow rule is also tested alone, through GlowOf.
 */
using Engine.Assets;
using Engine.Core;
using Engine.UI;
using Game.Frame;
using Game.Tables;
using Game.UI.Main;
using GameStruct;

namespace Game.Tests.Screens.Main;

/// <summary>The equipment and item toasts: what they show, the glow by grade, their motion and their 2.5 s life.</summary>
[Collection(ScreenCollection.Name)]
public sealed class ItemToastTests
{
    /// <summary>
    /// The cases sit on the edges of the bands: 15 has no glow, 16 to 19 are yellow, and 20 and
    /// above, tried up to 27, are red.
    /// </summary>
    [Theory]
    [InlineData(15, null)]
    [InlineData(16, EquipmentDropInfo.GlowYellow)]
    [InlineData(19, EquipmentDropInfo.GlowYellow)]
    [InlineData(20, EquipmentDropInfo.GlowRed)]
    [InlineData(27, EquipmentDropInfo.GlowRed)]
    public void HighGradesGetAnEnchantGlow(int grade, string? glow) => Assert.Equal(glow, EquipmentDropInfo.GlowOf((ItemGrade)grade));

    private static ScreenWorld World()
    {
        var world = new ScreenWorld();
        world.LoadItemFrames();
        foreach (string glow in new[] { EquipmentDropInfo.GlowRed, EquipmentDropInfo.GlowYellow }) ResourceManager.Instance!.Load<ObjectTemplate>(glow);
        // Loading finishes over later frames, so the world is stepped until both glow templates
        // can be fetched; a toast shown earlier could find no glow.
        world.Host.RunUntil(() => ResourceManager.Instance!.GetResource<ObjectTemplate>(EquipmentDropInfo.GlowRed) is not null
            && ResourceManager.Instance.GetResource<ObjectTemplate>(EquipmentDropInfo.GlowYellow) is not null, 60);
        ItemToastTemplates.Register();
        return world;
    }

    private static EquipmentDropInfo Equipment(ScreenWorld world)
    {
        GameObject toast = Templates.Instantiate(ItemToastTemplates.EquipmentKey, world.Canvas(Game.UI.Kit.CanvasLayer.Top).GameObject.Transform);
        toast.Transform.LocalPosition = new System.Numerics.Vector3(10, 250, 0);
        return toast.GetComponent<EquipmentDropInfo>()!;
    }

    [Fact]
    public void AnEquipmentToastShowsTheFrameCountAndNameAndPopsInThenFades()
    {
        using ScreenWorld world = World();
        EquipmentData piece = world.Tables.GetEquipmentData(1001);
        EquipmentDropInfo toast = Equipment(world);

        toast.Show(piece.Id, 3, true);
        // Seven frames of 1/60 s are about 0.12 s, early enough to catch the toast enlarged and
        // still fully opaque.
        world.Host.RunFrames(7, 1f / 60);

        GameObject frame = toast.Frame!;
        Assert.Equal(toast.iconPos!.Transform, frame.Transform.Parent);
        Assert.Equal("x3", frame.Transform.Find("Count")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal(world.Game.GetItemGradeChar(piece.Grade), frame.Transform.Find("Grade")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal($"Got {Game.UI.Kit.UiKit.Text(piece.PartsNameAlias)}", toast.nameText!.Text);
        Assert.True(toast.bg!.ActiveSelf);
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(toast.Transform.LocalScale.X > 1.1f, $"the toast is at scale {toast.Transform.LocalScale.X} while popping");

        // With these 90 frames the toast is about 1.6 s old: the scale has settled at 1 and the
        // fade is past half, but the toast still exists within its 2.5 s.
        world.Host.RunFrames(90, 1f / 60);
        Assert.Equal(1f, toast.Transform.LocalScale.X, 3);
        Assert.True(toast.GetComponent<CanvasGroup>()!.Alpha < 0.5f);
    }

    [Fact]
    public void TwoDropsInOneFrameMakeTwoToastsAtOnePlaceBothGoneAfterTheirLife()
    {
        using ScreenWorld world = World();
        // A grade of at least 20 is picked from the tables so that the second toast must get the
        // red glow.
        EquipmentData high = world.Tables.equipmentData.Values.SelectMany(p => p.Values).First(p => (int)p.Grade >= 20);
        EquipmentDropInfo first = Equipment(world), second = Equipment(world);

        first.Show(1001, 1, false);
        second.Show(high.Id, 1, true);
        world.Host.RunFrames(2);

        Assert.Equal(first.Transform.LocalPosition, second.Transform.LocalPosition);
        Assert.False(first.bg!.ActiveSelf);
        // The glow is expected as the frame's last child, after everything else in it.
        Transform glow = second.Frame!.Transform.GetChild(second.Frame.Transform.ChildCount - 1);
        // The expected ending comes first in this assertion, so the template key must end with the
        // object's name, not the other way round.
        Assert.EndsWith(glow.GameObject.Name, EquipmentDropInfo.GlowRed, StringComparison.Ordinal);
        Assert.DoesNotContain(Enumerable.Range(0, first.Frame!.Transform.ChildCount), i => first.Frame.Transform.GetChild(i).GameObject.Name.Contains("Enchant", StringComparison.Ordinal));

        // 80 frames of 1/30 s are about 2.67 s, just over the 2.5 s life, so both objects must be
        // destroyed and convert to false.
        world.Host.RunFrames(80, 1f / 30);
        Assert.False(first);
        Assert.False(second);
    }

    [Fact]
    public void AnItemToastShowsTheItemsTextWithItsCount()
    {
        using ScreenWorld world = World();
        GameObject made = Templates.Instantiate(ItemToastTemplates.ItemKey, world.Canvas(Game.UI.Kit.CanvasLayer.Top).GameObject.Transform);
        var toast = made.GetComponent<ItemDropInfo>()!;

        toast.Show(1, 5);
        world.Host.RunFrames(2);

        Assert.Equal($"Got {world.Game.GetItemName(ItemType.GROCERY, 1)} (x5)", toast.nameText!.Text);
        world.Host.RunFrames(80, 1f / 30);
        Assert.False(made);
    }
}
