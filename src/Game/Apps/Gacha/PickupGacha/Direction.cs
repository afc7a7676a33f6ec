/*
 * Plays up to three cards one after another and ends with one closing clip. PlayCardDir walks the
 * cards; Play for a card fills in its text and art, then reads the loader's record and runs the
 * content version of Play once for each content. That version freezes the content's clip at its
 * start, lets Show put the content in place, then runs the clip on and watches for taps. The clip,
 * voice, motion and movie state live in fields, because the AnimationEvent methods take no
 * arguments and find there what to play. InitResources must run between cards, and again on
 * destruction, to release the player, figure and render texture.
 */
using EngineUtil.Scene;
using MIRLAK.CardCutin.Loader;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using MIRLAK.Util.Still;
using RoomDate;
using MovieStatus = EngineUtil.MoviePlayer.MovieStatus;
using SoundManager = Sound.Manager;
using Utility = MIRLAK.AssetBundle.Utility;

namespace PickupGacha;

/// <summary>
/// The card show of the pickup popup: up to three cards one after another, each with its text and art and then its contents, each
/// content under its own clip. A tap hurries a clip to its skip point, and a second one to its end.
/// </summary>
public sealed partial class Direction : UIBase
{
    /// <summary>
    /// The show stops after this many cards even when the list is longer; a list of two plays two.
    /// </summary>
    private const int ShownCards = 3;
    /// <summary>
    /// Stands in where a card has a CharaId of 0, so that the lookups by character still get a
    /// usable id.
    /// </summary>
    private const int DefaultCharacter = 1;
    /// <summary>
    /// Played once after the last card, not after each one.
    /// </summary>
    private const string OutClip = "01_CardDir_Out";

    /// <summary>Each content's clip, and how far a tap hurries it.</summary>
    public static readonly Dictionary<DataType, AnimeData> animeDatas = new()
    {
        [DataType.MovieStill] = new("01_CardDir_In_01MovieStill", 361 / 60f),
        [DataType.CutinAnime] = new("01_CardDir_In_02Anime", 376 / 60f),
        [DataType.RoomDate] = new("01_CardDir_In_03Date", 371 / 60f),
        [DataType.Rediruv] = new("01_CardDir_In_03Clips", 376 / 60f),
        [DataType.Emote] = new("01_CardDir_In_04Emote", 377 / 60f),
        [DataType.Costume3D] = new("01_CardDir_In_043D", 376 / 60f),
        [DataType.Add_Emote] = new("01_CardDir_In_AddEmote", 1f),
        [DataType.Add_Costume3D] = new("01_CardDir_In_Add3D", 1f),
        [DataType.Add_Costume3D_2] = new("01_CardDir_In_Add_02", 1f),
        [DataType.PremiumStill] = new("01_CardDir_In_03PremiumStill", 389 / 60f),
        [DataType.Empty] = new("01_CardDir_In_05", 376 / 60f),
    };

    /// <summary>The motion each performer plays to show itself off, by character id, shared with the wardrobe; 13 and above play none.</summary>
    public static readonly string[] MotionList =
    [
        "", "od_emote_C01_01", "od_emote_C02_01", "od_emote_MM_06", "od_emote_MM_01", "od_emote_C05_01", "od_emote_TM_06", "od_emote_MM_01",
        "od_emote_C08_01", "od_emote_C09_01", "od_emote_C10_01", "od_emote_C11_01", "od_emote_C12_01",
    ];

