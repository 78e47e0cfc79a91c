using Engine;

namespace Game.Core;

/// <summary>
/// The address of the resource-update server: an http or https address kept in the save store, set by the
/// program's --update-server flag ("none" clears it). With none set the game asks no server.
/// </summary>
public static class UpdateServerSetting
{
    public const string None = "none";

    public static string Url => Runtime.HasCurrent ? Runtime.Current.Store.GetString(LocalDataKeys.UpdateServerUrl, "") : "";

    /// <summary>Stores the flag's address (or clears it for "none"); an address that is not http or https is refused.</summary>
    public static void Apply(string? flagValue)
    {
        if (flagValue == null) return;
        var store = Runtime.Current.Store;
        if (flagValue == None) store.DeleteKey(LocalDataKeys.UpdateServerUrl);
        else if (HostOptions.IsHttpAddress(flagValue)) store.SetString(LocalDataKeys.UpdateServerUrl, flagValue.TrimEnd('/'));
        else
        {
            Log.Warning("update server refused : " + flagValue);
            return;
        }
        store.Save();
    }
}
