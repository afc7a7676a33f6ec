/*
 * Groups a character's seven touch zones and switches them, their pictures, labels and hand
 * effects by zone type. Tags, Zones and ColliderPartsType share one order, and the lookups rely on
 * it: a tag's position is its type, and a type's number is its place in Zones. Initialize gives
 * the zones their variants. Effects made by PlayHighTouchFx are remembered in a list until
 * ReleaseHighTouchFx destroys them.
 */
namespace MIRLAK.SceneTouch.Character.Collider;

/// <summary>The seven touch zones of a character.</summary>
public sealed class ColliderControl : UIBase
{
    /// <summary>In the order of <see cref="ColliderPartsType"/>.</summary>
    private static readonly string[] Tags = ["Top", "Face", "Body", "RightArm", "LeftArm", "RightHighTouch", "LeftHighTouch"];

    private readonly List<SceneObject> fxHighTouchList = [];

    [Bound] private SceneObject? fxHighTouchObj;
    [Bound] private ColliderPartsManager partsTop = null!;
    [Bound] private ColliderPartsManager partsFace = null!;
    [Bound] private ColliderPartsManager partsBody = null!;
    [Bound] private ColliderPartsManager partsRightArm = null!;
    [Bound] private ColliderPartsManager partsLeftArm = null!;
    [Bound] private ColliderPartsManager partsRightHighTouch = null!;
    [Bound] private ColliderPartsManager partsLeftHighTouch = null!;

    /// <summary>The zones.</summary>
    public enum ColliderPartsType
    {
        PARTS_UNKNOWN = -1,
        PARTS_TOP = 0,
        PARTS_FACE = 1,
        PARTS_BODY = 2,
        PARTS_RIGHT_ARM = 3,
        PARTS_LEFT_ARM = 4,
        PARTS_RIGHT_HIGHTOUCH = 5,
        PARTS_LEFT_HIGHTOUCH = 6,
        /// <summary>
        /// The number of zones, not a zone itself; a lookup with it finds nothing.
        /// </summary>
        PARTS_TYPE_MAX = 7,
    }

    /// <summary>
    /// Built once, on first use, from the bound fields. Changing the order here without changing
    /// the enum would make calls reach the wrong zone.
    /// </summary>
    private List<ColliderPartsManager> Zones => field ??= [partsTop, partsFace, partsBody, partsRightArm, partsLeftArm, partsRightHighTouch, partsLeftHighTouch];

    /// <summary>
    /// "RightArm" stands at position 3 and gives PARTS_RIGHT_ARM. An unknown or null tag is not
    /// found, and the resulting -1 is exactly PARTS_UNKNOWN.
    /// </summary>
    public static ColliderPartsType ConvertPartsType(string? tag) => (ColliderPartsType)Array.IndexOf(Tags, tag);

    public void Initialize(int touchType) => Initialize(touchType, touchType, touchType, touchType, touchType, touchType, touchType);

    /// <summary>A variant for each zone, counting from 1.</summary>
    public void Initialize(int topType, int faceType, int bodyType, int rightArmType, int leftArmType, int rightHighTouchType, int leftHighTouchType)
    {
        int[] types = [topType, faceType, bodyType, rightArmType, leftArmType, rightHighTouchType, leftHighTouchType];
        // Zones and variants are paired by position, so the array above must keep the order of
        // Zones.
        foreach (var (zone, type) in Zones.Zip(types))
        {
            zone.PartsTypeIndex = type;
        }
    }

    public void SetActiveParts(ColliderPartsType type, bool active) => SetActive(Zone(type), active);

    /// <summary>
    /// Sets all seven zones at once, overriding earlier single switches. With false, true, false
    /// only the left hand stays open.
    /// </summary>
    public void SetActiveHighTouch(bool bOthersParts, bool left, bool right)
    {
        foreach (var zone in Zones)
        {
            SetActive(zone, zone == partsLeftHighTouch ? left : zone == partsRightHighTouch ? right : bOthersParts);
        }
    }

    public void PlayHighTouchFx(bool left, bool right)
    {
        if (fxHighTouchObj != null)
        {
            // One effect is made for each shape of a chosen hand and placed under that shape's
            // collider object. A second call without a release adds another set.
            List<ColliderParts> hands = [.. right ? partsRightHighTouch.PartsList : [], .. left ? partsLeftHighTouch.PartsList : []];
            fxHighTouchList.AddRange(hands.Select(hand => Instantiate(fxHighTouchObj, hand.ColliderObj.Transform)));
        }
    }

    public void ReleaseHighTouchFx()
    {
        fxHighTouchList.ForEach(effect => Destroy(effect));
        // Emptying the list keeps a later release from destroying the same effects again.
        fxHighTouchList.Clear();
    }

    public void SetEnableRenderer(bool enable) => Zones.ForEach(zone => zone.SetEnableRenderer(enable));

    public void SetEnableText(bool enable) => Zones.ForEach(zone => zone.SetEnableText(enable));

    public void SetEnablePartsRenderer(ColliderPartsType type, bool enable) => Zone(type)?.SetEnableRenderer(enable);

    public void SetEnableCollider(ColliderPartsType type, bool enable) => Zone(type)?.SetEnableCollider(enable);

    /// <summary>
    /// A type without a zone gives -1.
    /// </summary>
    public int GetPartsPriority(ColliderPartsType type) => Zone(type)?.Priority ?? -1;

    public RectTransform? GetPartsColliderRect(ColliderPartsType type) => Zone(type)?.GetColliderRect();

    /// <summary>
    /// Types outside 0 to 6, such as PARTS_UNKNOWN, give null, which the callers here pass over or
    /// turn into a default.
    /// </summary>
    private ColliderPartsManager? Zone(ColliderPartsType type) => Zones.ElementAtOrDefault((int)type);
}
