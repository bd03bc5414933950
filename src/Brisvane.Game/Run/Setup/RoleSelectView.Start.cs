/*
 * Takes the player from set-up to the confirmation screen by one of two paths. Both store role,
 * companion, scene, job and skills through DataProcess.SetBalttleInfo before RoleSelectOverView
 * opens. GotoBattle checks the player's own picks and stops at the first that fails, while
 * RandomBattle runs a coroutine that draws from the lists of GetCanUseBattle. The coroutine raises
 * isCommitting and Show lowers it, so both buttons are blocked from the first draw until the
 * screen opens again.
 */
namespace Brisvane.Game;

// The two ways on to the confirmation: the player's own choice, and a random one.
public sealed partial class RoleSelectView
{
    const string NoJob = "职业未选择";
    const string LockedRole = "人物需要解锁";
    const string LockedCompanion = "灵伴需要解锁";
    const string LockedScene = "场景需要解锁";

    /// <summary>A random pick is under way, and no other set-up may be stored.</summary>
    bool isCommitting;

    void GotoBattle()
    {
        if (isCommitting)
            return;
        SoundControll.PlayEffect(Sounds.Start);
        string scene = sceneCarousel.GetNowSelect();
        // An empty slot must be ruled out first, because the last branch uses the slots as indexes
        // into the job's skills.
        if (seletctInts.Contains(NoPick))
            Refuse(NoJob, jobtoggle);
        else if (!MayStart(Row(roleSelectStr)))
            Refuse(LockedRole, roleToggle);
        else if (!MayStart(Row(partnerStr)))
            Refuse(LockedCompanion, partnertoggle);
        else if (!DataProcess.GetRoleLock(scene))
            Refuse(LockedScene, jobtoggle);
        else
        {
            var skills = BranchesOf(Tables.jobTables[GetSelect]);
            DataProcess.SetBalttleInfo(
                roleSelectStr,
                partnerStr,
                scene,
                GetSelect,
                [.. seletctInts.Select(branch => skills[branch]!)]
            );
            Views.ShowView(Screens.RoleSelectOverView, () => Views.CloseView(Screens.RoleSelectView));
        }
    }

    // Here a role's or companion's video rule counts the videos watched; on its card, only a video of its own opens it.
    static bool MayStart(RoleEntity row) =>
        row.unlock.Items() is [UnlockKind.Video, var videos, ..]
            ? Account.videoTIme >= videos.AsInt()
            : DataProcess.GetRoleLock(row.ID);

    static void Refuse(string reason, Toggle tab)
    {
        Views.ShowTips(reason);
        // Init bound each toggle to the method that switches to its tab, so this leads the player
        // to the choice that needs changing.
        tab.IsOn = true;
    }

    void RandomBattle()
    {
        if (!isCommitting)
            Run(RandomBattleI());
    }

    IEnumerator<Wait> RandomBattleI()
    {
        var roles = DataProcess.GetCanUseBattle(RoleType.Role);
        var companions = DataProcess.GetCanUseBattle(RoleType.Companion);
        var scenes = DataProcess.GetCanUseBattle(RoleType.Scene);
        // The skills are drawn without repeats, so a job needs at least one per slot: with three
        // slots and four skills the draws are from 4, 3 and 2.
        var fullJobs = hasJobs.FindAll(job => SkillsOf(job).Count >= seletctInts.Length);
        string? lack =
            roles is [] ? LockedRole
            : companions is [] ? LockedCompanion
            : scenes is [] ? LockedScene
            : fullJobs is [] ? NoJob
            : null;
        if (lack is not null)
        {
            Views.ShowTips(lack);
            yield break;
        }

        // The draws are kept apart from the carousel, which may still be turning to a locked card.
        isCommitting = true;
        string role = TakeAny(roles);
        // Each wait lets a button press arrive between two draws, which isCommitting then turns
        // away.
        yield return Wait.FixedStep;
        string companion = TakeAny(companions);
        yield return Wait.FixedStep;
        string scene = TakeAny(scenes);
        yield return Wait.FixedStep;
        var job = TakeAny(fullJobs);
        var skills = SkillsOf(job);
        Log.Info($"{job.ID} {skills.Count}");
        (roleSelectStr, partnerStr) = (role, companion);
        DataProcess.SetBalttleInfo(role, companion, scene, job.ID, [.. seletctInts.Select(_ => TakeAny(skills))]);
        Views.CloseView(Screens.RoleSelectView);
        Views.ShowView(Screens.RoleSelectOverView, null, RoleSelectOverView.DrawnAtRandom);
    }

    /// <summary>
    /// Builds a new list on each call, so TakeAny can remove from it without changing the job's
    /// row.
    /// </summary>
    static List<string> SkillsOf(JobEntity job) => [.. BranchesOf(job).Where(Cells.IsSet).OfType<string>()];

    /// <summary>
    /// The taken item leaves the caller's list, which must not be empty: there, index 0 would
    /// throw.
    /// </summary>
    static T TakeAny<T>(List<T> candidates)
    {
        int index = App.Random.Next(candidates.Count);
        var taken = candidates[index];
        candidates.RemoveAt(index);
        return taken;
    }
}
