namespace Brisvane.Playtest;

/// <summary>The ways into the account's features, and the steps that a player repeats there.</summary>
public static class FeatureSteps
{
    public const string CompanionPanel = "TravelUI/GiftList/";
    public const string ShopShelf = "ShopView/bg/bg/Scroll View";
    public const string Stages = "AchieveView/activerect/Scroll View/Viewport/Content/expdi/";

    static readonly Dictionary<string, string> HubButtons = new()
    {
        [Screens.TravelUI] = "rect/bg/partner",
        [Screens.ShopView] = "rect/bg/subBg/forge/shop",
        [Screens.RankView] = "rect/bg/subBg/mediumshot/paihangbang",
        [Screens.AchieveView] = "verlayout/collect",
        [Screens.SignView] = "verlayout/activity",
        [Screens.DaySignView] = "verlayout/login",
        [Screens.LibaoView] = "verlayoutright/gift",
        [Screens.MidAutumn] = "verlayoutright/zhongqiu",
        [Screens.Zhongqiuhuodong2] = "verlayoutright/zhongqiu2",
    };

    extension(Session game)
    {
        /// <summary>Taps the hub's button for a screen, and lets the screen settle.</summary>
        public Session Visit(string screen) => game.Tap("MainView/" + HubButtons[screen]).Until(screen).Wait(0.3);

        /// <summary>Waits for the reward pop-up, and taps it away.</summary>
        public Session TakeReward() =>
            game.Until(Screens.GetView)
                .Until(() => game.View<GetView>(Screens.GetView).IsCanClose, "the reveal's end")
                .Tap(Screens.GetView);

        /// <summary>Marks every achievement as long since earned, so that no toast gets into a picture.</summary>
        public Session WithoutAchievements() =>
            game.Do(() =>
            {
                foreach (string id in EventManager.Instance.achieveTables.Keys)
                    DataProcess.BaseAccountInfo.achieveOverTime.TryAdd(id, "");
            });

        public Session CompanionTab(string tab) => game.Tap(CompanionPanel + "GiftType/" + tab);

        /// <param name="gift">From 1 to 4.</param>
        public Session Give(int gift) =>
            game.Tap(CompanionPanel + $"gift/DiKuangBg/Viewport/Content/TogGift{gift}")
                .Tap(CompanionPanel + "gift/send");

        /// <summary>Opens the travel tab and picks an item from the bag.</summary>
        public Session Pack(string item)
        {
            game.CompanionTab("TogTravel").Tap(CompanionPanel + "travel/tipicon").Wait(0.3);
            var cell = game[Screens.BattleBagView]
                .All<CommonGoodItem>()
                .First(cell =>
                    cell.IsLive && cell.GetGoodInfo()?.goodID == item && cell.Node.TryGet<Toggle>() is not null
                );
            return game.Tap(cell.Node).Tap("BattleBagView/mask/bg/useBtn");
        }

        /// <summary>Taps an offer's price and agrees to it.</summary>
        public Session Buy(int offer) => game.Tap(Offer(offer) + "goldbtn").Confirm();
    }

    public static string Offer(int index) => $"{ShopShelf}/Viewport/Content/shopicon#{index}/";

    /// <param name="day">Counted from 1.</param>
    public static string SignInDay(int day) => $"SignView/Scroll View/Viewport/Content/icon ({day})/";

    /// <summary>The cell of a recycling list that shows an item.</summary>
    public static Node ListCell(this Session game, string list, int index) =>
        game[$"{list}/Viewport/Content/holder#{index}"][0];

    /// <summary>Fills all five boards with other players, whose scores fall with their numbers.</summary>
    public static Session WithRivals(this Session game, int count) =>
        game.Do(() =>
        {
            var store = StoreLayer.Instance.Database;
            var parts = EventManager.Instance.equip_table.Entities;
            for (int number = 1; number <= count; number++)
            {
                string id = $"rival{number}";
                int score = (count + 1 - number) * 100;
                store.AddUser(StoreUser.Named(id, $"过客{number}"));
                foreach (string board in (string[])[Boards.Achieve, Boards.Spiritual, Boards.Card])
                    store.Submit(id, board, score);
                store.Submit(id, Boards.NewWeapon, Grade(score, type: number % 3, number));
                store.Submit(id, Boards.NewTreasure, Grade(score, type: 3 + number % 3, number));
            }

            double Grade(int power, int type, int number) =>
                $"{power}{Code(type, false, number)}{Code(type, true, number + 1)}{number % 13:00}".AsDouble();

            string? Code(int type, bool tail, int number)
            {
                var kind = parts.FindAll(part => part.Type == type && part.IsTail == tail);
                return kind[^(1 + number % kind.Count)].Full_Name;
            }
        });
}
