/*
 * Checks what Home says of events: the icons and their targets, the status of released events by
 * date, and the rewards of a birthday party. Every test starts a server of its own, so the clock
 * that one of them moves does not reach the others.
 */
using MIRLAK.Network;

namespace Hexmoor.Server.Tests;

public sealed class EventIconTests
{
    [Fact]
    public void IconsPointAtTheirTargetsAndOnlyEventsArePlayable()
    {
        using var server = new TestServer();
        var home = server.SignIn().Home;

        // Icon 104 alone points away from its own id and carries an address. The release list
        // below has rows for 101 and 102 but none for 104 or 105.
        Assert.Equal([(101, 1, 101, ""), (102, 1, 102, ""), (104, 2, 101, "https://example.org/"), (105, 9, 105, "")],
            home.event_icon.list!.Select(icon => (icon.id, icon.type, icon.target_id, icon.url)));
        Assert.Equal([(101, (int)EventStatus.RevivalRelease), (102, (int)EventStatus.Prerelease)],
            home.release_event.list!.Select(row => (row.id, row.status)));
    }

    [Fact]
    public void AnEventIsAnnouncedAWeekAheadAndOpensOnItsDay()
    {
        using var server = new TestServer();
        var client = server.SignIn();

        // On this day 102 has passed from Prerelease to Release, and 103, not listed at the
        // server's starting time, is now announced.
        server.Clock.Now = new(2026, 12, 13, 0, 0, 0, GameTime.Zone);
        Assert.Equal([101, 102, 103], client.Home.release_event.list!.Select(row => row.id));
        Assert.Equal((int)EventStatus.Release, client.Home.release_event.list!.Single(row => row.id == 102).status);
    }

    [Fact]
    public void ABirthdayPartyListsItsRewardsInTheOrderOfTheirPoints()
    {
        using var server = new TestServer();

        var party = Assert.Single(server.SignIn().Home.celebrate_birthday.list!);

        Assert.Equal((105, 1, 0), (party.id, party.character_id, party.celebrate_point));
        Assert.Equal([(1, 0), (2, 500), (3, 2000)], party.reward!.Select(reward => (reward.id, reward.need_point)));
        Assert.All(party.reward!, reward => Assert.Equal((1, 50), (reward.reward_item![0].item_id, reward.reward_item[0].count)));
    }
}
