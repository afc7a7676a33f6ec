/*
 * Dresses the quest map with its scenery and makes room for the battle preparation dialog.
 * Initialize must come first: it records the scroll view's resting sizes and collects the
 * pictures, meshes and animation players under mapAllObj. LoadQuestMapObjTexture then loads the
 * map's bundle, matches textures to objects by name and starts the cloud and star loops from the
 * chapter's master data. StartBattlePrepare and EndBattlePrepare narrow and widen the view, both
 * measured from the recorded sizes.
 */
using EngineUtil.Tween;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The scenery under the map, with its drifting clouds and turning stars, and the narrowing of the map beside the preparation.</summary>
public sealed class QuestMapControlUI : UIBase
{
    /// <summary>How much of the map's width the preparation dialog covers.</summary>
    public const float BattlePrepareWidth = 400;

    private const int Reversed = 2;

    [Bound] private ScrollView scrollRect = null!;
    [Bound] private SceneObject mapAllObj = null!;
    [Bound] private Transform[] posStar1 = [];
    [Bound] private Transform[] posStar2 = [];
    [Bound] private Transform[] posStar3 = [];
    [Bound] private Transform[] posStar4 = [];

    private RawImage[] mapObjs = [];
    private QuadRenderer[] mapMeshRenderers = [];
    private ClipPlayer[]? cloudAnimations;
    private ClipPlayer[]? starAnimations;
    private string currentQuestCode = "";
    private int currentChapterNo;
    /// <summary>
    /// The sizes at rest, read once in Initialize. They are the starting point for narrowing and
    /// the goal for widening, so Initialize must not run while the view is narrowed.
    /// </summary>
    private Vector2 viewportSize;
    private Vector2 contentSize;

    /// <summary>The name of the scenery bundle of a map: quest code as it stands, chapter in three digits, map type in two.</summary>
    public static string BundleNameOf(string questCode, int chapterNo, MasterQuest.MapType mapType) =>
        AssetBundle.Utility.GetQuestMapAssetBundleName(string.Format("{0:000}{1:000}_{2:00}", questCode, chapterNo, (int)mapType));

    /// <summary>The clip that a layer of the chapter's scenery loops.</summary>
    public static string ClipOf(MasterQuest.List.Chapter.AnimationList entry) =>
        string.Format(entry.layer_type == (int)QuestAnimationLayerType.Cloud ? "Clound_Loop_Horizontal_Speed_{0}" : "Star_Loop_Speed_{0}", entry.speed_type > 1 ? entry.speed_type : 1);

    /// <summary>A size part of the way from one to another.</summary>
    public static Vector2 Toward(Vector2 from, Vector2 to, float progress) => from + ((to - from) * Math.Clamp(progress, 0, 1));

    public void Initialize()
    {
        viewportSize = scrollRect.Viewport.SizeDelta;
        contentSize = scrollRect.Content!.SizeDelta;
        // Inactive children are included, because a load hides the pieces and has to find them
        // again. The root itself is left out, so that hiding the pieces does not hide the whole
        // map.
        mapObjs = [.. mapAllObj.GetComponentsInChildren<RawImage>(true).Where(picture => picture.SceneObject != mapAllObj)];
        mapMeshRenderers = [.. mapAllObj.GetComponentsInChildren<QuadRenderer>(true).Where(piece => piece.SceneObject != mapAllObj)];
        var players = mapAllObj.GetComponentsInChildren<ClipPlayer>(true);
        var clouds = Array.FindAll(players, player => player.SceneObject.Name.Contains("cloud", StringComparison.Ordinal));
        // An object whose name holds both words counts as a cloud only.
        var stars = Array.FindAll(players, player => !clouds.Contains(player) && player.SceneObject.Name.Contains("star", StringComparison.Ordinal));
        cloudAnimations = clouds.Length > 0 ? clouds : null;
        starAnimations = stars.Length > 0 ? stars : null;
    }

    public IEnumerator LoadQuestMapObjTexture(string questCode, int chapterNo, MasterQuest.MapType mapType)
    {
        (currentQuestCode, currentChapterNo) = (questCode, chapterNo);
        var name = BundleNameOf(questCode, chapterNo, mapType);
        var load = AssetBundles.Manager.LoadAsset(name, "");
        yield return load;
        // Everything is hidden before the load is checked, so a failed load leaves no scenery of
        // the map before, and a piece without a texture in the new bundle stays hidden.
        Array.ForEach(mapObjs, picture => SetActive(picture, false));
        Array.ForEach(mapMeshRenderers, piece => SetActive(piece, false));
        if (load.Error != AssetBundles.AssetBundleError.None || AssetBundles.Manager.GetLoadedAssetbundle(name) is not { } bundle)
        {
            yield break;
        }

        foreach (var texture in bundle.LoadAll<Texture>())
        {
            // The object's name only has to contain the texture's name, so one texture can dress
            // several objects.
            foreach (var picture in mapObjs.Where(picture => picture.SceneObject.Name.Contains(texture.Name, StringComparison.Ordinal)))
            {
                SetActive(picture, true);
                picture.Texture = texture;
            }

            foreach (var piece in mapMeshRenderers.Where(piece => piece.SceneObject.Name.Contains(texture.Name, StringComparison.Ordinal)))
            {
                SetActive(piece, true);
                piece.Texture = texture;
            }
        }

        SetCloudAndStarAnimations(questCode, chapterNo);
    }

