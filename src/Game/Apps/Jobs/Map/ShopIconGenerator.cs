/*
 * Turns a job code into a picture path and loads that picture into an image.
 */
using EngineUtil;
using System.Globalization;
using MIRLAK.Common;

namespace MIRLAK.SceneJOBS.UI;

/// <summary>The picture of a job point, by its job code.</summary>
public static class ShopIconGenerator
{
    public const string PathFormatShopIcon = "IconShop/icon_shop_{0:00}";

    /// <summary>
    /// Code "7" gives IconShop/icon_shop_07. A null or non-numeric code gives null, and
    /// GenerateIcon then leaves the image untouched.
    /// </summary>
    public static string? PathOf(string? job_code) =>
        int.TryParse(job_code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code)
            ? string.Format(CultureInfo.InvariantCulture, PathFormatShopIcon, code)
            : null;

    public static void GenerateIcon(RawImage? image, string? job_code)
    {
        if (PathOf(job_code) is { } path)
        {
            GeneralImageManager.Load(path, image, GeneralImageManager.LoadType.LoadOrDownload, "");
        }
    }
}
