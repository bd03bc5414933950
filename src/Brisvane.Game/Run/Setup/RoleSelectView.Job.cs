/*
 * Lets the player choose one job from the ribbon and up to three of its branch skills. TapJob
 * leads to jobClick, which starts SelectJob when nothing is selected and DeselectJob on the
 * selected job; each builds a sequence whose completion handler makes the last changes. Branch
 * taps change seletctInts, and SetHorJob writes the job and picks into the summary row. BindPicks
 * must run first, since it fills the node arrays.
 */
namespace Brisvane.Game;

// Choosing a job from the ribbon, and three of its branch skills.
public sealed partial class RoleSelectView
{
    const int NoPick = -1;
    const int Branches = 5;
    const float BranchSeconds = 0.4f;
    const float TravelSeconds = 0.6f;
    const float FadeSeconds = 0.3f;

    /// <summary>The branch in each of the three slots.</summary>
    readonly int[] seletctInts = [NoPick, NoPick, NoPick];

    /// <summary>The selected button of the ribbon.</summary>
    int select = NoPick;
    /// <summary>
    /// The ribbon and the bobs stand still while select is set, so the button can return here.
    /// </summary>
    Vector2 selectAgoPos;
    Node[] lines = [];
    Node[] branchjobs = [];
    Node[] horJobs = [];
    Tween? jobSequence;

    /// <summary>Shown exactly while a job stands selected, and its skills can be picked.</summary>
    Node jobClickbg = null!;

    /// <summary>The id of the selected job.</summary>
    public string GetSelect => jobs[select].Name;

    /// <summary>
    /// Reads select when enumerated, so select must be set before FadeOthers runs.
    /// </summary>
    IEnumerable<Node> OtherJobs => jobs.Where((_, index) => index != select);

    /// <summary>The skill on each branch, if any. A job's sixth skill is never offered.</summary>
    static string?[] BranchesOf(JobEntity job) => [job.skill1, job.skill2, job.skill3, job.skill4, job.skill5];

    static string SkillName(string id) => TextOf(DataProcess.getJobSkill(id).name_text);

    void BindPicks()
    {
        lines = [.. Enumerable.Range(1, Branches).Select(number => jobgroup[$"line{number}"])];
        branchjobs = [.. Enumerable.Range(1, Branches).Select(number => jobgroup[$"branchjob{number}"])];
        // Entry 0 names the job; entries 1 to 3 belong to the slots.
        horJobs =
        [
            .. Enumerable.Range(1, 1 + seletctInts.Length).Select(number => Node[$"bg/jobSelect/horgroup/job{number}"]),
        ];
        foreach (var (branch, button) in branchjobs.Index())
            jobgroup.OnClick(
                button.Name,
                () =>
                {
                    branchjobClick(branch);
                    SetHorJob();
                }
            );
        // Passing the selected index makes this count as a second tap on the job, which deselects
        // it.
        jobClickbg = jobgroup.OnTap("clickbg", () => TapJob(select)).Node.Hidden();
    }

    void TapJob(int i)
    {
        SoundControll.PlayEffect(Sounds.Click);
        jobClick(i, isnormal: true);
        SetHorJob();
    }

    /// <summary>Lets go of a job that is still selected from the last visit.</summary>
    void ResetJob()
    {
        isDrag = false;
        // Finishes a running sequence before select is read, because a deselection clears select
        // in its completion handler.
        jobSequence?.Complete();
        PauseTweeners(select != NoPick);
        if (select != NoPick)
            jobClick(select, isnormal: false);
        select = NoPick;
    }

    void jobClick(int i, bool isnormal)
    {
        Log.Info($"{i}");
        float pace = isnormal ? 1 : 0;
        // A tap on another job while one is selected does nothing.
        if (select == NoPick)
            SelectJob(i, pace);
        else if (select == i)
        {
            Log.Info($"{isnormal}");
            DeselectJob(pace);
        }
    }