    /// <summary>
    /// Uses the map last asked for, which is noted before its bundle is loaded and so is set even
    /// if that load failed.
    /// </summary>
    public void ResetCloudAndStarAnimations() => SetCloudAndStarAnimations(currentQuestCode, currentChapterNo);

    public void SetCloudAndStarAnimations(string questCode, int chapterNo)
    {
        if (MasterQuestDataManager.GetChapter(questCode, chapterNo)?.animation_list is not { } entries)
        {
            return;
        }

        foreach (var entry in entries.OfType<MasterQuest.List.Chapter.AnimationList>())
        {
            var layer = entry.layer_type == (int)QuestAnimationLayerType.Cloud ? cloudAnimations : starAnimations;
            // Players are found by the end of their name, with the layer number in two digits:
            // layer 3 looks for a name ending in "03".
            var player = layer is null ? null : Array.Find(layer, candidate => candidate.SceneObject.Name.EndsWith($"{entry.layer_no:D2}", StringComparison.Ordinal));
            var clip = ClipOf(entry);
            // An entry is passed over when the layer has no such player or the player lacks the
            // clip for that speed. Speeds below 2 use the clip for speed 1.
            if (player?[clip] is not null)
            {
                _ = entry.direction_type == Reversed ? player.PlayReversed(clip) : player.Play(clip);
            }

            // Layers count from 1 in the data, while the anchor arrays are picked from 0.
            SetStarPos(entry.layer_no - 1, entry.position_type);
        }
    }

    public void StartBattlePrepare(float duration)
    {
        // The viewport shrinks by the dialog's width and the content grows by the same amount.
        // With X sizes of 1000 and 2000, halfway gives 800 and 2200, and the end gives 600 and
        // 2400.
        var (viewportTo, contentTo) = (viewportSize with { X = viewportSize.X - BattlePrepareWidth }, contentSize with { X = contentSize.X + BattlePrepareWidth });
        var scroll = scrollRect.HorizontalNormalizedPosition;
        TweenFunc.Begin(SceneObject, duration, progress =>
        {
            scrollRect.Viewport.SizeDelta = Toward(viewportSize, viewportTo, progress);
            scrollRect.Content!.SizeDelta = Toward(contentSize, contentTo, progress);
            // Set again at each step, because the changing sizes would otherwise move the scroll
            // position.
            scrollRect.HorizontalNormalizedPosition = scroll;
        });
    }

    public void EndBattlePrepare(float duration)
    {
        var scroll = scrollRect.HorizontalNormalizedPosition;
        TweenFunc.Begin(SceneObject, duration, progress =>
        {
            // Starts from the present size, so it also works when the narrowing had not finished.
            // Each step covers its share of the distance still left, which is faster than linear:
            // from 600 to 1000, progress 0.5 gives 800 and then 0.75 gives 950. Progress 1 lands
            // exactly on the resting size.
            scrollRect.Viewport.SizeDelta = Toward(scrollRect.Viewport.SizeDelta, viewportSize, progress);
            scrollRect.Content!.SizeDelta = Toward(scrollRect.Content.SizeDelta, contentSize, progress);
            scrollRect.HorizontalNormalizedPosition = scroll;
        });
    }

    private void SetStarPos(int index, int pos)
    {
        // An index outside the four anchor arrays, a position outside the chosen array or an empty
        // anchor leaves the stars where they are.
        if (starAnimations is null || index is < 0 or > 3 || pos < 0
            || new[] { posStar1, posStar2, posStar3, posStar4 }[index] is not { } anchors || pos >= anchors.Length || anchors[pos] is not { } anchor)
        {
            return;
        }

        // Index 1 with position 0 moves the stars with "02" in their name to the first anchor of
        // posStar2. Setting the local position to zero after the change of parent puts them
        // exactly on it.
        foreach (var star in starAnimations.Where(star => star.SceneObject.Name.Contains($"{index + 1:D2}", StringComparison.Ordinal)))
        {
            star.Transform.SetParent(anchor, false);
            star.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
