/*
 * Keeps the loaded characters by id, next to an LRU cache of ids whose removal callback destroys
 * the character that falls out. Showing one runs in a fixed order: touch the cache, load the
 * character under its anchor, send off those that cannot share the stage, then fade it in. Hiding
 * fades out first and releases unused memory afterwards. The other calls act on a loaded character
 * found by id.
 */
using EngineUtil;

namespace MIRLAK.Adv;

/// <summary>The characters of a play, of whom the four most recently shown stay loaded.</summary>
public sealed class CharacterManager : BehaviourBase
{
    private const int Capacity = 4;
    private const int RaisedCharaNo = 10;
    private const float RaisedHeight = 0.152f;

    private readonly OrderedDictionary<string, Character> characterObjs = [];
    private readonly LRUCache<string> lruCache = new(Capacity);

    [Bound] private SceneObject? characterTemplate;

    /// <summary>One for each <see cref="CharaDisplayPos"/>, by its number.</summary>
    [Bound] private Transform[] charaPoses = [];

    public CharacterManager() => lruCache.OnRemoveCache = Evict;

    public Transform[] TransCharaPoses => charaPoses;

    public static IEnumerator ReleaseUsedMemory()
    {
        // Waits for the unload to end before asking for a collection, which is requested as
        // non-blocking to spare the running play.
        yield return Resources.UnloadUnusedAssets();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Left and right share the stage; whoever stands in the middle stands alone, and nobody shares a place.</summary>
    public IEnumerator On(string id, Data.Character.Data data, Behaviour host, float fadeTime)
    {
        // Comes before the load, so that Evict can drop an old character before the new one takes
        // up memory.
        lruCache.Add(id);
        yield return Load(id, data, host);
        // Loops over a copy, because Off waits inside the loop and the dictionary may change
        // meanwhile. Those in the way leave one after another, with the default fade time and not
        // the caller's. A newcomer in the middle sends off both sides; one at a side sends off
        // whoever holds that side or the middle.
        foreach (var (otherId, other) in characterObjs.ToArray())
        {
            if (otherId != id && other != null && other.IsIn && !CanShareStage(other.CurrentPos, data.displayPos))
            {
                yield return Off(otherId, Character.FadeTime);
            }
        }

        // Looked up again, since the load may have made no character.
        yield return Find(id)?.In(false, fadeTime);
    }

    public IEnumerator Off(string id, float fadeTime)
    {
        // A character that is not in gets neither a fade nor a memory release.
        if (Find(id) is { IsIn: true } character)
        {
            yield return character.Out(false, fadeTime);
            yield return ReleaseUsedMemory();
        }
    }

    public IEnumerator OffAll(bool bImmediate, float fadeTime)
    {
        // ToList starts all the fades at once, so they overlap, and the loop below only waits for
        // them. Left lazy, each fade would start only when the loop reached it, one after another.
        var exits = GetAll().Where(character => character.IsIn).Select(character => StartRoutine(character.Out(bImmediate, fadeTime))).ToList();
        foreach (var exit in exits)
        {
            yield return exit;
        }

        if (exits.Count > 0)
        {
            yield return ReleaseUsedMemory();
        }
    }

    /// <summary>
    /// Finds or creates the character and brings it to the recorded place, number and body. It does
    /// not touch the LRU cache; On does that before calling it. A position without an anchor ends
    /// it before anything is created.
    /// </summary>
    public IEnumerator Load(string id, Data.Character.Data data, Behaviour host)
    {
        if (charaPoses.ElementAtOrDefault((int)data.displayPos) is not { } anchor || (Find(id) ?? Create(id, data, anchor)) is not { } character)
        {
            yield break;
        }

        if (character.CurrentPos != data.displayPos)
        {
            // The new place is set before the fade-out, but the parent changes only after it, so
            // the character is not seen to jump.
            character.CurrentPos = data.displayPos;
            yield return character.Out(false, Character.FadeTime);
            character.Transform.SetParent(anchor, keepWorldPose: false);
        }

        // Another number or body calls for a load, so the character is hidden before its looks are
        // swapped.
        if (character.IsNeedload(data.charaNo, data.bodyId))
        {
            yield return character.Out(false, Character.FadeTime);
        }

        yield return host.StartRoutine(character.Load(data.charaNo, data.bodyId, host));
        // Only number 10 at Center is raised; at CenterSmall or a side it stands at height 0 like
        // the others.
        var isRaised = character.CurrentPos == CharaDisplayPos.Center && data.charaNo == RaisedCharaNo;
        character.Transform.LocalPosition = new Vector3(0, isRaised ? RaisedHeight : 0, data.posZ);
    }

    public void RemoveAll()
    {
        foreach (var (id, character) in characterObjs)
        {
            lruCache.Remove(id);
            Destroy(character.SceneObject);
        }

        characterObjs.Clear();
    }

    public Character[] GetAll() => [.. characterObjs.Values];

    public void PlayMotion(string id, string face, string gesture, string posture, string arm)
    {
        if (Find(id) is not { CharaData: var record } character)
        {
            return;
        }

        character.PlayMotion(face, gesture, posture, arm);
        // The face is recorded even when empty, while an empty gesture, posture or arm keeps its
        // recorded value. A call with only a face therefore changes that one field.
        record.faceMotionName = face;
        record.gestureMotionName = gesture != "" ? gesture : record.gestureMotionName;
        record.postureMotionName = posture != "" ? posture : record.postureMotionName;
        record.arm = arm != "" ? arm : record.arm;
    }

    public void SetColor(string id, float r, float g, float b, float a) => Find(id)?.Color = new Color(r, g, b, a);

    public void SetPosZ(string id, float z) => Find(id)?.Z = z;

    public void SetEmoticon(string id, FeelingType feelingType) => Find(id)?.SetEmoticon(feelingType);

    public void StartAutoLipSync(string id, string voiceId) => Find(id)?.StartLipSync(voiceId);

    public void SetLipSync(string id, bool flag) => Find(id)?.AutoLipSynch = flag;

    public void MessageFinished(string id) => Find(id)?.MessageFinished();

    /// <summary>Whether a character may stay where it stands while another comes on. A place that no anchor stands for takes nobody off the sides.</summary>
    public static bool CanShareStage(CharaDisplayPos standing, CharaDisplayPos coming) =>
        standing != coming && !IsMiddle(standing) && !IsMiddle(coming);

    private static bool IsMiddle(CharaDisplayPos pos) => pos is CharaDisplayPos.Center or CharaDisplayPos.CenterSmall;

    /// <summary>
    /// Null for an id that is not loaded, which makes Off, PlayMotion and the setters do nothing
    /// and makes Load create the character.
    /// </summary>
    private Character? Find(string id) => characterObjs.TryGetValue(id, out var character) && character != null ? character : null;

    private Character? Create(string id, Data.Character.Data data, Transform anchor)
    {
        if (characterTemplate == null || Instantiate<Character>(characterTemplate, anchor) is not { } character)
        {
            return null;
        }

        character.Init(data);
        return characterObjs[id] = character;
    }

    /// <summary>
    /// On caches an id before loading it, so an id without a character can fall out, and the check
    /// passes over it. Effects and assets are released while the object still exists.
    /// </summary>
    private void Evict(string id)
    {
        if (characterObjs.Remove(id, out var character))
        {
            character.DestroyEffects();
            character.UnloadAsset();
            Destroy(character.SceneObject);
        }
    }
}
