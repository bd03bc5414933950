/*
 * Checks that the table checker accepts sound tables and names the place and reason of a fault in
 * spoilt ones. The tests start from one short story: they compile it, spoil a cell, a file, the
 * story's source or the pictures around it, and search the reported faults for the expected one.
 * Places take the form of a table row, a picture's path or a position in the story's source,
 * depending on what was spoilt. Tests that need files write them to a temporary folder and delete
 * it even when an assertion fails.
 */
using System.Text.Json.Nodes;
using Brisvane.Content;

namespace Brisvane.Game.Tests;

public class CheckerTests
{
    /// <summary>
    /// Shared by the tests, so a test that spoils a table first copies this dictionary and changes
    /// the copy.
    /// </summary>
    static readonly Dictionary<string, string> Sound = Stories.Tables(Stories.ShortLife);

    [Fact]
    public void Sound_tables_pass() => Assert.Empty(Checker.Check(Sound, resources: null));

    /// <summary>
    /// Rows count from 1, as in the checker's messages. The reason is only a fragment of the
    /// message, picked to tell the intended rule from others that the same cell could break: an
    /// empty roundID1, for example, must be refused because its rounds would count as lost.
    /// </summary>
    [Theory]
    [InlineData("Option_table.json", 1, "Result_result1", "777|", "names 777, which is not in Data_Event_table.txt")]
    [InlineData("Option_table.json", 1, "Result_result1", "|1", "names no event")]
    [InlineData("Option_table.json", 2, "Result_Weight1", "0", "below 10")]
    [InlineData("TalkString_table.json", 1, "Text1", "777", "not in Language.txt")]
    [InlineData("TalkString_table.json", 1, "Text1", "205", "the tutorial's texts")]
    [InlineData("Battle_table.json", 1, "roundID1", "", "count as lost")]
    [InlineData("Battle_table.json", 1, "DialogNPC_text1", "", "is empty")]
    [InlineData("InteractGame_table.json", 1, "value1", "3;5", "3 digits")]
    [InlineData("Drop_table.json", 1, "Probability1", "0.25", "tenths")]
    [InlineData("Drop_table.json", 1, "itemID1", FixedIds.StarterHead, "not in Goods_table.json")]
    [InlineData("Equip_table.json", 2, "Full_Name", "1101", "another part's")]
    [InlineData("Equip_table.json", 1, "Talent_Weight", "10;10", "not shaped like Talent")]
    [InlineData("Equip_table.json", 1, "Quality", "high", "cannot be read")]
    [InlineData("EquipStage_table.json", 3, "stage_score", "-1", "below")]
    [InlineData("EquipStrength_table.json", 2, "Exp", "2.5", "not a plain whole number")]
    [InlineData("Gift_table.json", 1, "ID", "01", "not a plain whole number")]
    [InlineData("Equip_table.json", 1, "Name", "201", "only letters")]
    [InlineData("PartnerLevel_table.json", 2, "total_favorability", "1", "running sum")]
    [InlineData("PartnerEvent_table.json", 2, "Result_result1", "", "no drop part")]
    [InlineData("Role_table.json", 2, "unlock", "1;3", "not one of 0, 2")]
    [InlineData("Shop_table.json", 1, "exchange_num", "99", "prices for")]
    [InlineData("Achieve_table.json", 1, "ID", "9001", "also a stage's")]
    [InlineData("Achieve_table.json", 2, "icon", "badge_ferry", "another achievement's badge")]
    [InlineData("Goods_table.json", 1, "icon", "no_such_icon", "goodatlas/no_such_icon")]
    [InlineData("Battle_table.json", 1, "NPC_Res", "enemy_nobody", "enemy_nobody, which is missing")]
    [InlineData("Role_table.json", 1, "resource", "role_nobody", "needs the figure")]
    public void A_spoilt_cell_is_named_with_its_file_row_and_reason(
        string file,
        int row,
        string column,
        string value,
        string reason
    )
    {
        var rows = JsonNode.Parse(Sound[file])!;
        // The value goes in as a JSON string, even for numbers, so "high" reaches the checker as a
        // cell that cannot be read rather than as broken JSON.
        rows[row - 1]![column] = value;

        var faults = Checker.Check(
            new Dictionary<string, string>(Sound) { [file] = rows.ToJsonString() },
            FirstScene.Resources
        );

        // Looks for one fault among possibly several, because a single bad cell, such as a changed
        // ID, can also upset rows that refer to it.
        Assert.Contains(faults, fault => fault.Place.StartsWith($"{file} row {row}") && fault.Reason.Contains(reason));
    }

