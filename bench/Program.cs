// Scenario benchmarks. Run in Release: dotnet run -c Release --project bench -- <name>|all
// Each prints its figures; none asserts a time. "soak [kills] [seconds]" is the kill soak of the save (bench/soak.sh).
namespace Bench;

public static class Program
{
    private static readonly Dictionary<string, Action> sBenches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frameloop"] = FrameLoopBench.Run,
        ["physics"] = PhysicsNavBench.Run,
        ["dataload"] = DataLoadBench.Run,
        ["save"] = SaveLoadBench.Run,
        ["map"] = MapBench.Run,
        ["render"] = RenderBench.Run,
        ["startup"] = StartupBench.Run,
        ["environment"] = EnvironmentBench.Run,
        ["npc"] = NpcBench.Run,
        ["combat"] = CombatBench.Run,
    };

    public static int Main(string[] args)
    {
        // The kill soak takes numbers after its name, and runs the game itself in a child process.
        if (args.Length > 0 && args[0] == "soak") return SoakBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "soak-child") return SoakBench.RunChild(args[1..]);
        var names = args.Length == 0 || args[0] == "all" ? sBenches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!sBenches.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", sBenches.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            run();
        }
        return 0;
    }
}
