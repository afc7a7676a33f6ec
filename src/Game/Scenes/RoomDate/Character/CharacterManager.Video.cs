using RoomDate.Data;

namespace RoomDate;

// The participants of a video call: each has a room of the call screen, and only the first four rooms carry a model.
public partial class CharacterManager
{
    private const int RoomsWithModels = 4;
    private const string RaisedCharacter = "10";

    /// <summary>The video-call step of putting a character on: a new participant joins, with a model while there are four or fewer.</summary>
    private IEnumerator JoinVideo(string id, Character.Data data, Action? loadedAct)
    {
        if (!videoCharaData.ContainsKey(id))
        {
            var participant = new VideoCharaData();
            participant.SetChara(id, data, this);
            videoCharaData[id] = participant;
            yield return participant.SetActive(videoCharaData.Count <= RoomsWithModels, null);
        }

        loadedAct?.Invoke();
    }

    /// <summary>The leaving participant trades places with each one behind it, so they move one room forward; then its room goes.</summary>
    private IEnumerator LeaveVideo(string id)
    {
        string? last = null;
        while (roomImageController!.GetBehindRoomChara(id) is { } behind && behind != last)
        {
            CharaChange(id, behind);
            last = behind;
        }

        yield return roomImageController.ImageRemove(id);
    }

    public void VideoSetNoModelObj(string id, Character.Data data)
    {
        if (characterObjs.ContainsKey(id))
        {
            return;
        }

        var chara = new SceneObject(CarrierName(id), Transform).AddComponent<RoomDateCharacterController>();
        chara.isNoModel = true;
        chara.Init(data, isVideo);
        characterObjs[id] = chara;
    }

    public void VideoDestroyObj(string id)
    {
        if (!characterObjs.Remove(id, out var chara))
        {
            return;
        }

        if (chara != null && chara.SceneObject != null)
        {
            Destroy(chara.SceneObject);
        }

        ReleaseUnused();
    }

    /// <summary>Two participants trade rooms; a model follows the room, so one may become a placeholder and the other be loaded.</summary>
    private void VideoCharaChange(string id1, string id2)
    {
        if (!videoCharaData.TryGetValue(id1, out var d1) || !videoCharaData.TryGetValue(id2, out var d2))
        {
            return;
        }

        var rooms = roomImageController!;
        rooms.RoomActive(id1, false);
        rooms.RoomActive(id2, false);
        (d1.displayPos, d2.displayPos) = (d2.displayPos, d1.displayPos);
        RaiseCarrier(d1, -heightUp);
        RaiseCarrier(d2, -heightUp);
        var ownCarrier1 = d1.parent != null && d1.parent.Name == CarrierName(id1);
        var ownCarrier2 = d2.parent != null && d2.parent.Name == CarrierName(id2);
        (d1.parent, d2.parent) = (d2.parent, d1.parent);
        if (ownCarrier2)
        {
            d1.parent!.Name = CarrierName(id1);
        }

        if (ownCarrier1)
        {
            d2.parent!.Name = CarrierName(id2);
        }

        RaiseCarrier(d1, heightUp);
        RaiseCarrier(d2, heightUp);
        rooms.RoomDataChange(id1, id2);
        var host = RoomDateCoroutineManager.Host;
        host.StartRoutine(rooms.BgChange(id1, d1.bgId, () => rooms.RoomActive(id1, true)));
        host.StartRoutine(rooms.BgChange(id2, d2.bgId, () => rooms.RoomActive(id2, true)));
        var wasActive = d1.isActive;
        host.StartRoutine(d1.SetActive(d2.isActive, () => LookAtRoom(id1)));
        host.StartRoutine(d2.SetActive(wasActive, () => LookAtRoom(id2)));
    }

    private static void RaiseCarrier(VideoCharaData participant, float by)
    {
        if (participant.id == RaisedCharacter && participant.parent != null)
        {
            participant.parent.LocalPosition += new Vector3(0, by, 0);
        }
    }

    /// <summary>A participant looks at the target of the room it sits in.</summary>
    private void LookAtRoom(string id)
    {
        if (Find(id) is { } chara && roomImageController!.GetRoomId(id) is >= 1 and var room && room - 1 < LooKAtTarget.Length)
        {
            chara.LookAtSetTarget(LooKAtTarget[room - 1], 0.5f);
        }
    }

