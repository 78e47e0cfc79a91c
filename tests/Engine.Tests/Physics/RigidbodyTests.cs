/*
 * Runs rigid bodies through whole stretches of simulated time and compares where they end, how
 * fast they move and whether they are grounded with values worked out by hand. Each test builds
 * its scene, sets velocities or forces, lets the headless host run frames and only then looks at
 * the result. The first class covers resting, sliding, friction, force modes, frozen axes and fast
 * movement; the second drives a capsule by acceleration in every fixed step, as a character
 * controller would. Tolerances leave room for step-by-step integration, so a changed time step can
 * push results out of range.
 */
using System.Numerics;
using static Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Engine.Tests.PhysicsTests;

public sealed class RigidbodyTests
{
    private readonly HeadlessHost mHost = new(frameStep: 0.02f);

    /// <summary>
    /// With frame and fixed step equal, one frame is one physics step; the force and MovePosition
    /// tests count on that.
    /// </summary>
    public RigidbodyTests() => mHost.Runtime.Time.FixedDeltaTime = 0.02f;

    /// <summary>
    /// The ball rests one radius above its support: 0 + 0.3, the crate's top at 1 + 0.3, and the
    /// field's level of 0.5 + 0.3.
    /// </summary>
    [Theory]
    [InlineData("flat ground", 0.3f)]
    [InlineData("box top", 1.3f)]
    [InlineData("height field", 0.8f)]
    public void FallingBall_ComesToRestOnWhatIsBelow(string under, float restY)
    {
        switch (under)
        {
            case "flat ground": Ground(); break;
            case "box top": Ground(); Box("Crate", new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f)); break;
            // Takes the "height field" row. Nine equal samples make a level plate, so the normal
            // is still straight up.
            default:
                var hill = new SceneObject("Hill") { Layer = GroundLayer };
                var h = new float[3, 3];
                for (int x = 0; x < 3; x++) for (int z = 0; z < 3; z++) h[x, z] = 0.5f;
                hill.AddComponent<GroundCollider>().SetHeightField(h, 4f);
                break;
        }
        var ball = Body(Sphere("Ball", new Vector3(0f, 6f, 0f), 0.3f));
        // Falling 5.7 m takes about 1.08 s, which leaves nearly two seconds to settle.
        mHost.RunSeconds(3f);
        Assert.Equal(restY, ball.Transform.Position.Y, 2);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
        Assert.True(ball.IsGrounded);
        AssertNear(Vector3.UnitY, ball.GroundNormal);
    }

    [Fact]
    public void HeightField_WithNonNumbers_LogsAndReadsThemAsZero()
    {
        var hill = new SceneObject("Hill") { Layer = GroundLayer };
        // The first index runs along x and the second along z, so the NaN is the corner at low x
        // and high z.
        var h = new float[2, 2] { { 1f, float.NaN }, { 1f, 1f } };
        // Must be open before the heights are set, because the warning is logged during that call.
        using var capture = Log.Capture();
        var ground = hill.AddComponent<GroundCollider>();
        ground.SetHeightField(h, 1f);
        Assert.True(capture.Contains("Hill: 1 height field values were not numbers and read as 0"));
        // The point lies midway along the high-z edge, between the NaN corner read as 0 and a
        // corner of 1, hence 0.5.
        Assert.Equal(0.5f, ground.HeightAt(0f, 0.5f), 4);
        // A single sample spans no cell, so the call is refused with a log line and the collider
        // counts as flat, although it held a usable field before.
        ground.SetHeightField(new float[1, 1], 1f);
        Assert.True(capture.Contains("the ground stays flat"));
        Assert.False(ground.IsHeightField);
    }

    [Fact]
    public void Capsule_SlidesAlongAWall_KeepingItsSpeedAlongIt()
    {
        var ground = Ground();
        // Ground, wall and capsule all get zero friction, so nothing but the wall's push may
        // change the velocity and the part along z must survive.
        ground.Friction = 0f;
        var wall = Box("Wall", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 2f, 40f)); // face at x = 2
        wall.Friction = 0f;
        var pill = Capsule("Player", Vector3.Zero, 0.4f, 1.8f);
        pill.Friction = 0f;
        var body = Body(pill);
        // Without this the glancing contact could tip the capsule, and the distance to the wall
        // would no longer be its radius.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(3f, 0f, 3f);
        mHost.RunSeconds(2f);
        var p = body.Transform.Position;
        // The centre stops one radius before the face, at 1.6. The limits allow 1 cm of gap but
        // only 1 mm of sinking in.
        Assert.InRange(p.X, 2f - 0.4f - 0.01f, 2f - 0.4f + 0.001f);
        // 3 m/s for 2 s is 6 m; a speed lost to the wall would show up as a shorter way.
        Assert.InRange(p.Z, 5.8f, 6.05f);
        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(3f, body.Velocity.Z, 2);
    }

    [Fact]
    public void Friction_StopsASlidingPuck_AndSetsABallRolling()
    {
        Ground();
        var puck = Body(Sphere("Puck", new Vector3(0f, 0.25f, 0f), 0.25f));
        // Unable to roll, the sphere behaves as a sliding block and friction brings it to a full
        // stop.
        puck.FreezeRotation = true;
        puck.Velocity = new Vector3(4f, 0f, 0f);
        var ball = Body(Sphere("Ball", new Vector3(0f, 0.25f, 5f), 0.25f));
        // Drag on the spin would keep slowing the ball and spoil the expected share of speed.
        ball.AngularDrag = 0f;
        ball.Velocity = new Vector3(4f, 0f, 0f);
        mHost.RunSeconds(2f);
        Assert.True(puck.Velocity.Length() < 1e-3f);
        // Deceleration of friction 0.6 × g: about 4² / (2 × 5.9) ≈ 1.36 m.
        Assert.InRange(puck.Transform.Position.X, 1.2f, 1.5f);
        // A free ball is made to roll instead: five sevenths of its speed stay (a solid ball's share).
        Assert.Equal(4f * 5f / 7f, ball.Velocity.X, 1);
        // Rolling without slipping means speed = spin × radius, so about 2.86 / 0.25 = 11.4 rad/s;
        // moving towards +x turns the ball about -z. The speed share follows from the same rule:
        // friction takes v0 - v from the motion while giving the surface 5/2 of that as spin, and
        // the two meet at v = 5/7 v0, here after roughly 0.2 s.
        Assert.Equal(-ball.Velocity.X / 0.25f, ball.AngularVelocity.Z, 0);
    }

    /// <summary>
    /// With mass 2 and a step of 0.02 s the modes give different speeds: Force 10 / 2 × 0.02 = 0.1,
    /// Acceleration 10 × 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange 10 as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForce_ReadsItsVectorByMode(ForceMode mode, float expectedSpeed)
    {
        var body = new SceneObject("Free").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        mHost.RunFrame();
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        mHost.RunFrame();
        Assert.Equal(expectedSpeed, body.Velocity.X, 4); // forces last one step only
    }

    [Fact]
    public void Gravity_DrawsAFreeBodyDown_KinematicAndFrozenBodiesKeepStill()
    {
        var free = new SceneObject("Free").AddComponent<Rigidbody>();
        var kinematic = new SceneObject("Kin").AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        var frozen = new SceneObject("Frozen").AddComponent<Rigidbody>();
        // Height and two turning axes are locked while turning about y stays free, so the spin set
        // next should survive only in its y part.
        frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        frozen.AngularVelocity = new Vector3(1f, 2f, 3f);
        mHost.RunSeconds(1f);
        Assert.Equal(-9.81f, free.Velocity.Y, 1);
        // The exact fall is 4.905 m. Adding it up in 50 steps gives about 4.81 or 5.00, depending
        // on whether position or velocity is advanced first; the range admits both.
        Assert.InRange(free.Transform.Position.Y, -5.1f, -4.7f);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
        Assert.Equal(0f, frozen.Transform.Position.Y);
        var e = frozen.Transform.EulerAngles;
        Assert.Equal(0f, e.X, 3);
        Assert.Equal(0f, e.Z, 3);
        Assert.True(e.Y > 1f);
    }

    [Fact]
    public void MovePosition_PutsAKinematicBodyThereInTheNextStep()
    {
        var body = new SceneObject("Kin").AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.MovePosition(new Vector3(1f, 2f, 3f));
        // The move is only stored by the call; the body must not jump before the step runs.
        Assert.Equal(Vector3.Zero, body.Transform.Position);
        mHost.RunFrame();
        Assert.Equal(new Vector3(1f, 2f, 3f), body.Transform.Position);
    }

    [Fact]
    public void StandingTrunk_PushedHighUp_FallsOverAwayFromThePushAndLiesStill()
    {
        Ground();
        var trunk = Capsule("Trunk", Vector3.Zero, 0.3f, 8f);
        var body = Body(trunk);
        // A single push at the very top, 4 m above the trunk's middle, gives it a turn towards +z;
        // gravity does the rest during the six seconds.
        body.AddForceAtPosition(new Vector3(0f, 0f, 100f), new Vector3(0f, 8f, 0f));
        mHost.RunSeconds(6f);
        var up = body.Transform.Up;
        Assert.True(MathF.Abs(up.Y) < 0.1f, $"trunk axis {up}");
        // The axis has to point along +z, which tells a fall away from the push from one back
        // towards it.
        Assert.True(up.Z > 0.9f, $"fell towards {up}");
        Assert.True(body.AngularVelocity.Length() < 0.1f, $"still turning at {body.AngularVelocity}");
        Assert.Equal(0.3f, body.WorldCentreOfMass.Y, 1); // lying on its side
        // Friction holds the foot, so the trunk pivots on it: its middle ends about half its length away.
        Assert.InRange(body.WorldCentreOfMass.Z, 3.5f, 4.6f);
        // The transform sits at the foot, so this checks that the foot has barely slid.
        Assert.InRange(body.Transform.Position.Z, -0.5f, 0.6f);
    }

    [Fact]
    public void FastBall_DoesNotPassThroughAThinWall()
    {
        Box("Pane", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.05f));
        var ball = Body(Sphere("Shot", new Vector3(0f, 1f, 0f), 0.1f), gravity: false);
        // Unhindered, the ball would stand at z 2.4 after two steps and 3.6 after three, clearing
        // the 5 cm pane without overlapping it at any step's end. The hit must therefore be found
        // along the path.
        ball.Velocity = new Vector3(0f, 0f, 60f); // 1.2 m per step
        mHost.RunFrames(10);
        Assert.True(ball.Transform.Position.Z < 3f);
    }
}

