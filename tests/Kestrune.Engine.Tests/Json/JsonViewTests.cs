/*
 * Checks how JsonView reads loosely typed replies: any value can be asked for a number or a text,
 * and a missing one answers with defaults instead of throwing. Only text that is not JSON at all
 * throws, and it does so in Parse, before any value can be read.
 */
using System.Text.Json;

namespace Kestrune.Engine.Tests.Json;

public class JsonViewTests
{
    /// <summary>
    /// Numbers in quotes count as numbers. Int drops the fraction towards zero, so -2.90 gives -2,
    /// and stops at int.MaxValue for 5000000000, while Text keeps the digits as written. Arrays and
    /// objects read as compact text without quotes.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f, "12")]
    [InlineData("\"12\"", 12, 12f, "12")]
    [InlineData("-2.90", -2, -2.9f, "-2.90")]
    [InlineData("\"3.5\"", 3, 3.5f, "3.5")]
    [InlineData("5000000000", int.MaxValue, 5e9f, "5000000000")]
    [InlineData("\"NaN\"", 0, 0f, "NaN")]
    [InlineData("true", 0, 0f, "true")]
    [InlineData("null", 0, 0f, "null")]
    [InlineData("\"the \\\"검\\\"\"", 0, 0f, "the 검")]
    [InlineData("[ \"검\", 2, { \"a\" : \"1+1\" } ]", 0, 0f, "[검,2,{a:1+1}]")]
    public void Any_value_reads_as_number_and_text(string json, int whole, float number, string text)
    {
        var value = JsonView.Parse($$"""{"v":{{json}}}""")["v"];
        Assert.Equal((whole, number, text), (value.Int, value.Float, value.Text));
    }

    [Theory]
    [InlineData(MissingText.Null, "null")]
    [InlineData(MissingText.Empty, "")]
    public void Absence_carries_down_any_path(MissingText mode, string text)
    {
        var reply = JsonView.Parse("""{"list":[1]}""", mode);
        // Four ways to miss: a lost member followed further down, an index past the single item, a
        // negative index, and a name asked of an array.
        foreach (var absent in new[] { reply["x"]["y"][3], reply["list"][1], reply["list"][-1], reply["list"]["x"] })
            Assert.Equal((false, 0, 0, text), (absent.Exists, absent.Int, absent.Count, absent.Text));
    }

    [Fact]
    public void Members_keep_their_order()
    {
        var reply = JsonView.Parse("""{"z":1,"a":2,"m":3}""");
        Assert.Equal(["z", "a", "m"], reply.Members.Select(member => member.Key));
        // Enumerating an object gives its values, and an index counts its members in written
        // order, so position 1 is "a".
        Assert.Equal([1, 2, 3], reply.Select(value => value.Int));
        Assert.Equal(2, reply[1].Int);
    }

    /// <summary>
    /// The last case starts as a valid number, so it shows that leftover text is refused too.
    /// ThrowsAny also accepts exceptions derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("0+17")]
    public void Other_text_is_rejected(string text) => Assert.ThrowsAny<JsonException>(() => JsonView.Parse(text));
}
