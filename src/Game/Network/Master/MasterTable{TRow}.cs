namespace MIRLAK.Network.Response;

/// <summary>A master table that keeps its rows under the key <c>list</c>.</summary>
public abstract class MasterTable<TRow> : MasterTable where TRow : class
{
    public TRow[]? list;

    public sealed override Type RowType => typeof(TRow);

    public sealed override Array? Rows { get => list; set => list = (TRow[]?)value; }

    public sealed override RowKey? KeyOf(object row) => Key((TRow)row);

    protected abstract RowKey? Key(TRow row);
}
