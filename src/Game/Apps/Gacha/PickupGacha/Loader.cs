/*
 * Loads cards one at a time and notes in a Data record per card how far each has come. LoadFirst
 * takes the first card and the music, LoadOther the remaining cards and the popup's image; both go
 * through LoadData, which picks the contents with GetDataTypes and fetches each with LoadDataCore.
 * Direction reads these records while LoadOther is still running, so a content's type is written
 * only after its load step, and IsDataLoaded last of all. Unload comes at the end, once nothing of
 * the show is needed.
 */
using AssetBundles;
using EngineUtil;
using MIRLAK;
using MIRLAK.CardCutin.Loader;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Still;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;
using Utility = MIRLAK.AssetBundle.Utility;

namespace PickupGacha;

/// <summary>
/// Brings what the popup shows of its cards into the caches: the first card before the popup opens, the others while it plays;
/// and releases all of it afterwards.
/// </summary>
public sealed class Loader
{
    /// <summary>
    /// Direction loads its emotes under this tag too, so one release by tag covers both classes.
    /// </summary>
    public static readonly string AssetTag = "PickupGacha";

    /// <summary>
    /// Must stay the same as the track ModalPickupGacha plays, or the download here is of no use to
    /// it.
    /// </summary>
    private const string Music = "bgm006_02";
    /// <summary>
    /// The character id is padded to three digits: 7 gives chara007.
    /// </summary>
    private const string EmoteBundle = "chara{0:000}";
    private const int DefaultCharacter = 1;

    private readonly List<ICardData> appealCards;
    /// <summary>
    /// Filled in the constructor and not added to later, so a missing key means a card that this
    /// loader was not given.
    /// </summary>
    private readonly Dictionary<int, Data> datas = [];
    private readonly PopupDataManager.PopupData? popupData;

    public Loader(List<ICardData> cards, PopupDataManager.PopupData? popup)
    {
        (appealCards, popupData) = (cards, popup);
        // A card that is in the list twice gets a single shared record.
        foreach (var card in cards)
        {
            datas[card.CardId] = new Data { CardId = card.CardId };
        }
    }

    /// <summary>What a card is presented with: up to three contents, in order.</summary>
    public static void GetDataTypes(ICardData card, out DataType first, out DataType second, out DataType third)
    {
        (first, second, third) = (DataType.Invalid, DataType.Invalid, DataType.Invalid);
        // The first content is the first match in this order, and later matches are dropped: a
        // card with both a movie still and an anime shows only the still.
        if (card.IsTreeReward(TreeRewardType.MovieStill))
        {
            first = DataType.MovieStill;
        }
        else if (card.IsAnime)
        {
            first = DataType.CutinAnime;
        }
        else if (card.GetRoomDateSituationCollectionId() != 0)
        {
            first = DataType.RoomDate;
        }
        else if (card.IsTreeReward(TreeRewardType.TiktokMovie))
        {
            first = DataType.Rediruv;
        }
        else if (card.IsTreeReward(TreeRewardType.HomeStillPremium))
        {
            first = DataType.PremiumStill;
        }

        // Costumes fill the next free place. An anime card with both costumes gives CutinAnime,
        // Add_Emote, Add_Costume3D_2; with only the 3D one, CutinAnime, Add_Costume3D. A card with
        // nothing else gives Emote, Add_Costume3D. The third place is used only when the other two
        // are taken.
        if (card.IsAppealCostume)
        {
            if (card.IsTreeReward(TreeRewardType.Costume))
            {
                if (first == DataType.Invalid)
                {
                    first = DataType.Emote;
                }
                else
                {
                    second = DataType.Add_Emote;
                }
            }

            if (card.IsTreeReward(TreeRewardType.RoomDateCostume))
            {
                if (first == DataType.Invalid)
                {
                    first = DataType.Costume3D;
                }
                else if (second == DataType.Invalid)
                {
                    second = DataType.Add_Costume3D;
                }
                else
                {
                    third = DataType.Add_Costume3D_2;
                }
            }
        }

        // Guarantees that the first content is never Invalid, so Invalid in a record can stand for
        // not loaded yet.
        if (first == DataType.Invalid)
        {
            first = DataType.Empty;
        }
    }

