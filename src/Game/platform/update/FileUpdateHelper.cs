using Engine;

namespace Game.Core;

/// <summary>
/// The download screen's own resource updater: a plain component on the screen's object that runs the update
/// steps of <see cref="ResUpdateFlow"/> for the screen.
/// </summary>
public sealed class FileUpdateHelper : Behaviour
{
    private ResUpdateFlow? mFlow;

    public ResUpdateFlow Flow => mFlow ??= new ResUpdateFlow(this, isNeedSameVersion: false);

    protected override void OnDestroy() => mFlow?.DisposeRequest();
}
