namespace Brisvane.Game;

/// <summary>Everything that belongs to the one life being lived: its record, its bag and its buffs.</summary>
public static partial class GameData
{
    /// <summary>The codes of strength, wisdom, constitution and family background, by attribute index.</summary>
    public static readonly IReadOnlyList<int> attriTypes = [101, 102, 103, 104];

    /// <summary>Null until a run is set up or continued.</summary>
    public static ref UserBase _userBase => ref Held.Run;

    /// <summary>The run bag, in the order of first gain. Entries stay at 0, and attribute costs take them below it.</summary>
    public static ref OrderedDictionary<string, int> _bagInfo => ref Held.Bag;

    static State Held => App.Shared<State>();
    static EventManager Tables => EventManager.Instance;

    /// <summary>Changes the run bag. The gain of a new skill book asks whether the player wants it.</summary>
    public static void AddGoods(IEnumerable<KeyValuePair<string, int>> adds)
    {
        foreach (var (id, value) in adds)
            AddGoods(id, value);
    }

    public static void AddGoods(string id, int value)
    {
        if (Tables.goodsTables.Expect(id) is not { } goods)
            return;
        int before = _bagInfo.GetValueOrDefault(id);
        int after = _bagInfo[id] = goods.Capped(Counts.Add(before, value));
        if (before == 0 && after > 0 && IsBook(id))
            ViewManager.Instance.ShowAlert(
                $"是否学习技能[{Tables.GetLanguageText(goods.name)}] +{value}",
                cancelCallback: () => DeclineBook(id, after)
            );
    }

    public static int GetBagAttri(int type) => _bagInfo.GetValueOrDefault(Goods.Attributes[type]);

    /// <summary>A skill book other than those that raise the job's own skills.</summary>
    static bool IsBook(string id) =>
        Tables.goodsTables.Row(id) is { IsSkillBook: true } && !_userBase.jobSkill.Contains(id);

    static void DeclineBook(string id, int gained)
    {
        AddGoods(id, -gained);
        RuleSignals.Instance.SkillBookDeclined.Raise();
    }

    sealed class State
    {
        public UserBase Run = null!;
        public OrderedDictionary<string, int> Bag = [];
        public readonly Dictionary<(int Scene, BuffKind Kind), BuffTable> Buffs = [];
        public readonly Dictionary<int, Dictionary<int, StaticBuffAdd>> StaticBuffs = [];
    }
}
