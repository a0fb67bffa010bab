/*
 * Checks what battle figures show over simulated time: the composed hero skin, the pet, fades,
 * timed effect entries, the reset of animator parameters, and the part list of a companion. Tests
 * change records or components, advance the headless host with RunFrames, and read skeleton slots
 * or active flags; elapsed time is the frame count times the step, so no test waits on a real
 * clock. The classes share one collection because the world they build sets static lookups.
 */
using Engine.Core;
using Engine.Motion.Animation;
using Engine.Rendering;
using Engine.World2D;
using Game.Battle;
using GameStruct;

namespace Game.Tests.Battle;

[Collection(FigureCollection.Name)]
public sealed class HeroFigureTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with empty
    /// records and an inactive unit.
    /// </summary>
    private readonly FigureWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACostumeWithAWeaponSkinAndAVehicleComposesOneSkinWithoutThePlainWeapon()
    {
        // The records are set before Start because the first frame composes the skin from them.
        world.Wield(1009);
        world.Wear(CostumeType.COSTUME, 2);
        world.Wear(CostumeType.WEAPON, 1002);
        world.Wear(CostumeType.VEHICLE, 3);
        world.Start();

        Assert.Equal(PTCharacter.CustomSkinName, world.Figure.Skeleton!.Skin!.Name);
        Assert.Equal("torso_mage", world.Shown("torso"));
        Assert.Equal("weaponskin2", world.Shown("weapon"));
        Assert.Equal("weaponskin2", world.Shown("aura"));
        Assert.Equal("cloud4", world.Shown("cloud"));
        // The slot checks above see only what is displayed; this one looks inside the composed
        // skin, where a leftover weapon9 entry would otherwise go unnoticed.
        Assert.DoesNotContain(world.Figure.Skeleton.Skin.Attachments, e => e.Attachment.Name.StartsWith("weapon9", StringComparison.Ordinal));
        // The gear number is still taken from equipment 1009 although the weapon skin hides that
        // weapon.
        Assert.Equal(9, world.Hero.weaponId);
    }

    [Fact]
    public void BareHeroWearsTheFirstCostumeAndCloudAndTakingThingsOffKeepsWhatTheRulesKeep()
    {
        // No costume or vehicle record exists here, so torso and cloud fall back to skin1 and
        // cloud1, while the weapon comes from gear number 7.
        world.Wield(1007);
        world.Start();
        Assert.Equal(("torso_plain", "weapon7", "cloud1"), (world.Shown("torso"), world.Shown("weapon"), world.Shown("cloud")));

        world.Wear(CostumeType.WEAPON, 1002);
        world.Hero.ChangeSkin();
        Assert.Equal("weaponskin2", world.Shown("weapon"));

        // Off with the weapon skin: the plain weapon of the gear number is back.
        world.Storage.UpdateCostume(CostumeType.WEAPON, 1002, 0);
        world.Hero.ChangeSkin();
        Assert.Equal(("weapon7", "", 0), (world.Shown("weapon"), world.Hero.weaponSkinName, world.Hero.weaponSkinId));
        // Only weaponskin2 fills the aura slot, so the slot must be empty again once that skin is
        // off.
        Assert.Null(world.Shown("aura"));

        // Unequipping the weapon keeps the last gear number; a costume or vehicle without a row keeps the last look.
        world.Wield(1007, equipped: false);
        world.Wear(CostumeType.COSTUME, 77);
        world.Wear(CostumeType.VEHICLE, 88);
        world.Hero.ChangeSkin();
        Assert.Equal(("torso_plain", "weapon7", "cloud1"), (world.Shown("torso"), world.Shown("weapon"), world.Shown("cloud")));
    }

    [Fact]
    public void ThePetFigureFollowsTheEquippedPetExceptOnAnAlterEgo()
    {
        world.Start();
        // Without an equipped pet, the first frame switches the pet object off.
        Assert.False(world.Pet.GameObject.ActiveSelf);

        world.KeepPet(2);
        world.Hero.UdpatePetSkin();
        Assert.True(world.Pet.GameObject.ActiveSelf);
        Assert.Equal(PTCharacter.PetSkinName, world.Pet.Skeleton!.Skin!.Name);
        // Both pet skins fill the same body key; the name owl proves that pet2 was applied, as
        // named by the row of pet 2.
        Assert.Equal("owl", world.Pet.Skeleton.Slots[0].Attachment!.Name);
        Assert.Equal(("idle", true), (world.Pet.State!.GetCurrent(0)!.Animation.Name, world.Pet.State.GetCurrent(0)!.Loop));

        // The equipped pet now has no row, which would hide the figure, but the alter-ego flag
        // makes the update leave it as it was.
        world.Owner.AlterEgo = true;
        world.KeepPet(0);
        world.Hero.UdpatePetSkin();
        Assert.True(world.Pet.GameObject.ActiveSelf);

        // Nothing but the flag changes before this second update, so the flag alone explains the
        // different result.
        world.Owner.AlterEgo = false;
        world.Hero.UdpatePetSkin();
        Assert.False(world.Pet.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnimationsPlayByTheJobTableAndTheDeathFadeTakesItsTime()
    {
        world.Start();
        world.Hero.ChangeAnimation(PlayerAnimations.Death, 1.5f, isLoop: false);
        var track = world.Figure.State!.GetCurrent(0)!;
        Assert.Equal(("death", false, 1.5f), (track.Animation.Name, track.Loop, track.TimeScale));

        world.Hero.FadeOut();
        // 50 frames of 0.02 s make 1.0 s, just short of the 1.045 s fade; the 4 frames after them
        // reach 1.08 s, when the alpha must be exactly 0.
        world.Host.RunFrames(50, 0.02f);
        Assert.True(world.Figure.Skeleton!.Alpha > 0, "the hero vanished before 1.045 s");
        world.Host.RunFrames(4, 0.02f);
        Assert.Equal(0, world.Figure.Skeleton.Alpha);

        // A fade time of 0 fades over a second; fading in shows the figure at once.
        world.Hero.FadeIn();
        bool followed = false;
        world.Hero.StartCoroutine(world.Hero.CoFadeOut(0, () => followed = true));
        // 45 frames make 0.9 s, so the figure is still partly visible; 8 more make 1.06 s, past
        // the one-second fade, and the callback must have run. The FadeIn before it is needed, as
        // the alpha was 0.
        world.Host.RunFrames(45, 0.02f);
        Assert.True(world.Figure.Skeleton.Alpha > 0);
        world.Host.RunFrames(8, 0.02f);
        Assert.True(followed);
    }
}

[Collection(FigureCollection.Name)]
public sealed class EffectSequenceTests : IDisposable
{
    /// <summary>
    /// Used here for its running host; the hero unit is never activated in these tests.
    /// </summary>
    private readonly FigureWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void EntriesAppearAfterTheirDelaysHideAfterOnePassAndLoopingOnesStay()
    {
        var skill = new GameObject("Skill");
        // The effect stays inactive until its entries are in the list, so activation starts the
        // complete sequence.
        skill.SetActive(false);
        var controller = skill.AddComponent<AnimationController>();
        EffectAnimation now = Entry(skill, "Now", 0.3f, loops: false, delay: 0);
        EffectAnimation later = Entry(skill, "Later", 0.3f, loops: false, delay: 0.5f);
        EffectAnimation looping = Entry(skill, "Loop", 0.2f, loops: true, delay: 0);
        controller.animations.AddRange([now, later, looping]);
        // The length of an entry includes its delay: Later ends at 0.5 + 0.3 = 0.8 s, after Now at
        // 0.3 s. The comparison uses three decimals because the sum is in floats.
        Assert.Equal(0.8f, controller.GetMaxLength(), 3);
        Assert.Same(later, controller.GetMaxLengthAnimation());

        skill.SetActive(true);
        world.Host.RunFrames(1, 0.1f);
        Assert.Equal((true, false, true), (now.animationObject!.ActiveSelf, later.animationObject!.ActiveSelf, looping.animationObject!.ActiveSelf));
        Assert.Equal(AnimationController.AppearState, now.Animator!.CurrentStateName);

        // Time is now 0.6 s: Now ended at 0.3 s and is hidden, and Later appeared at 0.5 s.
        world.Host.RunFrames(5, 0.1f);
        Assert.Equal((false, true, true), (now.animationObject.ActiveSelf, later.animationObject.ActiveSelf, looping.animationObject.ActiveSelf));
        // At 1.0 s Later has passed its end at 0.8 s, while the looping entry is still shown.
        world.Host.RunFrames(4, 0.1f);
        Assert.Equal((false, false, true), (now.animationObject.ActiveSelf, later.animationObject.ActiveSelf, looping.animationObject.ActiveSelf));

        // A controller without entries reports -1 rather than 0, so callers can tell it from an
        // effect of no length.
        Assert.Equal(-1, new GameObject("Empty").AddComponent<AnimationController>().GetMaxLength());
    }

    [Fact]
    public void ABuiltEffectAllocatesNothingThroughItsFirstUse()
    {
        Templates.Register("Test/Effect", () =>
        {
            var skill = new GameObject("Effect");
            skill.SetActive(false);
            skill.AddComponent<AnimationController>().animations.AddRange(
                [Entry(skill, "Now", 0.3f, loops: false, delay: 0), Entry(skill, "Later", 0.3f, loops: false, delay: 0.2f)]);
            return skill;
        });
        // the first object's runs leave the scheduler the bookkeeping a later run reuses
        GameObject warm = Templates.Instantiate("Test/Effect"), built = Templates.Instantiate("Test/Effect");
        warm.SetActive(true);
        // Ten frames of 0.1 s cover the whole effect, which ends at 0.2 + 0.3 = 0.5 s.
        world.Host.RunFrames(10, 0.1f);

        // The counter covers the current thread only. Instantiating the effect lies outside the
        // measured span; activating and playing it lie inside.
        long before = GC.GetAllocatedBytesForCurrentThread();
        built.SetActive(true);
        world.Host.RunFrames(10, 0.1f);
        // The difference is taken before any assertion, since the assertions may allocate
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both entries must have played and hidden again; otherwise an effect that did nothing
        // would also pass with zero bytes.
        Assert.All(built.GetComponent<AnimationController>()!.animations, entry => Assert.False(entry.animationObject!.ActiveSelf));
    }

    [Fact]
    public void LeavingAStateClearsTheUnitsAttackHitAndResultParameters()
    {
        var controller = new AnimatorController().AddInteger("Attack").AddInteger("Hit").AddInteger("Result");
        AnimatorState attack = controller.AddState("attack", new AnimationClip("attack", 0.5f, loop: false));
        controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        // The handler is attached to the attack state alone, so the animator has to be in that
        // state, the first one added, when idle is played.
        UnitAnimEvent.AttachTo(attack);
        var animator = new GameObject("Unit").AddComponent<Animator>();
        animator.Controller = controller;
        // The parameters start at 3, so the zeros checked below can only come from leaving the
        // state.
        foreach (string name in (string[])["Attack", "Hit", "Result"]) animator.SetInteger(name, 3);

        animator.Play("idle");
        Assert.Equal((0, 0, 0), (animator.GetInteger("Attack"), animator.GetInteger("Hit"), animator.GetInteger("Result")));
    }

    /// <summary>
    /// Builds one child with a single animator state. The clip length and loop flag decide how long
    /// the entry shows, while the delay is kept on the entry and not in the clip.
    /// </summary>
    private static EffectAnimation Entry(GameObject skill, string name, float length, bool loops, float delay)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(skill.Transform, worldPositionStays: false);
        part.AddComponent<SpriteRenderer>().Color = Color32.White;
        var states = new AnimatorController();
        states.AddState(AnimationController.AppearState, new AnimationClip(AnimationController.AppearState, length, loops));
        part.AddComponent<Animator>().Controller = states;
        return new EffectAnimation { animationObject = part, delay = delay };
    }
}

