/*
 * Checks the schema-driven socket reader and writer by comparing hex bytes with JSON text for
 * small XML field lists. Load puts one field list into both a request and a response; Write
 * encodes through the request and Read decodes through the response. The schema and the object
 * pools are static, so Reader and Write load the fields before they look up a protocol.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Xml;
using Brisvane.Game.Framework.Network;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Tests.Framework;

public class SchemaTests : FrameworkTest
{
    /// <summary>
    /// The XML comments sit beside a field and inside the array, and both must be passed over. In
    /// 00000064 02 0007 0009, hp is 100, the count byte is 2 and the ids are 7 and 9.
    /// </summary>
    const string Hero = """
        <arg name="hp" struct="int"/><!-- skipped -->
        <array name="list" struct="ubyte"><!-- skipped too --><arg name="id" struct="short"/></array>
        """;
    const string Cases = """<case value="1"/><case value="2"><arg name="n" struct="ubyte"/></case>""";
    const string Switch = $"""<switch name="s" struct="byte">{Cases}</switch>""";
    const string WithDefault =
        $"""<switch name="s" struct="byte">{Cases}<default><arg name="d" struct="bool"/></default></switch>""";

    /// <summary>
    /// Numbers are big-endian on the wire. The long is 2^53 + 1, which a detour through double
    /// would round; a string carries a two-byte length; an unknown type takes no bytes and reads as
    /// null.
    /// </summary>
    [Theory]
    [InlineData("bool", "true", "01")]
    [InlineData("byte", "-2", "FE")]
    [InlineData("ubyte", "254", "FE")]
    [InlineData("short", "-2", "FFFE")]
    [InlineData("ushort", "65534", "FFFE")]
    [InlineData("int", "-2", "FFFFFFFE")]
    [InlineData("uint", "4294967295", "FFFFFFFF")]
    [InlineData("long", "9007199254740993", "0020000000000001")]
    [InlineData("ulong", "258", "0000000000000102")]
    [InlineData("float", "1.5", "3FC00000")]
    [InlineData("double", "-2.5", "C004000000000000")]
    [InlineData("string", "\"ab\"", "00026162")]
    [InlineData("unknown", "null", "")]
    public void Each_type_has_its_bytes_in_both_directions(string type, string json, string wire)
    {
        string fields = $"""<arg name="v" struct="{type}"/>""";
        // The cut drops the frame header, two bytes of length and two of message id, because Read
        // is given the bare body.
        Assert.Equal(Hex(wire), Write(fields, $$"""{"v":{{json}}}""")[4..]);
        Assert.Equal($$"""{"v":{{json}}}""", Read(fields, wire));
    }

    /// <summary>
    /// Missing bytes do not fail the read: in the second row one byte is left for a two-byte id,
    /// which becomes 0, and a count of 7FFFFFFF with nothing behind it gives an empty array. The
    /// selector is stored as a string after the chosen fields.
    /// </summary>
    [Theory]
    [InlineData(Hero, "00000064 02 0007 0009", """{"hp":100,"list":[{"id":7},{"id":9}]}""")]
    [InlineData(Hero, "00000064 02 0007 00", """{"hp":100,"list":[{"id":7},{"id":0}]}""")]
    [InlineData(Switch, "02 08", """{"s":{"n":8,"VOSocketProtocol::switchValue":"2"}}""")]
    [InlineData(Switch, "05 01", """{"s":{"VOSocketProtocol::switchValue":"5"}}""")]
    [InlineData(WithDefault, "05 01", """{"s":{"d":true,"VOSocketProtocol::switchValue":"5"}}""")]
    [InlineData("""<array name="a" struct="int"/>""", "7FFFFFFF", """{"a":[]}""")]
    [InlineData("""<array name="a" struct="uint"/>""", "FFFFFFFF", """{"a":[]}""")]
    public void Arrays_and_switches_are_read(string fields, string wire, string json) =>
        Assert.Equal(json, Read(fields, wire));

    /// <summary>
    /// The length counts the id and the body but not itself: 2 + 4 + 1 + 2 = 9 for Hero with one
    /// element. The selector is written from the key "value", which differs from the key it is read
    /// into.
    /// </summary>
    [Theory]
    [InlineData("", "{}", "0002 03E9")]
    [InlineData(Hero, """{"hp":100,"list":[{"id":7}]}""", "0009 03E9 00000064 01 0007")]
    [InlineData(Switch, """{"s":{"value":2,"n":8}}""", "0004 03E9 02 08")]
    [InlineData(Switch, """{"s":{"value":"5"}}""", "0003 03E9 05")]
    [InlineData(WithDefault, """{"s":{"value":5,"d":true}}""", "0004 03E9 05 01")]
    public void Arrays_and_switches_are_written_and_framed(string fields, string json, string wire) =>
        Assert.Equal(Hex(wire), Write(fields, json));

    /// <summary>
    /// Values outside a range are refused, not wrapped: 4294967296 is one above the uint maximum. A
    /// fraction is not rounded for an int, and an absent key does not become 0.
    /// </summary>
    [Theory]
    [InlineData("ubyte", """{"v":300}""", typeof(OverflowException))]
    [InlineData("uint", """{"v":-1}""", typeof(OverflowException))]
    [InlineData("uint", """{"v":4294967296}""", typeof(OverflowException))]
    [InlineData("ulong", """{"v":-1}""", typeof(OverflowException))]
    [InlineData("int", """{"v":1.5}""", typeof(FormatException))]
    [InlineData("int", "{}", typeof(KeyNotFoundException))]
    public void A_value_that_does_not_fit_fails_the_write(string type, string json, Type error) =>
        Assert.Throws(error, () => Write($"""<arg name="v" struct="{type}"/>""", json));

    [Fact]
    public void A_writer_refuses_what_could_not_be_read_back_and_starts_empty_when_reused()
    {
        Assert.Equal(
            "obj不是DynObject",
            Assert.ThrowsAny<Exception>(() => Write(Hero, """{"hp":1,"list":[null]}""")).Message
        );
        var writer = ClassObjPool<JsonSocketWriter>.Get();
        // 65534 bytes plus the two-byte id make 65536, one more than the two-byte length can
        // state.
        writer.WriteBytes(new byte[65534]);
        Assert.Throws<InvalidOperationException>(writer.ReadySend);
        writer.Release();

        Assert.Same(writer, ClassObjPool<JsonSocketWriter>.Get());
        // One character above 32767, the largest signed 16-bit length; the refused string leaves
        // nothing behind in the bytes compared below.
        Assert.Throws<ArgumentException>(() => writer.WriteUTF(new string('a', 32768)));
        writer.WriteUTF0("ab");
        // The header follows this flag although the text is already written: the length is 5, the
        // id plus 61 62 00, and comes out as 0500.
        PackageWriterBase.serverIsLittleEndian = true;
        Assert.Equal(Hex("0500 0000 616200"), writer.SendBytes);
    }

    [Fact]
    public void A_short_read_is_logged_and_consumes_nothing()
    {
        var reader = new JsonSocketReader();
        reader.SetBytes(Hex("0000 61"));
        // A uint needs four bytes and three are there, so the result is 0 and the position stays.
        Assert.Equal((0u, 3), (reader.ReadUInt(), reader.byteAvailable));
        Assert.Equal("", reader.ReadMutiString(Encoding.ASCII));
        Assert.Equal([0x61], reader.ReadLeftBytes());
        Assert.Null(reader.ReadLeftBytes());
        Assert.All(
            ["ReadUint", "ReadMutiString", "ReadLeftBytes"],
            read => Assert.Equal(1, Logged($"[PackageReaderBase] {read} 读取ByteArray长度超出"))
        );
    }

    [Theory]
    [InlineData("""<p><request id="2" name="b"/><request id="3" name="b"/></p>""", typeof(ArgumentException))]
    [InlineData("""<!DOCTYPE p [<!ENTITY e "b">]><p><request id="2" name="&e;"/></p>""", typeof(XmlException))]
    public void A_refused_schema_leaves_the_earlier_one(string xml, Type error)
    {
        Assert.Null(SocketProtocols.GetRequest(1001));
        Load("");
        Assert.Throws(error, () => SocketProtocols.Load(xml));
        // In the first row request 2 is valid by itself, so its absence shows that a schema takes
        // effect as a whole or not at all.
        Assert.Equal(("ask", null), (SocketProtocols.GetRequest(1001)?.socketName, SocketProtocols.GetRequest(2)));
    }

    [Fact]
    public void Nested_counts_cannot_multiply_without_end()
    {
        // The inner elements have no fields and use up no bytes, so the bytes left cannot limit
        // them. 1000 rows asking for 65533 each would make 65,533,000 elements.
        const string Nested = """<array name="a" struct="ushort"><array name="b" struct="ushort"/></array>""";
        var reader = Reader(Nested);
        byte[] body = Hex("03E8" + string.Concat(Enumerable.Repeat("FFFD", 1000)));
        reader.SetBytes(body);
        reader.Read();
        var rows = reader.dataReaded["a"]!.AsArray();
        Assert.Equal(1000, rows.Count);
        // One full count is allowed, plus at most one element for each of the 2002 body bytes.
        Assert.InRange(rows.Sum(row => row!["b"]!.AsArray().Count), 65533, 65533 + body.Length);
    }

    // A wide count may rightly ask for tens of thousands of elements, so it gets fewer turns.
    [Theory]
    [InlineData("ubyte", "01", 100_000)]
    [InlineData("int", "00000001", 300)]
    public void Random_and_cut_bodies_each_end_in_a_value(string countType, string count, int inputs)
    {
        DebugHelper.enable = false;
        var reader = Reader(
            $"""{Hero}{WithDefault}<arg name="t" struct="string"/><array name="x" struct="{countType}"><arg name="f" struct="float"/></array>"""
        );
        var protocol = SocketProtocols.GetResponse(7)!;
        var pkg = GAME_PKG.New();
        foreach (byte[] body in Mutations.Of(Hex($"00000064 02 0007 0009 02 08 0002 6162 {count} 3F800000"), inputs))
        {
            reader.SetValue(protocol);
            reader.SetBytes(body);
            reader.Read();
            // The schema has five top-level fields, hp, list, s, t and x, and each must get a
            // value even from a cut body.
            Assert.True(reader.dataReaded.Count == 5 && reader.byteAvailable >= 0);

            // The same bytes also go through the frame unpacker, from an offset of 0 to 2. On
            // success the body size is the stated length minus the two id bytes.
            var (bounded, text) = (new ReadBuf(body, body.Length), "");
            bounded.SkipForward(body.Length % 3);
            Assert.True(
                pkg.Unpack(bounded) != PkgError.NoError || pkg.pkgBody.usedLength == pkg.pkgHead.messageLen - 2
            );
            bounded.ReadUTFString(ref text);
            Assert.InRange(bounded.LeftSize, 0, body.Length);
        }
    }

    static void Load(string fields) =>
        SocketProtocols.Load(
            $"""<p><request id="1001" name="ask"><args>{fields}</args></request><response id="7" name="tell"><args>{fields}</args></response></p>"""
        );

    static JsonSocketReader Reader(string fields)
    {
        Load(fields);
        var reader = ClassObjPool<JsonSocketReader>.Get();
        reader.SetValue(SocketProtocols.GetResponse("tell")!);
        return reader;
    }

    static string Read(string fields, string wire)
    {
        var reader = Reader(fields);
        reader.SetBytes(Hex(wire));
        reader.Read();
        return reader.dataReaded.ToJsonString();
    }

    static byte[] Write(string fields, string json)
    {
        Load(fields);
        var writer = ClassObjPool<JsonSocketWriter>.Get();
        writer.SetValue(SocketProtocols.GetRequest("ask")!);
        writer.Write(JsonNode.Parse(json)!.AsObject());
        return writer.SendBytes;
    }
}
