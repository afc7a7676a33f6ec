/*
 * Checks how records pass to and from JSON: what absent fields become, which values are left out
 * when writing, and that dates and skill texts come out alike under cultures with other number and
 * calendar rules.
 */
using System.Globalization;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.Records;

public class RecordFormatTests : RecordTest
{
    [Fact]
    public void A_missing_array_differs_from_an_empty_one_and_missing_blocks_are_empty()
    {
        Assert.Null(Read<Present>("{}").list);
        Assert.Empty(Read<Present>("{'list':[]}").list!);
        // The absent hunt and boost blocks read as objects rather than null, so the chain reaches
        // 0; an absent old skill level reads as -1.
        Assert.Equal(0, Read<ReleaseEvent>("{'list':[{'id':1}]}").list![0].hunt.boost.boost_rate);
        Assert.Equal(-1, Read<CardResult>("{'card_id':1}").oldSkillLevel);
    }

    [Fact]
    public void Master_data_is_written_without_what_the_client_derives_and_reads_back_the_same()
    {
        var master = Install("""
            {'master_quest':{'list':[{'chapter':[{'mode':[{'part':[{'id':1,'part_type':4,'pos_x':1.5}]}]}]}]},
             'master_chara_card':{'list':[{'rarity':5,'tree_reward':[{'type':13}]}]}}
            """);
        // Taken before Cache and IsURPlus run, so anything they derive would show up as a
        // difference in the later writing.
        var before = Json.Write(master);

        master.master_quest.Cache();
        Assert.True(master.master_chara_card.list![0].IsURPlus);

        Assert.Equal(before, Json.Write(master));
        Assert.Equal(before, Json.Write(Json.Read<MetaGetData.ResponseData>(before)));
        Assert.Equal(72, MasterTables.TableFields.Count);
    }

    [Fact]
    public void Every_record_can_be_cached_when_the_server_left_it_out()
    {
        // Reflection finds the records, so a new subclass is covered without being listed; it
        // needs a parameterless constructor.
        var records = typeof(ResponseBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ResponseBase)) && !type.IsAbstract);

        Assert.All(records, type => ((ResponseBase)Activator.CreateInstance(type)!).Cache());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    public void Dates_and_skill_texts_ignore_the_locale(string locale)
    {
        // German writes 1.5 with a comma and the Thai calendar counts 2030 as 2573, so either
        // would show in the texts below.
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            var skill = Read<MasterPassiveSkill.List>(
                "{'info':'{0} {1} {2} {3}','trigger_value':4,'effect_time':1.5,'value':20,'probability':35}");

            Assert.Equal("4 1.5 20 35", skill.GetSkillInfo(false));
            Assert.Equal("2030-05-10 12:00:00 +00:00", new Sale.List { Close = Now }.close);
            // 21:00 at +09:00 is 12:00 UTC, the time of the stopped clock.
            Assert.Equal(Now, new Sale.List { close = "2030-05-10 21:00:00 +09:00" }.Close);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }
}