[Collection(FigureCollection.Name)]
public sealed class CompanionPartTests
{
    /// <summary>
    /// The rows pin order as well as content. Shield 1 gives SHIELD 0, one less than the field,
    /// while shield 0 or helmet 0 gives EMPTY, which still takes its place in the list. The
    /// Elementalist and Duelist rows set shield 5 and expect no shield part, and the Duelist's
    /// offhand comes before the melee weapon.
    /// </summary>
    [Theory]
    [InlineData(Jobs.Warrior, 1, 0, "MELEE 4|SHIELD 0|ARMOR 2|EMPTY|SHOULDER 3|ARM 5|FEET 6|HAIR 7|EYES 8")]
    [InlineData(Jobs.Warrior, 0, 3, "MELEE 4|EMPTY|ARMOR 2|HELMET 3|SHOULDER 3|ARM 5|FEET 6|HAIR 7|EYES 8")]
    [InlineData(Jobs.Archer, 0, 1, "BOW 9|QUIVER 10|ARMOR 2|HELMET 1|SHOULDER 3|ARM 5|FEET 6|HAIR 7|EYES 8")]
    [InlineData(Jobs.Elementalist, 5, 2, "STAFF 11|ARMOR 2|HELMET 2|SHOULDER 3|ARM 5|FEET 6|HAIR 7|EYES 8")]
    [InlineData(Jobs.Duelist, 5, 2, "OFFHAND 12|MELEE 4|ARMOR 2|HELMET 2|SHOULDER 3|ARM 5|FEET 6|HAIR 7|EYES 8")]
    public void ACompanionWearsItsJobsPartsThenTheBodyParts(Jobs job, int shield, int helmet, string expected)
    {
        // SkinParts needs neither rigs nor tables, so a bare host is enough.
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.EngineOptions { LogToConsole = false });
        var companion = new GameObject("Companion").AddComponent<Subordinate>();
        (companion.Job, companion.Melee, companion.Shield, companion.Armor, companion.Helmet) = (job, 4, shield, 2, helmet);
        (companion.Shoulder, companion.Arm, companion.Feet, companion.Hair, companion.Face) = (3, 5, 6, 7, 8);
        (companion.Bow, companion.Quiver, companion.Staff, companion.DuelistOffhand) = (9, 10, 11, 12);
        Assert.Equal(expected, string.Join("|", companion.SkinParts()));
    }
}
