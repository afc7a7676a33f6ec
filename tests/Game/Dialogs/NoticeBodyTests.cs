/*
 * Checks how NoticeBody.Split turns a notice's markup into picture and text blocks, and cuts long
 * text into pieces.
 */
using MIRLAK.Modal;

namespace Hexmoor.Game.Tests.Dialogs;

public sealed class NoticeBodyTests
{
    [Theory]
    [InlineData(' ')]
    [InlineData('\u00A0')]
    public void Pictures_part_the_text_and_other_tags_stay_in_it(char space)
    {
        // The width inside the address must not be taken for the picture's own, and "wide" is no
        // number, so the width stays 100.
        var body = "<img src=\"a\"><img url=\"http://x/?width=7\" height=\"20\" width=\"wide\" src=\"b\"><b>Tea</b><3".Replace(' ', space);

        Assert.Equal<NoticeBody.Block>(
            [new NoticeBody.Picture("a", 100, 100, ""), new NoticeBody.Picture("b", 100, 20, "http://x/?width=7"), new NoticeBody.Text("<b>Tea</b><3")],
            NoticeBody.Split(body));
    }

    /// <summary>
    /// Without a space the cut falls at 12000; a space at index 10003 ends its piece, giving 10004
    /// characters.
    /// </summary>
    [Theory]
    [InlineData(25000, -1, new[] { 12000, 12000, 1000 })]
    [InlineData(10500, 10003, new[] { 10004, 496 })]
    public void A_long_text_is_cut_at_a_space_if_there_is_one(int length, int spaceAt, int[] expected)
    {
        var body = string.Concat(Enumerable.Range(0, length).Select(index => index == spaceAt ? ' ' : 'x'));

        Assert.Equal(expected, NoticeBody.Split(body).Cast<NoticeBody.Text>().Select(text => text.Message.Length));
    }
}
