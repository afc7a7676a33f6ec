/*
 * Shows one background record and, if it is owned, lets a tap put it in use, move the selection
 * frame and mark it viewed. Initialize stores the record first because Master reads it, then sets
 * the lock and tap action before loading the picture.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A home background of the menu; a mark tells one that moves.</summary>
public sealed class BackGroundMenuIcon : BundlePictureIcon
{
    [Bound] private SceneObject? goMarkMovie;

    private Collection.List.HomeImageList? homeImageParam;

    protected override MasterCollection.List? Master => MasterOf(homeImageParam);

    protected override bool KeepsTapWithoutName => true;

    public override void ViewCollection()
    {
        if (homeImageParam is { } record)
        {
            View(record, CollectionType.Image);
        }
    }

    public void Initialize(Collection.List.HomeImageList record)
    {
        homeImageParam = record;
        Begin(record, () =>
        {
            // Tested before SelectMenuIcon sets it, so a tap on the background in use does not
            // change it again.
            if (!IsSelected)
            {
                VidivozuSystem.ChangeBackGround(record.id);
            }

            DressupMenuManager.SelectMenuIcon(this, false);
            ViewCollection();
        });
        BeginPicture();
        ShowPlaceholder();
        var image = ResponseCache.GetMasterHomeImage(record.id);
        // Without both rows no load starts and the placeholder stays.
        if (Master is { } master && image is not null)
        {
            LoadPicture(BackgroundBundle(master), master.collection_code);
        }

        SetActive(goMarkMovie, image is { IsMultiBg: true });
    }
}
