/*
 * Builds the tables for a life step by step and starts it. The constructor lays down one role,
 * companion, scene, job and evaluation band; tests then chain With, Item, Event, Choice or Battle,
 * which return the same Tale, and finish with Start. Text, Drop and Option add their rows at once
 * and return an id, so they can be called inside the row that refers to them. LifeSight adds
 * shortcuts to Session for reading the run screen and moving between lives.
 */
namespace Brisvane.Game.Tests;

/// <summary>A small world for the run screens, to which a test adds its events. A text's id is the text itself.</summary>
public sealed class Tale
{
    public const string Hud = "WorldEventView/bottom/";
    public const string Coin = Goods.DrawToken;

    /// <summary>
    /// Drops, talk lines and battle rounds draw their ids from this one counter, so generated ids
    /// do not collide as long as tests keep their own ids out of the range from 9000 up.
    /// </summary>
    int nextId = 9000;

    public Tale()
    {
        Tables.With(
            new RoleEntity
            {
                ID = "1001",
                tpye = RoleType.Role,
                resource = "role_1001",
                strength = 20,
                wisdom = 12,
                physique = 30,
                family = 5,
            },
            new RoleEntity
            {
                ID = "2001",
                tpye = RoleType.Companion,
                resource = "partner_2001",
                partner_resource = "partner_2001_2",
            },
            new RoleEntity
            {
                ID = "3001",
                tpye = RoleType.Scene,
                resource = "scene_3001",
            },
            new PartnerLevelEntity
            {
                ID = "1",
                partnerID = "2001",
                level = 1,
            },
            new JobEntity
            {
                ID = "1",
                name_text = Text("游侠"),
                skill1 = FixedIds.PeekSkill,
                skill2 = "10602",
                skill3 = "10603",
            },
            new JobSkillEntity { ID = FixedIds.PeekSkill, name_text = Text("窥视") },
            new JobSkillEntity
            {
                ID = "10602",
                name_text = Text("轻功"),
                initial_value = 7,
            },
            new JobSkillEntity
            {
                ID = "10603",
                name_text = Text("暗器"),
                initial_value = 9,
            },
            new EvaluateEntity
            {
                ID = "1",
                survival_year = "1;10",
                name = Text("过客"),
            }
        );
        // Strength has its bag_on cleared, which keeps it out of the bag's list, and the coin gets
        // class_type 2 instead of the default 1.
        Item(Goods.Strength, "力量", row => row.bag_on = null).Item(Coin, "光辰", row => row.class_type = 2);
    }

    public TableSet Tables { get; } = TableSet.Minimal();

    public string Text(string text)
    {
        // The text is its own key, so a test can compare labels with the very string it passed in.
        Tables.WithText(text, text);
        return text;
    }

    public Tale With(params object[] rows)
    {
        Tables.With(rows);
        return this;
    }

    /// <summary>A run good that the bag lists.</summary>
    public Tale Item(string id, string name, Action<GoodsEntity>? adjust = null)
    {
        var row = new GoodsEntity
        {
            ID = id,
            class_type = 1,
            name = Text(name),
            des = name,
            quality = 1,
            bag_on = "1",
        };
        // The adjustment runs after the defaults and can therefore override any of them, the id
        // included.
        adjust?.Invoke(row);
        return With(row);
    }

    /// <summary>A drop group that always gives these goods; six at most.</summary>
    public string Drop(params (string Goods, int Count)[] goods)
    {
        var drop = new DropEntity { ID = $"{nextId++}" };
        // Columns count from 1 while the index counts from 0, so the first good fills itemID1,
        // number1 and Probability1.
        foreach (var (index, (id, count)) in goods.Index())
        {
            Set(drop, $"itemID{index + 1}", id);
            Set(drop, $"number{index + 1}", $"{count}");
            Set(drop, $"Probability{index + 1}", "1");
        }
        // The group takes the drop's id and holds just that drop, so there is nothing else for the
        // draw to choose.
        With(
            drop,
            new DropGroupEntity
            {
                ID = drop.ID,
                Group1 = drop.ID,
                quantity1 = "1",
                weight1 = 10,
            }
        );
        return drop.ID;
    }

    public string Option(string caption, string result)
    {
        // One number serves both as the talk line with the caption and as the id of the option.
        // The option has a single weighted result, so picking it has a fixed outcome.
        int talk = Talk(caption);
        With(
            new OptionEntity
            {
                ID = $"{talk}",
                OptionText = talk,
                Result_Weight1 = 10,
                Result_result1 = result,
            }
        );
        return $"{talk}";
    }

