/*
 * Fills the panel that names the reward a list of nodes leads to. Set clears the optional marks,
 * then asks Decide for a kind key, a name, a built-in picture and a downloadable icon; an empty
 * key switches the panel to its no-contents label. Decide walks the nodes in list order and passes
 * an item to ItemReward or a collection to KindOf, which also switches the premium mark while it
 * picks the key. Init writes only the two fixed texts, so it does not depend on Set.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using NodeType = MIRLAK.SceneContacts.EnhanceTreeOption.NodeType;

namespace MIRLAK.SceneContacts;

/// <summary>The reward that a way of nodes leads to: the one nearest the tapped node, by its kind and name.</summary>
public sealed class ContentsObj : UIBase
{
    /// <summary>
    /// Start of a built-in picture's resource path; KindOf appends either a fixed ending such as
    /// "12_01" or the collection type in two digits.
    /// </summary>
    private const string Mass = "Contacts/icon_mass/Mass_Tree_03_";

    /// <summary>
    /// Kinds whose title key follows from the type alone. Home stills, room dates and voices are
    /// absent because KindOf must read their master rows to choose a key.
    /// </summary>
    private static readonly Dictionary<CollectionType, string> Kinds = new()
    {
        [CollectionType.Phone] = "PICKUP_REWARD_TITLE_PHONE",
        [CollectionType.Chat] = "PICKUP_REWARD_TITLE_CHAT",
        [CollectionType.Costume] = "PICKUP_REWARD_TITLE_COSTUME",
        [CollectionType.Image] = "PICKUP_REWARD_TITLE_IMAGE",
        [CollectionType.Bgm] = "PICKUP_REWARD_TITLE_BGM",
        [CollectionType.Icon] = "PICKUP_REWARD_TITLE_ICON",
        [CollectionType.Movie] = "PICKUP_REWARD_TITLE_ANIME",
        [CollectionType.MovieStill] = "PICKUP_REWARD_TITLE_MOVIE_STILL",
        [CollectionType.Still] = "PICKUP_REWARD_TITLE_STILL",
        [CollectionType.Frame] = "PICKUP_REWARD_TITLE_FRAME",
        [CollectionType.TiktokMovie] = "PICKUP_REWARD_TITLE_REDIRUV_MOVIE",
        [CollectionType.TiktokComment] = "PICKUP_REWARD_TITLE_REDIRUV_COMMENT",
        [CollectionType.RoomDateCostume] = "PICKUP_REWARD_TITLE_ROOMDATE_COSTUME",
        [CollectionType.RhythmGameCostume] = "PICKUP_REWARD_TITLE_BATTLECOSTUME",
    };

    [Bound] private Label? textTitle;
    [Bound] private Label? textNoContents;
    [Bound] private SceneObject? goContentsRoot;
    [Bound] private Label? textRewardKind;
    [Bound] private RawImage? imageMassIcon;
    [Bound] private Label? textRewardName;
    [Bound] private SceneObject? goPremium;

    public void Init()
    {
        SetText(textTitle, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_CONTENTS_TITLE"));
        SetText(textNoContents, LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_CONTENTS_NOITEM"));
    }

    public void Set(List<CardTree.Tree> allNodes)
    {
        // The reset has to come before Decide: KindOf touches the premium mark only for a home
        // still, and the icon is shown only once a texture is there, so a second call would
        // otherwise keep the marks of the reward before it.
        SetActive(goPremium, false);
        SetActive(imageMassIcon, false);
        var (key, name, picture, icon) = Decide(allNodes);
        // The key alone decides. A collection of a kind that KindOf does not know has a title but
        // no key, and counts as no contents.
        var empty = key.Length == 0;
        SetActive(textNoContents, empty);
        SetActive(goContentsRoot, !empty);
        if (empty)
        {
            return;
        }

        SetText(textRewardKind, LocalizeManager.Get(key));
        SetText(textRewardName, name);
        // Decide gives a picture or an icon, not both. A picture missing from the resources leaves
        // the image hidden.
        if (picture.Length > 0 && Resources.Load<Texture>(picture) is { } texture)
        {
            SetTexture(imageMassIcon, texture);
            SetActive(imageMassIcon, true);
        }

        if (icon.Length > 0)
        {
            GeneralImageManager.Load(icon, loaded =>
            {
                // The icon arrives through a callback, and by then this panel may have been
                // destroyed.
                if (loaded != null && this != null)
                {
                    SetTexture(imageMassIcon, loaded);
                    SetActive(imageMassIcon, true);
                }
            });
        }
    }

    /// <summary>
    /// The first node of the way that names a reward decides: its kind key, name, built-in picture and downloaded icon. A rank-up's
    /// items are shown by its own card, so a reward farther on is named before them; they are named only when the way gives nothing else.
    /// </summary>
    private (string key, string name, string picture, string icon) Decide(List<CardTree.Tree> allNodes)
    {
        // With a rank-up first and a collection after it, the rank-up's item waits here and the
        // collection is returned. With nothing but rank-ups, the earliest item is used after the
        // loop.
        CardTree.Tree.Reward? rankReward = null;
        foreach (var node in allNodes)
        {
            if (node.collection_id == 0)
            {
                // The pattern fails on a null list, an empty one and a null first entry, so such
                // nodes are passed over. Only the first reward of a node is considered.
                if (node.reward is not [{ } first, ..])
                {
                    continue;
                }

                if (node.node_type == (int)NodeType.rankup)
                {
                    rankReward ??= first;
                    continue;
                }

                return ItemReward(first);
            }

            // A collection that cannot be resolved ends the walk instead of being skipped, so a
            // reward farther on is not named in its place; a rank-up item found earlier can still
            // be.
            if (ResponseCache.MetaGetData is not { } master || ContactsNodeInfoModal.CollectionOf(node) is not { } collection)
            {
                break;
            }

            var (key, picture) = KindOf(master, collection);
            return (key, collection.title, picture, "");
        }

        return rankReward != null ? ItemReward(rankReward) : ("", "", "", "");
    }

    private static (string key, string name, string picture, string icon) ItemReward(CardTree.Tree.Reward reward)
    {
        // An unknown item keeps its kind key, so the panel still opens with the item title, a
        // blank name and no icon.
        var item = ItemDataManager.Get(reward.item_id)?.MasterData;
        return ("PICKUP_REWARD_TITLE_ITEM",
            item == null ? "" : string.Format(LocalizeManager.Get("CONTACTS_MULTIRELEASEMODAL_REWARD_ITEM"), item.title, reward.get_count),
            "", item?.ItemIconPath ?? "");
    }

    private (string key, string picture) KindOf(Network.Api.MetaGetData.ResponseData master, MasterCollection.List collection)
    {
        var id = collection.collection_id;
        switch ((CollectionType)collection.collection_type)
        {
            case CollectionType.HomeStill:
                // Without a master row the comparison with 2 is false, and the still is treated as
                // the card kind.
                var premium = master.master_home_still.list.FindRow(row => row.collection_id == id)?.home_still_type == 2;
                SetActive(goPremium, premium);
                return premium ? ("PICKUP_REWARD_TITLE_HOMESTILL_PREMIUM", Mass + "19") : ("PICKUP_REWARD_TITLE_HOMESTILL_CARD", Mass + "20");
            case CollectionType.RoomDate:
                // A missing row or another type falls to the empty key, which Set shows as no
                // contents.
                return master.master_room_date.list.FindRow(row => row.collection_id == id)?.room_date_type switch
                {
                    3 => ("PICKUP_REWARD_TITLE_ROOMDATE_VIDEOCALL", Mass + "12_01"),
                    1 => ("PICKUP_REWARD_TITLE_ROOMDATE_SITUATION", Mass + "12_02"),
                    _ => ("", ""),
                };
            case CollectionType.Voice:
                // One matching row of type 2 is enough to make the whole collection a home voice.
                return master.master_voice.list.Rows().Any(row => row.collection_id == id && row.voice_type == 2)
                    ? ("PICKUP_REWARD_TITLE_HOME_VOICE", Mass + "17")
                    : ("PICKUP_REWARD_TITLE_VOICE", Mass + "03");
            case var type when Kinds.TryGetValue(type, out var key):
                // The number is padded to two digits: a type numbered 7 would end the path in
                // "07".
                return (key, Mass + collection.collection_type.ToString("D2"));
            default:
                return ("", "");
        }
    }
}
