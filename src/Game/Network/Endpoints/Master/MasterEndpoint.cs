namespace MIRLAK.Network.Api;

/// <summary>A request that is answered with master tables: all of them whole, or the rows of some pages.</summary>
public abstract class MasterEndpoint<TPost, TResponse>(string path) : Endpoint<TPost, TResponse>(path)
    where TPost : Base.PostBase, new()
    where TResponse : MasterTables, new()
{
    /// <summary>Completes an answer of changed pages from the held master data. Call it once, before the answer is installed.</summary>
    public void ResponseMerge()
    {
        if (ResponseCache.MetaGetData is { } held)
        {
            response_data.MergeWith(held);
        }
    }
}
