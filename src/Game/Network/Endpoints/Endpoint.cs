using System.Reflection;

namespace MIRLAK.Network.Api;

/// <summary>An endpoint given by its path and its two records; everything else follows from their public fields.</summary>
public abstract class Endpoint<TPost, TResponse>(string path) : Base
    where TPost : Base.PostBase, new()
    where TResponse : ApiResponseBase, new()
{
    // Stores rely on being filled in the order in which the records are declared.
    private static readonly FieldInfo[] RecordFields =
    [
        .. typeof(TResponse).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType.IsAssignableTo(typeof(Response.ResponseBase)))
            .OrderBy(field => field.MetadataToken),
    ];

    public TPost post_data = new();
    public TResponse response_data = new();

    public override string ApiPath => path;

    public override TPost Post => post_data;

    public override TResponse Response => response_data;

    public override string PostToJson() => Json.Write(post_data);

    public override void PostFromJson(string json) => post_data = Json.ReadExact<TPost>(json) ?? new TPost();

    /// <summary>An empty text leaves no record at all, which the network manager treats as a failed transfer.</summary>
    public override void ResponseFromJson(string json) => response_data = Json.Read<TResponse>(json)!;

    public override void ResponseFromJson(ReadOnlySpan<byte> utf8) => response_data = Json.Read<TResponse>(utf8)!;

    protected override void AdoptAnswer(Base other)
    {
        if (other is Endpoint<TPost, TResponse> same)
        {
            response_data = same.response_data;
        }
    }

    public override void CacheResponse()
    {
        foreach (var field in RecordFields)
        {
            if (field.GetValue(response_data) is Response.ResponseBase record)
            {
                // One store's failure must not cost the other stores their data, nor the caller its answer.
                Log.Guard(record.Cache);
            }
        }
    }
}
