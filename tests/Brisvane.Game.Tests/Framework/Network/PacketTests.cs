/*
 * Checks the byte layer under the sockets: ByteBuffer, which grows and can follow either byte
 * order, the fixed-size WriteBuf and ReadBuf, and the packets packed into them. Expected wire
 * content is written as hex, so layout and byte order are compared directly. Packets and their
 * data objects come from pools and go back through Release, which has to leave them blank for the
 * next user.
 */
using Brisvane.Game.Framework.Network;
using static Brisvane.Game.Framework.Network.PkgError;

namespace Brisvane.Game.Tests.Framework;

public class PacketTests : FrameworkTest
{
    /// <summary>
    /// From 8, nine bytes fit into twice the start, 16. From 16, a hundred outgrow 32, and the
    /// result is 256, twice the power of two above 100. A start of 4 goes to 16, not 8.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 4)]
    [InlineData(4, 5, 16)]
    [InlineData(8, 9, 16)]
    [InlineData(1024, 1025, 2048)]
    [InlineData(16, 100, 256)]
    public void A_buffer_grows_to_twice_its_rounded_size(int start, int written, int expected)
    {
        var buffer = ByteBuffer.Allocate(start);
        buffer.WriteBytes(new byte[written]);
        Assert.Equal(expected, buffer.capacity);
    }

    [Theory]
    [InlineData(false, "0102 3F800000 02 03")]
    [InlineData(true, "0201 0000803F 02 03")]
    public void A_buffer_follows_the_servers_byte_order_and_never_reads_past_its_array(bool little, string wire)
    {
        ByteBuffer.ServerIsLittleEndian = little;
        var buffer = ByteBuffer.Allocate(8);
        buffer.WriteShort(0x0102);
        buffer.WriteFloat(1);
        // The last argument is an end position, not a count: 1 and 3 write 02 03.
        buffer.WriteBytes([1, 2, 3, 4], 1, 3);

        Assert.Equal((0x0102, 1f), (buffer.ReadShort(), buffer.ReadFloat()));
        Assert.Equal(Hex(wire), buffer.ToArray());
        // Two unread bytes are left. Both failing reads must throw without moving the reader, so
        // the count below is still 2.
        Assert.ThrowsAny<ArgumentException>(() => buffer.ReadInt());
        Assert.ThrowsAny<ArgumentException>(() => buffer.ReadBytes(new byte[1], 0, 2));
        Assert.Equal(2, buffer.ReadableBytes());
    }

    [Fact]
    public void Read_bytes_are_dropped_only_when_asked_and_no_unread_byte_goes_with_them()
    {
        var buffer = ByteBuffer.Allocate(8);
        buffer.WriteBytes([1, 2]);
        buffer.ReadShort();
        buffer.Refresh();
        // Everything is read, but most of the array is still free, so the index is not moved back.
        Assert.Equal(2, buffer.readInex);

        buffer.WriteBytes([3, 4, 5]);
        buffer.DiscardReadBytes();
        buffer.ResetReaderIndex();
        Assert.Equal((3, 3), (buffer.ReadableBytes(), buffer.ReadByte()));

        buffer.WriteShort(0);
        // Takes the four unread bytes 4 5 0 0; with none left, this Refresh does go back to 0.
        buffer.ReadInt();
        buffer.Refresh();
        Assert.Equal(0, buffer.readInex);
    }

    /// <summary>
    /// With 1023 of 1024 bytes written, the array already counts as used up.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(1023, 0)]
    public void A_buffer_starts_again_from_the_front_only_when_all_is_read_and_its_array_used_up(int size, int after)
    {
        var buffer = ByteBuffer.Allocate(1024);
        buffer.WriteBytes(new byte[size]);
        buffer.ReadBytes(new byte[size], 0, size);
        buffer.MarkReaderIndex();
        buffer.MarkWriterIndex();
        buffer.Refresh();
        Assert.Equal((after, after), (buffer.readInex, buffer.ToArray().Length));

        // The marks were set at the old positions. When Refresh starts again they must go to 0 as
        // well, or these resets would bring back 1023.
        buffer.ResetReaderIndex();
        buffer.ResetWriterIndex();
        Assert.Equal((after, after, 1024), (buffer.readInex, buffer.ToArray().Length, buffer.capacity));
    }

    [Fact]
    public void Bounded_buffers_are_big_endian_except_for_wide_strings()
    {
        // 4 + 4 + 2 + (2 + 3) + 2 = 17, so the buffer is exactly full and one more byte is
        // refused.
        var writer = new WriteBuf(17);
        writer.WriteInt32(258);
        writer.WriteFloat(1);
        writer.WriteWString([0x0102], 1);
        writer.WriteUTFString("星");
        writer.WriteUTFString("");
        Assert.Equal(Hex("00000102 3F800000 0201 0003E6989F 0000"), writer.ByteArray);
        Assert.Equal(ERR_BufLenForWriteIsTooShort, writer.WriteInt8(1));

        var reader = new ReadBuf(writer);
        var (units, first, second) = (new short[1], "?", "?");
        reader.ReadInt32(out int number);
        reader.ReadFloat(out float real);
        reader.ReadWString(units, 1);
        reader.ReadUTFString(ref first);
        reader.ReadUTFString(ref second);
        Assert.Equal((258, 1f, 0x0102, "星", ""), (number, real, units[0], first, second));

        // Reads the first four bytes, 00 00 01 02, once more; with the swap disabled they come out
        // as 0x02010000.
        reader.Set(writer.ByteArray, 4);
        reader.DisableEndian();
        reader.ReadInt32(out number);
        Assert.Equal(0x02010000, number);
    }

