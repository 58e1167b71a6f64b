using System.Globalization;
using System.Reflection;
using Microsoft.VisualBasic.FileIO;

namespace Kestrune.Protocol.Tables;

/// <summary>A name and a number in one cell, such as "Iron Ore 3".</summary>
public readonly record struct Amount<TKey>(TKey Of, float Value);

/// <summary>Reads a file of content/tables: each column fills the property of its name, ";" separates list entries.</summary>
public static class CsvTable
{
    public static IReadOnlyList<TRow> Read<TRow>(string name)
        where TRow : new()
    {
        var file = typeof(CsvTable).Assembly.GetManifestResourceStream($"{name}.csv");
        using var parser = new TextFieldParser(file ?? throw new FileNotFoundException($"There is no table {name}."));
        parser.SetDelimiters(",");
        var columns = Array.ConvertAll(
            parser.ReadFields()!,
            column =>
                Column.Of(typeof(TRow).GetProperty(column))
                ?? throw new InvalidDataException($"{name}: unknown column {column}.")
        );

        var rows = new List<TRow>();
        while (parser.ReadFields() is { } cells)
        {
            try
            {
                rows.Add(Fill(new TRow(), columns, cells));
            }
            catch (Exception fault) when (fault is FormatException or ArgumentException)
            {
                throw new InvalidDataException($"{name}, row {rows.Count + 1}: {fault.Message}", fault);
            }
        }
        return rows;
    }

    static TRow Fill<TRow>(TRow row, Column[] columns, string[] cells)
    {
        if (cells.Length != columns.Length)
            throw new FormatException($"{cells.Length} cells for {columns.Length} columns.");
        foreach (var (column, cell) in columns.Zip(cells).Where(pair => pair.Second != ""))
            column.Set(row!, Parse(cell, column.Type));
        return row;
    }

    /// <summary>
    /// A column's property, written through the field behind it where it has one: a property's setter called by
    /// reflection more than once has the runtime compile a caller for it, some five hundred over the tables, at every
    /// start, while a field is written without.
    /// </summary>
    sealed class Column(PropertyInfo property, FieldInfo? field)
    {
        public Type Type => property.PropertyType;

        public static Column? Of(PropertyInfo? property) =>
            property is null
                ? null
                : new Column(
                    property,
                    property.DeclaringType?.GetField(
                        $"<{property.Name}>k__BackingField",
                        BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                    )
                );

        public void Set(object row, object value)
        {
            if (field is null)
                property.SetValue(row, value);
            else
                field.SetValue(row, value);
        }
    }

    static object Parse(string cell, Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } value)
            return Parse(cell, value);
        if (type.IsEnum)
            return Enum.Parse(type, cell);
        if (type.IsArray)
        {
            var entries = Array.ConvertAll(cell.Split(';'), entry => Parse(entry, type.GetElementType()!));
            var list = Array.CreateInstanceFromArrayType(type, entries.Length);
            entries.CopyTo(list, 0);
            return list;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Amount<>))
        {
            var blank = cell.LastIndexOf(' ');
            var key = Parse(cell[..blank], type.GenericTypeArguments[0]);
            return Activator.CreateInstance(type, key, Parse(cell[(blank + 1)..], typeof(float)))!;
        }
        return Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);
    }
}
