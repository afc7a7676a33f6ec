/*
 * Gives the variant number of an animated still, looked up by the still's collection_id.
 */
namespace MIRLAK.Network.Response;

/// <summary>Which variant each animated still is.</summary>
public sealed class MasterMovieStill : MasterTable<MasterMovieStill.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int movie_still_type;
    }
}
