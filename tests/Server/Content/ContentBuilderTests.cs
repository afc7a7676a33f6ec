/*
 * Runs the content builder on small source files and checks the errors, tables and pictures that
 * come out. Each test writes its sources under content in a scratch folder, calls Build, and then
 * reads the result or the files under out. Repeated builds in a test share the same sources,
 * output and cache, which is how the rebuild test sees what is written again. xUnit makes a new
 * instance for each case, so no case finds another's files, and Dispose ends the folder's use.
 */
using Hexmoor.ContentBuilder;
using Hexmoor.Engine;
using MIRLAK.Network.Api;
using SkiaSharp;

namespace Hexmoor.Server.Tests.Content;

public sealed class ContentBuilderTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("a.master", "[master_item]\nitem_id | colour\n1 | red", "3: There is no column 'colour'")]
    [InlineData("a.master", "[master_item]\nitem_id\n1\n1", "4: master_item has a row with the same id")]
    [InlineData("a.master", "[master_item]\nitem_id\nmany", "3: 'many' in column 'item_id'")]
    [InlineData("a.master", "[master_item]\nitem_id\n1\n[master_job]\njob_id | reward_item\n1 | 1:5, 2:5", "6: item_id 2 is not in master_item")]
    [InlineData("a.master", "[master_quest]\nquest_id\n1\n[master_quest.chapter]\n^quest_id | no\n2 | 1", "6: master_quest has no row with quest_id 2")]
    [InlineData("a.master", "[master_event]\nid | start\n1 | season+soon", "3: 'season+soon' is no date")]
    [InlineData("a.texts", "OK | Yes\n\nOK | Fine", "3: OK is written again; it is already written at content/x/a.texts:1")]
    [InlineData("a.texts", "OK | Yes | はい\nOK | Yes | はい", "2: OK is written again; it is already written at content/x/a.texts:1")]
    [InlineData("a.texts", "OK | Yes | はい\nTUTORIAL_MESSAGE_X | Here | ここ | pointing", "2: TUTORIAL_MESSAGE_X is marked 'pointing'; only a guide's line")]
    [InlineData("a.texts", "OK | Yes | はい | points", "1: OK is marked 'points'; only a guide's line")]
    [InlineData("a.pictures", "<pictures>\n<picture to='builtin:a' src='b.svg'/></pictures>", "2: There is no file 'b.svg'")]
    [InlineData("a.pictures", "<pictures>\n<picture to='builtin:a' size='4'>\n<g x='{y}'/></picture></pictures>", "3: Nothing gives 'y' a value")]
    [InlineData("a.pictures", "<pictures>\n<picture to='builtin:a' size='4' each='n = 1..2'/></pictures>", "2: builtin:a.png is also made by")]
    [InlineData("a.table", "[served:../a]\nid\n1", "3: served:../a.txt is not a plain relative path")]
    public void AFaultIsReportedWithItsFileAndLine(string file, string text, string error)
    {
        folder.Write("content/x/" + file, text);
        // One fault must give one error; the text is compared only at its start, so a message may
        // go on.
        Assert.StartsWith($"content/x/{file}:{error}", Assert.Single(Build().Errors));
        // A second build over the same cache must fail again rather than pass for unchanged.
        Assert.False(Build().Succeeded);
    }

    [Fact]
    public void RowsOfSeveralFeaturesMeetInOneTable()
    {
        // This mode row hangs on chapter 2 of quest 1, which only the other folder's file makes.
        folder.Write("content/a/a.master", "[master_quest.chapter.mode]\n^quest_id | ^no | mode_type\n1 | 2 | 7");
        // The value beside the table's name fills quest_type for its rows, and \| is a bar within
        // a cell. The each column repeats its row for n = 1 and 2, giving chapters with star
        // positions 10 and 20; the dotted column fills a nested object.
        folder.Write("content/b/b.master", """
            [master_quest] quest_type = 4
            quest_id | quest_name
            1        | Fog \| Lamp // 霧
            [master_quest.chapter]
            each     | ^quest_id | no  | animation.star_position_type
            n = 1..2 | 1         | {n} | {n * 10}
            """);
        Assert.Empty(Build().Errors);

        var quest = Json.Read<MasterTables>(File.ReadAllText(folder["out/server/English/master.json"]))!.master_quest.list!.Single();
        Assert.Equal(("Fog | Lamp", 4), (quest.quest_name, quest.quest_type));
        Assert.Equal((20, 7), (quest.chapter![1].animation.star_position_type, quest.chapter[1].mode!.Single().mode_type));
        Assert.Empty(quest.chapter[0].mode!);
    }

    [Fact]
    public void PicturesAreComposedFromPartsThatKeepTheirOwnIds()
    {
        folder.Write("content/theme/tile.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <param colour="#00f"/>
              <linearGradient id="paint"><stop stop-color="{colour}"/><stop offset="1" stop-color="{colour}"/></linearGradient>
              <rect width="100" height="100" fill="url(#paint)"/>
            </svg>
            """);
        // Both tiles define a gradient with the id "paint" in different colours, so a shared id
        // would paint one tile with the other's colour.
        folder.Write("content/a/a.pictures", """
            <pictures>
              <picture to="builtin:Tiles{n:00}" each="n = 1, 2" size="12x4" scale="2" border="1">
                <include src="theme/tile.svg" width="4" colour="#f00"/>
                <include src="theme/tile.svg" x="{4 * n}" width="4" if="n == 2"/>
              </picture>
            </pictures>
            """);
        Assert.Empty(Build().Errors);

        using var picture = SKBitmap.Decode(folder["out/builtin/Tiles02.png"]);
        // At scale 2 the picture is 24 by 8 pixels. The red tile fills x 0 to 8, the blue one
        // starts at 4 * 2 units, so at pixel 16, and the gap between stays clear.
        Assert.Equal((SKColors.Red, 0, SKColors.Blue), (picture.GetPixel(4, 4), (int)picture.GetPixel(12, 4).Alpha, picture.GetPixel(20, 4)));
        var sprite = new FolderSource(folder["out/builtin"]).Load<Sprite>("Tiles01")!;
        // The canvas keeps its 12 units, while the border of 1 is doubled to pixels.
        Assert.Equal((12, 2), (sprite.CanvasSize.X, sprite.Border.X));
    }

    /// <summary>
    /// A title given a fit-width is set smaller where its words would run further, in Japanese as in English, and a short one keeps
    /// its size: a banner's title stays clear of the performer beside it.
    /// </summary>
    [Theory]
    [InlineData("The Winter Pantomime", 160, 8)]
    [InlineData("冬のパントマイムの夜", 160, 8)]
    [InlineData("Hi", 160, 40)]
    public void AFittedTitleKeepsToItsRoom(string title, int room, int least)
    {
        folder.Write("content/a/a.pictures", $"""
            <pictures>
              <picture to="builtin:Title" size="400x60">
                <rect width="400" height="60" fill="#000"/>
                <text x="0" y="48" font-family="EB Garamond" font-size="48" fit-width="{room}" fill="#fff">{title}</text>
              </picture>
            </pictures>
            """);
        Assert.Empty(Build().Errors);

        using var picture = SKBitmap.Decode(folder["out/builtin/Title.png"]);
        // White letters on black: a column counts as inked when any of its pixels is more than
        // half bright.
        bool Inked(int x) => Enumerable.Range(0, picture.Height).Any(y => picture.GetPixel(x, y).Red > 128);
        var right = Enumerable.Range(0, picture.Width).Last(Inked);
        var left = Enumerable.Range(0, picture.Width).First(Inked);
        // The lower bound keeps a title from passing by shrinking away; for "Hi" it is 40 pixels,
        // so a short title must stay large. The upper one allows 2 pixels past the room.
        Assert.InRange(right, left + least, room + 2);
    }

    [Fact]
    public void OnlyWhatChangedIsWrittenAndWhatIsGoneIsRemoved()
    {
        folder.Write("content/a/a.table", "[builtin:one]\nid | name\n1 | Ada");
        folder.Write("content/b/b.table", "[builtin:two] no-header\nid\n2");
        Build();
        Assert.Equal(0, Build().FilesWritten);

        folder.Write("content/b/b.table", "[builtin:one]\nid | name\n2 | Bea");
        // Only one.txt counts as written, since it gains Bea's row; the removal of two.txt, which
        // has lost its source, adds nothing to the count.
        Assert.Equal(1, Build().FilesWritten);
        Assert.Equal("id\tname\n1\tAda\n2\tBea\n", File.ReadAllText(folder["out/builtin/one.txt"]));
        Assert.False(File.Exists(folder["out/builtin/two.txt"]));

        File.Delete(folder["out/builtin/one.txt"]);
        // The sources are unchanged here, so the builder must also notice that an output is
        // missing.
        Assert.Equal(1, Build().FilesWritten);
    }

    private BuildResult Build() =>
        ContentBuild.Run(new BuildOptions(folder["content"], folder["out"]) { CacheFolder = folder["cache"], Log = TextWriter.Null });
}
