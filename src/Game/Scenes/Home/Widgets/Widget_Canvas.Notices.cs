/*
 * Lists the newest unread notices as bars cloned from a template, each title cut to fit one line.
 * UpdateNotice rebuilds the bars from the cached home info at set-up and at each refresh. A tap
 * runs OpenInfo, which fetches the notice, records the view, shows it and then removes its bar,
 * while the page stays open. The layout's first child must remain the bar for "nothing new", since
 * both the rebuild and the final count rely on it.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;
using UI;
using NoticeEntry = MIRLAK.Network.Response.Info.List;
using PostApp = MIRLAK.ScenePost.ScenePost;

namespace MIRLAK.SceneHome.UI;

// The newest unread notices.
public sealed partial class Widget_Canvas
{
    private const string Ellipsis = "...";

    [Bound] private SceneObject m_NoticeLayout = null!;
    [Bound] private SceneObject m_NoticeBarTemplate = null!;
    [Bound] private PushButton m_Notice_None_Bar = null!;
    [Bound] private Label? m_NoticeNoneText;
    [Bound] private int m_MaxNoticeDisplayNum = 5;

    /// <summary>Shortens a title to its label's one line, keeping its inline pictures whole.</summary>
    public static void SetFitText(EmojiText text, string title)
    {
        text.Text = title;
        List<ImageData> images = [];
        // Each inline picture becomes one EmojiText.Space in the shown text and one entry in
        // images, in the same order.
        var shown = EmojiText.ParseText(title, images, []);
        var settings = text.SettingsFor(text.RectTransform.Rect.Size);
        var length = new TextLayout(shown, settings).VisibleCharacterCount;
        if (length >= shown.Length)
        {
            return;
        }

        // Shortens until the cut and its ellipsis fit together. A cut just after a high surrogate
        // would split a character in two, so it goes back one more.
        while (length > 0 && (char.IsHighSurrogate(shown[length - 1]) || !Fits(shown[..length] + Ellipsis)))
        {
            length--;
        }

        // Piece 0 has no picture before it, and piece i follows picture i - 1. Two placeholders in
        // "a_b_" give "a", picture 0 with "b", then picture 1 with nothing.
        var pieces = shown[..length].Split(EmojiText.Space);
        text.Text = string.Concat(pieces.Select((piece, i) => images.ElementAtOrDefault(i - 1)?.originalText + piece)) + Ellipsis;

        bool Fits(string candidate) => new TextLayout(candidate, settings).VisibleCharacterCount >= candidate.Length;
    }

    private void Init_Notice()
    {
        WireBar(m_Notice_None_Bar, () =>
        {
            PostApp.Option.ToggleSpecify = PostApp.ScenePostOption.toggleSpecify.Info;
            AppSceneManager.LoadAppScene(SceneId.ScenePost);
        });
        SetText(m_NoticeNoneText, LocalizeManager.Get("HOME_WIDGET_NONE_NOTICE"));
        UpdateNotice();
    }

    private void UpdateNotice()
    {
        // A missing or empty list ends here and leaves the bars as they are.
        if (ResponseCache.InfoGetHomeData?.info.list is not [_, ..] notices)
        {
            return;
        }

        // The column's first child is the bar that says there is nothing new.
        foreach (var bar in m_NoticeLayout.Transform.Children.Skip(1).ToList())
        {
            // Removed at once, so old bars are gone before new ones join the layout; the list is a
            // copy because this changes the children.
            DestroyImmediate(bar.SceneObject);
        }

        var unread = notices.Where(notice => notice.is_new == 1).Take(m_MaxNoticeDisplayNum).ToList();
        unread.ForEach(AddNoticeBar);
        SetActive(m_Notice_None_Bar, unread.Count == 0);
    }

    private void AddNoticeBar(NoticeEntry notice)
    {
        var bar = Instantiate(m_NoticeBarTemplate, m_NoticeLayout.Transform);
        SetButtonListener(bar.GetComponent<PushButton>(), () => StartRoutine(OpenInfo(notice, bar)));
        // No-break spaces keep the line from wrapping between words, so the cut can fall at the
        // label's edge rather than at the last whole word.
        SetFitText(Part<EmojiText>(bar, "Text_Notice"), notice.title.Replace(' ', '\u00A0'));
    }

    private IEnumerator OpenInfo(NoticeEntry notice, SceneObject bar)
    {
        yield return WithOverlay(Fetch(new InfoViewInfo { post_data = { info_id = notice.id } }));
        InfoDataManager.ViewInfo(notice.id);
        yield return ModalManager.OpenNotification(notice);
        Destroy(bar);
        // Gives the destroyed bar a frame to leave the layout before the children are counted; a
        // count of 1 means only the "nothing new" bar is left.
        yield return null;
        if (m_NoticeLayout.Transform.ChildCount <= 1)
        {
            SetActive(m_Notice_None_Bar, true);
        }
    }
}
