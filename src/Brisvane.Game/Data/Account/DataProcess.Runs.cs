namespace Brisvane.Game;

/// <summary>What a row of the role table is: its <c>tpye</c>.</summary>
public static class RoleType
{
    public const int Role = 1;
    public const int Companion = 2;
    public const int Scene = 3;
}

/// <summary>The first half of a role-table row's <c>unlock</c>.</summary>
public static class UnlockKind
{
    /// <summary>Listed, but not to be had yet.</summary>
    public const string Never = "0";
    public const string Video = "1";
    public const string RunsFinished = "2";
}

public static partial class DataProcess
{
    // The picks of the run being set up.
    public static ref string selectRole => ref Held.Role;
    public static ref string selectPartner => ref Held.Partner;
    public static ref string scence => ref Held.Scene;
    public static ref string job => ref Held.Job;
    public static ref List<string> jobskills => ref Held.JobSkills;
    public static ref int energy => ref Held.Energy;
    public static ref int allenergy => ref Held.AllEnergy;

    /// <param name="skills">Kept itself, not copied: the new run shares the list.</param>
    public static void SetBalttleInfo(string role, string partner, string scene, string jobID, List<string> skills)
    {
        (selectRole, selectPartner, scence, job, jobskills) = (role, partner, scene, jobID, skills);
        energy = allenergy = Config.TotalEnergy;
    }

    public static void ClearBattle()
    {
        selectRole = selectPartner = scence = job = "";
        jobskills.Clear();
    }

    /// <summary>Counts a finished run, unlocks what that earns, and lets go of the stored run.</summary>
    public static void GameTimeAdd()
    {
        Counts.Raise(ref Account.gameTime);
        foreach (var row in RoleRows(RoleType.Role))
        {
            if (row.unlock.Items() is not [UnlockKind.RunsFinished, var runs, ..] || runs.AsInt() != Account.gameTime)
                continue;
            Account.hasLock = row.ID;
            SetAchieveTime(AchieveType.RoleUnlocked, row.ID);
        }
        SetAchieveTime(AchieveType.RunsFinished, Account.gameTime);
        DeleteSavedRun();
        SaveGameData();
    }

    /// <summary>Counts the end of a battle. The next account save carries it.</summary>
    public static void CountBattle(bool won)
    {
        SetAchieveTime(AchieveType.BattlesFought, Counts.Raise(ref Account.battleTimes));
        if (won)
            SetAchieveTime(AchieveType.BattlesWon, Counts.Raise(ref Account.battleWinTimes));
        else
            SetAchieveTime(AchieveType.BattlesLost, Counts.Raise(ref Account.battleLoseTimes));
    }

    public static JobSkillEntity getJobSkill(string id) => Tables.jobSkillTables[id];

    public static List<JobEntity> getHasJob() => Tables.job_table.Entities;

    /// <summary>The ids of a <see cref="RoleType"/> that the selection lists, locked or not.</summary>
    public static List<string> GetHasBattle(int type) =>
        [
            .. RoleRows(type)
                .Where(row =>
                    row.unlock.Items() is [] or [UnlockKind.Never or UnlockKind.Video or UnlockKind.RunsFinished, ..]
                )
                .Select(row => row.ID),
        ];

    /// <summary>The ids of a <see cref="RoleType"/> that a run can start with.</summary>
    public static List<string> GetCanUseBattle(int type) => [.. RoleRows(type).Where(IsUsable).Select(row => row.ID)];

    /// <summary>True when the row is usable, that is, when its lock is open.</summary>
    public static bool GetRoleLock(string id) => Tables.roleTables.Row(id) is { } row && IsUsable(row);

    public static void WatchVideoOver(string id)
    {
        Account.videoOverId.Add(id);
        SaveGameData();
    }

    static IEnumerable<RoleEntity> RoleRows(int type) => Tables.role_table.Entities.Where(row => row.tpye == type);

    static bool IsUsable(RoleEntity row) =>
        row.unlock.Items() switch
        {
            [] => true,
            [UnlockKind.Video, ..] => Account.videoOverId.Contains(row.ID),
            [UnlockKind.RunsFinished, var runs, ..] => Account.gameTime >= runs.AsInt(),
            _ => false,
        };

    sealed partial class State
    {
        public string Role = "";
        public string Partner = "";
        public string Scene = "";
        public string Job = "";
        public List<string> JobSkills = [];
        public int Energy = 100;
        public int AllEnergy = 100;
    }
}
