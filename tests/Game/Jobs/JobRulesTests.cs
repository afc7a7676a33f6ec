/*
 * Runs the odd jobs' rules against shared static state: Hold fills the job data, ApplyOpeningRules
 * changes its slots, and GetColumn reads them back. The constructor writes a small text table into
 * the data folder and loads it from there, and Dispose undoes all of this so that later tests find
 * the usual resources. The request and timer tests check results directly, without job data.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneJOBS;
using MIRLAK.SceneJOBS.UI;

namespace Hexmoor.Game.Tests.Jobs;

// What the odd jobs decide for themselves: which slots open before the server says so, what a start sends, and how time left reads.
public sealed class JobRulesTests : FrameworkTest
{
    /// <summary>
    /// Read before the constructor body redirects Resources, so that Dispose can point it back.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public JobRulesTests()
    {
        // Texts pair with keys by position: the first is the clock format, the second the one for
        // days. The file must exist before the load below.
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["JOBS_JOBSINFO_RIMIT_TIME", "JOBS_JOBSINFO_RIMIT_TIME2"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0:00}:{1:00}:{2:00}", "days{0}"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        JobDataManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Both thresholds are inclusive and both must be met: level 10 with 5 jobs opens the slot,
    /// while level 9 or 4 jobs leaves it shut.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 5, true)]
    [InlineData(false, 9, 5, false)]
    [InlineData(false, 10, 4, false)]
    [InlineData(false, 99, 99, true)]
    public void ASlotOpensAtItsLevelAndItsTotalOfJobsDone(bool vip, int level, int done, bool open)
    {
        Hold(done, (1, 0));

        SceneJOBS.ApplyOpeningRules([new() { no = 1, need_lv = 10, need_count = 5 }], vip, level);

        Assert.Equal(open, JobDataManager.GetColumn(1)!.IsOpen);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 99, false)]
    public void APatronsSlotOpensOnlyForAPatronWhateverTheLevel(bool vip, int level, bool open)
    {
        Hold(0, (6, 0));

        SceneJOBS.ApplyOpeningRules([new() { no = 6, need_lv = 1, is_vip = 1 }], vip, level);

        Assert.Equal(open, JobDataManager.GetColumn(6)!.IsOpen);
    }

    [Fact]
    public void TheRulesOnlyOpenSoASlotThatTheServerOpenedStaysOpen()
    {
        Hold(0, (3, 1));

        // Level 1 with no jobs done meets neither need, so only the server's own flag can account
        // for the slot being open.
        SceneJOBS.ApplyOpeningRules([new() { no = 3, need_lv = 30, need_count = 50 }], false, 1);

        Assert.True(JobDataManager.GetColumn(3)!.IsOpen);
    }

    /// <summary>
    /// A 0 marks an empty slot and is dropped, the others keeping their order; item 0 means no buff
    /// item, and any other id here gives a single entry with count 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 0, 7 }, 0, new[] { 3, 7 }, 0)]
    [InlineData(new[] { 5 }, 851, new[] { 5 }, 1)]
    public void AStartSendsTheCharactersThatAreSetAndOneBuffItemAtMost(int[] slots, int item, int[] sent, int items)
    {
        var api = SceneJOBS.BuildJobSetRequest(slots, 4, item)!;

        Assert.Equal(sent, api.post_data.character.Select(character => character.character_id));
        Assert.Equal(4, api.post_data.job_id);
        Assert.Equal(items, api.post_data.item.Length);
        Assert.All(api.post_data.item, entry => Assert.Equal((item, 1), (entry.item_id, entry.count)));
    }

    [Fact]
    public void AStartWithNobodySendsNothing()
    {
        Assert.Null(SceneJOBS.BuildJobSetRequest([0, 0], 4, 0));
        // Choosing an item does not make up for missing characters: the request is still null.
        Assert.Null(SceneJOBS.BuildJobSetRequest([], 4, 851));
    }

    /// <summary>
    /// Hours are not wrapped at 24, so one second under two days reads 47:59:59. From two days on,
    /// the remainder is dropped, 3 days and 5 hours reading "3", and the unit label appears.
    /// </summary>
    [Theory]
    [InlineData(47 * 3600 + 59 * 60 + 59, "47:59:59", false)]
    [InlineData(48 * 3600 + 1, "2", true)]
    [InlineData(3 * 86400 + 5 * 3600, "3", true)]
    [InlineData(59, "00:00:59", false)]
    public void TimeLeftReadsInHoursBelowTwoDaysAndInWholeDaysFromThere(int seconds, string shown, bool withUnit)
    {
        var (time, unit) = (new SceneObject("Time").AddComponent<Label>(), new SceneObject("Unit").AddComponent<Label>());

        JobsTimerTextGenerator.GenerateText(TimeSpan.FromSeconds(seconds), time, unit);

        Assert.Equal(shown, time.Text);
        Assert.Equal(withUnit, unit.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TimeThatHasRunOutLeavesTheTextAsItWas()
    {
        var time = new SceneObject("Time").AddComponent<Label>();
        time.Text = "00:00:01";

        // No unit label is given here, and the call must cope with that as well.
        JobsTimerTextGenerator.GenerateText(TimeSpan.Zero, time, null);

        Assert.Equal("00:00:01", time.Text);
    }

    /// <summary>
    /// The total of jobs done is held as the count of one job, which is what the slot rules are
    /// measured against.
    /// </summary>
    private static void Hold(int done, params (int No, int Open)[] columns) => JobDataManager.Set(new Job
    {
        list = [new Job.List { job_id = 1, count = done }],
        columns = [.. columns.Select(column => new Job.Columns { no = column.No, is_open = column.Open })],
    });
}
