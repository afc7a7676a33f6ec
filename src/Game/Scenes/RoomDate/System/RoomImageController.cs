/*
 * Seats the callers of a video call in tiles and keeps their pictures, names, icons and layout in
 * step. Init must run first, since it hides the tiles, wires their buttons and makes the shared
 * picture. ImageAdd and ImageRemove then change charaIds and the records in roomIImageDatas, and
 * end in Regrid except where a lone first tile fills the area at once. Methods that take a
 * character id look up its record, whose roomId minus 1 is the index of tile, camera and backdrop.
 * Layout moves run in cameraMoveCoroutine: a tap waits for the running one, while a join or leave
 * stops it.
 */
using AssetBundles;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>
/// The tiles of a video call. Each of the first four callers has a camera; all cameras draw into one shared picture, each into its
/// own viewport, and each tile shows the stretch of that picture that its camera draws. Moving a tile moves both together.
/// </summary>
public partial class RoomImageController : UIBase
{
    /// <summary>
    /// The number of tiles that can show a figure. The last of them, at index ModelTiles - 1, does
    /// so with up to four callers and turns into an icon from the fifth on.
    /// </summary>
    private const int ModelTiles = 4;
    private const float LowRatio = 0.5f;
    private const float MiddleRatio = 0.7f;
    private const float HighRatio = 1f;

    [Bound] private Camera? cameraMain;
    [Bound] private Camera[] cameraList = [];
    [Bound] private RawImage[] bgList = [];
    [Bound] private RawImage[] bgFrontList = [];
    [Bound] private VideoScreenLayout[] imageList = [];
    [Bound] private RectTransform? imageCanvas;
    [Bound] private SceneObject? videoScreenLayoutMultiPrefab;
    [Bound] private PointerRelay? trigger;
    [Bound] private RectTransform[] directionFrontRoot = [];
    [Bound] private RectTransform[] directionBackRoot = [];
    [Bound] private RectTransform[] directionOtherRoot = [];

    /// <summary>
    /// When false, joining callers get icons and their cameras stay off, so no tile can be enlarged
    /// either.
    /// </summary>
    public bool isModel = true;
    /// <summary>
    /// While this is null, backdrops already in bgTex can still be set, but no new ones load.
    /// </summary>
    public AssetLoader? loader;

    /// <summary>The enlarged tile, from 0; -1 for none.</summary>
    public int bigImageNo = -1;
    public int[] imageCharaNo = [];
    /// <summary>
    /// The callers in order of joining. Its count picks the tile for the next one, and it also
    /// holds callers for whom no tile was left.
    /// </summary>
    public List<string> charaIds = [];
    public List<RoomIImageData> roomIImageDatas = [];

    /// <summary>
    /// Backdrops by id, filled by the BgChange that takes a callback.
    /// </summary>
    private readonly Dictionary<string, Texture> bgTex = [];
    /// <summary>
    /// The latest layout move, kept so that it can be waited for or stopped.
    /// </summary>
    private Routine? cameraMoveCoroutine;
    private VideoScreenLayoutMulti? videoScreenLayoutMulti;
    /// <summary>
    /// Owned here: ChangeResolution makes it and ReleasePicture clears it.
    /// </summary>
    private RenderTexture? sharedPicture;

    /// <summary>The picture that every tile camera draws into.</summary>
    public RenderTexture? SharedPicture => sharedPicture;

    public void Init()
    {
        for (var i = 0; i < imageList.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable, and each
            // button would report the final count.
            var index = i;
            SetActive(imageList[i], false);
            imageList[i].SetScalBtn(() => StartRoutine(ImageTap(index)));
        }

        foreach (var camera in cameraList)
        {
            SetActive(camera, false);
            // Each camera leaves the main camera's stack and stops being an overlay, because it is
            // to draw into the shared picture instead.
            camera.TargetTexture = null;
            camera.IsOverlay = false;
            cameraMain?.Stack.Remove(camera);
        }

        ChangeResolution(SaveData.Instance.userData.Performance3D switch
        {
            UserData.PerformanceType3D.Low => LowRatio,
            UserData.PerformanceType3D.Middle => MiddleRatio,
            _ => HighRatio,
        });
    }

