/*
 * Shows one icon as a grid cell and reports the icon's record when its toggle goes on. OnCreate
 * gathers the graphics that take presses, Init fills the cell and may run again for another icon,
 * and Set moves the selection without a callback. The picture arrives later, through a load that
 * OnDisable cancels by the cell's current id.
 */
using MIRLAK.Common;
using MIRLAK.Network.Response;

namespace MIRLAK.Option.Modal;

/// <summary>One icon of a grid: a toggle that is on for the chosen icon, which then takes no presses.</summary>
public sealed class IconChangeItem : UIBase, ICollectionCell
{
    [Bound] private Toggle? toggle;
    [Bound] private RawImage? imageIcon;
    [Bound] private SceneObject? goUnacquired;
#pragma warning disable CS0169 // The cover's caption: the template gives it its words.
    [Bound] private Label? textUnacquired;
#pragma warning restore CS0169
    [Bound] private SceneObject? goMarkNew;

    private Graphic[] graphics = [];

    public Action<Icon.List>? OnChange { get; set; }

    public int CollectionId { get; private set; }

    public bool IsInteractable
    {
        // Only graphics that took presses at creation are switched, so purely decorative ones
        // never start to block input.
        set => Array.ForEach(graphics, graphic => SetRaycastTarget(graphic, value));
    }

    public void Init(Icon.List? data, int currentCollectionId)
    {
        SetActive(imageIcon, false);
        // The old listener goes first, so a cell filled anew cannot report its previous icon.
        SetToggleListener(toggle, null);
        if (data is null)
        {
            return;
        }

        CollectionId = data.id;
        toggle?.SetWithoutNotify(data.id == currentCollectionId);
        IsInteractable = data.id != currentCollectionId;
        var acquired = data.is_get != 0;
        SetActive(goUnacquired, !acquired);
        // An icon that is new but already set as the player's own gets no mark.
        SetNew(acquired && data.is_new != 0 && data.is_set == 0);
        SetToggleListener(toggle, on =>
        {
            IsInteractable = !on;
            if (on)
            {
                OnChange?.Invoke(data);
            }
        });

        var shown = data.id;
        UserIconLoader.Load(UserIconLoader.IconType.Small, shown, texture =>
        {
            // The cell may be destroyed or filled anew before the texture comes: a picture for
            // icon 12 is dropped if the cell now holds 15.
            if (this != null && CollectionId == shown && texture != null)
            {
                SetTexture(imageIcon, texture);
                SetActive(imageIcon, true);
            }
        });
    }

    /// <summary>Sets the toggle without telling anyone.</summary>
    public void Set(bool on)
    {
        toggle?.SetWithoutNotify(on);
        IsInteractable = !on;
    }

    public void SetNew(bool flag) => SetActive(goMarkNew, flag);

    protected override void OnCreate()
    {
        base.OnCreate();
        graphics = Array.FindAll(GetComponentsInChildren<Graphic>(includeInactive: true), graphic => graphic.RaycastTarget);
    }

    protected override void OnDisable()
    {
        UserIconLoader.Cancel(CollectionId);
        base.OnDisable();
    }
}
