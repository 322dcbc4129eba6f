/*
 * Checks the poses an Animator gives its bones: interpolation over the rest pose, mirroring,
 * stopped time, missing bones, and the moment a new pose becomes visible. Each test wraps a small
 * AnimatorController in a RigFixture, advances it with Tick or Run, and then reads bones, the
 * animator's time or the log. Bones are placed before the tick under test, because the expected
 * values are built from those placements.
 */
using System.Numerics;
using Xunit;

namespace Sidestrike.Platform.Tests.Animation;

public sealed class AnimationPoseTests
{
    /// <summary>
    /// The rest pose is deliberately not zero: a clip that replaced it instead of adding to it
    /// would give a different result.
    /// </summary>
    private static readonly Quaternion SpineRest = Rotations.Euler(0f, 30f, 0f);
    private static readonly Vector3 SpinePlace = new(0f, 0.9f, 0f);

    /// <summary>
    /// The times count from the first key, at 0.5 s. Eased progress follows 3t² - 2t³: for 0.25
    /// that is 0.1875 - 0.03125 = 0.15625, while without easing progress equals time.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0.25f, false, 0.25f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.25f, true, 0.15625f)]
    [InlineData(0.75f, true, 0.84375f)]
    [InlineData(1f, false, 1f)]
    public void APoseInterpolatesBetweenKeysOnTopOfTheRestPose(float time, bool ease, float progress)
    {
        var clip = new AnimationClip("lift", 2f)
            .Rotate(RigBones.Spine, 0.5f, new Vector3(0f, 0f, 0f))
            .Move(RigBones.Spine, 0.5f, Vector3.Zero)
            .Rotate(RigBones.Spine, 1.5f, new Vector3(80f, 0f, 0f), ease)
            .Move(RigBones.Spine, 1.5f, new Vector3(0f, 0.4f, 0f), ease);
        using var rig = new RigFixture(new AnimatorController("Hero").State("Lift", clip));
        var spine = rig.Bone(RigBones.Spine);
        spine.LocalRotation = SpineRest;
        spine.LocalPosition = SpinePlace;
        var headRest = rig.Bone(RigBones.Head).LocalRotation;

        // With speed 0 the tick applies the pose without moving on from the start point. Play
        // takes a fraction of the clip's 2 s, so time 0.25 becomes 0.75 / 2 = 0.375.
        rig.Animator.Speed = 0f;
        rig.Animator.Play("Lift", (0.5f + time) / 2f);
        rig.Tick(0.1f);

        var expected = SpineRest * Rotations.Euler(80f * progress, 0f, 0f);
        Assert.True(Rotations.Angle(expected, spine.LocalRotation) < 0.01f, $"off by {Rotations.Angle(expected, spine.LocalRotation)}°");
        Assert.Equal(0.9f + 0.4f * progress, spine.LocalPosition.Y, 4);
        // The clip has no key for the head, so its rotation must stay as it was.
        Assert.Equal(headRest, rig.Bone(RigBones.Head).LocalRotation);
    }

    /// <summary>
    /// The mirrored share is (1 - blendX) / 2: 1 gives the pose as keyed, -1 the full reflection,
    /// and 0 an even mix of both.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    public void TheMirrorParameterBlendsInThePoseOfTheOtherSide(float blendX, float mirrored)
    {
        var armKey = Rotations.Euler(20f, 30f, 40f);
        var clip = new AnimationClip("punch", 1f)
            .Rotate(RigBones.UpperArmR, 0f, armKey)
            .Move(RigBones.Hips, 0f, new Vector3(0.2f, 0.1f, 0f));
        var controller = new AnimatorController("Hero").Float("blendX", 1f).MirrorBy("blendX").State("Punch", clip);
        using var rig = new RigFixture(controller);

        rig.Animator.SetFloat("blendX", blendX);
        rig.Tick(0.1f);

        // Reflecting left to right keeps the turn about x and reverses those about y and z.
        var reflected = new Quaternion(armKey.X, -armKey.Y, -armKey.Z, armKey.W);
        // The clip keys the right arm alone, so as the mirrored share grows the right arm fades to
        // no rotation and the left takes on the reflected one.
        AssertNear(Quaternion.Slerp(armKey, Quaternion.Identity, mirrored), rig.Bone(RigBones.UpperArmR).LocalRotation);
        AssertNear(Quaternion.Slerp(Quaternion.Identity, reflected, mirrored), rig.Bone(RigBones.UpperArmL).LocalRotation);
        // Only the sideways offset flips: x goes from 0.2 through 0 at the even mix to -0.2, while
        // the height stays at 0.1.
        Assert.Equal(new Vector3(0.2f - 0.4f * mirrored, 0.1f, 0f), rig.Bone(RigBones.Hips).LocalPosition);
    }

