/*
 * Builds the figure of a visit and keeps its touch zones, item tastes and bond values together for
 * the other steps to reach through Instance. Initialize runs as a routine: it reads the taste
 * table, loads the figure, sets up its lip movement and drawing, then has TouchLoader load the
 * zones and hand them to AttachZones. The hand and zone methods forward to PlayerCollider and do
 * nothing while it is null, so they have an effect only between AttachZones and UnLoad. Two hand
 * flags, filled from the current suggestion, decide which hands those methods open or light up.
 */
using EngineUtil;
using EngineUtil.Emote;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneTouch.Character.Collider;
using MIRLAK.SceneTouch.Loader;
using MIRLAK.SceneTouch.Suggestion;

namespace MIRLAK.SceneTouch.Character;

/// <summary>The character of a visit: the figure, its touch zones, and what it thinks of each item.</summary>
public sealed partial class TouchCharacter : DevedIdaruvBase
{
    private const float AutoLipAreaSize = 11;
    private const float AutoLipSynchSpeed = 0.13f;
    private const int RenderTextureSize = 2048;

    [Bound] private Transform charaPosObj = null!;
    [Bound] private LipSyncControl? lipSyncControl;

    private RigPlayer? emoteCharacter;
    /// <summary>
    /// Both flags change only in AttachZones, when the suggestion table has an entry for the
    /// current code; without one they keep the values they had.
    /// </summary>
    private bool isEnableHighTouchLeft;
    private bool isEnableHighTouchRight;

    /// <summary>How much the character likes an item.</summary>
    public enum ItemPreference
    {
        LOVE = 0,
        LIKE = 1,
        NORMAL = 2,
        DISLIKE = 3,
    }

    public static TouchCharacter? Instance { get; private set; }

    /// <summary>
    /// Turns the taste names of the table into enum values by their exact spelling, so the text
    /// "LIKE" gives LIKE. Renaming an enum member would break the match with the table.
    /// </summary>
    public static Dictionary<string, ItemPreference> ItemPreferencesFromTableString { get; } =
        Enum.GetValues<ItemPreference>().ToDictionary(preference => preference.ToString());

    public Dictionary<string, ItemPreference> ItemPreferencesFromItemCode { get; private set; } = [];

    /// <summary>The bond as it stood before the visit.</summary>
    public RelationAllInfo _RelationAllInfo { get; set; }

    public ColliderControl? PlayerCollider { get; private set; }

    public IEnumerator Initialize(int chara_id, RelationAllInfo relationInfo)
    {
        IsReturnPresent = false;
        _RelationAllInfo = relationInfo;
        // The first column becomes the key, passed through the language splitter only if it holds
        // an '@'; the second is looked up as a taste name.
        ItemPreferencesFromItemCode = TouchTable.Read(AllCSVLoad.GetCSVDataFromChara(AllCSVLoad.InCharaCSVType.ITEM_PREFERENCE), row =>
            (row[0].Contains('@') ? MessageUtility.SplitByLanguage(row[0]) : row[0], ItemPreferencesFromTableString.Keyword(row[1])));

        var player = emoteCharacter = TouchLoader.CreateDevedIdaruvObj(charaPosObj);
        // The figure stays disabled until its zones are attached, and for good if loading or the
        // lip setup fails, since the routine then ends early.
        player.Enabled = false;
        yield return Emote.Loader.LoadCharacterByCollectionData(player, chara_id);
        if (!player.IsInitialized || SetLipSynchInfo(player, null, null) is not { } lips)
        {
            yield break;
        }

        player.SceneObject.Name = "TouchCharacter";
        player.SceneObject.SetLayer(Layer.AdvCharacter);
        lipSyncControl?.Initialize(lips, AutoLipAreaSize, AutoLipSynchSpeed);
        SetDrawRenderTexture(player, true);
        SetRenderTextureSize(player, RenderTextureSize, RenderTextureSize);
        // AttachZones runs inside this wait, so the zones are already set up when the figure is
        // enabled on the next line.
        yield return TouchLoader.LoadCharacterCollider(chara_id, player.Transform, zones => AttachZones(zones, chara_id));
        player.Enabled = true;
    }

    public string GetTimeLineLabel(TimelineType type) => GetTimeLineByOrderType(emoteCharacter, type);

    /// <summary>
    /// The bond is a value type, so a changed copy replaces the whole; the gauge and the needed
    /// value carry over.
    /// </summary>
    public void UpdateRelationLevel(int level) => _RelationAllInfo = _RelationAllInfo with { relationLevel = level };

    public void SetRelationGaugeValue(float value) => _RelationAllInfo = _RelationAllInfo with { relationGaugeValue = value };

    public void SetActiveColliderParts(ColliderControl.ColliderPartsType type, bool active) => PlayerCollider?.SetActiveParts(type, active);

    /// <summary>Either the offered hands can be touched, or everything else.</summary>
    public void SetActiveHighTouchCollider(bool active) =>
        PlayerCollider?.SetActiveHighTouch(!active, active && isEnableHighTouchLeft, active && isEnableHighTouchRight);

    public void PlayHighTouchFx() => PlayerCollider?.PlayHighTouchFx(isEnableHighTouchLeft, isEnableHighTouchRight);

    public void StopHighTouchFx() => PlayerCollider?.ReleaseHighTouchFx();

    /// <summary>
    /// Clearing PlayerCollider turns later zone calls into no-ops instead of calls on a destroyed
    /// object.
    /// </summary>
    public void UnLoad()
    {
        UnLoadEmoteCharacterData(emoteCharacter);
        Destroy(PlayerCollider?.SceneObject);
        PlayerCollider = null;
    }

    /// <summary>
    /// The first character created keeps the place; a second one does not take it over.
    /// </summary>
    protected override void OnCreate() => Instance = Instance != null ? Instance : this;

    protected override void OnDestroy()
    {
        // Only the character that holds the place gives it up, so destroying another leaves
        // Instance intact.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }

    private void AttachZones(ColliderControl? zones, int charaId)
    {
        TouchManager.CharaColliderInfo = PlayerCollider = zones;
        // A character with no costume set, or no master data for it, gets touch type 0.
        var costume = DressupSetManager.GetData(charaId) is { } set ? ResponseCache.MetaGetData?.GetMasterCostume(set.CostumeID) : null;
        zones?.Initialize(costume?.touch_type ?? 0);
        zones?.SetEnableRenderer(false);
        zones?.SetEnableText(false);
        if (SuggestionDataManager.SuggestionTable.GetValueOrDefault(SceneTouch.SuggestionCode) is { } suggestion)
        {
            (isEnableHighTouchRight, isEnableHighTouchLeft) = (suggestion.Right, suggestion.Left);
        }

        // This must follow the flags above, because it reads them. With a high touch due and only
        // Left set, just the left hand opens; with none due, both hands close and the other zones
        // open.
        SetActiveHighTouchCollider(SuggestionDataManager.IsHighTouchCollision());
    }

    /// <summary>A bond's level and how far it is on the way to the next.</summary>
    public readonly record struct RelationAllInfo(int relationLevel, float relationGaugeValue, int needRelationValue);
}
