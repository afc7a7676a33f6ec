/*
 * Looks up collectables and the tables that describe their kinds. Costumes, icons, frames, home
 * images and stills are found by the collection_id they share with the general collection row, so
 * one id leads from that row to its details. Movies and tiktoks have ids of their own.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Network.Api;

public partial class MasterTables
{
    public MasterCollection.List? GetCollection(int collectionId) =>
        master_collection.list.FindRow(row => row.collection_id == collectionId);

    public MasterCollection.List[]? GetCollections(CollectionType collectionType) =>
        master_collection.list.FindRows(row => row.collection_type == (int)collectionType);

    public MasterCostume.List? GetMasterCostume(int collectionId) =>
        master_costume.list.FindRow(row => row.collection_id == collectionId);

    /// <summary>
    /// Expects the collection_id; the icon row also has a separate id, which would find the wrong
    /// icon or none.
    /// </summary>
    public MasterIcon.List? GetMasterIcon(int collectionId) => master_icon.list.FindRow(row => row.collection_id == collectionId);

    public MasterFrame.List? GetFrame(int collectionId) => master_frame.list.FindRow(row => row.collection_id == collectionId);

    public MasterHomeImage.List? GetMasterHomeImage(int collectionId) =>
        master_home_image.list.FindRow(row => row.collection_id == collectionId);

    public MasterHomeStill.List? GetMasterHomeStill(int collectionId) =>
        master_home_still.list.FindRow(row => row.collection_id == collectionId);

    public MasterStill.List? GetMasterStill(int collectionId) => master_still.list.FindRow(row => row.collection_id == collectionId);

    public MasterMovie.List? GetMovie(int movieId) => master_movie.GetById(movieId);

    public MasterTiktok.List? GetMasterTiktok(int tiktokId) => master_tiktok.list.FindRow(row => row.tiktok_id == tiktokId);

    /// <summary>
    /// A row matches if one of its tags has this id, so a row tagged 3 and 7 is returned for
    /// either.
    /// </summary>
    public MasterTiktok.List[]? GetMasterTiktokByTag(int tagId) =>
        master_tiktok.list.FindRows(row => row.tag.AnyRow(tag => tag.tiktok_tag_id == tagId));
}
