/*
 * Lists one tune by its title and, if it is owned, lets a tap switch the music to it. Initialize
 * looks up the master row once and keeps it for the title and for the dialog that a locked item's
 * tap opens.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.UI;

/// <summary>A piece of the home's music; the one playing cannot be tapped.</summary>
public sealed class BgmMenuIcon : BaseMenuIcon
{
    private Collection.List.HomeBgmList? bgmParam;
    private MasterCollection.List? master;

    protected override MasterCollection.List? Master => master;

    public override void ViewCollection()
    {
        if (bgmParam is { } record)
        {
            View(record, CollectionType.Bgm);
        }
    }

    public void Initialize(Collection.List.HomeBgmList record)
    {
        bgmParam = record;
        master = MasterOf(record);
        Begin(record, () =>
        {
            if (!IsSelected)
            {
                VidivozuSystem.ChangeBgm(record.id);
            }

            DressupMenuManager.SelectMenuIcon(this, true);
            ViewCollection();
        });
        // A tune without a master row gets an empty label.
        ButtonText = master?.title ?? "";
    }
}
