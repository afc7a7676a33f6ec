/*
 * Shows one costume record: Initialize stores it, wires the tap, and asks CostumeIconLoader for a
 * picture that the plain and the locked image share. A tap changes the costume unless the icon is
 * already selected, then selects the icon and calls ViewCollection.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A costume of the menu.</summary>
public sealed class DressupMenuIcon : PictureMenuIcon
{
    [Bound] private SceneObject? iconDefault;
    [Bound] private RawImage? iconCostume;
    [Bound] private RawImage? iconLockCostume;
    [Bound] private Behaviour? iconOutline;

    private Collection.List.CostumeList? costumeParam;

    public override bool IsUnLocked
    {
        get => base.IsUnLocked;
        set
        {
            base.IsUnLocked = value;
            SetActive(iconLockCostume, !value);
        }
    }

    protected override Behaviour? Outline => iconOutline;

    protected override MasterCollection.List? Master => MasterOf(costumeParam);

    protected override int WaysCharacterId => VidivozuSystem.CharacterType;

    public override void ViewCollection()
    {
        if (costumeParam is { } record)
        {
            View(record, CollectionType.Costume);
        }
    }

    public void Initialize(Collection.List.CostumeList record)
    {
        costumeParam = record;
        Begin(record, () =>
        {
            if (!IsSelected)
            {
                VidivozuSystem.ChangeCostume(record.id);
            }

            DressupMenuManager.SelectMenuIcon(this, false);
            ViewCollection();
        });
        // BeginPicture copies the press action as the tap to give back after a hold, so the tap
        // must be wired before it.
        BeginPicture();
        SetActive(iconDefault, true);
        if (Master is { } master)
        {
            CostumeIconLoader.Load(master, VidivozuSystem.CharacterType, texture =>
            {
                // The callback can come after the icon is destroyed, or without a texture; the
                // placeholder is then left as it was.
                if (texture == null || this == null)
                {
                    return;
                }

                iconCostume?.Texture = texture;
                iconLockCostume?.Texture = texture;
                SetActive(iconDefault, false);
            }, "");
        }
    }
}
