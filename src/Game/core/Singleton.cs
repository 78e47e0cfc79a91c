namespace Game.Core;

/// <summary>Base of plain singleton objects, made on first use with the parameterless constructor.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? mInstance;

    public static T Instance => mInstance ??= new T();

    public static bool Exists => mInstance != null;

    /// <summary>Forgets the instance; the next <see cref="Instance"/> makes a new one.</summary>
    public static void ClearInstace() => mInstance = null;
}
