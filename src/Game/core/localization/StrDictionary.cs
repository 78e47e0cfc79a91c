using System.Globalization;

namespace Game.Core;

/// <summary>
/// Turns a player-facing text into what is shown: a plain text as it is, or a key written "#{key}" looked up in
/// the localization table; either is filled with the caller's arguments. Formatting happens only when arguments
/// are given, so texts with braces are safe to show as they are.
/// </summary>
public static class StrDictionary
{
    public const string EmptyKeyError = "Empty ---key erro!";
    public const string ShortKeyError = " -- ServerDictionaryFormat ERROR2 Length < 3";
    public const string FormatError = "formate erro!";
    private const char KeyMark = '#';
    private const char ArgumentMark = '*';

    /// <summary>The display string of a plain text or a "#{key}".</summary>
    public static string GetDictionaryString(string? keystr, params object?[]? args)
    {
        if (string.IsNullOrEmpty(keystr)) return "";
        if (keystr[0] == KeyMark) return GetClientDictionaryString(keystr, args);
        if (args == null || args.Length == 0) return keystr;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, keystr, args);
        }
        catch (FormatException)
        {
            return keystr;
        }
    }

    /// <summary>The key path: "#{100140}" looks up 100140, fills in the arguments and turns "#r" into line breaks.</summary>
    public static string GetClientDictionaryString(string? key, params object?[]? args)
    {
        if (string.IsNullOrEmpty(key)) return EmptyKeyError;
        if (key.Length < 3) return key + ShortKeyError;
        string text = LocalizationManager.Get(key[2..^1]);
        try
        {
            if (args != null && args.Length > 0) text = string.Format(CultureInfo.InvariantCulture, text, args);
            return text.Replace("#r", "\n");
        }
        catch (FormatException)
        {
            return FormatError;
        }
    }

    /// <summary>A key with its arguments packed in: "#{key}*arg*arg", where an argument may itself be a "#{key}".</summary>
    public static string GetServerDictionaryString(string? keystr)
    {
        if (string.IsNullOrEmpty(keystr)) return EmptyKeyError;
        if (keystr[0] != KeyMark) return keystr;
        int star = keystr.IndexOf(ArgumentMark);
        if (star <= 0)
        {
            if (keystr.Length < 3) return keystr + ShortKeyError;
            return LocalizationManager.Get(keystr[2..^1]).Replace("#r", "\n");
        }
        var args = ParseArgs(keystr[(star + 1)..].Split(ArgumentMark));
        return GetClientDictionaryString(keystr[..star], args);
    }

    /// <summary>Each argument that is a "#{key}" becomes its text; the others stay.</summary>
    public static string[] ParseArgs(IReadOnlyList<string> all)
    {
        var result = new string[all.Count];
        for (int i = 0; i < all.Count; i++)
            result[i] = all[i].Length > 0 && all[i][0] == KeyMark ? GetClientDictionaryString(all[i]) : all[i];
        return result;
    }
}
