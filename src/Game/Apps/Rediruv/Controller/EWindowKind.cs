namespace Rediruv;

/// <summary>The app's windows. The first three stack over the tabs; the others are opened by their owners.</summary>
public enum EWindowKind
{
    eNone = -1,
    eMovie = 0,
    eProfile = 1,
    eHashtag = 2,
    eCommentSelect = 3,
    eCommentList = 4,
    eBuyConfirm = 5,
    eQuality = 6,
    eMAX = 7,
}
