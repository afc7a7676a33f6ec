/*
 * Adds no field to either envelope, so callers read the outcome from Status and Verdict.
 */
namespace MIRLAK.Network.Api;

/// <summary>Imports an existing account.</summary>
public sealed class UserImport() : Endpoint<UserImport.PostData, UserImport.ResponseData>("user/import")
{
    public sealed class PostData : PostBase;

    public sealed class ResponseData : ApiResponseBase;
}
