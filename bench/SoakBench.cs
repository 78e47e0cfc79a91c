using System.Diagnostics;
using Engine;
using Engine.Backends;
using Game;
using Game.Core;
using Game.State;

namespace Bench;

/// <summary>
/// The kill soak: the real game runs headless on one data folder while a scripted player gathers, moves, mails,
/// collects, drops and saves one kind of item (planks, which nothing else in the game hands out unasked), and
/// changes maps; the parent kills it with SIGKILL at a random moment, checks the store, and starts it again.
/// Every action that changes the planks also writes a ledger of how many there should be, in the same commit.
/// After each kill the store must open without repair and hold exactly the ledger's planks (in the containers,
/// the mailbox and the entries kept aside); each relaunch checks the same of what the game loaded. Now and then
/// the game also crashes on its own right after an action, the moment a half-saved action would be caught.
/// </summary>
public static class SoakBench
{
    private const int Planks = 200010;
    private const string LedgerKey = "SoakLedger";
    private const int ChildBrokenExit = 3;
    /// <summary>One action in this many ends with a crash of the game's own.</summary>
    private const int CrashOdds = 150;

    /// <summary>bench soak [kills] [seconds]: stops at the count of kills or the time budget, whichever comes first.</summary>
    public static int Run(string[] args)
    {
        int kills = args.Length > 0 && int.TryParse(args[0], out int k) && k > 0 ? k : 500;
        double budget = args.Length > 1 && double.TryParse(args[1], out double s) && s > 0 ? s : 3600;
        string dir = Path.Combine(Path.GetTempPath(), "survival-soak-" + Guid.NewGuid().ToString("N"));
        var random = new Random(12345);
        var clock = Stopwatch.StartNew();
        int done = 0, lost = 0, broken = 0, childFailures = 0, selfExits = 0, crashes = 0;
        long maxLedger = 0;
        Console.WriteLine($"soak on {dir}: up to {kills} kills or {budget:F0} s");
        for (; done < kills && clock.Elapsed.TotalSeconds < budget; done++)
        {
            var errors = new System.Text.StringBuilder();
            using var child = StartChild(dir, done + 1, errors);
            int wait = random.Next(400, 3500);
            if (child.WaitForExit(wait))
            {
                child.WaitForExit();
                string said;
                lock (errors) said = errors.ToString();
                if (said.Contains("soak: crash right after an action", StringComparison.Ordinal)) crashes++;
                else
                {
                    selfExits++;
                    if (child.ExitCode == ChildBrokenExit) childFailures++;
                    Console.WriteLine($"kill {done + 1}: the game ended by itself with code {child.ExitCode}: {said.Trim()}");
                }
            }
            else
            {
                child.Kill();
                child.WaitForExit();
            }
            var (ok, ledger, why) = CheckStore(dir);
            maxLedger = Math.Max(maxLedger, ledger);
            if (ok) continue;
            if (why.StartsWith("damaged", StringComparison.Ordinal)) broken++;
            else lost++;
            Console.WriteLine($"kill {done + 1} (after {wait} ms): {why}");
        }
        Console.WriteLine($"kills: {done} in {clock.Elapsed.TotalSeconds:F0} s ({clock.Elapsed.TotalSeconds / Math.Max(1, done):F2} s each), {crashes} of them crashes right after an action, the rest SIGKILL");
        Console.WriteLine($"lost or doubled items: {lost}, broken stores: {broken}, failed relaunch checks: {childFailures}, runs that ended by themselves: {selfExits}");
        Console.WriteLine($"largest ledger seen: {maxLedger} planks");
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        return lost + broken + childFailures == 0 ? 0 : 1;
    }

