using EngineUtil.Scene;
using MIRLAK.Adv.Data;
using MIRLAK.Adv.Direction;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Phone;
using MIRLAK.SceneTouch.UI;
using MIRLAK.Util.Still;

namespace MIRLAK.Adv;

/// <summary>Everything that one play needs: what to play, the objects to play it on, and its mode.</summary>
public sealed class PlaySetting
{
    public string scenarioCode = "";

    /// <summary>The chat shown before this one in the room.</summary>
    public string prevChatScenarioCode = "";
    public SceneId nextScene = SceneId.Invalid;

    public BgManager? bgManager;
    public Transform? transCharaRoot;
    public Transform? transDirectionRoot;
    public Transform? transUIRoot;
    public Transform? transChatRoot;
    public MenuManager? menuManager;
    public TouchMessageBoxUI? messageBox;
    public CharacterManager? charaManager;
    public ScreenFilter? screenFilter;
    public Camera? cameraBg;
    public Camera? cameraChara;
    public SceneObject? widItemTemplate;
    public SceneObject? widBgTemplate;
    public SceneObject[] charaAuraTemplates = [];
    public SceneObject? bgSwitchBatTemplate;
    public SceneObject? bgSwitchEyeTemplate;
    public Chat.Room.Room? snsRoomObj;
    public SceneObject? snsRoomTemplate;
    public TitleView? titleView;
    public FullScreenViewMediaController? movie;
    public StillObjL? moveStill;
    public ImageStillObjL? imageStill;
    public PhoneCallViewController? phoneObj;
    public RawImage? image_iStill;
    public SceneObject? goTapWaitEndMark;
    public ChatData.Data? chatData;

    /// <summary>Set it to end the play.</summary>
    public bool IsFinishRequest;

    /// <summary>The play has been released.</summary>
    public bool IsFinished;
    public bool IsPhoneSkip;
    public Action? WillFirstCommand;
    public bool IsFromQuest;
    public bool IsChat;
    public bool IsChatHistory;
    public bool IsChatEnd;
    public bool IsPhone;

    /// <summary>The caller is restoring its scene, and takes the loading overlay down itself.</summary>
    public bool IsRestoreScene;

    /// <summary>The end request reports the story parameters.</summary>
    public bool IsParameter;
    public string JobCode = "";
    public RectTransform? transChatHisotyBoxButton;

    /// <summary>The re-run of a past event's story.</summary>
    public bool bRevival;
    public ReadCategoryType categoryType;
    public bool IsPhoneInChat;
    public int collectionId;
    public Action? OnChatEnd;
    public ScenarioSceneType ScenarioSceneType;
    public bool IsInviteDate;

    /// <summary>The play was paid for as it began (an invitation's date): the back key asks before it ends the play.</summary>
    public bool AsksBeforeLeaving;
    public string currentStillCardCode = "";

    private readonly List<SceneObject> disabledObjects = [];

    /// <summary>Holds the loop and the timed waits.</summary>
    public bool IsPause { get; set; }

    /// <summary>Neither a chat nor a call: the play has the screen and the music to itself.</summary>
    public bool IsFullScreen => !IsChat && !IsPhone;

    public void DisableParticles()
    {
        disabledObjects.Clear();
        if (menuManager != null)
        {
            disabledObjects.AddRange(menuManager.Transform.Root.GetComponentsInChildren<ParticleSystem>().Select(system => system.SceneObject));
            disabledObjects.ForEach(particles => particles.SetActive(false));
        }
    }

    public void RevertParticles()
    {
        disabledObjects.ForEach(particles => BehaviourBase.SetActive(particles, true));
        disabledObjects.Clear();
    }
}