/// <summary>A capsule steered the way a character controller does it: an acceleration towards a wanted velocity.</summary>
public sealed class SteeredCapsuleTests
{
    private sealed class Steer : Behaviour
    {
        public Vector3 Wanted;
        /// <summary>
        /// Must be set before the first fixed step, since the update uses it without a check.
        /// </summary>
        public Rigidbody Body = null!;

        protected internal override void FixedUpdate()
        {
            // Taking over the body's own vertical speed makes the y difference zero, so steering
            // leaves gravity and steps alone.
            var want = new Vector3(Wanted.X, Body.Velocity.Y, Wanted.Z);
            // With a fixed step of 0.02 s the factor 50 closes the whole gap in one step, as 50 ×
            // 0.02 = 1. A larger product would overshoot the wanted speed.
            Body.AddForce((want - Body.Velocity) * 50f, ForceMode.Acceleration);
        }
    }

    private readonly HeadlessHost mHost = new(frameStep: 0.02f);

    private (Rigidbody body, Steer steer) Player(Vector3 feet)
    {
        var pill = PhysicsFixture.Capsule("Player", feet, 0.4f, 1.8f, layer: 31);
        // The steering alone is to set the horizontal speed, so the capsule brings no friction of
        // its own.
        pill.Friction = 0f;
        var body = PhysicsFixture.Body(pill);
        // Keeps the capsule upright but lets it turn about the vertical.
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        var steer = pill.SceneObject.AddComponent<Steer>();
        steer.Body = body;
        return (body, steer);
    }