    void SelectJob(int i, float pace)
    {
        mask.Show();
        jobs.ForEach(button => SetUsable(button, false));
        jobs.ForEach(HideEffects);
        (select, selectAgoPos) = (i, jobs[i].Position);
        foreach (var (branch, skill) in BranchesOf(Tables.jobTables[GetSelect]).Index())
        {
            lines[branch].Opacity = branchjobs[branch].Opacity = 0;
            lines[branch].Shown = branchjobs[branch].Shown = skill.IsSet();
            if (skill.IsSet())
                branchjobs[branch].SetText("Label", SkillName(skill));
        }

        // At pace 1 the others fade by 0.3 s, the job arrives at 0.6 s, and the branches and lines
        // then fade in until 1.2 s, when the handler runs.
        var sequence = new Sequence(Node)
            .Append(jobs[i].MoveTo(jobgroup["pos"].Position, TravelSeconds * pace))
            .AppendInterval(0.2f);
        FadeOthers(sequence, at: 0, opacity: 0, pace);
        FadeBranches(sequence, at: TravelSeconds * pace, opacity: 1, pace);
        jobSequence = sequence.OnComplete(() =>
        {
            SetUsable(jobs[i], true);
            jobClickbg.Show();
            mask.Hide();
        });
        // A running bob would pull the button's Y against MoveTo.
        PauseTweeners(true);
    }

    void DeselectJob(float pace)
    {
        // Hidden first, because branchjobClick refuses picks while it is hidden.
        jobClickbg.Hide();
        jobs.ForEach(button => SetUsable(button, false));
        foreach (var (line, branch) in lines.Zip(branchjobs))
            line.Shown = branch["select"].Shown = false;

        // At pace 1 the job returns from 0.4 to 1.0 s and the others fade in from 0.8 to 1.1 s.
        var sequence = new Sequence(Node)
            .AppendInterval(BranchSeconds * pace)
            .Append(jobs[select].MoveTo(selectAgoPos, TravelSeconds * pace));
        FadeBranches(sequence, at: 0, opacity: 0, pace);
        FadeOthers(sequence, at: 0.8f, opacity: 1, pace);
        jobSequence = sequence.OnComplete(() =>
        {
            foreach (var button in jobs)
            {
                SetJobEffect(button, Tables.jobTables[button.Name].quality);
                SetUsable(button, true);
            }
            Array.ForEach(branchjobs, branch => branch.Hide());
            Array.ForEach(horJobs, entry => entry.SetText("Label", NothingChosen));
            EmptySlots();
            select = NoPick;
            PauseTweeners(false);
        });
    }

    void FadeOthers(Sequence sequence, float at, float opacity, float pace)
    {
        foreach (var other in OtherJobs)
            sequence.Insert(at, other.FadeTo(opacity, FadeSeconds * pace));
    }

    void FadeBranches(Sequence sequence, float at, float opacity, float pace)
    {
        foreach (var (line, branch) in lines.Zip(branchjobs))
            sequence
                .Insert(at, line.FadeTo(opacity, TravelSeconds * pace).Eased(Ease.OutBack))
                .Insert(at, branch.FadeTo(opacity, BranchSeconds * pace).Eased(Ease.OutBack));
    }

    /// <summary>
    /// An unusable button lets input through, so a tap on a faded job reaches clickbg behind it.
    /// </summary>
    static void SetUsable(Node button, bool usable) =>
        (button.Get<Button>().Interactable, button.PassesInput) = (usable, !usable);

    // A pick takes the first empty slot, and the others keep their places.
    void branchjobClick(int i)
    {
        if (!jobClickbg.Shown)
            return;
        // From [-1, -1, -1], taps on 2, 4 and 2 again give [2, -1, -1], [2, 4, -1] and [-1, 4,
        // -1]; a tap on 0 then gives [0, 4, -1]. With the slots full, no NoPick is found and a new
        // branch is ignored.
        bool picks = !seletctInts.Contains(i);
        int slot = Array.IndexOf(seletctInts, picks ? NoPick : i);
        if (slot < 0)
            return;
        seletctInts[slot] = picks ? i : NoPick;
        branchjobs[i]["select"].Shown = picks;
    }

    void EmptySlots()
    {
        Array.Fill(seletctInts, NoPick);
        Array.ForEach(branchjobs, branch => branch["select"].Hide());
    }

    void SetHorJob()
    {
        if (select == NoPick)
            return;
        var job = Tables.jobTables[GetSelect];
        horJobs[0].SetText("Label", TextOf(job.name_text));
        // A picked branch has a skill, since SelectJob hides those without one.
        foreach (var (slot, branch) in seletctInts.Index())
            horJobs[slot + 1].SetText("Label", branch == NoPick ? "未选择" : SkillName(BranchesOf(job)[branch]!));
    }
}
