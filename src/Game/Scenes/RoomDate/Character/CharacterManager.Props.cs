/*
 * Loads the room's props and effects and tracks them in probObjs and fxObj, under text keys joined
 * from a name and its owner. ProbLoad stores a prop hidden, and ProbOn or ProbMotionProc then
 * shows it. Clips on characters and props reach CreateFX through CreateFXFunc, which rebuilds the
 * prop key to find where the effect belongs. RoomRenovateMotion hides or moves room objects
 * through records in renovateDataList, and RoomRenovateReset uses those records to undo it.
 * Loading goes through LoadOne and CreateFrom, which the character models use too, and with
 * isModel off the prop routines end at once.
 */
using System.Globalization;
using Utility = MIRLAK.AssetBundle.Utility;

namespace RoomDate;

// The room's props and effects, the background of a video-call tile, and the room objects that motions hide or move.
public partial class CharacterManager
{
    private const string PropController = "Models/Motion/CharaPropAnim";
    private const string BuiltInPropMotions = "Models/Motion/Prop/";
    /// <summary>
    /// Stands between effect name and owner id in the keys of fxObj, so effect "spark" on owner
    /// "10" is kept as "spark--10".
    /// </summary>
    private const string FxKeySeparator = "--";
    /// <summary>
    /// The state that PlayPropClip starts; its clip is swapped through overrides, so one controller
    /// serves different prop motions.
    /// </summary>
    private const string PropState = "clip1";

    /// <summary>Loads and shows a prop; without a root it stands at the anchor of its position under its own id.</summary>
    public IEnumerator ProbOn(string id, int posId, Transform? root)
    {
        if (!isModel)
        {
            yield break;
        }

        yield return ProbLoad(id, posId, root, null);
        yield return ReleaseUnused();
        // Looked up again because ProbLoad reports nothing back: after a failed load there is no
        // entry and nothing is shown.
        if (LiveProp(id) is { } prop)
        {
            prop.SetActive(true);
        }
    }

    public IEnumerator ProbOff(string id)
    {
        if (isModel && LiveProp(id) is { } prop)
        {
            prop.SetActive(false);
        }

        yield break;
    }

    /// <summary>Loads a prop, or takes the one already stored under its key, and places it hidden.</summary>
    public IEnumerator ProbLoad(string id, int posId, Transform? _root, string? charaId)
    {
        if (!isModel)
        {
            yield break;
        }

        // Without an explicit root the prop goes under the character root of its position.
        var root = _root ?? At(charaRoot, posId);
        // The key tells copies of one prop apart by owner: "cup" under a root named "Hand" is
        // "cupHand", "cup" for character "10" without a root is "cup10", and with neither it is
        // plain "cup".
        var key = id + (_root != null ? _root.Name : charaId ?? "");
        var anchor = At(charaPoses, posId);
        if (root == null)
        {
            yield break;
        }

        // A stored prop is moved to its new parent and placed again, but keeps its present
        // visibility; a newly made one ends up hidden.
        if (LiveProp(key) is { } existing)
        {
            existing.Transform.SetParent(root);
            PlaceProp(existing, _root, anchor);
            yield break;
        }

        // An iterator cannot have ref or out parameters, so LoadOne hands its result back through
        // this one-element array.
        var template = new object?[1];
        // The low-detail bundle is asked for when the manifest lists it, or when there is no
        // manifest to consult.
        if (isLowModel && (!AssetBundles.Manager.IsExistManifest || IsListed(Utility.GetRoomDatePropAssetBundleName(id + LowSuffix))))
        {
            yield return LoadOne(id + LowSuffix, m_loader != null ? m_loader.LoadProp : null, Utility.GetRoomDatePropAssetBundleName, template, isOptional: true);
        }

        if (template[0] == null)
        {
            yield return LoadOne(id, m_loader != null ? m_loader.LoadProp : null, Utility.GetRoomDatePropAssetBundleName, template, isOptional: true);
            // The prefab list is searched by name when no bundle supplied the prop.
            template[0] ??= Array.Find(probPrefab, prefab => prefab != null && prefab.Name == id);
        }

        if (template[0] is not { } found || CreateFrom(found, root) is not { } made)
        {
            yield break;
        }

        made.Name = id;
        // Takes the caller's _root and not the defaulted root, so a prop without an explicit root
        // gets the anchor's pose.
        PlaceProp(made, _root, anchor);
        probObjs[key] = made;
        made.SetActive(false);
        // The component receives the plain id and not the key; CreateFX later appends the root
        // name to get back to the key.
        var behaviour = made.GetComponent<RoomDateProp>() ?? made.AddComponent<RoomDateProp>();
        (behaviour.id, behaviour.createFx) = (id, CreateFXFunc);
    }

