/*
 * Groups the costume variants of one touch zone and lets callers treat the chosen one as the zone
 * itself. OnCreate gathers the variants from the direct children and switches them all off;
 * PartsTypeIndex then picks the active one, and the shape calls reach it alone through PartsList.
 * Until a valid number is set, PartsList is empty and those calls do nothing.
 */
namespace MIRLAK.SceneTouch.Character.Collider;

/// <summary>One touch zone, with a variant for each touch type of costume. None is in use at first.</summary>
public sealed class ColliderPartsManager : UIBase
{
    [Bound] private int priority = -1;

    private List<ColliderPartsTypeManager> partsTypeList = [];
    private int usePartsTypeIndex;

    public int Priority => priority;

    /// <summary>
    /// Number 0, the state before any choice, looks up element -1, which ElementAtOrDefault answers
    /// with null, hence the empty list.
    /// </summary>
    public List<ColliderParts> PartsList => partsTypeList.ElementAtOrDefault(usePartsTypeIndex - 1)?.PartsList ?? [];

    /// <summary>Counts from 1. A number without a variant changes nothing.</summary>
    public int PartsTypeIndex
    {
        set
        {
            if (value >= 1 && value <= partsTypeList.Count)
            {
                // The old variant goes off before the new one comes on, so setting the same number
                // again leaves it active.
                SetActive(partsTypeList.ElementAtOrDefault(usePartsTypeIndex - 1), false);
                usePartsTypeIndex = value;
                SetActive(partsTypeList[value - 1], true);
            }
        }
    }

    public RectTransform? GetColliderRect() => PartsList.FirstOrDefault()?.ColliderRect;

    public void SetEnableRenderer(bool enable) => PartsList.ForEach(shape => shape.SetEnableRenderer(enable));

    public void SetEnableText(bool enable) => PartsList.ForEach(shape => shape.SetEnableText(enable));

    public void SetEnableCollider(bool enable) => PartsList.ForEach(shape => shape.SetEnableCollider(enable));

    protected override void OnCreate()
    {
        partsTypeList = [.. Transform.Children.Select(child => child.GetComponent<ColliderPartsTypeManager>()).OfType<ColliderPartsTypeManager>()];
        partsTypeList.ForEach(variant => SetActive(variant, false));
    }
}
