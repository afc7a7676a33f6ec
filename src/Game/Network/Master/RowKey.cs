namespace MIRLAK.Network.Response;

/// <summary>The one or two numbers that identify a row of a master table.</summary>
public readonly record struct RowKey(int Id, int SubId = 0)
{
    public static implicit operator RowKey(int id) => new(id);
}
