/*
 * Prepares what the popup presents a card with, one DataType at a time. Show picks the loading
 * path and fills the matching view; ShowVideo and Show3D create their player, stage and asset
 * loader on first use and keep them in fields for later calls. WaitMovie watches bStartMovie and
 * the shared moviePlayer, and moves the clip to its end once the video is over or a tap comes.
 */
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using MIRLAK.Util.Still;
using RoomDate;
using Utility = MIRLAK.AssetBundle.Utility;

namespace PickupGacha;

// Loading and showing each kind of content, and waiting on a video that the clip starts.
public sealed partial class Direction
{
    /// <summary>
    /// A card without the reward behind the requested type ends the routine quietly with that view
    /// unfilled, and types without a case, such as Empty, do nothing. The caller gets no sign of
    /// either.
    /// </summary>
    private IEnumerator Show(ICardData card, DataType dataType)
    {
        switch (dataType)
        {
            case DataType.MovieStill:
                yield return StillUtil.LoadStillDataCharaAndBGL(card.CardCode, stillL, imageStillL, 0, Loader.AssetTag, true, true, false);
                break;
            case DataType.CutinAnime:
                yield return MIRLAK.Common.CardMovieLoader.Load(CardMoviePrepare, card.CardId, bStreaming: false, this, bNoError: true, bUseLocalWWW: true);
                break;
            case DataType.RoomDate:
                if (ResponseCache.MetaGetData?.GetCollection(card.GetRoomDateSituationCollectionId()) is { } date)
                {
                    yield return ShowVideo(date.collection_code, "RoomDate", displayRoomDate);
                }

                break;
            case DataType.Rediruv:
                if (Collection(card, TreeRewardType.TiktokMovie) is { } clip)
                {
                    yield return ShowVideo(clip.collection_code, "Rediruv", displayRediruv);
                }

                break;
            case DataType.Emote or DataType.Add_Emote:
                var player = dataType == DataType.Emote ? emotePlayer : emotePlayerAdd;
                if (Collection(card, TreeRewardType.Costume) is { } costume && player != null)
                {
                    // The player's former character is unloaded before the next one is requested.
                    // The load runs as a routine of its own and is not awaited, so Show can end
                    // before the figure is there.
                    EngineUtil.Emote.DevedIdaruvBase.UnLoadEmoteCharacterData(player);
                    StartRoutine(LoadEmoteAtActive(player, costume.collection_code));
                }

                break;
            case DataType.PremiumStill:
                if (Collection(card, TreeRewardType.HomeStillPremium) is { } still)
                {
                    var operation = AssetBundles.Manager.LoadAsset(Utility.GetCollectionBgAssetBundleName(still.collection_code), still.collection_code, typeof(Texture));
                    yield return operation;
                    // The picture is set and shown only when the load succeeded and the asset is a
                    // texture; otherwise the view stays as it was.
                    if (operation.Error == AssetBundles.AssetBundleError.None && operation.GetAsset<Texture>() is { } texture)
                    {
                        SetTexture(imagePremiumStill, texture);
                        SetActive(imagePremiumStill, true);
                    }
                }

                break;
            case DataType.Costume3D or DataType.Add_Costume3D or DataType.Add_Costume3D_2:
                yield return Show3D(card, dataType == DataType.Costume3D ? image3DCostume : image3DCostumeAdd);
                break;
        }
    }

    private IEnumerator ShowVideo(string collectionCode, string folder, VideoView? display)
    {
        moviePlayer ??= NewMoviePlayer();
        yield return CharacterController.LoadMovie(moviePlayer, display, collectionCode, folder, true);
        // Looping is turned off so that the movie can finish, which is what WaitMovie waits for.
        // The movie is then left paused, loaded but not running, until it is started elsewhere.
        moviePlayer.MediaPlayer?.Loop = false;
        moviePlayer.Pause();
    }