    /// <summary>
    /// Replaces the shared picture by one of a new size and points all tiles and cameras at it. A
    /// screen of 1920 by 1080 with a base ratio of 1 and a ratio of 0.5 gives 960 by 540; a side is
    /// at least one pixel.
    /// </summary>
    public void ChangeResolution(float ratio)
    {
        ReleasePicture();
        // No more pixels than the window shows: a larger picture would cost its drawing and change nothing on the screen.
        var full = Vector2.Min(ScreenManager.DefaultScreenSize is { X: > 0 } size ? size : Screen.Size, Screen.RenderSize);
        var scale = ScreenManager.BaseResolutionRatio * ratio;
        sharedPicture = new RenderTexture(Math.Max(1, (int)MathF.Floor(full.X * scale)), Math.Max(1, (int)MathF.Floor(full.Y * scale))) { Name = "Call" };
        foreach (var tile in imageList)
        {
            tile.texture = sharedPicture;
        }

        foreach (var camera in cameraList)
        {
            camera.TargetTexture = sharedPicture;
        }
    }

    public void SetOtherTap(Action action)
    {
        if (trigger != null)
        {
            // Assigned, not added, so a later call replaces the earlier action.
            trigger.Clicked = _ => action();
        }
    }

    /// <summary>
    /// Seats a caller in the next tile and ends when the layout has settled. The tile stays hidden
    /// until its backdrop has been dealt with.
    /// </summary>
    public IEnumerator ImageAdd(string charaId, string bgId)
    {
        charaIds.Add(charaId);
        var count = charaIds.Count;
        if (count > imageList.Length)
        {
            yield break;
        }

        var tile = imageList[count - 1];
        if (tile.rectTransform is { } rect)
        {
            // A tile of no size in the middle, from which the coming move lets it grow.
            Place(rect, Vector2.Zero, Vector2.Zero);
        }

        SetActive(tile, false);
        if (count == 1)
        {
            // A lone tile has nothing to be enlarged against, so its button goes until a second
            // caller joins.
            tile.ScaleIconActive(false);
        }
        else if (count == 2)
        {
            imageList[0].ScaleIconActive(true);
        }

        // The record must exist before BgChange below, which finds the tile through it.
        if (!roomIImageDatas.Exists(data => data.roomId == count))
        {
            roomIImageDatas.Add(new RoomIImageData { roomId = count, charaId = charaId });
        }

        tile.SetName(TitleOf(charaId));
        yield return BgChange(charaId, bgId, (Action?)null);
        tile.SetCharaIcon(charaId);
        SetActive(tile, true);
        SePlayer.PlaySE(SeId.menu079);
        if (count > ModelTiles)
        {
            if (count == ModelTiles + 1)
            {
                // The fifth caller turns the fourth tile into an icon. Its camera is disabled but
                // its object stays active, so ShownCameras still counts it and CameraBig keeps a
                // place in the column for the strip.
                IconMode(ModelTiles - 1, true);
                SetEnable(cameraList.ElementAtOrDefault(ModelTiles - 1), false);
            }

            IconMode(count - 1, true);
            yield return Regrid();
            yield break;
        }

        var camera = cameraList.ElementAtOrDefault(count - 1);
        if (isModel && camera != null)
        {
            SetActive(camera, true);
            camera.Enabled = true;
            // An empty viewport in the middle matches the empty tile, so both grow together.
            camera.Viewport = new Rect(0.5f, 0.5f, 0, 0);
            if (ShownCameras.Count == 1)
            {
                camera.Viewport = new Rect(0, 0, 1, 1);
                FillArea(tile);
                yield break;
            }

            yield return Regrid();
            yield break;
        }

        IconMode(count - 1, true);
        SetEnable(camera, false);
        if (count == 1)
        {
            FillArea(tile);
            yield break;
        }

        yield return Regrid();
    }

    /// <summary>
    /// It is the last tile that goes, whichever one the caller sat in; RoomDataChange can move the
    /// caller there beforehand.
    /// </summary>
    public IEnumerator ImageRemove(string charaId)
    {
        // Done before Regrid, which brings back tiles according to this count when the strip was
        // up.
        charaIds.Remove(charaId);
        roomIImageDatas.RemoveAll(data => data.charaId == charaId);
        SePlayer.PlaySE(SeId.menu080);
        var count = charaIds.Count;
        if (count == 1)
        {
            imageList[0].ScaleIconActive(false);
        }

        if (isModel && count <= ModelTiles - 1)
        {
            // The camera must go before the tile, whose index is the number of cameras left: from
            // three callers to two, camera 2 goes, two remain, and tile 2 is hidden.
            SetActive(cameraList.ElementAtOrDefault(count), false);
            SetActive(imageList.ElementAtOrDefault(ShownCameras.Count), false);
        }
        else
        {
            // Back from five callers to four, the fourth tile shows its figure again.
            if (isModel && count == ModelTiles)
            {
                IconMode(ModelTiles - 1, false);
                SetEnable(cameraList.ElementAtOrDefault(ModelTiles - 1), true);
            }

            SetActive(imageList.ElementAtOrDefault(count), false);
        }

        yield return Regrid();
    }

