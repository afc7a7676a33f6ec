/*
 * Brings characters onto the room's stage and takes them off, keeping them by id in characterObjs.
 * On goes through JoinVideo or Load; Load reuses a live character or picks a file with
 * ModelFileName, fetches it with LoadModel and lets Place hang it under a carrier node at the
 * anchor of its position. Off destroys the character, while OffAll and ExitAll merely hide what is
 * there. Since these routines run over many frames, they look characters up again with Find after
 * a wait instead of trusting an earlier reference. LoadOne, CreateFrom and At also serve the props
 * and effects.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Network;
using RoomDate.Data;
using Utility = MIRLAK.AssetBundle.Utility;

namespace RoomDate;

// Choosing, loading and placing the models, and putting characters on and taking them off the stage.
public partial class CharacterManager
{
    private const string BuiltInModels = "Models/Chara/";
    private const string LowSuffix = "_low";
    /// <summary>
    /// Numbers up to this one, and TripleModelException besides, default to the file ending in
    /// 0003; the others default to 0001.
    /// </summary>
    private const int LastTripleModel = 7;
    private const int TripleModelException = 11;
    /// <summary>
    /// Waited twice in On, so a character already in view is gone for about 0.2 seconds, with
    /// waitAct called halfway.
    /// </summary>
    private const float AppearanceBlink = 0.1f;
    /// <summary>
    /// The head start in seconds that exit effects get before ExitAll hides the characters behind
    /// them.
    /// </summary>
    private const float ExitWait = 0.15f;

    /// <summary>The model a character is shown in: the record's own file, else the room-date costume the player chose, else the default.</summary>
    public static string ModelFileName(Character.Data data, string id)
    {
        // The number comes from the record's id, while the costume below is looked up by the id
        // argument. Text that is no number counts as 0.
        var number = int.TryParse(data.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        // Record id "5" gives "ch005_0003", "8" gives "ch008_0001" and "11" gives "ch011_0003".
        var name = string.Format(CultureInfo.InvariantCulture, number > LastTripleModel && number != TripleModelException ? "ch{0:000}_0001" : "ch{0:000}_0003", number);
        if (!string.IsNullOrEmpty(data.file))
        {
            return data.file;
        }

        // Each condition must hold for the costume to count: a numeric id, a costume id above
        // zero, and a collection with a non-empty code. If one fails, the default name is used.
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var charaId)
            && DressupSetManager.GetData(charaId) is { Data.set_room_date_costume_id: > 0 and var costume }
            && ResponseCache.GetMasterCollection(costume) is { collection_code: { Length: > 0 } code })
        {
            return code;
        }

        return name;
    }

    public IEnumerator On(string id, Character.Data data, Action? loadedAct, Action? waitAct, Action? ViewAct, bool isOff)
    {
        // Taken before the load, since afterwards it could not be told whether the character was
        // already in view.
        var wasShown = Find(id) is { } shown && shown.SceneObject.ActiveSelf;
        // With isOff outside video, showing is postponed: the action waits in activeAct, and the
        // id in activeCharaId, until the queue is run. The action searches for the character again
        // because it may have left by then.
        if (!isVideo && isOff)
        {
            activeAct.Add(() =>
            {
                if (Find(id) is { } chara)
                {
                    chara.In();
                    loadingOffAct?.Invoke();
                }
            });
            activeCharaId.Add(id);
        }

        if (isVideo)
        {
            yield return JoinVideo(id, data, loadedAct);
        }
        else
        {
            yield return Load(id, data, loadedAct);
            // Keeps the character out of sight until the queued action shows it.
            if (isOff && Find(id) is { } held)
            {
                held.Out();
                loadingOnAct?.Invoke();
            }
        }

        yield return ReleaseUnused();
        // Nothing was made or it has left already, so neither ViewAct nor the appearance effect
        // follows.
        if (Find(id) is null)
        {
            yield break;
        }

        // Only a character that was in view before is hidden for a moment; a newcomer goes
        // straight on.
        if (isAppearanceFx && wasShown)
        {
            Find(id)?.Out();
            loadingOnAct?.Invoke();
            yield return new WaitForSeconds(AppearanceBlink);
            waitAct?.Invoke();
            yield return new WaitForSeconds(AppearanceBlink);
        }

        if (Find(id) is not { } chara)
        {
            yield break;
        }

        if (isVideo)
        {
            yield return roomImageController!.ImageAdd(id, data.bgId);
            // In video a character is shown only if its position has a tile: with 4 poses,
            // positions 0 to 3 qualify and 4 stays hidden.
            if (Find(id) is { } tile && !isOff && tile.charaData is { } record && record.displayPos < charaPoses.Length)
            {
                tile.In();
                loadingOffAct?.Invoke();
            }
        }
        else if (!isOff)
        {
            chara.In();
            loadingOffAct?.Invoke();
        }

        // Called even if the character is still held back by isOff.
        ViewAct?.Invoke();
        Find(id)?.ResetBoneCloth();
        if (isAppearanceFx)
        {
            AppearanceFX(id);
        }
    }

    /// <summary>Loads a character for a costume change or a present: at the first position, hidden until its caller shows it.</summary>
    public IEnumerator ChangeOn(int id, Action? loadedAct = null)
    {
        var key = id.ToString(CultureInfo.InvariantCulture);
        var data = new Character.Data { id = key, displayPos = 0, isIn = true };
        // Hides the character before passing control to loadedAct, so the caller decides when it
        // appears. The loading animation is left out.
        yield return Load(key, data, () =>
        {
            Find(key)?.Out();
            loadedAct?.Invoke();
        }, null, false);
        yield return ReleaseUnused();
    }

    public IEnumerator Off(string id)
    {
        if (isVideo)
        {
            // Runs while the character is still in characterObjs; its video data is dropped last,
            // at the end of this method.
            yield return LeaveVideo(id);
        }

        if (characterObjs.TryGetValue(id, out var chara))
        {
            if (chara != null && chara.SceneObject != null)
            {
                chara.Out();
                // Read before the model is destroyed, because the way to the carrier leads through
                // the model.
                var carrier = chara.Transform.Parent;
                Destroy(chara.SceneObject);
                // The name check spares a parent that is not this character's own carrier.
                if (carrier != null && carrier.Name == CarrierName(id))
                {
                    Destroy(carrier.SceneObject);
                }
            }

            // The props listed for this character are hidden, not destroyed, so ProbLoad can take
            // them up again under the same key.
            if (charaProp.TryGetValue(id, out var props))
            {
                foreach (var key in props)
                {
                    yield return ProbOff(key);
                }

                props.Clear();
            }

            characterObjs.Remove(id);
            yield return null;
            ReleaseUnused();
        }

        if (isVideo)
        {
            videoCharaData.Remove(id);
        }
    }

    /// <summary>
    /// Hides the characters and their listed props but keeps the entries, so a later Load finds the
    /// same objects and need not fetch the models.
    /// </summary>
    public IEnumerator OffAll(bool isLoadingAnim)
    {
        // Goes through a copy, because the dictionary may change while ProbOff is being waited
        // for.
        foreach (var (id, chara) in characterObjs.ToList())
        {
            if (chara == null || chara.SceneObject == null)
            {
                continue;
            }

            chara.Out();
            if (charaProp.TryGetValue(id, out var props))
            {
                foreach (var key in props)
                {
                    yield return ProbOff(key);
                }

                props.Clear();
            }
        }

        if (isLoadingAnim)
        {
            loadingOnAct?.Invoke();
        }
    }

    public IEnumerator ExitAll(Action? act = null)
    {
        var exits = new List<Routine>();
        foreach (var (id, chara) in characterObjs.ToList())
        {
            // The effects start side by side, and only for characters whose record says they are
            // in. Their routines are collected to be waited for at the end.
            if (chara != null && chara.SceneObject != null && chara.charaData is { isIn: true } && StartRoutine(ExitFX(id)) is { } exit)
            {
                exits.Add(exit);
            }
        }

        yield return new WaitForSeconds(ExitWait);
        // The list is taken anew, since characters may have come or gone during the wait.
        foreach (var chara in characterObjs.Values.ToList())
        {
            if (chara != null && chara.SceneObject != null && chara.charaData is { isIn: true })
            {
                chara.Out();
            }
        }

        // All stored props are hidden here, including those that belong to no character.
        foreach (var prop in probObjs.Values)
        {
            if (prop != null)
            {
                prop.SetActive(false);
            }
        }

        // Comes as soon as everything is hidden, while the exit effects may still be playing; the
        // routine itself ends after them.
        act?.Invoke();
        foreach (var exit in exits)
        {
            yield return exit;
        }
    }

    /// <summary>The characters in view, each with the record that placed it, and the props in view.</summary>
    public (List<(string id, Character.Data data)> cast, List<string> props) Shown() =>
        ([.. characterObjs.Where(pair => Find(pair.Key) is { charaData: { isIn: true } }).Select(pair => (pair.Key, pair.Value.charaData!))],
            [.. probObjs.Where(pair => pair.Value != null && pair.Value.ActiveSelf).Select(pair => pair.Key)]);

    /// <summary>Puts back what <see cref="Shown"/> saw before a change that was called off: the newcomer leaves, and the others stand
    /// again where they stood, with their props.</summary>
    public IEnumerator Restore(string newcomer, (List<(string id, Character.Data data)> cast, List<string> props) shown)
    {
        // A newcomer that was already in view before the change is one of the cast and must stay.
        if (!shown.cast.Any(entry => entry.id == newcomer))
        {
            yield return Off(newcomer);
        }

        foreach (var (id, data) in shown.cast)
        {
            // A character that has gone meanwhile is skipped and not loaded again.
            if (Find(id) is not { } chara)
            {
                continue;
            }

            // The character is live, so this loads no model and moves its carrier back to the
            // anchor of the recorded position.
            yield return Load(id, data, null, null, false);
            // With isModel off, Load returns before it sets the record of an existing character,
            // so it is set here as well.
            chara.SetData(data);
            chara.In();
        }

        foreach (var key in shown.props)
        {
            if (probObjs.TryGetValue(key, out var prop) && prop != null)
            {
                prop.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Removes the characters in one go, without fading, waiting or touching their props.
    /// </summary>
    public void RemoveAll()
    {
        foreach (var chara in characterObjs.Values)
        {
            if (chara == null || chara.SceneObject == null)
            {
                continue;
            }

            var parent = chara.Transform.Parent;
            var name = chara.SceneObject.Name;
            Destroy(chara.SceneObject);
            if (parent != null && parent.Name == name)
            {
                Destroy(parent.SceneObject);
            }
        }

        characterObjs.Clear();
    }

    /// <summary>Two characters trade places: carrier, pose, position and whether they are shown.</summary>
    public void CharaChange(string id1, string id2)
    {
        if (isVideo)
        {
            VideoCharaChange(id1, id2);
            return;
        }

        // Both must be live and have a parent, otherwise nothing is swapped, not even in part.
        if (Find(id1) is not { } first || Find(id2) is not { } second || first.Transform.Parent is not { } parent1 || second.Transform.Parent is not { } parent2)
        {
            return;
        }

        // Both poses and visibilities are saved first, as the moves below overwrite them.
        var (position1, rotation1, shown1) = (first.Transform.Position, first.Transform.Rotation, first.SceneObject.ActiveSelf);
        var (position2, rotation2, shown2) = (second.Transform.Position, second.Transform.Rotation, second.SceneObject.ActiveSelf);
        first.Transform.SetParent(parent2);
        second.Transform.SetParent(parent1);
        (first.Transform.Position, first.Transform.Rotation) = (position2, rotation2);
        (second.Transform.Position, second.Transform.Rotation) = (position1, rotation1);
        // The records swap positions too, so that a later Load with them places each character
        // where it now stands.
        if (first.charaData is { } data1 && second.charaData is { } data2)
        {
            (data1.displayPos, data2.displayPos) = (data2.displayPos, data1.displayPos);
        }

        // Visibility belongs to the place: if the first was shown at position 0 and the second
        // hidden at 1, the second is now shown at 0 and the first hidden at 1.
        Show(first, shown2);
        Show(second, shown1);
    }

    private static void Show(RoomDateCharacterController chara, bool shown)
    {
        if (shown)
        {
            chara.In();
        }
        else
        {
            chara.Out();
        }
    }

    /// <summary>The full load with no video data and the loading animation on.</summary>
    public IEnumerator Load(string id, Character.Data data, Action? loadedAct) => Load(id, data, loadedAct, null, true);

    public IEnumerator Load(string id, Character.Data data, Action? loadedAct, VideoCharaData? video, bool isLoadingAnim)
    {
        // Without models a bare node holds the record, and nothing is fetched.
        if (!isModel)
        {
            PlacePlaceholder(id, data, video);
            yield break;
        }

        var root = At(charaRoot, data.displayPos);
        var anchor = At(charaPoses, data.displayPos);
        if (root == null)
        {
            yield break;
        }

        // A live character keeps its model: it takes the new record and its carrier moves to the
        // new anchor. The file name is not worked out again, so another costume needs the
        // character taken off first.
        RoomDateCharacterController? chara = Find(id);
        if (chara != null)
        {
            chara.SetData(data);
            if (chara.Transform.Parent is { } carrier && anchor != null)
            {
                (carrier.Position, carrier.Rotation) = (anchor.Position, anchor.Rotation);
            }

            loadedAct?.Invoke();
        }
        else
        {
            var template = new object?[1];
            yield return LoadModel(ModelFileName(data, id), template);
            // If no source had the model, no character is made and loadedAct is not called.
            if (template[0] is { } found)
            {
                chara = Place(id, data, found, root, anchor, video, isLoadingAnim);
                if (chara != null)
                {
                    loadedAct?.Invoke();
                }
            }
        }

        // At falls back to the first root for a position beyond the last pose, so such a character
        // is hidden here to keep it off another's place.
        if (isVideo && data.displayPos >= charaPoses.Length && chara != null)
        {
            chara.Out();
        }
    }

    private RoomDateCharacterController? Place(string id, Character.Data data, object template, Transform root, Transform? anchor, VideoCharaData? video, bool isLoadingAnim)
    {
        // In video the carrier is kept in the video data and reused when a model is made again for
        // the same character.
        var carrier = video?.parent;
        if (carrier == null)
        {
            carrier = NewCarrier(id, root, anchor);
            if (video != null)
            {
                // The lift is applied only when the carrier is created, so reusing the carrier
                // does not raise the character a second time.
                if (id == "10")
                {
                    carrier.LocalPosition += new Vector3(0, heightUp, 0);
                }

                video.parent = carrier;
            }
        }

        if (CreateFrom(template, carrier) is not { } model)
        {
            return null;
        }

        // Uses the controller the template brings along, or adds one.
        var chara = model.GetComponent<RoomDateCharacterController>() ?? model.AddComponent<RoomDateCharacterController>();
        // Outside video a new model starts hidden, and On or another caller brings it into view.
        if (!isVideo)
        {
            chara.Out();
            if (isLoadingAnim)
            {
                loadingOnAct?.Invoke();
            }
        }

        chara.Init(data, isVideo);
        // Lets the character's clips ask this manager for effects.
        chara.createFx = CreateFXFunc;
        (chara.Transform.LocalPosition, chara.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (m_loader != null)
        {
            chara.loader = m_loader;
        }

        // Stored before the look-at target is chosen, because the count below includes the
        // newcomer: the first character gets target 0, the second target 1, and with no targets
        // left none is set.
        characterObjs[id] = chara;
        chara.ResetBoneCloth();
        if (isLookAt && characterObjs.Count - 1 < LooKAtTarget.Length)
        {
            chara.LookAtSetTarget(LooKAtTarget[characterObjs.Count - 1], 0.5f);
        }

        return chara;
    }

    private Transform NewCarrier(string id, Transform root, Transform? anchor)
    {
        // Takes the layer of its root, and the name by which Off recognises the carrier as one it
        // may destroy.
        var carrier = new SceneObject(CarrierName(id), root) { Layer = root.SceneObject.Layer }.Transform;
        if (anchor != null)
        {
            (carrier.Position, carrier.Rotation) = (anchor.Position, anchor.Rotation);
        }

        return carrier;
    }

    /// <summary>A character without a model: it keeps its record, and every operation on it passes quietly.</summary>
    private void PlacePlaceholder(string id, Character.Data data, VideoCharaData? video)
    {
        // A second call for the same id keeps the existing node and its record.
        if (characterObjs.ContainsKey(id))
        {
            return;
        }

        var parent = video == null ? Transform : video.parent;
        var node = new SceneObject(CarrierName(id), parent);
        var chara = node.AddComponent<RoomDateCharacterController>();
        // Set before Init, so that Init already finds the character marked as having no model.
        chara.isNoModel = true;
        chara.Init(data, isVideo);
        characterObjs[id] = chara;
    }

    /// <summary>Fetches a model: the low-detail variant where wanted, the full one, then one built in.</summary>
    private IEnumerator LoadModel(string name, object?[] into)
    {
        // A miss is expected here, so it is probed for, and the full model is tried next.
        if (isLowModel)
        {
            yield return LoadOne(name + LowSuffix, m_loader != null ? m_loader.LoadChara : null, Utility.GetRoomDateCharaAssetBundleName, into, isOptional: true);
        }

        // Still null means that no low-detail variant was wanted or found.
        if (into[0] == null)
        {
            yield return LoadOne(name, m_loader != null ? m_loader.LoadChara : null, Utility.GetRoomDateCharaAssetBundleName, into, isOptional: false);
        }

        into[0] ??= MIRLAK.MissingContent.Probe(() => Resources.Load<object>(BuiltInModels + name));
    }

    /// <summary>Waits while the bundle is queued or loading, then fetches one asset; a probe where a miss is expected.</summary>
    private IEnumerator LoadOne(string name, Func<string, AssetBundles.Operation>? load, Func<string, string> bundleOf, object?[] into, bool isOptional)
    {
        // Without a loader the result stays as it was, which sends callers on to their own
        // fallback.
        if (load == null || m_loader == null)
        {
            yield break;
        }

        var bundle = bundleOf(name);
        // Waits frame by frame, but only while the loader is still taking work; otherwise a queued
        // bundle could hold this loop indefinitely.
        while (m_loader.IsExistQueueOrLoad(bundle) && m_loader.IsTaking)
        {
            yield return null;
        }

        var operation = isOptional ? MIRLAK.MissingContent.Probe(() => load(name)) : load(name);
        yield return operation;
        // On an error the slot is left alone, so callers can chain attempts by testing it for
        // null.
        if (operation.Error == AssetBundles.AssetBundleError.None)
        {
            into[0] = operation.GetAsset<object>();
        }
    }

    /// <summary>Makes an object of a template: a model read from its file, or an object of the scene's own.</summary>
    private static SceneObject? CreateFrom(object template, Transform? parent) => template switch
    {
        Model model => model.Create(parent),
        SceneObject obj => Instantiate(obj, parent),
        _ => null,
    };

    /// <summary>
    /// An index out of range falls back to the first node: with 3 nodes, index 5 or -1 gives node
    /// 0. An empty array gives null, which callers must check.
    /// </summary>
    private static Transform? At(Transform?[] nodes, int index) => nodes.Length == 0 ? null : nodes[index >= 0 && index < nodes.Length ? index : 0];
}
