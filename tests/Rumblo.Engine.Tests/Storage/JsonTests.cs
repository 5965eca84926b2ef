/*
 * Pins what the JSON layer writes and what it accepts, using small private records. Missing or
 * unknown keys pass, while a wrong shape, an unusable record or a number too large for its field
 * ends in a JsonException.
 */
using System.Text.Json;

namespace Rumblo.Engine.Tests.Storage;

public sealed partial class JsonTests
{
    [Fact]
    public void Vectors_and_colours_are_written_by_their_channels_and_read_back()
    {
        var pose = new Pose(new(1.5f, -2), new(1, 2, 3), Quaternion.Identity, new(0.1f, 0, 1, 0.5f), new(1, 2, 3));

        var text = Json.Write(pose);

        // Ink was given no alpha and is written with 255. The second literal begins with a space
        // because a raw string can't start with a quote right after its delimiter; TrimStart takes
        // the space away.
        Assert.Equal(
            """{"Size":{"x":1.5,"y":-2},"At":{"x":1,"y":2,"z":3},"Turn":{"x":0,"y":0,"z":0,"w":1},"""
                + """ "Tint":{"r":0.1,"g":0,"b":1,"a":0.5},"Ink":{"r":1,"g":2,"b":3,"a":255}}""".TrimStart(),
            text
        );
        Assert.Equal(pose, Json.Parse<Pose>(text));
    }

    [Fact]
    public void Missing_and_unknown_keys_are_forgiven_but_a_null_list_is_not()
    {
        // The absent y and z become 0, and the absent width keeps the value of its initializer.
        var line = Json.Parse<Line>("""{"positions":[{"x":4}],"later":true}""");

        Assert.Equal([new Vector3(4, 0, 0)], line.positions);
        Assert.Equal(0.3f, line.width);
        Assert.Throws<JsonException>(() => Json.Parse<Line>("""{"positions":null}"""));
    }

    [Fact]
    public void A_document_of_another_shape_or_with_values_out_of_range_is_refused()
    {
        // Missing keys are forgiven only in a document that has something of the record. Neither
        // of these does: "points" is no key of Line, and "Width" differs from "width" by its case.
        // An empty dictionary is fine, as it has no keys of its own to miss.
        Assert.Throws<JsonException>(() => Json.Parse<Line>("{}"));
        Assert.Throws<JsonException>(() => Json.Parse<Line>("""{"points":[],"Width":1}"""));
        // The number fits an int, but the record's own IsUsable turns it down.
        Assert.Throws<JsonException>(() => Json.Parse<Count>("""{"count":-1}"""));
        Assert.Equal(2, Json.Parse<Count>("""{"count":2}""").count);
        Assert.Empty(Json.Parse<Dictionary<string, int>>("{}"));
    }

    [Theory]
    [InlineData("""{"Size":{"x":1e308,"y":0}}""")]
    [InlineData("""{"At":{"x":0,"y":-1e39,"z":0}}""")]
    [InlineData("""{"Tint":{"r":1e308,"g":0,"b":0,"a":1}}""")]
    [InlineData("""{"Tint":{"r":"Infinity","g":0,"b":0,"a":1}}""")]
    [InlineData("""{"Tint":{"r":0,"g":"NaN","b":0,"a":1}}""")]
    [InlineData("""{"Ink":{"r":256,"g":0,"b":0,"a":1}}""")]
    public void A_number_that_its_field_cannot_hold_is_refused(string text) =>
        Assert.Throws<JsonException>(() => Json.Parse<Pose>(text));

    [Fact]
    public void A_field_that_is_not_a_colour_keeps_the_infinities_it_was_written_with()
    {
        var line = new Line
        {
            positions = [new Vector3(float.NegativeInfinity, float.NaN, 1)],
            width = float.PositiveInfinity,
        };

        var back = Json.Parse<Line>(Json.Write(line));

        Assert.Equal(line.positions, back.positions);
        Assert.Equal(float.PositiveInfinity, back.width);
        // 3.5e38 is beyond the largest float, about 3.4e38, yet fits a double: the limit goes by
        // the field's type.
        Assert.Equal(3.5e38, Json.Parse<Wide>("""{"length":3.5e38}""").length);
    }

    private sealed record Wide(double length);

    private sealed record Pose(Vector2 Size, Vector3 At, Quaternion Turn, Color Tint, Color32 Ink);

    private sealed class Line
    {
        public List<Vector3> positions = [];
        public float width = 0.3f;
    }

    private sealed class Count : IUsableRecord
    {
        public int count { get; init; }

        public bool IsUsable() => count >= 0;
    }
}
