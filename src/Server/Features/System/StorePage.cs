namespace Hexmoor.Server;

/// <summary>The page that the app-update dialog opens.</summary>
internal static class StorePage
{
    public static ApiResponseBase.StoreUrl.List[] In(string webFolder) =>
        [new() { platform_id = (int)StorePlatfromId.Google, url = webFolder + "update" }];
}