    /// <summary>
    /// A text takes a two-byte count and its bytes. In the first case the count fits and its 2
    /// bytes stay used although the text is refused. 32767 is the highest count taken; above it
    /// nothing is written.
    /// </summary>
    [Theory]
    [InlineData(6, 5, ERR_BufLenForWriteIsTooShort, 2)]
    [InlineData(1, 0, ERR_BufLenForWriteIsTooShort, 0)]
    [InlineData(70000, 32767, NoError, 32769)]
    [InlineData(70000, 32768, ERR_InvalidBufferParameter, 0)]
    public void A_text_is_written_only_if_it_fits_its_count_and_its_buffer(int room, int size, PkgError error, int used)
    {
        var writer = new WriteBuf(room);
        Assert.Equal((error, used), (writer.WriteUTFString(new string('a', size)), writer.UsedSize));
    }

    [Theory]
    [InlineData("00")]
    [InlineData("0002 61")]
    [InlineData("FFFF 61")]
    public void A_text_that_cannot_be_read_leaves_the_callers_as_it_was(string wire)
    {
        string text = "kept";
        Assert.Equal(ERR_BufLenForReadIsTooShort, new ReadBuf(Hex(wire), Hex(wire).Length).ReadUTFString(ref text));
        Assert.Equal("kept", text);
    }

    [Fact]
    public void Packets_follow_each_other_in_one_buffer_and_come_out_again()
    {
        var (typed, raw) = (NetworkModule.CreatePkg(0x1234), NetworkModule.CreatePkg(7));
        typed.pkgBody.dataObject = new ThreeBytes();
        raw.pkgBody.Raw = [9];
        // 2 + 2 + 3 and 2 + 2 + 1 bytes fill the 12 exactly.
        var writer = new WriteBuf(12);
        Assert.Equal((NoError, NoError), (typed.Pack(writer), raw.Pack(writer)));
        Assert.Equal(Hex("0005 1234 010203  0003 0007 09"), writer.ByteArray);
        Assert.Equal(5, typed.pkgHead.messageLen);

        var (reader, received) = (new ReadBuf(writer), GAME_PKG.New());
        received.Unpack(reader);
        Assert.Equal([1, 2, 3], received.pkgBody.Raw.ToArray());
        received.Unpack(reader);
        Assert.Equal((7, 9), (received.pkgHead.messgeID, received.pkgBody.Raw[0]));
    }

    /// <summary>
    /// The length field holds at most 65535, and the id takes 2 of that. A body of 65533 fits and
    /// uses 65537 with the field itself; one byte more is refused and used keeps its -1.
    /// </summary>
    [Theory]
    [InlineData(65533, NoError, 65537)]
    [InlineData(65534, ERR_BufLenForWriteIsTooShort, -1)]
    public void A_body_must_fit_the_length_field(int size, PkgError error, int expectedUsed)
    {
        var pkg = NetworkModule.CreatePkg(1);
        pkg.pkgBody.Raw = new byte[size];
        int used = -1;
        Assert.Equal((error, expectedUsed), (pkg.Pack(new byte[70000], 70000, ref used), used));
    }

    [Fact]
    public void A_body_refuses_an_array_shorter_than_its_size_but_not_an_empty_one()
    {
        var body = GAME_PKG.New().pkgBody;
        int used = 0;
        Assert.Equal(ERR_InvalidBufferParameter, body.Unpack(1, new byte[2], 3, ref used));
        Assert.Equal(ERR_InvalidBufferParameter, body.Pack(1, [], 3, ref used));
        Assert.Equal(NoError, body.Unpack(1, [], 0, ref used));
    }

    [Fact]
    public void The_packet_released_last_comes_back_first_and_blank()
    {
        var (a, b) = (NetworkModule.CreatePkg(1), NetworkModule.CreatePkg(2));
        var data = b.pkgBody.dataObject = ProtocolObjectPool.Get(ThreeBytes.CLASS_ID);
        b.pkgBody.Raw = [1];
        a.Release();
        b.Release();

        // The pool gives back the packet released last. Release has blanked b and returned its
        // data object to a pool of its own, where the Get below finds it.
        Assert.Same(b, GAME_PKG.New());
        Assert.Equal((0, 0, null), (b.pkgHead.messgeID, b.pkgBody.usedLength, b.pkgBody.dataObject));
        Assert.Same(data, ProtocolObjectPool.Get(ThreeBytes.CLASS_ID));
        ProtocolObjectPool.Clear();
        Assert.NotSame(a, GAME_PKG.New());
        Assert.ThrowsAny<ArgumentException>(() => ProtocolObjectPool.Get(0));
    }

    sealed class ThreeBytes : ProtocolObject
    {
        public const int CLASS_ID = 9;

        public override int GetClassID() => CLASS_ID;

        /// <summary>
        /// Writes the three bytes with no count before them; the length in the packet head covers
        /// them.
        /// </summary>
        public override PkgError Pack(WriteBuf destBuf) => destBuf.WriteCString([1, 2, 3], 3);
    }
}
