namespace MIRLAK.Network.Response;

/// <summary>The codes by which the account can be moved to another device.</summary>
public sealed class Takeover : ResponseBase
{
    public int is_password;
    public List[]? list;

    public string GetCodeByType(TakeoverType type) => Find(type)?.code ?? "";

    /// <summary>Does nothing when the server sent no list.</summary>
    public void SetCode(TakeoverType type, string code)
    {
        if (Find(type) is { } entry)
        {
            entry.code = code;
        }
        else if (list is not null)
        {
            list = [.. list, new List { type = (int)type, code = code }];
        }
    }

    private List? Find(TakeoverType type) => list.FindRow(entry => entry.type == (int)type);

    public sealed class List
    {
        public int type;
        public string code = "";
    }
}
