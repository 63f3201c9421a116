/*
 * Pins down the two ways UrlEncoding turns text into percent-encoded UTF-8, and the form body
 * built from name and value pairs. FormEncode and Escape differ only in the space, which becomes +
 * in a form and %20 elsewhere.
 */
using Islands.Engine;

namespace Islands.Engine.Tests.Web;

public class UrlEncodingTests
{
    /// <summary>
    /// Characters are encoded byte by byte from their UTF-8 form, so the emoji, a surrogate pair in
    /// C#, comes out as one group of four bytes.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("plain-Text_1.0~", "plain-Text_1.0~", "plain-Text_1.0~")]
    [InlineData("a b", "a+b", "a%20b")]
    [InlineData("a+b&c=d?e#f/g%", "a%2Bb%26c%3Dd%3Fe%23f%2Fg%25", "a%2Bb%26c%3Dd%3Fe%23f%2Fg%25")]
    [InlineData("Привет 世界", "%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82+%E4%B8%96%E7%95%8C", "%D0%9F%D1%80%D0%B8%D0%B2%D0%B5%D1%82%20%E4%B8%96%E7%95%8C")]
    [InlineData("line\r\nbreak", "line%0D%0Abreak", "line%0D%0Abreak")]
    [InlineData("😀", "%F0%9F%98%80", "%F0%9F%98%80")]
    public void Form_encoding_and_escaping(string text, string formEncoded, string escaped)
    {
        Assert.Equal(formEncoded, UrlEncoding.FormEncode(text));
        Assert.Equal(escaped, UrlEncoding.Escape(text));
    }

    /// <summary>
    /// Half a surrogate pair has no UTF-8 form, so it is sent as U+FFFD, whose bytes are EF BF BD,
    /// and does not throw.
    /// </summary>
    [Fact]
    public void A_lone_surrogate_goes_out_as_the_replacement_character()
    {
        // Kept out of the table above: the test runner mangles lone surrogates in inline data.
        Assert.Equal("x%EF%BF%BDy", UrlEncoding.FormEncode("x\uD800y"));
        Assert.Equal("%EF%BF%BD", UrlEncoding.Escape("\uDC00"));
    }

    [Fact]
    public void Form_body_keeps_the_field_order_and_repeated_names()
    {
        // A list of pairs is used because a dictionary could not hold b twice. Names are encoded
        // like values, hence a+b.
        var fields = new List<KeyValuePair<string, string>> { new("b", "2"), new("a b", "x y"), new("b", "3") };
        Assert.Equal("b=2&a+b=x+y&b=3", UrlEncoding.FormBody(fields));
    }
}
