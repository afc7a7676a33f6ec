using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>What each character is set to wear and show, by collection id; 0 for nothing.</summary>
public sealed class CollectionSet : ResponseBase
{
    public List[]? list;

    public override void Cache() => DressupSetManager.SetData(this);

    public List? Get(int id) => list.FindRow(row => row.id == id);

    public sealed class List
    {
        public int id;
        public int set_costume_id;
        public int set_home_image_id;
        public int set_home_bgm_id;
        public int set_movie_still_id;
        public int set_still_id;
        public int set_room_date_costume_id;
        public int set_battle_costume_id;
    }
}
