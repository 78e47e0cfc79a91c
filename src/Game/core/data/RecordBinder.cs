using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Game.Core;

/// <summary>How setting one cell went.</summary>
internal enum CellResult { Ok, BadValue, BadEnum }

/// <summary>One column of a record class: its name, value type and a typed setter that parses the cell.</summary>
internal sealed class ColumnBinding<T>
{
    public ColumnBinding(string name, Type valueType, Func<T, string, CellResult> set, Delegate getter)
    {
        Name = name;
        ValueType = valueType;
        Set = set;
        Getter = getter;
    }

    public string Name { get; }
    public Type ValueType { get; }
    /// <summary>Parses a non-empty cell into the field; on failure the field gets its type's zero value.</summary>
    public Func<T, string, CellResult> Set { get; }
    /// <summary>A Func&lt;T, ValueType&gt; reading the field (used for key columns).</summary>
    public Delegate Getter { get; }
}

/// <summary>
/// The column table of one record class, built once per class from its public settable properties and fields:
/// each column gets a compiled setter, so loading a table does no reflection per cell. Names are case-sensitive.
/// </summary>
internal static class RecordBinder<T> where T : class
{
    public static readonly IReadOnlyDictionary<string, ColumnBinding<T>> Columns = Build();

    public static ColumnBinding<T>? Find(string name) => Columns.TryGetValue(name, out var c) ? c : null;

    /// <summary>A getter of the key column, or null when T has no such column of type K.</summary>
    public static Func<T, K>? KeyGetter<K>(string name) => Find(name)?.Getter as Func<T, K>;

    private static Dictionary<string, ColumnBinding<T>> Build()
    {
        var columns = new Dictionary<string, ColumnBinding<T>>(StringComparer.Ordinal);
        var make = typeof(RecordBinder<T>).GetMethod(nameof(Make), BindingFlags.NonPublic | BindingFlags.Static)!;
        foreach (var member in typeof(T).GetMembers(BindingFlags.Public | BindingFlags.Instance))
        {
            Type? type = member switch
            {
                PropertyInfo p when p.GetSetMethod(true) != null && p.GetIndexParameters().Length == 0 => p.PropertyType,
                FieldInfo f when !f.IsInitOnly && !f.IsLiteral => f.FieldType,
                _ => null,
            };
            if (type == null || !IsSupported(type)) continue;
            var binding = (ColumnBinding<T>)make.MakeGenericMethod(type).Invoke(null, new object[] { member })!;
            columns[member.Name] = binding;
        }
        return columns;
    }

    private static bool IsSupported(Type t) =>
        t.IsEnum || t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double) ||
        t == typeof(string) || t == typeof(bool) || t == typeof(byte);

    private static ColumnBinding<T> Make<V>(MemberInfo member)
    {
        var (getter, setter) = Accessors<V>(member);
        var parse = CellParsers.For<V>();
        CellResult failure = typeof(V).IsEnum ? CellResult.BadEnum : CellResult.BadValue;
        return new ColumnBinding<T>(member.Name, typeof(V), (record, cell) =>
        {
            if (parse(cell, out var value)) { setter(record, value); return CellResult.Ok; }
            setter(record, default!);
            return failure;
        }, getter);
    }

    private static (Func<T, V> Get, Action<T, V> Set) Accessors<V>(MemberInfo member)
    {
        if (member is PropertyInfo p)
        {
            return ((Func<T, V>)Delegate.CreateDelegate(typeof(Func<T, V>), p.GetGetMethod(true)!),
                    (Action<T, V>)Delegate.CreateDelegate(typeof(Action<T, V>), p.GetSetMethod(true)!));
        }
        var record = Expression.Parameter(typeof(T), "record");
        var value = Expression.Parameter(typeof(V), "value");
        var field = Expression.Field(record, (FieldInfo)member);
        return (Expression.Lambda<Func<T, V>>(field, record).Compile(),
                Expression.Lambda<Action<T, V>>(Expression.Assign(field, value), record, value).Compile());
    }
}

internal delegate bool CellParser<V>(string cell, out V value);

/// <summary>Cell conversions: whole numbers in decimal, floating point with '.', booleans as 0/1 or true/false.</summary>
internal static class CellParsers
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static CellParser<V> For<V>()
    {
        if (typeof(V).IsEnum) return EnumCells<V>.Parse;
        object parser = typeof(V) switch
        {
            var t when t == typeof(int) => new CellParser<int>((string s, out int v) => int.TryParse(s, NumberStyles.Integer, Invariant, out v)),
            var t when t == typeof(long) => new CellParser<long>((string s, out long v) => long.TryParse(s, NumberStyles.Integer, Invariant, out v)),
            var t when t == typeof(byte) => new CellParser<byte>((string s, out byte v) => byte.TryParse(s, NumberStyles.Integer, Invariant, out v)),
            var t when t == typeof(float) => new CellParser<float>((string s, out float v) => float.TryParse(s, NumberStyles.Float, Invariant, out v)),
            var t when t == typeof(double) => new CellParser<double>((string s, out double v) => double.TryParse(s, NumberStyles.Float, Invariant, out v)),
            var t when t == typeof(bool) => new CellParser<bool>(ParseBool),
            _ => new CellParser<string>((string s, out string v) => { v = s; return true; }),
        };
        return (CellParser<V>)parser;
    }

    public static bool TryInt(string s, out int value) => int.TryParse(s, NumberStyles.Integer, Invariant, out value);

    private static bool ParseBool(string s, out bool value)
    {
        var t = s.Trim();
        if (t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase)) { value = true; return true; }
        if (t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase)) { value = false; return true; }
        value = false;
        return false;
    }

    /// <summary>An enumeration cell: a member name (case-sensitive) or a decimal value.</summary>
    private static class EnumCells<V>
    {
        private static readonly Dictionary<string, V> Names =
            Enum.GetNames(typeof(V)).ToDictionary(n => n, n => (V)Enum.Parse(typeof(V), n), StringComparer.Ordinal);

        public static bool Parse(string cell, out V value)
        {
            if (Names.TryGetValue(cell, out value!)) return true;
            if (long.TryParse(cell, NumberStyles.Integer, Invariant, out long number))
            {
                value = (V)Enum.ToObject(typeof(V), number);
                return true;
            }
            value = default!;
            return false;
        }
    }
}
