using MIRLAK.Network;

namespace MIRLAK.SceneQuest;

/// <summary>The quest map's scene.</summary>
public partial class SceneQuest
{
    public static SceneOption Option { get; } = new();

    /// <summary>What the quest scene is opened with.</summary>
    public partial class SceneOption
    {
        public int[]? notOpenPartIDs;
        public DateTime partPlayStartTime;
        public DateTime adViewStartTime;
        public bool isFromHomeOrLauncher;
        public bool isNowResumeByBattleClear;

        public IEnumerator EndPart_Scenario(TutorialType tutorialType, Tutorial.TutorialStep tutorialStep) => NotBuilt.Routine("Quest map");

        public IEnumerator LoadSceneQuestFromPromo(string eventCode) => NotBuilt.Routine("Quest map");

        public int GetNowBattleEventID(int partID) => NotBuilt.Yet("Quest map", -1);

        public void CreateNoticeOpenNewChapter(Network.Response.User.List? oldUser, bool isFromPartClear) => NotBuilt.Yet("Quest map", false);

        public void LoadSceneQuestFromLauncher_Hant(int eventId) => NotBuilt.Yet("Quest map");

        public void SetBootInfo(int partId) => NotBuilt.Yet("Quest map");

        public void SetBootInfo(int bootModeType, int bootChapterNum) => NotBuilt.Yet("Quest map");

        public void SetBootInfo() => NotBuilt.Yet("Quest map");
    }
}
