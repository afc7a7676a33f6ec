using MIRLAK;

namespace RoomDate;

/// <summary>The tiles of a video call: one camera a character, all drawing into one shared picture, laid out in a grid or enlarged.</summary>
public partial class RoomImageController : UIBase
{
    public bool isModel = true;
    public AssetLoader? loader;
    public int bigImageNo = -1;
    public List<string> charaIds = [];
    public List<RoomIImageData> roomIImageDatas = [];

    public void Init() => NotBuilt.Yet("Video calls");

    public void ChangeResolution(float ratio) => NotBuilt.Yet("Video calls");

    public void SetOtherTap(Action action) => NotBuilt.Yet("Video calls");

    public IEnumerator ImageAdd(string charaId, string bgId) => NotBuilt.Routine("Video calls");

    public IEnumerator ImageRemove(string charaId) => NotBuilt.Routine("Video calls");

    public IEnumerator ImageTap(int imageNo) => NotBuilt.Routine("Video calls");

    public IEnumerator CameraBig(int cameraNo) => NotBuilt.Routine("Video calls");

    public IEnumerator CameraSizeSet() => NotBuilt.Routine("Video calls");

    public IEnumerator BgChange(string charaId, string bgId, Action? endAct) => NotBuilt.Routine("Video calls", endAct);

    public IEnumerator BgChange(string charaId, string bgId, float fadeTime) => NotBuilt.Routine("Video calls");

    public void RoomActive(string charaId, bool isActive) => NotBuilt.Yet("Video calls");

    public void RoomDataChange(string charaId1, string charaId2) => NotBuilt.Yet("Video calls");

    public void MultiCharaIconSet() => NotBuilt.Yet("Video calls");

    public int GetRoomId(string charaId) => roomIImageDatas.Find(data => data.charaId == charaId)?.roomId ?? -1;

    public string? GetBehindRoomChara(string charaId) => NotBuilt.Yet<string?>("Video calls", null);

    public string[]? GetRoomChangeCharaByVoice(string charaId) => NotBuilt.Yet<string[]?>("Video calls", null);

    public void ImageTalkSet(string charaId, bool isTalk, int id) => NotBuilt.Yet("Video calls");

    public void LastTalkSet(string charaId, int id) => NotBuilt.Yet("Video calls");

    public void StampSet(string charaId, string stampName) => NotBuilt.Yet("Video calls");

    public RectTransform? GetDirectionRoot(int screenNum, bool isFront) => NotBuilt.Yet<RectTransform?>("Video calls", null);

    public RectTransform? GetDirectionFadeRoot(int screenNum) => NotBuilt.Yet<RectTransform?>("Video calls", null);

    /// <summary>Which character sits in which tile.</summary>
    public class RoomIImageData
    {
        /// <summary>The tile, from 1.</summary>
        public int roomId;
        public string charaId = "";

        /// <summary>The line of the character's last voice.</summary>
        public int lastVoice;
    }
}
