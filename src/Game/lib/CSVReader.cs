using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;
using System.Text;
using Sidestrike.Platform;

namespace VESK;

// Reads comma-separated text assets. The format has no quoting: lines end at line feeds only (a carriage return stays
// in the last field), fields end at every comma, and a comma inside a field is written as the substitute character.
// As a component it writes the rows of its table to the log, to check a table in a scene.
public sealed class CSVReader : Component
{
    public string path = "";
    public char commaCharacter = ',';

    protected override void Start()
    {
        var line = new StringBuilder();
        foreach (var row in ReadFromResource(path, commaCharacter))
        {
            line.Clear();
            foreach (string field in row.fields) line.Append('#').Append(field).Append(' ');
            Log.Info(line.ToString());
        }
    }

    public static CSVRow[] ReadCSVAsset(TextAsset csvAsset, char commaCharacter, bool keepHeader)
    {
        string[] lines = csvAsset.Text.Split('\n');
        int skip = keepHeader ? 0 : 1;
        var rows = new CSVRow[Math.Max(lines.Length - skip, 0)];
        for (int r = 0; r < rows.Length; r++) rows[r] = new CSVRow(lines[r + skip].Split(','), commaCharacter);
        return rows;
    }

    // A missing resource reads as no rows; the resource loader has said why.
    public static CSVRow[] ReadFromResource(string path, char commaCharacter) =>
        Resources.LoadTextAsset(path) is { } asset ? ReadCSVAsset(asset, commaCharacter, false) : [];

    // Rows by the text of column keyIndex. A row without that column, or with a key already used, is a fault of the
    // table: a FormatException names its line.
    public static Dictionary<string, CSVRow> ReadCSVAsset(TextAsset csvAsset, int keyIndex, char commaCharacter)
    {
        var rows = ReadCSVAsset(csvAsset, commaCharacter, false);
        var byKey = new Dictionary<string, CSVRow>(rows.Length, StringComparer.Ordinal);
        var lineOfKey = new Dictionary<string, int>(rows.Length, StringComparer.Ordinal);
        for (int r = 0; r < rows.Length; r++)
        {
            int line = LineNumberOf(r, false);
            var fields = rows[r].fields;
            if (keyIndex < 0 || keyIndex >= fields.Length)
                throw Malformed(csvAsset, line, "has " + Num(fields.Length) + " fields, so no key in column " + Num(keyIndex));
            string key = fields[keyIndex];
            if (lineOfKey.TryGetValue(key, out int first))
                throw Malformed(csvAsset, line, "repeats the key \"" + key + "\" of line " + Num(first));
            lineOfKey.Add(key, line);
            byKey.Add(key, rows[r]);
        }
        return byKey;
    }

    public static Dictionary<string, CSVRow> ReadFromResource(string path, int keyIndex, char commaCharacter) =>
        Resources.LoadTextAsset(path) is { } asset ? ReadCSVAsset(asset, keyIndex, commaCharacter) : new Dictionary<string, CSVRow>();

    // One object per data row; each header cell that names a public field of T fills that field from its column.
    // A row too short for a named column, or a text naming no member of a field's enumeration, throws a
    // FormatException with its line; a field that is no integer, enumeration or string cannot be filled.
    public static void Parse_toClassWithBasicConstructor<T>(List<T> targetList, TextAsset csvAsset) where T : class, new()
    {
        var rows = ReadCSVAsset(csvAsset, '|', true);
        targetList.Clear();
        int count = rows.Length - 1;
        if (count > 0 && rows[^1].IsEmpty) count--;
        for (int r = 0; r < count; r++) targetList.Add(new T());

        string[] header = rows[0].fields;
        for (int column = 0; column < header.Length; column++)
        {
            var field = typeof(T).GetField(header[column], BindingFlags.Public | BindingFlags.Instance);
            if (field == null) continue;
            for (int r = 0; r < count; r++)
            {
                int line = LineNumberOf(r + 1, true);
                var fields = rows[r + 1].fields;
                if (column >= fields.Length)
                    throw Malformed(csvAsset, line, "has " + Num(fields.Length) + " fields, so no value for \"" + field.Name + "\"");
                field.SetValue(targetList[r], Value(field.FieldType, fields[column], csvAsset, line));
            }
        }
    }

    // The 1-based line of a table that row r of a read came from.
    public static int LineNumberOf(int row, bool keepHeader) => row + (keepHeader ? 1 : 2);

    private static object Value(Type type, string text, TextAsset csvAsset, int line)
    {
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;
        if (type.IsEnum)
        {
            // Only a member's name: a number or a list of names would pass a plain parse.
            if (Array.IndexOf(Enum.GetNames(type), text) < 0)
                throw Malformed(csvAsset, line, "names no member of " + type.Name + ": \"" + text + "\"");
            return Enum.Parse(type, text);
        }
        if (type == typeof(string)) return text;
        throw new NotSupportedException("unsupported format in parser!");
    }

    private static FormatException Malformed(TextAsset csvAsset, int line, string what) =>
        new(csvAsset.Name + ": line " + Num(line) + " " + what + ".");

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);
}
