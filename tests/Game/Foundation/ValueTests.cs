using System.Globalization;
using System.Security.Cryptography;
using Tuple = MathUtil.Tuple;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class ValueTests
{
    [Theory]
    [InlineData("2021-03-01 00:00:00 +09:00", "2021-02-28T15:00:00.0000000Z")]
    [InlineData("2021-03-01 00:00:00 -05:00", "2021-03-01T05:00:00.0000000Z")]
    [InlineData("2021-03-01 00:00:00", null)]
    [InlineData("2021-03-01T00:00:00 +09:00", null)]
    [InlineData("2021-3-01 00:00:00 +09:00", null)]
    [InlineData("2021-03-01 00:00:00 +09:00 ", null)]
    [InlineData(null, null)]
    public void OnlyTheExactServerFormIsADate(string? text, string? universal) => Assert.All([1, 2], _ =>
        Assert.Equal(universal, text.TryDateTime(out var time) ? time.ToString("O") : null));

    [Fact]
    public void EachOfManyDatesReadsAsItselfEachTime()
    {
        var start = new DateTime(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);
        var texts = Enumerable.Range(0, 5000).Select(minute => start.AddMinutes(minute).ToString("yyyy-MM-dd HH:mm:ss +00:00", CultureInfo.InvariantCulture)).ToList();

        foreach (var round in new[] { texts, texts, Enumerable.Reverse(texts).ToList() })
        {
            Assert.All(round, text => Assert.Equal(text[..16], text.ToDateTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)));
        }
    }

    [Fact]
    public void ColoursReadAnyStrayCharacterAsFifteen()
    {
        Assert.Equal(new Color(1, 128 * 0.0039215689f, 0), "#gg8000".ParseColor(1));
        Assert.Equal(new Color(0, 0, 1, 0), "0000FF00".ParseColor32());
    }

    [Theory]
    [InlineData("2021-02-28 15:00:00", 1, 3)]
    [InlineData("2021-02-28 14:59:59", 28, 2)]
    public void JapanTimeIsNineHoursAhead_SoItsDayTurnsAtThreePmUniversal(string universal, int day, int month)
    {
        var time = DateTime.SpecifyKind(DateTime.Parse(universal, CultureInfo.InvariantCulture), DateTimeKind.Utc).ToJst();
        Assert.Equal((day, month), (time.Day, time.Month));
    }

    [Theory]
    [InlineData(0, "a")]
    [InlineData(1, "")]
    [InlineData(2, "b")]
    [InlineData(3, "")]
    [InlineData(-1, "")]
    public void APieceOfASeparatedTextKeepsEmptyPiecesAndIsEmptyBeyondThem(int index, string piece) =>
        Assert.Equal(piece, "a@@b".GetSplitString('@', index));

    [Fact]
    public void AMemberWithoutADisplayNameIsAnError()
    {
        Assert.Equal("one", Named.One.ToAliasName());
        Assert.Equal("AliasNameAttribtue属性が設定されていません", Assert.Throws<ArgumentException>(() => Named.Two.ToAliasName()).Message);
    }

    [Fact]
    public void TuplesCompareAndHashByContent()
    {
        Assert.Equal("Tuple(3,)", Tuple.Create(3, (string?)null).ToString());
        Assert.Equal(unchecked(17 * 23 * 23 * 23 * 23 * 23), Tuple.Create<string?, string?, string?, string?, string?>(null, null, null, null, null).GetHashCode());
        Assert.Equal(unchecked((int)(8993L + (24L * int.MaxValue))), Tuple.Create(int.MaxValue, int.MaxValue).GetHashCode());
        Assert.True((MathUtil.Tuple<int, int>?)null == null);
        Assert.Equal(9018, Tuple.Create(1, 2).GetHashCode());
        Assert.Equal(4757297 + 12167 + 23, Tuple.Create(true, false, true, (string?)null).GetHashCode());
        Assert.True(Tuple.Create(1, "a", (string?)null) == Tuple.Create(1, new string('a', 1), (string?)null));
        Assert.False(Tuple.Create(1, 2).Equals(Tuple.Create(1L, 2L)));
    }

    // The expected bytes come from OpenSSL, given the derived key and vector.
    [Fact]
    public void TheCipherSpeaksTheAgreedFormatAndRefusesDamagedData()
    {
        var secret = Crypt.TripleDES.Encrypt("moor", "Hexmoor!");

        Assert.Equal("d7cba3540846f5ba89005ddba5fddbcd", Convert.ToHexStringLower(secret));
        Assert.Equal("Hexmoor!"u8.ToArray(), Crypt.TripleDES.Decrypt("moor", new MemoryStream(secret)));
        Assert.ThrowsAny<CryptographicException>(() => Crypt.TripleDES.Decrypt("moor", secret[..^1]));
    }

    private enum Named
    {
        [EngineUtil.AliasName("one")]
        One,
        Two,
    }
}
