/*
 * Builds one mark per page from a template and moves the light between them; SetPageLayout has to
 * run first, as SetPrevPage only works on marks already made.
 */
namespace MIRLAK.SceneHome.UI.EventList;

/// <summary>A row of page marks, one of them lit.</summary>
public sealed class PageLayoutUI : UIBase
{
    private readonly List<Page> list = [];

    [Bound] private Page? pageTemplate;

    public int CurrentPreviewPageIndex { get; private set; }

    public void SetPageLayout(int pageNum, int prevPage)
    {
        list.ForEach(mark => DestroyImmediate(mark.SceneObject));
        list.Clear();
        for (var i = 0; i < pageNum && pageTemplate != null; i++)
        {
            var mark = Instantiate(pageTemplate, Transform);
            mark.Enabled = i == prevPage;
            list.Add(mark);
        }

        CurrentPreviewPageIndex = prevPage;
    }

    public void SetPrevPage(int prevPage)
    {
        // An index outside the row changes nothing: with 3 marks, 3 or -1 leaves the lit one as it
        // is.
        if (list.ElementAtOrDefault(prevPage) is { } mark)
        {
            // Put out first, so that choosing the lit page again leaves it lit.
            list.ElementAtOrDefault(CurrentPreviewPageIndex)?.Enabled = false;
            mark.Enabled = true;
            CurrentPreviewPageIndex = prevPage;
        }
    }
}
