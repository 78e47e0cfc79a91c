namespace Game.Core;

/// <summary>The one global event: a player part model finished loading.</summary>
public static class GlobalEvent
{
    private static DelegateDefine.NoParamDelegate? onMeshLoadFinished;

    public static void RegisterOnMeshLoadFinished(DelegateDefine.NoParamDelegate callback) => onMeshLoadFinished += callback;

    public static void DeregisterOnMeshLoadFinished(DelegateDefine.NoParamDelegate callback) => onMeshLoadFinished -= callback;

    public static void OnMeshLoadFinished() => onMeshLoadFinished?.Invoke();
}

/// <summary>The shared callback types.</summary>
public static class DelegateDefine
{
    public delegate void NoParamDelegate();

    /// <summary>A tap or double tap on an inventory slot; the argument is the slot itself.</summary>
    public delegate void OnClickItemUIDelegate(Game.Items.ItemRootLogic item);
}
