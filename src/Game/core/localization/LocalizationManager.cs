using Engine;

namespace Game.Core;

/// <summary>
/// The localization table: one row per key, one column per language, and the chosen language. The table's first
/// row names the languages; it is kept under the key "KEY". The chosen language is remembered in the store.
/// </summary>
public static class LocalizationManager
{
    public const string TablePath = "Data/Localization";
    public const string BaseTablePath = "LocalizationBase";
    public const string DefaultLanguage = "English";
    private const string HeaderKey = "KEY";

    private static readonly Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);
    private static int mLanguageIndex = -1;
    private static string mLanguage = "";

    /// <summary>Raised when a language is chosen, so shown texts can be read again.</summary>
    public static event Action? OnLocalize;

    /// <summary>The chosen language's name; empty while none is chosen.</summary>
    public static string Language => mLanguageIndex < 0 ? "" : mLanguage;

    /// <summary>The languages the table offers, in column order.</summary>
    public static IReadOnlyList<string> Languages =>
        mDictionary.TryGetValue(HeaderKey, out var names) ? names : Array.Empty<string>();

    /// <summary>Loads the table and selects the stored language; true when the table loaded.</summary>
    public static bool BundleLoadDictionary() => LoadDictionary(TablePath);

    public static bool ResourceLoadDictionary() => LoadDictionary(BaseTablePath);

    /// <summary>Selects a language, loading the table first when it is empty.</summary>
    public static bool LoadAndSelect(string value)
    {
        if (string.IsNullOrEmpty(value)) return false;
        if (mDictionary.Count == 0 && !BundleLoadDictionary()) return false;
        return SelectLanguage(value);
    }

    /// <summary>Chooses a language named in the header (exact match); when none matches, no language is chosen.</summary>
    public static bool SelectLanguage(string language)
    {
        mLanguageIndex = -1;
        if (!mDictionary.TryGetValue(HeaderKey, out var names)) return false;
        int index = Array.IndexOf(names, language);
        if (index < 0) return false;
        mLanguageIndex = index;
        mLanguage = language;
        Store?.SetString(LocalDataKeys.Language, language);
        OnLocalize?.Invoke();
        return true;
    }

    /// <summary>The text of a key in the chosen language, or the key itself.</summary>
    public static string Get(string key)
    {
        if (mLanguageIndex >= 0 && key != null && mDictionary.TryGetValue(key, out var texts) && mLanguageIndex < texts.Length)
            return texts[mLanguageIndex];
        return key ?? "";
    }

    public static string Localize(string key) => Get(key);

    /// <summary>False while no language is chosen, else whether the table has the key.</summary>
    public static bool Exists(string key) => mLanguageIndex >= 0 && key != null && mDictionary.ContainsKey(key);

    /// <summary>Forgets the table and the chosen language (a fresh start for tests and tools).</summary>
    internal static void Unload()
    {
        mDictionary.Clear();
        mLanguageIndex = -1;
        mLanguage = "";
    }

    /// <summary>The store of the running game; none outside it (the language is then not remembered).</summary>
    private static IKeyValueStore? Store => Runtime.HasCurrent ? Runtime.Current.Store : null;

    private static bool LoadDictionary(string path)
    {
        var bytes = DataReader.LoadBytes(path);
        if (bytes == null)
        {
            Log.Warning("No Localization :: " + path);
            return false;
        }
        string stored = Store?.GetString(LocalDataKeys.Language, DefaultLanguage) ?? DefaultLanguage;

        var tokenizer = TableTokenizer.FromBytes(bytes);
        var cells = new List<string>();
        if (!tokenizer.ReadRecord(cells, out _) || cells.Count < 2)
        {
            Log.Warning("Localization header is missing :: " + path);
            return false;
        }
        cells[0] = HeaderKey;
        mDictionary.Clear();
        do
        {
            if (cells.Count <= 1) continue;
            // A repeated key keeps its first row; the later one is reported and skipped.
            if (!mDictionary.TryAdd(cells[0], cells.Skip(1).ToArray())) Log.Warning("Localization duplicate key :: " + cells[0]);
        } while (tokenizer.ReadRecord(cells, out _));

        SelectLanguage(stored);
        return true;
    }
}
