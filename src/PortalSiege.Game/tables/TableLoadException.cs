namespace PortalSiege.Game;

/// <summary>A balance table that cannot be played: start-up stops with this one message naming file, row and column.</summary>
public sealed class TableLoadException : Exception
{
    public readonly string File;
    public readonly int Row;
    public readonly string? Column;

    public TableLoadException(string file, int row, string? column, string problem)
        : base(Describe(file, row, column, problem))
    {
        File = file;
        Row = row;
        Column = column;
    }

    private static string Describe(string file, int row, string? column, string problem)
    {
        var where = row >= 0 ? $"{file}, row {row}" : file;
        if (column != null) where += $", column \"{column}\"";
        return $"Balance table {where}: {problem}";
    }
}
