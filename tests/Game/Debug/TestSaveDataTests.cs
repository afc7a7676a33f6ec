/*
 * Runs the save data sample and reads its file back to see what each run changed. A run builds on
 * what the previous one saved, so the second test step depends on the first.
 */
using Test;

namespace Hexmoor.Game.Tests.Debug;

public sealed class TestSaveDataTests : EngineTest
{
    [Fact]
    public void EachRunChangesEveryKindOfField_AndTheMapsSurviveTheFile()
    {
        Test_LocalSaveData.Run();
        var first = Read();
        Assert.Equal((2, "bbbb"), (first.cls.data_int, first.cls.data_string));
        Assert.Equal((1, "cccc"), (first.dic[0].data_int, first.dic[0].data_string));
        Assert.Equal((0.1f, 12), (first.dicClass.data_float, first.dicClass.dic[1]));
        Assert.Empty(first.dicKeys);

        Test_LocalSaveData.Run();
        // The second run continues from the file: "cccc" doubles to eight letters, 0.1 grows to
        // 0.2 and 12 to 14.
        var second = Read();
        Assert.Equal(2, second.list.Count);
        Assert.Equal((2, "cccccccc"), (second.dic[0].data_int, second.dic[0].data_string));
        Assert.Equal(0.2f, second.dicClass.data_float, 5);
        Assert.Equal(14, second.dicClass.dic[1]);
    }

    [Fact]
    public void AFileUnderAnotherPassphraseCountsAsNone_AndIsOverwritten()
    {
        var path = new TestData().SavePath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Crypt.TripleDES.Encrypt("another passphrase entirely", """{"list":[{"data_int":5}]}"""));

        Assert.Equal(EngineUtil.LocalSaveData.Status.Failed, new TestData().Load());
        Test_LocalSaveData.Run();
        // Each run adds one entry to the list. Had the foreign file been read, its entry and the
        // new one would make two.
        Assert.Single(Read().list);
    }

    private static TestData Read()
    {
        // A fresh object holds nothing of the run's own, so what the tests compare has come
        // through the file.
        var data = new TestData();
        Assert.Equal(EngineUtil.LocalSaveData.Status.Success, data.Load());
        return data;
    }
}
