using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens the list of chapters.</summary>
public sealed class ChapterSelectButtonUI : UIBase
{
    [Bound] private PushButton chapterSelectButton = null!;
    [Bound] private Label chapterSelectButtonText = null!;

    public void Initialize()
    {
        chapterSelectButtonText.Text = LocalizeManager.Get("QUEST_CHAPTER_SELECT_MODAL_BUTTON");
        SetButtonListener(chapterSelectButton, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);

            // A tap while the preparation is open only closes it.
            if (!BattlePrepareModalSetting.CloseIfOpen())
            {
                QuestSystem.IsPushChapterSelectButton = true;
            }
        });
    }
}