    /// <summary>
    /// Steps of 0.2 and 0.3 are lower than the radius of 0.4, so their edge meets the round bottom
    /// of the capsule; at 1.0 the front face meets its straight side.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.3f, true)]
    [InlineData(1.0f, false)]
    public void WalksUpALowStep_ButNotUpAWall(float stepHeight, bool climbs)
    {
        PhysicsFixture.Ground();
        PhysicsFixture.Box("Step", new Vector3(0f, stepHeight * 0.5f, 4f), new Vector3(10f, stepHeight, 4f)); // front face at z 2
        var (body, steer) = Player(Vector3.Zero);
        steer.Wanted = new Vector3(0f, 0f, 3f);
        mHost.RunSeconds(2f);
        var p = body.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3f, $"stopped at {p}");
            Assert.Equal(stepHeight, p.Y, 2);
        }
        else
        {
            // Blocked, the capsule stands with its side against the face at z 2, one radius away.
            Assert.Equal(2f - 0.4f, p.Z, 2);
            Assert.Equal(0f, p.Y, 2);
        }
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void HoldsTheWantedSpeedOnAHill_AndStaysGrounded()
    {
        var hill = new SceneObject("Hill") { Layer = PhysicsFixture.GroundLayer };
        var h = new float[21, 21];
        // The field is 40 m long and centred, so z -10 is sample 5 with height 1.25.
        for (int x = 0; x < 21; x++) for (int z = 0; z < 21; z++) h[x, z] = z * 0.25f; // 1 in 8 uphill towards +z
        hill.AddComponent<GroundCollider>().SetHeightField(h, 2f);
        var (body, steer) = Player(new Vector3(0f, 5f, -10f));
        // The drop from y 5 to 1.25 takes about 0.9 s. The wanted velocity is still zero, so the
        // capsule comes down without walking off.
        mHost.RunSeconds(1f); // land
        steer.Wanted = new Vector3(0f, 0f, 2f);
        float z0 = body.Transform.Position.Z;
        int grounded = 0;
        for (int i = 0; i < 100; i++)
        {
            mHost.RunFrame();
            if (body.IsGrounded) grounded++;
        }
        float travelled = body.Transform.Position.Z - z0;
        Assert.InRange(travelled, 3.6f, 4.05f); // two seconds at 2 m/s, less the speed-up
        // Two steps of lost contact are tolerated; hopping up the slope would cost far more.
        Assert.True(grounded >= 98, $"grounded in {grounded} of 100 steps");
        var p = body.Transform.Position;
        Assert.Equal(hill.GetComponent<GroundCollider>()!.HeightAt(p.X, p.Z), p.Y, 1);
        Assert.True(Physics.Raycast(p + new Vector3(0f, 0.1f, 0f), Vector3.UnitY * -1f, out var ground, 0.3f));
        Assert.Equal("Hill", ground.SceneObject.Name); // the ray from inside the player's own capsule does not see it
    }

    [Fact]
    public void TurnsOnlyAboutTheVertical_WhenTheOtherAxesAreFrozen()
    {
        PhysicsFixture.Ground();
        var (body, _) = Player(Vector3.Zero);
        // A quarter turn per second about y, plus spin on both frozen axes that must leave no
        // tilt.
        body.AngularVelocity = new Vector3(2f, MathF.PI / 2f, 2f);
        body.AngularDrag = 0f;
        mHost.RunSeconds(1f);
        Assert.Equal(90f, body.Transform.EulerAngles.Y, 0);
        Assert.Equal(0f, body.Transform.EulerAngles.X, 3);
    }
}
