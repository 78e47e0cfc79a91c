using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Characters;
using Game.Core;

namespace Bench;

/// <summary>
/// The player on the busiest map firing an assault rifle without let-up for 1,200 frames of 1/60 s (every shot
/// takes a hit effect from the pool, the magazine empties and reloads) while bombs go off around: the mean and
/// worst frame, the bytes allocated per frame once warm, and how many effects and bombs the pool ever made.
/// </summary>
public static class CombatBench
{
    private const int AssaultRifle = 100024;
    private const int Frames = 1200;

    public static void Run()
    {
        var (host, _, _) = MapBench.EnterBusiest();
        var player = ObjManager.Instance.MainPlayer!;
        player.InvincibleFlag = true;
        var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = AssaultRifle, StackNum = 1, UUId = UUID.GenUUID() };
        stack.Endurance = 100_000;
        var backpack = GameServices.PlayerData!.BackPackContainer;
        backpack.AddItem(stack);
        player.EquipItem(backpack.GetItemByUUID(stack.UUId)!, null);
        var pool = BulletPool.Instance!;
        var input = MainPlayerInputCtl.Instance!;

        void Frame(int i)
        {
            if (i % 40 == 0)
            {
                var bomb = pool.GetPlayerBomb();
                bomb?.ResetLogicPlayerBomb(10, player.Position + new Vector3(3f, 4f, 3f), player.Position, new Vector3(0f, 2f, 4f), 3f, 1f, 2f);
            }
            host.RunFrame();
        }

        for (int i = 0; i < 300; i++) host.RunFrame();
        long idle = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) host.RunFrame();
        idle = GC.GetAllocatedBytesForCurrentThread() - idle;
        Console.WriteLine($"standing still: {idle / 600.0:F0} bytes allocated per frame");

        input.OnPressFire(true);
        for (int i = 0; i < 600; i++) Frame(i);
        if (Environment.GetEnvironmentVariable("ALLOC_PROBE") == "1")
        {
            using var probe = new AllocProbe();
            for (int i = 0; i < 6000; i++) Frame(i);
            probe.Print(25);
        }
        var times = new double[Frames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        input.OnPressFire(false);
        int made = pool.SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Count;
        Console.WriteLine($"frame: mean {times.Average():F3} ms, worst {times.Max():F3} ms over {Frames} frames of firing; " +
            $"{bytes / (double)Frames:F0} bytes allocated per frame");
        Console.WriteLine($"rounds left {player.CurWeaponData?.CurEndurance}; pool: {pool.BulletSimplePool.EnableObjList.Count} hit effects, " +
            $"{pool.PlayerBombPool.EnableObjList.Count + pool.PlayerBombPool.DisableObjList.Count} bombs, {made} particle systems made in all");
    }
}
