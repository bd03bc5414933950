/*
 * Binds XML and JSON documents to the small marked classes at the end and checks the values, the
 * errors and the behaviour on damaged input. A marker's path says where a value comes from, and
 * its kind says whether it is a plain value, a nested object, a collection or a link to the
 * parent. The remaining tests cover type lookup, value conversion, DynObject and cloning.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Tests.Framework;

public class BinderTests
{
    /// <summary>
    /// TRUE in capitals must count as true. House 2 has no w here and a null w in the JSON, and in
    /// both cases Width keeps its initial -1.
    /// </summary>
    const string TownXml = """<t id="7" open="TRUE"><at>1.5,2</at><m><s n="a"/></m><h n="1" w="0.5"/><h n="2"/></t>""";
    const string TownJson =
        """{"id":7,"open":true,"at":"1.5,2","m":{"s":{"n":"a","w":null}},"h":{"1":{"n":1,"w":0.5},"2":{"n":2,"w":null}}}""";

    [Fact]
    public void XML_fills_values_nested_objects_and_collections()
    {
        var town = XMLUtil.Parse<Town>(XMLUtil.ParseXML(TownXml));

        Assert.Equal((7u, true, new Vector2(1.5f, 2)), (town.Id, town.IsOpen, town.At));
        Assert.Equal(("a", town, town), (town.Shop!.Name, town.Shop.Owner, town.Shop.Town));
        Assert.Equal("a", town.Shop.Beside);
        Assert.Equal([(1, 0.5), (2, -1)], town.Houses!.Select(house => (house.Key, house.Value.Width)));
        Assert.Equal(["1", "2"], town.Street!.Select(house => house.Name));
        Assert.Equal((null, null), (town.Unbound, town.Shop.NotTheParent));
    }

    [Fact]
    public void JSON_fills_the_same_and_takes_keys_from_member_names()
    {
        var town = JsonParseUtil.Parse<Town>(JsonNode.Parse(TownJson));

        Assert.Equal((7u, true, new Vector2(1.5f, 2)), (town.Id, town.IsOpen, town.At));
        Assert.Equal(("a", town), (town.Shop!.Name, town.Shop.Owner));
        Assert.Equal([(1, 0.5), (2, -1)], town.Register!.Houses!.Select(house => ((int)house.Key, house.Value.Width)));
    }

    [Fact]
    public void What_is_missing_is_an_error_only_in_JSON()
    {
        var town = XMLUtil.Parse<Town>(XMLUtil.ParseXML("""<t open="yes"/>"""));
        // "yes" reads as false, and the absent id leaves the initial 99. A nested object is
        // created even without its element, and a collection is empty, not null.
        Assert.Equal((99u, false, null, 0), (town.Id, town.IsOpen, town.Shop!.Name, town.Houses!.Count));

        Assert.Throws<KeyNotFoundException>(() => JsonParseUtil.Parse<Town>(JsonNode.Parse("{}")));
        Assert.Throws<OverflowException>(() => JsonParseUtil.Parse<Town>(JsonNode.Parse("""{"id":-1}""")));
    }

    [Fact]
    public void Faulty_markers_and_repeated_keys_fail_to_the_caller()
    {
        var root = XMLUtil.ParseXML("""<t><h n="1"/><h n="1"/></t>""");
        Assert.Throws<ArgumentException>(() => XMLUtil.Parse<Town>(root));
        Assert.Throws<ArgumentNullException>(() => XMLUtil.Parse<House>(root));
        // InsufficientExecutionStackException can be caught, whereas a real stack overflow would
        // end the process.
        Assert.Throws<InsufficientExecutionStackException>(() => XMLUtil.Parse<Endless>(root));
        Assert.EndsWith("没有指定[XML(id)]！", Assert.ThrowsAny<Exception>(() => XMLUtil.Parse<Keyless>(root)).Message);
    }

    [Fact]
    public void A_map_without_a_key_path_is_bound_while_it_has_no_elements()
    {
        // The key path is missed only when there is an element to file, so without one the map
        // comes out empty.
        var keyless = XMLUtil.Parse<Keyless>(XMLUtil.ParseXML("<t><other/></t>"));
        Assert.Empty(keyless.Houses!);
    }

    [Fact]
    public void Each_element_is_parsed_anew_for_each_member_and_a_keyed_value_marker_binds_nothing()
    {
        // Static members are bound too, and a static value outlives the test, so it is reset
        // before the 4 is expected.
        Corner.Shared = 0;
        var corner = XMLUtil.Parse<Corner>(
            XMLUtil.ParseXML(
                """<c one="1" zero="0" at="1,2,3" k="8" n="4"><r id="1" name="x"/><r id="2" name="y"/></c>"""
            )
        );

        Assert.Equal((true, false, new Vector3(1, 2, 3)), (corner.One, corner.Zero, corner.At));
        // Itself has the path "*", which selects the current element, here c.
        Assert.Equal((5, 4, "c"), (corner.Keyed, Corner.Shared, (corner.Itself as XmlElement)?.Name));
        Assert.Equal([1, 2], corner.ById!.Keys);
        Assert.Equal(["x", "y"], corner.ByName!.Keys);
        Assert.Equal([1, 2], corner.ById.Values.Select(row => row.Id));
        // Both maps read the same r elements, but each gets Row objects of its own.
        Assert.NotSame(corner.ById[1], corner.ByName["x"]);
    }

    [Theory]
    [InlineData(TownXml)]
    [InlineData(TownJson)]
    public void Fifty_thousand_random_and_cut_documents_each_end_in_a_value_or_a_plain_error(string sample)
    {
        // Subclasses count as well, so ArgumentNullException passes as ArgumentException. Whatever
        // is not listed fails the test, InsufficientExecutionStackException included.
        Type[] plain =
        [
            typeof(XmlException),
            typeof(JsonException),
            typeof(FormatException),
            typeof(OverflowException),
            typeof(KeyNotFoundException),
            typeof(ArgumentException),
            typeof(InvalidOperationException),
        ];
        int bound = 0;
        foreach (
            byte[] input in Mutations.Of(
                Encoding.UTF8.GetBytes(sample),
                50_000,
                Encoding.UTF8.GetBytes(sample + "-9e[]&")
            )
        )
        {
            // Broken UTF-8 becomes replacement characters instead of an exception, so the damage
            // reaches the parsers as text.
            string text = Encoding.UTF8.GetString(input);
            try
            {
                _ =
                    sample == TownXml
                        ? XMLUtil.Parse<Town>(XMLUtil.ParseXML(text))
                        : JsonParseUtil.Parse<Town>(JsonNode.Parse(text));
                bound++;
            }
            catch (Exception failure) when (plain.Any(type => type.IsInstanceOfType(failure))) { }
        }
        // Of 50,000 inputs at least a tenth must bind and at least a tenth must fail; otherwise
        // the mutations would hardly reach one of the two outcomes.
        Assert.InRange(bound, 5_000, 45_000);
    }

    /// <summary>
    /// The part from ", Version=" up to a closing bracket or the end is cut, once. In the second
    /// row that is the inner Version=1, while the outer Version=2 stays.
    /// </summary>
    [Theory]
    [InlineData("A.B, Lib, Version=1.0, Culture=neutral", "A.B, Lib")]
    [InlineData("L[[A, Lib, Version=1]], Core, Version=2", "L[[A, Lib]], Core, Version=2")]
    [InlineData("A.B", "A.B")]
    public void Only_the_first_version_run_leaves_a_type_name(string name, string expected) =>
        Assert.Equal(expected, name.RemoveAssemblyInfo());

    [Fact]
    public void Types_are_found_by_name_and_values_converted_without_failing()
    {
        Assert.Equal(typeof(Town), ReflectionUtil.FindType(typeof(Town).FullName));
        Assert.Equal(typeof(Town), ReflectionUtil.FindType(typeof(Town).AssemblyQualifiedName));
        Assert.Equal(
            "Unable to find type No.Such.",
            Assert.ThrowsAny<Exception>(() => ReflectionUtil.FindType("No.Such")).Message
        );
        Assert.Equal(
            (true, XMLType.OWN),
            (ReflectionUtil.TryConvertValue("OWN", typeof(XMLType), out object? kind), kind)
        );
        // A failed conversion is reported as false with a null value, not as an exception.
        Assert.Equal((false, null), (ReflectionUtil.TryConvertValue("x", typeof(int), out object? number), number));
    }

    [Fact]
    public void A_loose_object_adopts_by_index_only_and_a_clone_shares_what_it_refers_to()
    {
        var (added, stored) = (new DynObject(), new DynObject());
        var outer = new DynObject
        {
            ["stored"] = stored,
            ["half"] = 2.5,
            ["text"] = "12",
        };
        outer.Add("added", added);
        // Setting through the indexer makes outer the parent; Add stores the object without
        // touching its parent.
        Assert.Equal((outer, null), (stored.parent, added.parent));
        // Numbers are converted on the way out: 2.5 gives 2 and the text "12" gives 12. Missing
        // keys give 0 or an empty string.
        Assert.Equal(
            (2, 12L, 0, ""),
            (
                outer.GetValueAsInt("half"),
                outer.GetValueAsLong("text"),
                outer.GetValueAsInt("none"),
                outer.GetValueAsString("none")
            )
        );
        Assert.Throws<InvalidCastException>(() => outer.getValueAsDynObject("text"));

        var town = new Town { Shop = new House(), Id = 1 };
        var clone = town.DeepCloneObject();
        // Shop, a property, is carried over as the same reference, while the field Id is back at
        // its initial 99 instead of 1.
        Assert.Equal((town.Shop, 99u), (clone.Shop, clone.Id));
    }

#pragma warning disable CS0649 // The binders write these.
    sealed class Town
    {
        [XML("@id"), Json("id")]
        public uint Id = 99;

        [XML("@open"), Json("open")]
        public bool IsOpen;

        [XML("at"), Json("at")]
        public Vector2 At;

        [XML("h", XMLType.ONE_TO_MANY, "@n")]
        public Dictionary<int, House>? Houses;

        [XML("h", XMLType.ONE_TO_MANY)]
        public List<House>? Street;

        /// <summary>
        /// The path "*" yields no collection: this member stays null.
        /// </summary>
        [XML("*", XMLType.ONE_TO_MANY)]
        public List<House>? Unbound;

        [Json("h", JsonParseType.Own)]
        public Register? Register;

        [XML("m.s", XMLType.OWN), Json("m.s", JsonParseType.Own)]
        public House? Shop { get; set; }
    }

    sealed class Register
    {
        /// <summary>
        /// The path plays no part: the members of the current JSON object become the entries, and
        /// their names, converted to byte, the keys. Register is therefore bound to h itself.
        /// </summary>
        [Json("ignored", JsonParseType.OneToMany)]
        public Dictionary<byte, House>? Houses;
    }

    sealed class House
    {
        [XML("@n"), Json("n")]
        public string? Name;

        [XML("@w"), Json("w")]
        public double Width = -1;

        [XML("", XMLType.BELONG), Json("", JsonParseType.Belong)]
        public object? Owner;

        /// <summary>
        /// The path starts at the parent XML element, not at the object that owns this one. For the
        /// shop that is m, so s.@n leads back to the shop's own name.
        /// </summary>
        [XML("s.@n", XMLType.BELONG)]
        public object? Beside;

        [XML("", XMLType.MANY_TO_ONE)]
        public Town? Town;

        /// <summary>
        /// The object that holds a House is a Town, so nothing of this type is found and the member
        /// stays null.
        /// </summary>
        [XML("", XMLType.MANY_TO_ONE)]
        public House? NotTheParent;
    }

    sealed class Corner
    {
        [XML("@n")]
        public static int Shared;

        [XML("@one")]
        public bool One;

        [XML("@zero")]
        public bool Zero = true;

        [XML("@at")]
        public Vector3 At;

        /// <summary>
        /// The sample has k="8", yet the value stays 5, because a plain value marker with a key
        /// path is not bound.
        /// </summary>
        [XML("@k", XMLType.NULL, "@k")]
        public int Keyed = 5;

        [XML("r", XMLType.ONE_TO_MANY, "@id")]
        public Dictionary<int, Row>? ById;

        [XML("r", XMLType.ONE_TO_MANY, "@name")]
        public Dictionary<string, Row>? ByName;

        [XML("*")]
        public object? Itself { get; set; }
    }

    sealed class Row
    {
        [XML("@id")]
        public int Id;
    }

    sealed class Endless
    {
        /// <summary>
        /// The path selects the same element again, so binding descends without end on whatever
        /// document it is given.
        /// </summary>
        [XML("*", XMLType.OWN)]
        public Endless? Inner;
    }

    sealed class Keyless
    {
        [XML("h", XMLType.ONE_TO_MANY)]
        public Dictionary<int, House>? Houses;
    }
}
