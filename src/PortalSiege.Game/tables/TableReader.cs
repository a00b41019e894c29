/*
 * Turns a table's JSON text into rows whose columns are read and type-checked only when a loader
 * asks for them. Rows checks the outer shape, an array of objects, and wraps each object with its
 * file name and zero-based index. The typed readers of TableRow go through Column, so a missing or
 * mistyped column ends in a TableLoadException naming file, row and column. The overloads with a
 * fallback value cover absent columns only.
 */
using System.Numerics;
using System.Text.Json;

namespace PortalSiege.Game;

/// <summary>Parses one table text into its rows; a text that is not a JSON array of objects stops loading.</summary>
public static class TableReader
{
    public static TableRow[] Rows(TableText source)
    {
        JsonDocument doc;
        try
        {
            // The document is not disposed here because the rows keep elements that read from it;
            // disposing it would make later column reads throw.
            doc = JsonDocument.Parse(source.Text, new JsonDocumentOptions { AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            // Row -1 leaves the row out of the message. The parser counts lines and bytes from 0,
            // so 1 is added to each.
            throw new TableLoadException(source.Name, -1, null,
                $"malformed JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}");
        }
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Array)
            throw new TableLoadException(source.Name, -1, null, "the text must be a JSON array of row objects");
        var rows = new TableRow[root.GetArrayLength()];
        var i = 0;
        foreach (var element in root.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new TableLoadException(source.Name, i, null, "each row must be a JSON object");
            rows[i] = new TableRow(source.Name, i, element);
            i++;
        }
        return rows;
    }
}

/// <summary>One row of a table, read column by column with the reading fixed for each column.</summary>
public readonly struct TableRow
{
    public readonly string File;
    public readonly int Index;
    private readonly JsonElement element;

    public TableRow(string file, int index, JsonElement element)
    {
        File = file;
        Index = index;
        this.element = element;
    }

    /// <summary>
    /// A column present with the value null counts as present, so the fallback overloads then fail
    /// on its type instead of returning the fallback.
    /// </summary>
    public bool Has(string column) => element.TryGetProperty(column, out _);

    /// <summary>
    /// Returns the exception rather than throwing it, so callers write "throw Fail(...)" and the
    /// compiler sees that the path ends.
    /// </summary>
    public TableLoadException Fail(string column, string problem) => new(File, Index, column, problem);

    private JsonElement Column(string column)
    {
        if (!element.TryGetProperty(column, out var value))
            throw Fail(column, "the column is missing");
        return value;
    }

    public int Int(string column)
    {
        var v = Column(column);
        // The kind test comes first because TryGetInt32 throws on an element that is not a number.
        // Values such as 2.5 or 3000000000 are refused, not rounded or wrapped.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n))
            throw Fail(column, $"expected a 32-bit integer, found {Show(v)}");
        return n;
    }

    public int Int(string column, int whenAbsent) => Has(column) ? Int(column) : whenAbsent;

    public float Float(string column)
    {
        var v = Column(column);
        // The finite test is made after narrowing: 1e39 fits a double but becomes infinity as a
        // float, so it is refused.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var d) || !float.IsFinite((float)d))
            throw Fail(column, $"expected a number, found {Show(v)}");
        return (float)d;
    }

    public string Text(string column)
    {
        var v = Column(column);
        if (v.ValueKind != JsonValueKind.String)
            throw Fail(column, $"expected a text, found {Show(v)}");
        return v.GetString()!;
    }

    public string Text(string column, string whenAbsent) => Has(column) ? Text(column) : whenAbsent;

    /// <summary>A number that may outgrow a machine integer: plain decimal digits in a text, parsed once here.</summary>
    public BigInteger Digits(string column)
    {
        // The column must be a JSON text: "1500" is read, the bare number 1500 is refused. Signs,
        // spaces and separators fail the loop below, so Parse only ever sees the digits 0 to 9.
        var text = Text(column);
        if (text.Length == 0) throw Fail(column, "expected decimal digits, found an empty text");
        foreach (var c in text)
            if (c < '0' || c > '9')
                throw Fail(column, $"expected decimal digits only, found \"{text}\"");
        return BigInteger.Parse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
    }

    public int[] IntList(string column)
    {
        var v = Column(column);
        if (v.ValueKind != JsonValueKind.Array)
            throw Fail(column, $"expected an array of integers, found {Show(v)}");
        var list = new int[v.GetArrayLength()];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // Each entry is parsed straight into its slot, and i doubles as the zero-based entry
            // number in the message. An empty array gives an empty list.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out list[i]))
                throw Fail(column, $"entry {i} must be a 32-bit integer, found {Show(item)}");
            i++;
        }
        return list;
    }

    private static string Show(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{v.GetString()}\"",
        JsonValueKind.Number => $"the number {v.GetRawText()}",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
        JsonValueKind.Array => "an array",
        _ => "an object",
    };
}
