/*
 * Sends banner ids to widget/viewBanner as an array of one-field objects, so a single request can
 * report several banners.
 */
namespace MIRLAK.Network.Api;

/// <summary>Reports the widget banners newly shown.</summary>
public sealed class WidgetViewBanner() : Endpoint<WidgetViewBanner.PostData, WidgetViewBanner.ResponseData>("widget/viewBanner")
{
    public sealed class PostData : PostBase
    {
        public WidgetBanner[] widget_banner = [];
    }

    public sealed class ResponseData : ApiResponseBase;

    public sealed class WidgetBanner
    {
        public int id;
    }
}
