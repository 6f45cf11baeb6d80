namespace Spinworks.Names;

/// <summary>
/// A remote key read as text and parsed by its reader (a money value or a price table); <see cref="Form"/>
/// says in words what the reader accepts.
/// </summary>
public sealed record RemoteTextKey(string Name, string Default, string Form, string Meaning) : RemoteKey(Name, Meaning)
{
    private const string RowSeparator = "},{";

    public override string Type => "text";

    // A whole built-in table is hundreds of rows: it is named, not printed.
    public override string DefaultText =>
        Default.Contains(RowSeparator, StringComparison.Ordinal)
            ? $"built-in table of {Default.Split(RowSeparator).Length} rows"
            : $"\"{Default}\"";

    public override string RangeText => Form;
}
