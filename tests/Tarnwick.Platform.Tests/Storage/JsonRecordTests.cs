/*
 * Pins down how JsonRecord turns public fields into JSON and back through Serialize, Deserialize
 * and Populate. The small nested types are the records under test, and the tests compare exact
 * text, exact bits, or the JsonPath and Problem of the exception thrown. Declaration order, field
 * names and initial values of those types are therefore part of the expected results, and
 * reordering or adding a field can break several tests at once.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Tarnwick.Platform.Storage;

namespace Tarnwick.Platform.Tests.Storage;

public class JsonRecordTests
{
    /// <summary>
    /// The order fixes the numbers 0 to 3 that appear in the expected JSON and in the error listing
    /// the allowed values, so a new name changes both.
    /// </summary>
    public enum Kind { Arrow, Cannon, Poison, Tesla }

    /// <summary>
    /// The fields up to Stars are stored. Each member after them stands for a kind that is left
    /// out: property, [NonSerialized], readonly, static and private.
    /// </summary>
    public class Small
    {
        public string? Name = "x";
        public int Count;
        public float Ratio;
        public Kind Kind;
        public bool On;
        public byte Stars;
        public int NotAField { get; set; } = 7;
        [NonSerialized] public int Skipped = 5;
        public readonly int Fixed = 4;
        [SuppressMessage("Usage", "CA2211", Justification = "A static field the reader must skip.")]
        public static int Shared = 9;
        private int hidden = 3;
        public int Hidden => hidden;
    }

    /// <summary>
    /// Zeta before Alpha here, and Mid before Beta in Derived, run against the alphabet, so output
    /// sorted by name would not pass.
    /// </summary>
    public class Base
    {
        public int Zeta = 1;
        public int Alpha = 2;
    }

    public class Derived : Base
    {
        public int Mid = 3;
        public int Beta = 4;
    }

    /// <summary>
    /// Each initial value differs from the type's default of zero or null, so a test can tell a
    /// field left alone from one that was cleared.
    /// </summary>
    public class Defaults
    {
        public int Lives = 20;
        public string Title = "Village";
        public List<int> Items = [1, 2];
        public Group Inner = new() { Count = 9 };
    }

    public class Group
    {
        public Kind Enemy;
        public int Count;
        public double Delay;
    }

    public class Wave
    {
        public float Delay;
        public Group[] Groups = [];
    }

    /// <summary>
    /// Also the target of the BadTexts cases, whose expected paths spell out its field names and
    /// nesting.
    /// </summary>
    public class Level
    {
        public string Name = "";
        public List<Wave> Waves = [];
        public int[][] Grid = [];
        public Dictionary<string, int> Prices = [];
        public int? Bonus;
        public Group? Optional;
        public byte Stars;
    }

    public class Numbers
    {
        public float F;
        public double D;
    }

    public class WithObject
    {
        public int Before;
        public object? Thing;
    }

    public class WithInterface
    {
        public IList<int>? Items;
    }

    /// <summary>
    /// An object field would be refused as in WithObject; the attribute is what makes this type
    /// storable. The value is not null at the start, so clearing it would be noticed.
    /// </summary>
    public class WithIgnoredObject
    {
        public int Kept = 1;
        [NonSerialized] public object? Thing = new();
    }

    public class WithDate
    {
        public DateTime When;
    }

    /// <summary>
    /// Refers to its own type, so it can be nested to any depth or tied into a loop.
    /// </summary>
    public class Node
    {
        public int Value;
        public Node? Next;
    }

    public class Points
    {
        public Vector2 At;
        public List<Vector2> Path = [];
    }

    [Fact]
    public void Writes_public_fields_only_in_declaration_order_as_compact_text()
    {
        var record = new Small { Name = "a\"b\\\n", Count = -3, Ratio = 0.1f, Kind = Kind.Tesla, On = true, Stars = 255 };

        // Quote, backslash and newline in Name each become a two-character escape, the enumeration
        // is written as its number, 3, and 0.1f stays 0.1 instead of showing its digits as a
        // double.
        Assert.Equal("{\"Name\":\"a\\\"b\\\\\\n\",\"Count\":-3,\"Ratio\":0.1,\"Kind\":3,\"On\":true,\"Stars\":255}",
            JsonRecord.Serialize(record));
    }

    [Fact]
    public void Base_class_fields_come_first_then_each_class_in_declaration_order()
    {
        Assert.Equal("{\"Zeta\":1,\"Alpha\":2,\"Mid\":3,\"Beta\":4}", JsonRecord.Serialize(new Derived()));
    }

    [Fact]
    public void Nested_records_lists_arrays_of_arrays_dictionaries_and_nulls_round_trip()
    {
        var level = new Level
        {
            Name = "Level_2",
            Waves =
            [
                new Wave { Delay = 1.5f, Groups = [new Group { Enemy = Kind.Poison, Count = 4, Delay = 0.25 }] },
                new Wave { Groups = [] },
            ],
            Grid = [[1, 2], [], [3]],
            Prices = new() { ["arrow"] = 70, ["tesla"] = 120 },
            Bonus = null,
            Optional = null,
            Stars = 2,
        };

        var text = JsonRecord.Serialize(level);
        Assert.Equal(
            "{\"Name\":\"Level_2\",\"Waves\":[{\"Delay\":1.5,\"Groups\":[{\"Enemy\":2,\"Count\":4,\"Delay\":0.25}]},"
            + "{\"Delay\":0,\"Groups\":[]}],\"Grid\":[[1,2],[],[3]],\"Prices\":{\"arrow\":70,\"tesla\":120},"
            + "\"Bonus\":null,\"Optional\":null,\"Stars\":2}",
            text);

        var back = JsonRecord.Deserialize<Level>(text);
        // These classes have no value equality, so the copy is compared by writing it out again;
        // equal text means the stored fields are equal.
        Assert.Equal(text, JsonRecord.Serialize(back));
        Assert.Equal(Kind.Poison, back.Waves[0].Groups[0].Enemy);
        Assert.Null(back.Optional);
    }

    [Fact]
    public void Missing_keys_keep_the_records_own_defaults_and_unknown_keys_are_ignored()
    {
        // The unknown key holds an object with an array and a further object inside. The reader
        // has to skip it as a whole to find Inner behind it.
        var read = JsonRecord.Deserialize<Defaults>("{\"Lives\":5,\"Unknown\":{\"deep\":[1,{\"x\":null}]},\"Inner\":{\"Delay\":2}}");

        Assert.Equal(5, read.Lives);
        Assert.Equal("Village", read.Title);
        Assert.Equal([1, 2], read.Items);
        // A nested record present in the text is built fresh: its own defaults, not the outer initialiser's.
        Assert.Equal(0, read.Inner.Count);
        Assert.Equal(2.0, read.Inner.Delay);
    }

    /// <summary>
    /// 2.0 counts as an integer because it has no fraction, and names match in any letter case.
    /// With no key at all the field keeps its initial 0, which is Arrow.
    /// </summary>
    public static TheoryData<string, Kind> EnumTexts => new()
    {
        { "{\"Enemy\":0}", Kind.Arrow },
        { "{\"Enemy\":3}", Kind.Tesla },
        { "{\"Enemy\":2.0}", Kind.Poison },
        { "{\"Enemy\":\"Cannon\"}", Kind.Cannon },
        { "{\"Enemy\":\"tesla\"}", Kind.Tesla },
        { "{}", Kind.Arrow },
    };

    [Theory]
    [MemberData(nameof(EnumTexts))]
    public void Enumerations_read_from_integers_or_names(string json, Kind expected)
    {
        Assert.Equal(expected, JsonRecord.Deserialize<Group>(json).Enemy);
    }

    /// <summary>
    /// JSON has no numbers for NaN and the infinities, so these are written as quoted names.
    /// Negative zero keeps its sign.
    /// </summary>
    public static TheoryData<float, string> FloatTexts => new()
    {
        { 0.1f, "0.1" },
        { 1f, "1" },
        { 1e-7f, "1E-07" },
        { float.MaxValue, "3.4028235E+38" },
        { float.MinValue, "-3.4028235E+38" },
        { float.Epsilon, "1E-45" },
        { -0f, "-0" },
        { 123456.79f, "123456.79" },
        { float.NaN, "\"NaN\"" },
        { float.PositiveInfinity, "\"Infinity\"" },
        { float.NegativeInfinity, "\"-Infinity\"" },
    };

    [Theory]
    [MemberData(nameof(FloatTexts))]
    public void Floats_are_written_shortest_and_read_back_bit_for_bit(float value, string expectedText)
    {
        var text = JsonRecord.Serialize(new Numbers { F = value, D = value });

        // The text before the value, {"F":, is 5 characters and the comma after it 1, hence 6 plus
        // the value's length. D is left out of this check because a float widened to double can
        // need more digits: 0.1f no longer prints as 0.1.
        Assert.Equal($"{{\"F\":{expectedText},", text[..(6 + expectedText.Length)]);
        var back = JsonRecord.Deserialize<Numbers>(text);
        // Compared as bits because 0 and -0 are equal as numbers, so a lost sign would otherwise
        // go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.F));
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.D));
    }

    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1e-7, "1E-07")]
    [InlineData(double.MaxValue, "1.7976931348623157E+308")]
    [InlineData(1.0 / 3.0, "0.3333333333333333")]
    public void Doubles_are_written_shortest_round_trip(double value, string expectedText)
    {
        var text = JsonRecord.Serialize(value);
        Assert.Equal(expectedText, text);
        Assert.Equal(value, JsonRecord.Deserialize<double>(text));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("quote \" backslash \\ slash /")]
    [InlineData("tab\tnewline\ncr\rnul\0bell\u0007")]
    [InlineData("Orc Grünzahn – 獣人 😀")]
    [InlineData("</script><!-- & '")]
    [InlineData("\u2028\u2029")]
    [InlineData("")]
    public void Strings_round_trip_through_proper_escaping(string value)
    {
        var text = JsonRecord.Serialize(new Small { Name = value });

        Assert.Equal(value, JsonRecord.Deserialize<Small>(text).Name);
        // Control characters must appear only as escapes: raw ones are not allowed inside JSON
        // strings, and a raw newline would also split the compact text.
        Assert.DoesNotContain('\n', text);
        Assert.DoesNotContain('\0', text);
    }

    /// <summary>
    /// Each case gives the text, the path expected and a fragment of the problem. Paths start at $
    /// and add .Field, [index] from zero, or ['key'] for a dictionary entry, so the second group of
    /// the first wave is $.Waves[0].Groups[1]. 1e39 is beyond the largest float, about 3.4E+38, and
    /// 256 is one more than a byte holds. Text that cannot be parsed is reported at the root, $.
    /// </summary>
    public static TheoryData<string, string, string> BadTexts => new()
    {
        { "{\"Waves\":[{\"Groups\":[{\"Count\":1},{\"Count\":\"x\"}]}]}", "$.Waves[0].Groups[1].Count", "expected an integer (Int32), got the string \"x\"" },
        { "{\"Waves\":[{},{},{\"Delay\":true}]}", "$.Waves[2].Delay", "expected a number, got true" },
        { "{\"Waves\":{}}", "$.Waves", "expected an array, got an object" },
        { "{\"Waves\":[{\"Groups\":[{\"Count\":2.5}]}]}", "$.Waves[0].Groups[0].Count", "fraction 2.5" },
        { "{\"Waves\":[{\"Groups\":[{\"Count\":null}]}]}", "$.Waves[0].Groups[0].Count", "got null" },
        { "{\"Waves\":[{\"Groups\":[{\"Enemy\":\"Dragon\"}]}]}", "$.Waves[0].Groups[0].Enemy", "\"Dragon\" is not a name of Kind" },
        { "{\"Waves\":[{\"Groups\":[{\"Enemy\":4}]}]}", "$.Waves[0].Groups[0].Enemy", "4 is not a value of Kind (values: 0, 1, 2, 3)" },
        { "{\"Waves\":[{\"Groups\":[{\"Enemy\":\"2\"}]}]}", "$.Waves[0].Groups[0].Enemy", "not a name of Kind" },
        { "{\"Waves\":[{\"Delay\":1e39}]}", "$.Waves[0].Delay", "out of range for Single" },
        { "{\"Stars\":256}", "$.Stars", "out of range for Byte" },
        { "{\"Stars\":-1}", "$.Stars", "out of range for Byte" },
        { "{\"Grid\":[[1],[\"a\"]]}", "$.Grid[1][0]", "expected an integer" },
        { "{\"Prices\":{\"big tower\":true}}", "$.Prices['big tower']", "expected an integer" },
        { "[]", "$", "expected an object, got an array" },
        { "{\"Name\":\"x\",", "$", "not valid JSON" },
        { "", "$", "not valid JSON" },
        { "{\"Name\":\"x\"} trailing", "$", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void Errors_name_the_path_and_the_problem(string json, string path, string problem)
    {
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Level>(json));

        Assert.Equal(path, error.JsonPath);
        Assert.Contains(problem, error.Problem);
        Assert.StartsWith(path + ": ", error.Message);
    }

    [Fact]
    public void Deep_nesting_is_refused_rather_than_overflowing_the_stack()
    {
        // 200 objects are opened and 200 closed, so the text is well formed and the refusal can
        // only be due to its depth.
        var json = string.Concat(Enumerable.Repeat("{\"Next\":", 200)) + "null" + new string('}', 200);
        Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize<Node>(json));

        var loop = new Node();
        // A node that is its own Next has no end. Serialize must notice and throw, because a real
        // stack overflow cannot be caught and would end the whole test run.
        loop.Next = loop;
        var error = Assert.Throws<JsonRecordException>(() => JsonRecord.Serialize(loop));
        Assert.Contains("refer back to itself", error.Problem);
    }

    /// <summary>
    /// The records are left as created, with Thing and Items null, so the refusal comes from the
    /// declared type of the field and not from a value in it.
    /// </summary>
    public static TheoryData<object, string> UnstorableRecords => new()
    {
        { new WithObject(), "WithObject.Thing" },
        { new WithInterface(), "WithInterface.Items" },
        { new WithDate(), "WithDate.When" },
    };

    [Theory]
    [MemberData(nameof(UnstorableRecords))]
    public void Fields_without_a_fixed_shape_are_refused_by_name_both_ways(object record, string field)
    {
        var written = Assert.Throws<JsonRecordException>(() => JsonRecord.Serialize(record));
        Assert.Contains(field, written.Problem);
        Assert.Contains("[NonSerialized]", written.Problem);

        // The text names no field at all, yet reading is refused too: the type is checked even
        // where the JSON would not touch the field.
        var read = Assert.Throws<JsonRecordException>(() => JsonRecord.Deserialize("{}", record.GetType()));
        Assert.Contains(field, read.Problem);
    }

    [Fact]
    public void NonSerialized_fields_of_any_type_are_skipped()
    {
        Assert.Equal("{\"Kept\":1}", JsonRecord.Serialize(new WithIgnoredObject()));
        // The key "Thing" is passed over like an unknown one, so the 5 causes no error and the
        // field is not cleared.
        Assert.NotNull(JsonRecord.Deserialize<WithIgnoredObject>("{\"Kept\":2,\"Thing\":5}").Thing);
    }

    [Fact]
    public void Structs_with_public_fields_are_records()
    {
        var points = new Points { At = new Vector2(1.5f, -2), Path = [new Vector2(0, 0.1f)] };
        var text = JsonRecord.Serialize(points);

        // Vector2 has no special form here: its public fields X and Y are written like those of
        // any record, also inside a list.
        Assert.Equal("{\"At\":{\"X\":1.5,\"Y\":-2},\"Path\":[{\"X\":0,\"Y\":0.1}]}", text);
        Assert.Equal(points.Path, JsonRecord.Deserialize<Points>(text).Path);
    }

    [Fact]
    public void Populate_assigns_only_the_keys_present()
    {
        var target = new Defaults { Lives = 3, Title = "Kept" };

        // Title was set to "Kept", not its initial "Village", so resetting the target to its
        // defaults would show. The empty array replaces the two items already there and is not
        // merged with them.
        JsonRecord.Populate("{\"Lives\":8,\"Items\":[]}", target);

        Assert.Equal(8, target.Lives);
        Assert.Equal("Kept", target.Title);
        Assert.Empty(target.Items);
    }

    [Fact]
    public void Top_level_values_other_than_records_work_too()
    {
        // null, a list of arrays and a bare enumeration number need no record around them. The
        // text "null" reads back as a null Group, not as an empty one.
        Assert.Equal("null", JsonRecord.Serialize(null));
        Assert.Null(JsonRecord.Deserialize<Group>("null"));
        Assert.Equal("[[1,2],[3]]", JsonRecord.Serialize(new List<int[]> { new[] { 1, 2 }, new[] { 3 } }));
        Assert.Equal(Kind.Cannon, JsonRecord.Deserialize<Kind>("1"));
    }
}