    /// <summary>A speaker sitting in a back room trades places with the front-room participant who spoke longest ago and is silent.</summary>
    public void VoiceCharaChangeCheck(RoomDateCharacterController controller)
    {
        if (!isVideo || controller.charaData is not { } data)
        {
            return;
        }

        foreach (var candidate in roomImageController!.GetRoomChangeCharaByVoice(data.id) ?? [])
        {
            if (Find(candidate) is { } other && !other.IsVoice())
            {
                CharaChange(data.id, candidate);
                return;
            }
        }
    }

    /// <summary>Brings a speaker to the front before its line, and waits until its model stands ready.</summary>
    public IEnumerator VoiceCharaChangeCheckWait(string id, int cmdId)
    {
        if (Find(id) is not { } controller)
        {
            yield break;
        }

        VoiceCharaChangeCheck(controller);
        if (!isVideo)
        {
            yield break;
        }

        roomImageController!.LastTalkSet(id, cmdId);
        if (!videoCharaData.TryGetValue(id, out var participant))
        {
            yield break;
        }

        while (participant.isLoading)
        {
            yield return null;
        }

        var chara = Find(id);
        while (chara != null && chara.SceneObject != null && !(chara.SceneObject.ActiveSelf && chara.IsInitialized()) && !chara.isNoModel)
        {
            yield return null;
        }
    }

    /// <summary>The tile's talk marker, on while the character's line plays.</summary>
    public IEnumerator ImageTalk(RoomDateCharacterController controller, int cmdId)
    {
        if (!isVideo || controller.charaData is not { } data)
        {
            yield break;
        }

        roomImageController!.ImageTalkSet(data.id, true, cmdId);
        yield return null;
        while (controller != null && controller.SceneObject != null && controller.IsVoice())
        {
            yield return null;
        }

        roomImageController.ImageTalkSet(data.id, false, cmdId);
    }

    public IEnumerator Stamp(string id, string image)
    {
        if (isVideo && Find(id) is not null)
        {
            roomImageController!.StampSet(id, image);
        }

        yield break;
    }

    /// <summary>One participant of a video call: its record, whether it carries a model, and its carrier at its room's anchor.</summary>
    public class VideoCharaData
    {
        public bool isActive;
        public bool isLoading;
        public string id = "";
        public Character.Data data = new();
        public CharacterManager? manager;
        public bool isFirst = true;
        public Transform? parent;

        public string Id => id;

        public int displayPos
        {
            get => data.displayPos;
            set => data.displayPos = value;
        }

        public string bgId => data.bgId;

        public void SetChara(string _id, Character.Data _data, CharacterManager _manager) => (id, data, manager) = (_id, _data, _manager);

        /// <summary>Gives the participant a model or a placeholder, then runs the action.</summary>
        public IEnumerator SetActive(bool _isActive, Action? action)
        {
            if (manager == null)
            {
                yield break;
            }

            if (_isActive != isActive || isFirst)
            {
                isFirst = false;
                isActive = _isActive;
                manager.VideoDestroyObj(id);
                if (isActive)
                {
                    isLoading = true;
                    try
                    {
                        yield return manager.Load(id, data, Loaded, this, true);
                    }
                    finally
                    {
                        // A load that found no model, or made a placeholder, never runs the loaded step, and one stopped half-way,
                        // with its call, loads no more; what waits for the participant must not wait for ever.
                        isLoading = false;
                    }
                }
                else
                {
                    manager.VideoSetNoModelObj(id, data);
                }
            }
            else if (isActive && parent != null && manager.Find(id) is { } chara && chara.Transform.Parent != parent)
            {
                chara.Transform.SetParent(parent);
                (chara.Transform.LocalPosition, chara.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            }

            action?.Invoke();
        }

        private void Loaded()
        {
            if (manager == null)
            {
                return;
            }

            if (manager.getNextMotionName?.Invoke(id) is { Length: > 0 } motion)
            {
                manager.PreMotion(id, motion, true);
            }

            isLoading = false;
            ReleaseUnused();
        }
    }
}
