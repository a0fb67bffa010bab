/*
 * Checks rigs from reading to drawing: animation lengths, events and completions, reuse of track
 * entries, skins, poses and rejected input. A test usually gives a figure the shared fixture rig,
 * starts animations on track 0 of its state and runs frames of known length, which advance the
 * track. Starting an animation replaces the current entry of the track, and a replaced entry may
 * come back for a later one. Handlers and references to an entry are therefore valid only while it
 * is current.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Core;
using Engine.World2D;
using Engine.World2D.Rigs;

namespace Engine.Tests.World;

public sealed class RigTests : WorldTest
{
    [Fact]
    public void AnimationLengthsComeFromTheirLastKeys()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();

        // The last key of any timeline sets the length: 0.4 for "attack", and 1.25 for "die",
        // whose attachment key at 0.5 is earlier. An unknown name gives 0 and does not throw.
        Assert.Equal(0.4f, figure.GetAnimationLength("attack"), 0.0001f);
        Assert.Equal(1.25f, figure.GetAnimationLength("die"), 0.0001f);
        Assert.Equal(0f, figure.GetAnimationLength("dance"));
    }

    [Fact]
    public void EventsAndCompletionsFireHeadlessInEveryLoopInOrder()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        var heard = new List<string>();
        figure.State!.Event += (_, e) => heard.Add($"{e.Name}:{e.Int}:{e.String}");
        TrackEntry entry = figure.State.SetAnimation(0, "attack", loop: true);
        entry.Complete += _ => heard.Add("complete");
        entry.TimeScale = 2f;

        Frames(6, 0.1f); // 1.2 s of track time: three loops of 0.4 s

        // At double speed a frame advances the track by 0.2 s, so two frames make a loop: the
        // event at 0.1, then the one at 0.3 and the completion. The 3 is the default from the
        // rig's event list; the second event has no entry there and reports 0.
        Assert.Equal(
            ["OnDamaging:3:", "OnArrowLeftBow:0:left", "complete", "OnDamaging:3:", "OnArrowLeftBow:0:left", "complete",
             "OnDamaging:3:", "OnArrowLeftBow:0:left", "complete"],
            heard);
    }

    [Fact]
    public void AReplacedEntryServesTheAnimationAfterNextAsANewOneWould()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        var heard = new List<string>();
        TrackEntry first = figure.State!.SetAnimation(0, "attack", loop: false);
        first.Complete += _ => heard.Add("attack done");
        // At triple speed one frame reaches 0.3 s of 0.4, so the entry is replaced before it
        // completes. The speed and the handler are left on it on purpose, to show that reuse
        // clears both.
        first.TimeScale = 3f;
        Frames(1, 0.1f);
        TrackEntry second = figure.State.SetAnimation(0, "die", loop: true);
        Assert.False(first.IsCurrent);

        long before = GC.GetAllocatedBytesForCurrentThread();
        TrackEntry third = figure.State.SetAnimation(0, "attack", loop: false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // No bytes are allocated because the third call takes back the entry that the second one
        // replaced. A caller still holding the first entry now sees a different playback through
        // it.
        Assert.Equal(0, allocated);
        Assert.Same(first, third);
        Assert.False(second.IsCurrent);
        Assert.Equal((true, false, 0f, 1f), (third.IsCurrent, third.IsComplete, third.TrackTime, third.TimeScale));
        Frames(5, 0.1f);
        Assert.True(third.IsComplete);
        // The reused entry has completed by now, so a handler surviving from its first use would
        // have been heard.
        Assert.Empty(heard);
    }

    [Fact]
    public void ANewFiguresFirstAnimationsTakeEntriesMadeAheadThatPlayAsNewOnes()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        RigAnimationState state = figure.State!;
        state.SetAnimation(0, "attack", loop: false); // the first call of a method compiles it

        var fresh = new GameObject("monster").AddComponent<SkeletonAnimation>();
        // Sharing the parsed rig keeps reading out of the measurement. Whatever the new figure
        // allocates for its state has to happen before the counter is read.
        fresh.Data = figure.Data;
        long before = GC.GetAllocatedBytesForCurrentThread();
        TrackEntry first = fresh.State!.SetAnimation(0, "attack", loop: false);
        TrackEntry second = fresh.State.SetAnimation(0, "die", loop: true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Two entries must be ready in advance, since the first is still current when the second
        // is asked for. From the third call on, the two alternate.
        Assert.NotSame(first, second);
        Assert.Same(second, fresh.State.GetCurrent(0));
        Assert.Equal((0, "die", true, 1f, false), (second.TrackIndex, second.Animation.Name, second.Loop, second.TimeScale, second.IsComplete));
        TrackEntry third = fresh.State.SetAnimation(0, "attack", loop: false);
        Assert.Same(first, third);
        Frames(5, 0.1f);
        Assert.True(third.IsComplete);
    }

    [Fact]
    public void AfterAClearedTrackTheEntriesPlayedAreCurrentAndComplete()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        figure.State!.SetAnimation(0, "die", loop: false);
        // Clearing comes between two plays, so the entries pass through a path that plain
        // replacement does not take. If one entry were then both current and spare, the attack
        // could not be current and run to its end.
        figure.State.ClearTrack(0);
        figure.State.SetAnimation(0, "die", loop: false);

        TrackEntry attack = figure.State.SetAnimation(0, "attack", loop: false);
        Frames(5, 0.1f);

        Assert.Same(attack, figure.State.GetCurrent(0));
        Assert.Equal((true, true), (attack.IsCurrent, attack.IsComplete));
    }

    [Fact]
    public void AnEntryReplacedTwiceByItsOwnCompletionIsNotReusedWhileItAdvances()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        // Played first so that a spare entry exists when the handler runs. The handler's first
        // call can take this one, and its second would then be due to take the attack entry, which
        // is still in the middle of its update.
        figure.State!.SetAnimation(0, "die", loop: false);
        TrackEntry attack = figure.State.SetAnimation(0, "attack", loop: true);
        TrackEntry? last = null;
        int completions = 0;
        attack.Complete += _ =>
        {
            completions++;
            figure.State.SetAnimation(0, "die", loop: false);
            last = figure.State.SetAnimation(0, "attack", loop: true);
        };

        Frames(3, 0.2f); // the first loop of 0.4 s ends in the second frame

        // The replacement starts without the handler and does not reach its own end in the third
        // frame. A second completion would mean that the old handler or the old time had leaked
        // into it.
        Assert.Equal(1, completions);
        Assert.NotNull(last);
        Assert.NotSame(attack, last);
        Assert.False(attack.IsCurrent);
        Assert.Same(last, figure.State.GetCurrent(0));
    }

    [Fact]
    public void NonLoopingAnimationCompletesOnceAndHoldsItsLastPose()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        int completions = 0;
        // Subscribed on the state and not on an entry, so it hears completions of whatever the
        // state plays.
        figure.State!.Complete += _ => completions++;
        figure.State.SetAnimation(0, "attack", loop: false);

        Frames(10, 0.1f);

        Assert.Equal(1, completions);
        Bone arm = figure.Skeleton!.FindBone("arm")!;
        // One second runs well past the 0.4 s end, so these are the values of the last keys: 90 -
        // 90 = 0 for the arm, and half-transparent red for the body.
        Assert.Equal(0f, arm.Rotation, 0.001f);
        Assert.Equal(new Rendering.Color32(255, 0, 0, 128), figure.Skeleton.FindSlot("body")!.Color);
    }

    [Fact]
    public void TimelinesPoseBonesAndSlots()
    {
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        figure.State!.SetAnimation(0, "die", loop: false);
        var custom = new Skin("with weapon");
        // The weapon skin alone is enough to resolve "weapon1" in the weapon slot. It must be set
        // before SetAttachment, which looks the name up.
        custom.AddSkin(figure.Data!.FindSkin("weapon")!);
        figure.Skeleton!.SetSkin(custom);
        figure.Skeleton.SetAttachment("weapon", "weapon1");
        Assert.Equal("sword", figure.Skeleton.FindSlot("weapon")!.Attachment!.Sprite.Name);

        Frames(3, 0.2f); // 0.6 s of "die"

        Skeleton skeleton = figure.Skeleton;
        Assert.Equal(50f, skeleton.FindBone("body")!.Y, 0.001f); // stepped: the key at 0 holds until 1.25 s
        Assert.Null(skeleton.FindSlot("weapon")!.Attachment);     // hidden from 0.5 s on
        // The arm hangs at its setup rotation of 90 degrees: its tip points up from the body.
        Assert.Equal(new Vector2(20, 50), skeleton.FindBone("arm")!.WorldPosition);
    }

    [Fact]
    public void SkinsAreComposedFromOthersAndListTheirAttachments()
    {
        RigData rig = RigFixture.Read();
        var skeleton = new Skeleton(rig);
        int weaponSlot = rig.FindSlot("weapon")!.Index;

        var custom = new Skin("CustomCharacter");
        custom.AddSkin(rig.FindSkin("skin2")!);
        // The axe is stored under "weapon", the name the slot asks for in its setup pose. Under
        // its own name "weapon7" the reset to the setup pose would not find it.
        foreach (var entry in rig.FindSkin("weapon")!.Attachments)
            if (entry.Name == "weapon7") custom.SetAttachment(entry.SlotIndex, "weapon", entry.Attachment);
        skeleton.SetSkin(custom);
        skeleton.SetSlotsToSetupPose();

        // An entry's name is the key it is looked up by, while the attachment can carry a name of
        // its own: the body is listed as "body" but its attachment is called "body_red".
        Assert.Equal([("body", "body_red"), ("weapon", "axe")],
            custom.Attachments.Select(e => (e.Name, e.Attachment.Sprite.Name)).ToArray());
        Assert.Equal("body_red", skeleton.FindSlot("body")!.Attachment!.Name);
        Assert.Equal("axe", skeleton.FindSlot("weapon")!.Attachment!.Sprite.Name);
        Assert.Equal(weaponSlot, custom.Attachments[1].SlotIndex);
        Assert.Null(rig.FindSkin("missing"));
    }

    [Fact]
    public void SkeletonColourFadesTheDrawnFigureInItsSortingOrder()
    {
        var cameraObject = new GameObject("camera");
        cameraObject.AddComponent<Camera>().OrthographicSize = 9.6f;
        var back = new GameObject("back").AddComponent<SpriteRenderer>();
        back.Sprite = RigFixture.Lookup("sword");
        back.SortingOrder = 40;
        var figure = new GameObject("hero").AddComponent<SkeletonAnimation>();
        figure.Data = RigFixture.Read();
        figure.SortingOrder = 30;
        figure.Color = new Color32(255, 255, 255, 128);

        Frames(1);

        var drawn = Headless.Host.DrawList.Commands.ToArray();
        // The figure is drawn first because 30 sorts below 40, although the sprite was created
        // earlier. Its weapon slot finds no attachment in the default skin and adds no command.
        Assert.Equal(["body_plain", "sword"], drawn.Select(c => c.Label ?? "").ToArray());
        Assert.Equal(128, drawn[0].Color.A);
        // The body bone is 50 rig units (0.5 world units, 50 px at 100 px a unit) above the centre of the canvas.
        RectF body = drawn[0].Bounds;
        Assert.Equal(540f, body.X + body.Width / 2, 0.01f);
        Assert.Equal(960f - 50f, body.Y + body.Height / 2, 0.01f);
    }

    /// <summary>
    /// Each row breaks one rule and names a part of the message that must say so. Text that is not
    /// JSON at all must surface as the same exception type, so callers need to catch only one.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": 2, "bones": [ { "name": "root" } ] }""", "format")]
    [InlineData("""{ "format": 1, "bones": [] }""", "at least one bone")]
    [InlineData("""{ "format": 1, "bones": [ { "name": "a", "parent": "b" } ] }""", "parent b")]
    [InlineData("""{ "format": 1, "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "default": { "s": { "x": { "sprite": "nope" } } } } }""", "no sprite nope")]
    [InlineData("""{ "format": 1, "bones": [ { "name": "a" } ], "animations": { "run": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "in order")]
    [InlineData("""{ "format": 1, "bones": [ { "name": "a", "x": "far" } ] }""", "number")]
    [InlineData("not json", "not JSON")]
    public void MalformedRigsAreRefusedWithTheReason(string json, string reason)
    {
        var error = Assert.Throws<RigFormatException>(() => RigReader.Read(json, RigFixture.Lookup));
        Assert.Contains(reason, error.Message);
    }
}
