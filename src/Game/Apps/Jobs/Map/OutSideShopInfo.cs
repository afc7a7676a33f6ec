/*
 * Keeps the list of icons at one edge in step with their scene objects. Add makes an icon through
 * CreateIcon and ties it to the character's job column, SetWorking and Remove find it by character
 * ID, and the root is shown only while the list holds an icon.
 */
using MIRLAK.Data;
using MIRLAK.SceneJOBS.UI.MemberList;

namespace MIRLAK.SceneJOBS.UI.OutSideShop;

/// <summary>One edge of the screen: an icon for each character whose job lies off the screen on that side; pressing one scrolls there.</summary>
public sealed class OutSideShopInfo : UIBase
{
    [Bound] private RectTransform? rootCharacter;
    [Bound] private SceneObject? iconTemplate;

    private readonly List<MemberIcon> charas = [];

    public bool Add(int chara_id)
    {
        if (CreateIcon(chara_id) is not { } icon)
        {
            return false;
        }

        if (JobDataManager.GetColumnByWorkingCharaID(chara_id) is { } column)
        {
            icon.Initialize(column.ColumnNo, true);
            icon.buttonActionChara = () =>
            {
                // The map and the icon's job are looked up at the press, not when the icon is
                // made.
                if (MapViewManager.Instance is { } map)
                {
                    map.MoveScrollByShop(map.GetShopByJobID(icon.JobID), true);
                }
            };
        }
        else
        {
            charas.Remove(icon);
            Destroy(icon.SceneObject);
            UpdateInfo();
        }

        return true;
    }

    public MemberIcon? CreateIcon(int chara_id)
    {
        if (iconTemplate == null || rootCharacter == null || Instantiate<MemberIcon>(iconTemplate, rootCharacter) is not { } icon)
        {
            return null;
        }

        SetActive(icon, true);
        charas.Add(icon);
        // Must follow the Add to the list, since UpdateInfo decides by its count.
        UpdateInfo();
        return icon;
    }

    public void SetWorking(int chara_id, bool is_working)
    {
        if (charas.Find(icon => icon.CharaID == chara_id) is { } icon)
        {
            // The icon stores the opposite flag: working true means finished false.
            icon.IsFinished = !is_working;
        }
    }

    public void Remove(int chara_id)
    {
        // An unknown ID removes nothing, and the root is still brought up to date.
        if (charas.Find(icon => icon.CharaID == chara_id) is { } icon)
        {
            charas.Remove(icon);
            Destroy(icon.SceneObject);
        }

        UpdateInfo();
    }

    public void UpdateInfo() => SetActive(rootCharacter, charas.Count > 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hides the template itself; CreateIcon activates each copy.
        SetActive(iconTemplate, false);
        UpdateInfo();
    }
}
