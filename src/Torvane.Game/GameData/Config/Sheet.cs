using System.Collections;
using System.Collections.Immutable;
using Torvane.Engine.Timing;

namespace Torvane.Game.GameData.Config;

/// <summary>A table of tuning values. It starts from its compiled rows, and is never stored.</summary>
public abstract partial class Sheet<TRow>(string pageIndex, DateTime updated, params string[] labels) : IEnumerable<TRow>
    where TRow : Row
{
    private const int ColumnCount = 104;
    private const int LetterCount = 26;

    /// <summary>The spreadsheet's column letters, "A" to "CZ".</summary>
    public static readonly ImmutableArray<string> columnNames = [.. Enumerable.Range(0, ColumnCount).Select(ColumnName)];

    /// <summary>When the compiled rows were taken from the spreadsheet.</summary>
    public readonly DateTime updated = updated;

    /// <summary>The worksheet's column headings at that time.</summary>
    public readonly string[] labels = labels;

    public TRow[] _rows = [];

    /// <summary>The id of the worksheet within the spreadsheet.</summary>
    public readonly string PageIndex = pageIndex;

    private TRow[]? m_fallbackRows;

    public int Length => _rows.Length;

    public TRow this[int index] => _rows[index];

    /// <summary>The first row with exactly this id.</summary>
    public TRow? this[string id] => Array.Find(_rows, row => row.id == id);

    public void Init() => _rows = CreateCompiledRows();

    public bool ContainsKey(string key) => this[key] is not null;

    /// <summary>The sheet's own array, not a copy.</summary>
    public TRow[] ToArray() => _rows;

    public TRow Random() => Chance.Pick(_rows);

    public IEnumerator<TRow> GetEnumerator() => new Cursor(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected abstract TRow[] CreateCompiledRows();

    /// <summary>The row at a position, whatever its id; the compiled one when the table has become too short.</summary>
    protected TRow RowAt(int position) =>
        position < Length ? _rows[position] : (m_fallbackRows ??= CreateCompiledRows())[position];

    private static string ColumnName(int index) =>
        (index < LetterCount ? "" : ColumnName(index / LetterCount - 1)) + (char)('A' + index % LetterCount);

    /// <summary>Written out because an iterator method cannot be reset.</summary>
    private sealed class Cursor(Sheet<TRow> sheet) : IEnumerator<TRow>
    {
        private int m_position = -1;

        public TRow Current => sheet[m_position];

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (m_position >= sheet.Length - 1)
                return false;

            m_position++;
            return true;
        }

        public void Reset() => m_position = -1;

        public void Dispose()
        {
        }
    }
}
