/*
 * Checks the widget's answer for the day: its date, weekday, weather and title, and the story part
 * that its bar points at. The story tests work out the expected part from the master data and the
 * player's progress, then compare it with deepest_part_id from WidgetGetList. Progress is changed
 * through Edit, and the widget is asked for again after each change.
 */
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Server.Tests;

public sealed class WidgetDayTests : IDisposable
{
    private readonly TestServer server = new(content: TestWorld.Real);

    public void Dispose() => server.Dispose();

    [Fact]
    public void EachDayOfAWeekHasItsOwnWeekdayAWeatherAndATitle()
    {
        var client = server.SignIn();
        List<int> weekdays = [];
        // The clock moves on after the body, so the first round checks the server's starting day.
        for (var day = 0; day < 7; day++, server.Clock.Now += TimeSpan.FromDays(1))
        {
            var widget = client.Call<WidgetGetList>().response_data.widget;
            Assert.Equal((server.Clock.Now.Month, server.Clock.Now.Day), (widget.month, widget.day));
            Assert.Equal((int)server.Clock.Now.DayOfWeek, widget.week_no);
            Assert.True(Enum.IsDefined((WeatherType)widget.weather_type), $"{widget.weather_type} is no weather.");
            Assert.NotEmpty(widget.day_title);
            weekdays.Add(widget.week_no);
        }

        // Seven days in a row hold every weekday once, whatever the starting day. A start on a
        // Wednesday gives 3, 4, 5, 6, 0, 1, 2, which sorts to 0 through 6.
        Assert.Equal(Enumerable.Range(0, 7), weekdays.Order());
    }

    [Fact]
    public void TheStoryBarPointsAtTheFirstPartOfTheStoryStillToClear()
    {
        var client = server.SignIn();
        Assert.Equal(FirstToClear(), DeepestPart());

        var first = FirstToClear();
        client.Edit(player => player.Get<QuestProgress>().Edit(first).is_clear = 1);
        // Without this, a bar that never moved could pass the comparison below.
        Assert.NotEqual(first, FirstToClear());
        Assert.Equal(FirstToClear(), DeepestPart());

        int DeepestPart() => client.Call<WidgetGetList>().response_data.widget.deepest_part_id;

        // Finds the expected part without asking the widget: it walks the main quest's chapters in
        // their order, takes the normal map's parts, skips the links between chapters and the
        // parts an item opens, and stops at the first not cleared. It throws if none is left.
        int FirstToClear()
        {
            var id = 0;
            client.Edit(player => id = player.Master.master_quest.list.FindRow(quest => quest.quest_code == QuestProgress.MainQuestCode)!.chapter!
                .SelectMany(chapter => (chapter.Get((int)MasterQuest.MapType.NORMAL)?.part).Rows())
                .First(part => !part.Is(MasterQuest.PartType.CHAPTER_NEXT) && !part.Is(MasterQuest.PartType.CHAPTER_BACK) && !part.IsUnlockItem
                    && player.Get<QuestProgress>()[part.id].is_clear == 0).id);
            return id;
        }
    }

    [Fact]
    public void AnAsideLeftUnopenedDoesNotHoldTheStoryBarBehindTheRoad()
    {
        // A veteran has cleared the road of the first two chapters, but not the part beside it that an item opens.
        using var veteran = new TestServer(new AccountSeed(AccountKind.Veteran), TestWorld.Real);
        var client = veteran.SignIn();
        var (aside, shown, chapter) = (0, 0, 0);
        client.Edit(player =>
        {
            var parts = QuestPart.All(player.World).Values.Where(part => part.Quest.quest_code == QuestProgress.MainQuestCode).ToList();
            // A part of chapter 1 or 2 that an item opens; the assertion after it makes sure it is
            // uncleared, or the test would prove nothing.
            aside = parts.First(part => part.Row.IsUnlockItem && part.Mode.mode_type == (int)MasterQuest.MapType.NORMAL && part.Chapter.no <= 2).Id;
            Assert.Equal(0, player.Get<QuestProgress>()[aside].is_clear);
        });

        shown = client.Call<WidgetGetList>().response_data.widget.deepest_part_id;
        client.Edit(player => chapter = QuestPart.All(player.World)[shown].Chapter.no);
        Assert.NotEqual(aside, shown);
        // With the road of chapters 1 and 2 cleared, the bar has to stand in chapter 3 and not
        // fall back to the aside.
        Assert.Equal(3, chapter);
    }
}
