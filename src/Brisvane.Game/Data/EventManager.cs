/*
 * Keeps the game's tables in memory as dictionaries from id to row, next to the table objects, and
 * offers the lookups and draws that work on them. The dictionaries start empty and their
 * references are fixed, so a lookup made before the rows are in simply misses. Besides the tables
 * it carries one piece of run state, overEvent: draws append to it and skip what it already names,
 * and DataProcess saves it with the run and puts it back on restore. Text for the player ends in
 * GetLanguageText, which talk rows reach through their language ids.
 */
namespace Brisvane.Game;

/// <summary>Holds every table, and draws events, texts and drops from them.</summary>
public sealed partial class EventManager : SingletonComponent<EventManager>
{
    /// <summary>The ids of the events met in the current run.</summary>
    public List<string> overEvent = [];

    /// <summary>The events that follow each event id, in file order.</summary>
    public readonly Dictionary<string, List<Data_Event_table>> Pre_event = [];
    /// <summary>
    /// A saved run must find each of its met events here, or DataProcess treats the run as absent;
    /// result jumps look up their target here too.
    /// </summary>
    public readonly Dictionary<string, Data_Event_table> all_event = [];
    /// <summary>
    /// Supplies the era's candidates when no follow-up event is chosen.
    /// </summary>
    public readonly YearEventManager yearEventManager = new();

    /// <summary>
    /// Rows hold language ids, not text, so showing one takes a second lookup in languageTables.
    /// </summary>
    public readonly Dictionary<string, TalkStringEntity> talkStringTables = [];
    public readonly Dictionary<string, OptionEntity> optionTables = [];
    public readonly Dictionary<string, DropEntity> dropTables = [];
    /// <summary>
    /// A group yields one slot, whose drop id leads to dropTables and whose quantity multiplies the
    /// counts found there.
    /// </summary>
    public readonly Dictionary<string, DropGroupEntity> dropGroupTables = [];
    /// <summary>
    /// AddGoos credits only goods with a row here, since the row supplies the cap and tells whether
    /// the goods are a card.
    /// </summary>
    public readonly Dictionary<string, GoodsEntity> goodsTables = [];
    public readonly Dictionary<string, BattleEntity> battleTables = [];
    public readonly Dictionary<string, RoundEntity> roundTables = [];
    public readonly Dictionary<string, JobEntity> jobTables = [];
    public readonly Dictionary<string, JobSkillEntity> jobSkillTables = [];
    /// <summary>
    /// Restoring a run indexes this directly by role, which relies on the earlier check that the
    /// role has a row.
    /// </summary>
    public readonly Dictionary<string, RoleEntity> roleTables = [];
    public readonly Dictionary<string, EquipEntity> equipTables = [];
    public readonly Dictionary<string, LanguageEntity> languageTables = [];
    public readonly Dictionary<string, checkEntity> checkTables = [];
    public readonly Dictionary<string, PartnerLevelEntity> partnerLevelTables = [];
    public readonly Dictionary<string, SkillEntity> skillTables = [];
    public readonly Dictionary<int, EquipStrengthEntity> equipstrengthTables = [];
    public readonly Dictionary<string, ConfigEntity> configTables = [];
    public readonly Dictionary<string, PartnerEventEntity> partnerEventTables = [];
    public readonly Dictionary<string, AchieveEntity> achieveTables = [];
    public readonly Dictionary<string, AchieveAwardEntity> achieveAwardTables = [];
    public readonly Dictionary<string, jikaEntity> jikaTables = [];
    public readonly Dictionary<string, InteractGameEntity> interactGameTables = [];
    public readonly Dictionary<string, EvaluateEntity> evaluateTable = [];
    public readonly Dictionary<string, ActivityEntity> activityEntities = [];
    /// <summary>
    /// Must agree with shopTable: offers are drawn from that list, but purchases look the id up
    /// here, and a refresh withdraws ids that are missing here.
    /// </summary>
    public readonly Dictionary<string, ShopEntity> shopEntities = [];
    public readonly Dictionary<int, EquipStageEntity> EquipStageEntities = [];
    public readonly Dictionary<int, GiftEntity> giftEntities = [];

    public readonly Option_table option_table = new();
    public readonly Drop_table drop_table = new();
    public readonly DropGroup_table dropGroup_table = new();
    public readonly Goods_table goods_table = new();
    public readonly Battle_table battle_table = new();
    public readonly Round_table round_table = new();
    public readonly Job_table job_table = new();
    public readonly JobSkill_table jobSkill_table = new();
    public readonly Role_table role_table = new();
    public readonly Equip_table equip_table = new();
    public readonly Skill_table skill_table = new();
    public readonly TalkString_table talkString_table = new();
    public readonly List<JuBaoEntity> jubaoTables = [];
    public readonly Language language_table = new();
    public readonly PartnerLevel_table partnerLevel_table = new();
    public readonly check_table check_tables = new();
    public readonly Config_table Config_table = new();
    public readonly EquipStrength_table EquipStrength_table = new();
    public readonly PartnerEvent_table partnerEvent_table = new();
    public readonly Achieve_table achieve_table = new();
    public readonly AchieveAward_table AchieveAward_table = new();
    public readonly JuBao_table_table Jubao_table = new();
    public readonly jika_table JiKa_table = new();
    public readonly InteractGame_table interactGame_table = new();
    public readonly Evaluate_table evaluate_table = new();
    public readonly Activity activity_table = new();
    public readonly Shop_table shopTable = new();
    public readonly EquipStage_table equipStageTable = new();
    public readonly Gift_table giftTable = new();

    /// <summary>For pictures of what is still locked.</summary>
    public readonly Material gray = Material.Grey;

    /// <summary>The distribution channel (QuDao).</summary>
    public int QuDaoID = GameSettings.Current.Channel;
    public int CurrentVersion = 1;
    /// <summary>
    /// Copied when the instance is made. While true, each draw also raises EventDrawn with its
    /// candidates and choice.
    /// </summary>
    public bool IsTestAPK = GameSettings.Current.TestBuild;

    public bool IsStoreChannel => QuDaoID == GameSettings.StoreChannel;

    /// <summary>The text of a language id; empty, with an error in the log, for an id that the table lacks.</summary>
    public string GetLanguageText(string? languangeID)
    {
        // The null test comes first because a dictionary lookup throws on a null key. Cells write
        // a line break as a backslash and an n, which become one real newline; a row without text
        // gives "" and logs nothing.
        if (languangeID is not null && languageTables.TryGetValue(languangeID, out var row))
            return row.chinese_simple?.Replace("\\n", "\n") ?? "";
        Log.Error("缺少 ID 为 ： " + languangeID);
        return "";
    }

    /// <summary>
    /// The invariant culture keeps the key the same under every locale, so 1201 looks up "1201".
    /// </summary>
    public string GetLanguageText(int languangeID) =>
        GetLanguageText(languangeID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Init() { }

    public override void Dispose() { }
}
