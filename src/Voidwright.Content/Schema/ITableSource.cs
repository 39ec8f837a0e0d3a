namespace Voidwright.Content;

/// <summary>The rows of one subject, of any tables. The catalog finds every class that implements this.</summary>
public interface ITableSource
{
    IEnumerable<Row> Rows();
}
