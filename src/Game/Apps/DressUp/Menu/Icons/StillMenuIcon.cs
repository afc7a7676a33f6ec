/*
 * Shows one still record with its background picture and the premium mark that the caller asks
 * for. A tap goes through VidivozuSystem.ChangeStill unless the icon is already selected, then
 * selects the icon and calls ViewCollection.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A still or a home still of the menu; a mark tells a premium one, which has lines of its own.</summary>
public sealed class StillMenuIcon : BundlePictureIcon
{
    /// <summary>
    /// The type passed to View when the record has no master row to give one.
    /// </summary>
    private const CollectionType Unknown = CollectionType.Still;

    [Bound] private SceneObject? goPremium;

    private Collection.List.MovieStillList? StillParam;

    protected override MasterCollection.List? Master => MasterOf(StillParam);

    /// <summary>
    /// A hold on a still without a master row shows no name, so its release may still count as the
    /// tap.
    /// </summary>
    protected override bool KeepsTapWithoutName => true;

    public override void ViewCollection()
    {
        if (StillParam is { } record)
        {
            View(record, Master?.CollectionType ?? Unknown);
        }
    }

    public void Initialize(Collection.List.MovieStillList record, bool bPremium)
    {
        StillParam = record;
        Begin(record, () =>
        {
            if (!IsSelected)
            {
                VidivozuSystem.ChangeStill(record.id);
            }

            DressupMenuManager.SelectMenuIcon(this, false);
            ViewCollection();
        });
        BeginPicture();
        SetActive(goPremium, bPremium);
        ShowPlaceholder();
        if (Master is { } master)
        {
            LoadPicture(BackgroundBundle(master), master.collection_code);
        }
    }
}
