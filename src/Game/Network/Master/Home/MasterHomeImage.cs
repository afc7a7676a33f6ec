/*
 * Holds the home backgrounds, keyed by collection_id, so an update replaces a background together
 * with its animation layers.
 */
namespace MIRLAK.Network.Response;

/// <summary>The home backgrounds.</summary>
public sealed class MasterHomeImage : MasterTable<MasterHomeImage.List>
{
    protected override RowKey? Key(List row) => row.collection_id;

    public sealed class List
    {
        public int collection_id;
        public int background_type;
        public int effect_type;
        public string texture_image = "";
        public AnimationList[]? animation_list;

        private const int MultiLayerType = 5;

        /// <summary>
        /// True for background_type 5 alone. It does not look at animation_list, which may still be
        /// null when this is true.
        /// </summary>
        public bool IsMultiBg => background_type == MultiLayerType;

        /// <summary>One moving layer of the background.</summary>
        public sealed class AnimationList
        {
            public int layer_type;
            public int layer_no;
            public int speed_type;
            public int direction_type;
            public int position_type;
        }
    }
}
