/*
 * Checks which objects are told about overlaps and contacts, in what order and how often. Small
 * behaviours placed on the objects record the calls: trigger handlers write lines to one static
 * list, contact handlers keep what they received on the instance. The tests move a kinematic body
 * by hand or shoot a ball, run frames and compare the record. Whole sequences are compared, so the
 * list has to be emptied between phases.
 */
using System.Numerics;
using static Engine.Tests.PhysicsTests.PhysicsFixture;

namespace Engine.Tests.PhysicsTests;

public sealed class TriggerAndContactTests
{
    /// <summary>
    /// Static because the nested behaviours hold no reference to the test instance. It outlives
    /// each instance, hence the clearing in the constructor.
    /// </summary>
    private static readonly List<string> sLog = new();

    private sealed class TriggerLog : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => sLog.Add($"{SceneObject.Name} enter {other.SceneObject.Name}");
        public void OnTriggerStay(Collider other) => sLog.Add($"{SceneObject.Name} stay {other.SceneObject.Name}");
        public void OnTriggerExit(Collider other) => sLog.Add($"{SceneObject.Name} exit {other.SceneObject.Name}");
    }

    /// <summary>
    /// Implements only the enter call, which compiles because the interface supplies bodies for the
    /// others.
    /// </summary>
    private sealed class EnterOnly : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => sLog.Add($"{SceneObject.Name} only enter {other.SceneObject.Name}");
    }

    /// <summary>
    /// Keeps the full collision for enters, so that normal and speed can be examined later, and
    /// mere counts for the rest.
    /// </summary>
    private sealed class ContactLog : Behaviour, ICollisionHandler
    {
        public readonly List<Collision> Enters = new();
        public int Stays, Exits;
        public void OnCollisionEnter(Collision c) => Enters.Add(c);
        public void OnCollisionStay(Collision c) => Stays++;
        public void OnCollisionExit(Collision c) => Exits++;
    }

    private sealed class Thrower : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("handler failed");
    }

    private readonly HeadlessHost mHost = new(frameStep: 0.02f);

    public TriggerAndContactTests()
    {
        sLog.Clear();
        mHost.Runtime.Time.FixedDeltaTime = 0.02f;
    }

    /// <summary>
    /// The zone covers x -1 to 1 and the ball's rim starts at -2.5, so they begin apart. Being
    /// kinematic and weightless, the mover changes place only when a test sets its position.
    /// </summary>
    private (SceneObject zone, Rigidbody mover) ZoneAndMover()
    {
        var zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<TriggerLog>();
        var mover = Body(Sphere("Mover", new Vector3(-3f, 1f, 0f), 0.5f), gravity: false, kinematic: true);
        mover.SceneObject.AddComponent<TriggerLog>();
        return (zone.SceneObject, mover);
    }

    [Fact]
    public void Trigger_EntersStaysAndExitsOncePerFixedStep_OnBothSides()
    {
        var (_, mover) = ZoneAndMover();
        mHost.RunFrame();
        Assert.Empty(sLog);
        // The rim is now at -1.4 + 0.5 = -0.9, just past the zone's side at -1.
        mover.Transform.Position = new Vector3(-1.4f, 1f, 0f); // the ball's rim reaches into the zone
        mHost.RunFrame();
        Assert.Equal(new[] { "Zone enter Mover", "Mover enter Zone" }, sLog);
        sLog.Clear();
        mHost.RunFrames(2);
        // One stay per side and step; two frames therefore give two pairs.
        Assert.Equal(new[] { "Zone stay Mover", "Mover stay Zone", "Zone stay Mover", "Mover stay Zone" }, sLog);
        sLog.Clear();
        mover.Transform.Position = new Vector3(3f, 1f, 0f);
        mHost.RunFrame();
        Assert.Equal(new[] { "Zone exit Mover", "Mover exit Zone" }, sLog);
        sLog.Clear();
        mHost.RunFrames(2);
        Assert.Empty(sLog);
    }

    [Fact]
    public void Trigger_ExitsWhenTheOtherGoesAway_AndIgnoresStaticScenery()
    {
        var (zone, mover) = ZoneAndMover();
        var rock = Box("Rock", new Vector3(0.5f, 0.5f, 0f), Vector3.One); // static, inside the zone: no news
        rock.SceneObject.AddComponent<TriggerLog>();
        zone.AddComponent<EnterOnly>();
        // Here the ball overlaps the rock as well as the zone. Neither of those two is a trigger,
        // so only the zone may cause lines.
        mover.Transform.Position = Vector3.UnitY;
        mHost.RunFrame();
        Assert.Equal(new[] { "Zone enter Mover", "Zone only enter Mover", "Mover enter Zone" }, sLog);
        sLog.Clear();
        mover.SceneObject.SetActive(false);
        mHost.RunFrame();
        // The switched-off mover gets no exit call of its own; only the side still active hears
        // it.
        Assert.Equal(new[] { "Zone exit Mover" }, sLog);
    }

    [Fact]
    public void FailingHandlerIsLogged_AndTheOthersStillHear()
    {
        var (zone, mover) = ZoneAndMover();
        zone.AddComponent<Thrower>();
        using var capture = Log.Capture();
        mover.Transform.Position = Vector3.UnitY;
        mHost.RunFrame();
        Assert.True(capture.Contains("handler failed"));
        // The mover is told after the zone, so its line shows that delivery went on past the
        // exception.
        Assert.Contains("Mover enter Zone", sLog);
    }

    [Fact]
    public void FastBall_HitsAKinematicCapsule_BothSidesHearTheContactWithItsSpeed()
    {
        var target = Capsule("Target", new Vector3(0f, 0f, 5f), 0.4f, 1.8f, layer: 31);
        Body(target, gravity: false, kinematic: true);
        var targetLog = target.SceneObject.AddComponent<ContactLog>();
        var ball = Body(Sphere("Stone", new Vector3(0f, 1f, 0f), 0.2f), gravity: false);
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector3(0f, 0f, 15f);
        // The stone covers 0.3 m per step and has 5 - 0.4 - 0.2 = 4.4 m to go, so it strikes in
        // about the fifteenth of the twenty steps.
        mHost.RunFrames(20);
        var hit = Assert.Single(ballLog.Enters);
        Assert.Equal("Target", hit.SceneObject.Name);
        Assert.Equal(31, hit.Collider.Layer);
        // More than 10 m/s means the reported speed was taken from before the contact stopped the
        // stone.
        Assert.True(hit.RelativeVelocity.LengthSquared() > 100f);
        var seen = Assert.Single(targetLog.Enters);
        Assert.Equal("Stone", seen.SceneObject.Name);
        Assert.True(seen.Contacts[0].Normal.Z > 0.9f); // from the stone towards the target
        Assert.True(ball.Transform.Position.Z < 5f - 0.4f - 0.2f + 0.01f);
        // After the hit the stone may rest or bounce back but not press on forwards.
        Assert.True(ball.Velocity.Z <= 1e-4f);
    }
}
