using Engine;
using Game.Core;

namespace Game.Tests.Loading;

/// <summary>A scene controller stand-in: it pumps the load queue once per frame, as every controller does.</summary>
internal sealed class PumpHost : Behaviour
{
    protected override void Update() => ParvoSimpleBundleTool.LoadBundleListUpdate(this);
}

/// <summary>A fresh headless run with an empty load queue and a pumping controller.</summary>
internal sealed class LoadQueueFixture
{
    /// <summary>Frames of delivered callbacks: (request name, frame, delivered object).</summary>
    public readonly List<(string Name, int Frame, object? Obj)> Finished = new();
    public readonly List<string> Failed = new();

    public LoadQueueFixture()
    {
        Host = new HeadlessHost();
        UUID.ResetForNewRun();
        ParvoSimpleBundleTool.ResetForNewRun();
        Pump = new SceneObject("Controller").AddComponent<PumpHost>();
    }

    public HeadlessHost Host { get; }
    public PumpHost Pump { get; }
    public int Frame => Host.Runtime.Time.FrameCount;

    /// <summary>A request whose callbacks record themselves under a label.</summary>
    public ParvoSimpleBundleTool.LoadBundleData? Request(string name, string group, string label) =>
        ParvoSimpleBundleTool.LoadBundleInList(name, group,
            (obj, _) => Finished.Add((label, Frame, obj)),
            () => Failed.Add(label));

    public List<string> FinishedNames => Finished.Select(f => f.Name).ToList();

    /// <summary>Registers a model template that builds an object of the given name.</summary>
    public static void RegisterModel(string path) => Resources.RegisterTemplate(path, () => new SceneObject(path));
}
