/*
 * Wraps a toggle and its label, and switches touch on or off for its graphics together, which the
 * sort dialog uses to lock the choice already made.
 */
namespace MIRLAK.SceneCardStory.Modal;

/// <summary>A filter choice whose every touchable part can be made untouchable at once.</summary>
public class ToggleButton : UIBase
{
    [Bound] private Label? text;
    [Bound] private Toggle? toggle;

    private List<Graphic> graphics = [];

    public Toggle? Toggle => toggle;

    public Label? Text => text;

    public bool IsInteractable
    {
        set
        {
            foreach (var graphic in graphics)
            {
                graphic.RaycastTarget = value;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Keeps only graphics that take touches at creation, so that IsInteractable does not make
        // purely decorative ones touchable later.
        graphics = [.. SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true).Where(graphic => graphic.RaycastTarget)];
    }
}
