using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;
using Game.World;

namespace Bench;

/// <summary>
/// Fifty NPCs on the busiest map, all running their AI around the player (who cannot be hurt, so the hunters
/// keep chasing and biting): the mean and worst frame over 600 frames of 1/60 s and the bytes they allocate, and
/// 10,000 extra AI steps taken directly (after as many to warm up) with what they allocate.
/// </summary>
public static class NpcBench
{
    private const int NpcCount = 50;
    private const int Frames = 600;
    private const int AiSteps = 10_000;
    private const float Spread = 30f;

    public static void Run()
    {
        var (host, manager, _) = MapBench.EnterBusiest();
        var player = ObjManager.Instance.MainPlayer!;
        player.InvincibleFlag = true;
        var kinds = DataManager.GetAllNpcData().Select(r => r.ID).ToArray();
        var rng = new Random(9);
        for (int tries = 0; manager.CurSceneNpcList.Count < NpcCount && tries < 1000; tries++)
        {
            var at = player.Position + new Vector3(((float)rng.NextDouble() * 2f - 1f) * Spread, 0f, ((float)rng.NextDouble() * 2f - 1f) * Spread);
            if (!NavMesh.SamplePosition(at, out var hit, 2f)) continue;
            var row = DataManager.GetNpcDataById(kinds[rng.Next(kinds.Length)])!;
            var model = Resources.Load<Template>(ModelCatalog.NpcPrefix + row.Model)!.Instantiate();
            var data = new NPCInitData { Pos = hit.Position, Angle = new Vector3(0f, rng.Next(360), 0f), NpcDataId = row.ID, Hp = row.Hp };
            manager.CurSceneNpcList.Add(GameSceneManager.CreateNpc(model, data));
        }
        var npcs = manager.CurSceneNpcList.OfType<NPCCtl>().ToArray();
        Console.WriteLine($"{npcs.Length} NPCs within {Spread} m of the player");

        for (int i = 0; i < 120; i++) host.RunFrame();
        MapBench.ProbeWhenAsked(host, 6000);
        var (times, bytes) = MapBench.TimeFrames(host, Frames);
        var states = npcs.Where(n => !n.IsDie).GroupBy(n => n.AILogic!.CurState).Select(g => $"{g.Key} {g.Count()}");
        Console.WriteLine($"frame: mean {times.Average():F3} ms, worst {times.Max():F3} ms over {Frames} frames; " +
            $"{bytes / (double)Frames:F0} bytes allocated per frame");
        Console.WriteLine("AI states: " + string.Join(", ", states));

        var machines = npcs.Select(n => n.AILogic!.StateMachine!).ToArray();
        // One pass to warm the path and search buffers the steps reuse, then the measured pass.
        for (int i = 0; i < AiSteps; i++) machines[i % machines.Length].Update();
        var sw = new Stopwatch();
        bytes = GC.GetAllocatedBytesForCurrentThread();
        sw.Start();
        for (int i = 0; i < AiSteps; i++) machines[i % machines.Length].Update();
        sw.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        double us = sw.Elapsed.TotalMilliseconds * 1000.0 / AiSteps;
        Console.WriteLine($"AI step: {us:F2} µs per step, {bytes} bytes allocated over {AiSteps} steps");
    }
}
