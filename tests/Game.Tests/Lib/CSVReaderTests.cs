/*
 * Runs the CSV reader over small in-memory tables and checks the rows, keys and objects it yields.
 * ReadCSVAsset has two forms, one returning the rows in order and one returning them by the text
 * of a key column, while Parse_toClassWithBasicConstructor turns rows into objects through the
 * header's names. Faults in a table must surface as exceptions whose message gives the asset name
 * and the line. The last test runs the reader as a component instead, so it needs a real file and
 * a ticking host.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Sidestrike.Game.Tests.Support;
using Sidestrike.Platform;
using VESK;
using Xunit;

namespace Sidestrike.Game.Tests.Lib;

public sealed class CSVReaderTests
{
    private static TextAsset Table(string text) => new("table.csv", text);

    [Theory]
    [InlineData(false, new[] { "1,2" })]
    [InlineData(true, new[] { "a,b", "1,2" })]
    public void TheHeaderIsDroppedUnlessKept(bool keepHeader, string[] expected)
    {
        var rows = CSVReader.ReadCSVAsset(Table("a,b\n1,2"), ',', keepHeader);
        Assert.Equal(expected, Array.ConvertAll(rows, r => string.Join(",", r.fields)));
    }

    /// <summary>
    /// The substitute stands in for a comma inside a field. With '|' the text left|right reads as
    /// left,right, while with ',' nothing changes. Quotes and a trailing carriage return stay in
    /// the field.
    /// </summary>
    [Theory]
    [InlineData("left|right", '|', "left,right")]
    [InlineData("left|right", ',', "left|right")]
    [InlineData("\"quoted\"", '|', "\"quoted\"")]
    [InlineData("end\r", '|', "end\r")]
    [InlineData("", '|', "")]
    public void AFieldIsReadAsWrittenWithItsSubstituteTurnedIntoAComma(string field, char substitute, string read)
    {
        // The leading h line is there to be dropped as the header, which leaves the field as the
        // sole data row. An empty field still gives one row with one empty field, not zero rows.
        var row = Assert.Single(CSVReader.ReadCSVAsset(Table("h\n" + field), substitute, false));
        Assert.Equal(read, Assert.Single(row.fields));
    }

    [Fact]
    public void AQuoteDoesNotHoldACommaAndAFinalLineBreakLeavesAnEmptyRow()
    {
        // Quotes do not protect a comma, so the first data line splits into three fields, and the
        // \r before the line break stays on the last one. The final \n opens one more row, which
        // is empty.
        var rows = CSVReader.ReadCSVAsset(Table("h\n\"a,b\",c\r\n"), '|', false);

        Assert.Equal(2, rows.Length);
        Assert.Equal(new[] { "\"a", "b\"", "c\r" }, rows[0].fields);
        Assert.True(rows[1].IsEmpty);
        Assert.False(rows[0].IsEmpty);
    }

    [Fact]
    public void TheKeyedFormMapsColumnTextToItsRow()
    {
        var rows = CSVReader.ReadCSVAsset(Table("id,name\n7,seven|7\n9,nine"), 0, '|');

        Assert.Equal(new[] { "7", "seven,7" }, rows["7"].fields);
        Assert.Equal("nine", rows["9"].fields[1]);
        Assert.Equal(2, rows.Count);
    }

    [Theory]
    [InlineData("id,name\n7,a\n7,b", 0, "table.csv: line 3 repeats the key \"7\" of line 2.")]
    [InlineData("id,name\n7,a\n8", 1, "table.csv: line 3 has 1 fields, so no key in column 1.")]
    public void TheKeyedFormNamesTheLineOfAFault(string text, int keyIndex, string message)
    {
        var fault = Assert.Throws<FormatException>(() => CSVReader.ReadCSVAsset(Table(text), keyIndex, ','));
        Assert.Equal(message, fault.Message);
    }

    public enum Weapon { Fists, Hammer }

    public sealed class Enemy
    {
        public string name = "";
        public int health;
        public Weapon weapon;
        /// <summary>
        /// No table here has this column, so the value -1 must survive the fill.
        /// </summary>
        public int notInTable = -1;
    }

    public sealed class WithFloat
    {
        public float speed;
    }

    [Fact]
    public void RowsFillTheFieldsTheHeaderNames()
    {
        // The list starts with one entry and must end with two for two data rows, so filling does
        // not append after what was there.
        var list = new List<Enemy> { new() };
        // The comment column matches no field and is ignored, and lots is no whole number, so
        // health becomes 0 without a fault.
        CSVReader.Parse_toClassWithBasicConstructor(list, Table("name,health,comment,weapon\nBig|Bad,40,any,Hammer\nSmall,lots,,Fists\n"));

        Assert.Equal(2, list.Count);
        Assert.Equal(("Big,Bad", 40, Weapon.Hammer, -1), (list[0].name, list[0].health, list[0].weapon, list[0].notInTable));
        Assert.Equal(("Small", 0, Weapon.Fists), (list[1].name, list[1].health, list[1].weapon));
    }

    /// <summary>
    /// A number is refused for an enum even where a member has that value: 1 would be Hammer, yet
    /// it must be rejected like the unknown name Bat.
    /// </summary>
    [Theory]
    [InlineData("name,weapon\nA,Fists\nB,Bat", "table.csv: line 3 names no member of Weapon: \"Bat\".")]
    [InlineData("name,weapon\nA,Fists\nB,1", "table.csv: line 3 names no member of Weapon: \"1\".")]
    [InlineData("name,weapon\nA,Fists\nB", "table.csv: line 3 has 1 fields, so no value for \"weapon\".")]
    public void ARowThatCannotFillItsObjectIsNamedByLine(string text, string message)
    {
        var fault = Assert.Throws<FormatException>(() => CSVReader.Parse_toClassWithBasicConstructor(new List<Enemy>(), Table(text)));
        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void AFieldTypeTheParserDoesNotKnowFails()
    {
        var fault = Assert.Throws<NotSupportedException>(() => CSVReader.Parse_toClassWithBasicConstructor(new List<WithFloat>(), Table("speed\n1.5")));
        Assert.Equal("unsupported format in parser!", fault.Message);
    }

    [Fact]
    public void AsAComponentItLogsEachRowOfItsResource()
    {
        using var content = new TempDataDir();
        File.WriteAllText(Path.Combine(content.Path, "enemies.csv"), "name,kind\nBig;Bad,Hammer\nSmall,Fists");
        using var host = HeadlessHost.Create(contentDir: content.Path);
        var obj = new SceneObject(host.Runtime, "Reader");
        // The path is relative to the host's content folder. Each row is logged as its fields,
        // each with # before it and a space after it.
        obj.AddComponent(new CSVReader { path = "enemies.csv", commaCharacter = ';' });
        host.Tick();

        Assert.True(host.Runtime.Log.Contains(LogLevel.Info, "#Big,Bad #Hammer "));
        Assert.True(host.Runtime.Log.Contains(LogLevel.Info, "#Small #Fists "));
    }
}