    [Fact]
    public void A_folder_of_tables_is_named_fault_by_fault_and_fails()
    {
        var folder = Directory.CreateTempSubdirectory("tables");
        try
        {
            foreach (var (file, text) in Sound)
                File.WriteAllText(Path.Combine(folder.FullName, file), text);
            // The untouched folder must pass first, so that the failure below can only come from
            // the three spoilt cells.
            Assert.Equal(0, Commands.Check(folder, TextWriter.Null));

            Spoil("Option_table.json", "Result_result1", "777|");
            Spoil("TalkString_table.json", "Text1", "778");
            Spoil("Battle_table.json", "NPC_Res", "enemy_nobody");
            var report = new StringWriter();

            Assert.Equal(1, Commands.Check(folder, report));
            string[] lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Demands exactly three lines in this order, so a fault reported twice or a follow-on
            // fault fails the test. The patterns are tied only to the start of a line, which
            // leaves the rest of the wording free.
            Assert.Collection(
                lines,
                line => Assert.Matches(@"^Option_table\.json row 1, id \d+: error: Result_result1 names 777, ", line),
                line => Assert.Matches(@"^TalkString_table\.json row 1, id \d+: error: Text1 names 778, ", line),
                line =>
                    Assert.Matches(
                        @"^Battle_table\.json row 1, id \d+: error: NPC_Res needs the picture .*enemy_nobody",
                        line
                    )
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        void Spoil(string file, string column, string value)
        {
            // Reads the file back from disk, so spoiling the same table again would add to the
            // earlier change. Index 0 is the row that the report calls row 1.
            string path = Path.Combine(folder.FullName, file);
            var rows = JsonNode.Parse(File.ReadAllText(path))!;
            rows[0]![column] = value;
            File.WriteAllText(path, rows.ToJsonString());
        }
    }

    [Fact]
    public void A_picture_that_shares_its_name_with_another_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("assets");
        try
        {
            const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""";
            // Both files have the same name and content and differ only in their folder, which is
            // enough for a clash.
            foreach (string place in new[] { "events/river", "events/moon" })
            {
                Directory.CreateDirectory(Path.Combine(folder.FullName, ResourceManager.SpritePath, place));
                File.WriteAllText(
                    Path.Combine(folder.FullName, ResourceManager.SpritePath, place, "event_lamp.svg"),
                    Picture
                );
            }

            var faults = Checker.Check(Sound, new ResourceLibrary(folder.FullName));

            // The folder holds no other pictures, so faults about missing ones are expected and
            // filtered out. The pair must be reported once, at the picture that loses: river is
            // named although it was written first, and the message points to moon as the one
            // shown.
            var twin = Assert.Single(faults, fault => fault.Reason.Contains("same name"));
            Assert.Equal("Project/Textures/events/river/event_lamp.svg", twin.Place);
            Assert.Contains("events/moon/event_lamp.svg, which is the one that the game shows", twin.Reason);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The text is added at the very end of the file, so a leading line feed starts a new row. A
    /// line feed alone is a fault in itself, and a bracket after the closing one makes the whole
    /// array unreadable. U+10FFFD is a private-use character, for which no installed font has a
    /// shape.
    /// </summary>
    [Theory]
    [InlineData("Language.txt", "\n", "final line feed")]
    [InlineData("Language.txt", "\n7,一,二", "ASCII comma")]
    [InlineData("Language.txt", "\n201,又一个", "already taken")]
    [InlineData("Language.txt", "\n7,\U0010FFFD", "no installed font")]
    [InlineData("Data_Event_table.txt", "\n7,1", "2 cells")]
    [InlineData("Shop_table.json", "]", "not a JSON array")]
    public void A_spoilt_file_is_named(string file, string added, string reason)
    {
        var faults = Checker.Check(
            new Dictionary<string, string>(Sound) { [file] = Sound[file] + added },
            FirstScene.Resources
        );

        Assert.Contains(faults, fault => fault.Place.StartsWith(file) && fault.Reason.Contains(reason));
    }

    /// <summary>
    /// These edits still compile, and the fault only shows when lives are followed through the
    /// story. Moving the forced event from 3 to 4 leaves era 3 empty; tying it to 沈青崖 leaves role
    /// 1002 without an event; asking for 力量&gt;5 shuts out lives that fall short of it. The added
    /// event 20005 is the reverse case, an event that no choice leads to.
    /// </summary>
    [Theory]
    [InlineData("3- forced", "4- forced", "run out of events in era 3")]
    [InlineData("3- forced", "3- forced 沈青崖", "With role 1002")]
    [InlineData("3- forced", "3- forced 力量>5", "run out of events in era 3")]
    [InlineData("到站了。 | death", "到站了。 | death\n  20005: 没人来。", "nothing that can happen leads to it")]
    [InlineData("力量+1", "剑术+1 厨艺+1", "two skills")]
    [InlineData("力量+1", "vfx_nothing", "needs the effect")]
    [InlineData(
        "力量+1, 向右: 是座山。 }",
        "力量+1 event_ferryman, 向右: 是座山。 | event_ferryman }\n    picture: event_ferryman",
        "on more than 2 cards"
    )]
    public void A_story_that_compiles_but_cannot_be_lived_is_traced_to_its_source(
        string written,
        string instead,
        string reason
    )
    {
        // The text to replace must occur in the story exactly as written. If the story is
        // reworded, Replace changes nothing and the case fails for want of a fault.
        var compiled = Stories.Compile(Stories.ShortLife.Replace(written, instead));

        // Handing over the compiled tables as well as their files lets a fault be placed in the
        // story's source under content/ instead of in a table row.
        var faults = Checker.Check(TableWriter.Files(compiled.Tables), FirstScene.Resources, compiled.Tables);

        Assert.Contains(faults, fault => fault.Place.StartsWith("content/") && fault.Reason.Contains(reason));
    }

    const string Blade =
        """<path d="M0 0L10-40L20 0Z" fill="url(#gold)" stroke="#2A2236"/><circle cy="-8" r="4" fill="#E2BE72"/>""";

    /// <summary>
    /// Only shapes count, not fill or stroke. The second drawing has other colours and gradients
    /// but the same path and circle, so it is refused; moving the circle from -8 to -12 or leaving
    /// it out makes a different part.
    /// </summary>
    [Theory]
    [InlineData(Blade, true)]
    [InlineData(
        """<path d="M0 0L10-40L20 0Z" fill="#3F8F86" stroke="#FFFFFF"/><circle cy="-8" r="4" fill="url(#jade)"/>""",
        true
    )]
    [InlineData(
        """<path d="M0 0L10-40L20 0Z" fill="url(#gold)" stroke="#2A2236"/><circle cy="-12" r="4" fill="#E2BE72"/>""",
        false
    )]
    [InlineData("""<path d="M0 0L10-40L20 0Z" fill="url(#gold)" stroke="#2A2236"/>""", false)]
    public void A_part_drawn_as_another_is_refused_even_in_other_colours(string second, bool refused)
    {
        var parts = JsonNode.Parse(Sound["Equip_table.json"])!.AsArray();
        // The IDs come from the first two rows, so that the drawings belong to parts that the
        // table really lists.
        var (first, other) = ((string)parts[0]!["ID"]!, (string)parts[1]!["ID"]!);
        var folder = Directory.CreateTempSubdirectory("parts");
        try
        {
            // The shapes sit in a shared motif file, and each part's picture merely refers to its
            // own group there. The two pictures therefore differ in their text even when they look
            // alike, and the checker has to follow the reference to notice.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "motifs"));
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Project/Textures/parts"));
            File.WriteAllText(
                Path.Combine(folder.FullName, "motifs/parts.svg"),
                $"""<svg xmlns="http://www.w3.org/2000/svg"><linearGradient id="gold"/><linearGradient id="jade"/><g id="part-{first}">{Blade}</g><g id="part-{other}">{second}</g></svg>"""
            );
            foreach (string id in new[] { first, other })
                File.WriteAllText(
                    Path.Combine(folder.FullName, $"Project/Textures/parts/{id}.svg"),
                    $"""<svg xmlns="http://www.w3.org/2000/svg" width="148" height="148"><use href="#part-{id}"/></svg>"""
                );

            var faults = Checker.Check(Sound, new ResourceLibrary(folder.FullName));

            // The blame falls on the later row, and the message names the earlier part. Other
            // faults are ignored, since the folder lacks the remaining pictures that the tables
            // ask for.
            Assert.Equal(
                refused,
                faults.Any(fault =>
                    fault.Place.StartsWith("Equip_table.json row 2")
                    && fault.Reason.Contains($"drawn as part {first} is")
                )
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
