using System.Collections;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Shows the pages of this machine's server as text, and follows their links. It fetches nothing from anywhere else.</summary>
public sealed class LocalWebView : Behaviour, IWebView
{
    /// <summary>A link that starts so is no address: the rest of it is a message for the game.</summary>
    private const string MessageScheme = "game:";

    /// <summary>How far down the page starts while the back button stands above it.</summary>
    private const float BelowBack = 84;

    [Bound] private RectTransform area = null!;
    [Bound] private ScrollView scroll = null!;
    [Bound] private SceneObject title = null!;
    [Bound] private SceneObject heading = null!;
    [Bound] private SceneObject paragraph = null!;
    [Bound] private SceneObject link = null!;
    [Bound] private SceneObject unavailable = null!;
    [Bound] private PushButton back = null!;

    private readonly List<SceneObject> shown = [];
    private readonly Stack<string> history = [];
    private float pageTop;

    public event Action<string>? MessageReceived;

    /// <summary>Hears the title of each page shown, empty for a page without one.</summary>
    public event Action<string>? TitleShown;

    public void SetMargins(int left, int top, int right, int bottom)
    {
        var (width, height) = ((float)Screen.NativeWidth, (float)Screen.NativeHeight);
        area.AnchorMin = new(left / width, bottom / height);
        area.AnchorMax = new(1 - (right / width), 1 - (top / height));
    }

    public void SetVisibility(bool visible) => area.SceneObject.SetActive(visible);

    /// <summary>Shows the page afresh, with no way back: what the caller loads, as a tab's page, is where the player stands.</summary>
    public void Load(string url)
    {
        history.Clear();
        Open(url);
    }

    protected override void OnCreate()
    {
        back.Clicked.AddListener(GoBack);
        pageTop = scroll.RectTransform.OffsetMax.Y;
    }

    private void Open(string url)
    {
        history.Push(url);
        ShowBack(history.Count > 1);
        StopAllRoutines();
        StartRoutine(Fetch(url));
    }

    /// <summary>
    /// While a link has led away from the first page, the back key goes back one page, as the arrow does, before it reaches whatever
    /// holds the page. It is the area's, so that a page hidden or gone no longer takes it.
    /// </summary>
    private void ShowBack(bool shown)
    {
        back.SceneObject.SetActive(shown);
        var page = scroll.RectTransform;
        page.OffsetMax = new(page.OffsetMax.X, shown ? -BelowBack : pageTop);
        if (shown)
        {
            OpenOverlays.Opened(area, GoBack);
        }
        else
        {
            OpenOverlays.Closed(area);
        }
    }

    private void GoBack()
    {
        history.Pop();
        Open(history.Pop());
    }

    private IEnumerator Fetch(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var file) && file.IsFile)
        {
            Show(ReadOwnFile(file.LocalPath));
            yield break;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address is not { IsLoopback: true, Scheme: "http" or "https" })
        {
            Show("");
            yield break;
        }

        using var request = WebRequest.Get(url);
        yield return request.Send();
        Show(request.IsNetworkError || request.IsHttpError ? "" : request.Text);
    }

    /// <summary>A page that the game keeps in its own data folder; any other file shows as unavailable.</summary>
    private static string ReadOwnFile(string path)
    {
        var full = Path.GetFullPath(path);
        var own = Path.GetFullPath(Application.DataPath) + Path.DirectorySeparatorChar;
        try
        {
            return full.StartsWith(own, StringComparison.Ordinal) && File.Exists(full) ? File.ReadAllText(full) : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private void Show(string html)
    {
        shown.ForEach(block => Destroy(block));
        shown.Clear();
        var blocks = PageBlock.Read(html).ToList();
        shown.AddRange(blocks.Select(Create));
        TitleShown?.Invoke(blocks.FirstOrDefault(block => block is { Tag: "h1", Link: "" })?.Text ?? "");
        unavailable.SetActive(shown.Count == 0);
        scroll.VerticalNormalizedPosition = 1;
    }

    private SceneObject Create(PageBlock block)
    {
        var look = block switch
        {
            { Link: not "" } => link,
            { Tag: "h1" } => title,
            { Tag: ['h', _] } => heading,
            _ => paragraph,
        };
        var view = Instantiate(look, scroll.Content);
        view.SetActive(true);
        view.GetComponentInChildren<Label>()!.Text = block.Text;
        view.GetComponent<PushButton>()?.Clicked.AddListener(() => Follow(block.Link));
        return view;
    }

    private void Follow(string target)
    {
        if (target.StartsWith(MessageScheme, StringComparison.Ordinal))
        {
            MessageReceived?.Invoke(target[MessageScheme.Length..]);
        }
        else if (Uri.TryCreate(new Uri(history.Peek()), target, out var address))
        {
            Open(address.AbsoluteUri);
        }
    }
}
