/*
 * Scripts touches and keys, then checks the joystick axes they produce and the walking, turning or
 * view movement that follows. A Drag runs two frames, one for the press and one for the move, and
 * leaves the finger held still, so later frames go on with the same push. Offsets are given in UI
 * units and turned into pixels by Off. The player has to be spawned before Stick or the input is
 * read, because both are reached through it or created with it.
 */
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Game.Tests.Characters;

/// <summary>Fingers and keys to joystick axes, and the axes to the player's walking and turning.</summary>
public sealed class PlayerControlTests : IDisposable
{
    /// <summary>
    /// In pixels from the bottom left. A press here is taken by the joystick, whereas one at x 1000
    /// turns the view.
    /// </summary>
    private static readonly Vector2 sStickAt = new(300f, 250f);
    private readonly PlayerSceneFixture mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Looked up afresh on each use; the fixture's Player throws if nothing has been spawned.
    /// </summary>
    private JoyStickLogic Stick => mScene.Player.GetComponent<PlayerControlCtl>()!.JoyStick!;

    /// <summary>A point dx, dy UI units from where the joystick was pressed.</summary>
    private static Vector2 Off(float dx, float dy) => sStickAt + new Vector2(dx, dy) * PlayerSceneFixture.PixelsPerUnit;

    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(250f, 0f, 1f, 0f)]
    [InlineData(-150f, 200f, -0.6f, 0.8f)]
    public void TheKnobFollowsTheFingerUpToItsRadius(float dx, float dy, float h, float v)
    {
        mScene.Spawn(Vector3.Zero);
        mScene.Drag(0, sStickAt, Off(dx, dy));
        mScene.Host.RunFrame();

        Assert.True(Stick.JoyStickUse);
        // The axes are the offset divided by a radius of 100 units, cut to length 1. (50, 0) gives
        // 0.5, and (-150, 200), which is 250 long, gives (-0.6, 0.8), so the cut keeps the
        // direction.
        Assert.Equal(h, mScene.Input.HorizonRaw, 3);
        Assert.Equal(v, mScene.Input.VerticalRaw, 3);
    }

    [Fact]
    public void TheJoysticksScreenDrawsTheRingUnderTheFingerAndTheKnobWhereItIsPushed()
    {
        Game.Screens.HudTemplates.RegisterAll();
        // Created before the spawn so that the player's control can take up this joystick, which
        // the Assert.Same below confirms.
        var screen = ((Template)Resources.Load("UI/" + UIInfo.JoyStickRoot.path)!).Instantiate(Engine.UI.UISystem.Of(mScene.Host.Runtime).MainRoot().Transform);
        var logic = screen.GetComponent<JoyStickLogic>()!;
        mScene.Spawn(Vector3.Zero);
        Assert.Same(logic, Stick);
        var ring = logic.outSideCircle!.Transform;
        var knob = logic.insideCircle!.Transform;
        Assert.Equal(Vector3.Zero, ring.LocalPosition);

        mScene.Drag(0, sStickAt, Off(0f, 250f));
        mScene.Host.RunFrame();
        Assert.NotEqual(Vector3.Zero, ring.LocalPosition);
        // The push of 250 units is over the radius, so the knob stops at MaxRadius. It is measured
        // from the ring because the ring itself has moved under the finger.
        Assert.Equal(new Vector3(0f, logic.MaxRadius, 0f), knob.LocalPosition - ring.LocalPosition);

        mScene.Lift(0, Off(0f, 250f));
        mScene.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.Zero, ring.LocalPosition);
        Assert.Equal(Vector3.Zero, knob.LocalPosition);
    }

    [Fact]
    public void ASecondFingerNeitherTakesNorReleasesTheJoystick()
    {
        mScene.Spawn(Vector3.Zero);
        mScene.Drag(0, sStickAt, Off(0f, 60f));
        // This finger is also on the left of the screen, so its touch id is what sets it apart
        // from the finger that owns the joystick.
        mScene.Finger(1, new Vector2(150f, 150f), Vector2.Zero, TouchPhase.Began);
        mScene.Host.RunFrame();
        mScene.Finger(1, new Vector2(150f, 150f), Vector2.Zero, TouchPhase.Ended);
        mScene.Host.RunFrame();

        Assert.Equal(0, Stick.TouchID);
        Assert.True(Stick.JoyStickUse);
        Assert.Equal(0.6f, mScene.Input.VerticalRaw, 3);

        mScene.Lift(0, Off(0f, 60f));
        // No further frame is needed, as Lift has already run the one that carries the Ended
        // touch.
        Assert.False(Stick.JoyStickUse);
        Assert.Equal(0f, mScene.Input.VerticalRaw);
    }

    [Fact]
    public void EveryPressOfTheJoystickReportsTheTutorialsJoystickStep()
    {
        mScene.Spawn(Vector3.Zero);
        int calls = 0;
        TutorialHook.CurStep = JoyStickLogic.ShowJoyStickStep;
        try
        {
            // Registered before the drag, because the press inside Drag is what reports the step;
            // the move after it must not add a second call.
            JoyStickLogic.Instance!.RegisterTutorialEvent(_ => calls++);
            mScene.Drag(0, sStickAt, Off(0f, 20f));
            Assert.Equal(1, calls);
        }
        finally
        {
            TutorialHook.CurStep = -1;
        }
    }

    [Fact]
    public void PushingForwardRunsAlongTheCameraHeading()
    {
        var player = mScene.Spawn(Vector3.Zero);
        mScene.Drag(0, sStickAt, Off(0f, 120f));
        mScene.Host.RunSeconds(2f);

        // The camera was spawned with heading 0, so forward is +z, and 120 units is a full push.
        Assert.True(player.Position.Z > 4f, $"ran only to {player.Position}");
        Assert.InRange(player.Position.X, -0.3f, 0.3f);
        Assert.InRange(MathEx.DeltaAngle(0f, player.Transform.EulerAngles.Y), -5f, 5f);
    }

    [Theory]
    [InlineData(100f, 90f)]
    [InlineData(-100f, -90f)]
    public void PushingSidewaysTurnsThePlayerThatWayAndWalksIt(float dx, float yaw)
    {
        var player = mScene.Spawn(Vector3.Zero);
        mScene.Drag(0, sStickAt, Off(dx, 0f));
        mScene.Host.RunSeconds(1.5f);

        // DeltaAngle measures from the wanted heading, so the same band of 12 degrees serves both
        // the left and the right turn.
        Assert.InRange(MathEx.DeltaAngle(yaw, player.Transform.EulerAngles.Y), -12f, 12f);
        Assert.True(MathF.Sign(player.Position.X) == MathF.Sign(dx) && MathF.Abs(player.Position.X) > 1f, $"at {player.Position}");
    }

    [Fact]
    public void PullingStraightBackWalksBackwardWithoutTurning()
    {
        var player = mScene.Spawn(Vector3.Zero);
        mScene.Drag(0, sStickAt, Off(0f, -80f));
        mScene.Host.RunSeconds(1.5f);

        // Exactly zero: a straight pull back must not be read as a request to turn round by 180
        // degrees.
        Assert.Equal(0f, player.TurnAmount);
        Assert.InRange(MathEx.DeltaAngle(0f, player.Transform.EulerAngles.Y), -2f, 2f);
        Assert.True(player.Position.Z < -0.5f, $"at {player.Position}");
    }

    [Fact]
    public void TheKeyboardWalksAndRunsWhileRunIsHeld()
    {
        var player = mScene.Spawn(Vector3.Zero);
        mScene.Host.HoldInput(s => s.KeyAxis = new Vector2(0f, 1f));
        mScene.Host.RunSeconds(2f);
        float walked = player.Position.Z;
        // Without Run the key's full 1 is scaled down to the walking axis, which is why the second
        // stretch can be faster.
        Assert.Equal(player.GetComponent<PlayerControlCtl>()!.KeyboardWalkAxis, mScene.Input.VerticalRaw, 3);

        mScene.Host.HoldInput(s =>
        {
            s.KeyAxis = new Vector2(0f, 1f);
            s.SetKey(Key.Run, true);
        });
        mScene.Host.RunSeconds(2f);
        // The walked part is taken off, so both distances cover two seconds each.
        float ran = player.Position.Z - walked;

        Assert.InRange(walked, 1.5f, 4f);
        Assert.True(ran > walked * 1.8f, $"walked {walked}, ran {ran}");
    }

    [Fact]
    public void AFingerOnTheRightOfTheScreenTurnsTheViewByItsMovement()
    {
        mScene.Spawn(Vector3.Zero);
        float before = mScene.Pivot.EulerAngles.Y;
        var from = new Vector2(1000f, 300f);
        mScene.Drag(3, from, from + new Vector2(100f, 0f));
        // The finger now rests with a zero delta, so the 100 pixels may count on one frame only;
        // counted again they would give 20 degrees.
        mScene.Host.RunFrames(2);
        float afterDrag = mScene.Pivot.EulerAngles.Y;
        mScene.Host.RunFrames(10);

        // 100 px at sensitivity 1 (0.1 degrees per pixel) turn the view 10 degrees, and a still finger holds it.
        Assert.Equal(10f, MathEx.DeltaAngle(before, afterDrag), 2);
        Assert.Equal(afterDrag, mScene.Pivot.EulerAngles.Y, 2);
        Assert.False(Stick.JoyStickUse);
    }

    [Fact]
    public void TheJoystickTakesOverFromAnAutomaticWalk()
    {
        var player = mScene.Spawn(Vector3.Zero);
        bool arrived = false;
        player.MoveTo(new Vector3(0f, 0f, 10f), 0.3f, () => arrived = true);
        mScene.Host.RunFrames(20);
        mScene.Drag(0, sStickAt, Off(0f, 50f));

        // Drag has already run the press and move frames, so the walk must be off by now.
        Assert.False(player.IsAutoMoving);
        mScene.Host.RunSeconds(1f);
        // The extra second shows that the arrival callback is dropped, not merely delayed or
        // called on cancelling.
        Assert.False(arrived);
    }
}
