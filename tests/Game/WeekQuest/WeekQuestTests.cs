using System.Reflection;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest;
using MIRLAK.SceneWeekQuest.Game;

namespace Hexmoor.Game.Tests.WeekQuest;

public sealed class WeekQuestTests : EngineTest
{
    private const int Gems = 1;
    private const int Ink = 31;
    private const string Red = "<color=#ec0401>{0}</color>";

    private readonly string builtIn = Resources.Source.Folder;

    static WeekQuestTests() => Templates.Add("""
        <Library>
          <Template path="Test/Recovery" view="SceneWeekQuest.WeekQuestChallengeModal">
            <Label field="textNeedGemPointNum"/>
            <Label field="textRecoverApNum"/>
            <Label field="textCampaignNeedGemPointOrigin"/>
          </Template>
          <Template path="Test/Skip" view="SceneWeekQuest.WeekQuestSkipModal">
            <Label field="textNotVipSkipNum"/>
            <Label field="textNotVipNeedApNum"/>
            <Label field="textNotVipNeedGemPointNum"/>
          </Template>
        </Library>
        """);

    public WeekQuestTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["WEEKQUEST_ALLQUEST_DAYS", "WEEKQUEST_ALLQUEST_TIMES", "QUEST_COMMON_TOAST_ITEM_REQUIRE NUM ACHIEVED_TEXT", "QUEST_LEVELLIMIT_EXCEED_TOAST"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0} days left", "{0:00}:{1:00}:{2:00} left", "Enough {0}.", "Enough {0} to raise the limit."]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
        ResponseCache.MetaGetData = new();
        ResponseCache.MetaGetData.master_item.list =
            [new() { item_id = Gems, item_type = (int)ItemType.GemCard, title = "Gems" }, new() { item_id = Ink, item_type = (int)ItemType.Virtual, title = "Ink" }];
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        ResponseCache.MetaGetData = null;
        ItemDataManager.Reset();
        ServerSettingManager.Reset();
        WeekQuestMapDataManager.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(3, 0, 0, 0, "3 days left")]
    [InlineData(2, 0, 0, 0, "2 days left")]
    [InlineData(1, 12, 0, 0, "36:00:00 left")]
    [InlineData(1, 23, 59, 59, "47:59:59 left")]
    [InlineData(0, 0, 0, 7, "00:00:07 left")]
    public void TimesLeftAreWholeDaysFromTwoDaysAndHoursBelowThem(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, WeekQuestTime.Left(new TimeSpan(days, hours, minutes, seconds), "WEEKQUEST_ALLQUEST_DAYS", "WEEKQUEST_ALLQUEST_TIMES"));

    // Every charm of the order is on the circle, none twice; the hardest circle holds one charm more, as a decoy, and a difficulty that
    // is not one plays as the easiest.
    [Theory]
    [InlineData(1, 3, 3)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 5, 6)]
    [InlineData(7, 3, 3)]
    public void AnOrderIsDrawnWithoutRepeatsAndTheCircleHoldsItsCharms(int difficulty, int order, int circle)
    {
        var data = new MinigameData(difficulty, new WeekQuestMap.Week.Location.WeekQuest { max_life = 2 });
        for (var draw = 0; draw < 20; draw++)
        {
            data.InitChallenge();
            Assert.Equal((order, circle, 10f, 0), (data.SpellOrders.Length, data.CircleSpells.Length, data.CurrentChallengeRemainingTime, data.CurrentSpellOrder));
            Assert.Equal(circle, data.CircleSpells.Distinct().Count(spell => spell is >= 0 and < 6));
            Assert.Subset(data.CircleSpells.ToHashSet(), data.SpellOrders.ToHashSet());
        }

        Assert.Equal((2, 2, 0), (data.CurrentLife, data.MaxLife, data.CurrentChallengeCount));
    }

    // The price of one week AP is the setting's, a campaign's own below it, and never under one gem; the most is what the gems pay for
    // and what the week lacks, and a price beyond the gems is written in red.
    [Theory]
    [InlineData(5, 12, 3, false, 0, 2, "5")]
    [InlineData(5, 12, 3, true, 0, 2, "1")]
    [InlineData(2, 1, 0, false, 0, 0, "<color=#ec0401>2</color>")]
    public void WeekApIsBoughtBackAtTheSettingsOrTheCampaignsPrice(int setting, int gems, int weekAp, bool isCampaign, int campaignCost, int most, string price)
    {
        ServerSettingManager.Set(new() { list = [new() { id = (int)ServerSettingType.WeekApRecoveryHc, value = setting }] });
        ItemDataManager.Set(new() { list = [new() { id = Gems, free_count = gems }] });
        WeekQuestMapDataManager.Data = Map(weekAp, isCampaign, campaignCost);
        var dialog = Templates.Instantiate<WeekQuestChallengeModal>("Test/Recovery")!;
        TakeErrors();

        dialog.Settings();
        dialog.OnChangeRecoverAp();
        TapWhileEnabled(dialog.OnArrowR, most);

        Assert.Equal(Math.Max(most, 1).ToString(), Text(dialog, "textRecoverApNum"));
        dialog.OnArrowL();
        dialog.OnArrowL();
        Assert.Equal(price, Text(dialog, "textNeedGemPointNum"));
    }

    // Without the setting a skip costs one gem; the count stops at what both the week AP and the gems allow, and starts at one even when
    // neither allows any.
    [Theory]
    [InlineData(2, 3, 10, 1, 1, "1", "2")]
    [InlineData(null, 4, 10, 2, 4, "8", "4")]
    [InlineData(1, 0, 1, 2, 1, "2", "<color=#ec0401>1</color>")]
    public void ASkipCostsItsWeekApAndTheSettingsGemsEach(int? setting, int gems, int weekAp, int cost, int most, string ap, string paid)
    {
        ServerSettingManager.Set(new() { list = setting is { } value ? [new() { id = (int)ServerSettingType.WeekQuestSkipCost, value = value }] : [] });
        ItemDataManager.Set(new() { list = [new() { id = Gems, free_count = gems }] });
        WeekQuestMapDataManager.Data = Map(weekAp, false, 0);
        var dialog = Templates.Instantiate<WeekQuestSkipModal>("Test/Skip")!;
        TakeErrors();
        dialog.currentSelectOrder = new() { cost_week_ap = cost };

        dialog.Settings();
        dialog.OnChangeSkip();
        TapWhileEnabled(dialog.OnArrowR, most);

        Assert.Equal((most.ToString(), ap, paid), (Text(dialog, "textNotVipSkipNum"), Text(dialog, "textNotVipNeedApNum"), Text(dialog, "textNotVipNeedGemPointNum")));
    }

    // The result says once that the item the player came for is now held in the needed number, counting the paid ones too; a result
    // before that says nothing and keeps waiting.
    [Theory]
    [InlineData(2, 1, false, "Enough Ink.")]
    [InlineData(3, 0, true, "Enough Ink to raise the limit.")]
    [InlineData(2, 0, false, "")]
    public void TheCollectedItemIsToldOnceOnTheFirstResultThatHoldsEnough(int free, int paid, bool isLevelLimit, string told)
    {
        ItemDataManager.Set(new() { list = [new() { id = Ink, free_count = free, paid_count = paid }] });
        (SceneWeekQuest.NeedItemId, SceneWeekQuest.NeedItemNum, SceneWeekQuest.IsLevelLimitExceed) = (Ink, 3, isLevelLimit);
        var notice = typeof(SceneWeekQuest).GetMethod("CollectedItemNotice", BindingFlags.Static | BindingFlags.NonPublic)!;

        try
        {
            Assert.Equal(told, notice.Invoke(null, null));
            Assert.Equal(told == "" ? (Ink, 3) : (0, 0), (SceneWeekQuest.NeedItemId, SceneWeekQuest.NeedItemNum));
            Assert.Equal("", notice.Invoke(null, null));
        }
        finally
        {
            (SceneWeekQuest.NeedItemId, SceneWeekQuest.NeedItemNum, SceneWeekQuest.IsLevelLimitExceed) = (0, 0, false);
        }
    }

    /// <summary>Taps the right arrow as often as it stays enabled: until the count reaches the most.</summary>
    private static void TapWhileEnabled(Action tap, int most)
    {
        for (var count = 1; count < most; count++)
        {
            tap();
        }
    }

    private static WeekQuestMap Map(int weekAp, bool isCampaign, int campaignCost)
    {
        var map = new WeekQuestMap { week_ap = weekAp, max_week_ap = 5, week_ap_recovery_cost = campaignCost };
        if (isCampaign)
        {
            (map.WeekApRecoveryRelease, map.WeekApRecoveryClose) = (GameTimer.Now.AddDays(-1), GameTimer.Now.AddDays(1));
        }

        return map;
    }

    private static string Text(Component dialog, string name) => dialog.Transform.Find(name)!.GetComponent<Label>()!.Text;

    // The minigame starts on its opening clip's event; an opening cut short, as by hiding its clip, lets it start all the same.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheMinigameStartsOnItsOpeningsEventOrWhenTheOpeningIsCut(bool hidesClip, bool started)
    {
        var root = new SceneObject("Minigame");
        var animator = root.AddComponent<Animator>();
        animator.Clips.Add(new Clip("Minigame_In", 2f));
        var game = root.AddComponent<MinigameMain>();
        typeof(MinigameMain).GetField("animator", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(game, animator);
        FrameLoop.Step();

        var start = game.StartRoutine(game.PlayStart());
        if (hidesClip)
        {
            animator.Enabled = false;
        }

        FrameLoop.Step();
        FrameLoop.Step();

        Assert.Equal(started, start!.IsDone);
    }
}