    /// <summary>
    /// A missing list gives null, and the comparison with true turns that into "not listed".
    /// </summary>
    private static bool IsListed(string bundle) => AssetBundles.Manager.AllDatas?.Any(data => data.assetbundleName == bundle) == true;

    /// <summary>
    /// Under an explicit root the prop sits at the root's own origin; otherwise it copies the
    /// anchor's world pose. With neither, its pose is left alone.
    /// </summary>
    private static void PlaceProp(SceneObject prop, Transform? root, Transform? anchor)
    {
        if (root != null)
        {
            (prop.Transform.LocalPosition, prop.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
        else if (anchor != null)
        {
            (prop.Transform.Position, prop.Transform.Rotation) = (anchor.Position, anchor.Rotation);
        }
    }

    /// <summary>
    /// Returns at once and lets the shared host run the routine, so activeAct comes later, once
    /// loading is over.
    /// </summary>
    public void ProbMotion(string id, string motionId, Action? activeAct)
    {
        if (isModel)
        {
            RoomDateCoroutineManager.Host.StartRoutine(ProbMotionProc(id, motionId, false, activeAct));
        }
    }

    /// <summary>Puts a clip on a prop and plays it; with <paramref name="isWait"/> it stays as it was, frozen on the clip's first frame.</summary>
    public IEnumerator ProbMotionProc(string id, string motionId, bool isWait, Action? activeAct)
    {
        if (!isModel)
        {
            yield break;
        }

        if (LiveProp(id) is { } prop)
        {
            var animator = prop.GetComponent<MotionAnimator>() ?? prop.AddComponent<MotionAnimator>();
            // Stopped before the load, which may take several frames, so the prop does not run an
            // earlier clip meanwhile.
            animator.Speed = 0;
            var clip = new object?[1];
            yield return LoadOne(motionId, m_loader != null ? m_loader.LoadPropMotion : null, Utility.GetRoomDatePropMotionAssetBundleName, clip, isOptional: true);
            // Tries the clips built into the game when the bundle gave none.
            clip[0] ??= MIRLAK.MissingContent.Probe(() => Resources.Load<MotionClip>(BuiltInPropMotions + motionId));
            // The prop is tested again since it may have gone while the clip was loading. Without
            // a clip it is still shown, unless the caller asked to wait.
            if (prop != null && animator != null && clip[0] is MotionClip motion)
            {
                PlayPropClip(prop, animator, motion, isWait);
            }
            else if (prop != null && !isWait)
            {
                prop.SetActive(true);
            }
        }

        // Called whether or not a prop or clip was found, so a caller that continues from here is
        // not held up by missing content.
        activeAct?.Invoke();
    }

    private static void PlayPropClip(SceneObject prop, MotionAnimator animator, MotionClip clip, bool isWait)
    {
        animator.Controller ??= Resources.Load<MotionController>(PropController);
        if (animator.Controller == null)
        {
            return;
        }

        var overrides = new MotionOverrides(animator.Controller);
        var list = new List<KeyValuePair<MotionClip, MotionClip?>>();
        overrides.GetOverrides(list);
        // A controller without clips to override cannot take the motion, so the prop is left as it
        // was.
        if (list.Count == 0)
        {
            return;
        }

        // Puts the clip in the first two slots at most: with one slot just that one changes, and
        // with three the third keeps its own.
        for (var i = 0; i < Math.Min(2, list.Count); i++)
        {
            list[i] = new(list[i].Key, clip);
        }

        overrides.ApplyOverrides(list);
        animator.Overrides = overrides;
        if (!isWait)
        {
            prop.SetActive(true);
            animator.Speed = 1;
        }

        // Also reached when waiting. The speed is then still 0 from ProbMotionProc, which is what
        // holds the prop at the start of the clip.
        animator.Play(PropState, 0, 0);
    }

    /// <summary>
    /// Treats an entry whose object is null like a missing one, so callers need a single test.
    /// Takes the full key, owner part included.
    /// </summary>
    private SceneObject? LiveProp(string key) => probObjs.TryGetValue(key, out var prop) && prop != null ? prop : null;

    /// <summary>
    /// Starts the effect without waiting for it, whereas ExitFX lasts until its effect is over so
    /// that ExitAll can wait for it.
    /// </summary>
    public void AppearanceFX(string id)
    {
        if (Find(id) is { } chara && appearanceFxPrefab != null)
        {
            RoomDateCoroutineManager.Host.StartRoutine(chara.CreateFxAppearance(appearanceFxPrefab));
        }
    }

    public IEnumerator ExitFX(string id)
    {
        if (Find(id) is { } chara && exitFxPrefab != null)
        {
            yield return chara.CreateFxExit(exitFxPrefab);
        }
    }

    /// <summary>What characters and props call when a clip asks for an effect.</summary>
    public void CreateFXFunc(string fxName, bool isChara, string id, string route, Vector3 pos, string? rootName) =>
        RoomDateCoroutineManager.Host.StartRoutine(CreateFX(fxName, isChara, id, route, pos, rootName));

    public IEnumerator CreateFX(string fxName, bool isChara, string id, string route, Vector3 pos, string? rootName)
    {
        var template = new object?[1];
        yield return LoadOne(fxName, m_loader != null ? m_loader.LoadFX : null, Utility.GetRoomDateEffectAssetBundleName, template, isOptional: true);
        template[0] ??= Array.Find(fxPrefab, prefab => prefab != null && prefab.Name == fxName);
        if (template[0] is not { } found)
        {
            yield break;
        }

        Transform? target;
        if (isChara)
        {
            // An unknown character gets no effect at all.
            if (!characterObjs.ContainsKey(id))
            {
                yield break;
            }

            target = Find(id)?.Transform;
        }
        else
        {
            // Restores the key that ProbLoad stored: "cup" with root name "Hand" becomes
            // "cupHand". The longer id also goes into the effect's key, so DestroyFX must be given
            // "cupHand" for it. A null root name adds nothing.
            id += rootName;
            target = LiveProp(id)?.Transform;
        }

        // The route leads to a node below the owner; an empty one means the owner itself.
        if (target != null && !string.IsNullOrEmpty(route))
        {
            target = target.Find(route);
        }

        // A zero position stands for "none given": the effect hangs on the target and follows it.
        // Any other value is a world position, and the effect then hangs on this manager.
        var fx = pos == Vector3.Zero ? CreateFrom(found, target) : CreateFrom(found, Transform);
        if (fx == null)
        {
            yield break;
        }

        if (pos == Vector3.Zero)
        {
            fx.Transform.LocalPosition = Vector3.Zero;
        }
        else
        {
            fx.Transform.Position = pos;
        }

        (fx.Transform.LocalRotation, fx.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        var key = fxName + FxKeySeparator + id;
        // One effect is kept per name and owner, so a repeated request replaces the earlier object
        // instead of piling up copies.
        if (fxObj.Remove(key, out var old) && old != null)
        {
            Destroy(old);
        }

        fxObj[key] = fx;
    }

    public void DestroyFX(string fxName, string id)
    {
        // Must be joined from the same parts as in CreateFX; an unknown key does nothing.
        var key = fxName + FxKeySeparator + id;
        if (fxObj.TryGetValue(key, out var fx) && fx != null)
        {
            fxObj.Remove(key);
            Destroy(fx);
        }
    }

    /// <summary>Changes the picture behind a video-call tile; with a fade the character is hidden meanwhile.</summary>
    public IEnumerator BgChange(string id, string BgId, float fadeTime)
    {
        if (!isVideo || !characterObjs.ContainsKey(id))
        {
            yield break;
        }

        var wasShown = false;
        if (Find(id) is { } live)
        {
            // Recorded whatever the fade, so that a later swap of tiles brings back this picture and not the one before.
            live.charaData?.bgId = BgId;
            if (fadeTime > 0)
            {
                // Read before Out hides the character, so that one already hidden is not brought
                // into view after the fade.
                wasShown = live.SceneObject.ActiveSelf;
                live.Out();
                loadingOnAct?.Invoke();
            }
        }

        yield return roomImageController!.BgChange(id, BgId, fadeTime);
        // Searched for again, as the character may have left while the picture was changing.
        if (Find(id) is { } shown && fadeTime > 0 && wasShown)
        {
            shown.In();
            loadingOffAct?.Invoke();
        }
    }

    /// <summary>What a motion changes in the room, as text, so that two scripts can be told to change it alike.</summary>
    public string RoomRenovateStr(string motionId)
    {
        // An unknown motion gives the same empty text as one that changes nothing, so the two
        // count as alike.
        if (motionSO?.Get(motionId) is not { } info)
        {
            return "";
        }

        var text = new System.Text.StringBuilder();
        foreach (var prop in info.props)
        {
            text.Append(prop.prefabName).Append(prop.animationName);
        }

        foreach (var name in info.inactiveObj)
        {
            text.Append(name);
        }

        if (HasRoomObject(info))
        {
            var (p, r) = (info.roomObj.position, info.roomObj.rotation);
            // Rounding keeps tiny differences from counting: x values of 1.231 and 1.233 both
            // become "1.23". The invariant culture keeps the text the same whatever the system's
            // language.
            text.Append(info.roomObj.animationName)
                .Append(string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", p.X, p.Y, p.Z))
                .Append(string.Format(CultureInfo.InvariantCulture, "({0:F5}, {1:F5}, {2:F5}, {3:F5})", r.X, r.Y, r.Z, r.W));
        }

        return text.ToString();
    }

    /// <summary>Hides and moves the room objects of a motion, and adds the props it brings to the list.</summary>
    public List<string> RoomRenovateMotion(string id, string motionId, List<string> propRenovateList)
    {
        // The caller's list is extended in place and handed back; an unknown motion leaves it
        // untouched.
        if (motionSO?.Get(motionId) is not { } info)
        {
            return propRenovateList;
        }

        foreach (var prop in info.props)
        {
            // The prefab name is a format pattern: "mug{0}" for id "7" gives "mug7", and a name
            // without a placeholder stays as it is.
            var name = string.Format(CultureInfo.InvariantCulture, prop.prefabName, id);
            if (!propRenovateList.Contains(name))
            {
                propRenovateList.Add(name);
            }
        }

        foreach (var name in info.inactiveObj)
        {
            Renovation(name).Off();
        }

        if (HasRoomObject(info))
        {
            Renovation(info.roomObj.animationName).SetPos(info.roomObj.position, info.roomObj.rotation);
        }

        return propRenovateList;
    }

    /// <summary>
    /// The records stay in the dictionary with their flags cleared, so a second reset in a row
    /// changes nothing.
    /// </summary>
    public void RoomRenovateReset()
    {
        foreach (var record in renovateDataList.Values)
        {
            record.Reset();
        }
    }

    /// <summary>
    /// The animationName of roomObj serves as the name of the scene object to move; an empty one
    /// means the motion moves nothing.
    /// </summary>
    private static bool HasRoomObject(MotionInfo info) => !string.IsNullOrEmpty(info.roomObj.animationName);

    /// <summary>
    /// The scene is searched by name on first use and the record is kept after that, so several
    /// motions touching one object share its remembered pose.
    /// </summary>
    private RoomRenovateData Renovation(string name)
    {
        if (!renovateDataList.TryGetValue(name, out var record))
        {
            record = new RoomRenovateData { obj = SceneObject.Find(name) };
            renovateDataList[name] = record;
        }

        return record;
    }

    /// <summary>A room object that a motion hides or moves, with the pose it had before, to put it back.</summary>
    public class RoomRenovateData
    {
        /// <summary>
        /// While this is null, the methods of the record do nothing.
        /// </summary>
        public SceneObject? obj;
        /// <summary>
        /// A local pose, meaningful only while isSetPos is true.
        /// </summary>
        public Vector3 oldPos;
        public Quaternion oldRot = Quaternion.Identity;
        public bool isSetPos;
        /// <summary>
        /// Set by Off, so that Reset switches on just the objects that were switched off through
        /// this record.
        /// </summary>
        public bool isActiveOff;

        private bool IsLive => obj != null;

        public void Off()
        {
            if (IsLive)
            {
                obj!.SetActive(false);
                isActiveOff = true;
            }
        }

        public void SetPos(Vector3 pos, Quaternion rot)
        {
            if (!IsLive)
            {
                return;
            }

            // Only the first move records the pose. An object moved from x 0 to 1 and then to 2
            // goes back to 0 on Reset, not to 1.
            if (!isSetPos)
            {
                (oldPos, oldRot, isSetPos) = (obj!.Transform.LocalPosition, obj.Transform.LocalRotation, true);
            }

            (obj!.Transform.LocalPosition, obj.Transform.LocalRotation) = (pos, rot);
        }

        public void Reset()
        {
            if (!IsLive)
            {
                return;
            }

            // Clearing the flag along with the move lets the next SetPos record a fresh pose.
            if (isSetPos)
            {
                (obj!.Transform.LocalPosition, obj.Transform.LocalRotation, isSetPos) = (oldPos, oldRot, false);
            }

            if (isActiveOff)
            {
                obj!.SetActive(true);
                isActiveOff = false;
            }
        }

        /// <summary>
        /// Makes zero and identity the pose that Reset will return to, without moving the object
        /// now. A pose already recorded is kept.
        /// </summary>
        public void SetZero()
        {
            if (IsLive && !isSetPos)
            {
                (oldPos, oldRot, isSetPos) = (Vector3.Zero, Quaternion.Identity, true);
            }
        }
    }
}