    /// <summary>
    /// With no cards only the music is fetched.
    /// </summary>
    public IEnumerator LoadFirst()
    {
        if (appealCards.Count > 0)
        {
            yield return LoadData(appealCards[0]);
        }

        yield return CueSoundManager.Download(Music, null, null, CueSoundManager.Kind.BGM);
    }

    /// <summary>
    /// The cards load strictly in list order, the order in which the show asks for them.
    /// </summary>
    public IEnumerator LoadOther()
    {
        foreach (var card in appealCards.Skip(1))
        {
            yield return LoadData(card);
        }

        if (popupData is { IsImage: true } popup)
        {
            var done = false;
            // Both callbacks set the flag, so a failed image ends the wait just as a finished one
            // does.
            GeneralImageManager.Download(popup.ImagePath, _ => done = true, _ => done = true);
            while (!done)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Brings in everything one card needs and updates its record on the way. A card without a
    /// record is still loaded, but nothing is noted about it.
    /// </summary>
    public IEnumerator LoadData(ICardData card)
    {
        GetDataTypes(card, out var first, out var second, out var third);
        var record = GetData(card.CardId);
        yield return LoadDataCore(card, first);
        // Written after the load, not before, because a show that stops waiting early plays
        // whichever types it finds here.
        record?.LoadedDataType1 = first;
        yield return LoadDataCore(card, second);
        record?.LoadedDataType2 = second;
        // An Invalid type matches no case in LoadDataCore, so an unused place costs no load.
        yield return LoadDataCore(card, third);
        record?.LoadedDataType3 = third;

        // The cut-in loader calls back only for a picture that it has not been asked for before.
        var isCutinLoaded = false;
        var loading = CardCutinLoader.LoadCutInData(card.CardCode, card.AppealImageNo, () => isCutinLoaded = true);
        yield return loading;
        // Either sign ends the wait: the callback for a new picture, or the texture already being
        // there for one asked for earlier.
        while (!isCutinLoaded && CardCutinLoader.GetCutInCardResource(card.CardCode, card.AppealImageNo)?.cutInTex == null)
        {
            yield return null;
        }

        if (card.AppealVoiceCode.Length > 0)
        {
            yield return CueSoundManager.Download(card.AppealVoiceCode, null, null, CueSoundManager.Kind.Voice);
        }

        // Comes last because the show takes this flag to mean that the contents, cut-in and voice
        // steps are all over.
        record?.IsDataLoaded = true;
    }

    /// <summary>
    /// False for an unknown card as well as for one still loading.
    /// </summary>
    public bool IsDataLoaded(int cardId) => GetData(cardId) is { IsDataLoaded: true };

    /// <summary>The run of <see cref="LoadOther"/>, once its host has started it.</summary>
    public Routine? OtherLoads { get; set; }

    /// <summary>The later cards are still loading: their run has not ended, however it ends.</summary>
    public bool IsLoadingOthers => OtherLoads is { IsDone: false };

    public Data? GetData(int cardId) => datas.GetValueOrDefault(cardId);

    public IEnumerator Unload()
    {
        // The running loads are stopped before the cache is emptied and the instance destroyed, so
        // that none of them writes into what has just been cleared.
        if (CardCutinLoader.IsExistInstance)
        {
            CardCutinLoader.StopAllRoutinesByInstance();
            CardCutinLoader.Cleanup();
            CardCutinLoader.DestroySingleton();
        }

        Manager.UnloadAssetByTag(AssetTag);
        // Unused assets can go only after the tag has let go of them, hence this order.
        yield return Resources.UnloadUnusedAssets();
        GC.Collect();
    }

    private static MasterCollection.List? Collection(ICardData card, TreeRewardType type) =>
        card.GetTreeRewards(type).FirstOrDefault() is { } reward ? ResponseCache.MetaGetData?.GetCollection(reward.id) : null;

    /// <summary>
    /// Fetches the assets of one content. When the master data or the card's collection is missing
    /// it ends quietly, and LoadData still records the type.
    /// </summary>
    private static IEnumerator LoadDataCore(ICardData card, DataType type)
    {
        if (ResponseCache.MetaGetData is null)
        {
            yield break;
        }

        switch (type)
        {
            case DataType.MovieStill:
                yield return StillUtil.LoadStillDataCharaAndBGL(card.CardCode, null, null, 0, AssetTag, true, true, false);
                break;
            case DataType.CutinAnime:
                // The film is only fetched at this stage and there is no screen to prepare, so
                // ReadyAtOnce takes the place of a real player.
                yield return CardMovieLoader.Load(ReadyAtOnce, card.CardId, bStreaming: false, null, bNoError: false, bUseLocalWWW: true);
                break;
            case DataType.RoomDate:
                if (ResponseCache.MetaGetData.GetCollection(card.GetRoomDateSituationCollectionId()) is { } date)
                {
                    yield return CharacterController.LoadMovie(null, null, date.collection_code, "RoomDate", true);
                }

                break;
            case DataType.Rediruv:
                if (Collection(card, TreeRewardType.TiktokMovie) is { } clip)
                {
                    yield return CharacterController.LoadMovie(null, null, clip.collection_code, "Rediruv", true);
                }

                break;
            case DataType.Emote or DataType.Add_Emote:
                if (Collection(card, TreeRewardType.Costume) is { } costume)
                {
                    // The bundle goes by character, not by costume, so the character id is first
                    // read out of the costume's code.
                    DressupSetManager.GetCostumePathByCostumeCode(costume.collection_code, out var charaId, out _);
                    yield return Manager.DownloadAsset(Utility.GetEmoteAssetBundleName(string.Format(EmoteBundle, charaId)));
                }

                break;
            case DataType.PremiumStill:
                if (Collection(card, TreeRewardType.HomeStillPremium) is { } still)
                {
                    yield return Manager.LoadAsset(Utility.GetCollectionBgAssetBundleName(still.collection_code), still.collection_code);
                }

                break;
            case DataType.Costume3D or DataType.Add_Costume3D or DataType.Add_Costume3D_2:
                if (Collection(card, TreeRewardType.RoomDateCostume) is { } outfit)
                {
                    // The lower-case code serves as both the source of the bundle name and the
                    // asset name.
                    var name = outfit.collection_code.ToLowerInvariant();
                    yield return Manager.LoadAsset(Utility.GetRoomDateCharaAssetBundleName(name), name, null, AssetTag);
                    // The same lookup and default id as in Direction, so the motion fetched is the
                    // one it will play. An empty name means that the character has none.
                    var motion = Direction.MotionOf(card.CharaId == 0 ? DefaultCharacter : card.CharaId);
                    if (motion.Length > 0)
                    {
                        yield return Manager.LoadAsset(Utility.GetRoomDateCharaMotionAssetBundleName(motion), motion);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Has the shape of Direction.CardMoviePrepare but reports readiness without opening the path.
    /// </summary>
    private static IEnumerator ReadyAtOnce(string path, Action<MovieStatus> onPrepared)
    {
        onPrepared(MovieStatus.FinishPrepare);
        yield break;
    }

    /// <summary>What one card is presented with, and whether its assets are in.</summary>
    public sealed class Data
    {
        public int CardId;
        public bool IsDataLoaded;
        /// <summary>
        /// Stays Invalid until the load step of that place has ended.
        /// </summary>
        public DataType LoadedDataType1 = DataType.Invalid;
        public DataType LoadedDataType2 = DataType.Invalid;
        public DataType LoadedDataType3 = DataType.Invalid;
    }
}
