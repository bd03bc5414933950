namespace Brisvane.Playtest;

public sealed partial class Session
{
    public const string Hud = "WorldEventView/bottom/lunBg/";

    public WorldEventView Life => View<WorldEventView>(Screens.WorldEventView);

    /// <summary>Begins a life without the role selection, with the first usable of everything.</summary>
    /// <param name="adjust">Changes the run's record before its first event.</param>
    public Session StartLife(Action<UserBase>? adjust = null) =>
        Do(() =>
        {
            var tables = EventManager.Instance;
            var job = tables.job_table.Entities[0];
            string role = DataProcess.GetCanUseBattle(RoleType.Role)[0];
            var life = GameData._userBase = new UserBase
            {
                year = 1,
                role = role,
                identity = role,
                partner = DataProcess.GetCanUseBattle(RoleType.Companion)[0],
                scence = DataProcess.GetCanUseBattle(RoleType.Scene)[0],
                job = job.ID,
                jobSkill = [job.skill1!, job.skill2!, job.skill3!],
                energy = Config.TotalEnergy,
                allenergy = Config.TotalEnergy,
            };
            life.TakeBaseAttributes(tables.roleTables[role]);
            GameData._bagInfo = [];
            adjust?.Invoke(life);
            GameData.ClearBuffs();
            GameData.SetBuffs();
            tables.GameReset();
            ViewManager.Instance.ShowView(Screens.WorldEventView);
        });

    /// <summary>Taps the log of the run screen beside its cards, where no button can be.</summary>
    public Session TapLog()
    {
        var log = this["WorldEventView/Scroll View/Viewport"].WorldRect;
        return TapAt(log.Min + new Vector2(12, 100));
    }

    /// <summary>Waits until the life takes a tap, and gives it one.</summary>
    public Session Advance() => Until(() => Life.TakesTap, "the life to take a tap").TapLog();

    /// <summary>Presses the first or the second button of the newest card, once that has slid in.</summary>
    public Session Answer(int button = 1) => Wait(0.32).Tap(Life._nowEventGoj.Node[$"bg/btn_parent/btn{button}"]);

    /// <summary>Sets the combination lock by its arrows.</summary>
    public Session Dial(string code)
    {
        foreach (var (wheel, digit) in code.Index())
            while (View<MiniGame2>(Screens.MiniGame2).Entered[wheel] != digit)
                Tap($"MiniGame2/di/suodi/numinputicon#{wheel}/bg/up").Wait(0.32);
        return this;
    }

    /// <summary>One shake, and the rest that the shake game needs before the next.</summary>
    public Session Shake() => Press(Key.Space).Wait(0.8).Frames();
}