    private IEnumerator Show3D(ICardData card, RawImage? picture)
    {
        // The stage is created once and used again by later calls, as is the asset loader below.
        if (pickup3DRoot == null && pickup3DRootTemplate != null)
        {
            pickup3DRoot = Instantiate<Pickup3DRoot>(pickup3DRootTemplate);
        }

        if (loader == null)
        {
            loader = new RoomDate.AssetLoader { AssetTag = Loader.AssetTag };
            loader.Init();
        }

        // Without a room date costume the routine stops here, before the camera or the picture is
        // touched.
        if (Collection(card, TreeRewardType.RoomDateCostume) is not { } outfit)
        {
            yield break;
        }

        // The lower-cased code serves both as the input for the bundle's name and as the name of
        // the asset inside it.
        var name = outfit.collection_code.ToLowerInvariant();
        var operation = AssetBundles.Manager.LoadAsset(Utility.GetRoomDateCharaAssetBundleName(name), name, null, Loader.AssetTag);
        yield return operation;
        // The conditions run from left to right, so a model is created only after the load has
        // succeeded and a parent exists to hold it.
        if (operation.Error == AssetBundles.AssetBundleError.None && operation.GetAsset<object>() is { } template
            && pickup3DRoot?.trans3DModelRoot is { } parent && Create3D(template, parent) is { } model)
        {
            current3DCharacter = model;
            model.Init(new RoomDate.Data.Character.Data(), false);
            (model.Transform.LocalPosition, model.Transform.LocalRotation) = (new Vector3(0, ModelHeightOf(currentCharaId), 0), Quaternion.Identity);
            model.ResetBoneCloth();
            model.loader = loader;
            if (pickup3DRoot.camera3DModal is { } eye)
            {
                model.LookAtSetTarget(eye.Transform, model.baseLookatWeight);
            }

            var motion = MotionOf(currentCharaId);
            yield return model.PreMotionProc(motion, null);
            currentMotionName = motion;
        }

        if (pickup3DRoot?.camera3DModal is { } camera && picture != null)
        {
            var size = picture.RectTransform.Rect;
            // The texture takes the picture's size in whole pixels, with at least one each way,
            // because a render texture needs a positive size: a view of 0 by 300.5 gives 1 by 300.
            renderTexture3DChara = new RenderTexture(Math.Max(1, (int)size.Width), Math.Max(1, (int)size.Height)) { Name = "PickupGacha3D" };
            camera.TargetTexture = renderTexture3DChara;
            camera.Enabled = true;
            picture.Texture = renderTexture3DChara;
            SetActive(picture, true);
        }
    }

    /// <summary>Waits for the clip to start the video and for the video to end; a tap ends the clip and the wait.</summary>
    private IEnumerator WaitMovie(ClipState state)
    {
        while (!bStartMovie)
        {
            // The tap is tested in both loops, so it also works before the video has begun.
            // Setting the time to the length ends the clip, and movieSkipped records that the end
            // was forced.
            if (Input.MouseUp)
            {
                (state.Time, movieSkipped) = (state.Length, true);
                yield break;
            }

            yield return null;
        }

        // The pattern also fails when there is no player, so the wait then ends at once instead of
        // hanging.
        while (moviePlayer is { IsFinish: false })
        {
            if (Input.MouseUp)
            {
                (state.Time, movieSkipped) = (state.Length, true);
                yield break;
            }

            yield return null;
        }

        // A video that ends before its clip cuts the clip short: at second 5 of 8, the time jumps
        // to 8.
        state.Time = state.Length;
    }

    private static EngineUtil.MoviePlayer NewMoviePlayer()
    {
        var player = new EngineUtil.MoviePlayer();
        player.Init();
        return player;
    }

    private static RoomDateCharacterController? Create3D(object template, Transform parent)
    {
        // A loaded asset may be a model or a whole scene object; anything else gives null, and
        // Show3D then goes on without a figure.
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

        model.SetLayerRecursively(parent.SceneObject.Layer);
        // A controller that came with the asset is kept, and a new one is added only when there is
        // none.
        return model.GetComponent<RoomDateCharacterController>() ?? model.AddComponent<RoomDateCharacterController>();
    }
}
