/*
 * Two stores are filled far beyond the sample master and then timed through the game's own
 * managers. MasterCache saves an enlarged master with MetaDataManager and steps frames until it
 * has been read back, keeping the longest frame as well as the whole time. CardList puts 1,000
 * master cards and as many owned ones in place and times each sort order with filters. Both start
 * from SampleMaster, which reads the sample's JSON anew.
 */
using System.Diagnostics;
using Crypt;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Dev;

/// <summary>The stores, with far more in them than the sample world has.</summary>
internal static class DataBenchmarks
{
    private const int MasterRows = 50_000;
    private const int Cards = 1_000;
    private const double ReadBudgetMilliseconds = 500;
    private const double SortBudgetMilliseconds = 5;

    /// <summary>
    /// Percentages of MasterRows, which add up to 100: master_item gets 50,000 * 12 / 100 = 6,000
    /// rows. Each key must equal a field's name in MasterTables.TableFields, or its share is
    /// silently missing from the total.
    /// </summary>
    private static readonly Dictionary<string, int> percentOfRows = new()
    {
        ["master_chara_card"] = 4,
        ["master_memory_card"] = 4,
        ["master_item"] = 12,
        ["master_collection"] = 40,
        ["master_passive_skill"] = 20,
        ["master_active_skill"] = 20,
    };

    [Benchmark("master-cache", "Reading 50,000 master rows from the cache.")]
    public static void MasterCache(Bench bench)
    {
        // Each table's share is about what it has in a grown game. Quests are left out: one row of theirs holds hundreds.
        var (sample, master) = (SampleMaster(), new MetaGetData.ResponseData());
        foreach (var field in MasterTables.TableFields.Where(field => percentOfRows.ContainsKey(field.Name)))
        {
            master.GetTable(field).Rows = Repeat(sample.GetTable(field), MasterRows * percentOfRows[field.Name] / 100);
        }

        var file = TripleDES.Encrypt(Passphrases.Api, Json.WriteUtf8(master, omitNulls: true));
        MetaDataManager.SaveFile(file, LanguageId.English, "1", null);
        Clock.WaitUntilFree(TimeSpan.FromMinutes(1));

        // Read raises this and nothing resets it, so the figure printed at the end covers the
        // first read and the repeated ones together.
        var longestFrame = TimeSpan.Zero;
        bench.MeasureOnce($"{file.Length / 1e6:0.0} MB, first read", Read, ReadBudgetMilliseconds);
        bench.Measure("the same again", Read, ReadBudgetMilliseconds);
        Console.WriteLine($"  the longest frame meanwhile took {longestFrame.TotalMilliseconds:0.0} ms");

        void Read()
        {
            var reading = NetworkManager.StartRoutineByInstance(MetaDataManager.LoadFile(""));
            // A null routine ends the loop at once, just as a finished one does.
            while (reading is { IsDone: false })
            {
                // The wait comes before the timestamp, so it counts towards the whole read but not
                // towards the longest frame.
                Clock.WaitUntilFree(TimeSpan.FromMinutes(1));
                var start = Stopwatch.GetTimestamp();
                FrameLoop.Step();
                longestFrame = new[] { longestFrame, Stopwatch.GetElapsedTime(start) }.Max();
            }
        }
    }

    [Benchmark("card-list", "Sorting and filtering 1,000 cards.")]
    public static void CardList(Bench bench)
    {
        LocalizeManager.LoadFromResources();
        var master = SampleMaster();
        var samples = master.master_chara_card.list!;
        // The fixed seed gives the same cards, levels and prides in each run, which keeps the sort
        // times comparable.
        var random = new Random(1);
        // The ids run from 1 to 1,000, as do those of the owned cards below, so each owned card
        // has a master row.
        master.master_chara_card.list = [.. Enumerable.Range(1, Cards).Select(id => Variant(samples[random.Next(samples.Length)], id))];
        ResponseCache.MetaGetData = master;
        CardDataManager.AllReset();
        CardDataManager.SetCard(new CharaCard
        {
            list =
            [
                .. Enumerable.Range(1, Cards).Select(id =>
                    new CharaCard.List { card_id = id, get_no = id, level = random.Next(1, 80), param_pride = random.Next(5000) }),
            ],
        });

        foreach (var key in Enum.GetValues<CardDataManager.CardSortType>())
        {
            // The store stays sorted, so the direction turns each time.
            var ascending = false;
            bench.Measure($"by {key}", () => CardDataManager.GetCharaCardList((int)key, ascending = !ascending, [3, 4, 5], [1, 2, 5]), SortBudgetMilliseconds);
        }
    }

    private static MetaGetData.ResponseData SampleMaster() =>
        Json.Read<MetaGetData.ResponseData>(File.ReadAllBytes(Path.Combine(Application.InstallPath, "artifacts/content/server/English/master.json")))!;

    /// <summary>
    /// Goes round the table's rows until count is reached: three rows and a count of 7 give 0, 1,
    /// 2, 0, 1, 2, 0. The table needs at least one row, since a remainder by zero throws.
    /// </summary>
    private static Array Repeat(MasterTable table, int count)
    {
        var rows = Array.CreateInstance(table.RowType, count);
        for (var i = 0; i < count; i++)
        {
            rows.SetValue(table.Rows!.GetValue(i % table.Rows.Length), i);
        }

        return rows;
    }

    /// <summary>
    /// The trip through JSON makes a separate card, so setting its id leaves the sample, which may
    /// be drawn again, as it was.
    /// </summary>
    private static MasterCharaCard.List Variant(MasterCharaCard.List sample, int id)
    {
        var card = Json.Read<MasterCharaCard.List>(Json.Write(sample))!;
        card.card_id = card.sort_no = id;
        return card;
    }
}