    private static Process StartChild(string dir, int seed, System.Text.StringBuilder errors)
    {
        string self = typeof(SoakBench).Assembly.Location;
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(self);
        foreach (var a in new[] { "soak-child", dir, seed.ToString(System.Globalization.CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // The game logs to the console; drain it so it never blocks on a full pipe.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) errors.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Opens the store as the next start would (without repairing it) and counts the planks.</summary>
    private static (bool Ok, long Ledger, string Why) CheckStore(string dir)
    {
        string file = Path.Combine(dir, "save.db");
        if (!File.Exists(file)) return (true, 0, "");
        SqliteKeyValueStore store;
        try
        {
            store = new SqliteKeyValueStore(file);
        }
        catch (StoreDamagedException e)
        {
            return (false, 0, "damaged store: " + e.Reason);
        }
        using (store)
        {
            if (!store.HasKey(LocalDataKeys.Level)) return (true, 0, "");
            long ledger = store.GetInt(LedgerKey, 0);
            long counted = CountStored(store);
            return counted == ledger ? (true, ledger, "") : (false, ledger, $"the store holds {counted} planks, the ledger {ledger}");
        }
    }

    private static long CountStored(IKeyValueStore store)
    {
        long n = 0;
        var keys = new List<string> { LocalDataKeys.EquipPack, LocalDataKeys.BackPack };
        for (int i = 0; i < ItemContainer.STOREHOUSE_MAX_NUM; i++) keys.Add(LocalDataKeys.StoreHouse(i));
        foreach (var key in keys)
            n += SaveCodecs.Slots.Read(key, store.GetString(key)).Where(e => e.ItemId == Planks).Sum(e => (long)e.Count);
        foreach (var mail in SaveCodecs.Mail.Read(LocalDataKeys.MailData, store.GetString(LocalDataKeys.MailData)))
            for (int i = 0; i < (mail.ItemIdList?.Count ?? 0); i++)
                if (mail.ItemIdList![i] == Planks) n += mail.ItemNumList![i];
        return n;
    }

    /// <summary>The game with the scripted player; runs until it is killed.</summary>
    public static int RunChild(string[] args)
    {
        string dir = args[0];
        int seed = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        using var host = new RaylibDesktopHost(new HostOptions { Headless = true, Frames = int.MaxValue, Seed = seed, DataDir = dir }, GameApp.Title, GameApp.AppName);
        Log.ToConsole = true;
        bool continuing = host.Store.HasKey(LocalDataKeys.Level);
        GameApp.Start(host.Runtime);
        var player = new SceneObject("SoakPlayer");
        player.DontDestroyOnLoad();
        var soak = player.AddComponent<SoakPlayer>();
        soak.Ledger = continuing ? host.Store.GetInt(LedgerKey, 0) : 0;
        soak.Random = new Random(seed);
        return host.Run();
    }

    private sealed class SoakPlayer : Behaviour
    {
        public int Ledger;
        public Random Random = null!;
        private bool mChecked;

        protected override void Update()
        {
            var manager = GameManager.Instance;
            if (manager == null || manager.IsSwitching || manager.CurSceneManager == null) return;
            var p = manager.PlayerData;
            // The soak is about the save, not survival: the player never starves or dies.
            p.Hungry = p.MaxHungry;
            p.Thirsty = p.MaxThirsty;
            p.AttributeGameData.CurHp = p.AttributeGameData.MaxHp;
            if (!mChecked)
            {
                mChecked = true;
                long loaded = CountLoaded(p);
                if (loaded != Ledger)
                {
                    Console.Error.WriteLine($"after the relaunch the game holds {loaded} planks, the ledger {Ledger}");
                    Environment.Exit(ChildBrokenExit);
                }
            }
            if (Random.Next(4) != 0) return;
            Act(manager, p);
            // Besides the kills from outside, now and then a crash right after an action, where a half-saved
            // action would show.
            if (Random.Next(CrashOdds) == 0) Environment.FailFast("soak: crash right after an action");
        }

        private long CountLoaded(PlayerDataManager p)
        {
            long n = p.EquipPackContainer.GetItemStackNumById(Planks) + p.GetAllContianerItemNum(Planks);
            foreach (var mail in p.MailBoxDataList)
                for (int i = 0; i < (mail.ItemIdList?.Count ?? 0); i++)
                    if (mail.ItemIdList![i] == Planks) n += mail.ItemNumList![i];
            var kept = new List<string> { LocalDataKeys.EquipPack, LocalDataKeys.BackPack };
            for (int i = 0; i < ItemContainer.STOREHOUSE_MAX_NUM; i++) kept.Add(LocalDataKeys.StoreHouse(i));
            foreach (var key in kept)
                n += SaveCodecs.Slots.Read(key, string.Join(';', LocalDataSaveManager.KeptEntries(key))).Where(e => e.ItemId == Planks).Sum(e => (long)e.Count);
            return n;
        }

        private void Act(GameManager manager, PlayerDataManager p)
        {
            var pack = p.BackPackContainer;
            var box = p.StoreHouseContainer[0];
            switch (Random.Next(100))
            {
                case < 30:
                    int gathered = Random.Next(1, 6);
                    var stack = new ItemDataGameData(ITEM_CONTAINER_TYPE.BACK_PACK) { ItemId = Planks, StackNum = gathered };
                    if (!pack.IsContainerHaveEnoughSize(stack)) break;
                    Change(gathered, () => pack.AddItem(stack));
                    break;
                case < 45:
                    Move(pack, box);
                    break;
                case < 55:
                    Move(box, pack);
                    break;
                case < 65:
                    int mailed = Random.Next(1, 30);
                    Change(mailed, () => p.ReceiveMail(11, new List<int> { Planks }, new List<int> { mailed }, true));
                    break;
                case < 75:
                    var mail = p.MailBoxDataList.FirstOrDefault(m => m.ItemIdList?.Contains(Planks) == true);
                    if (mail != null) p.CollectMail(mail);
                    break;
                case < 85:
                    int have = pack.GetItemStackNumById(Planks);
                    if (have == 0) break;
                    int used = Random.Next(1, have + 1);
                    Change(-used, () => pack.RemoveItem(Planks, ref used));
                    break;
                case < 97:
                    LocalDataSaveManager.ExitGameMapSaveData(manager.CurSceneManager as IMapSaveSource);
                    break;
                default:
                    if (manager.IsGameScene) manager.NormalLeaveGameScene();
                    else manager.LoadScene(GameDefine.NewUserFirstScene, WEATHER_TYPE.SUN, false);
                    break;
            }
        }

        /// <summary>One player action that adds (or takes) planks: the containers, the mailbox and the ledger in one commit.</summary>
        private void Change(int delta, Action act) => LocalDataSaveManager.Batch(() =>
        {
            act();
            Ledger += delta;
            Runtime.Current.Store.SetInt(LedgerKey, Ledger);
            LocalDataSaveManager.SetContainerData();
            LocalDataSaveManager.SetMailData();
        });

        private void Move(ItemContainer from, ItemContainer to)
        {
            var stack = from.ItemList.FirstOrDefault(s => !s.IsEmpty && s.ItemId == Planks);
            int free = to.GetFirstEmptyItemIndex();
            if (stack == null || free < 0 || to.GetItemByIndex(free) == null) return;
            LocalDataSaveManager.Batch(() =>
            {
                to.SetItemByIndex(free, new ItemDataGameData(stack));
                stack.Reset();
                LocalDataSaveManager.SetContainerData();
            });
        }
    }
}
