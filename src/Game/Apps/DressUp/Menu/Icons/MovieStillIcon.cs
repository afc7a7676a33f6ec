/*
 * Shows one movie still record, with its picture loaded through the base class. Initialize stores
 * the record, wires the tap and starts the load; a tap changes the still only when the icon is not
 * yet selected, but selects it and calls ViewCollection either way.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using AssetBundleNames = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A card's moving still of the menu.</summary>
public sealed class MovieStillIcon : BundlePictureIcon
{
    private const string IconNameFormat = "icon_bg_movie_still_{0}";

    private Collection.List.MovieStillList? movieStillParam;

    protected override MasterCollection.List? Master => MasterOf(movieStillParam);

    protected override int WaysCharacterId => VidivozuSystem.CharacterType;

    public override void ViewCollection()
    {
        if (movieStillParam is { } record)
        {
            View(record, CollectionType.MovieStill);
        }
    }

    public void Initialize(Collection.List.MovieStillList record)
    {
        movieStillParam = record;
        Begin(record, () =>
        {
            if (!IsSelected)
            {
                VidivozuSystem.ChangeMovieStill(record.id);
            }

            DressupMenuManager.SelectMenuIcon(this, false);
            ViewCollection();
        });
        BeginPicture();
        ShowPlaceholder();
        if (Master is { } master)
        {
            // The formatted name serves twice, as the asset and as the source of the bundle name:
            // a code of 12 gives icon_bg_movie_still_12.
            var asset = string.Format(IconNameFormat, master.collection_code);
            LoadPicture(AssetBundleNames.GetCollectionStillAssetBundleName(asset), asset);
        }
    }
}