    /// <summary>An event that reads "事" and its id, and ends its era. They are drawn in the order in which they are added.</summary>
    public Tale Event(string id, Action<Data_Event_table>? adjust = null)
    {
        var row = new Data_Event_table
        {
            ID = id,
            Type = EventKind.Narrative,
            year = "1;99",
            must_trigger = "1",
            year_end = "1",
            event_text = $"{Talk("事" + id)}",
        };
        adjust?.Invoke(row);
        return With(row);
    }

    /// <summary>Plain events, numbered from 100.</summary>
    public Tale Years(int count) => Enumerable.Range(100, count).Aggregate(this, (tale, id) => tale.Event($"{id}"));

    /// <summary>An event that only a jump reaches.</summary>
    public Tale Aside(string id) => Event(id, row => (row.year, row.prerequisite_event) = (null, "never"));

    /// <summary>
    /// The event has id "1" and the captions 去 and 留. It takes that id for itself, so a tale should
    /// not add another event "1" beside it.
    /// </summary>
    public Tale Choice(string first, string second = "", Action<Data_Event_table>? adjust = null) =>
        Event(
            "1",
            row =>
            {
                (row.Type, row.option_ID1, row.option_ID2) = (
                    EventKind.Choice,
                    Option("去", first),
                    Option("留", second)
                );
                adjust?.Invoke(row);
            }
        );

    /// <param name="rounds">Each round's check, or none for a gap.</param>
    public Tale Battle(RoundEntity?[] rounds, Action<Data_Event_table>? adjust = null)
    {
        // A win pays 5 coins and a loss 1, so the coin count tells a test which way the fight
        // went.
        var battle = new BattleEntity
        {
            FightID = "1",
            NPC_Res = "enemy_bandit",
            victory_reward = Drop((Coin, 5)),
            fail_reward = Drop((Coin, 1)),
        };
        // A gap keeps its number: rounds given as check, none, check fill the columns for 1 and 3
        // and leave 2 unset.
        foreach (var (index, round) in rounds.Index().Where(each => each.Item is not null))
        {
            // The caller's own round object receives the id here, before it is added to the tables
            // below.
            Set(battle, $"roundID{index + 1}", round!.ID = $"{nextId++}");
            // The first column is spelled with a capital R and the later ones without. Fields are
            // looked up by exact name, so the difference matters.
            Set(battle, index == 0 ? "Round_text1" : $"round_text{index + 1}", Text("交手"));
            Set(battle, $"Dialog_text{index + 1}", Text("看剑"));
            Set(battle, $"DialogNPC_text{index + 1}", Text("来得好"));
            With(round);
        }
        return With(battle)
            .Event(
                "2",
                row =>
                {
                    (row.Type, row.battle_ID) = (EventKind.Battle, "1");
                    adjust?.Invoke(row);
                }
            );
    }

    public Session Start(Action<UserBase>? adjust = null, SessionOptions? options = null) =>
        Session.WithTables(Tables, options).StartLife(adjust);

    int Talk(string text)
    {
        // The id is used before the counter moves on, and the return below hands out the same
        // number.
        With(new TalkStringEntity { ID = $"{nextId}", Text1 = Text(text) });
        return nextId++;
    }

    /// <summary>
    /// Sets a public field by its exact name. A column that does not exist gives a null field and
    /// throws, which is also what limits the number of goods in a drop.
    /// </summary>
    static void Set(object row, string column, string value) => row.GetType().GetField(column)!.SetValue(row, value);
}

static class LifeSight
{
    /// <summary>
    /// Reads are made afresh on each access, so a value taken before a tap does not follow later
    /// changes. Card and CardText go through the event card that the life currently holds.
    /// </summary>
    extension(Session game)
    {
        public Node Card => game.Life._nowEventGoj.Node["bg"];
        public string CardText => game.Life._nowEventGoj.Text;
        public string Energy => game.Text(Tale.Hud + "lunBg/energy/valuerect/value");
        public string Strength => game.Text(Tale.Hud + "verlayout/str/value");

        public string[] Log =>
            [
                .. game["WorldEventView/Scroll View/Viewport/Content"]
                    .All<EventCard>()
                    .Where(card => card.IsLive)
                    .Select(card => card.Text),
            ];

        public string[] Drops =>
            [
                .. game
                    .Card.All<Label>()
                    .Where(label => label.IsLive && label.Node.Parent!.Name.StartsWith("rewardicon"))
                    .Select(label => label.Text),
            ];

        /// <summary>Quits, starts again and goes on with the stored life.</summary>
        public Session QuitAndContinue() =>
            game.Restart().Do(() => Assert.True(DataProcess.RestoreSavedRun())).Open(Screens.WorldEventView);

        /// <summary>Leaves a result screen for a new life, as the way through the hub would.</summary>
        public Session LiveAgain(Action<UserBase>? adjust = null) =>
            game.Tap("BattleResultPop/bg/submit")
                .Do(() => ViewManager.Instance.CloseView(Screens.MainView))
                .StartLife(adjust);
    }
}
