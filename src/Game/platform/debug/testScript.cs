using Engine;

namespace Game.Core;

/// <summary>
/// A developer's navigation check: every 5 s of game time the object's agent sets off toward one of five
/// objects picked at random.
/// </summary>
public sealed class testScript : Behaviour
{
    public const float Interval = 5f;

    public SceneObject?[] all_obj = new SceneObject?[5];
    public float last_time;

    protected override void Update()
    {
        float now = Engine.Time.TimeSinceStart;
        if (now - last_time <= Interval) return;
        last_time = now;
        var target = all_obj[Rng.Range(0, Math.Min(5, all_obj.Length))];
        var agent = GetComponent<NavMeshAgent>();
        if (agent != null && target.IsAlive()) agent.SetDestination(target!.Transform.Position);
    }
}
