/*
 * Builds a small quest master and matching player progress as JSON, caches both, and asks
 * QuestSystem which secret chapter a clear opens. Given does the building, and it must run before
 * the question because the answer is read from the cached data. That data and
 * QuestClearDataManager outlive a test object, so they are reset around each test.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest;

namespace Hexmoor.Game.Tests.QuestMap;

/// <summary>Which secret map the clear of a map opens: three chapters, each a battle and a signpost on both maps.</summary>
public sealed class SecretMapOpeningTests : EngineTest
{
    public SecretMapOpeningTests() => QuestClearDataManager.Reset();

    public override void Dispose()
    {
        // An empty quest list is cached over the three chapters so that later tests do not find
        // them. This comes before the base class tears down its own part.
        QuestClearDataManager.Reset();
        Json.Read<MasterQuest>("""{"list":[]}""")!.Cache();
        base.Dispose();
    }

    /// <summary>
    /// A secret map needs its own chapter's normal map and the previous chapter's secret map.
    /// Chapter 3 therefore opens from either side: by clearing 3-1 when 2-2 is done, or 2-2 when
    /// 3-1 is done. Chapter 1 has no predecessor and opens at once. Mode 3 opens nothing, even with
    /// both halves done.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "", 1)]
    [InlineData(3, 1, "2-2", 3)]
    [InlineData(3, 1, "", null)]
    [InlineData(2, 2, "3-1", 3)]
    [InlineData(2, 2, "", null)]
    [InlineData(3, 3, "2-2 3-1", null)]
    public void AClearOpensTheSecretMapWhoseOtherHalfIsDone(int chapter, int mode, string cleared, int? opened)
    {
        Given(cleared.Split(' ', StringSplitOptions.RemoveEmptyEntries), secretChapters: [1, 2, 3]);

        Assert.Equal(opened, QuestSystem.OpenedSecretChapter("001", chapter, mode));
    }

    /// <summary>
    /// Both halves for chapter 3 are done here, so the null results come purely from the master
    /// having no secret map for it.
    /// </summary>
    [Fact]
    public void AChapterWithoutASecretMapOpensNone()
    {
        Given(["2-2", "3-1"], secretChapters: [1, 2]);

        Assert.Null(QuestSystem.OpenedSecretChapter("001", 2, 2));
        Assert.Null(QuestSystem.OpenedSecretChapter("001", 3, 1));
    }

    // A mode is cleared when the battle before its signpost is; "2-2" is chapter 2's secret map.
    private static void Given(string[] cleared, int[] secretChapters)
    {
        static string Id(int chapter, int mode, int part) => $"{chapter}{mode}{part}";
        // Each chapter has a normal map (mode 1), while mode 2 exists just for the chapters in
        // secretChapters.
        IEnumerable<(int Chapter, int Mode)> Maps() =>
            from chapter in new[] { 1, 2, 3 } from mode in new[] { 1, 2 } where mode == 1 || secretChapters.Contains(chapter) select (chapter, mode);
        // The signpost (part_type 4) names the battle as its predecessor, and that link is what
        // ties a mode's clear to the battle. Chapter 2's secret battle gets id 221 and code
        // 2001002001: mode, quest, chapter, part.
        string Master((int Chapter, int Mode) map) =>
            $$"""{"mode_type":{{map.Mode}},"part":[{"id":{{Id(map.Chapter, map.Mode, 1)}},"part_code":"{{map.Mode}}001{{map.Chapter:000}}001","part_type":1,"prev_id_1":-1,"prev_id_2":-1,"prev_id_3":-1},""" +
            $$"""{"id":{{Id(map.Chapter, map.Mode, 2)}},"part_code":"{{map.Mode}}001{{map.Chapter:000}}002","part_type":4,"prev_id_1":{{Id(map.Chapter, map.Mode, 1)}},"prev_id_2":-1,"prev_id_3":-1}]}""";
        // Progress lists the battle alone, since its is_clear decides the mode.
        string Progress((int Chapter, int Mode) map) =>
            $$"""{"mode_type":{{map.Mode}},"part":[{"id":{{Id(map.Chapter, map.Mode, 1)}},"is_clear":{{(cleared.Contains($"{map.Chapter}-{map.Mode}") ? 1 : 0)}}}]}""";
        string Chapters(Func<(int Chapter, int Mode), string> mode) => string.Join(",", Maps().GroupBy(map => map.Chapter)
            .Select(chapter => $$"""{"id":{{chapter.Key}},"no":{{chapter.Key}},"mode":[{{string.Join(",", chapter.Select(mode))}}]}"""));

        Json.Read<MasterQuest>($$"""{"list":[{"quest_id":1,"quest_code":"001","chapter":[{{Chapters(Master)}}]}]}""")!.Cache();
        Json.Read<Quest>($$"""{"list":[{"id":1,"chapter":[{{Chapters(Progress)}}]}]}""")!.Cache();
    }
}
