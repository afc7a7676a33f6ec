namespace Hexmoor.Server;

/// <summary>A banner that leads to a web page, until its end if it has one.</summary>
[ServerTable("news_link")]
public sealed class NewsLink
{
    public int id;
    public int sort_no;
    public string title = "";
    public string url = "";
    public string image = "";
    public string end = "";
}
