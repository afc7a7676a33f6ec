using EngineUtil.Tween;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The scenery under the map, with its drifting clouds and turning stars, and the narrowing of the map beside the preparation.</summary>
public sealed class QuestMapControlUI : UIBase
{
    private const float PreparationWidth = 400;
    private const int Reversed = 2;

    [Bound] private ScrollView scrollRect = null!;
    [Bound] private SceneObject mapAllObj = null!;
    [Bound] private Transform[] posStar1 = [];
    [Bound] private Transform[] posStar2 = [];
    [Bound] private Transform[] posStar3 = [];
    [Bound] private Transform[] posStar4 = [];

    private RawImage[] mapObjs = [];
    private ClipPlayer[] animations = [];
    private MasterQuest.List.Chapter? currentChapter;
    private float contentWidth;
    private float narrowedBy;

    public void Initialize()
    {
        mapObjs = mapAllObj.GetComponentsInChildren<RawImage>(true);
        animations = mapAllObj.GetComponentsInChildren<ClipPlayer>(true);
        contentWidth = scrollRect.Content!.SizeDelta.X - narrowedBy;
    }

    public IEnumerator LoadQuestMapObjTexture(string questCode, int chapterNo, MasterQuest.MapType mapType)
    {
        var name = AssetBundle.Utility.GetQuestMapAssetBundleName($"{questCode}{chapterNo:000}_{(int)mapType:00}");
        yield return AssetBundles.Manager.LoadAsset(name, "");
        var pictures = AssetBundles.Manager.GetLoadedAssetbundle(name)?.LoadAll<Texture>() ?? [];
        foreach (var layer in mapObjs)
        {
            layer.Texture = pictures.LastOrDefault(picture => layer.SceneObject.Name.Contains(picture.Name));
            SetActive(layer, layer.Texture != null);
        }

        currentChapter = MasterQuestDataManager.GetChapter(questCode, chapterNo);
        ResetCloudAndStarAnimations();
    }

    public void ResetCloudAndStarAnimations()
    {
        foreach (var entry in (currentChapter?.animation_list).Rows())
        {
            var isCloud = entry.layer_type == (int)QuestAnimationLayerType.Cloud;
            var clip = (isCloud ? "Clound_Loop_Horizontal_Speed_" : "Star_Loop_Speed_") + Math.Max(entry.speed_type, 1);
            if (LayerOf(isCloud ? "cloud" : "star", entry.layer_no) is { } player && player[clip] is not null)
            {
                _ = entry.direction_type == Reversed ? player.PlayReversed(clip) : player.Play(clip);
            }

            SetStarPos(entry.layer_no - 1, entry.position_type);
        }
    }

    public void StartBattlePrepare(float duration) => Narrow(PreparationWidth, duration);

    public void EndBattlePrepare(float duration) => Narrow(0, duration);

    private ClipPlayer? LayerOf(string kind, int number) =>
        Array.Find(animations, player => player.SceneObject.Name.Contains(kind) && player.SceneObject.Name.EndsWith($"{number:D2}", StringComparison.Ordinal));

    private void SetStarPos(int index, int pos)
    {
        if (new[] { posStar1, posStar2, posStar3, posStar4 }.ElementAtOrDefault(index)?.ElementAtOrDefault(pos) is { } anchor && LayerOf("star", index + 1) is { } star)
        {
            star.Transform.SetParent(anchor, false);
            star.Transform.LocalPosition = Vector3.Zero;
        }
    }

    // The map gains room at its end, so that its last parts can be scrolled out from under the dialog.
    private void Narrow(float to, float duration)
    {
        var (from, content) = (narrowedBy, scrollRect.Content!);
        TweenFunc.Begin(SceneObject, duration, share =>
        {
            narrowedBy = float.Lerp(from, to, Math.Clamp(share, 0, 1));
            content.SizeDelta = content.SizeDelta with { X = contentWidth + narrowedBy };
        });
    }
}
