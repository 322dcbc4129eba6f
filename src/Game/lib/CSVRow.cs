namespace VESK;

// One line of a table split at its commas. A table cannot hold a comma inside a field, so it writes a substitute
// character there, and the row turns it back.
public sealed class CSVRow
{
    public string[] fields;

    public CSVRow(string[] fields, char commaSubstitute)
    {
        if (commaSubstitute == ',')
        {
            this.fields = fields;
            return;
        }
        this.fields = new string[fields.Length];
        for (int i = 0; i < fields.Length; i++) this.fields[i] = fields[i].Replace(commaSubstitute, ',');
    }

    // The line after a table's final line break: nothing was written on it.
    public bool IsEmpty => fields.Length == 1 && fields[0].Length == 0;
}
