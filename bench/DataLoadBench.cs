/*
 * Times the loading of the eager tables and the localization, first cold and then averaged over
 * repeated rounds, and after that the content check and a malformed text. Run calls LoadAll once
 * per round, and LoadAll clears and reloads the shared tables in place. The row count and the
 * content check therefore come after the rounds, when the tables are filled again. StrayQuote
 * builds its own text and uses none of the tables.
 */
using System.Diagnostics;
using Game.Core;

namespace Bench;

/// <summary>Start-up table load: every main table and the localization table, parsed from the shipped content.</summary>
public static class DataLoadBench
{
    private const int Rounds = 20;

    public static void Run()
    {
        var tables = DataManager.Tables.Where(t => t.Eager).ToArray();
        // The first round also builds each record class's column table, once per run.
        var first = LoadAll(tables);
        // Sums per table name over the warm rounds, divided by Rounds only when printed: 20 rounds
        // of 0.5 ms add up to 10 and print as 0.500.
        var totals = new Dictionary<string, double>();
        for (int round = 0; round < Rounds; round++)
            foreach (var (name, ms) in LoadAll(tables))
                totals[name] = totals.GetValueOrDefault(name) + ms;

        Console.WriteLine($"tables: {tables.Length} + localization, rows: {tables.Sum(t => t.Count)}");
        Console.WriteLine($"first load: {first.Sum(t => t.Ms):F2} ms (column tables built)");
        Console.WriteLine($"warm load: {totals.Values.Sum() / Rounds:F2} ms (mean of {Rounds})");
        Console.WriteLine("slowest tables (warm mean):");
        foreach (var (name, ms) in totals.OrderByDescending(t => t.Value).Take(5))
            Console.WriteLine($"  {name,-20} {ms / Rounds:F3} ms");
        var check = Stopwatch.StartNew();
        var report = ContentCheck.Report();
        Console.WriteLine($"content check at start: {check.Elapsed.TotalMilliseconds:F1} ms, {report.Findings.Count} findings");
        StrayQuote();
    }

    /// <summary>A table of 60,000 lines whose second line opens a quote that never closes.</summary>
    private static void StrayQuote()
    {
        var text = new System.Text.StringBuilder("*,ID,Name\n*,1,\"broken\n");
        // Rows 2 to 59,999 follow the two lines above, which makes 60,000 lines.
        for (int i = 2; i < 60000; i++) text.Append("*,").Append(i).Append(",row\n");
        var tokenizer = new TableTokenizer(text.ToString());
        var cells = new List<string>();
        var sw = Stopwatch.StartNew();
        int records = 0;
        while (tokenizer.ReadRecord(cells, out _)) records++;
        Console.WriteLine($"60,000 lines after a stray quote: {sw.Elapsed.TotalMilliseconds:F1} ms ({records} records)");
    }

    private static List<(string Name, double Ms)> LoadAll(IEnumerable<IDataTable> tables)
    {
        var times = new List<(string, double)>();
        foreach (var table in tables)
        {
            // Clearing comes before the stopwatch starts, so the figure covers Load alone.
            table.Clear();
            var sw = Stopwatch.StartNew();
            table.Load();
            times.Add((table.Name, sw.Elapsed.TotalMilliseconds));
        }
        // Localization is not among the tables passed in, so it is timed apart and joins the list
        // under a fixed name.
        var loc = Stopwatch.StartNew();
        LocalizationManager.BundleLoadDictionary();
        times.Add(("Localization", loc.Elapsed.TotalMilliseconds));
        return times;
    }
}