    [Fact]
    public void UnderTimeScaleZeroAScaledAnimatorHoldsItsPoseAndFiresNothing()
    {
        var clip = new AnimationClip("swing", 1f, loop: true)
            .Rotate(RigBones.Spine, 0f, Vector3.Zero).Rotate(RigBones.Spine, 1f, new Vector3(90f, 0f, 0f))
            .Event(0.5f, "A");
        var controller = new AnimatorController("Hero").State("Swing", clip);
        using var rig = new RigFixture(controller);
        var menu = new SceneObject(rig.Host.Runtime, "Menu");
        var menuAnimator = menu.AddComponent<Animator>();
        // This second animator shares the controller but runs on unscaled time, which proves that
        // frames really passed while the first one stood still.
        menuAnimator.UseUnscaledTime = true;
        menuAnimator.Controller = controller;
        rig.Tick(0.2f);
        var held = rig.Bone(RigBones.Spine).LocalRotation;

        rig.Host.Runtime.Clock.TimeScale = 0f;
        rig.Run(1f, 0.1f);

        Assert.Equal(held, rig.Bone(RigBones.Spine).LocalRotation);
        Assert.Equal(0.2f, rig.Animator.NormalizedTime, 4);
        Assert.Empty(rig.Probe.Calls);
        // 0.2 from the first tick plus ten ticks of 0.1; on a looping clip the normalized time
        // counts on past 1.
        Assert.Equal(1.2f, menuAnimator.NormalizedTime, 4);
    }

    [Fact]
    public void ADeactivatedAnimatorDoesNotAdvance()
    {
        using var rig = new RigFixture(new AnimatorController("Hero").State("Idle", RigFixture.Hold("idle", RigBones.Spine, 10f)));
        rig.Tick(0.1f);

        rig.Character.SetActive(false);
        rig.Run(0.5f, 0.1f);
        rig.Character.SetActive(true);
        rig.Tick(0.1f);

        // Two active ticks of 0.1 on a 1 s clip. Had the five ticks while inactive counted, this
        // would be 0.7.
        Assert.Equal(0.2f, rig.Animator.NormalizedTime, 4);
    }

    [Fact]
    public void MissingBonesAreLoggedOnceAndTheRestAnimate()
    {
        var clip = new AnimationClip("wave", 1f)
            .Rotate(RigBones.HandL, 0f, new Vector3(30f, 0f, 0f))
            .Rotate(RigBones.Spine, 0f, new Vector3(30f, 0f, 0f));
        using var rig = new RigFixture(new AnimatorController("Hero").State("Wave", clip), RigBones.HandL);

        // Several frames are run so that a message repeated per frame would fail the Single below.
        rig.Run(0.5f, 0.1f);

        Assert.Contains("'Hero'", Assert.Single(rig.LogLinesWith(RigBones.HandL)));
        Assert.Equal(30f, rig.PitchOf(RigBones.Spine), 0.05f);
    }

