/*
 * Loads and shows a card's previews: two movies, a 3D figure filmed into a texture, an emote
 * figure, a rhythm game runner and a premium still. Init hides everything, shows the root of the
 * first kind and starts Load, which works through the kinds in sequence; SetOn then only switches
 * roots and loads nothing. The loaded models, players and texture are held in fields, which
 * ReleaseResources empties. Loads that wait check afterwards whether their card or model is still
 * the current one. LoadMovie is static and needs no stage.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using RoomDate;
using RoomDate.CostumeChange;
using Utility = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.Modal.Pickup;

/// <summary>
/// One preview stage of the showcase: it loads every preview that the card has, one after another, and shows the one of the kind chosen.
/// Its movie loader also serves the pickup popup.
/// </summary>
public sealed class CharacterController : BehaviourBase
{
    /// <summary>
    /// Stands in when a card names no character, for the choice of the 3D figure's motion.
    /// </summary>
    private const int DefaultCharacter = 1;
    /// <summary>
    /// Longest wait, in seconds, for the player to report a finished seek.
    /// </summary>
    private const float SeekWait = 1;
    /// <summary>
    /// The character number is padded to three digits: 7 gives Ch007.
    /// </summary>
    private const string RhythmTemplate = "RhythmGame/Chara/Ch{0:D3}";

    /// <summary>
    /// Ordered by the number of the reward kind, which SetOn uses as the index.
    /// </summary>
    [Bound] private SceneObject?[] goObjRoots = [];
    [Bound] private RigPlayer? emotePlayer;
    [Bound] private VideoView? displayRediruv;
    [Bound] private VideoView? displayRoomdate;
    [Bound] private RawImage? image3DCostume;
    [Bound] private Transform? transCharaTemplateRoot;
    [Bound] private RectTransform? transCharaPosBottom;
    [Bound] private CanvasGroup? canvasGroup;
    [Bound] private PickupEmote? pickupEmote;
    [Bound] private RawImage? imagePremiumStill;

    /// <summary>
    /// Set by Init and compared after a wait, to notice that another card has taken the stage.
    /// </summary>
    private int currentCardId;
    private PlayerCharacter? currentRythmCharacter;
    private RoomDateCharacterController? current3DCharacter;
    private RenderTexture? renderTexture3DChara;

    // The screen's shape when the figure's picture was made for it.
    private int textureScreen;
    private EngineUtil.MoviePlayer? moviePlayerRediruv;
    private EngineUtil.MoviePlayer? moviePlayerRoomdate;
    private Routine? coMovieLoop;
    private List<ModalPickup.RewardKind> rewardKinds = [];
    private Transform? trans3DRoot;
    private Camera? cam3DModel;
    private RoomDate.AssetLoader? loader;

    /// <summary>The 3D figure of the preview, once it stands.</summary>
    public RoomDateCharacterController? Current3DCharacter => current3DCharacter;

    public void Init(ICardData cardData, List<ModalPickup.RewardKind> rewards, Transform? trans3DRoot, Camera? cam3DModel, RoomDate.AssetLoader? loader)
    {
        // Each display stays hidden until its own load is done, so no picture of the previous card
        // shows through.
        SetActive(displayRediruv, false);
        SetActive(displayRoomdate, false);
        SetActive(image3DCostume, false);
        SetActive(transCharaTemplateRoot, false);
        SetActive(imagePremiumStill, false);
        if (imagePremiumStill != null)
        {
            imagePremiumStill.Color = imagePremiumStill.Color.WithAlpha(0);
        }

        if (rewards.Count > 0)
        {
            SetOn(rewards[0]);
        }

        (rewardKinds, this.trans3DRoot, this.cam3DModel, this.loader) = (rewards, trans3DRoot, cam3DModel, loader);
        // Ends a Load still running for the previous card before the new one starts. What that
        // card had already loaded is not freed here but in ReleaseResources, and Load writes over
        // the fields that hold it.
        StopAllRoutines();
        currentCardId = cardData.CardId;
        StartRoutine(Load(cardData));
    }

    public void SetOn(ModalPickup.RewardKind reward)
    {
        for (var i = 0; i < goObjRoots.Length; i++)
        {
            // Exactly the root with the kind's number is on; a number beyond the array leaves them
            // all off.
            SetActive(goObjRoots[i], i == (int)reward);
        }
    }

    public void ReleaseResources()
    {
        if (current3DCharacter != null)
        {
            Destroy(current3DCharacter.SceneObject);
        }

        if (currentRythmCharacter != null)
        {
            Destroy(currentRythmCharacter.SceneObject);
        }

        (current3DCharacter, currentRythmCharacter) = (null, null);
        ReleaseTexture();
        DisposeMovies();
        if (coMovieLoop != null)
        {
            StopRoutine(coMovieLoop);
            coMovieLoop = null;
        }

        pickupEmote?.Reset();
    }

    /// <summary>Plays a pickup movie, fetched into the movie cache first where the device keeps one; without a player it only fetches.</summary>
    public static IEnumerator LoadMovie(EngineUtil.MoviePlayer? moviePlayer, VideoView? displayUGUI, string collectionCode, string dir, bool bPlay)
    {
        // The folder and code make the path: Rediruv and x01 give movie/Rediruv/x01.mp4 below the
        // asset address.
        var url = $"{ServerConfig.AssetUrl}movie/{dir}/{collectionCode}.mp4";
        if (string.IsNullOrEmpty(url))
        {
            yield break;
        }

        var fetch = new MovieFetch(url, bStreaming: false);
        // Runs before the player is checked, which is how a call without a player still leaves the
        // movie fetched.
        yield return fetch.Run();
        if (fetch.Error != AssetBundles.AssetBundleError.None || moviePlayer == null)
        {
            yield break;
        }

        // The player is told where the movie comes from but prepares the path that the fetch gave.
        moviePlayer.OriginUrl = url;
        yield return moviePlayer.Prepare(fetch.Path);
        // A movie that could not be prepared ends here silently and its display stays as it was.
        if (moviePlayer.Status == EngineUtil.MoviePlayer.MovieStatus.FinishPrepare && moviePlayer.MediaPlayer is { } media)
        {
            (media.IsMuted, media.Loop) = (true, true);
            // With false the movie is left prepared, muted and set to loop, for the caller to
            // start.
            if (bPlay)
            {
                yield return moviePlayer.Play(null, displayUGUI, true);
            }
        }
    }

    /// <summary>Keeps a movie going round by hand, for a player that does not loop by itself.</summary>
    public IEnumerator LoopMovie(EngineUtil.MoviePlayer moviePlayer)
    {
        var isSeeked = false;
        moviePlayer.OnFinisedSeeking = () =>
        {
            isSeeked = true;
            moviePlayer.MediaPlayer?.Play();
        };
        // Goes on until the player no longer has a MediaPlayer.
        while (moviePlayer.MediaPlayer != null)
        {
            if (moviePlayer.CurrentTime >= moviePlayer.MovieTime)
            {
                // Reset before the seek, so that a report which arrives at once is not lost.
                isSeeked = false;
                moviePlayer.MediaPlayer.Seek(0);
                var until = Time.Unscaled + SeekWait;
                // Bounded, as the report may never come: after a second the outer loop looks at
                // the time again and, if the movie still stands at its end, seeks once more.
                // Unscaled time keeps the wait the same when game time is slowed.
                while (!isSeeked && Time.Unscaled < until)
                {
                    yield return null;
                }
            }

            yield return null;
        }
    }

    protected override void OnLateFrame()
    {
        if (emotePlayer != null && canvasGroup != null)
        {
            // Copies the group's alpha over each frame, so that the emote figure fades together
            // with the rest of the stage.
            emotePlayer.Color = emotePlayer.Color.WithAlpha(canvasGroup.Alpha);
        }

        // A window that grows would show the figure's picture enlarged: it is filmed afresh at the new size.
        if (renderTexture3DChara != null && textureScreen != Screen.Version && cam3DModel != null && image3DCostume != null)
        {
            // Noted before the sizes are compared, so that a change of screen which leaves the
            // size alone is checked once and not in each frame.
            textureScreen = Screen.Version;
            if (FigureTextureSize(image3DCostume.RectTransform.Rect.Size) != (renderTexture3DChara.Width, renderTexture3DChara.Height))
            {
                // The old texture has to go first, since FilmFigure overwrites the only field that
                // holds it. This also turns the camera off, and FilmFigure turns it on again.
                ReleaseTexture();
                FilmFigure(cam3DModel, image3DCostume);
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleaseTexture();
        DisposeMovies();
    }

    /// <summary>
    /// Gives null for a missing reward as well as for metadata that has not arrived, so callers
    /// skip the preview with one test.
    /// </summary>
    private static Network.Response.MasterCollection.List? Collection(TreeReward? reward) =>
        reward != null ? ResponseCache.MetaGetData?.GetCollection(reward.id) : null;

    private IEnumerator Load(ICardData card)
    {
        // The camera films nothing until Load3D gives it a texture.
        cam3DModel?.TargetTexture = null;
        SetEnable(cam3DModel, false);
        // Each step waits for the one before it, and a kind without its reward or collection is
        // passed over while the later ones still load.
        if (Has(ModalPickup.RewardKind.RediruvMovie) && Collection(card.GetTreeRewards(TreeRewardType.TiktokMovie).FirstOrDefault()) is { } clip)
        {
            // Stored before the load begins, so that DisposeMovies can reach the player while the
            // movie is still being fetched.
            moviePlayerRediruv = NewMoviePlayer();
            yield return LoadMovie(moviePlayerRediruv, displayRediruv, clip.collection_code, "Rediruv", true);
        }

        // A situation id of 0 means that the card has no such movie.
        if (Has(ModalPickup.RewardKind.RoomdateMovie) && card.GetRoomDateSituationCollectionId() is not 0 and var situation
            && ResponseCache.MetaGetData?.GetCollection(situation) is { } date)
        {
            moviePlayerRoomdate = NewMoviePlayer();
            yield return LoadMovie(moviePlayerRoomdate, displayRoomdate, date.collection_code, "RoomDate", true);
        }

        if (Has(ModalPickup.RewardKind.TreeDCostume))
        {
            yield return Load3D(card);
        }

        if (Has(ModalPickup.RewardKind.EmoteCostume))
        {
            yield return LoadEmote(card);
        }

        if (Has(ModalPickup.RewardKind.RythmGameCostume))
        {
            yield return LoadRunner(card);
        }

        if (Has(ModalPickup.RewardKind.PremiumStill)
            && Collection(card.GetTreeRewards(TreeRewardType.HomeStillPremium).FirstOrDefault()) is { } still)
        {
            var operation = AssetBundles.Manager.LoadAsset(Utility.GetCollectionBgAssetBundleName(still.collection_code), still.collection_code, typeof(Texture));
            yield return operation;
            if (operation.Error == AssetBundles.AssetBundleError.None && operation.GetAsset<Texture>() is { } texture)
            {
                UIBase.SetTexture(imagePremiumStill, texture);
                if (imagePremiumStill != null)
                {
                    // Init set the alpha to 0; it returns only once the texture is in place, so no
                    // blank picture flashes up.
                    imagePremiumStill.Color = imagePremiumStill.Color.WithAlpha(1);
                }

                SetActive(imagePremiumStill, true);
            }
        }
    }

    private IEnumerator Load3D(ICardData card)
    {
        var chara = card.CharaId == 0 ? DefaultCharacter : card.CharaId;
        if (Collection(card.GetTreeRewards(TreeRewardType.RoomDateCostume).FirstOrDefault()) is not { } costume)
        {
            yield break;
        }

        var name = costume.collection_code.ToLowerInvariant();
        // Asked for without a type, because the bundle may hold either of the two forms that
        // Create3D accepts.
        var operation = AssetBundles.Manager.LoadAsset(Utility.GetRoomDateCharaAssetBundleName(costume.collection_code), name, null, ModalPickup.ASSET_TAG);
        yield return operation;
        if (operation.Error != AssetBundles.AssetBundleError.None || operation.GetAsset<object>() is not { } template || trans3DRoot == null)
        {
            yield break;
        }

        if (Create3D(template, trans3DRoot) is { } model)
        {
            // Stored before the wait for the motion, so that ReleaseResources can destroy the
            // figure during it.
            current3DCharacter = model;
            model.Init(new RoomDate.Data.Character.Data(), false);
            (model.Transform.LocalPosition, model.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            // Comes after the figure has been placed, so the cloth is reset at its final position.
            model.ResetBoneCloth();
            model.loader = loader;
            if (cam3DModel != null)
            {
                model.LookAtSetTarget(cam3DModel.Transform, model.baseLookatWeight);
            }

            var motions = SceneRoomDateCostumeChange.motionNameList;
            // A character number beyond the table falls back to the first motion: in a table of 20
            // names, 25 takes entry 0.
            var motion = motions[chara < motions.Length ? chara : 0];
            yield return model.PreMotionProc(motion, null);
            // The figure may have been released or replaced while its motion was loading; then it
            // is left alone.
            if (current3DCharacter == model)
            {
                model.PlayMotion(motion, 0, null, null);
            }
        }

        if (cam3DModel != null && image3DCostume != null)
        {
            FilmFigure(cam3DModel, image3DCostume);
            SetActive(image3DCostume, true);
        }
    }

    private void FilmFigure(Camera camera, RawImage picture)
    {
        // Expects that no texture is held any more, since the field is overwritten below.
        var (width, height) = FigureTextureSize(picture.RectTransform.Rect.Size);
        renderTexture3DChara = new RenderTexture(width, height) { Name = "Pickup3D" };
        textureScreen = Screen.Version;
        camera.TargetTexture = renderTexture3DChara;
        SetEnable(camera, true);
        picture.Texture = renderTexture3DChara;
    }

    /// <summary>
    /// The pixels of the figure's picture for a picture of that size: twice its units, as the screen has two pixels to a unit; fewer
    /// where the window draws the screen smaller, since the figure is never shown larger than that.
    /// </summary>
    public static (int Width, int Height) FigureTextureSize(Vector2 size)
    {
        // The window's ratio is capped at 2: at a ratio of 4, a picture of 300 by 400 units gets
        // 600 by 800 pixels, and at 1 it gets 300 by 400. Fractions of a unit are cut before
        // scaling, and a picture of no size still yields 1 by 1, as a texture needs at least one
        // pixel.
        var scale = Math.Min(2, Screen.RenderSize.X / Screen.CanvasSize.X);
        return (Math.Max(1, (int)((int)size.X * scale)), Math.Max(1, (int)((int)size.Y * scale)));
    }

    private static RoomDateCharacterController? Create3D(object template, Transform parent)
    {
        var model = template switch
        {
            Model figure => figure.Create(parent),
            SceneObject obj => Instantiate(obj, parent),
            _ => null,
        };
        if (model == null)
        {
            return null;
        }

        // The whole figure takes the layer of its parent, so that it is drawn by the cameras that
        // draw the parent's layer.
        model.SetLayerRecursively(parent.SceneObject.Layer);
        // A template that already carries the controller keeps it with its settings; otherwise one
        // is added.
        return model.GetComponent<RoomDateCharacterController>() ?? model.AddComponent<RoomDateCharacterController>();
    }

    private IEnumerator LoadEmote(ICardData card)
    {
        if (Collection(card.GetTreeRewards(TreeRewardType.Costume).FirstOrDefault()) is not { } costume || emotePlayer == null)
        {
            yield break;
        }

        // Drops the character that the player held before the next one is loaded.
        EngineUtil.Emote.DevedIdaruvBase.UnLoadEmoteCharacterData(emotePlayer);
        // The character and body type come from the costume's code, not from the card's own
        // character.
        DressupSetManager.GetCostumePathByCostumeCode(costume.collection_code, out var charaId, out var bodyType);
        yield return Emote.Loader.LoadCharacter(null, charaId, bodyType, tag: ModalPickup.ASSET_TAG);
        // Another Init may have changed the card during the load; a late figure must not appear on
        // its stage.
        if (currentCardId == card.CardId)
        {
            SetEnable(emotePlayer, true);
            pickupEmote?.SetEmote(emotePlayer, costume.collection_code, this);
        }
    }

    private IEnumerator LoadRunner(ICardData card)
    {
        // Uses the same costume reward as the emote figure, but needs only its id and not the
        // collection entry.
        if (card.GetTreeRewards(TreeRewardType.Costume).FirstOrDefault() is not { } costume || transCharaTemplateRoot == null)
        {
            yield break;
        }

        if (Resources.Load<SceneObject>(string.Format(RhythmTemplate, card.CharaId)) is { } template
            && Instantiate<PlayerCharacter>(template, transCharaTemplateRoot) is { } runner)
        {
            // Stored before Initialize is awaited, so that ReleaseResources can remove a runner
            // that is only half set up.
            currentRythmCharacter = runner;
            runner.SceneObject.SetLayerRecursively((int)Layer.Modal);
            runner.AssetTag = ModalPickup.ASSET_TAG;
            yield return runner.Initialize(new PlayerCharacter.InitializeParamPlayer { charaId = card.CharaId, costumeId = costume.id, bottom = transCharaPosBottom });
            // Shown only now, so the runner is not seen while its costume loads.
            SetActive(transCharaTemplateRoot, true);
        }
    }

    private bool Has(ModalPickup.RewardKind kind) => rewardKinds.Contains(kind);

    private EngineUtil.MoviePlayer NewMoviePlayer()
    {
        var player = new EngineUtil.MoviePlayer();
        player.Init();
        return player;
    }

    private void ReleaseTexture()
    {
        // The camera is handed in from outside, so it is detached only if it still draws into this
        // texture. With no texture made and no target set, both sides are null and the camera is
        // simply switched off.
        if (cam3DModel != null && cam3DModel.TargetTexture == renderTexture3DChara)
        {
            cam3DModel.TargetTexture = null;
            SetEnable(cam3DModel, false);
        }

        if (image3DCostume != null && image3DCostume.Texture == renderTexture3DChara)
        {
            image3DCostume.Texture = null;
        }

        if (renderTexture3DChara != null)
        {
            // Destroyed last, after the camera and the picture have let go of it.
            Destroy(renderTexture3DChara);
            renderTexture3DChara = null;
        }
    }

    private void DisposeMovies()
    {
        // Emptying the fields afterwards lets OnDestroy follow ReleaseResources without disposing
        // a player twice.
        moviePlayerRediruv?.Dispose();
        moviePlayerRoomdate?.Dispose();
        (moviePlayerRediruv, moviePlayerRoomdate) = (null, null);
    }
}