    /// <summary>A tile's enlarge button: it enlarges that tile, or restores the grid when it is the enlarged one.</summary>
    public IEnumerator ImageTap(int imageNo)
    {
        if (ShownCameras.Count < 2)
        {
            yield break;
        }

        // Taps made during a move are taken one after another; bigImageNo is compared after the
        // wait, as an earlier tap may have changed it.
        while (cameraMoveCoroutine is { IsDone: false })
        {
            yield return null;
        }

        if (imageNo == bigImageNo)
        {
            bigImageNo = -1;
            cameraMoveCoroutine = StartRoutine(CameraSizeSet());
        }
        else
        {
            bigImageNo = imageNo;
            cameraMoveCoroutine = StartRoutine(CameraBig(imageNo));
        }
    }

    public void RoomActive(string charaId, bool isActive)
    {
        if (Find(charaId) is not { } data)
        {
            return;
        }

        var index = data.roomId - 1;
        // With more than four callers the fourth tile is an icon, so its camera may be switched
        // off here but not on.
        if (cameraList.ElementAtOrDefault(index) is { } camera && (!isActive || index != ModelTiles - 1 || charaIds.Count <= ModelTiles))
        {
            camera.Enabled = isActive;
        }

        imageList.ElementAtOrDefault(index)?.SetImageActive(isActive);
    }

    /// <summary>
    /// Swaps two callers between their tiles. Character and last voice change places, while tile
    /// numbers, backdrops and the order in charaIds stay. If either is unknown, nothing changes.
    /// </summary>
    public void RoomDataChange(string charaId1, string charaId2)
    {
        if (Find(charaId1) is not { } first || Find(charaId2) is not { } second)
        {
            return;
        }

        (first.charaId, second.charaId) = (second.charaId, first.charaId);
        (first.lastVoice, second.lastVoice) = (second.lastVoice, first.lastVoice);
        foreach (var data in new[] { first, second })
        {
            if (imageList.ElementAtOrDefault(data.roomId - 1) is { } tile)
            {
                tile.SetName(TitleOf(data.charaId));
                tile.SetCharaIcon(data.charaId);
            }
        }

        // Reads the ids from the tiles, so it comes after they have been given their new callers.
        MultiCharaIconSet();
    }

    public void MultiCharaIconSet()
    {
        if (videoScreenLayoutMulti == null || imageList.Length <= ModelTiles - 1)
        {
            return;
        }

        videoScreenLayoutMulti.SetCharaIcon([.. imageList.Skip(ModelTiles - 1).Select(tile => tile.CharaID)]);
    }

    public int GetRoomId(string charaId) => Find(charaId)?.roomId ?? -1;

    /// <summary>The caller in the next tile after this one's.</summary>
    public string? GetBehindRoomChara(string charaId)
    {
        // An unknown caller counts as -1, so the answer is then the caller in the lowest tile.
        var room = GetRoomId(charaId);
        return roomIImageDatas.Where(data => data.roomId > room).MinBy(data => data.roomId)?.charaId;
    }

    /// <summary>For a speaker in a back tile, the callers of the first three tiles, the one silent longest first.</summary>
    public string[]? GetRoomChangeCharaByVoice(string charaId)
    {
        // Null means that no swap is called for: there are at most four callers, or this one is
        // unknown or already in the first three tiles.
        if (roomIImageDatas.Count <= ModelTiles || GetRoomId(charaId) < ModelTiles)
        {
            return null;
        }

        // With last voices 12, 40 and 7 in tiles 1 to 3, the order is tile 3, tile 1, tile 2.
        return [.. roomIImageDatas.Where(data => data.roomId < ModelTiles).OrderBy(data => data.lastVoice).Select(data => data.charaId)];
    }

    public void ImageTalkSet(string charaId, bool isTalk, int id)
    {
        if (Find(charaId) is { } data)
        {
            imageList.ElementAtOrDefault(data.roomId - 1)?.TalkSet(isTalk);
            // Noted when talking ends as well as when it starts.
            data.lastVoice = id;
        }
    }

    /// <summary>
    /// Notes the line without changing how the tile looks.
    /// </summary>
    public void LastTalkSet(string charaId, int id) => Find(charaId)?.lastVoice = id;

    public void StampSet(string charaId, string stampName)
    {
        if (Find(charaId) is { } data)
        {
            imageList.ElementAtOrDefault(data.roomId - 1)?.SetStamp(stampName);
        }
    }