    /// <summary>
    /// Indexed by character id like MotionList; only id 10 has a value other than 0, namely 0.23.
    /// </summary>
    private static readonly float[] ModelHeights = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0.23f, 0, 0];
    /// <summary>
    /// Indexed by character id; only id 8 starts its motion part of the way in, at 1.0.
    /// </summary>
    private static readonly float[] MotionStarts = [0, 0, 0, 0, 0, 0, 0, 0, 1.0f, 0, 0, 0, 0];

    [Bound] private Sprite?[] spriteRarities = [];
    [Bound] private SceneObject? pickup3DRootTemplate;
    [Bound] private ClipPlayer? anim;
    [Bound] private Label? textSerif;
    [Bound] private ImageStillObjL? imageStillL;
    [Bound] private StillObjL? stillL;
    [Bound] private VideoPlayer? cardMoviePlayer;
    [Bound] private VideoView? cardMovieDisplay;
    [Bound] private VideoView? displayRoomDate;
    [Bound] private VideoView? displayRediruv;
    [Bound] private RawImage? image3DCostume;
    [Bound] private RawImage? image3DCostumeAdd;
    [Bound] private RigPlayer? emotePlayer;
    [Bound] private RigPlayer? emotePlayerAdd;
    [Bound] private Label? textCharaName;
    [Bound] private Label? textCardName;
    [Bound] private RawImage?[]? imageCutins;
    [Bound] private Image?[]? imageRarities;
    [Bound] private RawImage? imagePremiumStill;

    private EngineUtil.MoviePlayer? moviePlayer;
    private RoomDateCharacterController? current3DCharacter;
    private RoomDate.AssetLoader? loader;
    private Pickup3DRoot? pickup3DRoot;
    private RenderTexture? renderTexture3DChara;
    /// <summary>
    /// Set for each card before its contents play and kept through all of them, so an added content
    /// uses the same voice as the first.
    /// </summary>
    private string currentVoiceCode = "";
    private string currentMotionName = "";
    private int currentCharaId = DefaultCharacter;
    /// <summary>
    /// Lowered before each content is set up and raised by AnimationEvent_PlayMovie, so it tells
    /// whether the running clip has reached its movie cue.
    /// </summary>
    private bool bStartMovie;
    /// <summary>
    /// Cleared just before WaitMovie and read just after it, to carry out of that routine whether
    /// the movie was cut short.
    /// </summary>
    private bool movieSkipped;

    /// <summary>The 3D figure of the card on show, once it stands.</summary>
    public RoomDateCharacterController? Current3DCharacter => current3DCharacter;

    /// <summary>
    /// An id outside the table falls back to entry 0, the empty name: MotionOf(13) and MotionOf(-1)
    /// both give "". Loader uses the same lookup to decide which motion to fetch.
    /// </summary>
    public static string MotionOf(int charaId) => MotionList[charaId >= 0 && charaId < MotionList.Length ? charaId : 0];

    public static float ModelHeightOf(int charaId) => charaId >= 0 && charaId < ModelHeights.Length ? ModelHeights[charaId] : 0;

    public static float MotionStartOf(int charaId) => charaId >= 0 && charaId < MotionStarts.Length ? MotionStarts[charaId] : 0;

    /// <summary>The rarity sprite of a card, kept within the sprites there are.</summary>
    public static int RaritySprite(int rarity, int sprites) => Math.Clamp(rarity - 1, 0, Math.Max(0, sprites - 1));

    /// <summary>
    /// The first card is shown without a check that it is loaded, so its load must have ended
    /// before this starts. An empty list goes straight to the closing clip.
    /// </summary>
    public IEnumerator PlayCardDir(List<ICardData> cards, Loader loader)
    {
        for (var i = 0; i < ShownCards && i < cards.Count; i++)
        {
            yield return Play(cards[i], loader);
            // The look ahead comes after a card has played, so loading goes on behind the show and
            // the loading sign appears only when the next card in the list is late.
            if (i + 1 < cards.Count && !loader.IsDataLoaded(cards[i + 1].CardId))
            {
                LoadingManager.SetSimpleLoading(true);
                // A card whose load failed, or was cut short, is shown with what there is of it.
                while (!loader.IsDataLoaded(cards[i + 1].CardId) && loader.IsLoadingOthers)
                {
                    yield return null;
                }

                LoadingManager.SetSimpleLoading(false);
            }
        }

        // The wait lets the closing clip finish before the caller brings in what follows.
        if (anim != null)
        {
            anim.Play(OutClip);
            while (anim.IsPlaying)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// Fills in what belongs to the whole card, then plays its contents in the order first, second,
    /// third. With no record for the card, its text and pictures are set but no clip plays.
    /// </summary>
    public IEnumerator Play(ICardData card, Loader loader)
    {
        SetText(textSerif, card.AppealText);
        SetText(textCardName, card.CardName);
        SetText(textCharaName, card is CharaCardData ? ResponseCache.MetaGetData?.GetCharacterFromId(card.CharaId)?.title ?? "" : "");
        if (imageCutins != null)
        {
            // The pictures are emptied first, so a card whose cut-in is not there does not keep
            // the one of the card before it.
            foreach (var picture in imageCutins)
            {
                SetTexture(picture, null);
            }

            if (CardCutinLoader.GetCutInCardResource(card.CardCode, card.AppealImageNo)?.cutInTex is { } cutin)
            {
                foreach (var picture in imageCutins)
                {
                    SetTexture(picture, cutin);
                }
            }
        }

        if (imageRarities != null && spriteRarities.Length > 0)
        {
            foreach (var picture in imageRarities)
            {
                // Rarity counts from 1 and sprites from 0: with four sprites, rarity 1 takes
                // sprite 0, and rarity 6 is held at sprite 3. The check on the length above is
                // needed because an empty array has no sprite 0 either.
                SetSprite(picture, spriteRarities[RaritySprite(card.Rarity, spriteRarities.Length)]);
            }
        }

        currentVoiceCode = card.AppealVoiceCode;
        currentCharaId = card.CharaId == 0 ? DefaultCharacter : card.CharaId;
        if (loader.GetData(card.CardId) is not { } record)
        {
            yield break;
        }

        // The loader stores a type only after that content's load step has ended, so Invalid here
        // means the load did not get that far, and the content is left out.
        if (record.LoadedDataType1 != DataType.Invalid)
        {
            yield return Play(card, record.LoadedDataType1, true);
        }

        // The second and third contents are additions to the first. Passing false keeps the
        // resources already set up for this card.
        if (record.LoadedDataType2 is DataType.Add_Emote or DataType.Add_Costume3D)
        {
            yield return Play(card, record.LoadedDataType2, false);
        }

        if (record.LoadedDataType3 == DataType.Add_Costume3D_2)
        {
            yield return Play(card, record.LoadedDataType3, false);
        }
    }

    /// <summary>
    /// Runs one content from its clip's first frame to the end of the voice. Without a clip or an
    /// animation state the content is still set up by Show, but nothing is waited for afterwards.
    /// </summary>
    public IEnumerator Play(ICardData card, DataType dataType, bool bFirst)
    {
        var clip = animeDatas.GetValueOrDefault(dataType);
        var state = clip != null && anim != null ? anim[clip.name] : null;
        if (state != null)
        {
            // The clip is started and then held at speed 0, so that its timed events do not run
            // ahead while Show is still preparing the content.
            state.Time = 0;
            anim!.Play(clip!.name);
            yield return null;
            yield return null;
            state.Speed = 0;
        }

        // Releases what the previous card left behind, after this card's clip has started and
        // before Show creates anything new.
        if (bFirst)
        {
            InitResources();
        }

        // Must come before Show and before the clip runs on, or a flag left by an earlier content
        // would count as this one's movie cue.
        bStartMovie = false;
        yield return Show(card, dataType);
        if (state == null || clip == null)
        {
            yield break;
        }

        state.Speed = 1;
        // The first stretch, up to the skip point. A tap at 2 seconds in a MovieStill clip jumps
        // to 361 / 60, about 6.02, and does not end the clip.
        while (state.Time < clip.skipTime)
        {
            if (Input.MouseUp)
            {
                state.Time = clip.skipTime;
                // One frame passes so that the tap that reached the skip point is not read again
                // as the tap that ends the clip.
                yield return null;
                break;
            }

            yield return null;
        }

        var isSkip = false;
        // The two types form one pattern, so the player is required for both. Without a player
        // they wait for the clip like any other content.
        if (moviePlayer != null && dataType is DataType.RoomDate or DataType.Rediruv)
        {
            movieSkipped = false;
            yield return WaitMovie(state);
            isSkip = movieSkipped;
        }
        else
        {
            while (anim!.IsPlayingClip(clip.name))
            {
                yield return null;
                if (Input.MouseUp)
                {
                    // Moving to the clip's end leaves its final pose on show instead of stopping
                    // it midway.
                    state.Time = state.Length;
                    isSkip = true;
                    break;
                }
            }
        }

        if (currentVoiceCode.Length == 0)
        {
            yield break;
        }

        // The card's voice, on the voice source that plays it.
        if (!isSkip)
        {
            // A voice may outlast its clip, so an unhurried content stays until the voice is done;
            // a skipped one has it cut off below.
            yield return new WaitWhile(() => SoundManager.IsPlayVoice(currentVoiceCode), about: SoundManager.CurrentVoiceSource);
        }

        SoundManager.StopVoice();
    }

    /// <summary>
    /// Opens a film and waits for the player's answer. The callback gets FinishPrepare in every
    /// case that reaches the end, including an error or a missing player, so a caller cannot take
    /// it as proof that the film is showing.
    /// </summary>
    public IEnumerator CardMoviePrepare(string path, Action<MovieStatus> onPrepared)
    {
        if (cardMoviePlayer != null && cardMovieDisplay != null)
        {
            var (isReady, error) = (false, "");
            var player = cardMoviePlayer;
            // The player is reused from card to card; handlers of an earlier film would otherwise
            // answer for this one too.
            player.RemoveAllListeners();
            player.Reported += (what, code) =>
            {
                switch (what)
                {
                    case VideoEvent.ReadyToPlay:
                        isReady = true;
                        break;
                    case VideoEvent.FinishedPlaying:
                        player.Seek(0);
                        break;
                    case VideoEvent.Error:
                        error = VideoPlayer.MessageOf(code);
                        MIRLAK.Util.Ad.Event.Manager.CrashlyticsLogException(
                            new Exception("[PickupGacha.Direction.CardMoviePrepare] videoPlayer.errorReceived. error=" + error));
                        break;
                }
            };
            player.Open(path);

            // The player's own answer, ready or failed; gone with its player, the film is gone too.
            yield return new WaitUntil(() => isReady || error.Length > 0, player);

            if (isReady)
            {
                cardMovieDisplay.Player = player;
                player.Loop = true;
                player.Play();
                // The display is switched on a frame after playback starts, so it does not appear
                // before the film has been set going.
                yield return null;
                SetEnable(cardMovieDisplay, true);
            }
        }

        onPrepared?.Invoke(MovieStatus.FinishPrepare);
    }

    /// <summary>
    /// Holds the load back until the rig's object is active in the hierarchy, then loads under the
    /// loader's tag so that Loader.Unload releases it as well.
    /// </summary>
    public IEnumerator LoadEmoteAtActive(RigPlayer player, string collectionCode)
    {
        while (player != null && !player.SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        yield return MIRLAK.Emote.Loader.LoadCharacterByCollectionData(player, 0, collectionCode, Loader.AssetTag);
    }

    /// <summary>Lets go of the card's movie player, its figure and its picture.</summary>
    public void InitResources()
    {
        moviePlayer?.Dispose();
        moviePlayer = null;
        if (current3DCharacter != null)
        {
            Destroy(current3DCharacter.SceneObject);
        }

        current3DCharacter = null;
        if (renderTexture3DChara != null)
        {
            // The camera is detached and switched off before the texture is destroyed, and only if
            // it still draws into this very texture. Otherwise it would be left aiming at a
            // destroyed target.
            if (pickup3DRoot?.camera3DModal is { } camera && camera.TargetTexture == renderTexture3DChara)
            {
                camera.TargetTexture = null;
                camera.Enabled = false;
            }

            Destroy(renderTexture3DChara);
            renderTexture3DChara = null;
        }
    }

    public void AnimationEvent_CardSe() => SePlayer.PlaySE(SeId.CardCutinNormal);

    public void AnimationEvent_TitleSe() => SePlayer.PlaySE(SeId.GachaWordResultChange);

    public void AnimationEvent_PlayVoice()
    {
        if (currentVoiceCode.Length > 0)
        {
            SoundManager.PlayVoice(currentVoiceCode, false);
        }
    }

    /// <summary>
    /// Does nothing while no figure stands. The start offset depends on the character: id 8 begins
    /// at 1.0, the others at 0.
    /// </summary>
    public void AnimationEvent_PlayMotion() =>
        current3DCharacter?.PlayMotion(currentMotionName, 0, null, null, MotionStartOf(currentCharaId));

    public void AnimationEvent_PlayMovie()
    {
        if (moviePlayer?.MediaPlayer != null)
        {
            moviePlayer.Progress = 0;
            moviePlayer.MediaPlayer.Play();
        }

        // Raised even when there is no media player, so the cue is recorded either way.
        bStartMovie = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (pickup3DRoot != null)
        {
            Destroy(pickup3DRoot.SceneObject);
        }

        InitResources();
    }

    /// <summary>
    /// Takes the card's first reward of the given type and looks up its collection; null when the
    /// card has no such reward or the master data is absent.
    /// </summary>
    private static MasterCollection.List? Collection(ICardData card, TreeRewardType type) =>
        card.GetTreeRewards(type).FirstOrDefault() is { } reward ? ResponseCache.MetaGetData?.GetCollection(reward.id) : null;

    /// <summary>An entry of the clip table.</summary>
    public sealed record AnimeData(string name, float skipTime);
}
