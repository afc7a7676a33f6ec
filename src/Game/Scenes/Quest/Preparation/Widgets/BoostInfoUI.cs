using MIRLAK.Data;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A campaign of a chapter's mode, shown with the time that it has left while it runs.</summary>
public sealed class BoostInfoUI : BaseIconUI
{
    [Bound] private Label? eventLimitText;

    private bool isDisplayLimitTime;

    public void Initialize(string questCode, int chapterNo, int mode_type, int campaignType, bool isDisplayLimitTime)
    {
        if (QuestClearDataManager.GetCampaignInfo(questCode, chapterNo, mode_type, campaignType) is not { IsCampaign: true } campaign)
        {
            StopTimer();
            SetActive(false);
            return;
        }

        SetActive(true);
        (endTime, this.isDisplayLimitTime) = (campaign.End, isDisplayLimitTime);
        SetActive(eventLimitText, isDisplayLimitTime);
        if (isDisplayLimitTime)
        {
            SetText(eventLimitText, LeftTimeText(Remaining));
        }

        RunTimer(UpdateCampaignDateTime);
        isStartUpdateDateTime = true;
    }

    /// <summary>Counts down each frame, and takes the icon away once the campaign is over.</summary>
    public bool UpdateCampaignDateTime()
    {
        if (Remaining <= TimeSpan.Zero)
        {
            SetActive(false);
            return false;
        }

        if (isDisplayLimitTime)
        {
            SetText(eventLimitText, LeftTimeText(Remaining));
        }

        return true;
    }

    protected override void OnEnable()
    {
        if (isStartUpdateDateTime && timer is null)
        {
            RunTimer(UpdateCampaignDateTime);
        }
    }

    protected override void OnDisable() => StopTimer();
}