    /// <summary>
    /// The faces of the callers whose figures the tiles show, as screen rects: each tile's camera draws its part of the shared
    /// picture, and the tile shows its own part of that.
    /// </summary>
    public IEnumerable<Rect> FaceAreas(CharacterManager chara)
    {
        for (var i = 0; i < Math.Min(imageList.Length, cameraList.Length); i++)
        {
            var (tile, camera) = (imageList[i], cameraList[i]);
            if (tile == null || !tile.SceneObject.ActiveInHierarchy || tile.rectTransform is not { } rect || camera == null
                || !camera.SceneObject.ActiveInHierarchy || !camera.Enabled || chara.FaceBox(tile.CharaID) is not { } box)
            {
                continue;
            }

            // A point in the camera's view goes to the shared picture, then to the tile's window,
            // then to the screen. With view and window both (0.5, 0, 0.5, 1), the point (0.5, 0.5)
            // lies at (0.75, 0.5) in the picture and in the middle of the tile. An empty window is
            // skipped, as the sum divides by its size.
            var (shown, uv, view) = (rect.ScreenRect(), tile.uvRect, camera.Viewport);
            if (uv.Width <= 0 || uv.Height <= 0
                || CharacterManager.Seen(box, camera, point => shown.Min + ((view.Min + (point * view.Size) - uv.Min) / uv.Size * shown.Size)) is not { } face
                || !face.Overlaps(shown))
            {
                continue;
            }

            yield return face.Intersect(shown);
        }
    }

    /// <summary>
    /// Screens count from 1; a number out of range gives null.
    /// </summary>
    public RectTransform? GetDirectionRoot(int screenNum, bool isFront) =>
        (isFront ? directionFrontRoot : directionBackRoot).ElementAtOrDefault(screenNum - 1);

    public RectTransform? GetDirectionFadeRoot(int screenNum) => directionOtherRoot.ElementAtOrDefault(screenNum - 1);

    protected override void OnDestroy()
    {
        ReleasePicture();
        base.OnDestroy();
    }

    /// <summary>
    /// Goes by active objects, not by enabled cameras, so a camera that is merely disabled still
    /// counts.
    /// </summary>
    private List<Camera> ShownCameras => [.. cameraList.Where(camera => camera.SceneObject.ActiveSelf)];

    private RoomIImageData? Find(string charaId) => roomIImageDatas.Find(data => data.charaId == charaId);

    /// <summary>The caller's name as the player's card of that character has it; none for an id that is no character of theirs.</summary>
    private static string TitleOf(string charaId) =>
        int.TryParse(charaId, out var id) ? MIRLAK.Data.CharacterManager.GetById(id)?.MasterCharacter?.title ?? "" : "";

    private void ReleasePicture()
    {
        // The cameras let go before the picture is cleared, so that none is left drawing into it.
        foreach (var camera in cameraList)
        {
            if (camera != null && camera.TargetTexture == sharedPicture)
            {
                camera.TargetTexture = null;
            }
        }

        sharedPicture?.Clear();
        sharedPicture = null;
    }

    /// <summary>
    /// Stops a running move instead of waiting for it, as its grid no longer fits the number of
    /// callers; the new move starts from wherever the tiles are.
    /// </summary>
    private IEnumerator Regrid()
    {
        if (cameraMoveCoroutine != null)
        {
            StopRoutine(cameraMoveCoroutine);
        }

        // A join or leave restores the grid, so nothing stays enlarged.
        bigImageNo = -1;
        cameraMoveCoroutine = StartRoutine(CameraSizeSet());
        yield return cameraMoveCoroutine;
    }

    /// <summary>An icon covers its whole tile, so the room and the picture beneath it are not drawn meanwhile.</summary>
    private void IconMode(int index, bool on)
    {
        imageList[index].SetIconMode(on);
        imageList[index].SetImageActive(!on);
        SetEnable(bgList.ElementAtOrDefault(index), !on);
    }

    /// <summary>
    /// Puts the tile at once where the grid for one would bring it, with its window over the whole
    /// picture.
    /// </summary>
    private void FillArea(VideoScreenLayout tile)
    {
        if (tile.rectTransform is { } rect && imageCanvas != null)
        {
            Place(rect, -AreaSize / 2, AreaSize);
        }

        tile.uvRect = new Rect(0, 0, 1, 1);
    }

    /// <summary>Which character sits in which tile.</summary>
    public class RoomIImageData
    {
        /// <summary>The tile, from 1.</summary>
        public int roomId;
        /// <summary>
        /// Changes when two callers swap, while roomId stays with the record.
        /// </summary>
        public string charaId = "";

        /// <summary>The line of the character's last voice.</summary>
        public int lastVoice;
    }
}
