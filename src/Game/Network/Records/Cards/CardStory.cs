/*
 * Keeps the player's story rows and hands the whole answer to CardStoryData when cached. The row
 * properties turn the server's integer flags into booleans. Only IsLike has side effects: setting
 * it changes the flag and the like count locally, then sends the matching favourite request, so
 * assign it only for a real choice by the player.
 */
using MIRLAK.Network.Api;
using MIRLAK.SceneCardStory.Data;

namespace MIRLAK.Network.Response;

/// <summary>The player's card stories, and the tabs of their browser.</summary>
public sealed class CardStory : ResponseBase
{
    public List[]? list;
    public Tab[]? tab;

    public override void Cache() => CardStoryData.Init(this);

    public sealed class List
    {
        public int card_id;
        public int card_type;
        public int character_id;
        public int sort_no;
        public int is_like;
        public int good_count;
        public int is_new;
        public int is_view;
        public Story[]? story;

        private const int FullStoryCount = 4;

        /// <summary>A change is sent to the server without waiting, and stands whatever the answer.</summary>
        public bool IsLike
        {
            get => is_like != 0;
            set
            {
                // Without this check, setting the same value again would shift good_count twice
                // and send a needless request.
                if (value == IsLike)
                {
                    return;
                }

                good_count += value ? 1 : -1;
                is_like = value ? 1 : 0;
                // The declared type Base is what lets the two unrelated request classes share one
                // variable.
                Base request = value
                    ? new CardOnStoryFavorite { post_data = { card_id = card_id } }
                    : new CardOffStoryFavorite { post_data = { card_id = card_id } };
                request.Send(false);
            }
        }

        public bool IsNew => is_new != 0;

        /// <summary>
        /// Just the value 1 counts as viewed, whereas is_new accepts any nonzero value.
        /// </summary>
        public bool IsView => is_view == 1;

        /// <summary>
        /// A null story array compares as false, and so do three episodes even if all are owned.
        /// With four or more, a single is_get of 0 makes the result false.
        /// </summary>
        public bool IsComplete() => story?.Length >= FullStoryCount && story.Rows().All(episode => episode.is_get != 0);

        /// <summary>One episode.</summary>
        public sealed class Story
        {
            public int id;
            public int scenario_id;
            public int no;
            public int is_get;
            public int is_read;
            public int is_notice;
            public NeedCard[]? need_card;
            public string update = "";

            public DateTime Update { get => update.ToDateTime(); set => update = ServerDate.Format(value); }

            /// <summary>A card that must be owned.</summary>
            public sealed class NeedCard
            {
                public int id;
                public int is_get;
            }
        }
    }

    /// <summary>One tab of the browser.</summary>
    public sealed class Tab
    {
        public int character_id;
        public int card_type;
        public int sort_no;
    }
}
