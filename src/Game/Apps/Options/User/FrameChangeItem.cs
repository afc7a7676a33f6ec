/*
 * Shows one frame as a toggle cell whose picture arrives later through a callback. Init fills the
 * cell and starts the load; a press then travels through the toggle's listener to OnChange, while
 * Set changes the state silently for the code that owns the grid. CollectionId ties the cell to
 * its pending load, both for dropping late answers and for cancelling.
 */
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Option.Modal;

namespace MIRLAK.Option.User;

/// <summary>One frame of the frame grid; the entry for no frame says so.</summary>
public sealed class FrameChangeItem : UIBase, ICollectionCell
{
    public const int NoFrameCollectionId = 9210300;

    [Bound] private Toggle? toggle;
    [Bound] private SceneObject? goDefault;
    [Bound] private RawImage? imageFrame;
    [Bound] private Label? textNone;
    [Bound] private SceneObject? goRareEffect;
    [Bound] private SceneObject? goMarkNew;

    /// <summary>
    /// Holds just the graphics that took raycasts at creation, so turning the cell back on does not
    /// enable others.
    /// </summary>
    private Graphic[] graphics = [];

    public Action<Icon.Frame>? OnChange { get; set; }

    public int CollectionId { get; private set; }

    public bool IsInteractable
    {
        set => Array.ForEach(graphics, graphic => SetRaycastTarget(graphic, value));
    }

    public void Init(Icon.Frame? data, int currentCollectionId)
    {
        SetActive(imageFrame, false);
        SetToggleListener(toggle, null);
        SetText(textNone, LocalizeManager.Get("OPTION_FRAME_NONE"));
        // Without data the cell keeps no listener, so a press reports nothing.
        if (data is null)
        {
            return;
        }

        // Must be set before LoadIcon, whose callback compares it with the requested id.
        CollectionId = data.id;
        toggle?.SetWithoutNotify(data.id == currentCollectionId);
        // The chosen cell is deaf to presses, so it cannot be switched off by pressing it again.
        IsInteractable = data.id != currentCollectionId;
        // A frame in use is not marked new, even while is_new is still non-zero.
        SetNew(data.is_new != 0 && data.is_set == 0);
        SetToggleListener(toggle, on =>
        {
            IsInteractable = !on;
            if (on)
            {
                OnChange?.Invoke(data);
            }
        });
        LoadIcon(data.id);
        SetActive(textNone, data.id == NoFrameCollectionId);
    }

    public void LoadIcon(int id)
    {
        SetActive(imageFrame, false);
        SetActive(goDefault, true);
        SetActive(goRareEffect, false);
        UserIconFrameLoader.Load(UserIconFrameLoader.IconType.Small, id, texture =>
        {
            // The cell may have been destroyed or given another id during the load; the default
            // then stays.
            if (this == null || CollectionId != id || texture == null)
            {
                return;
            }

            SetTexture(imageFrame, texture);
            SetActive(imageFrame, true);
            SetActive(goDefault, false);
            SetActive(goRareEffect, ResponseCache.MetaGetData?.GetFrame(id) is { is_effect: not 0 });
        });
    }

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
        UserIconFrameLoader.Cancel(CollectionId);
        base.OnDisable();
    }
}
