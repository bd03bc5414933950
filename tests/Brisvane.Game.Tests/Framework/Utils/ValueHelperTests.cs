/*
 * Pins down the exact results of the value helpers: number and name formats, ciphers, stored
 * credentials, seeded random draws, collections, text assignment and curve points. Most tests are
 * plain calls compared with literal values, so a change of rounding, order or text format shows up
 * at once. The credential test also needs a running game and a restart, and the normal draw
 * replaces the game's random source with Scripted.
 */
using System.Security.Cryptography;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Tests.Framework;

public class ValueHelperTests : FrameworkTest
{
    /// <summary>
    /// With thousands set the steps are 1000, otherwise 万 counts 10000, so 150000 gives 15. Below
    /// the first unit the decimals still apply, as in 999.00. T is the largest unit reached, so
    /// 2,000,000,000,000,000 stays 2000T. Trimming drops closing zeros, yet 1000001 keeps its six
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(999, true, 2, false, "999.00")]
    [InlineData(1000, true, 2, true, "1K")]
    [InlineData(1500, true, 2, true, "1.5K")]
    [InlineData(1001, true, 2, true, "1K")]
    [InlineData(1000001, true, 2, true, "1.000001M")]
    [InlineData(10400, true, 0, true, "10K")]
    [InlineData(1234567, true, 2, false, "1.23M")]
    [InlineData(150000, false, 1, true, "15万")]
    [InlineData(-500, true, 1, true, "-0.5K")]
    [InlineData(2_000_000_000_000_000, true, 0, false, "2000T")]
    public void Numbers_get_their_unit(long number, bool thousands, int decimals, bool trim, string expected) =>
        Assert.Equal(expected, Util.NumberFormat(number, thousands, decimals, trim));

    // The expected texts were made with another implementation of these ciphers.
    [Fact]
    public void The_ciphers_keep_their_formats()
    {
        const string Key = "0123456789abcdef";
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Util.md5("abc"));
        Assert.Equal(
            ("Io9RSL1awCiJUyNRtU7O+g==", "星渡"),
            (Util.Encrypt("星渡", "key", "iv"), Util.Decrypt("Io9RSL1awCiJUyNRtU7O+g==", "key", "iv"))
        );
        Assert.Equal(
            ("pPmIdf26k1tMk6BI3KqNog==", "星渡"),
            (new Util().AesEncrypt("星渡", Key), new Util().AesDecrypt("pPmIdf26k1tMk6BI3KqNog==", Key))
        );
        Assert.Equal(
            ("5819E2450391A4AD", "星渡"),
            (Util.MD5Encrypt("星渡", "abcdefgh"), Util.MD5Decrypt("5819E2450391A4AD", "abcdefgh"))
        );

        // The helpers fail in different ways, and callers depend on which. The static pair answers
        // unusable input with an empty text or null, the instance method throws on a key of the
        // wrong length, and md5file throws with its own prefix before the message.
        Assert.Equal("", Util.Decrypt("AAAA", "key", "iv"));
        Assert.Null(Util.Encrypt(new AesModel()));
        Assert.ThrowsAny<CryptographicException>(() => new Util().AesEncrypt("a", "short"));
        Assert.StartsWith(
            "md5file() fail, error:",
            Assert.ThrowsAny<Exception>(() => Util.md5file(Folder + "/none")).Message
        );
    }

    [Fact]
    public void A_password_survives_a_restart_and_is_stored_nowhere_in_the_clear()
    {
        Assert.Equal((null, null), (Util.GetUserName(), Util.GetPassword()));
        // The restart drops what was held in memory, so the password read afterwards must come
        // from disk.
        game.Do(() => Util.SetUserName("qingya")).Do(() => Util.SetPassword("open-sesame")).Restart();
        Assert.Equal(
            ("qingya", "open-sesame", false),
            (game.Stored.GetString("accountName"), Util.GetPassword(), game.Stored.Has("password"))
        );

        // The password is kept in a file of its own under credentials, while the user name is in
        // the game's ordinary store.
        string secret = Folder + "/credentials/password.secret";
        Assert.DoesNotContain("sesame", File.ReadAllText(secret));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Folder + "/credentials/owner.key")
            );
        // One extra character makes the stored text unreadable, and the reader answers null as if
        // no password had been set.
        File.AppendAllText(secret, "!");
        Assert.Null(Util.GetPassword());
    }

    [Fact]
    public void A_seed_gives_its_known_draws()
    {
        // These are the draws of java.util.Random for seed 42. Its first 31-bit value is
        // 1562431130, whose remainder by 10 is 0. The bounds 0 and -5 return 0 without using up a
        // draw, or the later values would shift.
        Util.resetRandomFac("42");
        Assert.Equal(
            [0, 0, 0, 3, 8, 4, 0, 5, 5, 8],
            ((int[])[0, -5, 10, 10, 10, 10, 10, 10, 10, 10]).Select(Util.getRandomInt)
        );
        var factory = new RandomFactory(42);
        // For a power of two the high bits are taken instead of the remainder: 1562431130 / 2^27
        // gives 11, where the remainder by 16 would be 10.
        Assert.Equal([11, 0, 10, 0, 4], Enumerable.Repeat(16, 5).Select(factory.NextInt));
    }

    [Fact]
    public void The_normal_draw_passes_over_a_zero()
    {
        // The zero has to be skipped because its logarithm is infinite. The other two count as
        // shares of 2^24, namely 0.5 and 0.25. The first gives the root of 2 ln 2, the second a
        // sine of 1, so the result is about 7.355.
        game.App.Random = new Scripted(0, 1 << 23, 1 << 22);
        Assert.Equal(5 + 2 * Math.Sqrt(2 * Math.Log(2)), Util.Rand(5, 2), 5);
        // The script is used up by now and another draw would throw, so a spread of zero must
        // return the mean without drawing.
        Assert.Equal(5, Util.Rand(5, 0));
    }

    /// <summary>
    /// An underscore goes before a capital but not before a digit or at the start. An inner
    /// underscore gets a second one, so the two in _a__b become four. The camel form drops them and
    /// raises the letter that follows.
    /// </summary>
    [Theory]
    [InlineData("userName", "USER_NAME", "userName")]
    [InlineData("page2", "PAGE2", "page2")]
    [InlineData("Name", "NAME", "name")]
    [InlineData("_a__b", "_A____B", "aB")]
    [InlineData("", "", "")]
    public void Names_change_their_style(string name, string underscored, string camel) =>
        Assert.Equal((underscored, camel), (name.ChangeToUnderscoreName(), name.ChangeToCamelName()));

    [Fact]
    public void Texts_are_taken_apart_and_joined()
    {
        // Only the first passes: the others lack a dot after the @, have a dot before it, hold a
        // space or end in a line break.
        Assert.Equal(
            ["a@b.c"],
            ((string[])["a@b.c", "a@b", "a.b@c.d", "a @b.c", "a@b.c\n"]).Where(text => text.IsEmail())
        );
        Assert.Equal(
            ("7", "plain", "a&b&c", "", "1a"),
            (
                Util.Uid("item_12_7"),
                Util.Uid("plain"),
                Util.StringToArr("abc"),
                Util.StringToArr(""),
                Util.StringBuilderContent(1, "a")
            )
        );
        Assert.Equal(("", "", "c"), ("abc".CharAt(3), "abc".CharAt(-1), "abc".CharAt(2)));
        Assert.Equal(Util.md5("星渡"), Util.md5Get("星渡"));
        // CharAt answers an index outside the text with an empty text, but CharCodeAt throws.
        Assert.Throws<FormatException>(() => "abc".CharCodeAt(-1));
        // Digits after the sixth are ignored, and a text that is too short or not hexadecimal
        // gives white.
        Assert.Equal(
            [Color.Bytes(255, 128, 0), Color.White, Color.White, Color.White],
            ((string[])["FF8000aa", "zz", "12345z", ""]).Select(Util.ColorHx16toRGB)
        );
        Assert.Equal([3, 7, 39], Enumerable.Range(0, 40).Where(channel => Util.GetActionVisibleByChannel(4, channel)));

        StringJoiner joiner = "a";
        // Adding changes the joiner in place and returns the same object, so a second variable
        // holding it sees the new text too.
        Assert.Same(joiner, joiner + "b" + 1);
        Assert.Equal("ab1", joiner);

        foreach (string file in (string[])["b.png", "a.x.png", "png.png", "c.jpg"])
            Packages.Write($"{Folder}/art.d/{file}", []);
        // Names are cut at their first dot, so a.x.png gives a, and a bar follows each one. The
        // dot in the folder's name must not count. Neither png.png nor c.jpg is listed.
        Assert.Equal("a|b|", Util.GetAllResNameInFile(Folder + "/art.d"));
    }

    [Fact]
    public void Lists_match_item_by_item_and_a_two_level_map_keeps_what_it_was_asked_for()
    {
        int[] pair = [1, 2];
        Assert.True(Array.Empty<int>().ItemsEqual(new List<int>()));
        Assert.Equal(
            [true, false, false, false],
            (
                (int[][])
                    [
                        [1, 2],
                        [1],
                        [2, 1],
                        [1, 2, 3],
                    ]
            ).Select(list => list.ItemsEqual(pair))
        );

        var map = new MultiKeyDictionary<string, int, string>();
        map["a"][1] = "x";
        // Reading a missing outer key creates an empty inner map under it, which is why b is found
        // afterwards.
        Assert.Empty(map["b"]);
        Assert.Equal((true, false, true), (map.ContainsKey("a", 1), map.ContainsKey("b", 1), map.ContainsKey("b")));
        // ContainsKey adds nothing: after the two-key question about c, the outer key is still
        // missing.
        Assert.False(map.ContainsKey("c", 1) || map.ContainsKey("c"));
    }

    [Fact]
    public void Texts_are_assigned_by_type_and_an_empty_one_is_the_default()
    {
        var form = Util.Assign<Form>(
            new Dictionary<string, string>
            {
                ["On"] = "on",
                ["Count"] = "",
                ["Rank"] = "3",
                ["Since"] = "",
                ["Price"] = "1.5",
            }
        );
        Assert.Equal(
            new Form
            {
                On = true,
                Count = null,
                Rank = 3,
                Since = default,
                Price = 1.5m,
            },
            form
        );
    }

    /// <summary>
    /// The offset of 2 goes to the left as seen when moving, so the level way back from 4 to 0
    /// bends down to -2. On a nearly level way it is added to the end's height, 0.7 + 2 = 2.7, not
    /// to the middle's 0.45. A diagonal shifts its middle (2, 2) by 1 on both axes to (1, 3). The
    /// depth of 5 is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 4, 0.7f, 2, 2.7f)]
    [InlineData(4, 0, 0, 0, 2, -2)]
    [InlineData(0, 4, 0.5f, 0, 2.5f, 2)]
    [InlineData(0, 0, 4, 4, 1, 3)]
    [InlineData(4, 4, 0, 0, 3, 1)]
    public void A_control_point_lies_to_the_left_of_the_way(float x1, float y1, float x2, float y2, float x, float y) =>
        Near(new(x, y, 0), Util.getbezierPos(new(x1, y1, 5), new(x2, y2, 5), 2));

    // Each step moves from its start towards its end by the share t, in single precision, so the last digits count.
    [Theory]
    [InlineData(0.3f, 0.60400003f, 1.3300002f)]
    [InlineData(0.5f, 1.0999999f, 1.6500001f)]
    [InlineData(0.7f, 1.724f, 1.5700002f)]
    public void A_curve_point_is_taken_between_the_two_moving_points(float t, float x, float y) =>
        Assert.Equal(
            new Vector3(x, y, 0),
            Util.quardaticBezier(new(0.1f, 0.1f, 0), new(0.7f, 2.9f, 0), new(2.9f, 0.7f, 0), t)
        );

    /// <summary>
    /// A record, so that the test can compare two forms by their values.
    /// </summary>
    sealed record Form
    {
        public bool On { get; set; }
        /// <summary>
        /// Starts at 1 so that an empty text has to overwrite it with null. Were the field skipped,
        /// the 1 would remain and the test would fail. Since works the same way.
        /// </summary>
        public int? Count { get; set; } = 1;
        public int? Rank { get; set; }
        public DateTime Since { get; set; } = DateTime.MaxValue;
        public decimal Price { get; set; }
    }

    /// <summary>
    /// Hands out the given numbers in order, whatever bound is asked for, and throws once they run
    /// out.
    /// </summary>
    sealed class Scripted(params int[] draws) : Random
    {
        int next;

        public override int Next(int maxValue) => draws[next++];
    }
}