    // A pose is taken down when the animator advances and written when the rig is first looked at; whichever bone
    // is read first, the world below it already stands in the new pose.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePoseShowsInTheWorldBelowWhicheverBoneIsReadFirst(bool handFirst)
    {
        var clip = new AnimationClip("raise", 1f).Rotate(RigBones.UpperArmR, 0f, new Vector3(0f, 0f, 90f));
        using var rig = new RigFixture(new AnimatorController("Hero").State("Raise", clip));
        var arm = rig.Bone(RigBones.UpperArmR);
        var hand = rig.Bone(RigBones.HandR);
        arm.LocalPosition = new Vector3(0.2f, 1.4f, 0f);
        hand.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // Reads the world position in the old pose first, so that a value left over from before
        // the tick would be noticed below.
        _ = hand.Position;

        rig.Tick(0.1f);
        // When the hand goes first, the arm must not be touched yet, as reading it could itself
        // bring the pose in; the identity only fills the variable until then.
        var armRotation = handFirst ? Quaternion.Identity : arm.LocalRotation;
        var seen = hand.Position;
        if (handFirst) armRotation = arm.LocalRotation;

        AssertNear(Rotations.Euler(0f, 0f, 90f), armRotation);
        // The arm's ancestors all stand at the origin unrotated, so its local values serve as
        // world values. The quarter turn swings the hand from below the arm to beside it, at (0.7,
        // 1.4, 0).
        var expected = arm.LocalPosition + Vector3.Transform(hand.LocalPosition, armRotation);
        Assert.True(Vector3.Distance(expected, seen) < 1e-4f, $"expected {expected}, got {seen}");
    }

    [Fact]
    public void ABoneMovedOutOfTheRigStillCarriesWhatHangsFromItIntoThePose()
    {
        var clip = new AnimationClip("turn", 1f)
            .Rotate(RigBones.LowerArmR, 0f, new Vector3(10f, 0f, 0f))
            .Rotate(RigBones.HandR, 0f, new Vector3(0f, 0f, 0f)).Rotate(RigBones.HandR, 1f, new Vector3(0f, 0f, 90f), ease: false);
        using var rig = new RigFixture(new AnimatorController("Hero").State("Turn", clip));
        var hand = rig.Bone(RigBones.HandR);
        var weapon = rig.Bone(RigBones.WeaponR);
        weapon.LocalPosition = new Vector3(0f, -0.3f, 0f);
        rig.Tick(0.1f);
        // The hand keeps its local values and now hangs from the character directly, so the lower
        // arm's turn no longer counts in the expected position.
        hand.SetParent(rig.Character.Transform, worldPositionStays: false);
        _ = weapon.Position;

        rig.Tick(0.25f);
        var seen = weapon.Position;

        var expected = hand.LocalPosition + Vector3.Transform(weapon.LocalPosition, hand.LocalRotation);
        Assert.True(Vector3.Distance(expected, seen) < 1e-4f, $"expected {expected}, got {seen}");
        // 0.1 + 0.25 = 0.35 s into a linear turn of 90° over 1 s gives 31.5°.
        Assert.Equal(31.5f, Rotations.ToEuler(hand.LocalRotation).Z, 0.1f);
    }

    [Fact]
    public void AWriteAfterTheAdvanceWinsAndAParameterSetAfterItWaitsForTheNext()
    {
        var clip = new AnimationClip("punch", 1f, loop: true)
            .Rotate(RigBones.UpperArmR, 0f, new Vector3(40f, 0f, 0f)).Rotate(RigBones.UpperArmR, 1f, new Vector3(40f, 0f, 0f));
        var controller = new AnimatorController("Hero").Float("blendX", 1f).MirrorBy("blendX").State("Punch", clip);
        using var rig = new RigFixture(controller);
        var aimed = Rotations.Euler(0f, 0f, 25f);

        rig.Tick(0.1f);
        rig.Animator.SetFloat("blendX", -1f);
        // Written before any bone has been read since the tick; bringing the pose into the rig
        // must not undo it.
        rig.Bone(RigBones.HandR).LocalRotation = aimed;

        Assert.Equal(aimed, rig.Bone(RigBones.HandR).LocalRotation);
        // Still the unmirrored pose, since the tick ran with blendX at 1. The -1 set afterwards
        // moves the punch to the left arm only with the next tick.
        Assert.Equal(40f, rig.PitchOf(RigBones.UpperArmR), 0.05f);
        Assert.Equal(0f, rig.PitchOf(RigBones.UpperArmL), 0.05f);
        rig.Tick(0.1f);
        Assert.Equal(40f, rig.PitchOf(RigBones.UpperArmL), 0.05f);
    }

    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
