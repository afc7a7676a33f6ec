/*
 * Checks what is noted when a battle starts: the part, the team number and, for a boss battle, the
 * team itself. Teams and options are static, so they are set up for each case and cleared in
 * Dispose.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using Quest = MIRLAK.SceneQuest.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

public sealed class PlayRecordTests : FrameworkTest
{
    private const int Part = 10;

    // The part has never been played: what an earlier test left of the player's clears would be read as its stars.
    public PlayRecordTests() => QuestClearDataManager.Reset();

    public override void Dispose()
    {
        TeamDataManager.saveRecommendedTeam = null;
        TeamDataManager.teamList.Clear();
        TeamDataManager.useTeamNo = 0;
        Quest.Option.Init();
        base.Dispose();
    }

    /// <summary>
    /// Numbers 0 and -1 both stand for the recommended team. Number 4 matches no team in the list,
    /// so nothing is kept, and an ordinary battle keeps none whichever team is used.
    /// </summary>
    [Theory]
    [InlineData(0, true, "recommended")]
    [InlineData(-1, true, "recommended")]
    [InlineData(3, true, "third")]
    [InlineData(4, true, null)]
    [InlineData(0, false, null)]
    [InlineData(3, false, null)]
    public void ABossBattleKeepsTheTeamItIsPlayedWith(int teamNo, bool isBoss, string? kept)
    {
        TeamDataManager.saveRecommendedTeam = new TeamDataManager.TeamData(new Team.List { no = 0, name = "recommended" });
        TeamDataManager.teamList.Add(new TeamDataManager.TeamData(new Team.List { no = 3, name = "third" }));
        TeamDataManager.useTeamNo = teamNo;

        Quest.Option.SavePlayBattleInfo(Part, isBoss);

        Assert.Equal(kept, Quest.Option.savedTeamData?.team.name);
        // The number is noted unchanged, so -1 stays -1 even though it kept the recommended team.
        Assert.Equal((Part, teamNo, false, 0), (Quest.Option.nowPlayPartID, Quest.Option.useTeamNo, Quest.Option.isClearNowPlayPart, Quest.Option.oldStar));
    }
}
