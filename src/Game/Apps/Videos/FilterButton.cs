/*
 * Toggles a FilterWindow and turns the arrow to match. Init ties the two together through the
 * click listener and the window's OnClose; the filter mark and the text are set separately by the
 * caller.
 */
namespace MIRLAK.SceneVedudEvor;

/// <summary>The button that opens and closes the shelf filter, naming the shelf shown and marking that a filter is on.</summary>
public sealed class FilterButton : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Transform? transIconArrow;
    [Bound] private SceneObject? goIconFilterOn;
    [Bound] private Label? text;

    private FilterWindow? filterWindow;

    public void Init(FilterWindow? window)
    {
        filterWindow = window;
        // The window also closes by a chosen shelf, its close area or the back action, so the
        // arrow follows OnClose and not just this button.
        window?.OnClose = () => SetWindowOpen(false);
        SetListener(() =>
        {
            // IsOpened turns true only after the opening animation, so a click during it would be
            // misread and is dropped.
            if (filterWindow == null || filterWindow.IsAnim)
            {
                return;
            }

            if (filterWindow.IsOpened)
            {
                filterWindow.Close();
                SetWindowOpen(false);
            }
            else
            {
                filterWindow.Open();
                SetWindowOpen(true);
            }
        });
    }

    public void SetWindowOpen(bool flag)
    {
        if (transIconArrow != null)
        {
            var scale = transIconArrow.LocalScale;
            // Only X changes: (1, 1, 1) becomes (-1, 1, 1) when open, which mirrors the arrow.
            transIconArrow.LocalScale = scale with { X = flag ? -1 : 1 };
        }
    }

    public void SetFilterOn(bool flag) => SetActive(goIconFilterOn, flag);

    public void SetText(string value) => UIBase.SetText(text, value);

    public void SetListener(Action? action) => SetButtonListener(button, action);
}
