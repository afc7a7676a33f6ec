namespace UI;

/// <summary>
/// A paged dialog's buttons take only the first click of a double or triple click: a turn brings the next page's buttons under the
/// pointer, as "Got it" where "Next" was, or Next again on the page after, and the later clicks would turn pages or close the dialog
/// on a page never seen. Every paged dialog binds its page buttons so.
/// </summary>
public static class PageTurns
{
    /// <summary>Whether the release being handled is a later click of a double or triple click.</summary>
    public static bool IsLaterClick => Input.MouseUp && Input.MousePressRepeats;

    /// <summary>The action, passed over on the later clicks of a double or triple click.</summary>
    public static Action FirstClickOnly(Action action) => () =>
    {
        if (!IsLaterClick)
        {
            action();
        }
    };
}
