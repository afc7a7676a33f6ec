/*
 * Checks how Json turns an object's fields into text and back, with Sample and the types around it
 * as the subject. Writing is compared as whole strings, so the order of the fields counts too.
 * Reading is given text with gaps, breaks or wrong types, and the tests then look at what reached
 * the object. Initial values such as -1 for code show which fields a read left alone.
 */
using System.Text.Json;

namespace Hexmoor.Engine.Tests.Core;

public sealed class JsonTests
{
    [Fact]
    public void WritesEveryFieldBaseFirstAndNoNulls()
    {
        // A null string, array or object is written as an empty one, but only one level deep:
        // child gets its depth and its own null next ends as {}. The undefined enum value 99 is
        // written as its number.
        const string Expected = """{"code":-1,"name":"","ids":[],"child":{"depth":0,"next":{}},"ease":99,"ratio":0.1,"secret":5}""";
        Assert.Equal(Expected, Json.Write(new Sample { ease = (Ease)99 }));
        Assert.Equal("""{"code":-1,"ease":0,"ratio":0.1,"secret":5}""", Json.Write(new Sample(), omitNulls: true));
    }

    [Fact]
    public void ReadsOnlyTheKeysPresent()
    {
        // "Code" differs from the field in case, so code stays at -1, and 9000000000 needs the
        // full range of a long.
        Sample sparse = Json.Read<Sample>("""{"unknown":{"a":[1]},"name":null,"Code":3,"secret":9000000000,"child":{"next":{"depth":2}}}""")!;
        Assert.Equal((-1, null, null, 9000000000), (sparse.code, sparse.name, sparse.ids, sparse.Secret));
        Assert.True(sparse.child!.next!.WasRead);
        Assert.Empty(Json.Read<Sample>("""{"ids":[]}""")!.ids!);
        Assert.Null(Json.Read<Sample>(" "));
    }

    [Theory]
    [InlineData("""{"code":1,"name":""")]
    [InlineData("""{"code":1} tail""")]
    [InlineData("[1]")]
    public void MalformedTextThrowsAndOverwritesNothing(string text)
    {
        var sample = new Sample { name = "kept" };
        Assert.ThrowsAny<JsonException>(() => Json.Overwrite(text, sample));
        // Two of the texts hold a valid code of 1 before they break, so this fails if fields are
        // assigned before the whole text is checked.
        Assert.Equal(-1, sample.code);

        Json.Overwrite("""{"code":2}""", sample);
        Assert.Equal((2, "kept"), (sample.code, sample.name));
    }

    [Theory]
    [InlineData("""{"code":"3"}""")]
    [InlineData("""{"code":1.5}""")]
    [InlineData("""{"code":3000000000}""")]
    [InlineData("""{"name":7}""")]
    [InlineData("""{"ids":[1,"2"]}""")]
    [InlineData("""{"child":{"next":{"depth":true}}}""")]
    [InlineData("""{"child":[]}""")]
    [InlineData("""{"ratio":"0.5"}""")]
    public void AnExactReadRefusesAValueOfAnotherTypeThanItsField(string text)
    {
        Assert.ThrowsAny<JsonException>(() => Json.ReadExact<Sample>(text));
        // The tolerant read accepts the same text, which shows that the refusal comes from the
        // exact mode and not from broken JSON.
        Assert.NotNull(Json.Read<Sample>(text));
    }

    [Fact]
    public void AnExactReadTakesWhatTheWriterWrites()
    {
        var sample = new Sample { name = "Ada", ids = [1, 2], child = new() { next = new() }, ratio = 2.5f };
        var read = Json.ReadExact<Sample>(Json.Write(sample))!;
        Assert.Equal(("Ada", 2, 2.5f), (read.name, read.ids![1], read.ratio));
        Assert.Null(Json.ReadExact<Sample>("""{"name":null,"unknown":{"a":"b"}}""")!.name);
    }

    public class Envelope
    {
        public int code = -1;
    }

    public sealed class Sample : Envelope
    {
        public string? name;
        public int[]? ids;
        public Link? child;
        public Ease ease;
        public float ratio = 0.1f;
        public Dictionary<int, int> table = [];
        public DateTime date;
        [NonSerialized] public int derived;
        [Stored] private long secret = 5;

        public long Secret => secret;
    }

    public sealed class Link : IJsonCallbacks
    {
        public int depth;
        public Link? next;

        public bool WasRead { get; private set; }

        public void OnBeforeSerialize()
        {
        }

        /// <summary>
        /// The only setter of WasRead, so a true value proves that the callback reached a nested
        /// object.
        /// </summary>
        public void OnAfterDeserialize() => WasRead = true;
    }
}
